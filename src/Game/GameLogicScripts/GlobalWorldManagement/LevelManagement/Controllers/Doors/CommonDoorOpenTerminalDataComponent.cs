/*
 * Links a terminal to the logic of the door it works; while the link is null, taps do nothing.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>The door a common terminal works.</summary>
public sealed class CommonDoorOpenTerminalDataComponent : EntityDataComponent
{
    public CommonDoorLogicComponent? LinkedDoorLogic { get; set; }
}
