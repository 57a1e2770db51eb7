using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.CoreScripts.GameSettings;

/// <summary>
/// The graphics part of the settings: a preset, a shadow level, draw distance and grass amount are stored;
/// the other quality values follow from the preset and the shadow level.
/// </summary>
public sealed class GraphicsSettings
{
    private const string PresetTypeKey = "preset_type";
    private const string ShadowsKey = "shadows";
    private const string DrawDistanceKey = "draw_distance";
    private const string GrassAmountKey = "grass_amount";

    /// <summary>Reads the preset first, then the shadow level and the two amounts with the preset's values as defaults.</summary>
    public GraphicsSettings(JsonValue json)
    {
        ApplyPreset(ParsePreset(json.GetString(PresetTypeKey, string.Empty)));
        SetShadows(json.GetInt(ShadowsKey, GetShadows()));
        DrawDistance = json.GetFloat(DrawDistanceKey, DrawDistance);
        GrassAmount = json.GetFloat(GrassAmountKey, GrassAmount);
    }

    public GraphicsPresets Preset { get; set; }

    public ShadowQuality ShadowQuality { get; set; }

    public ShadowProjection ShadowProjection { get; set; }

    public float ShadowDistance { get; set; }

    public ShadowResolution ShadowResolution { get; set; }

    public float ShadowNearPlaneOffset { get; set; }

    public int ShadowCascades { get; set; }

    public bool SoftParticles { get; set; }

    public bool SoftVegetation { get; set; }

    public AnisotropicFiltering AnisotropicFiltering { get; set; }

    /// <summary>Mip levels dropped from every texture.</summary>
    public int TextureLimit { get; set; }

    public int PixelLightCount { get; set; }

    /// <summary>0 to 1; the player's camera reach and the space grid's radius follow it.</summary>
    public float DrawDistance { get; set; }

    /// <summary>0 to 1, the share of each terrain's grass.</summary>
    public float GrassAmount { get; set; }

    /// <summary>Read where particle effects are played.</summary>
    public bool EffectsOn { get; set; }

    public bool DeferredRendering { get; set; }

    /// <summary>"Low", "Medium", "High" or "Ultra" exactly; any other text is Medium.</summary>
    public static GraphicsPresets ParsePreset(string? text) => text switch
    {
        "Low" => GraphicsPresets.Low,
        "High" => GraphicsPresets.High,
        "Ultra" => GraphicsPresets.Ultra,
        _ => GraphicsPresets.Medium,
    };

    public static string PresetToText(GraphicsPresets preset) => preset switch
    {
        GraphicsPresets.Low => "Low",
        GraphicsPresets.High => "High",
        GraphicsPresets.Ultra => "Ultra",
        _ => "Medium",
    };

    /// <summary>Sets the preset and every value it decides; an unknown preset changes only the preset.</summary>
    public void ApplyPreset(GraphicsPresets preset)
    {
        Preset = preset;
        switch (preset)
        {
            case GraphicsPresets.Low:
                SetShadowValues(ShadowQuality.Disable, ShadowProjection.CloseFit, 0f, ShadowResolution.Low, 0f, 0);
                SetPresetValues(softParticles: false, softVegetation: false, AnisotropicFiltering.Disable, textureLimit: 2, pixelLights: 0, grass: 0f, draw: 0f, effects: false, deferred: false);
                break;
            case GraphicsPresets.Medium:
                SetShadowValues(ShadowQuality.HardOnly, ShadowProjection.CloseFit, 15f, ShadowResolution.Medium, 3f, 0);
                SetPresetValues(softParticles: false, softVegetation: true, AnisotropicFiltering.Disable, textureLimit: 1, pixelLights: 4, grass: 0.2f, draw: 0.5f, effects: true, deferred: false);
                break;
            case GraphicsPresets.High:
                SetShadowValues(ShadowQuality.HardOnly, ShadowProjection.CloseFit, 15f, ShadowResolution.Medium, 3f, 0);
                SetPresetValues(softParticles: false, softVegetation: true, AnisotropicFiltering.Disable, textureLimit: 0, pixelLights: 4, grass: 0.4f, draw: 0.75f, effects: true, deferred: false);
                break;
            case GraphicsPresets.Ultra:
                SetShadowValues(ShadowQuality.All, ShadowProjection.StableFit, 100f, ShadowResolution.VeryHigh, 15f, 4);
                SetPresetValues(softParticles: true, softVegetation: true, AnisotropicFiltering.ForceEnable, textureLimit: 0, pixelLights: 8, grass: 1f, draw: 1f, effects: true, deferred: true);
                break;
        }
    }

    /// <summary>Shadow levels 0 to 3 set quality, projection, distance, resolution, near-plane offset and cascades; any other level changes nothing.</summary>
    public void SetShadows(int level)
    {
        switch (level)
        {
            case 0:
                SetShadowValues(ShadowQuality.Disable, ShadowProjection.CloseFit, 0f, ShadowResolution.Low, 0f, 0);
                break;
            case 1:
                SetShadowValues(ShadowQuality.HardOnly, ShadowProjection.CloseFit, 15f, ShadowResolution.Medium, 3f, 0);
                break;
            case 2:
                SetShadowValues(ShadowQuality.HardOnly, ShadowProjection.StableFit, 50f, ShadowResolution.High, 10f, 2);
                break;
            case 3:
                SetShadowValues(ShadowQuality.All, ShadowProjection.StableFit, 100f, ShadowResolution.VeryHigh, 15f, 4);
                break;
        }
    }

    /// <summary>The shadow level, which is the shadow resolution's number.</summary>
    public int GetShadows() => (int)ShadowResolution;

    public JsonValue ToJson()
    {
        JsonValue json = JsonValue.NewObject();
        json.Add(PresetTypeKey, PresetToText(Preset));
        json.Add(ShadowsKey, GetShadows());
        json.Add(DrawDistanceKey, DrawDistance);
        json.Add(GrassAmountKey, GrassAmount);
        return json;
    }

    private void SetShadowValues(ShadowQuality quality, ShadowProjection projection, float distance, ShadowResolution resolution, float nearPlaneOffset, int cascades)
    {
        ShadowQuality = quality;
        ShadowProjection = projection;
        ShadowDistance = distance;
        ShadowResolution = resolution;
        ShadowNearPlaneOffset = nearPlaneOffset;
        ShadowCascades = cascades;
    }

    private void SetPresetValues(bool softParticles, bool softVegetation, AnisotropicFiltering anisotropic, int textureLimit, int pixelLights, float grass, float draw, bool effects, bool deferred)
    {
        SoftParticles = softParticles;
        SoftVegetation = softVegetation;
        AnisotropicFiltering = anisotropic;
        TextureLimit = textureLimit;
        PixelLightCount = pixelLights;
        GrassAmount = grass;
        DrawDistance = draw;
        EffectsOn = effects;
        DeferredRendering = deferred;
    }
}
