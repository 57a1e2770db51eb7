/*
 * Edits one CustomMapMarker in place, with no separate save step. SetTarget fills the widgets and
 * subscribes to the marker; the button and keyboard handlers then change only the marker or its
 * controller, and the widgets are redrawn when OnModelChanged reports what changed. OnInit wires
 * the buttons, OnShow publishes the panel as Instance and suspends the map's touches, and
 * OnRelease undoes the subscription and the publishing. Until SetTarget has run, Target is null
 * and the edits do nothing.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.InputManagement;
using Driftisle.CoreScripts.InputManagement.ConcreteInputControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerMapManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapViewScripts;

/// <summary>
/// "CustomMarkerEditPanel": renames one marker with the keyboard (the map follows the typing), steps its icon and
/// colour, tracks or untracks it and deletes it. At most one is open; the map takes no touches meanwhile.
/// </summary>
public sealed class UiCustomMarkerEditPanelView : UiBasePanelView, ITextInputReceiver, IModelObserver
{
    public const string PANEL_NAME = "CustomMarkerEditPanel";

    public UiLabel? EditingTipLabel { get; set; }

    public UiLabel? MarkerNameLabel { get; set; }

    public GameObject? EditNameButton { get; set; }

    public UiSprite? MarkerIcon { get; set; }

    public GameObject? MarkerIconButton { get; set; }

    public UiSprite? MarkerColorIcon { get; set; }

    public GameObject? MarkerColorButton { get; set; }

    public GameObject? TrackButton { get; set; }

    public UiLabel? TrackButtonLabel { get; set; }

    public GameObject? DeleteButton { get; set; }

    public GameObject? CloseButton { get; set; }

    /// <summary>The dimmed backdrop; a tap on it does nothing, so a stray tap neither closes the panel nor reaches the map.</summary>
    public GameObject? FadeButton { get; set; }

    public CustomMapMarker? Target { get; private set; }

    public bool IsKeyboardOpen { get; private set; }

    /// <summary>The edit panel that is open in this game, if any.</summary>
    public static UiCustomMarkerEditPanelView? Instance
    {
        // Get does not create the holder, so reading gives null both before any panel was shown
        // and after the last one was released.
        get => ServiceTable.Current.Get<OpenPanel>()?.Panel;
        private set => ServiceTable.Current.GetOrAdd<OpenPanel>().Panel = value;
    }

    /// <summary>
    /// Looked up afresh on each use; without a world controller or map the suspend and resume calls
    /// are skipped.
    /// </summary>
    private static GlobalMapView? MapView => GlobalWorldController.Instance?.GlobalMap;

    /// <summary>
    /// Moves the panel to another marker. The old marker is unsubscribed first, so its later
    /// changes can't redraw a panel that shows the new one. Null is logged and closes the panel.
    /// </summary>
    public void SetTarget(CustomMapMarker? marker)
    {
        Target?.RemoveObserver(this);
        Target = marker;
        if (marker == null)
        {
            Debug.LogError("panel target can not be null");
            Close();
            return;
        }

        RefreshTrackButton();
        RefreshIcons();
        RefreshName();
        marker.AddObserver(this);
    }

    public void EditName()
    {
        // A second tap while typing must not open the keyboard again over the running edit.
        if (IsKeyboardOpen || Target == null)
        {
            return;
        }

        IsKeyboardOpen = true;
        KeyboardTextInput.GetInstance().Open(this, Target.Name);
    }

    public void NextIcon()
    {
        if (Target?.Controller is { } map)
        {
            map.CycleIcon(Target);
        }
    }

    public void NextColor()
    {
        if (Target?.Controller is { } map)
        {
            map.CycleColor(Target);
        }
    }

    /// <summary>
    /// Writes each change straight to the marker; the label follows through NameChanged.
    /// </summary>
    public void OnTextChanged(string text) => Target?.SetName(text);

    public void OnTextDone(string text)
    {
        Target?.SetName(text);
        // Must be cleared here and on cancel, or EditName would refuse to open the keyboard again.
        IsKeyboardOpen = false;
    }

    public void OnTextCancelled() => IsKeyboardOpen = false;

    public void OnModelChanged(IObservableModel sender, string name, object? value)
    {
        // Redraws just the part that changed; other model events are ignored.
        switch (name)
        {
            case CustomMapMarker.TrackingStateChanged:
                RefreshTrackButton();
                break;
            case CustomMapMarker.IconChanged:
                RefreshIcons();
                break;
            case CustomMapMarker.NameChanged:
                RefreshName();
                break;
        }
    }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        Click(EditNameButton, EditName);
        Click(MarkerNameLabel?.GameObject, EditName);
        Click(MarkerIconButton, NextIcon);
        Click(MarkerColorButton, NextColor);
        // The lambda reads Target at the time of the click, so wiring can happen before SetTarget
        // and stays right when the target changes.
        Click(TrackButton, () => Target?.ToggleTracked());
        Click(DeleteButton, () =>
        {
            // Removal comes before Close because OnRelease sets Target to null.
            Target?.Remove();
            Close();
        });
        Click(CloseButton, Close);
    }

    protected override void OnShow()
    {
        Instance = this;
        if (EditingTipLabel != null)
        {
            EditingTipLabel.Text = Localization.Get("ui-edit_custom_marker_tip_0") + "\n" + Localization.Get("ui-edit_custom_marker_tip_1") + "\n"
                + Localization.Get("ui-edit_custom_marker_tip_2");
        }

        MapView?.SuspendTouchInput();
    }

    protected override void OnHide() => MapView?.ResumeTouchInput();

    protected override void OnRelease()
    {
        Target?.RemoveObserver(this);
        Target = null;
        // Clears the slot only if it still holds this panel; a newer one may have taken it in its
        // own OnShow.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }

        MapView?.ResumeTouchInput();
    }

    /// <summary>
    /// Skips widgets the layout lacks. Handlers add up, so wiring the same button twice would run
    /// its action twice per click.
    /// </summary>
    private static void Click(GameObject? button, Action action)
    {
        if (button != null)
        {
            UiEventListener.Get(button).Click += _ => action();
        }
    }

    private void RefreshTrackButton()
    {
        if (TrackButtonLabel != null && Target != null)
        {
            // The label names what a press will do, not the present state: a tracked marker shows
            // the "ui-stop_track" text.
            TrackButtonLabel.Text = Localization.Get(Target.IsTracked ? "ui-stop_track" : "ui-start_track").ToUpperInvariant();
        }
    }

    private void RefreshIcons()
    {
        if (Target == null)
        {
            return;
        }

        // One colour tints both sprites, so the marker icon previews the chosen colour.
        Color color = Target.GetColor();
        if (MarkerIcon != null)
        {
            MarkerIcon.SpriteName = Target.GetIconName();
            MarkerIcon.Color = color;
        }

        if (MarkerColorIcon != null)
        {
            MarkerColorIcon.Color = color;
        }
    }

    private void RefreshName()
    {
        if (MarkerNameLabel != null && Target != null)
        {
            MarkerNameLabel.Text = Target.Name;
        }
    }

    /// <summary>
    /// Holder that lets the service table keep a reference that can be null.
    /// </summary>
    private sealed class OpenPanel
    {
        public UiCustomMarkerEditPanelView? Panel { get; set; }
    }
}
