/*
 * Boots the game headless, puts a device language, a stored record or live settings in place, and
 * checks what the settings manager loads, saves, announces and applies. Loading tests stop between
 * GameBoot.Start and RunUntilReady to plant the record and attach a message recorder, since both
 * must be there before loading runs. Applying tests change the live settings object and then call
 * the manager or post an event. Results are read from PlayerPrefs, the engine quality, terrains,
 * camera and mixer.
 */
using Driftisle.CoreScripts;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.CoreScripts.GameSettings;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.SoundManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.TerrainManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SpacePartitioning;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;
using Driftisle.Platform.Json;
using Driftisle.Tests.Saving;

namespace Driftisle.Tests.Settings;

/// <summary>Loading, saving, language cycling and applying the settings, in the real game booted headless.</summary>
public sealed class SettingsManagerTests : IDisposable
{
    /// <summary>
    /// PlayerPrefs key that holds the settings as one JSON text; tests plant records under it and
    /// read saves back from it.
    /// </summary>
    private const string Key = "SavedGameSettings";

    /// <summary>
    /// The override is static and outlives a test, so it is cleared lest a later test start with
    /// this one's device language.
    /// </summary>
    public void Dispose() => SystemLanguageInfo.Override = null;

    [Theory]
    [InlineData("Russian", "Russian")]
    [InlineData("Japanese", "Japanese")]
    [InlineData("Ukrainian", "English")]
    [InlineData("Chinese", "English")]
    public void A_first_start_takes_the_default_preset_with_the_device_language_saves_it_and_announces_it(string device, string language)
    {
        // Set before the boot because the first start picks its language from it. Russian and
        // Japanese are taken as they are, while Ukrainian and Chinese fall back to English.
        SystemLanguageInfo.Override = device;
        using var boot = GameBoot.Start();
        // Attached before RunUntilReady, since the announcement is posted while the game loads and
        // a later recorder would miss it.
        var changes = new MessageRecorder(Topic.SettingsEvents);
        boot.RunUntilReady();

        GameSettingsModel settings = SettingsManager.GetSettings();
        Assert.Equal(language, settings.CurrentLanguage);
        Assert.Equal(GraphicsPresets.Medium, settings.GraphicsSettings.Preset);
        Assert.Equal(language, Localization.Language);
        Assert.Equal(new[] { "SettingsChanged" }, changes.Messages.Select(m => m.Name));
        Assert.Null(changes.Messages[0].Payload);
        Assert.Equal(settings.ToJson().ToJson(), PlayerPrefs.GetString(Key));
        Assert.DoesNotContain(boot.Errors, e => e.Contains("GameSettingsPresets", StringComparison.Ordinal) || e.Contains("preset", StringComparison.Ordinal));
    }

    [Fact]
    public void The_stored_record_has_its_keys_in_order_and_is_on_disk_at_once()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();

