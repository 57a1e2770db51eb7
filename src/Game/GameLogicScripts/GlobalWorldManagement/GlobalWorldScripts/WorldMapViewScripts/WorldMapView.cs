using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapPlaces;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.MapCameras;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.RealtimeTravel;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.WorldMapViewScripts;

/// <summary>
/// The map of the whole archipelago: every island at its map position, fog over those the radios keep locked, the
/// travel routes as curves and the player's marker, which follows the route during a sea travel. The world root
/// binds it while a world runs, ticks it and shows it from the HUD's world map button and in the travel scene.
/// </summary>
public sealed class WorldMapView : Component, IEventBusSubscriber
{
    /// <summary>Map units an island of map scale 1 spans on the world map.</summary>
    public const float IslandUnits = 70f;

    private readonly List<BezierCurveController> routes = new();
    private readonly List<GlobalMapPlace> places = new();

    public GlobalWorldController? World { get; private set; }

    public bool IsShown { get; private set; }

    /// <summary>The player's marker; none until the map builds one.</summary>
    public WorldMapPlayerView? PlayerView { get; set; }

    public WorldMapCameraView? CameraView { get; private set; }

    public UiWorldMapPanel? Panel { get; private set; }

    public IReadOnlyList<BezierCurveController> Routes => routes;

    /// <summary>The places that get an island, in the registry's order.</summary>
    public IReadOnlyList<GlobalMapPlace> Places => places;

    /// <summary>Where the fog-of-war quad lies over the islands' area, and its size.</summary>
    public Vector3 FogPosition { get; private set; }

    public Vector3 FogScale { get; private set; }

    public void Bind(GlobalWorldController world)
    {
        ArgumentNullException.ThrowIfNull(world);
        Hide();
        World = world;
        if (CameraView == null)
        {
            var cameraObject = new GameObject("WorldMapCamera");
            cameraObject.Transform.SetParent(Transform, false);
            CameraView = cameraObject.AddComponent<WorldMapCameraView>();
            CameraView.Init();
        }

        PlayerView ??= new GameObject(nameof(WorldMapPlayerView)).AddComponent<WorldMapPlayerView>();
        PlayerView.Transform.SetParent(Transform, false);
        PlayerView.Map = this;
        BuildIslands(world);
        foreach (ScenePathRecord path in world.WorldDescription?.Paths ?? [])
        {
            BezierCurveController curve = BezierCurveController.CreateFromPath(path, Transform);
            curve.SetVisible(false);
            curve.Transform.LocalPosition += new Vector3(0f, 0.01f, 0f);
            routes.Add(curve);
        }
    }

    public void Unbind()
    {
        Hide();
        foreach (BezierCurveController route in routes)
        {
            GameObject.Destroy(route.GameObject);
        }

        routes.Clear();
        places.Clear();
        if (Panel != null && !Panel.IsReleased && !Panel.IsDestroyed)
        {
            Panel.Close();
        }

        Panel = null;
        World = null;
    }

    /// <summary>The route whose two ends are these places, in either order; none without one.</summary>
    public BezierCurveController? FindRouteCurve(GlobalMapPlace? a, GlobalMapPlace? b) =>
        a == null || b == null ? null : FindRouteCurve(a.Scene.SceneName, b.Scene.SceneName);

    public BezierCurveController? FindRouteCurve(string a, string b) =>
        routes.Find(r => (r.PlaceA == a && r.PlaceB == b) || (r.PlaceA == b && r.PlaceB == a));

    public void Tick(float deltaTime)
    {
        if (IsShown)
        {
            Panel?.Refresh();
        }
    }

    public void Show()
    {
        if (IsShown || World == null)
        {
            return;
        }

        if (Panel == null || Panel.IsReleased || Panel.IsDestroyed)
        {
            Panel = UiWorldMapPanel.Open(this);
            if (Panel == null)
            {
                return;
            }
        }

        IsShown = true;
        EventBus bus = EventBus.GetInstance();
        bus.Subscribe(Topic.Camera, this);
        bus.Subscribe(Topic.UiEvents, this);
        Panel.Show(null);
        PlayerView?.UpdatePosition();
        Panel.RefreshLockStates();
        if (LevelManager.Instance?.FindLevelController<RealtimeTravelSceneController>() == null && World.GetCurrentScene() is { } scene)
        {
            CameraView?.CenterOn(new Vector3(scene.Position.X, 0f, scene.Position.Y));
        }

        Panel.Refresh();
        ResumeTouchInput();
    }

