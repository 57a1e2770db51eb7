namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>States of a scene door.</summary>
public enum CommonDoorState
{
    Opened = 0,
    Closed = 1,
    Opening = 2,
    Closing = 3,
}
