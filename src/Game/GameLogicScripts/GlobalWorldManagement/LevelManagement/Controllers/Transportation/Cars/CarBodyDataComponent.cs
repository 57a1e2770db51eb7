/*
 * Holds the body state that CarBodyLogicComponent changes and CarBodyHitableLogicComponent reads,
 * and copies it to and from the save model. Restore and Write mirror each other, so a new saved
 * value belongs in both and needs a starting value in RestoreFresh.
 */
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>A car body: condition on a 0..100 scale, colour, and the slots for repair fragments and paint.</summary>
public sealed class CarBodyDataComponent : VehiclePartDataComponent<VehicleBodyDataSaveModel>
{
    public ItemHolderSlot RepairPartsSlot { get; private set; } = ItemHolderSlot.FromSaveModel(null);

    public ItemHolderSlot PaintSlot { get; private set; } = ItemHolderSlot.FromSaveModel(null);

    /// <summary>
    /// The setter does not clamp; CarBodyLogicComponent keeps the range when it damages or repairs.
    /// </summary>
    public float Condition { get; set; }

    public Color BodyColor { get; set; }

    /// <summary>
    /// Not part of the save model handling below, so it does not survive through a save.
    /// </summary>
    public float BodyWearoutSpeed { get; set; } = 0.005f;

    protected override void Restore(VehicleBodyDataSaveModel save)
    {
        // Puts new slot objects in place, so a reference taken earlier no longer points to the
        // body's slots.
        RepairPartsSlot = ItemHolderSlot.FromSaveModel(save.RepairSlot);
        PaintSlot = ItemHolderSlot.FromSaveModel(save.PaintSlot);
        Condition = save.Condition;
        BodyColor = save.BodyColor;
    }

    protected override void RestoreFresh(VehicleBodyDataSaveModel fresh)
    {
        RepairPartsSlot = ItemHolderSlot.FromSaveModel(null);
        PaintSlot = ItemHolderSlot.FromSaveModel(null);
        // A fresh body starts as a wreck and must be repaired before it absorbs hits.
        Condition = 0f;
        BodyColor = new Color(0f, 0f, 0f, 0f);
    }

    protected override void Write(VehicleBodyDataSaveModel save)
    {
        save.RepairSlot = RepairPartsSlot.ToSaveModel();
        save.PaintSlot = PaintSlot.ToSaveModel();
        save.Condition = Condition;
        save.BodyColor = BodyColor;
    }
}
