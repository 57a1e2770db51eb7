namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

/// <summary>Posted on the PlayerWaterStateUpdate topic whenever the player's water state changes.</summary>
public enum PlayerInWaterState
{
    Ground = 0,
    InWater = 1,
    Swimming = 2,
    UnderWater = 3,
}
