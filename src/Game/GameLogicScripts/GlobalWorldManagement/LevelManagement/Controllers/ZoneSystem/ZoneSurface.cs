using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;

/// <summary>Lays zone points onto the active terrain.</summary>
public static class ZoneSurface
{
    /// <summary>The point with its height replaced by the terrain's surface there, in world space (the terrain's own
    /// sample is relative to its base); unchanged without an active terrain.</summary>
    public static Vector3 OnTerrain(Vector3 point)
    {
        Terrain? terrain = Terrain.Active;
        return terrain == null ? point : terrain.SurfacePoint(point);
    }
}
