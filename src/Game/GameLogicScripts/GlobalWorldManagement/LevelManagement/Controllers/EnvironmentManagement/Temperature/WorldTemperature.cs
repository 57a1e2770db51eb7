using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.Temperature;

/// <summary>The world's air temperature in whole degrees, recomputed every 3 s from the month's day and night
/// temperatures and the time of day: the day temperature at noon, the night one at midnight.</summary>
public sealed class WorldTemperature
{
    public const float Interval = 3f;

    public WorldTemperature(GameTimeController clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        Clock = clock;
    }

    public GameTimeController Clock { get; }

    /// <summary>Seconds to the next recomputation.</summary>
    public float Countdown { get; internal set; }

    /// <summary>Whole degrees Celsius; the HUD shows it.</summary>
    public int CurrentTemperature { get; internal set; }

    /// <summary>Linear between the day temperature at noon and the night temperature at midnight, truncated toward zero.</summary>
    public static int Compute(float dayTemperature, float nightTemperature, float dayFraction)
    {
        float t = Math.Abs(dayFraction - 0.5f) * 2f;
        return (int)MathF.Truncate(dayTemperature + ((nightTemperature - dayTemperature) * t));
    }

    /// <summary>The first tick of a world computes at once, later ones every 3 s.</summary>
    public void Tick(float deltaTime)
    {
        if (Countdown >= 0f)
        {
            Countdown -= deltaTime;
        }

        if (Countdown <= 0f)
        {
            Recompute();
            Countdown = Interval;
        }
    }

    public void Recompute()
    {
        GameTimeState state = Clock.State;
        CurrentTemperature = Compute(state.DayTemperature, state.NightTemperature, state.DayFraction);
    }
}
