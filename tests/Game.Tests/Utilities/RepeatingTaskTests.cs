/*
 * Checks a timer that is driven by hand: Tick adds elapsed seconds, and once the interval is
 * reached the callback fires and the firing is counted, until the repeat count stops the task. A
 * new task stands still until SetActive or Restart starts it. The constructor takes the interval,
 * the repeat count, a factor that speeds up time after a firing, and the callback, which may be
 * null. Most tests count firings in a local variable and compare it with TickCount, GetProgress
 * and IsRunning.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

namespace Driftisle.Tests.Utilities;

public sealed class RepeatingTaskTests
{
    [Fact]
    public void Does_not_run_until_activated()
    {
        int fired = 0;
        var task = new RepeatingTask(1f, 5, 1f, () => fired++);

        task.Tick(3f);

        Assert.False(task.IsRunning());
        Assert.Equal(0, fired);
    }

    /// <summary>
    /// Zero means one firing, neither none nor endless; the four further ticks change nothing.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_repeat_count_of_zero_or_one_fires_once(int repeatCount)
    {
        int fired = 0;
        var task = new RepeatingTask(1f, repeatCount, 1f, () => fired++);
        task.SetActive(true, false);

        for (int i = 0; i < 5; i++)
        {
            task.Tick(1f);
        }

        Assert.Equal(1, fired);
        Assert.False(task.IsRunning());
    }

    /// <summary>
    /// Restart also starts a task that was never active. Ten ticks would allow ten firings, but the
    /// task stops itself at three.
    /// </summary>
    [Fact]
    public void Stops_after_the_repeat_count_th_firing()
    {
        int fired = 0;
        var task = new RepeatingTask(0.5f, 3, 1f, () => fired++);
        task.Restart();

        for (int i = 0; i < 10; i++)
        {
            task.Tick(0.5f);
        }

        Assert.Equal(3, fired);
        Assert.Equal(3, task.TickCount);
        Assert.False(task.IsRunning());
    }

    [Fact]
    public void The_largest_count_runs_until_stopped()
    {
        int fired = 0;
        var task = new RepeatingTask(1f, int.MaxValue, 1f, () => fired++);
        task.SetActive(true, false);

        for (int i = 0; i < 1000; i++)
        {
            task.Tick(1f);
        }

        Assert.True(task.IsRunning());
        task.Stop();
        task.Tick(1f);
        Assert.Equal(1000, fired);
    }

    /// <summary>
    /// The factor leaves the time before the first firing alone. With interval 3 and factor 1.5 the
    /// first firing comes after three plain seconds, and the fourth second counts as 1.5, short of
    /// the next. With interval 1 and factor 2 each later second is worth two intervals and still
    /// fires once.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, new[] { 1, 2, 3, 4 })]
    [InlineData(2f, 1f, new[] { 0, 1, 1, 2 })]
    [InlineData(1f, 2f, new[] { 1, 2, 3, 4 })]
    [InlineData(3f, 1.5f, new[] { 0, 0, 1, 1 })]
    public void Fires_at_most_once_a_tick_with_time_sped_up_after_each_firing(float interval, float factor, int[] countsAfterEachSecond)
    {
        int fired = 0;
        var task = new RepeatingTask(interval, int.MaxValue, factor, () => fired++);
        task.SetActive(true, false);
        var counts = new List<int>();

        for (int i = 0; i < countsAfterEachSecond.Length; i++)
        {
            task.Tick(1f);
            counts.Add(fired);
        }

        Assert.Equal(countsAfterEachSecond, counts);
    }

    /// <summary>
    /// The 99 seconds above the interval are thrown away: progress starts again at 0, and half a
    /// second later it is 0.5.
    /// </summary>
    [Fact]
    public void One_huge_tick_fires_once_and_drops_the_overshoot()
    {
        int fired = 0;
        var task = new RepeatingTask(1f, 10, 1f, () => fired++);
        task.SetActive(true, false);

        task.Tick(100f);
        Assert.Equal(1, fired);
        Assert.Equal(0f, task.GetProgress());

        task.Tick(0.5f);
        Assert.Equal(1, fired);
        Assert.Equal(0.5f, task.GetProgress());
    }

    /// <summary>
    /// The immediate call comes on top of the repeat count: with a count of 1 the callback runs
    /// twice, once at activation and once when the interval is over.
    /// </summary>
    [Fact]
    public void Fire_now_calls_at_once_without_counting()
    {
        int fired = 0;
        var task = new RepeatingTask(1f, 1, 1f, () => fired++);

        task.SetActive(true, true);
        Assert.Equal(1, fired);
        Assert.Equal(0, task.TickCount);
        Assert.True(task.IsRunning());

        task.Tick(1f);
        Assert.Equal(2, fired);
        Assert.False(task.IsRunning());
    }

    /// <summary>
    /// After the first firing time runs at double speed. Restart has to undo that too: the half
    /// second that follows gives a progress of 0.5, where double speed would have filled the
    /// interval.
    /// </summary>
    [Fact]
    public void Restart_resets_the_counters_without_firing()
    {
        int fired = 0;
        var task = new RepeatingTask(1f, 2, 2f, () => fired++);
        task.SetActive(true, false);
        task.Tick(1f);
        task.Tick(0.25f);

        task.Restart();

        Assert.Equal(1, fired);
        Assert.Equal(0, task.TickCount);
        Assert.Equal(0f, task.GetProgress());
        task.Tick(0.5f);
        Assert.Equal(0.5f, task.GetProgress());
    }

    /// <summary>
    /// Unlike Restart, switching off leaves the count and the elapsed time readable.
    /// </summary>
    [Fact]
    public void Deactivating_stops_and_keeps_the_counters()
    {
        var task = new RepeatingTask(1f, 5, 1f, null);
        task.SetActive(true, false);
        task.Tick(1f);
        task.Tick(0.5f);

        task.SetActive(false, true);

        Assert.False(task.IsRunning());
        Assert.Equal(1, task.TickCount);
        Assert.Equal(0.5f, task.GetProgress());
    }

    /// <summary>
    /// With a repeat count of 1 each firing is the last, so the task is about to stop when its
    /// callback switches it on again. That reactivation has to win over the stop, and it has to
    /// clear the count, or the four ticks would not give four firings.
    /// </summary>
    [Fact]
    public void A_callback_that_reactivates_its_task_keeps_it_running()
    {
        // Declared before it is created because the callback refers to the task it belongs to.
        RepeatingTask? task = null;
        int fired = 0;
        task = new RepeatingTask(1f, 1, 1f, () =>
        {
            fired++;
            task!.SetActive(true, false);
        });
        task.SetActive(true, false);

        for (int i = 0; i < 4; i++)
        {
            task.Tick(1f);
        }

        Assert.Equal(4, fired);
        Assert.True(task.IsRunning());
    }

    /// <summary>
    /// Counting and stopping do not depend on a callback, and asking for an immediate firing
    /// without one does no harm either.
    /// </summary>
    [Fact]
    public void Without_a_callback_it_counts_and_stops()
    {
        var task = new RepeatingTask(1f, 2, 1f, null);
        task.SetActive(true, true);

        task.Tick(1f);
        task.Tick(1f);

        Assert.Equal(2, task.TickCount);
        Assert.False(task.IsRunning());
    }

    /// <summary>
    /// The elapsed second survives the new interval: 1 of 4 is 0.25, and three more seconds
    /// complete it. Only the new callback is called, and the raised count keeps the task running
    /// after a firing that would have been its last.
    /// </summary>
    [Fact]
    public void Setters_replace_values_without_resetting()
    {
        var calls = new List<string>();
        var task = new RepeatingTask(2f, 1, 1f, () => calls.Add("first"));
        task.SetActive(true, false);
        task.Tick(1f);

        task.Interval = 4f;
        Assert.Equal(0.25f, task.GetProgress());
        task.SetRepeatCount(3);
        task.SetCallback(() => calls.Add("second"));
        task.Tick(3f);

        Assert.Equal(new[] { "second" }, calls);
        Assert.True(task.IsRunning());
    }
}
