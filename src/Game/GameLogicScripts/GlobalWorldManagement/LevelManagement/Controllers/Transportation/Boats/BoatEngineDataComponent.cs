/*
 * Holds the engine state that BoatEngineLogicComponent changes and that the widget, the sound and
 * the boat logic read. Condition, fuel, repair slot and working flag are saved. Power, throttle
 * and the tank link are not: the logic sets them again while running.
 */
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>A boat engine: condition on a 0..100 scale, the fuel left of the cell in use, power, throttle and the
/// repair slot for metal fragments.</summary>
public sealed class BoatEngineDataComponent : VehiclePartDataComponent<BoatEngineDataSaveModel>
{
    public const float NewEngineCondition = 0.8f;

    /// <summary>
    /// Filled in by the engine logic, in its Restore or at the first fuel check.
    /// </summary>
    public GasTankLogicComponent? GasTankLogic { get; set; }

    public ItemHolderSlot RepairPartsSlot { get; private set; } = ItemHolderSlot.FromSaveModel(null);

    public float EngineCondition { get; set; } = NewEngineCondition;

    /// <summary>1 is one full cell.</summary>
    public float EngineFuelAmount { get; set; } = 1f;

    /// <summary>0..1; follows the absolute throttle.</summary>
    public float WorkPower { get; set; }

    public bool IsWorking { get; set; }

    /// <summary>-1..1.</summary>
    public float AcceleratorPosition { get; set; }

    /// <summary>
    /// Cells burned per second at WorkPower 1: at 0.1 a full cell lasts 10 seconds, at half power
    /// 20. BoatLogicComponent.ApplyTemplate overwrites it.
    /// </summary>
    public float FuelConsumptionOnFullPower { get; set; } = 0.1f;

    protected override void Restore(BoatEngineDataSaveModel save)
    {
        RepairPartsSlot = ItemHolderSlot.FromSaveModel(save.RepairSlot);
        EngineCondition = save.Condition;
        EngineFuelAmount = save.FuelAmount;
        IsWorking = save.IsWorking;
    }

    /// <summary>
    /// Sets the starting values itself and doesn't read the passed model; they must match the
    /// property initializers above.
    /// </summary>
    protected override void RestoreFresh(BoatEngineDataSaveModel fresh)
    {
        RepairPartsSlot = ItemHolderSlot.FromSaveModel(null);
        EngineCondition = NewEngineCondition;
        EngineFuelAmount = 1f;
        IsWorking = false;
    }

    protected override void Write(BoatEngineDataSaveModel save)
    {
        save.RepairSlot = RepairPartsSlot.ToSaveModel();
        save.Condition = EngineCondition;
        save.FuelAmount = EngineFuelAmount;
        save.IsWorking = IsWorking;
    }
}
