/*
 * Exercises routines, the enumerators a component starts with StartRoutine, against a real engine
 * whose frames are advanced by hand. A test starts a routine on a RoutineOwner, moves time on
 * through engine.Tick or the host, and then reads what the routine left behind. The small
 * enumerators at the end serve as routine bodies: CountFrames and FailOnSecondStep write frame
 * numbers into the shared steps list, while Wait calls back after one instruction. The expected
 * counts include the step that runs inside StartRoutine itself, before the first Tick.
 */
using System.Collections;
using Driftisle.Platform;

namespace Driftisle.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    private readonly TestEngine engine = new();
    /// <summary>
    /// Frame number of each step taken, shared by all routines of one test, so its count sums over
    /// them. xUnit builds a new instance for each test case, so it starts empty.
    /// </summary>
    private readonly List<long> steps = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Started between frames, the first step sees frame 0, giving 0, 1, 2. Started from Start or
    /// Update it runs inside the first tick and sees frame 1, giving 1, 2, 3. Five ticks leave room
    /// to spare, so an extra step would also show.
    /// </summary>
    [Theory]
    [InlineData("between frames")]
    [InlineData("Start")]
    [InlineData("Update")]
    public void The_first_step_runs_at_once_and_yield_null_resumes_one_frame_later(string from)
    {
        var owner = new GameObject("owner").AddComponent<RoutineOwner>();
        if (from == "Start")
        {
            owner.OnStart = () => CountFrames(3);
        }
        else if (from == "Update")
        {
            owner.OnFirstUpdate = () => CountFrames(3);
        }
        else
        {
            owner.StartRoutine(CountFrames(3));
        }

        engine.Tick(5);

        long first = steps[0];
        Assert.Equal([first, first + 1, first + 2], steps);
        Assert.Equal(from == "between frames" ? 0 : 1, first);
    }

    [Fact]
    public void StartRoutine_returns_after_the_first_step_and_a_routine_that_never_yields_is_already_done()
    {
        var owner = new GameObject("owner").AddComponent<RoutineOwner>();

        // Two steps are asked for but only one has run when StartRoutine returns, so the routine
        // is parked at its first yield and still counts as running.
        Routine waiting = owner.StartRoutine(CountFrames(2));
        Assert.Single(steps);
        Assert.True(waiting.IsRunning);

        Routine instant = owner.StartRoutine(Empty());
        Assert.False(instant.IsRunning);
    }

    /// <summary>
    /// The frame counts follow from 60 frames to a second: at scale 0.5 a frame adds half as much
    /// game time, so one second takes 120 frames, while the realtime wait ignores the scale and
    /// stays at 60.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 60)]
    [InlineData(0.5f, false, 120)]
    [InlineData(2f, false, 30)]
    [InlineData(0.5f, true, 60)]
    public void Waiting_seconds_counts_scaled_game_time_unless_realtime(float timeScale, bool realtime, int frames)
    {
        var owner = new GameObject("owner").AddComponent<RoutineOwner>();
        engine.Engine.Time.TimeScale = timeScale;
        bool done = false;
        owner.StartRoutine(Wait(realtime ? new WaitForSecondsRealtime(1f) : new WaitForSeconds(1f), () => done = true));

        // Leaves a window of two frames on either side, so rounding in the summed frame times
        // cannot break the test: for 60 frames the wait must be open after 58 and over after 62.
        engine.Tick(frames - 2);
        Assert.False(done);
        engine.Tick(4);
        Assert.True(done);
    }

    /// <summary>
    /// With a scale of 0 a frame adds no game time, so even 0.1 seconds is not reached in 60
    /// frames, which would be a full second of unscaled time.
    /// </summary>
    [Fact]
    public void Waiting_game_seconds_never_ends_while_time_is_stopped()
    {
        var owner = new GameObject("owner").AddComponent<RoutineOwner>();
        engine.Engine.Time.TimeScale = 0f;
        bool done = false;
        owner.StartRoutine(Wait(new WaitForSeconds(0.1f), () => done = true));

        engine.Tick(60);

        Assert.False(done);
    }

    [Fact]
    public void WaitForEndOfFrame_resumes_at_the_end_of_the_same_frame_after_late_update()
    {
        var owner = new GameObject("owner").AddComponent<RoutineOwner>();
        owner.OnFirstUpdate = () => Wait(new WaitForEndOfFrame(), () => Trace.Add("routine.EndOfFrame"));
        // Gets Start and the first frame out of the way, so that after the clear the trace holds
        // entries of the next frame only.
        engine.Tick();
        Trace.Clear();
        owner.OnFirstUpdate = () => Wait(new WaitForEndOfFrame(), () => Trace.Add("routine.EndOfFrame"));

        // Runs the two halves of a frame separately, because Tick would give no chance to look
        // between LateUpdate and the end of the frame.
        engine.Engine.Update(engine.Host.FrameTime);
        Assert.Equal(["owner.LateUpdate"], Trace.All);

        engine.Engine.EndFrame();
        Assert.Equal(["owner.LateUpdate", "routine.EndOfFrame"], Trace.All);
    }

    [Fact]
    public void WaitUntil_resumes_in_the_first_frame_the_condition_holds()
    {
        var owner = new GameObject("owner").AddComponent<RoutineOwner>();
        bool open = false;
        bool done = false;
        owner.StartRoutine(Wait(new WaitUntil(() => open), () => done = true));

        engine.Tick(3);
        Assert.False(done);
        // The condition turns true between frames, so the single tick that follows has to both
        // test it and resume the routine.
        open = true;
        engine.Tick();

        Assert.True(done);
    }

    [Fact]
    public void Nested_enumerators_run_inline_and_waiting_on_a_routine_resumes_after_it_ends()
    {
        var owner = new GameObject("owner").AddComponent<RoutineOwner>();
        var order = new List<string>();
        IEnumerator Inner(string name, int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                order.Add(name + i);
                yield return null;
            }
        }

        IEnumerator Outer()
        {
            order.Add("outer start");
            // Yielding a bare enumerator runs its first step within the same call, which is why
            // nested0 is already in the list when StartRoutine returns.
            yield return Inner("nested", 2);
            order.Add("after nested");
            // StartRoutine is evaluated before the yield, so other0 is added at once. The outer
            // routine then waits on the returned Routine and goes on after its third frame wait is
            // over.
            yield return owner.StartRoutine(Inner("other", 3));
            order.Add("after other");
        }

        Routine outer = owner.StartRoutine(Outer());
        Assert.Equal(["outer start", "nested0"], order);

        Assert.True(engine.Host.RunUntil(() => !outer.IsRunning, 20));

        Assert.Equal(["outer start", "nested0", "nested1", "after nested", "other0", "other1", "other2", "after other"], order);
    }

    [Fact]
    public void A_stopped_routine_takes_no_more_steps()
    {
        var owner = new GameObject("owner").AddComponent<RoutineOwner>();
        Routine a = owner.StartRoutine(CountFrames(10));
        owner.StartRoutine(CountFrames(10));
        engine.Tick();
        // Two routines with one step at the start and one in the tick make 4. With one stopped the
        // next tick adds a single step, making 5, and stopping all keeps it there.
        Assert.Equal(4, steps.Count);

        owner.StopRoutine(a);
        engine.Tick();
        Assert.False(a.IsRunning);
        Assert.Equal(5, steps.Count);

        owner.StopAllRoutines();
        engine.Tick(3);
        Assert.Equal(5, steps.Count);
    }

    /// <summary>
    /// Two of the cases act on the parent, so the stop has to reach a routine whose owner sits on a
    /// child object.
    /// </summary>
    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate parent")]
    [InlineData("destroy")]
    [InlineData("destroy component")]
    public void A_routine_stops_with_its_owner(string how)
    {
        var parent = new GameObject("parent");
        var owner = new GameObject("owner", parent.Transform).AddComponent<RoutineOwner>();
        Routine routine = owner.StartRoutine(CountFrames(100));
        engine.Tick();

        switch (how)
        {
            case "disable":
                owner.Enabled = false;
                break;
            case "deactivate parent":
                parent.SetActive(false);
                break;
            case "destroy":
                GameObject.Destroy(parent);
                break;
            default:
                GameObject.Destroy(owner);
                break;
        }

        engine.Tick(3);

        Assert.False(routine.IsRunning);
        // One step ran at the start and one in the first tick. A third is allowed because
        // destruction waits for the end of the frame, so the routine may step once more before it
        // goes.
        Assert.InRange(steps.Count, 2, 3);
        // A stopped routine must also leave the engine's list, not just report that it no longer
        // runs.
        Assert.Equal(0, engine.Engine.Routines.Count);
    }

    [Fact]
    public void An_exception_in_a_routine_is_logged_and_ends_only_that_routine()
    {
        var owner = new GameObject("owner").AddComponent<RoutineOwner>();
        Routine broken = owner.StartRoutine(FailOnSecondStep());
        Routine fine = owner.StartRoutine(CountFrames(5));

        engine.Tick(3);

        Assert.False(broken.IsRunning);
        Assert.True(fine.IsRunning);
        // The broken routine adds one step before it throws, and the other adds one at the start
        // and one in each of three ticks: 1 + 4 = 5. It has one wait left, so it is still running.
        Assert.Equal(5, steps.Count);
        Assert.Single(engine.Exceptions, m => m.Contains("routine failed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_routine_can_wait_for_a_scene_load()
    {
        engine.Write("Scenes/Next.json", "{'objects': [{'name': 'n'}]}");
        var owner = new GameObject("owner").AddComponent<RoutineOwner>();
        // A scene switch destroys the objects of the old scene and a routine ends with its owner,
        // so without this the wait would never resume.
        GameObject.DontDestroyOnLoad(owner.GameObject);
        AsyncOperation op = engine.Engine.Scenes.LoadSceneAsync("Next");
        string? sceneWhenResumed = null;
        // Reads the scene name at the moment of resuming, which shows that the switch is complete
        // by the time the waiting routine continues.
        owner.StartRoutine(Wait(op, () => sceneWhenResumed = engine.Engine.Scenes.ActiveScene.Name));

        Assert.True(engine.Host.RunUntil(() => sceneWhenResumed != null, 10));

        Assert.Equal("Next", sceneWhenResumed);
    }

    /// <summary>
    /// The yield break makes this an iterator, whose very first step reports the end.
    /// </summary>
    private static IEnumerator Empty()
    {
        yield break;
    }

    /// <summary>
    /// Hands one instruction to the scheduler and runs the callback in the step that follows, so
    /// the callback marks the exact moment of resuming.
    /// </summary>
    private static IEnumerator Wait(object instruction, Action then)
    {
        yield return instruction;
        then();
    }

    /// <summary>
    /// Records before it yields, so the end comes one step after the last record: with a count of
    /// 2, the third resume finishes the routine.
    /// </summary>
    private IEnumerator CountFrames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            steps.Add(Time.FrameCount);
            yield return null;
        }
    }

    private IEnumerator FailOnSecondStep()
    {
        steps.Add(Time.FrameCount);
        yield return null;
        throw new InvalidOperationException("routine failed");
    }
}
