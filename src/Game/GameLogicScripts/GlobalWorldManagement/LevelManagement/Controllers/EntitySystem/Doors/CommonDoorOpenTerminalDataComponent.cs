namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Doors;

/// <summary>The door a common terminal works.</summary>
public sealed class CommonDoorOpenTerminalDataComponent : EntityDataComponent
{
    public CommonDoorLogicComponent? LinkedDoorLogic { get; set; }
}
