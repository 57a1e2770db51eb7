namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels;

/// <summary>The vehicle a travel needs the player to own.</summary>
public enum PlayerTransportType
{
    Car = 0,
    Boat = 1,
    None = 2,
}
