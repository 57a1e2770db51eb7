/*
 * Holds a car's wheels as four item slots and copies them to and from the save model. Restore
 * fills them from a save, RestoreFresh leaves them empty, and Write stores them again; the three
 * must cover the same slots.
 */
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The four wheel slots of a car.</summary>
public sealed class CarChassisDataComponent : VehiclePartDataComponent<CarChassisDataSaveModel>
{
    /// <summary>
    /// Starts as an empty slot, as do the other three, so readers never meet null before a restore.
    /// </summary>
    public ItemHolderSlot WheelFrontLeftSlot { get; private set; } = ItemHolderSlot.FromSaveModel(null);

    public ItemHolderSlot WheelFrontRightSlot { get; private set; } = ItemHolderSlot.FromSaveModel(null);

    public ItemHolderSlot WheelRearLeftSlot { get; private set; } = ItemHolderSlot.FromSaveModel(null);

    public ItemHolderSlot WheelRearRightSlot { get; private set; } = ItemHolderSlot.FromSaveModel(null);

    /// <summary>Kept for the template's "wheel_wearout"; wheels do not wear by driving.</summary>
    public float WheelWearoutSpeed { get; set; } = 0.005f;

    protected override void Restore(CarChassisDataSaveModel save)
    {
        // Restoring replaces the slot objects. A VehicleWheelView bound earlier keeps observing
        // the old slot until Bind is called with the new one.
        WheelFrontLeftSlot = ItemHolderSlot.FromSaveModel(save.WheelFrontLeft);
        WheelFrontRightSlot = ItemHolderSlot.FromSaveModel(save.WheelFrontRight);
        WheelRearLeftSlot = ItemHolderSlot.FromSaveModel(save.WheelRearLeft);
        WheelRearRightSlot = ItemHolderSlot.FromSaveModel(save.WheelRearRight);
    }

    protected override void RestoreFresh(CarChassisDataSaveModel fresh)
    {
        // A fresh chassis has no wheels; each has to be put in as an item.
        WheelFrontLeftSlot = ItemHolderSlot.FromSaveModel(null);
        WheelFrontRightSlot = ItemHolderSlot.FromSaveModel(null);
        WheelRearLeftSlot = ItemHolderSlot.FromSaveModel(null);
        WheelRearRightSlot = ItemHolderSlot.FromSaveModel(null);
    }

    protected override void Write(CarChassisDataSaveModel save)
    {
        // Every slot must go to the field Restore reads it from, or wheels would change places
        // after loading.
        save.WheelFrontLeft = WheelFrontLeftSlot.ToSaveModel();
        save.WheelFrontRight = WheelFrontRightSlot.ToSaveModel();
        save.WheelRearLeft = WheelRearLeftSlot.ToSaveModel();
        save.WheelRearRight = WheelRearRightSlot.ToSaveModel();
    }
}
