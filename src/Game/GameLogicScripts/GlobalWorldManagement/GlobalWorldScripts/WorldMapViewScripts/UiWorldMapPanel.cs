using System.Globalization;
using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapPlaces;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapViewScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.MapCameras;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.RealtimeTravel;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.WorldMapViewScripts;

/// <summary>
/// "WorldMapPanel", the world map itself: the sea, the islands with their names and what the trip there costs in
/// fuel and energy, fog over the locked ones, the routes as dotted curves (the chosen one bright), the player's marker,
/// the fuel and energy the player has, and the hide button (not during a sea travel).
/// </summary>
public sealed class UiWorldMapPanel : UiFullScreenPanelView
{
    /// <summary>As the hide button: the maps go and the player gets the controls back. At sea the map is the crossing's
    /// own view and has no hide button; it stays.</summary>
    public override bool OnBackKey()
    {
        if (HideButton?.ActiveSelf != true)
        {
            return false;
        }

        GlobalWorldController.Instance?.CloseMaps();
        return true;
    }

    public const string PANEL_NAME = "WorldMapPanel";
    public const float ResourceRefreshTime = 1f;
    private const float RouteDotSpacing = 4;

    /// <summary>How far inside the panel's edges an edge icon rides.</summary>
    public const float EdgeInset = 75f;

    private readonly List<WorldMapPlaceView> islands = new();
    private readonly List<(BezierCurveController Curve, List<UiSprite> Dots)> routeDots = new();
    private readonly List<(Func<Vector3?> Point, GlobalMapPlaceIconView Icon)> edgeIcons = new();
    private float resourceTimer;

    public UiWidget? Sea { get; set; }

    public GameObject? IslandsRootObject { get; set; }

    public GameObject? RoutesRootObject { get; set; }

    public UiSprite? PlayerMarker { get; set; }

    public GameObject? HideButton { get; set; }

    public UiLabel? FuelLabel { get; set; }

    public UiLabel? EnergyLabel { get; set; }

    public WorldMapView? MapView { get; private set; }

    public IReadOnlyList<WorldMapPlaceView> Islands => islands;

    /// <summary>The icons that point to the islands, then the one for the player's marker.</summary>
    public IEnumerable<GlobalMapPlaceIconView> EdgeIcons => edgeIcons.Select(static e => e.Icon);

    /// <summary>
    /// Where an edge icon rides for a place at viewport point v on a panel of half size h, and its roll in degrees
    /// counter-clockwise from pointing down to the way from the icon's clamped point back to v: a place beyond the
    /// right edge gives -90, the left 90, the top 0 and the bottom 180. Inside the view there is no icon.
    /// </summary>
    public static (bool Outside, Vector3 Position, float Roll) PlaceEdgeIcon(Vector2 v, Vector2 h)
    {
        var c = new Vector2(Math.Clamp(v.X, 0f, 1f), Math.Clamp(v.Y, 0f, 1f));
        if (c == v)
        {
            return (false, Vector3.Zero, 0f);
        }

        Vector2 f = (2f * h) - new Vector2(2f * EdgeInset);
        var position = new Vector3((c.X * f.X) - h.X + EdgeInset, (c.Y * f.Y) - h.Y + EdgeInset, 0f);
        Vector2 d = c - v;
        float roll = MathF.Atan2(d.X, -d.Y) * 180f / MathF.PI;
        return (true, position, roll);
    }

    public static UiWorldMapPanel? Open(WorldMapView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        DisplayManager? display = DisplayManager.Instance;
        if (display?.OpenPanel(PANEL_NAME, null) is not UiWorldMapPanel panel)
        {
            return null;
        }

        panel.MapView = view;
        panel.AnchorTo(display.CurrentScreen()?.Transform);
        panel.Build();
        panel.Hide();
        return panel;
    }

    public void RefreshLockStates()
    {
        foreach (WorldMapPlaceView island in islands)
        {
            island.RefreshLockState();
            RefreshCosts(island);
        }
    }

