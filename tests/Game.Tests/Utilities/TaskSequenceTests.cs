/*
 * Checks a sequence that ticks one task at a time and moves to the next when the current one has
 * ended. Add only stores a task; Restart starts all of them and sets the index to the first, after
 * which each Tick feeds the current task alone. The tests drive time by hand with chosen tick
 * lengths and watch the callbacks, the index and the running flags.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

namespace Driftisle.Tests.Utilities;

public sealed class TaskSequenceTests
{
    [Fact]
    public void Runs_its_tasks_one_after_another_without_passing_on_the_rest_of_a_frame()
    {
        var fired = new List<string>();
        var sequence = new TaskSequence();
        sequence.Add(new CountdownTask(1f, () => fired.Add("first")));
        sequence.Add(new CountdownTask(1f, () => fired.Add("second")));
        sequence.Restart();

        // The first task needs 1 s of the 1.5 s; the other 0.5 s is dropped, and the second task
        // waits for the next tick.
        sequence.Tick(1.5f);
        Assert.Equal(new[] { "first" }, fired);
        Assert.True(sequence.IsRunning());
        Assert.Equal(1, sequence.CurrentIndex);

        sequence.Tick(1.5f);
        Assert.Equal(new[] { "first", "second" }, fired);
        Assert.False(sequence.IsRunning());
    }

    [Fact]
    public void A_later_task_counts_its_full_duration_from_its_own_first_tick()
    {
        int fired = 0;
        var sequence = new TaskSequence();
        sequence.Add(new CountdownTask(1f, () => { }));
        sequence.Add(new CountdownTask(3f, () => fired++));
        sequence.Restart();

        // Only the first task gets this tick. Were the 4 s left over passed on, the 3 s task would
        // fire at once; instead it needs the 2 s and 1 s that follow.
        sequence.Tick(5f);
        sequence.Tick(2f);
        Assert.Equal(0, fired);
        sequence.Tick(1f);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void An_empty_sequence_is_not_running_after_restart()
    {
        var sequence = new TaskSequence();
        Assert.False(sequence.IsRunning());

        sequence.Restart();
        Assert.False(sequence.IsRunning());
        // With no task to index, a tick must simply return; an exception here would fail the test.
        sequence.Tick(1f);
    }

    [Fact]
    public void Adding_starts_nothing()
    {
        int fired = 0;
        var sequence = new TaskSequence();
        sequence.Add(new CountdownTask(1f, () => fired++));

        sequence.Tick(2f);

        Assert.False(sequence.IsRunning());
        Assert.Equal(0, fired);
    }

    [Fact]
    public void Restart_restarts_every_task_and_begins_at_the_first()
    {
        var fired = new List<string>();
        var first = new CountdownTask(1f, () => fired.Add("first"));
        var repeating = new RepeatingTask(1f, 2, 1f, () => fired.Add("repeat"));
        var sequence = new TaskSequence();
        sequence.Add(first);
        sequence.Add(repeating);
        sequence.Restart();
        // Restart has already started the second task although its turn is still to come, so a
        // task's own IsRunning doesn't tell whether it is the current one.
        Assert.True(repeating.IsRunning());

        // One tick ends the countdown and the other three are enough for both repeats.
        for (int i = 0; i < 4; i++)
        {
            sequence.Tick(1f);
        }

        Assert.Equal(new[] { "first", "repeat", "repeat" }, fired);
        Assert.False(sequence.IsRunning());

        sequence.Restart();
        Assert.Equal(0, sequence.CurrentIndex);
        Assert.True(first.IsRunning());
        sequence.Tick(1f);
        // Three entries from the first run plus the countdown firing again.
        Assert.Equal(4, fired.Count);
    }

    [Fact]
    public void Stop_halts_the_sequence_but_not_its_tasks()
    {
        var countdown = new CountdownTask(1f, () => { });
        var sequence = new TaskSequence();
        sequence.Add(countdown);
        sequence.Restart();

        sequence.Stop();
        sequence.Tick(2f);

        Assert.False(sequence.IsRunning());
        // The 2 s tick would have ended this 1 s countdown, so its still running also shows that a
        // stopped sequence passes no time on.
        Assert.True(countdown.IsRunning());
    }

    [Fact]
    public void A_task_stopped_before_its_turn_is_skipped_in_one_frame()
    {
        var fired = new List<string>();
        var skipped = new CountdownTask(1f, () => fired.Add("skipped"));
        var sequence = new TaskSequence();
        sequence.Add(skipped);
        sequence.Add(new CountdownTask(1f, () => fired.Add("last")));
        sequence.Restart();
        // This has to follow Restart, which would start the task again.
        skipped.Stop();

        // The frame is spent on moving the index past the stopped task; the last one gets no time
        // from it, or its 1 s would have fired.
        sequence.Tick(1f);
        Assert.Empty(fired);
        Assert.Equal(1, sequence.CurrentIndex);
        sequence.Tick(1f);
        Assert.Equal(new[] { "last" }, fired);
    }
}
