using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>A rotating door's flags, set in the object template and kept in memory only.</summary>
public sealed class RotatingDoorDataComponent : EntityDataComponent
{
    public bool IsOpened { get; set; }

    public bool IsLocked { get; set; }
}
