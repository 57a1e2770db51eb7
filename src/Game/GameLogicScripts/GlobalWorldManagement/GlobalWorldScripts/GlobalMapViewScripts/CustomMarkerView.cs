/*
 * Ties a map icon to one player marker by observing it: Bind subscribes the view, and the marker's
 * change notices then come back through OnModelChanged, which redraws just the icon, the name or
 * both. Bind must have a marker before the view can be shown or opened for editing; binding null
 * detaches it again. Release detaches first and then destroys the object.
 */
using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.MapCameras;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerMapManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapViewScripts;

/// <summary>
/// One of the player's markers on the local map: its icon in its colour, opaque with its name while tracked, faded
/// without it otherwise. A tap opens its edit panel.
/// </summary>
public sealed class CustomMarkerView : GlobalMapIconView, IMapTapTarget, IModelObserver
{
    public const float UntrackedAlpha = 0.33f;

    public CustomMapMarker? Marker { get; private set; }

    public override Vector3 GetMapPosition() => Marker?.Position ?? Vector3.Zero;

    /// <summary>
    /// Leaves the old marker before taking the new one, so a reused view hears from one marker at a
    /// time. With null it stops there, and the icon and label keep their last look; hiding is up to
    /// SetShown.
    /// </summary>
    public void Bind(CustomMapMarker? marker)
    {
        Marker?.RemoveObserver(this);
        Marker = marker;
        if (marker == null)
        {
            return;
        }

        marker.AddObserver(this);
        RefreshIcon();
        RefreshNameLabel();
    }

    /// <summary>Shown only while bound to a marker.</summary>
    public void SetShown(bool shown) => GameObject.SetActive(shown && Marker != null);

    public void RefreshIcon()
    {
        if (Marker == null || Icon == null)
        {
            return;
        }

        Icon.SpriteName = Marker.GetIconName();
        Color color = Marker.GetColor();
        // Only the alpha depends on tracking: a colour (1, 0.5, 0) is drawn as (1, 0.5, 0, 1)
        // while tracked and (1, 0.5, 0, 0.33) otherwise.
        Icon.Color = new Color(color.R, color.G, color.B, Marker.IsTracked ? 1f : UntrackedAlpha);
    }

    public void RefreshNameLabel()
    {
        if (NameLabel == null)
        {
            return;
        }

        bool tracked = Marker?.IsTracked == true;
        NameLabel.GameObject.SetActive(tracked);
        if (tracked)
        {
            SetName(Marker!.Name);
        }
    }

    public void OnModelChanged(IObservableModel sender, string name, object? value)
    {
        switch (name)
        {
            case CustomMapMarker.TrackingStateChanged:
                RefreshIcon();
                RefreshNameLabel();
                break;
            case CustomMapMarker.IconChanged:
                RefreshIcon();
                break;
            case CustomMapMarker.NameChanged:
                RefreshNameLabel();
                break;
            case CustomMapMarker.ManualDestroy:
                // Unbinding comes first: with no marker, SetShown gives false even when a later
                // filter pass asks for true, so the view stays hidden until the map is cleared.
                Bind(null);
                SetShown(false);
                break;
        }
    }

    public void OnMapTap()
    {
        if (UiCustomMarkerEditPanelView.Instance != null)
        {
            return;
        }

        if (Marker == null)
        {
            Debug.LogError("marker editing prevented, _targetCustomMarker is null");
            return;
        }

        // A missing display manager or a panel of another type gives null here, and the tap then
        // does nothing.
        var panel = DisplayManager.Instance?.OpenPanel(UiCustomMarkerEditPanelView.PANEL_NAME, null) as UiCustomMarkerEditPanelView;
        panel?.SetTarget(Marker);
    }

    public override void Release()
    {
        Bind(null);
        base.Release();
    }
}
