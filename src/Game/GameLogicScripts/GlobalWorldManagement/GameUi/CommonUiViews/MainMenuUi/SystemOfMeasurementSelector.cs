/*
 * Flips the game's unit setting between imperial and international and redraws the widget from it.
 * A click on the root object runs Toggle, which writes the setting and calls Refresh; Refresh
 * reads it back, so the label and both sprites follow the settings and not a copy held here. Code
 * that changes the unit elsewhere has to call Refresh for the widget to follow.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameSettings;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;

/// <summary>Metric or imperial units: a tap flips the unit system of the settings in memory at once; it is stored with
/// the next settings save.</summary>
public sealed class SystemOfMeasurementSelector : UiBaseWidgetView
{
    public const string ImperialKey = "units-imperial";
    public const string InternationalKey = "units-international";

    public UiSprite? TopToggle { get; set; }

    public UiSprite? BottomToggle { get; set; }

    public UiLabel? Label { get; set; }

    public void Toggle()
    {
        GameSettingsModel settings = SettingsManager.GetSettings();
        // Any value other than ImperialSystem becomes ImperialSystem, so two taps starting from
        // InternationalSystem lead back to it.
        settings.MeasurementSystem = settings.MeasurementSystem == SystemOfMeasurement.ImperialSystem
            ? SystemOfMeasurement.InternationalSystem
            : SystemOfMeasurement.ImperialSystem;
        Refresh();
    }

    public void Refresh()
    {
        bool imperial = SettingsManager.GetSettings().MeasurementSystem == SystemOfMeasurement.ImperialSystem;
        if (Label != null)
        {
            Label.Key = imperial ? ImperialKey : InternationalKey;
        }

        // The two calls get opposite flags, so one sprite has the enabled colour: top for
        // international, bottom for imperial.
        Paint(TopToggle, !imperial);
        Paint(BottomToggle, imperial);
    }

    protected override void OnInitialized()
    {
        UiEventListener.Get(RootObject).Click += _ => Toggle();
        Refresh();
    }

    private static void Paint(UiSprite? toggle, bool enabled)
    {
        if (toggle != null)
        {
            toggle.Color = ColorSchemesManager.GetColor(enabled ? ColorSchemeKeys.ButtonToggleEnabledColor : ColorSchemeKeys.ButtonToggleDisabledColor);
        }
    }
}
