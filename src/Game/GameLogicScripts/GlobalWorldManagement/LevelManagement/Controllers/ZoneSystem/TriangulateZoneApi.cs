namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;

/// <summary>The mesh zone the world item spawn zones scatter their items over.</summary>
public sealed class TriangulateZoneApi : MeshZoneApi
{
}
