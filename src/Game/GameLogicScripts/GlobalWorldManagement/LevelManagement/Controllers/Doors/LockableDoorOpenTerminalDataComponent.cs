using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.BunkerSecurity;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>The door a lockable terminal works and the hub that unlocks it.</summary>
public sealed class LockableDoorOpenTerminalDataComponent : EntityDataComponent
{
    public CommonDoorLogicComponent? LinkedDoorLogic { get; set; }

    public TerminalHubLogicComponent? LockTerminalHub { get; set; }
}
