/*
 * Feeds small JSON records to GraphicsSettings and GameSettingsModel and checks what they resolve
 * to. Values are layered: the preset fills in everything, then a shadow level or a draw distance
 * in the record replaces its part. Writing stores just the preset name, shadow level, draw
 * distance and grass amount of the graphics, so the other graphics values have to come from the
 * preset again on reading.
 */
using Driftisle.CoreScripts.GameSettings;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.Settings;

/// <summary>The settings record: presets, shadow levels, defaults of missing keys and the written key order.</summary>
public sealed class GraphicsSettingsTests
{
    /// <summary>
    /// Names match in exact case, so "ultra" gets the Medium column, not the Ultra one. The shadow
    /// level is not in these records; GetShadows gives the one that belongs to the preset, such as
    /// 1 for High and 3 for Ultra.
    /// </summary>
    [Theory]
    [InlineData("Low", GraphicsPresets.Low, ShadowQuality.Disable, 0f, 0, 0, false, 2, 0, 0f, 0f, false, false)]
    [InlineData("Medium", GraphicsPresets.Medium, ShadowQuality.HardOnly, 15f, 1, 0, true, 1, 4, 0.2f, 0.5f, true, false)]
    [InlineData("High", GraphicsPresets.High, ShadowQuality.HardOnly, 15f, 1, 0, true, 0, 4, 0.4f, 0.75f, true, false)]
    [InlineData("Ultra", GraphicsPresets.Ultra, ShadowQuality.All, 100f, 3, 4, true, 0, 8, 1f, 1f, true, true)]
    [InlineData("ultra", GraphicsPresets.Medium, ShadowQuality.HardOnly, 15f, 1, 0, true, 1, 4, 0.2f, 0.5f, true, false)]
    [InlineData("", GraphicsPresets.Medium, ShadowQuality.HardOnly, 15f, 1, 0, true, 1, 4, 0.2f, 0.5f, true, false)]
    public void A_preset_alone_sets_every_value_of_its_column(
        string text, GraphicsPresets preset, ShadowQuality shadows, float shadowDistance, int shadowLevel, int cascades,
        bool softVegetation, int textureLimit, int pixelLights, float grass, float draw, bool effects, bool deferred)
    {
        var g = new GraphicsSettings(JsonValue.Parse("{\"preset_type\": \"" + text + "\"}"));

        Assert.Equal(preset, g.Preset);
        Assert.Equal(shadows, g.ShadowQuality);
        Assert.Equal(shadowDistance, g.ShadowDistance);
        Assert.Equal(shadowLevel, g.GetShadows());
        Assert.Equal(cascades, g.ShadowCascades);
        Assert.Equal(softVegetation, g.SoftVegetation);
        Assert.Equal(textureLimit, g.TextureLimit);
        Assert.Equal(pixelLights, g.PixelLightCount);
        Assert.Equal(grass, g.GrassAmount);
        Assert.Equal(draw, g.DrawDistance);
        Assert.Equal(effects, g.EffectsOn);
        Assert.Equal(deferred, g.DeferredRendering);
        // Soft particles and forced anisotropic filtering belong to Ultra alone, so they are
        // derived from the preset instead of taking two more columns.
        Assert.Equal(preset == GraphicsPresets.Ultra, g.SoftParticles);
        Assert.Equal(preset == GraphicsPresets.Ultra ? AnisotropicFiltering.ForceEnable : AnisotropicFiltering.Disable, g.AnisotropicFiltering);
    }

    /// <summary>
    /// Levels 0 to 3 each replace the whole group of shadow values. Levels 7 and -1 are unknown and
    /// leave the Ultra preset's own shadows, which equal those of level 3, so the last three rows
    /// expect the same numbers.
    /// </summary>
    [Theory]
    [InlineData(0, ShadowQuality.Disable, ShadowProjection.CloseFit, 0f, ShadowResolution.Low, 0f, 0)]
    [InlineData(1, ShadowQuality.HardOnly, ShadowProjection.CloseFit, 15f, ShadowResolution.Medium, 3f, 0)]
    [InlineData(2, ShadowQuality.HardOnly, ShadowProjection.StableFit, 50f, ShadowResolution.High, 10f, 2)]
    [InlineData(3, ShadowQuality.All, ShadowProjection.StableFit, 100f, ShadowResolution.VeryHigh, 15f, 4)]
    [InlineData(7, ShadowQuality.All, ShadowProjection.StableFit, 100f, ShadowResolution.VeryHigh, 15f, 4)]
    [InlineData(-1, ShadowQuality.All, ShadowProjection.StableFit, 100f, ShadowResolution.VeryHigh, 15f, 4)]
    public void A_shadow_level_overrides_the_presets_shadows_and_an_unknown_level_changes_nothing(
        int level, ShadowQuality quality, ShadowProjection projection, float distance, ShadowResolution resolution, float offset, int cascades)
    {
        var g = new GraphicsSettings(JsonValue.Parse("{\"preset_type\": \"Ultra\", \"shadows\": " + level + "}"));

        Assert.Equal(quality, g.ShadowQuality);
        Assert.Equal(projection, g.ShadowProjection);
        Assert.Equal(distance, g.ShadowDistance);
        Assert.Equal(resolution, g.ShadowResolution);
        Assert.Equal(offset, g.ShadowNearPlaneOffset);
        Assert.Equal(cascades, g.ShadowCascades);
        // Overriding the shadows does not turn the preset into another one; its name stays Ultra.
        Assert.Equal(GraphicsPresets.Ultra, g.Preset);
    }

