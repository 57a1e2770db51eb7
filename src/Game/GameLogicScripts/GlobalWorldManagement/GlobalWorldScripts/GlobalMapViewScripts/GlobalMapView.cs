/*
 * Projects scene objects onto a UI panel, using a dedicated camera for both the picture and the
 * icon positions. Bind hooks the view to the world's events, Build then clears and recreates the
 * icons for the current place, and Show turns on the camera, panel and touch input. While shown,
 * Tick moves the clouds, syncs the quest icons and calls PlaceIcons to reposition what is visible.
 * The views in the icon list are also kept in lists by kind, which drive filtering and reuse.
 * Unbind hides, clears and unhooks it all, and must come before another Bind.
 */
using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapPlaces;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.MapCameras;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.TravelerShacks;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerMapManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapViewScripts;

/// <summary>
/// The local map of the current place: the island itself seen from above by its own camera into the map panel's
/// texture, with the player, vehicles, bags, explored animal zones, activated traveler shacks, quest targets and the
/// player's markers as icons and clouds drifting over it. The world root binds it while a world runs, rebuilds it
/// after each level load, ticks it and shows it from the HUD's map button.
/// </summary>
public sealed class GlobalMapView : Component, IEventBusSubscriber
{
    public const string CameraObjectName = "GlobalMapCamera";
    public const int TextureWidth = 1280;
    public const int TextureHeight = 720;
    /// <summary>
    /// The floor of the camera's height range in SetBounds, and also the reference height for cloud
    /// size in PlaceIcons, so changing it alters both.
    /// </summary>
    public const float LowestHeight = 40f;

    /// <summary>
    /// Holds the views of all kinds, and is what PlaceIcons and Clear walk; a view left out of it
    /// would be neither positioned nor released. Build adds the player first, and Show relies on
    /// that order.
    /// </summary>
    private readonly List<GlobalMapIconView> icons = new();
    private readonly List<CustomMarkerView> customViews = new();
    private readonly List<GlobalMapFixedView> zoneViews = new();
    private readonly List<GlobalTravelerShackView> shackViews = new();
    private readonly List<GlobalMapVehicleView> vehicleViews = new();
    private readonly List<GlobalMapFixedView> questViews = new();
    private readonly List<UiSprite> cloudSprites = new();
    /// <summary>
    /// The target version the quest icons were last synced to; Build sets it back to -1 so that the
    /// next refresh does not take the new, empty list for up to date.
    /// </summary>
    private int questVersion = -1;
    private GlobalVehiclesManager? vehicles;
    private GlobalPlayerBagsManager? bags;

    public GlobalWorldController? World { get; private set; }

    public PlayerMapController? Map { get; private set; }

    public bool IsShown { get; private set; }

    public GlobalMapCameraView? CameraView { get; private set; }

    public MapCloudsManager Clouds { get; } = new();

    public UiGlobalMapPanel? Panel { get; private set; }

    /// <summary>The scene the map was last built for; none without a place.</summary>
    public SceneDescription? Scene { get; private set; }

    /// <summary>
    /// This is the live list behind a read-only type, so a caller sees it change on the next Build
    /// or Clear.
    /// </summary>
    public IReadOnlyList<GlobalMapIconView> Icons => icons;

    public IReadOnlyList<CustomMarkerView> CustomMarkerViews => customViews;

