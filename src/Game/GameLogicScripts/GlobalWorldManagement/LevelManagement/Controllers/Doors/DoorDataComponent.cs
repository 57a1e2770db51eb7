using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>State of a lockable door: its timings and lock from the object template, its open flag from the save.</summary>
public sealed class DoorDataComponent : RecordDataComponent<DoorDataComponentSaveModel>
{
    public float OpenAnimationTime { get; set; }

    public float CloseAnimationTime { get; set; }

    /// <summary>From the object template; never saved, so every restore starts from it.</summary>
    public bool IsLocked { get; set; }

    public bool IsOpen
    {
        get => Record.IsOpened;
        set => Record.IsOpened = value;
    }

    public Vector3 InteractionOffset
    {
        get => Record.InteractionOffset;
        set => Record.InteractionOffset = value;
    }

    /// <summary>Seconds left of the running open or close; not saved.</summary>
    public float WaitTimer { get; set; }

    /// <summary>The door's navigation obstacle, none when the door stands in nobody's way.</summary>
    public NavMeshObstacle? NavMeshObstacle { get; set; }
}
