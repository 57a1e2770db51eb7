using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerMapManagement;

/// <summary>Marks the scene object that stands where one of the player's markers lies: the point the navigator aims at.</summary>
public sealed class CustomMapMarkerAnchor : Component
{
    public CustomMapMarker? Marker { get; set; }
}