    /// <summary>
    /// Must be paired with Unbind: a second Bind in between would add the vehicle and bag handlers
    /// twice and so give two icons for one added object. It creates no icons, because Scene stays
    /// null until Build runs.
    /// </summary>
    public void Bind(GlobalWorldController world)
    {
        ArgumentNullException.ThrowIfNull(world);
        World = world;
        Map = world.Player?.Map;
        // The camera object and its render texture are made once and kept through Unbind, so
        // binding again reuses them.
        if (CameraView == null)
        {
            var cameraObject = new GameObject(CameraObjectName);
            cameraObject.Transform.SetParent(Transform, false);
            CameraView = cameraObject.AddComponent<GlobalMapCameraView>();
            CameraView.Init(new RenderTexture(TextureWidth, TextureHeight));
        }

        // The camera is off until Show, so it does not render the island while the map is closed.
        CameraView.GameObject.SetActive(false);
        vehicles = world.Entities?.Vehicles;
        bags = world.Entities?.PlayerBags;
        if (vehicles != null)
        {
            vehicles.VehicleAdded += OnVehicleAdded;
        }

        if (bags != null)
        {
            bags.BagAdded += OnBagAdded;
        }

        EventBus bus = EventBus.GetInstance();
        // These two topics are heard from Bind to Unbind, even with the map hidden, so a shack
        // activated during play still gets its icon. The camera and UI topics are added only by
        // Show.
        bus.Subscribe(Topic.LevelEvents, this);
        bus.Subscribe(Topic.MapEvents, this);
    }

    public void Unbind()
    {
        // Hiding comes first because it still needs the panel, which is closed and dropped below.
        Hide();
        Clear();
        if (Panel != null && !Panel.IsReleased && !Panel.IsDestroyed)
        {
            Panel.Close();
        }

        Panel = null;
        // The sprites belong to the closed panel; emptying the list makes PlaceIcons create new
        // ones in the next panel.
        cloudSprites.Clear();
        if (vehicles != null)
        {
            vehicles.VehicleAdded -= OnVehicleAdded;
        }

        if (bags != null)
        {
            bags.BagAdded -= OnBagAdded;
        }

        vehicles = null;
        bags = null;
        EventBus bus = EventBus.GetInstance();
        bus.Unsubscribe(Topic.LevelEvents, this);
        bus.Unsubscribe(Topic.MapEvents, this);
        bus.Unsubscribe(Topic.Camera, this);
        bus.Unsubscribe(Topic.UiEvents, this);
        World = null;
        Map = null;
    }

    /// <summary>Everything again for the loaded level's place; a scene without a place gives an empty map.</summary>
    public void Build()
    {
        Clear();
        GlobalWorldController? world = World;
        SceneDescription? scene = LevelManager.Instance?.CurrentScene;
        GlobalMapPlace? place = world?.Places?.GetPlace(scene?.SceneName);
        // Set before the panel is checked, so if the panel cannot open now, the scene is still
        // known and Show can try again.
        Scene = place?.Scene;
        if (world == null || Scene == null || !EnsurePanel())
        {
            return;
        }

        SetBounds(Scene);
        Transform root = Panel!.IconsRoot!;
        // The player has to be the first icon added, since Show centres the camera on icons[0].
        var player = GlobalMapIconView.Create<GlobalMapPlayerView>(root, "MapPlayer", "map_player", 56f, 12);
        player.Player = world.Player;
        icons.Add(player);
        // Bags and vehicles from the whole world go through the same handlers as later additions;
        // the handlers drop those that are in another scene.
        foreach (GlobalPlayerBagController bag in world.Entities?.PlayerBags.Bags ?? [])
        {
            OnBagAdded(bag);
        }

        foreach (GlobalVehicleController vehicle in world.Entities?.Vehicles.Cars.Cast<GlobalVehicleController>().Concat(world.Entities.Vehicles.Boats) ?? [])
        {
            OnVehicleAdded(vehicle);
        }

        foreach (ExploreAnimalsZone zone in GameObject.FindObjectsOfType<ExploreAnimalsZone>())
        {
            if (zone.IsExplored())
            {
                AddAnimalsZone(zone);
            }
        }

        foreach (TravelerShackLogicComponent shack in GameObject.FindObjectsOfType<TravelerShackLogicComponent>())
        {
            if (shack.IsActivated)
            {
                AddShack(shack);
            }
        }

        // The markers are copied to an array first, because adding a view spawns a scene marker
        // and posts an event, and a change to the collection during the loop would break the
        // enumeration.
        foreach (CustomMapMarker marker in Map?.GetMarkers(Scene.SceneName).ToArray() ?? [])
        {
            AddCustomMarkerView(marker);
        }

        Map?.ValidateMarkers();
        // Runs after the views exist, since new views start out active whatever the player's
        // filter settings are.
        ApplyMarkerFilters();
        questVersion = -1;
    }

