namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>Kind of a custom construction (windows, doors and things placed on walls, foundations or switches).</summary>
public enum ConstructionCustomType
{
    None = 0,
    Window = 1,
    Door = 2,
    WallPlaced = 3,
    FoundationPlaced = 4,
    SwitchPlaced = 5,
    ElevatorBody = 6,
}