    public void Hide()
    {
        if (!IsShown)
        {
            return;
        }

        IsShown = false;
        EventBus bus = EventBus.GetInstance();
        bus.Unsubscribe(Topic.Camera, this);
        bus.Unsubscribe(Topic.UiEvents, this);
        if (Panel != null && !Panel.IsReleased)
        {
            Panel.Hide();
        }

        CameraView?.Input?.DisableInput();
    }

    public void OnMessage(EventBusMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        switch (message.Topic, message.Name)
        {
            case (Topic.Camera, UiBaseScreenView.FULL_SCREEN_PANEL_MODE_MESSAGE_NAME) when message.Payload is true:
            case (Topic.UiEvents, UiBaseScreenView.DIALOG_VIEW_REMOVED_MESSAGE_NAME):
                ResumeTouchInput();
                break;
            case (Topic.UiEvents, UiBaseScreenView.DIALOG_VIEW_ADDED_MESSAGE_NAME):
                CameraView?.Input?.DisableInput();
                break;
        }
    }

    /// <summary>
    /// The fog quad over the islands' area: a box from the origin grown around every island (its map position and
    /// size), widened by 2.1 each way, placed at the mean of the island positions just above the sea.
    /// </summary>
    public static (Vector3 Position, Vector3 Scale) FogOf(IReadOnlyList<(Vector2 Position, Vector2 Size)> islands)
    {
        ArgumentNullException.ThrowIfNull(islands);
        Vector2 min = Vector2.Zero;
        Vector2 max = Vector2.Zero;
        Vector2 sum = Vector2.Zero;
        foreach ((Vector2 position, Vector2 size) in islands)
        {
            min = Vector2.Min(min, position - (size / 2f));
            max = Vector2.Max(max, position + (size / 2f));
            sum += position;
        }

        Vector2 box = max - min + new Vector2(2.1f);
        Vector2 mean = islands.Count > 0 ? sum / islands.Count : Vector2.Zero;
        return (new Vector3(mean.X, 0.1f, mean.Y), new Vector3(box.X, box.Y, 1f));
    }

    /// <summary>The places with an island picture, the fog over them and the camera's bounds around them.</summary>
    private void BuildIslands(GlobalWorldController world)
    {
        places.Clear();
        foreach (GlobalMapPlace place in world.Places?.Places.Values ?? [])
        {
            if (!string.IsNullOrEmpty(place.Scene.PrefabName))
            {
                places.Add(place);
            }
        }

        if (places.Count == 0)
        {
            return;
        }

        (FogPosition, FogScale) = FogOf(places.Select(static p => (p.Scene.Position, p.Scene.MapScale)).ToList());
        if (CameraView != null)
        {
            Vector2 min = new(places.Min(static p => p.Scene.Position.X), places.Min(static p => p.Scene.Position.Y));
            Vector2 max = new(places.Max(static p => p.Scene.Position.X), places.Max(static p => p.Scene.Position.Y));
            float margin = IslandUnits;
            CameraView.MoveBounds = new MapBounds3(new Vector3(min.X - margin, 120f, min.Y - margin), new Vector3(max.X + margin, 560f, max.Y + margin));

            // From the highest allowed point, so the whole archipelago is in view when the map opens.
            CameraView.Transform.LocalPosition = CameraView.MoveBounds.Clamp(new Vector3(FogPosition.X, CameraView.MoveBounds.Max.Y, FogPosition.Z));
        }
    }

    private void ResumeTouchInput()
    {
        if (IsShown && (Panel?.Screen?.GetDialogCount() ?? 0) == 0)
        {
            CameraView?.Input?.EnableInput();
        }
    }
}