    [Fact]
    public void A_saved_ultra_record_with_shadow_level_1_keeps_ultra_but_its_shadows_and_the_missing_keys_take_their_defaults()
    {
        var model = new GameSettingsModel(JsonValue.Parse("{\"control_sensitivity\": 1.0, \"graphics_settings\": {\"preset_type\": \"Ultra\", \"shadows\": 1}}"), string.Empty);
        GraphicsSettings g = model.GraphicsSettings;

        Assert.Equal(1f, model.ControlSensitivity);
        Assert.Equal(GraphicsPresets.Ultra, g.Preset);
        Assert.Equal(ShadowQuality.HardOnly, g.ShadowQuality);
        Assert.Equal(15f, g.ShadowDistance);
        Assert.Equal(1, g.GetShadows());
        // From here on the values come from the Ultra preset, which shows that shadow level 1
        // changed nothing outside the shadows.
        Assert.Equal(8, g.PixelLightCount);
        Assert.True(g.DeferredRendering);
        Assert.Equal(1f, g.DrawDistance);
        Assert.Equal(1f, g.GrassAmount);
        Assert.Equal("English", model.CurrentLanguage);
        // Without use_imperial_system the model chooses imperial units, so this flag defaults to
        // true, unlike the five flags checked next.
        Assert.Equal(SystemOfMeasurement.ImperialSystem, model.MeasurementSystem);
        Assert.False(model.MuteMusic || model.MuteSounds || model.DisableVibrate || model.AutoAimMode || model.SplitSlotsOnDrag);
        Assert.Equal(25f, model.LookSmoothingRate);
    }

    /// <summary>
    /// The order is the given language, then the record, then English: Korean given against Thai in
    /// the record yields Korean.
    /// </summary>
    [Theory]
    [InlineData("", "{\"CurrentLanguage\": \"Thai\"}", "Thai")]
    [InlineData("Korean", "{\"CurrentLanguage\": \"Thai\"}", "Korean")]
    [InlineData("", "{}", "English")]
    public void A_given_language_wins_over_the_records(string given, string record, string expected)
    {
        Assert.Equal(expected, new GameSettingsModel(JsonValue.Parse(record), given).CurrentLanguage);
    }

    [Fact]
    public void The_record_is_written_with_its_keys_in_order_and_reads_back_the_same()
    {
        // The record mixes three sources: shadows and draw distance override the High preset, two
        // flags differ from their defaults, and the language is given from outside.
        var model = new GameSettingsModel(JsonValue.Parse("{\"graphics_settings\": {\"preset_type\": \"High\", \"shadows\": 2, \"draw_distance\": 0.25}, \"use_imperial_system\": false, \"mute_sounds\": true}"), "Polish");

        JsonValue json = model.ToJson();

        // Keys absent from the input are written as well, with their defaults. The comparison
        // covers order, so moving a key in the writer fails here.
        Assert.Equal(
            new[] { "control_sensitivity", "graphics_settings", "CurrentLanguage", "mute_music", "mute_sounds", "disable_vibrate", "auto_aim_mode", "split_slots_on_drag", "use_imperial_system" },
            json.Keys);
        Assert.Equal(new[] { "preset_type", "shadows", "draw_distance", "grass_amount" }, json.Get("graphics_settings")!.Keys);
        // Draw distance 0.25 comes from the record and replaces High's 0.75, while grass amount
        // 0.4 is the preset's own value.
        Assert.Equal("{\"preset_type\":\"High\",\"shadows\":2,\"draw_distance\":0.25,\"grass_amount\":0.4}", json.Get("graphics_settings")!.ToJson());
        Assert.Equal("Polish", json.Get("CurrentLanguage")!.AsString);
        Assert.False(json.Get("use_imperial_system")!.AsBool);

        // Compares the text of a second pass, so a value that is written but not read back would
        // show as a difference.
        var again = new GameSettingsModel(JsonValue.Parse(json.ToJson()), string.Empty);
        Assert.Equal(json.ToJson(), again.ToJson().ToJson());
    }

    /// <summary>
    /// The cast to 9 lies outside the presets, and its text is Medium, the same preset that an
    /// unknown name gives on reading.
    /// </summary>
    [Theory]
    [InlineData(GraphicsPresets.Low, "Low")]
    [InlineData(GraphicsPresets.Ultra, "Ultra")]
    [InlineData((GraphicsPresets)9, "Medium")]
    public void A_preset_is_written_by_its_name_and_one_out_of_range_as_medium(GraphicsPresets preset, string text)
    {
        var g = new GraphicsSettings(JsonValue.NewObject());
        g.ApplyPreset(preset);

        Assert.Equal(text, g.ToJson().Get("preset_type")!.AsString);
    }
}
