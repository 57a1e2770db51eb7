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

    public UiMenuButton? SaveButton { get; set; }

    public UiMenuButton? BackButton { get; set; }

    public GameObject? CloseButton { get; set; }

    public UiMenuNotification? NotificationWidget { get; set; }

    public LanguageSelector? LanguageSelectorWidget { get; set; }

    public UiToggleButton? MusicToggleButton { get; set; }

    public UiToggleButton? SoundToggleButton { get; set; }

    public UiMenuSlider? GraphicsSettings { get; set; }

    public MainMenuOptionsDialogState State { get; private set; }

    public void FillFromSettings()
    {
        GameSettingsModel settings = SettingsManager.GetSettings();
        GraphicsSettings graphics = settings.GraphicsSettings;
        rememberedPreset = graphics.Preset;
        GraphicsSettings?.SetLevel((int)graphics.Preset);
        shadowLevel = graphics.GetShadows();
        drawDistance = graphics.DrawDistance;
        grassAmount = graphics.GrassAmount;
        MusicToggleButton?.SetState(!settings.MuteMusic, false);
        SoundToggleButton?.SetState(!settings.MuteSounds, false);
    }

    public void OnSaveClicked()
    {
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
        if (GraphicsSettings != null)
        {
            rememberedPreset = (GraphicsPresets)Math.Clamp(GraphicsSettings.GetLevel(), 0, 3);
        }

        graphics.ApplyPreset(rememberedPreset);
        graphics.SetShadows(shadowLevel);
        graphics.DrawDistance = drawDistance;
        graphics.GrassAmount = grassAmount;
        if (MusicToggleButton != null)
        {
            settings.MuteMusic = !MusicToggleButton.IsOn;
        }

        if (SoundToggleButton != null)
        {
            settings.MuteSounds = !SoundToggleButton.IsOn;
        }

        SettingsManager? manager = GameManager.Instance?.DataManager?.GameResourcesManager?.SettingsManager;
        manager?.Save();
        manager?.ApplyGraphicsAndAudio();
    }

    public void PlaySaveButtonPress()
    {
        if (SaveButton == null)
        {
            return;
        }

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

        int level = Math.Clamp(GraphicsSettings.GetLevel(), 0, PresetCoupling.Length - 1);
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
        if (SaveButton != null)
        {
            UiEventListener.Get(SaveButton.RootObject).Click += _ => OnSaveClicked();
        }

        foreach (GameObject? close in new[] { BackButton?.RootObject, CloseButton })
        {
            if (close != null)
            {
                UiEventListener.Get(close).Click += _ => Close();
            }
        }

        NotificationWidget?.InitWidget(this, null);
        LanguageSelectorWidget?.InitWidget(this, null);
        MusicToggleButton?.InitWidget(this, null);
        SoundToggleButton?.InitWidget(this, null);
        if (GraphicsSettings != null)
        {
            if (GraphicsSettings.Title != null)
            {
                GraphicsSettings.Title.Key = GRAPHICS_SETTINGS_TITLE_KEY;
            }

            GraphicsSettings.MaxLevel = 3;
            if (GraphicsSettings.ScrollBar != null)
            {
                GraphicsSettings.ScrollBar.Steps = 4;
            }

            GraphicsSettings.OnSliderValueChange += OnPresetSliderChanged;
        }

        FillFromSettings();
    }

    protected override void OnUpdate(float dt) => State = MainMenuOptionsDialogState.None;

    protected override void OnRelease() => pressAnimation?.Kill();
}
