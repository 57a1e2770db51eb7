/*
 * Tests the world clock through its three ways of moving time: frame ticks, jumps in seconds and
 * sleep in hours, along with restoring a save and registering timed windows. ClockFixture creates
 * and starts the clock, and each test disposes it, which releases the single shared instance
 * before the next test makes another. A day lasts 1200 s, so an hour takes 50 s and one second is
 * 1.2 game minutes; most expected values follow from that. Ticks and jumps differ at the end of
 * the year and over skipped time, so their tests should not be merged.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerSaveModels;
using Driftisle.Platform.Json;
using Driftisle.Tests.Saving;

namespace Driftisle.Tests.GameClock;

/// <summary>The world clock on a 30-day year of three months: roll-over, jumps, windows, sleep and offline catch-up.</summary>
public sealed class GameTimeControllerTests
{
    /// <summary>
    /// Time goes from 1190 by 20 s to 10 s into the next day. Day 29 rolls to 30, which lies in no
    /// month, so "c" and its day 10 remain; day 30 then wraps to 0. The day of the month counts
    /// from one: index 4 in "a" is day 5.
    /// </summary>
    [Theory]
    [InlineData(9, 10, "b", 1)]
    [InlineData(3, 4, "a", 5)]
    [InlineData(29, 30, "c", 10)]
    [InlineData(30, 0, "a", 1)]
    public void The_frame_roll_over_reaches_the_last_index_then_wraps_and_a_day_outside_every_month_keeps_the_month(
        int startDay, int day, string month, int dayOfMonth)
    {
        using var fixture = new ClockFixture(startDay, startTime: 1190f);
        // The recorder starts after the clock does, so the single forced_update belongs to the
        // roll-over.
        var forced = new MessageRecorder(Topic.TimeEvents);

        fixture.Run(20f);

        Assert.Equal(day, fixture.Clock.GetDayOfYear());
        Assert.Equal(month, fixture.Clock.GetMonthName());
        Assert.Equal(dayOfMonth, fixture.Clock.GetDayOfMonth());
        Assert.Equal(1, fixture.Clock.GetTotalDays());
        Assert.Equal(10f, fixture.Clock.GetTimeOfDay(), 3);
        Assert.Equal(new (string?, object?)[] { ("forced_update", null) }, forced.Messages);
    }

    [Fact]
    public void One_tick_rolls_at_most_one_day()
    {
        using var fixture = new ClockFixture(5, startTime: 1190f);

        // 1190 + 2500 is more than three days' worth of seconds, yet the day moves only from 5 to
        // 6. Longer spans have to go through AdvanceSeconds or smaller ticks.
        fixture.Clock.Tick(2500f);

        Assert.Equal(6, fixture.Clock.GetDayOfYear());
        Assert.Equal(1, fixture.Clock.GetTotalDays());
    }

    /// <summary>
    /// 100 + 3800 = 3900 s is three days and 300 s, so day 5 becomes 8. From day 28 three days give
    /// 31, and 31 modulo 30 is 1. Unlike a frame tick, a jump from day 29 lands on 0 and not on 30.
    /// </summary>
    [Theory]
    [InlineData(5, 600f, 900L, 6, 300f, 1)]
    [InlineData(29, 600f, 900L, 0, 300f, 1)]
    [InlineData(5, 100f, 3800L, 8, 300f, 3)]
    [InlineData(28, 1100f, 2600L, 1, 100f, 3)]
    public void A_jump_wraps_the_year_by_modulo_and_counts_the_days_it_passes(
        int startDay, float startTime, long seconds, int day, float time, int totalDays)
    {
        using var fixture = new ClockFixture(startDay, startTime);

        fixture.Clock.AdvanceSeconds(seconds);

        Assert.Equal(day, fixture.Clock.GetDayOfYear());
        Assert.Equal(time, fixture.Clock.GetTimeOfDay(), 1);
        Assert.Equal(totalDays, fixture.Clock.GetTotalDays());
    }

    /// <summary>
    /// Minutes are the time times 1.2, rounded down: 476 s gives 571.2, which is 9:31, and 1199 s
    /// gives 1438.8, which is 23:58.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 0)]
    [InlineData(51f, 1, 1)]
    [InlineData(476f, 9, 31)]
    [InlineData(600f, 12, 0)]
    [InlineData(1199f, 23, 58)]
    public void Hour_and_minute_follow_the_fraction_of_the_day(float time, int hour, int minute)
    {
        using var fixture = new ClockFixture(5, time);

        Assert.Equal(hour, fixture.Clock.GetHour());
        Assert.Equal(minute, fixture.Clock.GetMinute());
    }

    /// <summary>
    /// An end before the start makes the window run over midnight. Equal start and end make an
    /// empty window, not one lasting all day, and it does not count as overnight.
    /// </summary>
    [Theory]
    [InlineData(22, 0, 6, 0, 23, 30, true)]
    [InlineData(22, 0, 6, 0, 5, 59, true)]
    [InlineData(22, 0, 6, 0, 6, 0, false)]
    [InlineData(22, 0, 6, 0, 22, 0, true)]
    [InlineData(22, 0, 6, 0, 21, 59, false)]
    [InlineData(8, 0, 20, 0, 8, 0, true)]
    [InlineData(8, 0, 20, 0, 20, 0, false)]
    [InlineData(8, 0, 8, 0, 8, 0, false)]
    public void A_window_is_start_inclusive_end_exclusive_and_may_span_midnight(
        int startHour, int startMinute, int endHour, int endMinute, int hour, int minute, bool active)
    {
        using var fixture = new ClockFixture();
        GameTimeEvent window = fixture.Clock.RegisterEvent(_ => { }, "window", new(startHour, startMinute), new(endHour, endMinute));

        fixture.SetTime(hour, minute);

        Assert.Equal(active, GameTimeEvent.IsActiveNow(window));
        Assert.Equal(endHour * 60 + endMinute < startHour * 60 + startMinute, window.IsOvernight);
    }

    /// <summary>
    /// SetTime starts in the middle of the minute. From 9:59 and a half, 0.5 s adds 0.6 minutes and
    /// reaches 10:00, while 26 s adds 31.2 and also passes the end at 10:30, hence two calls.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 10, 30, 9, 59, 0.5f, 1)]
    [InlineData(10, 0, 10, 30, 9, 59, 26f, 2)]
    [InlineData(22, 0, 6, 0, 21, 59, 1f, 1)]
    [InlineData(22, 0, 6, 0, 5, 59, 1f, 1)]
    public void The_listener_is_told_once_when_the_start_or_end_minute_comes(
        int startHour, int startMinute, int endHour, int endMinute, int fromHour, int fromMinute, float seconds, int calls)
    {
        using var fixture = new ClockFixture();
        fixture.SetTime(fromHour, fromMinute);
        int told = 0;
        fixture.Clock.RegisterEvent(_ => told++, "shop", new(startHour, startMinute), new(endHour, endMinute));

        // Steps of 0.1 s are 0.12 game minutes, so no minute is jumped over.
        fixture.Run(seconds, 0.1f);

        Assert.Equal(calls, told);
    }

    [Fact]
    public void A_minute_that_one_tick_jumps_over_is_not_visited()
    {
        using var fixture = new ClockFixture();
        fixture.SetTime(9, 59);
        int told = 0;
        fixture.Clock.RegisterEvent(_ => told++, "shop", new(10, 0), new(11, 0));

        // 2.5 s is three game minutes, from 9:59 and a half to 10:02 and a half. A tick looks only
        // at the minute it lands on, so the start at 10:00 goes by untold.
        fixture.Clock.Tick(2.5f);

        Assert.Equal(10, fixture.Clock.GetHour());
        Assert.Equal(0, told);
    }

    /// <summary>
    /// Sleep starts at 23:00. Eight hours end at 7:00, after the night window has closed, so there
    /// is one call; two hours end at 1:00, still inside it, so there is none. Waking at 9:00 falls
    /// into the 8:30 window, and 8:00 comes before it.
    /// </summary>
    [Theory]
    [InlineData(8, 22, 0, 6, 0, 1, false)]
    [InlineData(2, 22, 0, 6, 0, 0, true)]
    [InlineData(10, 8, 30, 9, 30, 1, true)]
    [InlineData(9, 8, 30, 9, 30, 0, false)]
    public void Sleep_tells_each_window_whose_state_changed_once(
        int hours, int startHour, int startMinute, int endHour, int endMinute, int calls, bool active)
    {
        using var fixture = new ClockFixture();
        fixture.SetTime(23, 0);
        var told = new List<bool>();
        GameTimeEvent window = fixture.Clock.RegisterEvent(
            e => told.Add(GameTimeEvent.IsActiveNow(e)), "night", new(startHour, startMinute), new(endHour, endMinute));

        fixture.Clock.SkipHours(hours);

        Assert.Equal(calls, told.Count);
        // The listener must already see the new state when it is called.
        Assert.All(told, state => Assert.Equal(active, state));
        Assert.Equal(active, window.IsActive);
    }

    [Fact]
    public void Sleeping_past_midnight_moves_to_the_next_day()
    {
        // Day 29 is the last in the configured year, and sleep wraps it straight to 0, as a jump
        // does.
        using var fixture = new ClockFixture(29);
        fixture.SetTime(23, 0);

        fixture.Clock.SkipHours(8);

        Assert.Equal(0, fixture.Clock.GetDayOfYear());
        Assert.Equal(7, fixture.Clock.GetHour());
        Assert.Equal(1, fixture.Clock.GetTotalDays());
        Assert.Equal("a", fixture.Clock.GetMonthName());
    }

    /// <summary>
    /// The cap is the rest of the day plus 50 s for each extra hour: 600 + 300 = 900. From 601.5 it
    /// is 898.5, rounded up to 899. Shorter absences, like the 100 s, pass unchanged.
    /// </summary>
    [Theory]
    [InlineData(600f, 100L, 6, 100L)]
    [InlineData(600f, 100_000L, 6, 900L)]
    [InlineData(600f, 100_000L, 8, 1000L)]
    [InlineData(1199f, 100_000L, 7, 351L)]
    [InlineData(600.5f, 100_000L, 6, 900L)]
    [InlineData(601.5f, 100_000L, 6, 899L)]
    [InlineData(600.8f, 100_000L, 6, 900L)]
    public void Offline_seconds_are_capped_at_the_rest_of_the_day_plus_six_to_eight_hours_rounded_up(
        float time, long seconds, int extraHours, long capped)
    {
        using var fixture = new ClockFixture(5, time);

        Assert.Equal(capped, fixture.Clock.CapOfflineSeconds(seconds, extraHours));
    }

    // A save taken part-way into a game second still wakes on the hour, never at the minute before it.
    [Theory]
    [InlineData(600f, 6, 300f)]
    [InlineData(600f, 7, 350f)]
    [InlineData(600f, 8, 400f)]
    [InlineData(601.5f, 6, 300.5f)]
    [InlineData(1000.7f, 7, 350.7f)]
    public void A_long_break_continues_the_next_day_at_six_to_eight_o_clock(float savedTime, int extraHours, float timeOfDay)
    {
        using var fixture = new ClockFixture();
        var saved = new SavedGameData(string.Empty) { PlayerSaveModel = new PlayerSaveModel() };
        saved.PlayerSaveModel.WriteGameTime(new PlayerGameTime(savedTime, 5, 3));
        // The random hours are replaced before Restore, which uses them to limit the three days of
        // absence. The clock therefore moves on one day only: day 5 to 6 and the total from 3 to
        // 4.
        fixture.Clock.OfflineExtraHours = () => extraHours;

        fixture.Clock.Restore(saved, 3 * 24 * 3600);

        Assert.Equal(6, fixture.Clock.GetDayOfYear());
        Assert.Equal(4, fixture.Clock.GetTotalDays());
        Assert.Equal(timeOfDay, fixture.Clock.GetTimeOfDay(), 1);
        Assert.Equal((extraHours, 0), (fixture.Clock.GetHour(), fixture.Clock.GetMinute()));
    }

    [Fact]
    public void The_cap_draws_six_seven_or_eight_hours()
    {
        using var fixture = new ClockFixture(5, 600f);

        // Two hundred draws make it practically certain that all three values turn up, and
        // comparing whole sets also rules out any other.
        var caps = Enumerable.Range(0, 200).Select(_ => fixture.Clock.CapOfflineSeconds(100_000)).ToHashSet();

        Assert.Equal(new HashSet<long> { 900, 950, 1000 }, caps);
    }

    [Fact]
    public void A_record_without_game_time_restores_450_seconds_into_day_122()
    {
        // The longer year has room for day 122, and zero seconds away add nothing to the restored
        // time.
        using var fixture = new ClockFixture(daysInYear: 365);

        fixture.Clock.Restore(new SavedGameData(string.Empty), 0);

        Assert.Equal(122, fixture.Clock.GetDayOfYear());
        Assert.Equal(450f, fixture.Clock.GetTimeOfDay(), 2);
        Assert.Equal(0, fixture.Clock.GetTotalDays());
    }

    /// <summary>
    /// Each row sets only the bad key. A day length of 0.5 is refused too, though it is above zero.
    /// </summary>
    [Theory]
    [InlineData("days_in_year", "0")]
    [InlineData("days_in_year", "-4")]
    [InlineData("common_game_cycle_time", "0")]
    [InlineData("common_game_cycle_time", "0.5")]
    public void A_divisor_below_one_is_refused_with_an_error_and_the_clock_runs_on_its_default(string key, string value)
    {
        // The capture opens before the config is read, so an error logged at that point is caught.
        using var errors = new LogCapture();

        var config = new WorldTimeData(JsonValue.Parse("{\"" + key + "\":" + value + "}"));
        using var fixture = new ClockFixture(config);
        // Jump, sleep and frame ticks all run, to show that each works on the defaults. Day 365 is
        // allowed below because ticks reach that index before they wrap.
        fixture.Clock.AdvanceSeconds(100_000);
        fixture.Clock.SkipHours(30);
        fixture.Run(2000f);

        Assert.Contains(errors.Errors, e => e.Contains(key, StringComparison.Ordinal));
        Assert.Equal(365, config.DaysInYear);
        Assert.Equal(1200f, config.CommonGameCycleTime);
        Assert.InRange(fixture.Clock.GetDayOfYear(), 0, 365);
        Assert.InRange(fixture.Clock.GetHour(), 0, 23);
    }

    [Fact]
    public void A_second_clock_is_refused_and_the_first_stays()
    {
        using var fixture = new ClockFixture();
        using var errors = new LogCapture();

        var second = new GameTimeController(ClockFixture.Config());

        // The refusal is an error and an unusable object rather than an exception, so a caller has
        // to look at IsUsable.
        Assert.Equal(new[] { "Attempt of creating second Game Time Controller" }, errors.Errors);
        Assert.False(second.IsUsable);
        Assert.Same(fixture.Clock, GameTimeController.Instance);
    }

    [Fact]
    public void An_event_without_listener_or_name_is_logged_and_carries_nothing()
    {
        using var fixture = new ClockFixture();
        using var errors = new LogCapture();

        // RegisterEvent still returns an object for bad arguments, but keeps neither the name nor
        // the listener that was given. At 12:00 the nameless window would be open, yet it does not
        // count as active.
        GameTimeEvent noListener = fixture.Clock.RegisterEvent(null, "shop", new(8, 0), new(20, 0));
        GameTimeEvent noName = fixture.Clock.RegisterEvent(_ => { }, "", new(8, 0), new(20, 0));
        fixture.SetTime(12, 0);

        Assert.Equal(new[] { "GameTimeEventListener is null", "GameTimeEventName is null or empty" }, errors.Errors);
        Assert.Null(noListener.Name);
        Assert.Null(noName.Listener);
        Assert.False(GameTimeEvent.IsActiveNow(noName));
    }

    [Fact]
    public void Release_clears_the_instance()
    {
        using var fixture = new ClockFixture();

        // Disposing the fixture calls Release a second time, so Release has to bear being
        // repeated.
        fixture.Clock.Release();

        Assert.Null(GameTimeController.Instance);
    }
}
