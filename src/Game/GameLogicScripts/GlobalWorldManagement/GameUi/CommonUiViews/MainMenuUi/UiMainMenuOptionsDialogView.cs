/*
 * Copies the settings model into sliders and toggles when the dialog opens, and back again when
 * save is clicked. OnInit wires the buttons, sets titles and level counts and ends with
 * FillFromSettings, which relies on that setup. Moving the preset slider reaches
 * OnPresetSliderChanged, which moves the three dependent sliders through PresetCoupling but writes
 * no setting. ApplyAndSave reads the widgets into the model, then saves and applies it through the
 * SettingsManager.
 */
using System.Numerics;
using Driftisle.CoreScripts;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameSettings;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;

/// <summary>
/// "MainMenuOptionsDialog": every setting of the game. The language is applied and saved at once and the unit system
/// applied at once; the sliders and toggles are saved with the save button. Moving the preset slider moves the shadow,
/// draw-distance and grass sliders to what the preset stands for; each can then be moved on its own.
/// </summary>
public sealed class UiMainMenuOptionsDialogView : UiBaseDialogView
{
    public const string DIALOG_NAME = "MainMenuOptionsDialog";
    public const string SAVED_NOTIFICATION_KEY = "ui-optins_saved";
    public const string GRAPHICS_SETTINGS_TITLE_KEY = "video_options-graphics_settings";
    public const string SHADOWS_TITLE_KEY = "video_options-shadows";
    public const string DRAW_DISTANCE_TITLE_KEY = "video_options-draw_distance";
    public const string GRASS_AMOUNT_TITLE_KEY = "video_options-grass_amount";
    public const string SENSITIVITY_TITLE_KEY = "control_options-control_sensivity";
    public const string HELP_DIALOG_NAME = "HelpMenuPanel";

    /// <summary>Shadow level, draw-distance level and grass level of 100 that each preset level sets.</summary>
    private static readonly (int Shadows, int DrawDistance, int Grass)[] PresetCoupling =
    {
        (0, 0, 0),
        (1, 50, 25),
        (2, 100, 50),
        (3, 100, 100),
    };

    /// <summary>
    /// The preset last loaded, chosen or saved. OnPresetSliderChanged compares against it to detect
    /// a real change, and ApplyAndSave applies it even when there is no preset slider.
    /// </summary>
    private GraphicsPresets rememberedPreset;
    private TweenSequence? pressAnimation;

    public UiMenuButton? SaveButton { get; set; }

    public UiMenuButton? BackButton { get; set; }

    public UiMenuButton? HelpButton { get; set; }

    public GameObject? CloseButton { get; set; }

    public UiMenuNotification? NotificationWidget { get; set; }

    public LanguageSelector? LanguageSelectorWidget { get; set; }

    public SystemOfMeasurementSelector? SystemOfMeasurementSelectorWidget { get; set; }

    public UiToggleButton? MusicToggleButton { get; set; }

    public UiToggleButton? SoundToggleButton { get; set; }

    public UiToggleButton? VibrateToggleButton { get; set; }

    public UiToggleButton? AutoAimToggleButton { get; set; }

    public UiMenuSlider? ControlSensivity { get; set; }

    public UiMenuSlider? GraphicsSettings { get; set; }

    public UiMenuSlider? ShadowsQuality { get; set; }

    public UiMenuSlider? DrawDistance { get; set; }

    public UiMenuSlider? GrassAmount { get; set; }

    public MainMenuOptionsDialogState State { get; private set; }

    public void FillFromSettings()
    {
        GameSettingsModel settings = SettingsManager.GetSettings();
        GraphicsSettings graphics = settings.GraphicsSettings;
        // Must be set before SetLevel below: SetLevel calls OnPresetSliderChanged, which then
        // finds the same preset and leaves the dependent sliders alone.
        rememberedPreset = graphics.Preset;
        GraphicsSettings?.SetLevel((int)graphics.Preset);
        ShadowsQuality?.SetLevel(graphics.GetShadows());
        SetBar(DrawDistance, graphics.DrawDistance);
        SetBar(GrassAmount, graphics.GrassAmount);
        // Sensitivity from 0 to 4 is squeezed into a bar from 0 to 1, and ApplyAndSave multiplies
        // by 4 to undo it. A sensitivity of 2 shows as 0.5 and is saved as 2 again.
        SetBar(ControlSensivity, settings.ControlSensitivity * 0.25f);
        // The model stores "mute" and "disable" while the toggles show "on", so these three are
        // inverted here and in ApplyAndSave. Auto aim is stored as shown and is not inverted.
        MusicToggleButton?.SetState(!settings.MuteMusic, false);
        SoundToggleButton?.SetState(!settings.MuteSounds, false);
        VibrateToggleButton?.SetState(!settings.DisableVibrate, false);
        AutoAimToggleButton?.SetState(settings.AutoAimMode, false);
    }

