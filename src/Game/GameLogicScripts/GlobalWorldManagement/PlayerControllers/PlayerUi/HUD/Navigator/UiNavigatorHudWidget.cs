/*
 * Draws map markers and quest targets on one HUD strip, fed in two different ways. Create runs
 * Build, which makes the sprites, subscribes to the map and location topics and adopts the markers
 * already on the map; after that, bus messages add and remove custom markers. Quest targets are
 * polled instead: Update compares a version number and refills a pool of views when it changes.
 * Tracked custom markers alone decide whether the strip is visible, so quest targets never open
 * it. While it is shown, Update repositions the strip and passes camera, player position and
 * widths to the active views.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapViewScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerMapManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD.Navigator;

/// <summary>
/// The HUD's compass strip: the tracked marker of this place and the quest targets slide along it as icons with
/// their distance, the tracked marker's name above, and an arrow when a target is just beside the strip. It shows only
/// while a marker of this place is tracked.
/// </summary>
public sealed class UiNavigatorHudWidget : Component, IEventBusSubscriber, IModelObserver
{
    public const float StripWidth = 960f;
    public const float StripHeight = 84f;
    public const float DistanceRefreshTime = 0.1f;

    /// <summary>Below the stat bars, the clock and the row of HUD buttons along the top edge.</summary>
    public const float TopMargin = 370f;

    /// <summary>
    /// One view per custom marker; AddCustomMarker refuses duplicates. This widget observes the
    /// marker of each view here, so taking a view out also means removing the observer.
    /// </summary>
    private readonly List<NavigatorMarkerView> customViews = new();
    /// <summary>
    /// A pool that grows as needed and does not shrink until the widget is destroyed: views left
    /// over from a longer target list are deactivated and reused later.
    /// </summary>
    private readonly List<NavigatorMarkerView> taskViews = new();
    /// <summary>
    /// The union of the two lists above and the one Update walks, so a view added to or removed
    /// from either list must be added or removed here as well.
    /// </summary>
    private readonly List<NavigatorMarkerView> allViews = new();
    /// <summary>
    /// The version of the quest targets last laid out. Resetting it to -1 makes the next Update lay
    /// them out again even if the quests themselves did not change.
    /// </summary>
    private int questVersion = -1;

    public UiLabel? TrackingLabel { get; private set; }

    public UiSprite? LeftArrow { get; private set; }

    public UiSprite? RightArrow { get; private set; }

    public GameObject? Strip { get; private set; }

    /// <summary>
    /// False before Build has made the strip, as well as while it is switched off.
    /// </summary>
    public bool IsShown => Strip?.ActiveSelf == true;

    public IReadOnlyList<NavigatorMarkerView> CustomViews => customViews;

    public IReadOnlyList<NavigatorMarkerView> TaskViews => taskViews;

    /// <summary>The strip under the HUD panel's top edge, with the markers of the place already built.</summary>
    public static UiNavigatorHudWidget Create(Transform hud)
    {
        ArgumentNullException.ThrowIfNull(hud);
        var go = new GameObject("Navigator");
        go.Transform.SetParent(hud, false);
        go.Transform.LocalScale = Vector3.One;
        UiNavigatorHudWidget widget = go.AddComponent<UiNavigatorHudWidget>();
        // The setup hangs on this explicit call: a widget added as a bare component would have no
        // strip and no subscriptions.
        widget.Build();
        return widget;
    }

    public void AddCustomMarker(CustomMapMarker marker)
    {
        ArgumentNullException.ThrowIfNull(marker);
        // The same marker can arrive twice, once from the scan in Build and once as a message, so
        // a repeat is dropped. Markers of other scenes are dropped too; the scene is compared only
        // here, at the moment of adding.
        if (customViews.Exists(v => v.Marker == marker) || marker.Scene != LevelManager.Instance?.CurrentScene?.SceneName)
        {
            return;
        }

        NavigatorMarkerView view = NavigatorMarkerView.Create(Strip!.Transform, this);
        view.Bind(marker);
        customViews.Add(view);
        allViews.Add(view);
        // Observing the marker is what brings later tracking changes to OnModelChanged. The
        // refresh after it is still needed, because the marker may already be tracked when it is
        // added.
        marker.AddObserver(this);
        RefreshVisibility();
    }

    public void RemoveCustomMarker(CustomMapMarker marker)
    {
        ArgumentNullException.ThrowIfNull(marker);
        NavigatorMarkerView? view = customViews.Find(v => v.Marker == marker);
        if (view != null)
        {
            // The view leaves both lists before its object is destroyed, so Update cannot reach a
            // destroyed view.
            customViews.Remove(view);
            allViews.Remove(view);
            view.Bind(null);
            GameObject.Destroy(view.GameObject);
        }

        // Reached even when no view was found, for example for a marker of another scene that
        // AddCustomMarker had turned away.
        marker.RemoveObserver(this);
        RefreshVisibility();
    }

    /// <summary>Shown while a marker of this place is tracked.</summary>
    public void RefreshVisibility() => Strip?.SetActive(customViews.Exists(static v => v.Marker?.IsTracked == true));

    public void OnMessage(EventBusMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        switch (message.Name)
        {
            // The payload type is part of each match, so a marker message carrying anything else
            // is ignored instead of failing on a cast.
            case MapEventNames.CustomPlayerMarkerShown when message.Payload is CustomMapMarker shown:
                AddCustomMarker(shown);
                break;
            case MapEventNames.CustomPlayerMarkerHidden when message.Payload is CustomMapMarker hidden:
                RemoveCustomMarker(hidden);
                break;
            case LevelManager.LOCATION_LOADED_MESSAGE_NAME:
                // The targets are filtered by the current scene, so a new location needs a new
                // layout even when the quest version stayed the same.
                questVersion = -1;
                break;
        }
    }

    public void OnModelChanged(IObservableModel sender, string name, object? value)
    {
        if (name == CustomMapMarker.TrackingStateChanged)
        {
            RefreshVisibility();
        }
    }

    /// <summary>Sets the shared label and arrows for one view; the last view updated in a frame decides them.</summary>
    internal void ShowPlacement(NavigatorPlacement placement, string label)
    {
        if (TrackingLabel != null)
        {
            // The label is blanked when the view's icon is off the strip; the arrows are set
            // separately from their own alphas.
            TrackingLabel.Text = placement.OnStrip ? label : string.Empty;
        }

        SetArrow(LeftArrow, placement.LeftArrowAlpha);
        SetArrow(RightArrow, placement.RightArrowAlpha);
    }

    protected override void Update()
    {
        // Runs before the visibility test, so the quest views are already up to date when a marker
        // becomes tracked and the strip appears.
        RefreshTaskMarkers();
        if (!IsShown)
        {
            return;
        }

        Camera? camera = Camera.Main;
        Transform? player = LevelManager.Instance?.PlayerView?.Transform;
        // Without a camera or a player there is nothing to measure against, so the views keep
        // their last placement for this frame.
        if (camera == null || player == null)
        {
            return;
        }

        float panelWidth = PanelWidth();
        // Half the root's height is the top edge in coordinates centred on the panel. With the
        // fallback of 540 the strip's centre lands at 540 - 370 - 42 = 128. It is worked out every
        // frame, so a changed root size is followed.
        float top = GetComponentInParent<UiRoot>()?.Size.Y / 2f ?? 540f;
        Strip!.Transform.LocalPosition = new Vector3(0f, top - TopMargin - (StripHeight / 2f), 0f);
        float dt = GameObject.Engine.Time.DeltaTime;
        foreach (NavigatorMarkerView view in allViews)
        {
            // Skips the parked quest views, which would otherwise still be placed at their old
            // targets.
            if (view.GameObject.ActiveSelf)
            {
                view.UpdateOnStrip(camera, player.Position, panelWidth, StripWidth, dt);
            }
        }
    }

    protected override void OnDestroy()
    {
        EventBus bus = EventBus.GetInstance();
        bus.Unsubscribe(Topic.MapEvents, this);
        bus.Unsubscribe(Topic.LocationLoading, this);
        // Only custom views have a marker observed by this widget. The observer is removed before
        // Bind(null), while the view still refers to its marker.
        foreach (NavigatorMarkerView view in customViews)
        {
            view.Marker?.RemoveObserver(this);
            view.Bind(null);
        }

        customViews.Clear();
        taskViews.Clear();
        allViews.Clear();
    }

    private static void SetArrow(UiSprite? arrow, float alpha)
    {
        if (arrow == null)
        {
            return;
        }

        // An arrow with zero alpha is switched off entirely, not just drawn transparent.
        arrow.GameObject.SetActive(alpha > 0f);
        arrow.Alpha = alpha;
    }

    private static UiSprite Sprite(Transform parent, string name, string atlas, string sprite, float w, float h, int depth)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalScale = Vector3.One;
        UiSprite s = go.AddComponent<UiSprite>();
        s.AtlasName = atlas;
        s.SpriteName = sprite;
        s.Width = w;
        s.Height = h;
        s.Depth = depth;
        s.Type = atlas == "Frames" ? UiSpriteType.Sliced : UiSpriteType.Fitted;
        return s;
    }

    private float PanelWidth()
    {
        UiRoot? root = GetComponentInParent<UiRoot>();
        // Outside a UiRoot the screen width stands in for the panel width.
        return root != null ? root.Size.X : GameObject.Engine.Input.ScreenSize.X;
    }

    private void Build()
    {
        UiSprite strip = Sprite(Transform, "Strip", "Frames", "panel_dark", StripWidth, StripHeight, 40);
        strip.Alpha = 0.75f;
        Strip = strip.GameObject;
        // The label's centre is at y = -42 - 24 = -66, which is 24 units beyond the strip's lower
        // edge.
        TrackingLabel = NavigatorMarkerView.MakeLabel(Strip.Transform, "TrackingLabel", new Vector3(0f, -(StripHeight / 2f) - 24f, 0f), 30f, 43);
        LeftArrow = Sprite(Strip.Transform, "LeftArrow", "Map", "nav_arrow", 48f, 48f, 42);
        // The arrow's centre is at x = -480 - 34 = -514, just outside the strip. Both arrows use
        // the same sprite, so the left one is turned by half a circle.
        LeftArrow.Transform.LocalPosition = new Vector3(-(StripWidth / 2f) - 34f, 0f, 0f);
        LeftArrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        RightArrow = Sprite(Strip.Transform, "RightArrow", "Map", "nav_arrow", 48f, 48f, 42);
        RightArrow.Transform.LocalPosition = new Vector3((StripWidth / 2f) + 34f, 0f, 0f);
        SetArrow(LeftArrow, 0f);
        SetArrow(RightArrow, 0f);
        // The strip must be hidden before the loop below, because AddCustomMarker shows it again
        // if one of the existing markers is tracked.
        Strip.SetActive(false);
        EventBus bus = EventBus.GetInstance();
        bus.Subscribe(Topic.MapEvents, this);
        bus.Subscribe(Topic.LocationLoading, this);

        // Markers the map announced before the HUD existed.
        foreach (CustomMarkerView view in GlobalWorldController.Instance?.GlobalMap?.CustomMarkerViews ?? [])
        {
            if (view.Marker != null)
            {
                AddCustomMarker(view.Marker);
            }
        }
    }

    /// <summary>The quest targets of this place, again whenever the quests changed them.</summary>
    private void RefreshTaskMarkers()
    {
        QuestMapTargets targets = QuestMapTargets.Instance;
        // The usual exit on each frame; the layout below runs only after a version change or a
        // reset to -1.
        if (targets.Version == questVersion || Strip == null)
        {
            return;
        }

        questVersion = targets.Version;
        string? scene = LevelManager.Instance?.CurrentScene?.SceneName;
        // Counts the targets placed so far and doubles as the index of the next free view. With
        // three pooled views and two targets in this scene, views 0 and 1 are refilled and view 2
        // is switched off at the end.
        int used = 0;
        foreach (QuestMapTarget target in targets.Targets)
        {
            if (target.Scene != scene)
            {
                continue;
            }

            // The pool is exhausted, so one more view is made. Its icon needs setting only once,
            // as pooled views are reused for quest targets alone.
            if (used == taskViews.Count)
            {
                NavigatorMarkerView created = NavigatorMarkerView.Create(Strip.Transform, this);
                created.Icon!.SpriteName = "map_quest";
                taskViews.Add(created);
                allViews.Add(created);
            }

            taskViews[used].SetTarget(target.Position, target.Label);
            taskViews[used].GameObject.SetActive(true);
            used++;
        }

        for (int i = used; i < taskViews.Count; i++)
        {
            taskViews[i].GameObject.SetActive(false);
        }
    }
}
