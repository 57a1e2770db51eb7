using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>A car body: condition on a 0..100 scale, colour, and the slots for repair fragments and paint.</summary>
public sealed class CarBodyDataComponent : EntityDataComponent
{
    private VehicleBodyDataSaveModel? savePart;

    public ItemHolderSlot RepairPartsSlot { get; private set; } = ItemHolderSlot.FromSaveModel(null);

    public ItemHolderSlot PaintSlot { get; private set; } = ItemHolderSlot.FromSaveModel(null);

    public float Condition { get; set; }

    public Color BodyColor { get; set; }

    public float BodyWearoutSpeed { get; set; } = 0.005f;

    public override void RestoreFromSaveModel()
    {
        savePart = Entity.GetSavePart<VehicleBodyDataSaveModel>();
        if (savePart == null)
        {
            savePart = new VehicleBodyDataSaveModel();
            Entity.SetSavePart(savePart);
            RepairPartsSlot = ItemHolderSlot.FromSaveModel(null);
            PaintSlot = ItemHolderSlot.FromSaveModel(null);
            Condition = 0f;
            BodyColor = new Color(0f, 0f, 0f, 0f);
            return;
        }

        RepairPartsSlot = ItemHolderSlot.FromSaveModel(savePart.RepairSlot);
        PaintSlot = ItemHolderSlot.FromSaveModel(savePart.PaintSlot);
        Condition = savePart.Condition;
        BodyColor = savePart.BodyColor;
    }

    public override void WriteToSaveModel()
    {
        if (savePart != null)
        {
            savePart.RepairSlot = RepairPartsSlot.ToSaveModel();
            savePart.PaintSlot = PaintSlot.ToSaveModel();
            savePart.Condition = Condition;
            savePart.BodyColor = BodyColor;
        }
    }
}
