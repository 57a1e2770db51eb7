namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>The player's switch position of a control unit or switch.</summary>
public enum DeviceOnOffState
{
    OffState = 0,
    OnState = 1,
}
