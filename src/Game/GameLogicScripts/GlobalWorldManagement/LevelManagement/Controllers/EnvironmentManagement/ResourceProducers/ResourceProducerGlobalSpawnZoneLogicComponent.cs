using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.ResourceProducers;

/// <summary>A resource zone over the whole active terrain: a rolled point counts only where a ray from 50 m above
/// meets the terrain first, so nothing grows under bridges, rocks or roofs; a refused try spawns nothing.</summary>
public sealed class ResourceProducerGlobalSpawnZoneLogicComponent : ResourceProducersSpawnZoneLogicComponent
{
    public const float ProbeHeight = 50f;

    protected override bool NeedsArea => false;

    private protected override Vector3? NextPoint(IZoneArea? area, PlayerSight? player) =>
        OnOpenTerrain(MathHelper.RandomPointOnTerrain(Terrain.Active)) is Vector3 point && IsClearOf(point, player) ? point : null;

    /// <summary>The point when the first thing a ray straight down from 50 m above it meets is the terrain.</summary>
    public static Vector3? OnOpenTerrain(Vector3 point)
    {
        TerrainCollider? ground = Terrain.Active?.GetComponent<TerrainCollider>();
        if (ground == null)
        {
            return null;
        }

        return Physics.Raycast(point + new Vector3(0f, ProbeHeight, 0f), -Vector3.UnitY, out RaycastHit hit, ProbeHeight * 2f)
            && hit.Collider == ground ? point : null;
    }
}
