namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerMapManagement;

/// <summary>Names of the MapEvents messages the local map, its markers and the navigator exchange.</summary>
public static class MapEventNames
{
    public const string CustomPlayerMarkerRequested = "custom_player_marker_requested";
    public const string CustomPlayerMarkerShown = "custom_player_marker_shown";
    public const string CustomPlayerMarkerHidden = "custom_player_marker_hidden";
}
