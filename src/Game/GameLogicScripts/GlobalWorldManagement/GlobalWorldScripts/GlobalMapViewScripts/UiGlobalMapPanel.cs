using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerMapManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapViewScripts;

/// <summary>
/// "MapPanel", over the local map: the map's picture with its icons and clouds, a close button, the four marker
/// filters and the button that switches marker-place mode, in which a tap on the map places a marker.
/// </summary>
public sealed class UiGlobalMapPanel : UiFullScreenPanelView
{
    /// <summary>As the close button: the maps go and the player gets the controls back.</summary>
    public override bool OnBackKey()
    {
        GlobalWorldController.Instance?.CloseMaps();
        return true;
    }

    public const string PANEL_NAME = "MapPanel";
    public static readonly Color PlaceModeColor = new(0f, 0.8f, 0.1f, 1f);

    public UiTexture? MapSurface { get; set; }

    public GameObject? IconsRootObject { get; set; }

    public GameObject? CloudsRootObject { get; set; }

    public UiLabel? TitleLabel { get; set; }

    public UiLabel? HintLabel { get; set; }

    public GameObject? CloseButton { get; set; }

    public UiToggleButton? UserMarkersToggle { get; set; }

    public UiToggleButton? AnimalZonesToggle { get; set; }

    public UiToggleButton? TravelerShacksToggle { get; set; }

    public UiToggleButton? TransportToggle { get; set; }

    public GameObject? PlaceMarkerButton { get; set; }

    public UiSprite? PlaceMarkerIcon { get; set; }

    public GlobalMapView? MapView { get; private set; }

    public bool IsMarkerPlaceModeEnabled { get; private set; }

    public Transform? IconsRoot => IconsRootObject?.Transform;

    public Transform? CloudsRoot => CloudsRootObject?.Transform;

    private PlayerMapController? Map => MapView?.Map;

    /// <summary>The panel for the map view, anchored to the screen and hidden until the map shows it.</summary>
    public static UiGlobalMapPanel? Open(GlobalMapView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        DisplayManager? display = DisplayManager.Instance;
        if (display?.OpenPanel(PANEL_NAME, null) is not UiGlobalMapPanel panel)
        {
            return null;
        }

        panel.MapView = view;
        panel.AnchorTo(display.CurrentScreen()?.Transform);
        panel.Bind();
        panel.Hide();
        return panel;
    }

    public void SetMarkerPlaceMode(bool on)
    {
        IsMarkerPlaceModeEnabled = on;
        if (PlaceMarkerIcon != null)
        {
            PlaceMarkerIcon.Color = on ? PlaceModeColor : Color.White;
        }

        HintLabel?.GameObject.SetActive(on);
    }

    /// <summary>The button exists only while the player's markers are shown; hiding them ends place mode.</summary>
    public void RefreshPlaceMarkerButton()
    {
        bool shown = Map?.IsUserMarkersShown == true;
        if (!shown)
        {
            SetMarkerPlaceMode(false);
        }

        PlaceMarkerButton?.SetActive(shown);
    }

    /// <summary>A cloud under the clouds root: over the map's picture, which the clouds belong to, and under every
    /// icon on it.</summary>
    public UiSprite CreateCloud()
    {
        var go = new GameObject("Cloud");
        go.Transform.SetParent(CloudsRoot ?? Transform, false);
        go.Transform.LocalScale = Vector3.One;
        UiSprite sprite = go.AddComponent<UiSprite>();
        sprite.AtlasName = GlobalMapIconView.AtlasName;
        sprite.SpriteName = "map_cloud";
        sprite.Type = UiSpriteType.Simple;
        sprite.Depth = 1;
        sprite.Color = new Color(1f, 1f, 1f, 0.55f);
        return sprite;
    }

    protected override void OnInitialized()
    {
        if (MapSurface != null && MapView?.CameraView != null)
        {
            MapSurface.Texture = MapView.CameraView.MapCamera?.TargetTexture;
        }

        if (MapSurface != null)
        {
            // The map's camera reads the touches on the surface itself; the surface only takes them from the UI.
            UiEventListener.Get(MapSurface.GameObject);
        }

        if (CloseButton != null)
        {
            UiEventListener.Get(CloseButton).Click += _ => GlobalWorldController.Instance?.CloseMaps();
        }

        if (PlaceMarkerButton != null)
        {
            UiEventListener.Get(PlaceMarkerButton).Click += _ => SetMarkerPlaceMode(!IsMarkerPlaceModeEnabled);
        }
    }

    protected override void OnShow()
    {
        SetMarkerPlaceMode(false);
        if (TitleLabel != null && MapView?.Scene != null)
        {
            TitleLabel.Text = Localization.Get(MapView.Scene.LocalizedName);
        }
    }

    protected override void OnHide() => SetMarkerPlaceMode(false);

    /// <summary>The toggles take the model's filters; each change goes to the model and to the map at once.</summary>
    private void Bind()
    {
        if (MapSurface != null && MapView?.CameraView != null)
        {
            MapSurface.Texture = MapView.CameraView.MapCamera?.TargetTexture;
            MapView.CameraView.Surface = MapSurface;
        }

        BindToggle(UserMarkersToggle, m => m.IsUserMarkersShown, (m, on) => m.IsUserMarkersShown = on);
        BindToggle(AnimalZonesToggle, m => m.IsAnimalZoneMarkersShown, (m, on) => m.IsAnimalZoneMarkersShown = on);
        BindToggle(TravelerShacksToggle, m => m.IsTravelerShackMarkersShown, (m, on) => m.IsTravelerShackMarkersShown = on);
        BindToggle(TransportToggle, m => m.IsTransportMarkersShown, (m, on) => m.IsTransportMarkersShown = on);
        RefreshPlaceMarkerButton();
    }

    private void BindToggle(UiToggleButton? toggle, Func<PlayerMapController, bool> read, Action<PlayerMapController, bool> write)
    {
        if (toggle == null)
        {
            return;
        }

        toggle.InitWidget(this, null);
        if (Map != null)
        {
            toggle.SetState(read(Map), notify: false);
        }

        toggle.OnStateChanged += on =>
        {
            if (Map != null)
            {
                write(Map, on);
            }

            RefreshPlaceMarkerButton();
            MapView?.ApplyMarkerFilters();
        };
    }
}
