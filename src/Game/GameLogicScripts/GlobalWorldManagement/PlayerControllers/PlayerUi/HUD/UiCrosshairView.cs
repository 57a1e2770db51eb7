/*
 * Maps the HUD mode to a crosshair mode and shows the matching child widget. The hit marker works
 * independently: it is played by a UI event, whatever crosshair mode is set.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>The centre of the HUD: the circle or the fire-weapon crosshair by HUD mode, and the hit marker.</summary>
public sealed class UiCrosshairView : UiBaseWidgetView, IUiEventListener
{
    public UiHitIndicatorView? HitIndicatorView { get; set; }

    public UiCircleCrosshairView? CircleCrosshairView { get; set; }

    public UiFireWeaponCrosshairView? FireWeaponCrosshairView { get; set; }

    public CrosshairMode Mode { get; private set; }

    public void SetHudMode(PlayerHudMode mode)
    {
        // FireWeaponWithAim keeps the weapon crosshair, while FireWeaponAim turns it off. Modes
        // not named here, such as MeleeWeapon or Placeable, fall to the circle, as would a newly
        // added one.
        SetCrosshairMode(mode switch
        {
            PlayerHudMode.FireWeapon or PlayerHudMode.FireWeaponWithAim => CrosshairMode.FireWeapon,
            PlayerHudMode.SniperAim or PlayerHudMode.FireWeaponAim => CrosshairMode.Off,
            _ => CrosshairMode.Circle,
        });
    }

    public void SetCrosshairMode(CrosshairMode mode)
    {
        Mode = mode;
        // Both views are set on each call, so at most one is requested visible, and Off hides
        // both.
        HudButtons.ShowOrHide(CircleCrosshairView, mode == CrosshairMode.Circle);
        HudButtons.ShowOrHide(FireWeaponCrosshairView, mode == CrosshairMode.FireWeapon);
    }

    public void OnUiEvent(UiEvent uiEvent)
    {
        if (uiEvent.Name == UiEvent.ShowHitIndicatorName)
        {
            HitIndicatorView?.Play();
        }
    }

    protected override void OnInitialized()
    {
        HitIndicatorView?.InitWidget(this, null);
        // Registered from initialization until OnRelease, regardless of whether the widget is
        // shown in between.
        UiEventDispatcher.GetInstance().AddListener(UiEventType.CrosshairEvents, this);
    }

    protected override void OnRelease() => UiEventDispatcher.GetInstance().RemoveListener(UiEventType.CrosshairEvents, this);
}
