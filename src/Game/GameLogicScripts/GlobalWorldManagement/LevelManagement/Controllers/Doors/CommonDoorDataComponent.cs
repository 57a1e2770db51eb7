using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>A scene door's timings from its asset and its state from the save.</summary>
public sealed class CommonDoorDataComponent : EntityDataComponent
{
    private CommonDoorDataComponentSaveModel? savePart;

    public CommonDoorState DefaultDoorState { get; set; } = CommonDoorState.Closed;

    public float DoorOpenTime { get; set; } = 1.5f;

    public float DoorCloseTime { get; set; } = 1.5f;

    public CommonDoorState CurrentDoorState { get; set; } = CommonDoorState.Closed;

    /// <summary>Seconds spent in the running transition.</summary>
    public float CurrentStateTime { get; set; }

    public override void RestoreFromSaveModel()
    {
        DefaultDoorState = CommonDoorState.Closed;
        savePart = Entity.GetSavePart<CommonDoorDataComponentSaveModel>();
        if (savePart == null)
        {
            savePart = new CommonDoorDataComponentSaveModel();
            Entity.SetSavePart(savePart);
            CurrentDoorState = CommonDoorState.Closed;
            return;
        }

        CurrentDoorState = savePart.DoorState;
    }

    public override void WriteToSaveModel()
    {
        if (savePart != null)
        {
            savePart.DoorState = CurrentDoorState;
        }
    }
}
