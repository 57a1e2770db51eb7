/*
 * Opens the main menu's options dialog in a booted game and checks what a tap does to the live
 * settings, the dialog's own widgets and the stored preferences. Each test boots its own game,
 * taps the settings button and only then calls Dialog to get the open view, whose widgets it reads
 * and in places sets directly. The language test expects every tap to take effect at once. The
 * other test changes several settings and taps the save button before it reads most of them back.
 */
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.GameSettings;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;
using Driftisle.Platform;
using static Driftisle.Tests.MainMenu.MenuRun;

namespace Driftisle.Tests.MainMenu;

/// <summary>Every setting of the options dialog, tapped as the player does.</summary>
public sealed class OptionsDialogTests
{
    /// <summary>
    /// Listed in the order the next button reaches them, beginning one step after English. The list
    /// ends on English, so one step back afterwards must give Japanese, the entry before it.
    /// </summary>
    private static readonly string[] Cycle =
    {
        "Russian", "Italian", "German", "French", "Spanish", "Portuguese", "Turkish", "Polish", "Indonesian", "Thai", "Korean", "Japanese", "English",
    };

    [Fact]
    public void The_language_arrows_cycle_through_all_thirteen_languages_each_applied_and_shown_at_once()
    {
        using GameBoot boot = BootToMenu();
        Tap(boot, SettingsButton);
        UiMainMenuOptionsDialogView options = Dialog();
        foreach (string language in Cycle)
        {
            Tap(boot, Options + "LanguageSelector/NextButton");
            Assert.Equal((language, language), (Localization.Language, SettingsManager.GetSettings().CurrentLanguage));
            Assert.Equal(LanguageSelector.ShownNameOf(language), options.LanguageSelectorWidget!.LanguageLabel!.Text);
        }

        Tap(boot, Options + "LanguageSelector/PreviousButton");
        Assert.Equal("Japanese", Localization.Language);
        Assert.Equal("設定", Localization.Get("ui-settings"));
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void Units_vibration_auto_aim_and_the_preset_sliders_are_saved_with_the_save_button()
    {
        using GameBoot boot = BootToMenu();
        GameSettingsModel settings = SettingsManager.GetSettings();
        SystemOfMeasurement before = settings.MeasurementSystem;
        Tap(boot, SettingsButton);
        UiMainMenuOptionsDialogView options = Dialog();

        Tap(boot, Options + "UnitsSelector");
        // The units change in the settings object on the tap itself, well before the save button.
        // This object was fetched before the dialog opened, so the dialog must write to that same
        // instance.
        Assert.NotEqual(before, settings.MeasurementSystem);
        Assert.Equal(settings.MeasurementSystem == SystemOfMeasurement.ImperialSystem ? "units-imperial" : "units-international", options.SystemOfMeasurementSelectorWidget!.Label!.Key);
        Tap(boot, Options + "VibrateToggle");
        Tap(boot, Options + "AutoAimToggle");
        UiInput.Drag(boot.Engine, Options + "Graphics/Bar", new System.Numerics.Vector2(400f, 0f));
        boot.Tick(14);
        // Only the graphics slider was dragged, so these three levels show that a preset moves the
        // other sliders with it.
        Assert.Equal((3, 100, 100), (options.ShadowsQuality!.GetLevel(), options.DrawDistance!.GetLevel(), options.GrassAmount!.GetLevel()));
        options.GraphicsSettings!.SetLevel(1);
        Assert.Equal((1, 50, 25), (options.ShadowsQuality.GetLevel(), options.DrawDistance.GetLevel(), options.GrassAmount.GetLevel()));
        // Raises the shadows alone after preset 1 had set them to 1. The save below must keep this
        // 3 next to the Medium preset.
        options.ShadowsQuality.SetLevel(3);
        options.ControlSensivity!.ScrollBar!.Value = 0.3f;
        Tap(boot, Options + "SaveButton");

        Assert.Equal((true, true, GraphicsPresets.Medium, 3), (settings.DisableVibrate, settings.AutoAimMode, settings.GraphicsSettings.Preset, settings.GraphicsSettings.GetShadows()));
        Assert.Equal(1.2f, settings.ControlSensitivity, 3);
        string saved = PlayerPrefs.GetString("SavedGameSettings", string.Empty);
        Assert.Contains("\"disable_vibrate\":true", saved, StringComparison.Ordinal);
        // The units were toggled once, so the stored flag is true exactly when the test began with
        // international units.
        Assert.Contains("\"use_imperial_system\":" + (before == SystemOfMeasurement.InternationalSystem ? "true" : "false"), saved, StringComparison.Ordinal);
        Assert.Empty(boot.Errors);
    }

    /// <summary>
    /// Single throws unless exactly one dialog has this name, so call this only once the dialog is
    /// open.
    /// </summary>
    private static UiMainMenuOptionsDialogView Dialog() =>
        (UiMainMenuOptionsDialogView)DisplayManager.Instance!.CurrentScreen()!.DialogViews.Single(d => d.ViewName == UiMainMenuOptionsDialogView.DIALOG_NAME);
}