        JsonValue stored = JsonValue.Parse(PlayerPrefs.GetString(Key));
        // Sequence equality compares order too, so moving a key in the written record fails here
        // even if the values still load.
        Assert.Equal(
            new[] { "control_sensitivity", "graphics_settings", "CurrentLanguage", "mute_music", "mute_sounds", "disable_vibrate", "auto_aim_mode", "split_slots_on_drag", "use_imperial_system" },
            stored.Keys);
        Assert.Equal(new[] { "preset_type", "shadows", "draw_distance", "grass_amount" }, stored.Get("graphics_settings")!.Keys);
        // The file is read while the game is still running, so a save made at shutdown would not
        // satisfy this.
        Assert.Contains(Key, File.ReadAllText(Path.Combine(boot.DataDirectory, "preferences.json")), StringComparison.Ordinal);
    }

    /// <summary>
    /// The three records are valid JSON without graphics_settings, text that does not parse, and a
    /// bare number. The first shows that the record is dropped whole: its German and its mute_music
    /// are ignored too, and the device's French is used.
    /// </summary>
    [Theory]
    [InlineData("{\"CurrentLanguage\": \"German\", \"mute_music\": true}")]
    [InlineData("{not json")]
    [InlineData("42")]
    public void A_saved_record_without_graphics_is_ignored_for_the_preset_and_left_unsaved(string record)
    {
        SystemLanguageInfo.Override = "French";
        using var boot = GameBoot.Start();
        PlayerPrefs.SetString(Key, record);
        var changes = new MessageRecorder(Topic.SettingsEvents);
        boot.RunUntilReady();

        GameSettingsModel settings = SettingsManager.GetSettings();
        Assert.Equal("French", settings.CurrentLanguage);
        Assert.False(settings.MuteMusic);
        // The defaults stay in memory: the stored text is still the planted one and no change was
        // announced.
        Assert.Equal(record, PlayerPrefs.GetString(Key));
        Assert.Empty(changes.Messages);
    }

    [Fact]
    public void A_saved_record_keeps_its_own_language_and_only_the_language_is_applied_at_load()
    {
        // Device and record name different languages, so German in the result can only come from
        // the record.
        SystemLanguageInfo.Override = "French";
        using var boot = GameBoot.Start();
        string record = "{\"graphics_settings\": {\"preset_type\": \"Low\"}, \"CurrentLanguage\": \"German\", \"mute_sounds\": true}";
        PlayerPrefs.SetString(Key, record);
        var changes = new MessageRecorder(Topic.SettingsEvents);
        boot.RunUntilReady();

        Assert.Equal("German", SettingsManager.GetSettings().CurrentLanguage);
        Assert.Equal("German", Localization.Language);
        Assert.Equal(GraphicsPresets.Low, SettingsManager.GetSettings().GraphicsSettings.Preset);
        Assert.Equal(record, PlayerPrefs.GetString(Key));
        Assert.Empty(changes.Messages);
        // The record asks for Low graphics and muted sounds, yet quality is still at its defaults
        // and the mixer at 0 dB instead of -80. Loading fills the settings without applying them.
        Assert.Equal(new QualitySettings(), boot.Engine.Quality);
        Assert.Equal(0f, MixerLevel("SoundVolume"));
    }

    /// <summary>
    /// Going forward from Japanese wraps to English, and going back from English wraps to Japanese.
    /// A language not in the list lands on the same ends: Klingon goes forward to English and back
    /// to Japanese.
    /// </summary>
    [Theory]
    [InlineData("Japanese", true, "English")]
    [InlineData("English", false, "Japanese")]
    [InlineData("Russian", true, "Italian")]
    [InlineData("Italian", false, "Russian")]
    [InlineData("Klingon", true, "English")]
    [InlineData("Klingon", false, "Japanese")]
    public void Cycling_the_language_wraps_round_sets_the_localisation_and_saves(string current, bool next, string expected)
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        SettingsManager manager = Manager();
        // Writes straight to the live settings object before the recorder exists, so the single
        // message counted below belongs to the cycling call.
        SettingsManager.GetSettings().CurrentLanguage = current;
        var changes = new MessageRecorder(Topic.SettingsEvents);

        string result = next ? manager.NextLanguage() : manager.PreviousLanguage();

        Assert.Equal(expected, result);
        Assert.Equal(expected, manager.GetCurrentLanguage());
        Assert.Equal(expected, Localization.Language);
        Assert.Equal(expected, JsonValue.Parse(PlayerPrefs.GetString(Key)).Get("CurrentLanguage")!.AsString);
        Assert.Single(changes.Messages);
    }

    [Fact]
    public void Applying_in_the_main_menu_sets_the_engine_quality_the_terrains_and_the_mixer_but_no_camera()
    {
        using var boot = GameBoot.ToMainMenu();
        Camera camera = Camera.Main!;
        float farClip = camera.FarClip;
        Terrain marked = AddTerrain(boot, withMarker: true);
        Terrain plain = AddTerrain(boot, withMarker: false);
        GameSettingsModel settings = SettingsManager.GetSettings();
        settings.GraphicsSettings.GrassAmount = 0.5f;
        settings.MuteMusic = true;

        Manager().ApplyGraphicsAndAudio();

        Assert.Equal(new QualitySettings { VSyncCount = 1, AntiAliasing = 0 }, boot.Engine.Quality);
        // The marked terrain gets its marker's maximum times the grass amount, 4 × 0.5 = 2. The
        // one without a marker keeps the 7 it was created with.
        Assert.Equal(2f, marked.TerrainData!.DetailDensity);
        Assert.Equal(7f, plain.TerrainData!.DetailDensity);
        Assert.Equal(farClip, camera.FarClip);
        // Muting drives the music level to -80 dB, while the sounds, not muted, stay at 0 dB.
        Assert.Equal(-80f, MixerLevel("MusicVolume"));
        Assert.Equal(0f, MixerLevel("SoundVolume"));
    }

    /// <summary>
    /// The reach is 100 + 500 × draw distance, with the distance held to 0..1: 0.75 gives 475, 3
    /// counts as 1 and gives 600, and -2 counts as 0 and gives 100. The grid radius is 1 at 0.5 and
    /// below, and 2 from 0.75 up in these cases.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 350f, 1)]
    [InlineData(0.75f, 475f, 2)]
    [InlineData(3f, 600f, 2)]
    [InlineData(-2f, 100f, 1)]
    public void With_a_level_and_its_player_the_draw_distance_sets_the_main_cameras_reach_and_the_grid_radius(float drawDistance, float farClip, int radius)
    {
        using var boot = GameBoot.ToMainMenu();
        var root = new GameObject("Root");
        LevelManager level = root.AddComponent<LevelManager>();
        level.Initialize();
        level.SpaceManager = GameSpaceManager.Create(root.Transform);
        // The start value lies on the other side of 0.5 from the case's draw distance, so the grid
        // does not already hold the expected radius by chance.
        level.SpaceManager.SetActivationRadius(drawDistance > 0.5f ? 0f : 1f);
        int otherRadius = level.SpaceManager.ActivationRadius;
        // 1234 matches none of the expected reaches, so it shows whether the camera was touched.
        Camera.Main!.FarClip = 1234f;
        SettingsManager.GetSettings().GraphicsSettings.DrawDistance = drawDistance;

        // Applied first with a level that has no scene, then with a scene but no player view.
        // Neither may move the camera's reach or the grid radius.
        Manager().ApplyGraphics();
        level.CurrentScene = new SceneDescription(JsonValue.Parse("{\"SceneName\": \"PlayerBigIsland\"}"));
        Manager().ApplyGraphics();
        Assert.Equal(1234f, Camera.Main.FarClip);
        Assert.Equal(otherRadius, level.SpaceManager.ActivationRadius);

        level.PlayerView = new GameObject("Player").AddComponent<PlayerViewController>();
        Manager().ApplyGraphics();
        Assert.Equal(farClip, Camera.Main.FarClip);
        Assert.Equal(radius, level.SpaceManager.ActivationRadius);
    }

    [Fact]
    public void Location_loaded_applies_graphics_and_audio_and_the_settings_own_announcement_does_not()
    {
        using var boot = GameBoot.ToMainMenu();
        // Changes the live value without applying it, so the mixer moves only once something
        // applies the settings.
        SettingsManager.GetSettings().MuteSounds = true;

        EventBus.GetInstance().Post(new EventBusMessage(Topic.SettingsEvents, "SettingsChanged", null));
        Assert.Equal(new QualitySettings(), boot.Engine.Quality);

        EventBus.GetInstance().Post(new EventBusMessage(Topic.LocationLoading, "LocationLoaded", null));
        Assert.Equal(0, boot.Engine.Quality.AntiAliasing);
        Assert.Equal(-80f, MixerLevel("SoundVolume"));
    }

    /// <summary>
    /// Reads a mixer level in decibels from the sound manager's mixer, or from the engine's audio
    /// system when there are no sources yet. A parameter the mixer lacks fails the assertion
    /// instead of passing for a level of 0.
    /// </summary>
    private static float MixerLevel(string parameter)
    {
        AudioMixer mixer = SoundManager.Instance!.SourcesManager?.Mixer ?? AudioSystem.For(Engine.Require()).Mixer;
        Assert.True(mixer.GetFloat(parameter, out float level));
        return level;
    }

    /// <summary>
    /// Each link of this chain is taken as non-null, so call it only after the boot has become
    /// ready.
    /// </summary>
    private static SettingsManager Manager() => GameManager.Instance!.DataManager!.GameResourcesManager!.SettingsManager!;

    /// <summary>
    /// Creates a terrain with a detail density of 7, a value the settings would not produce from
    /// the marker's maximum of 4, so an untouched terrain can be told from an applied one. One
    /// frame runs before it is returned.
    /// </summary>
    private static Terrain AddTerrain(GameBoot boot, bool withMarker)
    {
        var go = new GameObject(withMarker ? "MarkedTerrain" : "PlainTerrain");
        Terrain terrain = go.AddComponent<Terrain>();
        terrain.TerrainData = new TerrainData(2, new System.Numerics.Vector3(10f, 1f, 10f)) { DetailDensity = 7f };
        if (withMarker)
        {
            go.AddComponent<TerrainControllerMarker>().MaxDetailDensity = 4f;
        }

        boot.Tick();
        return terrain;
    }
}
