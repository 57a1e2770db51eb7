using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>A scene door's timings from its asset and its state from the save.</summary>
public sealed class CommonDoorDataComponent : RecordDataComponent<CommonDoorDataComponentSaveModel>
{
    public CommonDoorState DefaultDoorState { get; set; } = CommonDoorState.Closed;

    public float DoorOpenTime { get; set; } = 1.5f;

    public float DoorCloseTime { get; set; } = 1.5f;

    public CommonDoorState CurrentDoorState
    {
        get => Record.DoorState;
        set => Record.DoorState = value;
    }

    /// <summary>Seconds spent in the running transition.</summary>
    public float CurrentStateTime { get; set; }

    protected override void OnRestored() => DefaultDoorState = CommonDoorState.Closed;
}
