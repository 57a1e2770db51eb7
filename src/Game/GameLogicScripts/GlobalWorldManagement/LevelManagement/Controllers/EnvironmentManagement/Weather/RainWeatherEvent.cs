/*
 * Drives rain effects from one intensity value. Begin switches the particles on, stores the light
 * levels and starts the sound silent; ApplyIntensity then scales particles, clouds, volume and
 * light together, and End switches particles and sound off. Begin has to come first, because
 * ApplyIntensity blends towards the dimmed light computed there. Lightning goes through the
 * manager, which also supplies the undimmed light levels, frame time and random delays.
 */
using Driftisle.CoreScripts.SoundManagement;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.Weather;

/// <summary>Rain: particles over the player, heavier clouds, dimmed light and the rain sound, with lightning and
/// thunder while it is at full strength.</summary>
public sealed class RainWeatherEvent : WeatherEvent
{
    public const string RAIN_SOUND_NAME = "rain_looped";
    public const int EmissionFactor = 25;
    public const float FirstThunderSeconds = 5f;

    public RainWeatherEvent(WeatherManager manager, float startFraction, float fadeIn, float hold, float fadeOut)
        : base(manager, startFraction, fadeIn, hold, fadeOut)
    {
    }

    /// <summary>Seconds at full strength until the next lightning.</summary>
    public float ThunderTimer { get; private set; } = FirstThunderSeconds;

    public float BaseLightIntensity { get; private set; }

    public float DimmedLightIntensity { get; private set; }

    public float Intensity { get; private set; }

    public override void Begin()
    {
        base.Begin();
        if (RainParticles != null)
        {
            RainParticles.EmissionEnabled = true;
        }

        Rain?.SetActive(true);
        RainParticles?.Play();
        if (Sky != null)
        {
            // Read once per Begin, from whichever light is active at that moment.
            BaseLightIntensity = Sky.IsDay ? Sky.DayLightIntensity : Sky.NightLightIntensity;
        }

        DimmedLightIntensity = 0.4f * BaseLightIntensity;
        // Starts at volume 0; ApplyIntensity raises it to at most 0.5 at intensity 1.
        SoundManager.Instance?.PlayAtmosphere(RAIN_SOUND_NAME, 0f, 0f, true);
    }

    public override void ApplyIntensity(float intensity)
    {
        Intensity = intensity;
        if (RainParticles != null)
        {
            RainParticles.RateMultiplier = EmissionFactor * intensity;
        }

        if (Sky != null)
        {
            Sky.CloudBrightness = Lerp(1f, 0.4f, intensity);
            Sky.CloudCoverage = Lerp(0.1f, 0.9f, intensity);
            Sky.CloudOpacity = Lerp(0.2f, 1f, intensity);
            Sky.CloudSize = Lerp(3f, 6f, intensity);
        }

        SoundManager.Instance?.SetAtmosphereVolume(RAIN_SOUND_NAME, 0.5f * intensity);
        if (Sky != null)
        {
            // Only the active light is dimmed: with a manager level of 1 and a dimmed level of
            // 0.4, intensity 0.5 gives 0.7. The other is held at the manager's level, so it is not
            // left dimmed when day and night swap.
            if (Sky.IsDay)
            {
                Sky.DayLightIntensity = Lerp(Manager.DayLightIntens, DimmedLightIntensity, intensity);
                Sky.NightLightIntensity = Manager.NightLightIntens;
            }
            else
            {
                Sky.NightLightIntensity = Lerp(Manager.NightLightIntens, DimmedLightIntensity, intensity);
                Sky.DayLightIntensity = Manager.DayLightIntens;
            }
        }

        // Below full strength the thunder timer pauses and keeps its remaining time.
        if (intensity < 0.99f)
        {
            Manager.StopLightning();
            return;
        }

        ThunderTimer -= Manager.FrameDeltaTime;
        if (ThunderTimer < 0f)
        {
            Manager.StartLightning();
            ThunderTimer = Manager.NextFloat(10f, 30f);
        }
    }

    public override void End()
    {
        base.End();
        if (RainParticles != null)
        {
            RainParticles.EmissionEnabled = false;
        }

        Rain?.SetActive(false);
        SoundManager.Instance?.StopAtmosphere(RAIN_SOUND_NAME, 0f);
    }

    /// <summary>
    /// Clamps t, so an intensity outside 0 to 1 cannot push a value past either end.
    /// </summary>
    private static float Lerp(float a, float b, float t) => a + ((b - a) * Math.Clamp(t, 0f, 1f));
}
