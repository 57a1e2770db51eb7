/*
 * Drives a CountdownTask by hand with Tick, so no clock is involved and each elapsed time is
 * exact. A counter raised by the callback shows when and how often the task fires, while
 * IsRunning, GetProgress and Remaining show its state between ticks. Restart is what rearms a
 * finished task.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

namespace Driftisle.Tests.Utilities;

public sealed class CountdownTaskTests
{
    [Fact]
    public void Fires_once_when_the_remaining_time_reaches_exactly_zero()
    {
        int fired = 0;
        var task = new CountdownTask(10f, () => fired++);
        var progress = new List<float>();

        foreach (float dt in new[] { 4f, 4f, 2f })
        {
            // Checked before each tick, so only the third one, which brings 4 + 4 + 2 to the full
            // 10, may fire.
            Assert.Equal(0, fired);
            task.Tick(dt);
            progress.Add(task.GetProgress());
        }

        Assert.Equal(1, fired);
        Assert.False(task.IsRunning());
        Assert.Equal(new[] { 0.4f, 0.8f, 1f }, progress, (a, b) => Math.Abs(a - b) < 1e-5f);
    }

    [Fact]
    public void Runs_from_the_moment_it_is_made()
    {
        var task = new CountdownTask(1f, () => { });

        Assert.True(task.IsRunning());
        Assert.Equal(0f, task.GetProgress());
    }

    [Fact]
    public void Does_not_fire_again_until_restarted()
    {
        int fired = 0;
        var task = new CountdownTask(1f, () => fired++);
        // Overshoots the duration of 1 by a whole second, which still counts as a single firing.
        task.Tick(2f);

        task.Tick(5f);
        Assert.Equal(1, fired);

        task.Restart();
        Assert.True(task.IsRunning());
        Assert.Equal(0f, task.GetProgress());
        task.Tick(0.5f);
        Assert.Equal(1, fired);
        task.Tick(0.5f);
        Assert.Equal(2, fired);
    }

    [Fact]
    public void Stop_keeps_the_progress_and_never_fires()
    {
        int fired = 0;
        var task = new CountdownTask(4f, () => fired++);
        task.Tick(1f);

        task.Stop();
        task.Tick(10f);

        Assert.Equal(0, fired);
        Assert.False(task.IsRunning());
        // One of four seconds had passed, so progress stays at 0.25 despite the later tick of 10.
        Assert.Equal(0.25f, task.GetProgress(), 5);
    }

    [Fact]
    public void The_callback_can_restart_its_own_task()
    {
        CountdownTask? task = null;
        int fired = 0;
        // The variable is declared beforehand so the lambda can capture it. Tick must not mark the
        // task stopped after the callback returns, or the restart made inside it would be lost.
        task = new CountdownTask(1f, () =>
        {
            fired++;
            task!.Restart();
        });

        task.Tick(1f);
        task.Tick(1f);

        Assert.Equal(2, fired);
        Assert.True(task.IsRunning());
    }

    [Fact]
    public void A_new_duration_leaves_the_remaining_time()
    {
        var task = new CountdownTask(10f, () => { });
        task.Tick(2f);

        task.Duration = 16f;

        Assert.Equal(8f, task.Remaining);
        Assert.True(task.IsRunning());
        // Progress is measured against the new duration: 8 of 16 remain, so it moves from 0.2 to
        // 0.5 without a tick.
        Assert.Equal(0.5f, task.GetProgress(), 5);

        task.Restart();
        Assert.Equal(16f, task.Remaining);
    }

    [Fact]
    public void A_callback_is_required()
    {
        Assert.Throws<ArgumentNullException>(() => new CountdownTask(1f, null!));
    }
}
