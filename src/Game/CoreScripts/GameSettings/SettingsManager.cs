using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.CoreScripts.SoundManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.TerrainManagement;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.CoreScripts.GameSettings;

/// <summary>
/// Loads the player's settings at start-up, keeps them for every part to read, saves and announces them, and applies
/// graphics and audio when a location has loaded or the options ask for it. Only the language is applied at load.
/// </summary>
public sealed class SettingsManager : IEventBusSubscriber
{
    public const string SETTINGS_CHANGED_MESSAGE_NAME = "SettingsChanged";

    internal const string SavedGameSettingsKey = "SavedGameSettings";
    private const string DefaultPresetName = "android_default";
    private const string GraphicsSettingsKey = "graphics_settings";

    /// <summary>The game's languages in cycling order; also the localisation table's columns.</summary>
    public static readonly IReadOnlyList<string> Languages = new[]
    {
        "English", "Russian", "Italian", "German", "French", "Spanish", "Portuguese",
        "Turkish", "Polish", "Indonesian", "Thai", "Korean", "Japanese",
    };

    public SettingsManager(DataArchive archive)
    {
        EventBus.GetInstance().Subscribe(Topic.LocationLoading, this);
        if (PlayerPrefs.HasKey(SavedGameSettingsKey))
        {
            // A record without graphics is not trusted; the preset stands in and the record is left as it is.
            JsonValue? saved = ReadSavedRecord();
            Held.Model = saved != null && saved.HasField(GraphicsSettingsKey)
                ? new GameSettingsModel(saved, string.Empty)
                : FromPreset(archive);
        }
        else
        {
            Held.Model = FromPreset(archive);
            Save();
        }

        Localization.SetLanguage(Held.Model.CurrentLanguage);
    }

    /// <summary>The current settings; other parts read and change their fields directly.</summary>
    public static GameSettingsModel GetSettings() => Held.Model;

    /// <summary>The desktop's language when the game has it, else "English".</summary>
    public static string GetSystemLanguageName()
    {
        string system = Application.SystemLanguage;
        return system != "English" && Languages.Contains(system) ? system : "English";
    }

    /// <summary>Stores the settings under "SavedGameSettings", flushes the preferences and posts "SettingsChanged".</summary>
    public void Save()
    {
        JsonValue json = Held.Model.ToJson();
        string text = json.ToJson();
        Debug.Log(text);
        PlayerPrefs.SetString(SavedGameSettingsKey, text);
        PlayerPrefs.Save();
        EventBus.GetInstance().Post(new EventBusMessage(Topic.SettingsEvents, SETTINGS_CHANGED_MESSAGE_NAME, null));
    }

    public void ApplyGraphicsAndAudio()
    {
        ApplyGraphics();
        SoundManager? sound = SoundManager.Instance;
        sound?.SetSoundVolume(Held.Model.MuteSounds ? 0f : 1f);
        sound?.SetMusicVolume(Held.Model.MuteMusic ? 0f : 1f);
    }

    /// <summary>
    /// Vertical sync on and anti-aliasing off; grass on the marked terrains; the draw distance only while a level with
    /// its player is loaded. The other quality values have no counterpart in the renderer.
    /// </summary>
    public void ApplyGraphics()
    {
        GraphicsSettings graphics = Held.Model.GraphicsSettings;
        Engine engine = Engine.Require();
        engine.Quality = engine.Quality with { VSyncCount = 1, AntiAliasing = 0 };

        IReadOnlyList<Terrain> terrains = engine.Registry.All<Terrain>();
        for (int i = 0; i < terrains.Count; i++)
        {
            if (terrains[i].GetComponent<TerrainControllerMarker>() is { } marker)
            {
                marker.SetDetailDensity(graphics.GrassAmount);
            }
        }

        LevelManager? level = LevelManager.Instance;
        if (level?.CurrentScene == null || level.PlayerView == null)
        {
            return;
        }

        // A stored value outside 0 to 1 must not pull the far plane in front of the near one.
        float reach = (Math.Clamp(graphics.DrawDistance, 0f, 1f) * 500f) + 100f;
        if (level.PlayerView.CamerasComponent is { } cameras)
        {
            // The player's stacked cameras split the reach between the main and the long-distance camera.
            cameras.SetDrawDistance(reach);
        }
        else if (Camera.Main is { } camera)
        {
            camera.FarClip = reach;
        }

        level.SpaceManager?.SetActivationRadius(graphics.DrawDistance);
    }

    public string GetCurrentLanguage() => Held.Model.CurrentLanguage;

    /// <summary>The language after the current one, wrapping round; an unknown language goes to the first.</summary>
    public string NextLanguage()
    {
        int index = IndexOfLanguage(Held.Model.CurrentLanguage);
        return ChangeLanguage(index < 0 ? Languages[0] : Languages[(index + 1) % Languages.Count]);
    }

    /// <summary>The language before the current one, wrapping round; an unknown language goes to the last.</summary>
    public string PreviousLanguage()
    {
        int index = IndexOfLanguage(Held.Model.CurrentLanguage);
        return ChangeLanguage(index < 0 ? Languages[^1] : Languages[(index - 1 + Languages.Count) % Languages.Count]);
    }

    public void OnMessage(EventBusMessage message)
    {
        if (message.Topic == Topic.LocationLoading && message.Name == LevelManager.LOCATION_LOADED_MESSAGE_NAME)
        {
            ApplyGraphicsAndAudio();
        }
    }

    private static SettingsHolder Held => ServiceTable.Current.GetOrAdd<SettingsHolder>();

    private static GameSettingsModel DefaultModel() => new(JsonValue.NewObject(), string.Empty);

    private static int IndexOfLanguage(string language)
    {
        for (int i = 0; i < Languages.Count; i++)
        {
            if (Languages[i] == language)
            {
                return i;
            }
        }

        return -1;
    }

    private static JsonValue? ReadSavedRecord()
    {
        string text = PlayerPrefs.GetString(SavedGameSettingsKey);
        if (JsonValue.TryParse(text, out JsonValue? json, out JsonParseException? error))
        {
            return json;
        }

        Debug.LogWarning(SavedGameSettingsKey + " could not be read: " + error?.Message);
        return null;
    }

    private static GameSettingsModel FromPreset(DataArchive archive)
    {
        JsonValue? presets = JsonValue.TryParse(archive.GetReferenceText(ReferencesNames.GameSettingsPresets), out JsonValue? parsed) ? parsed : null;
        JsonValue? preset = presets?.Get(DefaultPresetName);
        if (preset == null)
        {
            Debug.LogError("Settings preset not found: " + DefaultPresetName);
        }

        return new GameSettingsModel(preset ?? JsonValue.NewObject(), GetSystemLanguageName());
    }

    private string ChangeLanguage(string language)
    {
        Held.Model.CurrentLanguage = language;
        Localization.SetLanguage(language);
        Save();
        return language;
    }

    // The running game's settings.
    private sealed class SettingsHolder
    {
        public GameSettingsModel Model { get; set; } = DefaultModel();
    }
}
