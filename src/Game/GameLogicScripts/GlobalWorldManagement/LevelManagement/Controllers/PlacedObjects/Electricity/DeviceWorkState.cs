namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>Whether a control unit, power manager or generator runs.</summary>
public enum DeviceWorkState
{
    Stopped = 0,
    Working = 1,
}
