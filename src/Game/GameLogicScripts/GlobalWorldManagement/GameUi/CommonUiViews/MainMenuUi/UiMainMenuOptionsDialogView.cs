using System.Numerics;
using Driftisle.CoreScripts;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameSettings;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;

/// <summary>
/// "MainMenuOptionsDialog": the interface language (applied and saved at once), music and sounds, and the graphics
/// preset, saved with the save button. The shadow, draw-distance and grass values follow the preset as their sliders
/// would, and keep their stored values while the preset is not moved.
/// </summary>
public sealed class UiMainMenuOptionsDialogView : UiBaseDialogView
{
    public const string DIALOG_NAME = "MainMenuOptionsDialog";
    public const string SAVED_NOTIFICATION_KEY = "ui-optins_saved";
    public const string GRAPHICS_SETTINGS_TITLE_KEY = "video_options-graphics_settings";

    /// <summary>Shadow level, draw-distance level and grass level of 100 that each preset level sets.</summary>
    private static readonly (int Shadows, int DrawDistance, int Grass)[] PresetCoupling =
    {
        (0, 0, 0),
        (1, 50, 25),
        (2, 100, 50),
        (3, 100, 100),
    };

    private GraphicsPresets rememberedPreset;
    private int shadowLevel;
    private float drawDistance;
    private float grassAmount;
    private TweenSequence? pressAnimation;

    public UiMenuButton? _saveButton { get; set; }

    public UiMenuButton? _backButton { get; set; }

    public GameObject? _closeButton { get; set; }

    public UiMenuNotification? _notificationWidget { get; set; }

    public LanguageSelector? _languageSelectorWidget { get; set; }

    public UiToggleButton? _musicToggleButton { get; set; }

    public UiToggleButton? _soundToggleButton { get; set; }

    public UiMenuSlider? _graphicsSettings { get; set; }

    public MainMenuOptionsDialogState State { get; private set; }

    public void FillFromSettings()
    {
        GameSettingsModel settings = SettingsManager.GetSettings();
        GraphicsSettings graphics = settings.GraphicsSettings;
        rememberedPreset = graphics.Preset;
        _graphicsSettings?.SetLevel((int)graphics.Preset);
        shadowLevel = graphics.GetShadows();
        drawDistance = graphics.DrawDistance;
        grassAmount = graphics.GrassAmount;
        _musicToggleButton?.SetState(!settings.MuteMusic, false);
        _soundToggleButton?.SetState(!settings.MuteSounds, false);
    }

    public void OnSaveClicked()
    {
        if (State != MainMenuOptionsDialogState.None)
        {
            return;
        }

        State = MainMenuOptionsDialogState.SaveSettings;
        _notificationWidget?.Show(Localization.Get(SAVED_NOTIFICATION_KEY), 1f);
        PlaySaveButtonPress();
        ApplyAndSave();
    }

    public void ApplyAndSave()
    {
        GameSettingsModel settings = SettingsManager.GetSettings();
        GraphicsSettings graphics = settings.GraphicsSettings;
        if (_graphicsSettings != null)
        {
            rememberedPreset = (GraphicsPresets)Math.Clamp(_graphicsSettings.GetLevel(), 0, 3);
        }

        graphics.ApplyPreset(rememberedPreset);
        graphics.SetShadows(shadowLevel);
        graphics.DrawDistance = drawDistance;
        graphics.GrassAmount = grassAmount;
        if (_musicToggleButton != null)
        {
            settings.MuteMusic = !_musicToggleButton.IsOn;
        }

        if (_soundToggleButton != null)
        {
            settings.MuteSounds = !_soundToggleButton.IsOn;
        }

        SettingsManager? manager = GameManager.Instance?.DataManager?.GameResourcesManager?.SettingsManager;
        manager?.Save();
        manager?.ApplyGraphicsAndAudio();
    }

    public void PlaySaveButtonPress()
    {
        if (_saveButton == null)
        {
            return;
        }

        pressAnimation?.Kill();
        Transform button = _saveButton.Transform;
        pressAnimation = Tween.Sequence()
            .Append(Tween.ScaleLocal(button, Vector3.One * 0.9f, 0.1f))
            .Append(Tween.ScaleLocal(button, Vector3.One, 0.1f));
    }

    /// <summary>A preset level other than the remembered one sets the shadow, draw-distance and grass levels it stands for.</summary>
    public void OnPresetSliderChanged(float barValue)
    {
        if (_graphicsSettings == null)
        {
            return;
        }

        int level = Math.Clamp(_graphicsSettings.GetLevel(), 0, PresetCoupling.Length - 1);
        if ((GraphicsPresets)level == rememberedPreset)
        {
            return;
        }

        rememberedPreset = (GraphicsPresets)level;
        (int shadows, int draw, int grass) = PresetCoupling[level];
        shadowLevel = shadows;
        drawDistance = draw / 100f;
        grassAmount = grass / 100f;
    }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        if (_saveButton != null)
        {
            UiEventListener.Get(_saveButton.RootObject).Click += _ => OnSaveClicked();
        }

        foreach (GameObject? close in new[] { _backButton?.RootObject, _closeButton })
        {
            if (close != null)
            {
                UiEventListener.Get(close).Click += _ => Close();
            }
        }

        _notificationWidget?.InitWidget(this, null);
        _languageSelectorWidget?.InitWidget(this, null);
        _musicToggleButton?.InitWidget(this, null);
        _soundToggleButton?.InitWidget(this, null);
        if (_graphicsSettings != null)
        {
            if (_graphicsSettings.Title != null)
            {
                _graphicsSettings.Title.Key = GRAPHICS_SETTINGS_TITLE_KEY;
            }

            _graphicsSettings.MaxLevel = 3;
            if (_graphicsSettings.ScrollBar != null)
            {
                _graphicsSettings.ScrollBar.Steps = 4;
            }

            _graphicsSettings.OnSliderValueChange += OnPresetSliderChanged;
        }

        FillFromSettings();
    }

    protected override void OnUpdate(float dt) => State = MainMenuOptionsDialogState.None;

    protected override void OnRelease() => pressAnimation?.Kill();
}
