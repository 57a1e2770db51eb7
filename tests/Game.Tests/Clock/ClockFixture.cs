using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.GameClock;

/// <summary>A clock on a small year of its own: 1200 s days, months "a" (days 0-9), "b" (10-19), "c" (20-29), no month
/// for 30 and above; 30 days in the year unless told otherwise.</summary>
internal sealed class ClockFixture : IDisposable
{
    public ClockFixture(int startDay = 5, float startTime = 500f, int daysInYear = 30)
        : this(Config(startDay, startTime, daysInYear))
    {
    }

    public ClockFixture(WorldTimeData config)
    {
        Clock = new GameTimeController(config);
        Clock.StartClock();
    }

    public GameTimeController Clock { get; }

    public GameTimeState State => Clock.State;

    public static WorldTimeData Config(int startDay = 5, float startTime = 500f, int daysInYear = 30, float dayLength = 1200f) => new(JsonValue.Parse(
        "{\"StartGameDay\":" + startDay + ",\"common_game_cycle_time\":" + dayLength + ",\"start_game_cycle_time\":" + startTime
        + ",\"days_in_year\":" + daysInYear + ",\"months\":{"
        + "\"a\":{\"name\":\"a\",\"start_day\":0,\"end_day\":9,\"day_temp\":20,\"night_temp\":10,\"rain_chance\":0.1},"
        + "\"b\":{\"name\":\"b\",\"start_day\":10,\"end_day\":19,\"day_temp\":25,\"night_temp\":15,\"rain_chance\":0.2},"
        + "\"c\":{\"name\":\"c\",\"start_day\":20,\"end_day\":29,\"day_temp\":30,\"night_temp\":20,\"rain_chance\":0.3}}}"));

    /// <summary>Ticks in steps of at most <paramref name="step"/> until the seconds have passed.</summary>
    public void Run(float seconds, float step = 10f)
    {
        while (seconds > 0f)
        {
            float dt = MathF.Min(step, seconds);
            Clock.Tick(dt);
            seconds -= dt;
        }
    }

    /// <summary>Sets the time of day to the middle of a minute, with hour and minute recomputed (minute events fire).</summary>
    public void SetTime(int hour, int minute)
    {
        State.TimeInDay = State.DayLength * ((hour * 60) + minute + 0.5f) / 1440f;
        Clock.Tick(0f);
    }

    public void Dispose() => Clock.Release();
}
