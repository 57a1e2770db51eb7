using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.WorldMapViewScripts;

/// <summary>The player's marker on the world map: on the current place, or on the route while a sea travel runs.</summary>
public sealed class WorldMapPlayerView : Component
{
    public void UpdatePosition()
    {
    }
}