    public void Tick(float deltaTime)
    {
        if (!IsShown)
        {
            return;
        }

        Clouds.Tick(deltaTime);
        // Quest icons are synced before placing, so one created or switched on in this tick is
        // already in its right spot when drawn.
        RefreshQuestMarkers();
        PlaceIcons();
    }

    /// <summary>
    /// Does nothing when already shown or when Build found no place. The order matters: IsShown
    /// must be true before ResumeTouchInput, which checks it, and the camera must be centred before
    /// PlaceIcons, which projects through it.
    /// </summary>
    public void Show()
    {
        if (IsShown || Scene == null || !EnsurePanel())
        {
            return;
        }

        IsShown = true;
        CameraView!.GameObject.SetActive(true);
        Clouds.Show();
        Panel!.Show(null);
        EventBus bus = EventBus.GetInstance();
        bus.Subscribe(Topic.Camera, this);
        bus.Subscribe(Topic.UiEvents, this);
        Vector3 at = icons.Count > 0 ? icons[0].GetMapPosition() : Vector3.Zero;
        CameraView.CenterOn(at);
        RefreshQuestMarkers();
        PlaceIcons();
        ResumeTouchInput();
    }

    public void Hide()
    {
        if (!IsShown)
        {
            return;
        }

        // Cleared before the rest, so that a dialog message arriving during the teardown cannot
        // turn touch input back on.
        IsShown = false;
        CameraView?.GameObject.SetActive(false);
        Clouds.Hide();
        if (Panel != null && !Panel.IsReleased)
        {
            Panel.Hide();
        }

        EventBus bus = EventBus.GetInstance();
        bus.Unsubscribe(Topic.Camera, this);
        bus.Unsubscribe(Topic.UiEvents, this);
        SuspendTouchInput();
    }

    /// <summary>
    /// Copies the map's filter flags onto the views by kind. The player, bags and quest targets
    /// have no filter here; a marker view also needs a bound marker to appear.
    /// </summary>
    public void ApplyMarkerFilters()
    {
        PlayerMapController? map = Map;
        if (map == null)
        {
            return;
        }

        foreach (CustomMarkerView view in customViews)
        {
            view.SetShown(map.IsUserMarkersShown);
        }

        SetActive(zoneViews, map.IsAnimalZoneMarkersShown);
        SetActive(shackViews, map.IsTravelerShackMarkersShown);
        SetActive(vehicleViews, map.IsTransportMarkersShown);
    }

    public void AddAnimalsZone(ExploreAnimalsZone zone)
    {
        ArgumentNullException.ThrowIfNull(zone);
        if (Panel?.IconsRoot == null)
        {
            return;
        }

        var view = GlobalMapIconView.Create<GlobalMapFixedView>(Panel.IconsRoot, "MapAnimalsZone", "map_zone", 48f, 8);
        view.Position = zone.Transform.Position;
        zoneViews.Add(view);
        icons.Add(view);
    }

    /// <summary>A new marker where the map was tapped, tracked at once; refused while editing, outside place mode, or at
    /// the scene's limit (which says so once).</summary>
    public CustomMapMarker? CreateCustomMarkerAt(Vector3 point)
    {
        if (UiCustomMarkerEditPanelView.Instance != null || Panel?.IsMarkerPlaceModeEnabled != true || Map == null || Scene == null)
        {
            return null;
        }

        if (!Map.CanAddMarker(Scene.SceneName))
        {
            UiFailedToCreateCustomMarkerDialogView.ShowSingle();
            return null;
        }

        // The height is dropped, so a tap at (120, 7, -45) is stored as (120, 0, -45).
        var marker = new CustomMapMarker(Map.NextMarkerId(), CustomMapMarker.DefaultName, 0, 0, Scene.SceneName, new Vector3(point.X, 0f, point.Z));
        Map.AddMarker(marker);
        AddCustomMarkerView(marker);
        // Tracking is set after the view is bound, so the view is already observing when the state
        // changes.
        marker.SetTracked(true);
        return marker;
    }

