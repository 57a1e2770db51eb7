using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.BunkerSecurity;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Doors;

/// <summary>The door a lockable terminal works and the hub that unlocks it.</summary>
public sealed class LockableDoorOpenTerminalDataComponent : EntityDataComponent
{
    public CommonDoorLogicComponent? LinkedDoorLogic { get; set; }

    public TerminalHubLogicComponent? LockTerminalHub { get; set; }
}
