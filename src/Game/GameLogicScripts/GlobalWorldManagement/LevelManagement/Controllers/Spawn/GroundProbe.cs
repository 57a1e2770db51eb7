using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Spawn;

/// <summary>The straight-down rays the spawners find the ground with: every layer but "Ignore Raycast", no triggers.</summary>
public static class GroundProbe
{
    public static bool CastDown(Vector3 origin, float distance, out RaycastHit hit) =>
        Physics.Raycast(origin, -Vector3.UnitY, out hit, distance, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
}
