using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.Water;

/// <summary>Whether open water lies under a point, or under the player or near the player.</summary>
public static class BigWaterProbe
{
    private const float ProbeDistance = 40f;
    private const float ProbeOffset = 40f;
    private const float ProbeLift = 10f;

    public static bool IsPlayerNearBigWater(Vector3 player) => Probe(player) || ProbeAround(player);

    /// <summary>Big water under any of the four points 40 m away on the diagonals, 10 m above the player.</summary>
    public static bool ProbeAround(Vector3 player)
    {
        float h = player.Y + ProbeLift;
        return Probe(new Vector3(player.X + ProbeOffset, h, player.Z + ProbeOffset))
            || Probe(new Vector3(player.X - ProbeOffset, h, player.Z + ProbeOffset))
            || Probe(new Vector3(player.X + ProbeOffset, h, player.Z - ProbeOffset))
            || Probe(new Vector3(player.X - ProbeOffset, h, player.Z - ProbeOffset));
    }

    /// <summary>False without terrain or below it; else a ray down over 40 m must hit a big water volume.</summary>
    public static bool Probe(Vector3 point)
    {
        Terrain? terrain = Terrain.Active;
        if (terrain == null || point.Y < terrain.Transform.Position.Y + terrain.SampleHeight(point))
        {
            return false;
        }

        return Physics.Raycast(point, -Vector3.UnitY, out RaycastHit hit, ProbeDistance)
            && hit.Collider?.GetComponent<WaterVolumeLogicComponent>() is { BigWater: true };
    }
}