    /// <summary>Touches go back to the map only while it is shown and no dialog is open.</summary>
    public void ResumeTouchInput()
    {
        // The marker edit panel is checked apart from the dialog count and blocks input as well. A
        // panel without a screen counts as having no dialogs.
        if (IsShown && (Panel?.Screen?.GetDialogCount() ?? 0) == 0 && UiCustomMarkerEditPanelView.Instance == null)
        {
            CameraView?.Input?.EnableInput();
        }
    }

    public void SuspendTouchInput() => CameraView?.Input?.DisableInput();

    /// <summary>
    /// Routes by topic and name, and the payload must also have the expected type; a message that
    /// fails its guard is ignored. For the full-screen message only a payload of true acts.
    /// </summary>
    public void OnMessage(EventBusMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        switch (message.Topic, message.Name)
        {
            case (Topic.Camera, UiBaseScreenView.FULL_SCREEN_PANEL_MODE_MESSAGE_NAME) when message.Payload is true:
                ResumeTouchInput();
                break;
            case (Topic.LevelEvents, TravelerShackLogicComponent.TRAVELER_SHACK_ACTIVATED_MESSAGE_NAME) when message.Payload is TravelerShackLogicComponent shack:
                AddShack(shack);
                break;
            case (Topic.MapEvents, MapEventNames.CustomPlayerMarkerRequested) when message.Payload is Vector3 point:
                CreateCustomMarkerAt(point);
                break;
            case (Topic.MapEvents, MapEventNames.CustomPlayerMarkerHidden) when message.Payload is CustomMapMarker marker:
                // Takes the marker out of the player's map data only; the icon disappears through
                // the marker's own ManualDestroy notice to its view.
                Map?.RemoveMarker(marker);
                break;
            case (Topic.UiEvents, UiBaseScreenView.DIALOG_VIEW_ADDED_MESSAGE_NAME):
                SuspendTouchInput();
                break;
            case (Topic.UiEvents, UiBaseScreenView.DIALOG_VIEW_REMOVED_MESSAGE_NAME):
                ResumeTouchInput();
                break;
        }
    }

    private static void SetActive<T>(List<T> views, bool active)
        where T : GlobalMapIconView
    {
        foreach (T view in views)
        {
            view.GameObject.SetActive(active);
        }
    }

    /// <summary>
    /// Reuses the open panel while it is alive, otherwise opens a new one. The cloud sprites of the
    /// old panel are forgotten then, as they cannot be used in the new one.
    /// </summary>
    private bool EnsurePanel()
    {
        if (Panel != null && !Panel.IsReleased && !Panel.IsDestroyed)
        {
            return true;
        }

        Panel = UiGlobalMapPanel.Open(this);
        cloudSprites.Clear();
        return Panel?.IconsRoot != null;
    }

    /// <summary>The camera over the scene's map bounds, from a close look down to the whole island; clouds around them.</summary>
    private void SetBounds(SceneDescription scene)
    {
        if (CameraView == null)
        {
            return;
        }

        // Without bounds data the area is centred on the origin and takes its size from
        // MapDimensions, whose Y is the extent along world Z.
        float cx = 0f;
        float cz = 0f;
        float sx = scene.MapDimensions.X;
        float sz = scene.MapDimensions.Y;
        if (scene.GetLevelContent(LevelContentType.MapBounds) is SceneBoundsData bounds)
        {
            cx = bounds.CenterX;
            cz = bounds.CenterY;
            sx = bounds.SizeX;
            sz = bounds.SizeY;
        }

        // The ceiling grows with the longer side: an area of 500 by 300 gives 400, so the camera
        // moves from (-250, 40, -150) to (250, 400, 150) when centred on the origin. For sides up
        // to about 51 it is held at 41, which keeps the range from turning empty or upside down.
        float highest = MathF.Max(LowestHeight + 1f, MathF.Max(sx, sz) * 0.8f);
        CameraView.MoveBounds = new MapBounds3(new Vector3(cx - (sx / 2f), LowestHeight, cz - (sz / 2f)), new Vector3(cx + (sx / 2f), highest, cz + (sz / 2f)));
        // Initialised only while there are no clouds, so a rebuild does not start them over.
        if (Clouds.Clouds.Count == 0)
        {
            Clouds.Init(CameraView.MoveBounds);
        }
    }

