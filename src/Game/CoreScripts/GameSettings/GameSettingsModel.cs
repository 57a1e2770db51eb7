using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.CoreScripts.GameSettings;

/// <summary>The player's settings; other parts read and change its fields directly and ask the settings manager to save.</summary>
public sealed class GameSettingsModel
{
    private const string DefaultLanguage = "English";
    private const string ControlSensitivityKey = "control_sensitivity";
    private const string GraphicsSettingsKey = "graphics_settings";
    private const string CurrentLanguageKey = "CurrentLanguage";
    private const string MuteMusicKey = "mute_music";
    private const string MuteSoundsKey = "mute_sounds";
    private const string DisableVibrateKey = "disable_vibrate";
    private const string AutoAimModeKey = "auto_aim_mode";
    private const string SplitSlotsOnDragKey = "split_slots_on_drag";
    private const string UseImperialSystemKey = "use_imperial_system";

    /// <summary>Builds the model from a settings record; a given language wins over the record's "CurrentLanguage".</summary>
    public GameSettingsModel(JsonValue json, string? language)
    {
        ControlSensitivity = json.GetFloat(ControlSensitivityKey, 0.5f);
        GraphicsSettings = new GraphicsSettings(json.GetObject(GraphicsSettingsKey));
        CurrentLanguage = string.IsNullOrEmpty(language) ? json.GetString(CurrentLanguageKey, DefaultLanguage) ?? string.Empty : language;
        MuteMusic = json.GetBool(MuteMusicKey);
        MuteSounds = json.GetBool(MuteSoundsKey);
        DisableVibrate = json.GetBool(DisableVibrateKey);
        AutoAimMode = json.GetBool(AutoAimModeKey);
        SplitSlotsOnDrag = json.GetBool(SplitSlotsOnDragKey);
        MeasurementSystem = json.GetBool(UseImperialSystemKey, true) ? SystemOfMeasurement.ImperialSystem : SystemOfMeasurement.InternationalSystem;
    }

    /// <summary>Scales the on-screen joystick's look; the options edit it from 0 to 4.</summary>
    public float ControlSensitivity { get; set; }

    public GraphicsSettings GraphicsSettings { get; set; }

    public string CurrentLanguage { get; set; }

    public bool MuteMusic { get; set; }

    public bool MuteSounds { get; set; }

    public bool DisableVibrate { get; set; }

    public bool AutoAimMode { get; set; }

    public bool SplitSlotsOnDrag { get; set; }

    public SystemOfMeasurement MeasurementSystem { get; set; }

    /// <summary>How fast, per second, the camera look eases towards its target rotation; not stored.</summary>
    public float LookSmoothingRate { get; set; } = 25f;

    public JsonValue ToJson()
    {
        JsonValue json = JsonValue.NewObject();
        json.Add(ControlSensitivityKey, ControlSensitivity);
        json.Add(GraphicsSettingsKey, GraphicsSettings.ToJson());
        json.Add(CurrentLanguageKey, CurrentLanguage);
        json.Add(MuteMusicKey, MuteMusic);
        json.Add(MuteSoundsKey, MuteSounds);
        json.Add(DisableVibrateKey, DisableVibrate);
        json.Add(AutoAimModeKey, AutoAimMode);
        json.Add(SplitSlotsOnDragKey, SplitSlotsOnDrag);
        json.Add(UseImperialSystemKey, MeasurementSystem == SystemOfMeasurement.ImperialSystem);
        return json;
    }
}
