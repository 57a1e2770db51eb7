using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;

/// <summary>
/// The aim searches of the construction placers: cast from the crosshair, and see through snap points that do not
/// take the kind (their colliders go off for the next cast and come back on afterwards). The terrain, or anything else
/// that is not a snap point, ends the search with none.
/// </summary>
public static class CustomPlacerSearch
{
    public static ConstructionPartPlacer? FindPartPlacerAtCrosshair(PlayerViewController player, float distance, string? kind, int attempts = 4) =>
        Search<ConstructionPartPlacer, ConstructionCustomPartPlacer>(player, distance, attempts, p => p.CanAccept(kind), out _);

    /// <summary>The point is where the last cast hit, (0, 0, 0) when it hit nothing.</summary>
    public static ConstructionCustomPartPlacer? FindAtCrosshair(PlayerViewController player, float distance, string? kind, out Vector3? point, int attempts = 4) =>
        Search<ConstructionCustomPartPlacer, ConstructionPartPlacer>(player, distance, attempts, p => p.CanAccept(kind), out point);

    private static TPlacer? Search<TPlacer, TSeeThrough>(PlayerViewController player, float distance, int attempts, Func<TPlacer, bool> accepts, out Vector3? point)
        where TPlacer : Component
        where TSeeThrough : Component
    {
        ArgumentNullException.ThrowIfNull(player);
        var switchedOff = new List<Collider>();
        point = Vector3.Zero;
        try
        {
            for (int i = 0; i < attempts; i++)
            {
                if (!player.RaycastFromScreenCenter(out RaycastHit hit, distance, false) || hit.Collider == null)
                {
                    point = Vector3.Zero;
                    return null;
                }

                point = hit.Point;
                GameObject target = hit.Collider.GameObject;
                if (target.GetComponent<TPlacer>() is { } placer)
                {
                    if (accepts(placer))
                    {
                        return placer;
                    }
                }
                else if (target.GetComponent<TSeeThrough>() == null)
                {
                    return null;
                }

                hit.Collider.Enabled = false;
                switchedOff.Add(hit.Collider);
            }

            point = Vector3.Zero;
            return null;
        }
        finally
        {
            foreach (Collider collider in switchedOff)
            {
                collider.Enabled = true;
            }
        }
    }
}