    private void AddCustomMarkerView(CustomMapMarker marker)
    {
        if (Panel?.IconsRoot == null)
        {
            return;
        }

        marker.SpawnSceneMarker();
        var view = GlobalMapIconView.Create<CustomMarkerView>(Panel.IconsRoot, "CustomPlayerMarker", "marker_pin", 60f, 14, withLabel: true);
        view.Icon!.IsHitTarget = true;

        // Taps reach the marker through the map's camera; the listener makes the icon take them from the UI.
        UiEventListener.Get(view.GameObject);
        view.Bind(marker);
        customViews.Add(view);
        icons.Add(view);
        // Posted last, when the view is bound and listed, so a subscriber that looks at the map
        // finds the marker's icon there.
        EventBus.GetInstance().Post(new EventBusMessage(Topic.MapEvents, MapEventNames.CustomPlayerMarkerShown, marker));
    }

    /// <summary>
    /// Serves both Build and the activation message. Without a panel the shack is skipped, and the
    /// next Build picks it up through IsActivated.
    /// </summary>
    private void AddShack(TravelerShackLogicComponent shack)
    {
        if (Panel?.IconsRoot == null)
        {
            return;
        }

        var view = GlobalMapIconView.Create<GlobalTravelerShackView>(Panel.IconsRoot, "TravelerShack", "map_shack", 52f, 8);
        view.Shack = shack;
        view.Icon!.IsHitTarget = true;
        shackViews.Add(view);
        icons.Add(view);
    }

    private void OnBagAdded(GlobalPlayerBagController bag)
    {
        // Clear sets Scene to null, so bags reported between clearing and building are ignored
        // here and picked up by Build's own loop. Unlike vehicles, bags also need a scene with
        // HasGlobalMapView.
        if (Panel?.IconsRoot == null || Scene == null || bag.Place?.Scene.SceneName != Scene.SceneName || !Scene.HasGlobalMapView)
        {
            return;
        }

        var view = GlobalMapIconView.Create<GlobalMapBackpackView>(Panel.IconsRoot, "MapPlayerBag", "map_bag", 48f, 9);
        view.Bag = bag;
        icons.Add(view);
    }

    private void OnVehicleAdded(GlobalVehicleController vehicle)
    {
        if (Panel?.IconsRoot == null || Scene == null || vehicle.Place?.Scene.SceneName != Scene.SceneName)
        {
            return;
        }

        string sprite = vehicle is GlobalBoatController ? "map_boat" : "map_car";
        var view = GlobalMapIconView.Create<GlobalMapVehicleView>(Panel.IconsRoot, "MapVehicle", sprite, 52f, 10);
        view.Vehicle = vehicle;
        vehicleViews.Add(view);
        icons.Add(view);
    }

    /// <summary>The quest targets of this scene, again whenever the quests changed them.</summary>
    private void RefreshQuestMarkers()
    {
        QuestMapTargets targets = QuestMapTargets.Instance;
        if (targets.Version == questVersion || Panel?.IconsRoot == null || Scene == null)
        {
            return;
        }

        questVersion = targets.Version;
        int used = 0;
        foreach (QuestMapTarget target in targets.Targets)
        {
            if (target.Scene != Scene.SceneName)
            {
                continue;
            }

            if (used == questViews.Count)
            {
                var created = GlobalMapIconView.Create<GlobalMapFixedView>(Panel.IconsRoot, "MapQuestMarker", "map_quest", 56f, 11);
                questViews.Add(created);
                icons.Add(created);
            }

            questViews[used].Position = target.Position;
            questViews[used].GameObject.SetActive(true);
            used++;
        }

        for (int i = used; i < questViews.Count; i++)
        {
            questViews[i].GameObject.SetActive(false);
        }
    }

