/*
 * Keeps an on/off state, shows it as the icon's colour and reports changes through OnStateChanged,
 * whether they come from a tap or from SetState.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;

/// <summary>An on/off button: a tap flips it; its icon takes the colour scheme's enabled or disabled colour.</summary>
public sealed class UiToggleButton : UiBaseWidgetView
{
    public Action<bool>? OnStateChanged { get; set; }

    public UiSprite? ButtonIcon { get; set; }

    public UiSprite? ButtonBackground { get; set; }

    public bool IsOn { get; private set; }

    /// <summary>
    /// The state and colour are updated before the callback, so a handler that reads IsOn sees the
    /// new value.
    /// </summary>
    public void Toggle()
    {
        IsOn = !IsOn;
        RefreshColor();
        OnStateChanged?.Invoke(IsOn);
    }

    /// <summary>
    /// With notify set, the callback runs even if the state did not change; pass false to show a
    /// stored value without triggering the handler.
    /// </summary>
    public void SetState(bool on, bool notify)
    {
        IsOn = on;
        RefreshColor();
        if (notify)
        {
            OnStateChanged?.Invoke(IsOn);
        }
    }

    public void RefreshColor()
    {
        if (ButtonIcon != null)
        {
            ButtonIcon.Color = ColorSchemesManager.GetColor(IsOn ? ColorSchemeKeys.ButtonToggleEnabledColor : ColorSchemeKeys.ButtonToggleDisabledColor);
        }
    }

    protected override void OnInitialized()
    {
        UiEventListener.Get(RootObject).Click += _ => Toggle();
        IsOn = false;
        RefreshColor();
    }
}
