using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;

/// <summary>
/// The aim searches of the construction placers: cast from the crosshair, and see through snap points that do not
/// take the kind (their colliders go off for the next cast and come back on afterwards).
/// </summary>
public static class CustomPlacerSearch
{
    public static ConstructionPartPlacer? FindPartPlacerAtCrosshair(PlayerViewController player, float distance, string? kind, int attempts = 4)
    {
        ArgumentNullException.ThrowIfNull(player);
        var switchedOff = new List<Collider>();
        ConstructionPartPlacer? found = null;
        try
        {
            for (int i = 0; i < attempts; i++)
            {
                if (!player.RaycastFromScreenCenter(out RaycastHit hit, distance, false) || hit.Collider == null || hit.Collider is TerrainCollider)
                {
                    break;
                }

                GameObject target = hit.Collider.GameObject;
                if (target.GetComponent<ConstructionPartPlacer>() is { } placer)
                {
                    if (placer.CanAccept(kind))
                    {
                        found = placer;
                        break;
                    }
                }
                else if (target.GetComponent<ConstructionCustomPartPlacer>() == null)
                {
                    break;
                }

                hit.Collider.Enabled = false;
                switchedOff.Add(hit.Collider);
            }
        }
        finally
        {
            foreach (Collider collider in switchedOff)
            {
                collider.Enabled = true;
            }
        }

        return found;
    }

    public static ConstructionCustomPartPlacer? FindAtCrosshair(PlayerViewController player, float distance, string? kind, out Vector3? point, int attempts = 4)
    {
        ArgumentNullException.ThrowIfNull(player);
        var switchedOff = new List<Collider>();
        ConstructionCustomPartPlacer? found = null;
        point = Vector3.Zero;
        try
        {
            for (int i = 0; i < attempts; i++)
            {
                if (!player.RaycastFromScreenCenter(out RaycastHit hit, distance, false) || hit.Collider == null)
                {
                    point = Vector3.Zero;
                    break;
                }

                point = hit.Point;
                GameObject target = hit.Collider.GameObject;
                if (target.GetComponent<ConstructionCustomPartPlacer>() is { } placer)
                {
                    if (placer.CanAccept(kind))
                    {
                        found = placer;
                        break;
                    }
                }
                else if (target.GetComponent<ConstructionPartPlacer>() == null)
                {
                    break;
                }

                hit.Collider.Enabled = false;
                switchedOff.Add(hit.Collider);
            }
        }
        finally
        {
            foreach (Collider collider in switchedOff)
            {
                collider.Enabled = true;
            }
        }

        return found;
    }
}
