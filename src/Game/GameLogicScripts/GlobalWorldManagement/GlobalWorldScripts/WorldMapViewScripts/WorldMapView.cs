using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapPlaces;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.WorldMapViewScripts;

/// <summary>
/// The map of the whole archipelago with its routes and the player's marker. The world root binds it while a world
/// runs and ticks it; its places, camera and panel come with the maps.
/// </summary>
public sealed class WorldMapView : Component
{
    private readonly List<BezierCurveController> routes = new();

    public GlobalWorldController? World { get; private set; }

    public bool IsShown { get; private set; }

    /// <summary>The player's marker; none until the map builds one.</summary>
    public WorldMapPlayerView? PlayerView { get; set; }

    public IReadOnlyList<BezierCurveController> Routes => routes;

    public void Bind(GlobalWorldController world) => World = world;

    public void Unbind()
    {
        Hide();
        World = null;
    }

    public void AddRoute(BezierCurveController route) => routes.Add(route);

    /// <summary>The route whose two ends are these places, in either order; none without one.</summary>
    public BezierCurveController? FindRouteCurve(GlobalMapPlace? a, GlobalMapPlace? b)
    {
        if (a == null || b == null)
        {
            return null;
        }

        string nameA = a.Scene.SceneName;
        string nameB = b.Scene.SceneName;
        return routes.Find(r => (r.PlaceA == nameA && r.PlaceB == nameB) || (r.PlaceA == nameB && r.PlaceB == nameA));
    }

    public void Tick(float deltaTime)
    {
    }

    public void Show() => IsShown = true;

    public void Hide() => IsShown = false;
}
