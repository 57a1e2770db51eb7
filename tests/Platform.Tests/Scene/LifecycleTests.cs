/*
 * Pins down when component callbacks run and in which order, from Awake through the frame
 * callbacks to OnDestroy. Probe components write each callback to the static Trace as object name
 * plus hook, and the tests compare that record after changing active or enabled states, destroying
 * things and ticking frames. Awake and OnEnable happen directly in the call that activates a
 * component, Start waits for a frame, and destruction waits for the end of one. Spawner adds the
 * case of components born in the middle of a frame.
 */
using Driftisle.Platform;

namespace Driftisle.Tests.Scene;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Awake and OnEnable are in the trace before any tick. Two ticks then give two update pairs
    /// but one Start.
    /// </summary>
    [Fact]
    public void Awake_and_enable_run_on_add_start_runs_once_before_the_first_update()
    {
        var go = new GameObject("a");
        go.AddComponent<Probe>();
        Assert.Equal(["Awake", "OnEnable"], Trace.Of("a"));

        engine.Tick(2);

        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "Update", "LateUpdate"], Trace.Of("a"));
    }

    [Fact]
    public void Awake_waits_until_the_object_is_active_in_the_hierarchy_and_runs_once()
    {
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child", parent.Transform);
        var probe = child.AddComponent<Probe>();
        // A whole frame passes while the parent is off, which shows that a frame alone does not
        // wake the child.
        engine.Tick();
        Assert.Empty(Trace.Of("child"));

        parent.SetActive(true);
        Assert.Equal(["Awake", "OnEnable"], Trace.Of("child"));

        // Going off and on again repeats only the enable pair: OnDisable, OnEnable, with no second
        // Awake.
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(["Awake", "OnEnable", "OnDisable", "OnEnable"], Trace.Of("child"));
        Assert.True(probe.IsActiveAndEnabled);
    }

    /// <summary>
    /// The three ticks while disabled add no updates, so the count stays at 1. Enabling again
    /// resumes the updates without a second Start.
    /// </summary>
    [Fact]
    public void Enabled_drives_enable_disable_and_frame_callbacks()
    {
        var go = new GameObject("a");
        var probe = go.AddComponent<Probe>();
        engine.Tick();

        probe.Enabled = false;
        engine.Tick(3);
        Assert.Equal(1, probe.Updates);

        probe.Enabled = true;
        engine.Tick();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnEnable", "Update", "LateUpdate"], Trace.Of("a"));
    }

    [Fact]
    public void A_component_disabled_before_its_first_frame_starts_only_once_enabled()
    {
        var go = new GameObject("a");
        var probe = go.AddComponent<Probe>();
        probe.Enabled = false;
        engine.Tick(2);
        Assert.DoesNotContain("Start", Trace.Of("a"));

        // Toggles before the first enabled frame, so that a Start queued once per enable would
        // show up twice.
        probe.Enabled = true;
        probe.Enabled = false;
        probe.Enabled = true;
        engine.Tick();
        Assert.Single(Trace.Of("a"), h => h == "Start");
        Assert.Equal(1, probe.Updates);
    }

    /// <summary>
    /// The object's active state drives Awake, while OnEnable and Start also need the component's
    /// own flag. With that flag off, one activation and a frame leave Awake alone in the trace.
    /// </summary>
    [Fact]
    public void A_disabled_component_on_an_activated_object_is_awoken_but_not_enabled()
    {
        var go = new GameObject("a");
        go.SetActive(false);
        var probe = go.AddComponent<Probe>();
        probe.Enabled = false;

        go.SetActive(true);
        engine.Tick();

        Assert.Equal(["Awake"], Trace.Of("a"));
    }

    [Fact]
    public void Updates_run_in_registration_order_and_only_for_types_that_override_them()
    {
        int before = engine.Engine.Callbacks.UpdateCount;
        new GameObject("passive").AddComponent<Passive>();
        // The names are out of alphabetical order, so sorting by name could not pass for
        // registration order.
        foreach (string name in new[] { "c", "a", "b" })
        {
            new GameObject(name).AddComponent<Probe>();
        }

        engine.Tick();

        // Four components were added but the count grows by 3, since Passive overrides no Update
        // and is not registered for it.
        Assert.Equal(before + 3, engine.Engine.Callbacks.UpdateCount);
        Assert.Equal(["c", "a", "b"], Trace.Hook("Update"));
        Assert.Equal(["c", "a", "b"], Trace.Hook("LateUpdate"));
    }

    [Theory]
    [InlineData(Spawner.When.Update)]
    [InlineData(Spawner.When.LateUpdate)]
    [InlineData(Spawner.When.FixedUpdate)]
    [InlineData(Spawner.When.Routine)]
    public void A_component_added_during_a_frame_starts_and_updates_from_the_next_frame(Spawner.When when)
    {
        // Sets the length of a frame in seconds. The FixedUpdate case needs a fixed step to fall
        // within the first tick, as Spawned is checked right after it.
        engine.Host.FrameTime = 0.05f;
        var spawner = new GameObject("spawner").AddComponent<Spawner>();
        // Awake has already run inside AddComponent, yet setting the phase here is early enough,
        // because Spawner first compares it during the tick.
        spawner.Phase = when;
        engine.Tick();
        Assert.NotNull(spawner.Spawned);
        // The new probe wakes within the frame that made it but gets no Start or Update there,
        // even if later phases of that frame are still to come.
        Assert.Equal(["Awake", "OnEnable"], Trace.Of("spawned"));

        engine.Tick();

        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], Trace.Of("spawned"));
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_takes_the_children()
    {
        var parent = new GameObject("parent");
        parent.AddComponent<Probe>();
        var child = new GameObject("child", parent.Transform);
        child.AddComponent<Probe>();
        var sleeper = new GameObject("sleeper", child.Transform);
        sleeper.SetActive(false);
        sleeper.AddComponent<Probe>();
        engine.Tick();

        GameObject.Destroy(parent);

        // Destroy only marks the parent and its children. Until the frame ends they can still be
        // found by name and their components are still returned.
        Assert.True(parent.IsDestroying);
        Assert.True(child.IsDestroying);
        Assert.False(parent.IsDestroyed);
        Assert.Same(parent, GameObject.Find("parent"));
        Assert.NotNull(child.GetComponent<Probe>());

        // Ends the frame without running updates, so the child's trace goes straight from its one
        // LateUpdate to OnDisable and OnDestroy.
        engine.Engine.EndFrame();

        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.True(sleeper.IsDestroyed);
        Assert.DoesNotContain(parent, engine.Engine.Scenes.ActiveScene.RootObjects);
        Assert.Null(GameObject.Find("parent"));
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnDestroy"], Trace.Of("child"));
        Assert.Equal(["OnDisable", "OnDestroy"], Trace.Of("parent").TakeLast(2));
        // The sleeper was never active, so it never awoke and gets no OnDestroy either, although
        // it is destroyed with the others.
        Assert.Empty(Trace.Of("sleeper"));
        Assert.Equal(0, engine.Engine.Callbacks.UpdateCount);
    }

    /// <summary>
    /// The component stays reachable until the frame ends, after which the object lives on with its
    /// other component alone.
    /// </summary>
    [Fact]
    public void Destroying_a_component_removes_only_that_component_at_the_end_of_the_frame()
    {
        var go = new GameObject("a");
        var probe = go.AddComponent<Probe>();
        var other = go.AddComponent<Passive>();
        engine.Tick();

        GameObject.Destroy(probe);
        Assert.True(probe.IsDestroying);
        Assert.Same(probe, go.GetComponent<Probe>());
        engine.Tick();

        Assert.True(probe.IsDestroyed);
        Assert.Null(go.GetComponent<Probe>());
        Assert.Equal([other], go.Components);
        Assert.False(go.IsDestroying);
        Assert.Equal(["OnDisable", "OnDestroy"], Trace.Of("a").TakeLast(2));
    }

    [Fact]
    public void An_exception_in_one_update_is_logged_and_the_others_still_run()
    {
        var broken = new GameObject("broken").AddComponent<Probe>();
        broken.ThrowIn = "Update";
        var fine = new GameObject("fine").AddComponent<Probe>();

        engine.Tick(2);

        Assert.Equal(2, fine.Updates);
        // One log entry for each of the two ticks: a throwing component is not switched off, and
        // it still gets its LateUpdate in both frames.
        Assert.Equal(2, engine.Exceptions.Count(m => m.Contains("broken failed in Update", StringComparison.Ordinal)));
        Assert.Equal(["broken", "fine", "broken", "fine"], Trace.Hook("LateUpdate"));
    }

    [Theory]
    [InlineData("Awake")]
    [InlineData("OnEnable")]
    [InlineData("OnDisable")]
    [InlineData("OnDestroy")]
    public void An_exception_in_a_lifecycle_hook_is_logged_and_the_lifecycle_goes_on(string hook)
    {
        var go = new GameObject("a");
        // Keeps the object inactive until ThrowIn is set, since Awake would otherwise run inside
        // AddComponent, before the probe knows which hook should fail.
        go.SetActive(false);
        go.AddComponent<Probe>().ThrowIn = hook;
        // Despite its name this is a child of the failing object, so it depends on the same
        // activation and destruction carrying on past the exception.
        var sibling = new GameObject("b", go.Transform).AddComponent<Probe>();

        go.SetActive(true);
        engine.Tick();
        go.SetActive(false);
        go.SetActive(true);
        GameObject.Destroy(go);
        // Destruction comes at the end of this tick, which is why b gets one more Update and
        // LateUpdate before its last two entries.
        engine.Tick();

        Assert.True(go.IsDestroyed);
        Assert.True(sibling.IsDestroyed);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnEnable", "Update", "LateUpdate", "OnDisable", "OnDestroy"], Trace.Of("b"));
        Assert.Contains(engine.Exceptions, m => m.Contains("a failed in " + hook, StringComparison.Ordinal));
        // The probe throws in place of writing its entry, so a missing entry confirms that the
        // hook failed.
        Assert.DoesNotContain(hook, Trace.Of("a"));
    }
}