    /// <summary>Everything where the view puts it this frame; the resource labels once a second.</summary>
    public void Refresh()
    {
        WorldMapCameraView? camera = MapView?.CameraView;
        if (camera == null || Sea == null)
        {
            return;
        }

        Vector2 size = Sea.Size;
        camera.Aspect = size.Y > 0f ? size.X / size.Y : camera.Aspect;
        camera.PixelHeight = GameObject.Engine.Input.ScreenSize.Y;
        float scale = camera.UiScale(size.Y);
        foreach (WorldMapPlaceView island in islands)
        {
            island.Transform.LocalPosition = ToPanel(camera, island.MapPosition, size);
            if (island.Picture != null)
            {
                island.Picture.Width = island.MapSize.X * scale;
                island.Picture.Height = island.MapSize.Y * scale;
            }

            if (island.Fog != null)
            {
                island.Fog.Width = island.MapSize.X * scale * 1.5f;
                island.Fog.Height = island.MapSize.Y * scale * 1.3f;
            }
        }

        foreach ((BezierCurveController curve, List<UiSprite> dots) in routeDots)
        {
            IReadOnlyList<Vector3> line = curve.Line;
            Vector3 origin = curve.Transform.LocalPosition;
            for (int i = 0; i < dots.Count; i++)
            {
                Vector3 point = origin + line[(int)(i * RouteDotSpacing)];
                dots[i].Transform.LocalPosition = ToPanel(camera, point, size);
                dots[i].Alpha = curve.IsVisible ? 1f : 0.35f;
            }
        }

        if (PlayerMarker != null && MapView?.PlayerView != null)
        {
            PlayerMarker.Transform.LocalPosition = ToPanel(camera, MapView.PlayerView.MapPosition, size);
        }

        foreach ((Func<Vector3?> point, GlobalMapPlaceIconView icon) in edgeIcons)
        {
            (bool outside, Vector3 position, float roll) = point() is Vector3 p
                ? PlaceEdgeIcon(camera.MapToViewport(p), size * 0.5f)
                : (false, Vector3.Zero, 0f);
            icon.GameObject.SetActive(outside);
            if (outside)
            {
                icon.SetLocalPosition(position);
                icon.SetRoll(roll);
            }
        }

        resourceTimer += GameObject.Engine.Time.DeltaTime;
        if (resourceTimer >= ResourceRefreshTime)
        {
            resourceTimer = 0f;
            RefreshResources();
        }
    }

    protected override void OnInitialized()
    {
        if (HideButton != null)
        {
            UiEventListener.Get(HideButton).Click += _ => GlobalWorldController.Instance?.CloseMaps();
        }
    }

    protected override void OnShow()
    {
        // During a sea travel the map stays: the travel's own panel offers the way on.
        HideButton?.SetActive(LevelManager.Instance?.FindLevelController<RealtimeTravelSceneController>() == null);
        RefreshResources();
        resourceTimer = 0f;
    }

    private static Vector3 ToPanel(WorldMapCameraView camera, Vector3 point, Vector2 size)
    {
        Vector2 v = camera.MapToViewport(point);
        return new Vector3((v.X - 0.5f) * size.X, (v.Y - 0.5f) * size.Y, 0f);
    }

