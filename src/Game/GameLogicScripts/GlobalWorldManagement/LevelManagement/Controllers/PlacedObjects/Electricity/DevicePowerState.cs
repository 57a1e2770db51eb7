namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>What a switch or consumer receives from above.</summary>
public enum DevicePowerState
{
    NoPower = 0,
    HasPower = 1,
}