    public void OnSaveClicked()
    {
        // Drops further clicks until OnUpdate sets State back to None, so there is at most one
        // save between two updates.
        if (State != MainMenuOptionsDialogState.None)
        {
            return;
        }

        State = MainMenuOptionsDialogState.SaveSettings;
        NotificationWidget?.Show(Localization.Get(SAVED_NOTIFICATION_KEY), 1f);
        PlaySaveButtonPress();
        ApplyAndSave();
    }

    public void ApplyAndSave()
    {
        GameSettingsModel settings = SettingsManager.GetSettings();
        GraphicsSettings graphics = settings.GraphicsSettings;
        if (ControlSensivity != null)
        {
            settings.ControlSensitivity = ControlSensivity.BarValue * 4f;
        }

        if (GraphicsSettings != null)
        {
            // The clamp keeps the level within the four presets, 0 to 3, before the cast to the
            // enum.
            rememberedPreset = (GraphicsPresets)Math.Clamp(GraphicsSettings.GetLevel(), 0, 3);
        }

        // These three are read before ApplyPreset and written after it, so the player's own levels
        // win over whatever the preset sets. The High-side preset level 2 with the shadow slider
        // moved to 0 ends with shadow level 0. A missing slider keeps the model's current value.
        int shadows = ShadowsQuality?.GetLevel() ?? graphics.GetShadows();
        float draw = DrawDistance?.BarValue ?? graphics.DrawDistance;
        float grass = GrassAmount?.BarValue ?? graphics.GrassAmount;
        graphics.ApplyPreset(rememberedPreset);
        graphics.SetShadows(shadows);
        graphics.DrawDistance = draw;
        graphics.GrassAmount = grass;
        // A missing toggle leaves its setting as it was; this holds for all four.
        settings.MuteMusic = MusicToggleButton != null ? !MusicToggleButton.IsOn : settings.MuteMusic;
        settings.MuteSounds = SoundToggleButton != null ? !SoundToggleButton.IsOn : settings.MuteSounds;
        settings.DisableVibrate = VibrateToggleButton != null ? !VibrateToggleButton.IsOn : settings.DisableVibrate;
        settings.AutoAimMode = AutoAimToggleButton?.IsOn ?? settings.AutoAimMode;

        SettingsManager? manager = GameManager.Instance?.DataManager?.GameResourcesManager?.SettingsManager;
        // Save receives no values, so everything above must already be in the settings model when
        // it runs. Without a manager both calls are skipped.
        manager?.Save();
        manager?.ApplyGraphicsAndAudio();
    }

    public void PlaySaveButtonPress()
    {
        if (SaveButton == null)
        {
            return;
        }

        // Stops an earlier press animation, so that two sequences do not scale the same button at
        // once.
        pressAnimation?.Kill();
        Transform button = SaveButton.Transform;
        pressAnimation = Tween.Sequence()
            .Append(Tween.ScaleLocal(button, Vector3.One * 0.9f, 0.1f))
            .Append(Tween.ScaleLocal(button, Vector3.One, 0.1f));
    }

