/*
 * Owns the HUD's child views and is the single entry point through which other code drives them.
 * OnInitialized sets the children up and selects the empty-hands mode; OnShow and OnHide then show
 * or hide some of them and attach or detach the panel from the event bus. While attached,
 * OnMessage turns renovation messages into ring progress and passes income notifications to their
 * widget. Child views are optional, so calls to a missing one are skipped.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.NotificationsUi;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>
/// The walking player's HUD panel: the touch controls, the crosshair, the button set of the item in hand, the hint,
/// the income notices and the interaction ring. It keeps no mode of its own: each item-mode view decides for itself.
/// </summary>
public sealed class UiPlayerHudPanel : UiBasePanelView, IEventBusSubscriber
{
    public const string PANEL_NAME = "PlayerHudPanel";
    /// <summary>
    /// Needs a float payload, the share done, which goes to the ring as its fill.
    /// </summary>
    public const string SurfaceRenovationProgressName = "surface_renovation_progress";
    public const string SurfaceRenovationFinishedName = "surface_renovation_finished";
    public const string SurfaceRenovationCancelledName = "surface_renovation_cancelled";

    public UiScreenJoystick? ScreenJoystick { get; set; }

    /// <summary>The running craft's indicator beside the craft button.</summary>
    public CraftUi.CraftProgressWidget? CraftProgressWidget { get; set; }

    public QuickSlotsWidget? QuickSlotsWidget { get; set; }

    public UiPlayerHudButtonsView? PlayerHudButtons { get; set; }

    public UiCrosshairView? CrosshairView { get; set; }

    public UiInteractiveObjectHintView? InteractiveObjectHint { get; set; }

    public UiResourceIncomeWidget? ResourceIncomeWidget { get; set; }

    public UiEmptyHandsViewHud? EmptyHandsViewHud { get; set; }

    public UiWeaponViewHud? WeaponViewHud { get; set; }

    public SniperRifleAimView? SniperRifleAimView { get; set; }

    public UiMeleeWeaponViewHud? MeleeWeaponViewHud { get; set; }

    public UiConstructionButtonsView? ConstructionButtons { get; set; }

    public UiInteractionIndicatorView? InteractionIndicatorView { get; set; }

    /// <summary>The day quest or story widget of the game's mode.</summary>
    public QuestUi.UiQuestsHudWidget? QuestsHudWidget { get; set; }

    /// <summary>The message topics the panel listens to while shown.</summary>
    public bool IsSubscribed { get; private set; }

    /// <summary>
    /// Every mode-dependent view is told of every change, since a view has to hear of the other
    /// modes to know when to hide. A new item-mode view must be added here as well as in
    /// OnInitialized.
    /// </summary>
    public void SetHudMode(PlayerHudMode mode)
    {
        WeaponViewHud?.SetHudMode(mode);
        MeleeWeaponViewHud?.SetHudMode(mode);
        ConstructionButtons?.SetHudMode(mode);
        EmptyHandsViewHud?.SetHudMode(mode);
        SniperRifleAimView?.SetHudMode(mode);
        CrosshairView?.SetHudMode(mode);
    }

    /// <summary>
    /// Null when there is no crosshair view or it has no fire weapon crosshair, so callers must
    /// check.
    /// </summary>
    public UiFireWeaponCrosshairView? GetFireWeaponCrosshair() => CrosshairView?.FireWeaponCrosshairView;

    public void SetInteractiveObjectHint(string? text) => InteractiveObjectHint?.SetText(text);

    public void SetMoveFurnitureButtonVisible(bool visible) => EmptyHandsViewHud?.SetMoveFurnitureButtonVisible(visible);

    /// <summary>
    /// The first call after a hide also fades the ring in, so no separate call is needed to show
    /// it.
    /// </summary>
    public void SetInteractionProgress(float progress) => InteractionIndicatorView?.SetProgress(progress);

    public void HideInteractionIndicator(bool immediately) => InteractionIndicatorView?.Hide(immediately);

    public void OnMessage(EventBusMessage message)
    {
        switch (message.Topic)
        {
            // The type test is part of the case: a progress message whose payload is not a float
            // matches nothing and is ignored.
            case Topic.ConstructionEvents when message.Name == SurfaceRenovationProgressName && message.Payload is float progress:
                SetInteractionProgress(progress);
                break;
            // Finishing and cancelling end alike: the ring vanishes at once, without its fade.
            case Topic.ConstructionEvents when message.Name is SurfaceRenovationFinishedName or SurfaceRenovationCancelledName:
                HideInteractionIndicator(true);
                break;
            case Topic.NotificationEvents:
                // Any message on this topic gets here whatever its name; a payload of another type
                // becomes null, and the widget is still called with it.
                ResourceIncomeWidget?.Show(message.Payload as ResourceIncomeNotification);
                break;
        }
    }

    /// <summary>The child views in their fixed order; the quests widget comes with the quests.</summary>
    protected override void OnInitialized()
    {
        ScreenJoystick?.InitWidget(this, null);
        QuickSlotsWidget?.InitWidget(this, null);
        PlayerHudButtons?.InitWidget(this, null);
        CrosshairView?.InitWidget(this, null);
        InteractiveObjectHint?.InitWidget(this, null);
        ResourceIncomeWidget?.InitWidget(this, null);
        EmptyHandsViewHud?.InitWidget(this, null);
        WeaponViewHud?.InitWidget(this, null);
        SniperRifleAimView?.InitWidget(this, null);
        MeleeWeaponViewHud?.InitWidget(this, null);
        ConstructionButtons?.InitWidget(this, null);
        InteractionIndicatorView?.InitWidget(this, null);
        CraftProgressWidget?.InitWidget(this, null);
        QuestsHudWidget?.InitWidget(this, null);
        // Comes after the children are initialised, so that their own setup cannot override the
        // visibility chosen by the mode.
        SetHudMode(PlayerHudMode.EmptyHands);
    }

    protected override void OnShow()
    {
        // Only these three are shown by hand; the item-mode views are left to SetHudMode.
        ScreenJoystick?.Show(null);
        QuickSlotsWidget?.Show(null);
        QuestsHudWidget?.Show(null);
        Subscribe();
    }

    protected override void OnHide()
    {
        // Messages are cut off before the widgets are hidden, so that a late notification cannot
        // bring the income widget back. The income widget is hidden here but not shown in OnShow,
        // because a notification is what calls its Show.
        Unsubscribe();
        ScreenJoystick?.Hide();
        QuickSlotsWidget?.Hide();
        QuestsHudWidget?.Hide();
        ResourceIncomeWidget?.Hide();
    }

    protected override void OnRelease()
    {
        // Covers a panel released while still shown; after a normal hide the bus has already been
        // left, and the test avoids doing it twice.
        if (Shown)
        {
            Unsubscribe();
        }
    }

    private void Subscribe()
    {
        // These topics must match the ones in Unsubscribe, and any topic handled in OnMessage must
        // be listed in both.
        EventBus.GetInstance().Subscribe(Topic.NotificationEvents, this);
        EventBus.GetInstance().Subscribe(Topic.ConstructionEvents, this);
        // The flag only reports the state: neither method tests it, so it is the pairing of show
        // with hide or release that keeps the calls balanced.
        IsSubscribed = true;
    }

    private void Unsubscribe()
    {
        EventBus.GetInstance().Unsubscribe(Topic.NotificationEvents, this);
        EventBus.GetInstance().Unsubscribe(Topic.ConstructionEvents, this);
        IsSubscribed = false;
    }
}
