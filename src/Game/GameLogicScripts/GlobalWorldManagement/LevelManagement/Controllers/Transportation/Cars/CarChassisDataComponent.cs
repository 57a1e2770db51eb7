using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The four wheel slots of a car.</summary>
public sealed class CarChassisDataComponent : EntityDataComponent
{
    private CarChassisDataSaveModel? savePart;

    public ItemHolderSlot WheelFrontLeftSlot { get; private set; } = ItemHolderSlot.FromSaveModel(null);

    public ItemHolderSlot WheelFrontRightSlot { get; private set; } = ItemHolderSlot.FromSaveModel(null);

    public ItemHolderSlot WheelRearLeftSlot { get; private set; } = ItemHolderSlot.FromSaveModel(null);

    public ItemHolderSlot WheelRearRightSlot { get; private set; } = ItemHolderSlot.FromSaveModel(null);

    /// <summary>Kept for the template's "wheel_wearout"; wheels do not wear by driving.</summary>
    public float WheelWearoutSpeed { get; set; } = 0.005f;

    public override void RestoreFromSaveModel()
    {
        savePart = Entity.GetSavePart<CarChassisDataSaveModel>();
        if (savePart == null)
        {
            savePart = new CarChassisDataSaveModel();
            Entity.SetSavePart(savePart);
            WheelFrontLeftSlot = ItemHolderSlot.FromSaveModel(null);
            WheelFrontRightSlot = ItemHolderSlot.FromSaveModel(null);
            WheelRearLeftSlot = ItemHolderSlot.FromSaveModel(null);
            WheelRearRightSlot = ItemHolderSlot.FromSaveModel(null);
            return;
        }

        WheelFrontLeftSlot = ItemHolderSlot.FromSaveModel(savePart.WheelFrontLeft);
        WheelFrontRightSlot = ItemHolderSlot.FromSaveModel(savePart.WheelFrontRight);
        WheelRearLeftSlot = ItemHolderSlot.FromSaveModel(savePart.WheelRearLeft);
        WheelRearRightSlot = ItemHolderSlot.FromSaveModel(savePart.WheelRearRight);
    }

    public override void WriteToSaveModel()
    {
        if (savePart != null)
        {
            savePart.WheelFrontLeft = WheelFrontLeftSlot.ToSaveModel();
            savePart.WheelFrontRight = WheelFrontRightSlot.ToSaveModel();
            savePart.WheelRearLeft = WheelRearLeftSlot.ToSaveModel();
            savePart.WheelRearRight = WheelRearRightSlot.ToSaveModel();
        }
    }
}