    /// <summary>A preset level other than the remembered one sets the shadow, draw-distance and grass levels it stands for.</summary>
    public void OnPresetSliderChanged(float barValue)
    {
        if (GraphicsSettings == null)
        {
            return;
        }

        // The level comes from the slider and barValue is not used. A bar at 0.7 gives 0.7 * 3 =
        // 2.1, so level 2, which sets shadows to 2, draw distance to 100 and grass to 50.
        int level = Math.Clamp(GraphicsSettings.GetLevel(), 0, PresetCoupling.Length - 1);
        // The slider reports each refresh, including moves within one level. Returning here keeps
        // dependent sliders that the player has moved by hand until the preset level really
        // changes.
        if ((GraphicsPresets)level == rememberedPreset)
        {
            return;
        }

        rememberedPreset = (GraphicsPresets)level;
        (int shadows, int draw, int grass) = PresetCoupling[level];
        ShadowsQuality?.SetLevel(shadows);
        // The table's draw-distance and grass entries are out of 100, so these two sliders need a
        // MaxLevel of 100; SetUp is given null for them and does not set it.
        DrawDistance?.SetLevel(draw);
        GrassAmount?.SetLevel(grass);
    }

    /// <summary>The help dialog opens above the options, which stay open below it.</summary>
    public void OpenHelp() => DisplayManager.Instance?.OpenDialog(HELP_DIALOG_NAME, null);

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        if (SaveButton != null)
        {
            UiEventListener.Get(SaveButton.RootObject).Click += _ => OnSaveClicked();
        }

        if (HelpButton != null)
        {
            UiEventListener.Get(HelpButton.RootObject).Click += _ => OpenHelp();
        }

        // Both buttons close without writing anything, so slider and toggle changes that were not
        // saved are dropped.
        foreach (GameObject? close in new[] { BackButton?.RootObject, CloseButton })
        {
            if (close != null)
            {
                UiEventListener.Get(close).Click += _ => Close();
            }
        }

        NotificationWidget?.InitWidget(this, null);
        LanguageSelectorWidget?.InitWidget(this, null);
        SystemOfMeasurementSelectorWidget?.InitWidget(this, null);
        MusicToggleButton?.InitWidget(this, null);
        SoundToggleButton?.InitWidget(this, null);
        VibrateToggleButton?.InitWidget(this, null);
        AutoAimToggleButton?.InitWidget(this, null);
        // MaxLevel must be set before FillFromSettings, because SetLevel divides by it: shadow
        // level 2 gives a bar of 2/3 with a maximum of 3, but 0.02 with the slider's default of
        // 100.
        SetUp(ShadowsQuality, SHADOWS_TITLE_KEY, 3);
        SetUp(GraphicsSettings, GRAPHICS_SETTINGS_TITLE_KEY, 3);
        if (GraphicsSettings != null)
        {
            GraphicsSettings.OnSliderValueChange += OnPresetSliderChanged;
        }

        SetUp(DrawDistance, DRAW_DISTANCE_TITLE_KEY, null);
        SetUp(GrassAmount, GRASS_AMOUNT_TITLE_KEY, null);
        SetUp(ControlSensivity, SENSITIVITY_TITLE_KEY, null);
        // Comes last, as it needs the level counts from SetUp and the widgets initialised above.
        FillFromSettings();
    }

    /// <summary>
    /// Lets saving work again on the next update; State only holds off repeated clicks until then.
    /// </summary>
    protected override void OnUpdate(float dt) => State = MainMenuOptionsDialogState.None;

    /// <summary>A stepped slider gets its levels; the others keep the asset's.</summary>
    private static void SetUp(UiMenuSlider? slider, string titleKey, int? maxLevel)
    {
        if (slider == null)
        {
            return;
        }

        if (slider.Title != null)
        {
            slider.Title.Key = titleKey;
        }

        if (maxLevel is int levels)
        {
            slider.MaxLevel = levels;
            if (slider.ScrollBar != null)
            {
                // One step more than the highest level, because 0 is a level too: a maximum of 3
                // gives the four steps 0, 1, 2 and 3.
                slider.ScrollBar.Steps = levels + 1;
            }
        }
    }

    /// <summary>
    /// For settings already held as a fraction. Writing the bar directly avoids rounding to a whole
    /// level: with a maximum of 100, a value of 0.555 stays 0.555 although the label reads "55 /
    /// 100". Refresh then updates the label and calls the listener.
    /// </summary>
    private static void SetBar(UiMenuSlider? slider, float value)
    {
        if (slider?.ScrollBar != null)
        {
            slider.ScrollBar.Value = value;
            slider.Refresh();
        }
    }

    /// <summary>
    /// Keeps a running press animation from going on with the button after the dialog is released.
    /// </summary>
    protected override void OnRelease() => pressAnimation?.Kill();
}
