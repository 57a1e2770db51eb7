/*
 * Runs the engine from start to stop. TryStart checks condition and fuel, sets the working flag
 * and registers for updates; Tick then burns fuel, moves the power and wears the engine until Stop
 * is called or fuel or condition runs out. EnsureFuel serves both start and running, taking a cell
 * from the tank when the current one is empty. The state lives in BoatEngineDataComponent, while
 * this class keeps just its update registration.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>
/// The boat's engine: burns the cell in use by power and takes the next one from the tank, lets the power follow
/// the throttle, wears by running time and is repaired with metal fragments.
/// </summary>
public sealed class BoatEngineLogicComponent : EntityLogicComponent, IUpdatable
{
    public const string RepairItemName = "metal_fragment";
    public const float MaxCondition = 100f;
    public const float WearPerSecond = 0.001f;

    private BoatEngineDataComponent? data;
    /// <summary>
    /// Kept apart from the saved IsWorking: after a load that flag may already be true while this
    /// engine isn't registered, and TryStart must still register it.
    /// </summary>
    private bool ticking;

    public BoatEngineDataComponent? Data => data ??= GetEntity().GetDataComponent<BoatEngineDataComponent>();

    public override void Restore()
    {
        if (Data != null)
        {
            Data.GasTankLogic = GetEntity().GetLogicComponent<GasTankLogicComponent>();
        }
    }

    public override void OnEntityDestroyed() => Stop();

    public bool TryStart()
    {
        // The condition is tested first, so a worn-out engine takes no cell from the tank.
        if (Data is not { EngineCondition: > 0f } || !EnsureFuel())
        {
            return false;
        }

        Data.IsWorking = true;
        if (!ticking)
        {
            GetEntity().AddUpdatable(this);
            ticking = true;
        }

        return true;
    }

    /// <summary>
    /// May be called repeatedly or on an engine that never started. Zeroing throttle and power
    /// makes the next start ramp up from nothing.
    /// </summary>
    public void Stop()
    {
        if (ticking)
        {
            GetEntity().RemoveUpdatable(this);
            ticking = false;
        }

        if (Data != null)
        {
            Data.IsWorking = false;
            Data.AcceleratorPosition = 0f;
            Data.WorkPower = 0f;
        }
    }

    public void Tick(float deltaTime)
    {
        BoatEngineDataComponent? engine = Data;
        if (engine is not { IsWorking: true })
        {
            return;
        }

        if (engine.EngineFuelAmount > 0f)
        {
            // At rate 0.1, half power and a 0.5 s step this burns 0.025 of a cell; at zero power
            // it burns nothing.
            engine.EngineFuelAmount -= engine.FuelConsumptionOnFullPower * deltaTime * engine.WorkPower;
        }

        if (engine.EngineFuelAmount <= 0f && !EnsureFuel())
        {
            Stop();
        }

        // Approaches the absolute throttle gradually, so reverse needs power too; the direction
        // comes from ThrottleInput in the boat logic.
        engine.WorkPower = MathHelper.StepTowards(engine.WorkPower, MathF.Abs(engine.AcceleratorPosition), deltaTime, 1f);
        // Wear depends on running time, not on power: one point takes 1000 seconds.
        engine.EngineCondition -= WearPerSecond * deltaTime;
        if (engine.EngineCondition < 0f)
        {
            engine.EngineCondition = 0f;
            Stop();
        }
    }

    /// <summary>Fragments from the repair slot, one per percent; the condition never passes 100.</summary>
    public void Repair()
    {
        ItemHolder? holder = Data?.RepairPartsSlot.GetHolder();
        if (Data == null || holder == null || holder.IsNull || holder.GetItem().GetName() != RepairItemName)
        {
            return;
        }

        // Rounding the condition down counts a started percent as a whole fragment. At 42.3 the
        // need is 58: a stack of 60 loses 58 and the engine reaches 100, while a stack of 10 is
        // used up and gives 52.3.
        int need = (int)(MaxCondition - MathF.Floor(Data.EngineCondition));
        int n = holder.GetAmount();
        if (need >= n)
        {
            // The cap matters when a fraction was rounded away: 99.5 with one fragment would give
            // 100.5.
            Data.EngineCondition = MathF.Min(MaxCondition, Data.EngineCondition + n);
            Data.RepairPartsSlot.SetHolder(ItemHolderNull.Instance);
            return;
        }

        Data.RepairPartsSlot.RemoveAmount(need);
        Data.EngineCondition = MaxCondition;
    }

    /// <summary>The cell in use, or the next one from the tank.</summary>
    private bool EnsureFuel()
    {
        // Both callers have already checked that Data exists.
        BoatEngineDataComponent engine = Data!;
        engine.GasTankLogic ??= GetEntity().GetLogicComponent<GasTankLogicComponent>();
        if (engine.EngineFuelAmount > 0f)
        {
            return true;
        }

        if (engine.GasTankLogic?.TakeFuelCell() == true)
        {
            // Adding rather than assigning carries over a small overdraw from the last tick: -0.02
            // becomes 0.98.
            engine.EngineFuelAmount += 1f;
            return true;
        }

        return false;
    }
}
