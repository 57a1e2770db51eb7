/*
 * Decides when an engine may run and what driving costs it. The rules are static and work on the
 * data component passed in; the instance only finds that data in Init and links the tank to it in
 * Restore, which must happen before fuel can be drawn. TryStart secures fuel and then checks the
 * parts, while DriveStep wears the parts, burns fuel and clears the running flag when either gives
 * out.
 */
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The rules of a car engine: its parts must hold the right items in working condition, it burns fuel by
/// distance from the cell in use and takes the next cell from the tank.</summary>
public sealed class GasEngineLogicComponent : EntityLogicComponent
{
    public const string OilItemName = "car_oil";
    public const string BeltsItemName = "car_belts";
    public const string SparkPlugsItemName = "car_spark_plugs";
    /// <summary>
    /// The limit itself still counts as working; the engine fails once a part drops below it.
    /// </summary>
    public const float MinPartCondition = 0.05f;
    public const float PartWearFactor = 0.025f;

    private GasEngineDataComponent? data;

    public GasEngineDataComponent? Data => data;

    public override void Init() => data = GetEntity().GetDataComponent<GasEngineDataComponent>();

    public override void Restore()
    {
        if (data != null)
        {
            data.GasTankLogic = GetEntity().GetLogicComponent<GasTankLogicComponent>();
        }
    }

    public static bool ArePartsWorking(GasEngineDataComponent? engine) =>
        engine != null && IsWorkingPart(engine.OilPlacer, OilItemName) && IsWorkingPart(engine.BeltPlacer, BeltsItemName)
        && IsWorkingPart(engine.SparkPlugsPlacer, SparkPlugsItemName);

    /// <summary>Fuel in the cell in use, or a next cell taken from the tank.</summary>
    public static bool EnsureFuel(GasEngineDataComponent? engine)
    {
        // Tested before the fuel amount, so without a linked tank the answer is false even for a
        // half-full cell.
        if (engine?.GasTankLogic == null)
        {
            return false;
        }

        if (engine.CurrentFuelAmount > 0f)
        {
            return true;
        }

        if (!engine.GasTankLogic.TakeFuelCell())
        {
            return false;
        }

        engine.CurrentFuelAmount += 1f;
        return true;
    }

    /// <summary>
    /// Only tests and takes no cell from the tank, unlike EnsureFuel.
    /// </summary>
    public static bool CanRun(GasEngineDataComponent? engine) => engine != null && engine.CurrentFuelAmount > 0f && ArePartsWorking(engine);

    public static void TryStart(GasEngineDataComponent? engine)
    {
        // EnsureFuel goes first because CanRun needs fuel in the current cell, which may be empty
        // while the tank is not. If the parts then fail, the cell taken stays in the engine for
        // the next try.
        if (engine != null && EnsureFuel(engine) && CanRun(engine))
        {
            engine.IsWorking = true;
        }
    }

    public static void Stop(GasEngineDataComponent? engine)
    {
        if (engine != null)
        {
            engine.IsWorking = false;
        }
    }

    /// <summary>Part wear, then fuel; runs for any movement, engine running or not.</summary>
    public static void DriveStep(GasEngineDataComponent? engine, float speed, float dt)
    {
        if (engine == null)
        {
            return;
        }

        if (ArePartsWorking(engine))
        {
            // At a speed of 20 and a dt of 0.5, d is 0.25, so oil at its default rate loses
            // 0.00125.
            float d = speed * dt * PartWearFactor;
            Wear(engine.OilPlacer, d * engine.OilWearoutSpeed);
            Wear(engine.BeltPlacer, d * engine.BeltsWearoutSpeed);
            Wear(engine.SparkPlugsPlacer, d * engine.SparkPlugsWearoutSpeed);
        }
        else
        {
            // One bad part stops the engine and also the wear of the other two. Replacing the part
            // does not set the flag again; that takes a TryStart.
            engine.IsWorking = false;
        }

        ConsumeFuel(engine, speed, dt);
    }

    public static void ConsumeFuel(GasEngineDataComponent? engine, float speed, float dt)
    {
        if (engine == null)
        {
            return;
        }

        engine.CurrentFuelAmount -= speed * dt * engine.FuelConsumption;
        if (engine.CurrentFuelAmount <= 0f)
        {
            // Drops any overrun, so a new cell starts at exactly 1: with 0.02 left and 0.1 burnt,
            // the amount goes from -0.08 to 0 and then to 1.
            engine.CurrentFuelAmount = 0f;
            if (!EnsureFuel(engine))
            {
                engine.IsWorking = false;
            }
        }
    }

    private static bool IsWorkingPart(ItemHolderSlot slot, string itemName)
    {
        ItemHolder holder = slot.GetHolder();
        // The null test must come first, since an empty slot has no item to name.
        return !holder.IsNull && holder.GetItem().GetName() == itemName && Condition(holder) >= MinPartCondition;
    }

    /// <summary>An item without condition counts as new.</summary>
    private static float Condition(ItemHolder holder)
    {
        ItemConditionState state = holder.GetConditionState();
        return state.IsNull ? 1f : state.GetValue();
    }

    private static void Wear(ItemHolderSlot slot, float amount)
    {
        ItemHolder holder = slot.GetHolder();
        // Items without a condition do not wear, in line with Condition, which rates them as 1.
        if (!holder.IsNull && !holder.GetConditionState().IsNull)
        {
            ItemHolderOperations.SetCondition(holder, holder.GetConditionState().GetValue() - amount, false);
        }
    }
}
