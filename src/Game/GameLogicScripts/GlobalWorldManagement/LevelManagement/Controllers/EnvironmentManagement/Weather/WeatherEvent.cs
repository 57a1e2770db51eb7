using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.Weather;

/// <summary>A weather event over a window of the day: it fades in, holds and fades out, all in day fractions.</summary>
public abstract class WeatherEvent
{
    protected WeatherEvent(WeatherManager manager, float startFraction, float fadeIn, float hold, float fadeOut)
    {
        ArgumentNullException.ThrowIfNull(manager);
        Manager = manager;
        Sky = manager.Sky;
        Rain = manager.RainObject;
        RainParticles = manager.RainParticles;
        StartFraction = startFraction;
        FadeIn = fadeIn;
        Hold = hold;
        FadeOut = fadeOut;
        EndFraction = startFraction + fadeIn + hold + fadeOut;
    }

    public WeatherManager Manager { get; }

    public TimeOfDaySky? Sky { get; }

    public GameObject? Rain { get; }

    public ParticleSystem? RainParticles { get; }

    public float StartFraction { get; }

    public float FadeIn { get; }

    public float Hold { get; }

    public float FadeOut { get; }

    public float EndFraction { get; }

    public WeatherStatus Status { get; protected set; }

    /// <summary>The strength at a time of the window: 0 to 1 over the fade-in, 1 while it holds, back to 0.</summary>
    public static float IntensityAt(float t, float fadeIn, float hold, float fadeOut)
    {
        if (t < fadeIn)
        {
            return t / fadeIn;
        }

        return t < fadeIn + hold ? 1f : 1f - ((t - fadeIn - hold) / fadeOut);
    }

    /// <summary>Begins the event inside its window, plays it at the strength of the day fraction, ends it after.</summary>
    public virtual void Advance(float dayFraction)
    {
        if (dayFraction < StartFraction)
        {
            return;
        }

        if (dayFraction > EndFraction)
        {
            if (Status != WeatherStatus.Stopped)
            {
                End();
            }

            return;
        }

        if (Status == WeatherStatus.None)
        {
            Begin();
        }

        ApplyIntensity(IntensityAt(dayFraction - StartFraction, FadeIn, Hold, FadeOut));
    }

    public virtual void ApplyIntensity(float intensity)
    {
    }

    public virtual void Begin() => Status = WeatherStatus.Starting;

    public virtual void End() => Status = WeatherStatus.Stopped;
}
