/*
 * Checks WorldTemperature twice: as a pure calculation through Compute, and as a running part of a
 * started island that recomputes on an interval. The second test uses Compute as its yardstick for
 * the first value, so it relies on what the first test establishes.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.Temperature;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.Weather;

/// <summary>The air temperature runs between the month's day temperature at noon and its night temperature at
/// midnight, in whole degrees truncated toward zero.</summary>
public sealed class TemperatureTests
{
    /// <summary>
    /// Noon (0.5) gives the day value, and 0 and 1 both give the night value. At 0.25 and 0.75 the
    /// result is midway, 20 between 10 and 30. The last two rows use equal day and night values to
    /// isolate truncation: 19.9 becomes 19 and -3.7 becomes -3, not -4.
    /// </summary>
    [Theory]
    [InlineData(30f, 10f, 0.5f, 30)]
    [InlineData(30f, 10f, 0.25f, 20)]
    [InlineData(30f, 10f, 0.75f, 20)]
    [InlineData(30f, 10f, 0f, 10)]
    [InlineData(30f, 10f, 1f, 10)]
    [InlineData(19.9f, 19.9f, 0.5f, 19)]
    [InlineData(-3.7f, -3.7f, 0.5f, -3)]
    public void The_temperature_follows_the_time_of_day(float day, float night, float fraction, int expected) =>
        Assert.Equal(expected, WorldTemperature.Compute(day, night, fraction));

    [Fact]
    public void The_world_computes_its_temperature_on_its_first_tick_and_then_every_three_seconds()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        GameTimeController clock = GlobalWorldController.Instance!.TimeController!;
        WorldTemperature temperature = GlobalWorldController.Instance.Temperature!;
        GameTimeState state = clock.State;
        Assert.Equal(WorldTemperature.Compute(state.DayTemperature, state.NightTemperature, state.DayFraction), temperature.CurrentTemperature);

        clock.SetHour(0f);
        // Read before any tick follows SetHour, so this is still the value computed for the
        // earlier hour.
        int noonValue = temperature.CurrentTemperature;
        boot.Host.RunSeconds(WorldTemperature.Interval + 0.1f);

        Assert.Equal((int)state.NightTemperature, temperature.CurrentTemperature);
        Assert.NotEqual(noonValue, temperature.CurrentTemperature);
        Assert.Empty(boot.Errors);
    }
}
