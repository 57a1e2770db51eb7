using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>A boat engine: condition on a 0..100 scale, the fuel left of the cell in use, power, throttle and the
/// repair slot for metal fragments.</summary>
public sealed class BoatEngineDataComponent : EntityDataComponent
{
    public const float NewEngineCondition = 0.8f;

    private BoatEngineDataSaveModel? savePart;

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

    public float FuelConsumptionOnFullPower { get; set; } = 0.1f;

    public override void RestoreFromSaveModel()
    {
        savePart = Entity.GetSavePart<BoatEngineDataSaveModel>();
        if (savePart == null)
        {
            savePart = new BoatEngineDataSaveModel();
            Entity.SetSavePart(savePart);
            RepairPartsSlot = ItemHolderSlot.FromSaveModel(null);
            EngineCondition = NewEngineCondition;
            EngineFuelAmount = 1f;
            IsWorking = false;
            return;
        }

        RepairPartsSlot = ItemHolderSlot.FromSaveModel(savePart.RepairSlot);
        EngineCondition = savePart.Condition;
        EngineFuelAmount = savePart.FuelAmount;
        IsWorking = savePart.IsWorking;
    }

    public override void WriteToSaveModel()
    {
        if (savePart != null)
        {
            savePart.RepairSlot = RepairPartsSlot.ToSaveModel();
            savePart.Condition = EngineCondition;
            savePart.FuelAmount = EngineFuelAmount;
            savePart.IsWorking = IsWorking;
        }
    }
}
