/*
 * Keeps one target's icon and distance text in place on the navigator strip. Create builds the
 * objects in code, then either Bind ties the view to a map marker or SetTarget gives it a plain
 * position and text. A bound marker reports changes through OnModelChanged, which updates
 * visibility and icon. UpdateOnStrip does the moving: it projects the target through the camera,
 * lets NavigatorStrip place it, and passes the placement to the widget. Bind and OnDestroy end the
 * subscription to the marker.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerMapManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD.Navigator;

/// <summary>
/// One target on the navigator strip: a quest target, or one of the player's markers, shown while tracked, in its icon
/// and colour, with the marker's name as the strip's label.
/// </summary>
public sealed class NavigatorMarkerView : Component, IModelObserver
{
    private Vector3 target;
    /// <summary>
    /// Used only while no marker is bound; a marker's own name takes precedence.
    /// </summary>
    private string label = string.Empty;
    private float distanceTimer;
    /// <summary>
    /// Last known strip position, reused when a placement has no X, as for a target behind the
    /// camera.
    /// </summary>
    private float lastX;

    public UiSprite? Icon { get; private set; }

    public UiLabel? DistanceLabel { get; private set; }

    public UiNavigatorHudWidget? Widget { get; private set; }

    public CustomMapMarker? Marker { get; private set; }

    public string Label => Marker?.Name ?? label;

    /// <summary>
    /// The new view has no target yet, so its position is the world origin until Bind or SetTarget
    /// is called.
    /// </summary>
    public static NavigatorMarkerView Create(Transform strip, UiNavigatorHudWidget widget)
    {
        var go = new GameObject("NavigatorMarkerView");
        go.Transform.SetParent(strip, false);
        go.Transform.LocalScale = Vector3.One;
        NavigatorMarkerView view = go.AddComponent<NavigatorMarkerView>();
        view.Widget = widget;
        var iconObject = new GameObject("Icon");
        iconObject.Transform.SetParent(go.Transform, false);
        iconObject.Transform.LocalScale = Vector3.One;
        iconObject.Transform.LocalPosition = new Vector3(0f, 12f, 0f);
        view.Icon = iconObject.AddComponent<UiSprite>();
        view.Icon.AtlasName = "Map";
        view.Icon.SpriteName = "marker_pin";
        view.Icon.Type = UiSpriteType.Fitted;
        view.Icon.Width = 44f;
        view.Icon.Height = 44f;
        view.Icon.Depth = 44;
        view.DistanceLabel = MakeLabel(go.Transform, "Distance", new Vector3(0f, -26f, 0f), 24f, 45);
        return view;
    }

    internal static UiLabel MakeLabel(Transform parent, string name, Vector3 at, float size, int depth)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalScale = Vector3.One;
        go.Transform.LocalPosition = at;
        UiLabel text = go.AddComponent<UiLabel>();
        text.FontSize = size;
        text.Depth = depth;
        text.Width = 400f;
        // Height follows the font size: 24 gives 31.2.
        text.Height = size * 1.3f;
        text.Overflow = UiLabelOverflow.Shrink;

        // Marker names are the player's own text, shown as typed.
        text.SupportMarkup = false;
        return text;
    }

    /// <summary>Follows the marker's scene object; shown while the marker is tracked.</summary>
    public void Bind(CustomMapMarker? marker)
    {
        // Leave the old marker before the field is overwritten; otherwise it would go on notifying
        // this view. Binding null stops here and leaves the target, icon and visibility as they
        // were.
        Marker?.RemoveObserver(this);
        Marker = marker;
        if (marker == null)
        {
            return;
        }

        marker.AddObserver(this);
        // The position is copied once, from the scene object if there is one, else from the
        // marker's own data; UpdateOnStrip works from this copy.
        target = marker.SceneMarker?.Transform.Position ?? marker.Position;
        GameObject.SetActive(marker.IsTracked);
        RefreshIcon();
    }

    public void SetTarget(Vector3 position, string text)
    {
        target = position;
        label = text;
    }

    public void OnModelChanged(IObservableModel sender, string name, object? value)
    {
        switch (name)
        {
            case CustomMapMarker.TrackingStateChanged:
                GameObject.SetActive(Marker?.IsTracked == true);
                break;
            case CustomMapMarker.IconChanged:
                RefreshIcon();
                break;
            // Only hides the view; the subscription lasts until the next Bind or OnDestroy.
            case CustomMapMarker.ManualDestroy:
                GameObject.SetActive(false);
                break;
        }
    }

    /// <summary>The icon where the target shows across the view, or at the strip's end with an arrow; the distance
    /// text at most every 0.1 s.</summary>
    public void UpdateOnStrip(Camera camera, Vector3 player, float panelWidth, float stripWidth, float dt)
    {
        ArgumentNullException.ThrowIfNull(camera);
        // Height is left out, so the distance is horizontal: 30 along X and 40 along Z read as 50,
        // however high the target lies.
        Vector3 flat = new(target.X - player.X, 0f, target.Z - player.Z);
        // The target is projected at the player's height, so its own altitude does not shift the
        // icon.
        Vector3 v = camera.WorldToViewportPoint(new Vector3(target.X, player.Y, target.Z));
        // With a panel of 1000 and a strip of 600, the strip spans viewport 0.2 to 0.8. A point at
        // 0.5 gives X 0; one at 0.9 is off the strip, with X 300 and the right arrow at alpha 0.5.
        NavigatorPlacement placement = NavigatorStrip.Place(v.X, v.Z, panelWidth, stripWidth);
        Widget?.ShowPlacement(placement, Label);
        if (placement.OnStrip)
        {
            distanceTimer += dt;
            // An empty text is filled at once, without waiting for the timer. The timer runs only
            // while the target is on the strip.
            if (distanceTimer > UiNavigatorHudWidget.DistanceRefreshTime || DistanceLabel?.Text.Length == 0)
            {
                distanceTimer = 0f;
                if (DistanceLabel != null)
                {
                    DistanceLabel.Text = DistanceFormatter.Format(flat.Length());
                }
            }
        }

        if (Icon != null)
        {
            Icon.Enabled = placement.OnStrip;
        }

        if (DistanceLabel != null)
        {
            DistanceLabel.Enabled = placement.OnStrip;
        }

        lastX = placement.X ?? lastX;
        Transform.LocalPosition = new Vector3(lastX, 0f, 0f);
    }

    /// <summary>
    /// Without this the marker would still hold and notify a destroyed view.
    /// </summary>
    protected override void OnDestroy() => Marker?.RemoveObserver(this);

    private void RefreshIcon()
    {
        if (Icon == null || Marker == null)
        {
            return;
        }

        Icon.SpriteName = Marker.GetIconName();
        Icon.Color = Marker.GetColor();
    }
}