    /// <summary>Each icon and cloud where its ground point shows on the map texture.</summary>
    private void PlaceIcons()
    {
        if (CameraView?.MapCamera == null || Panel?.MapSurface == null)
        {
            return;
        }

        Vector2 size = Panel.MapSurface.Size;
        foreach (GlobalMapIconView icon in icons)
        {
            // Hidden icons keep an old position, which the next tick corrects once they are
            // switched on.
            if (!icon.GameObject.ActiveSelf)
            {
                continue;
            }

            Vector3 point = icon.GetMapPosition();
            Vector2 v = CameraView.MapToViewport(point);
            // Viewport coordinates run from 0 to 1 while the panel's origin is its centre, hence
            // the 0.5. On a 1280 by 720 surface, (0.75, 0.5) lands at (320, 0).
            icon.Transform.LocalPosition = new Vector3((v.X - 0.5f) * size.X, (v.Y - 0.5f) * size.Y, 0f);
            if (icon is GlobalMapPlayerView player)
            {
                // The heading is found on the picture: a point one metre ahead is projected too,
                // and the difference is scaled by the surface size, because viewport units are not
                // square on a wide panel. A step straight to the right gives a roll of -90.
                Vector2 ahead = CameraView.MapToViewport(point + player.GetMapHeading());
                float roll = GlobalMapPlayerView.RollTowards((ahead - v) * size);
                icon.Transform.LocalEulerAngles = new Vector3(0f, 0f, roll);
            }
        }

        IReadOnlyList<MapCloud> clouds = Clouds.Clouds;
        // Sprites are created on demand and matched to clouds by index; those of free clouds are
        // hidden and kept for reuse.
        while (cloudSprites.Count < clouds.Count && Panel.CloudsRoot != null)
        {
            cloudSprites.Add(Panel.CreateCloud());
        }

        for (int i = 0; i < cloudSprites.Count && i < clouds.Count; i++)
        {
            MapCloud cloud = clouds[i];
            UiSprite sprite = cloudSprites[i];
            sprite.GameObject.SetActive(!cloud.IsFree);
            if (cloud.IsFree)
            {
                continue;
            }

            Vector2 v = CameraView.MapToViewport(cloud.Position);
            sprite.Transform.LocalPosition = new Vector3((v.X - 0.5f) * size.X, (v.Y - 0.5f) * size.Y, 0f);
            // Width shrinks as the camera rises, like a real object would: at scale 1 it is 1680
            // at height 40, 420 at height 160 and 168 at height 400. The inner maximum stops a
            // lower camera from enlarging it further or dividing by zero.
            float pixels = 420f * cloud.Scale * (LowestHeight * 4f / MathF.Max(LowestHeight, CameraView.Transform.LocalPosition.Y));
            sprite.Width = pixels;
            sprite.Height = pixels * 0.5f;
        }
    }

    /// <summary>Drops every icon; the clouds stay.</summary>
    private void Clear()
    {
        // One pass over this list releases the views of all kinds, as the lists by kind only hold
        // references to the same objects.
        foreach (GlobalMapIconView icon in icons)
        {
            icon.Release();
        }

        foreach (CustomMarkerView view in customViews)
        {
            view.Marker?.DestroySceneMarker();
        }

        icons.Clear();
        customViews.Clear();
        zoneViews.Clear();
        shackViews.Clear();
        vehicleViews.Clear();
        questViews.Clear();
        // With no scene, Show, the quest refresh and the bag and vehicle handlers do nothing until
        // Build sets one again.
        Scene = null;
    }
}
