/*
 * Holds the engine state that GasEngineLogicComponent reads and changes through its static
 * methods. Slots, fuel and the running flag go through Restore and Write; the four rates and the
 * tank link do not, so they must be set again on a newly created component.
 */
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>A car engine: oil, belts and spark plugs slots, the fuel left of the cell in use, the running flag and
/// the wear and fuel rates (the vehicle template may replace the defaults).</summary>
public sealed class GasEngineDataComponent : VehiclePartDataComponent<GasEngineDataSaveModel>
{
    /// <summary>
    /// Set by GasEngineLogicComponent.Restore. While it is null, EnsureFuel fails even if fuel is
    /// left in the current cell.
    /// </summary>
    public GasTankLogicComponent? GasTankLogic { get; set; }

    /// <summary>1 is one full cell.</summary>
    public float CurrentFuelAmount { get; set; } = 1f;

    public bool IsWorking { get; set; }

    public ItemHolderSlot OilPlacer { get; private set; } = ItemHolderSlot.FromSaveModel(null);

    public ItemHolderSlot BeltPlacer { get; private set; } = ItemHolderSlot.FromSaveModel(null);

    public ItemHolderSlot SparkPlugsPlacer { get; private set; } = ItemHolderSlot.FromSaveModel(null);

    /// <summary>
    /// The three wear rates are also multiplied by PartWearFactor: oil loses 0.005 * 0.025 =
    /// 0.000125 for each unit of speed times time.
    /// </summary>
    public float OilWearoutSpeed { get; set; } = 0.005f;

    public float BeltsWearoutSpeed { get; set; } = 0.004f;

    public float SparkPlugsWearoutSpeed { get; set; } = 0.003f;

    /// <summary>
    /// Share of a cell burnt per unit of speed times time: at 0.01 a full cell lasts 100 units,
    /// such as a speed of 20 for 5.
    /// </summary>
    public float FuelConsumption { get; set; } = 0.01f;

    protected override void Restore(GasEngineDataSaveModel save)
    {
        // The slot objects are replaced, not refilled, so a reference taken before loading no
        // longer points at the engine's slot.
        OilPlacer = ItemHolderSlot.FromSaveModel(save.OilPlacer);
        BeltPlacer = ItemHolderSlot.FromSaveModel(save.BeltPlacer);
        SparkPlugsPlacer = ItemHolderSlot.FromSaveModel(save.SparkPlugsPlacer);
        CurrentFuelAmount = save.FuelAmount;
        IsWorking = save.IsWorking;
    }

    protected override void RestoreFresh(GasEngineDataSaveModel fresh)
    {
        OilPlacer = ItemHolderSlot.FromSaveModel(null);
        BeltPlacer = ItemHolderSlot.FromSaveModel(null);
        SparkPlugsPlacer = ItemHolderSlot.FromSaveModel(null);
        CurrentFuelAmount = 1f;
        IsWorking = false;
    }

    protected override void Write(GasEngineDataSaveModel save)
    {
        save.OilPlacer = OilPlacer.ToSaveModel();
        save.BeltPlacer = BeltPlacer.ToSaveModel();
        save.SparkPlugsPlacer = SparkPlugsPlacer.ToSaveModel();
        save.FuelAmount = CurrentFuelAmount;
        save.IsWorking = IsWorking;
    }
}
