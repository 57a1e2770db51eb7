/*
 * Drives the island's WeatherManager through a booted game and checks the daily roll, the strength
 * curve, the lightning and the end of a rain. Each test on the island first calls Weather, which
 * swaps in a month with a chosen rain chance, and then clears any current event so that only the
 * test's own rain counts. Rolls are made predictable by QueuedRandom, while the tests of a playing
 * rain freeze the game clock and move TimeInDay by hand. Recorder listens on the shared EventBus,
 * so it has to be unsubscribed again.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.Weather;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Spawn;
using Driftisle.Platform;
using Driftisle.Platform.Json;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.Weather;

/// <summary>The island's rain: rolled once a game day from the month's chance, played over its window of the day with
/// lightning at full strength, and followed by the coast's after-storm loot.</summary>
public sealed class WeatherTests
{
    /// <summary>
    /// The draw is a fraction and the chance a percentage, and rain needs the draw to be strictly
    /// below: 0.29 against 30 rains, 0.30 does not. A chance of 0 stays dry even on the lowest
    /// draw, 0.0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.0, false)]
    [InlineData(100f, 0.999, true)]
    [InlineData(30f, 0.29, true)]
    [InlineData(30f, 0.30, false)]
    public void The_daily_roll_brings_rain_below_the_months_chance(float chance, double draw, bool rains)
    {
        using var boot = PlayerRun.StartOnBigIsland();
        WeatherManager weather = Weather(chance);
        weather.ClearWeather();
        // The order of the queue is the order in which the roll draws: the rain draw, the draw for
        // the start, then the minutes of fade-in, hold and fade-out.
        weather.Random = new QueuedRandom(draw, 0.5, 45, 150, 40);

        weather.RollWeather();

        Assert.Equal(rains, weather.CurrentEvent is RainWeatherEvent);
        if (weather.CurrentEvent is RainWeatherEvent rain)
        {
            // The start draw of 0.5 lands on 0.35 of the day. The minutes become fractions of a
            // 1440-minute day, so the rain lasts 235 / 1440, about 0.163, and ends near 0.513.
            Assert.Equal(0.35f, rain.StartFraction, 0.0001f);
            Assert.Equal((45f / 1440f, 150f / 1440f, 40f / 1440f), (rain.FadeIn, rain.Hold, rain.FadeOut));
            Assert.Equal(rain.StartFraction + rain.FadeIn + rain.Hold + rain.FadeOut, rain.EndFraction, 0.0001f);
            // The roll only schedules the rain; its status stays None until it begins to play.
            Assert.Equal(WeatherStatus.None, rain.Status);
        }
    }

    /// <summary>
    /// The curve has a fade-in of 1, a hold of 2 and a fade-out of 1, so it ends at 4. At 3.5 half
    /// of the fade-out is left, which gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.5f, 1f)]
    [InlineData(3f, 1f)]
    [InlineData(3.5f, 0.5f)]
    public void The_rain_fades_in_holds_and_fades_out(float t, float expected) =>
        Assert.Equal(expected, WeatherEvent.IntensityAt(t, 1f, 2f, 1f), 0.0001f);

    [Fact]
    public void A_rain_at_full_strength_darkens_the_sky_and_lightning_strikes_five_seconds_in_until_the_rain_weakens()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        WeatherManager weather = Weather(0f);
        weather.ClearWeather();
        GameTimeState clock = GlobalWorldController.Instance!.TimeController!.State;
        // With the game clock stopped the rain's window cannot slip by, while RunSeconds still
        // advances the timers that lightning waits on.
        clock.TimeScale = 0f;
        RainWeatherEvent rain = weather.StartRainNow();
        TimeOfDaySky sky = weather.Sky!;

        // Stops just short of the five seconds; the 0.4 seconds run later carry the total to 5.2,
        // past the first strike.
        boot.Host.RunSeconds(4.8f);
        Assert.Equal(WeatherStatus.Starting, rain.Status);
        Assert.True(weather.RainObject!.ActiveInHierarchy);
        Assert.True(weather.RainParticles!.ParticleCount > 100, "rain drops: " + weather.RainParticles.ParticleCount);
        Assert.Equal(0.9f, sky.CloudCoverage, 0.001f);
        Assert.Equal(weather.DayLightIntens * 0.4f, sky.DayLightIntensity, 0.001f);
        Assert.False(weather.IsLightning);

        boot.Host.RunSeconds(0.4f);
        Assert.True(weather.IsLightning);

        // Into the fade-out, below 0.99 of full strength: the flash is cut off at once.
        clock.TimeInDay = clock.DayLength * (rain.EndFraction - (rain.FadeOut * 0.98f));
        // The clock now stands 0.98 of a fade-out before the end, so the intensity is about 0.98,
        // just under the 0.99 that lightning needs.
        boot.Tick(2);
        Assert.False(weather.IsLightning);
        Assert.True(rain.Intensity < 0.99f);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void A_rain_that_has_passed_ends_and_brings_the_after_storm_loot_to_the_coast()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        WeatherManager weather = Weather(0f);
        weather.ClearWeather();
        GameTimeState clock = GlobalWorldController.Instance!.TimeController!.State;
        clock.TimeScale = 0f;
        RainWeatherEvent rain = weather.StartRainNow();
        // Lets the rain begin playing before the clock jumps past its end.
        boot.Tick(2);
        var heard = new Recorder();
        // Subscribed only now, so that messages posted while the rain started stay out of the
        // exact list compared below.
        EventBus.GetInstance().Subscribe(Topic.LevelEvents, heard);

        // A thousandth of a day past the end is enough to count as passed.
        clock.TimeInDay = clock.DayLength * (rain.EndFraction + 0.001f);
        boot.Tick(3);

        Assert.Equal(WeatherStatus.Stopped, rain.Status);
        Assert.Null(weather.CurrentEvent);
        Assert.False(weather.RainObject!.ActiveInHierarchy);
        Assert.Equal(new[] { CoastItemSpawnLogicComponent.AFTER_STORM_EVENT_MESSAGE_NAME }, heard.Names);
        EventBus.GetInstance().Unsubscribe(Topic.LevelEvents, heard);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void The_weather_rolls_once_for_each_new_day_and_hears_only_time_messages()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        WeatherManager weather = Weather(100f);
        weather.ClearWeather();
        // Holds values for two full rolls of five, so a wrong second roll shows up as a count of
        // 10 in Taken instead of an exception from an empty queue.
        var random = new QueuedRandom(0.5, 0.5, 45, 150, 40, 0.5, 0.5, 45, 150, 40);
        weather.Random = random;
        GameTimeState clock = GlobalWorldController.Instance!.TimeController!.State;

        clock.DayOfYear++;
        // Two messages on the same day must cause one roll. The asserts follow without a tick, so
        // the manager has to react while the message is being posted.
        WorldPost(Topic.TimeEvents);
        WorldPost(Topic.TimeEvents);
        Assert.IsType<RainWeatherEvent>(weather.CurrentEvent);
        Assert.Equal(5, random.Taken);

        weather.ClearWeather();
        // A new day is due for a roll at a chance of 100, so only the topic of the message can
        // keep the weather clear.
        clock.DayOfYear++;
        WorldPost(Topic.LevelEvents);
        Assert.Null(weather.CurrentEvent);
        Assert.Empty(boot.Errors);
    }

    private static void WorldPost(Topic topic) => EventBus.GetInstance().Post(new EventBusMessage(topic, "minute", null));

    /// <summary>The island's weather under a month of the given rain chance.</summary>
    private static WeatherManager Weather(float rainChance)
    {
        // The month spans days 0 to 365, so raising DayOfYear stays inside it. The invariant
        // culture keeps a decimal point in the number, where a local comma would break the JSON.
        GlobalWorldController.Instance!.TimeController!.State.Month = new MonthData(JsonValue.Parse(
            "{\"name\": \"ui-month_april\", \"start_day\": 0, \"end_day\": 365, \"day_temp\": 28, \"night_temp\": 20, \"rain_chance\": " + rainChance.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}"));
        return LevelManager.Instance!.FindLevelController<WeatherManager>()!;
    }

    /// <summary>Answers the queued values in turn: fractions of [0, 1) for doubles, whole numbers for integers.</summary>
    private sealed class QueuedRandom : Random
    {
        private readonly Queue<double> values;

        public QueuedRandom(params double[] values) => this.values = new Queue<double>(values);

        public int Taken { get; private set; }

        public override double NextDouble() => Take();

        /// <summary>
        /// Ignores the requested range, so the queued number must already be one the caller can
        /// use.
        /// </summary>
        public override int Next(int minValue, int maxValue) => (int)Take();

        private double Take()
        {
            // Counted before the dequeue, which throws InvalidOperationException once the queue is
            // empty.
            Taken++;
            return values.Dequeue();
        }
    }

    private sealed class Recorder : IEventBusSubscriber
    {
        public List<string> Names { get; } = new();

        public void OnMessage(EventBusMessage message) => Names.Add(message.Name ?? string.Empty);
    }
}