    private static UiLabel Label(Transform parent, string name, float y, float size, int depth)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalScale = Vector3.One;
        go.Transform.LocalPosition = new Vector3(0f, y, 0f);
        UiLabel label = go.AddComponent<UiLabel>();
        label.FontSize = size;
        label.Depth = depth;
        label.Width = 420f;
        label.Height = size * 1.4f;
        label.Overflow = UiLabelOverflow.Shrink;
        return label;
    }

    private static UiSprite Sprite(Transform parent, string name, string atlas, string sprite, int depth)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalScale = Vector3.One;
        UiSprite s = go.AddComponent<UiSprite>();
        s.AtlasName = atlas;
        s.SpriteName = sprite;
        s.Depth = depth;
        s.Type = UiSpriteType.Simple;
        return s;
    }

    private void Build()
    {
        if (MapView == null || IslandsRootObject == null || RoutesRootObject == null)
        {
            return;
        }

        foreach (BezierCurveController curve in MapView.Routes)
        {
            var dots = new List<UiSprite>();
            for (int i = 0; i * RouteDotSpacing < curve.Line.Count; i++)
            {
                UiSprite dot = Sprite(RoutesRootObject.Transform, "Dot", "Map", "route_dot", 3);
                dot.Width = 10f;
                dot.Height = 10f;
                dot.Color = new Color(1f, 0.95f, 0.7f);
                dots.Add(dot);
            }

            routeDots.Add((curve, dots));
        }

        foreach (GlobalMapPlace place in MapView.Places)
        {
            var go = new GameObject("Island_" + place.Scene.SceneName);
            go.Transform.SetParent(IslandsRootObject.Transform, false);
            go.Transform.LocalScale = Vector3.One;
            WorldMapPlaceView island = go.AddComponent<WorldMapPlaceView>();
            island.Init(place, WorldMapView.IslandUnits);
            island.Picture = Sprite(go.Transform, "Picture", "Map", "map_island", 5);
            island.Picture.IsHitTarget = true;

            // Taps reach the island through the map's camera; the listener makes the picture take them from the UI.
            UiEventListener.Get(island.Picture.GameObject);
            island.Fog = Sprite(go.Transform, "Fog", "Map", "map_fog", 7);
            island.Fog.Color = new Color(1f, 1f, 1f, 0.92f);
            island.NameLabel = Label(go.Transform, "Name", -95f, 34f, 9);
            island.NameLabel.Text = Localization.Get(place.Scene.LocalizedName);
            island.CostLabel = Label(go.Transform, "Costs", -135f, 28f, 9);
            island.CostLabel.Color = new Color(1f, 0.92f, 0.6f);
            islands.Add(island);
            GlobalMapPlaceIconView edge = GlobalMapPlaceIconView.Create(Transform, "EdgeIcon_" + place.Scene.SceneName, "map_island", 56f, 20);
            edge.GameObject.SetActive(false);
            edgeIcons.Add((() => island.MapPosition, edge));
        }

        GlobalMapPlaceIconView player = GlobalMapPlaceIconView.Create(Transform, "EdgeIcon_Player", "map_player", 56f, 22);
        player.GameObject.SetActive(false);
        edgeIcons.Add((() => MapView.PlayerView?.MapPosition, player));
    }

    /// <summary>What the trip from the player's place costs: the boat's fuel and the ferry's energy; nothing from here.</summary>
    private static void RefreshCosts(WorldMapPlaceView island)
    {
        if (island.CostLabel == null || island.Place == null)
        {
            return;
        }

        SceneDescription? here = GlobalWorldController.Instance?.GetCurrentScene();
        if (here == null || here.SceneName == island.Place.Scene.SceneName
            || !here.TravelInfos.TryGetValue(island.Place.Scene.SceneName, out SceneTravelInfo? info))
        {
            island.CostLabel.Text = string.Empty;
            return;
        }

        island.CostLabel.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0} {1}   {2} {3}",
            Localization.Get("ui-car_fuel"),
            info.FastDiscounted.IsEmpty ? "-" : info.FastDiscounted.RequiredFuelAmount.ToString(CultureInfo.InvariantCulture),
            Localization.Get("item-player_energy"),
            info.Fast.IsEmpty ? "-" : info.Fast.RequiredEnergyAmount.ToString(CultureInfo.InvariantCulture));
    }

    private void RefreshResources()
    {
        if (FuelLabel != null)
        {
            FuelLabel.Text = TravelCosts.GetAvailableFuel().ToString(CultureInfo.InvariantCulture);
        }

        if (EnergyLabel != null)
        {
            EnergyLabel.Text = TravelCosts.GetPlayerEnergy().ToString(CultureInfo.InvariantCulture);
        }
    }
}
