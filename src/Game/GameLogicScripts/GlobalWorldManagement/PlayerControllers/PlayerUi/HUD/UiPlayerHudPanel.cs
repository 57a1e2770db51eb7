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
    public const string SurfaceRenovationProgressName = "surface_renovation_progress";
    public const string SurfaceRenovationFinishedName = "surface_renovation_finished";
    public const string SurfaceRenovationCancelledName = "surface_renovation_cancelled";

    public UiScreenJoystick? _screenJoystick { get; set; }

    public QuickSlotsWidget? _quickSlotsWidget { get; set; }

    public UiPlayerHudButtonsView? _playerHudButtons { get; set; }

    public UiCrosshairView? _crosshairView { get; set; }

    public UiInteractiveObjectHintView? _interactiveObjectHint { get; set; }

    public UiResourceIncomeWidget? _resourceIncomeWidget { get; set; }

    public UiEmptyHandsViewHud? _emptyHandsViewHud { get; set; }

    public UiWeaponViewHud? _weaponViewHud { get; set; }

    public SniperRifleAimView? _sniperRifleAimView { get; set; }

    public UiMeleeWeaponViewHud? _meleeWeaponViewHud { get; set; }

    public UiConstructionButtonsView? _constructionButtons { get; set; }

    public UiInteractionIndicatorView? _interactionIndicatorView { get; set; }

    /// <summary>The message topics the panel listens to while shown.</summary>
    public bool IsSubscribed { get; private set; }

    public void SetHudMode(PlayerHudMode mode)
    {
        _weaponViewHud?.SetHudMode(mode);
        _meleeWeaponViewHud?.SetHudMode(mode);
        _constructionButtons?.SetHudMode(mode);
        _emptyHandsViewHud?.SetHudMode(mode);
        _sniperRifleAimView?.SetHudMode(mode);
        _crosshairView?.SetHudMode(mode);
    }

    public UiFireWeaponCrosshairView? GetFireWeaponCrosshair() => _crosshairView?._fireWeaponCrosshairView;

    public void SetInteractiveObjectHint(string? text) => _interactiveObjectHint?.SetText(text);

    public void SetMoveFurnitureButtonVisible(bool visible) => _emptyHandsViewHud?.SetMoveFurnitureButtonVisible(visible);

    public void SetInteractionProgress(float progress) => _interactionIndicatorView?.SetProgress(progress);

    public void HideInteractionIndicator(bool immediately) => _interactionIndicatorView?.Hide(immediately);

    public void OnMessage(EventBusMessage message)
    {
        switch (message.Topic)
        {
            case Topic.ConstructionEvents when message.Name == SurfaceRenovationProgressName && message.Payload is float progress:
                SetInteractionProgress(progress);
                break;
            case Topic.ConstructionEvents when message.Name is SurfaceRenovationFinishedName or SurfaceRenovationCancelledName:
                HideInteractionIndicator(true);
                break;
            case Topic.NotificationEvents:
                _resourceIncomeWidget?.Show(message.Payload as ResourceIncomeNotification);
                break;
        }
    }

    /// <summary>The child views in their fixed order; the quests widget comes with the quests.</summary>
    protected override void OnInitialized()
    {
        _screenJoystick?.InitWidget(this, null);
        _quickSlotsWidget?.InitWidget(this, null);
        _playerHudButtons?.InitWidget(this, null);
        _crosshairView?.InitWidget(this, null);
        _interactiveObjectHint?.InitWidget(this, null);
        _resourceIncomeWidget?.InitWidget(this, null);
        _emptyHandsViewHud?.InitWidget(this, null);
        _weaponViewHud?.InitWidget(this, null);
        _sniperRifleAimView?.InitWidget(this, null);
        _meleeWeaponViewHud?.InitWidget(this, null);
        _constructionButtons?.InitWidget(this, null);
        _interactionIndicatorView?.InitWidget(this, null);
        SetHudMode(PlayerHudMode.EmptyHands);
    }

    protected override void OnShow()
    {
        _screenJoystick?.Show(null);
        _quickSlotsWidget?.Show(null);
        Subscribe();
    }

    protected override void OnHide()
    {
        Unsubscribe();
        _screenJoystick?.Hide();
        _quickSlotsWidget?.Hide();
        _resourceIncomeWidget?.Hide();
    }

    protected override void OnRelease()
    {
        if (Shown)
        {
            Unsubscribe();
        }
    }

    private void Subscribe()
    {
        EventBus.GetInstance().Subscribe(Topic.NotificationEvents, this);
        EventBus.GetInstance().Subscribe(Topic.ConstructionEvents, this);
        IsSubscribed = true;
    }

    private void Unsubscribe()
    {
        EventBus.GetInstance().Unsubscribe(Topic.NotificationEvents, this);
        EventBus.GetInstance().Unsubscribe(Topic.ConstructionEvents, this);
        IsSubscribed = false;
    }
}
