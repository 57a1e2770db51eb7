using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.RealtimeTravel;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.WorldMapViewScripts;

/// <summary>The player's marker on the world map: on the current place, or on the route while a sea travel runs.</summary>
public sealed class WorldMapPlayerView : Component
{
    public WorldMapView? Map { get; set; }

    /// <summary>The marker's map position.</summary>
    public Vector3 MapPosition { get; private set; }

    public void UpdatePosition()
    {
        GlobalWorldController? world = GlobalWorldController.Instance;
        if (LevelManager.Instance?.FindLevelController<RealtimeTravelSceneController>() == null)
        {
            if (world?.GetCurrentScene() is { } scene)
            {
                MapPosition = new Vector3(scene.Position.X, 0f, scene.Position.Y);
            }

            return;
        }

        RealtimeTravelData? travel = world?.Travel?.CurrentTravel;
        if (travel == null || travel.IsEmpty || Map == null)
        {
            return;
        }

        if (RoutePoint(Map.FindRouteCurve(travel.Departure, travel.Destination), travel.Departure, travel.GetClampedProgress()) is { } point)
        {
            MapPosition = point;
        }
    }

    /// <summary>The map point a travel from the departure has reached on the curve, whichever way it was recorded.</summary>
    public static Vector3? RoutePoint(BezierCurveController? curve, string departure, float progress)
    {
        if (curve == null)
        {
            return null;
        }

        float t = curve.PlaceA == departure ? progress : 1f - progress;
        return curve.Transform.LocalPosition + curve.GetPoint(t);
    }
}
