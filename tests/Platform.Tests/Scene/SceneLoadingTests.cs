/*
 * Tests scene loading through the engine's SceneManager, both at once and spread over frames.
 * Three small scenes, each with one Probe object, are written into the engine's content, and a
 * SceneLoaded handler notes each announced scene and whether its object was awake by then. The
 * tests load through the Load helper or directly, then compare that list, the active scene and the
 * callback trace. Broken scene files and overlapping loads must leave a running scene behind.
 */
using Driftisle.Platform;

namespace Driftisle.Tests.Scene;

public sealed class SceneLoadingTests : IDisposable
{
    private readonly TestEngine engine = new(
        ("Scenes/A.json", SceneWith("a")),
        ("Scenes/B.json", SceneWith("b")),
        ("Scenes/C.json", SceneWith("c")));

    private readonly List<string> loaded = new();

    public SceneLoadingTests()
    {
        // Runs for each announced load. If one of its asserts throws, the entry is not added, so
        // the comparison of the loaded list fails as well.
        Scenes.SceneLoaded += (scene, mode) =>
        {
            Assert.Equal(LoadSceneMode.Single, mode);
            Assert.Same(scene, Scenes.ActiveScene);
            // Relies on the object being named like its scene in lower case: for scene A it looks
            // for "a.Awake" and adds "A awake".
            loaded.Add(scene.Name + (Trace.All.Contains(scene.Name.ToLowerInvariant() + ".Awake") ? " awake" : " asleep"));
        };
    }

    private SceneManager Scenes => engine.Engine.Scenes;

    public void Dispose() => engine.Dispose();

    [Fact]
    public void LoadScene_switches_at_once_and_announces_the_scene_with_its_objects_awake()
    {
        Scenes.LoadScene("A");

        Assert.Equal("A", Scenes.ActiveScene.Name);
        Assert.True(Scenes.ActiveScene.IsLoaded);
        Assert.Equal(["A awake"], loaded);
        GameObject a = Assert.Single(Scenes.ActiveScene.RootObjects);
        Assert.Equal("a", a.Name);
        Assert.Equal(["Awake", "OnEnable"], Trace.Of("a"));

        // Loading alone gives Awake and OnEnable. Start has to wait for this first frame, as with
        // components added by hand.
        engine.Tick();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], Trace.Of("a"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_switch_destroys_the_old_scene_but_not_objects_kept_across_loads(bool async)
    {
        Scenes.LoadScene("A");
        var first = Scenes.ActiveScene;
        var keeper = new GameObject("keeper");
        var keeperChild = new GameObject("keeperChild", keeper.Transform);
        keeperChild.AddComponent<Probe>();
        // Called on the child, yet the whole tree is kept: the checks below expect the parent in
        // the persistent scene too.
        GameObject.DontDestroyOnLoad(keeperChild);
        // Made by code while A is active, so it belongs to A and must go with it, though it is not
        // in the scene file.
        new GameObject("made in A").AddComponent<Probe>();
        engine.Tick();

        Load("B", async);

        Assert.False(first.IsLoaded);
        Assert.Equal(["OnDisable", "OnDestroy"], Trace.Of("a").TakeLast(2));
        Assert.Equal(["OnDisable", "OnDestroy"], Trace.Of("made in A").TakeLast(2));
        Assert.False(keeper.IsDestroyed);
        Assert.Same(Scenes.PersistentScene, keeper.Scene);
        Assert.Same(Scenes.PersistentScene, keeperChild.Scene);
        Assert.Equal(["b"], Scenes.ActiveScene.RootObjects.Select(o => o.Name));
        Assert.Equal(["A awake", "B awake"], loaded);
        // Read only after the load, because an async load runs a varying number of frames that
        // also update the kept probe.
        int updates = keeperChild.GetComponent<Probe>()!.Updates;
        engine.Tick();
        Assert.Equal(updates + 1, keeperChild.GetComponent<Probe>()!.Updates);
    }

    [Fact]
    public void An_async_load_reports_rising_progress_and_keeps_the_old_scene_running_until_it_switches()
    {
        Scenes.LoadScene("A");
        var completed = new List<AsyncOperation>();
        AsyncOperation op = Scenes.LoadSceneAsync("B");
        op.Completed += completed.Add;
        var progress = new List<float> { op.Progress };
        var stillA = new List<bool>();

        // Samples the active scene before each tick and the progress after it. The cap of 20
        // samples ends the loop if the load never finishes.
        while (!op.IsDone && progress.Count < 20)
        {
            stillA.Add(Scenes.ActiveScene.Name == "A");
            engine.Tick();
            progress.Add(op.Progress);
        }

        Assert.True(op.IsDone);
        Assert.Equal(1f, progress[^1]);
        Assert.True(progress.Count >= 3);
        Assert.All(progress[..^1], p => Assert.True(p < 1f));
        // Equal to its own sorted copy, so progress may stand still but never fall.
        Assert.Equal(progress.Order(), progress);
        Assert.All(stillA, Assert.True);
        Assert.Equal([op], completed);
        Assert.Equal(["A awake", "B awake"], loaded);
        // One progress value was taken before the loop, so the count less one is the number of
        // ticks. The old scene must have updated in all of them, including the one that switched.
        Assert.True(Trace.Of("a").Count(h => h == "Update") >= progress.Count - 1);
        Assert.False(Scenes.IsLoading);
    }

    /// <summary>
    /// Pairs a scene text with a fragment that the logged error must contain, so the message points
    /// at the cause. A null text means that no file is written at all.
    /// </summary>
    public static TheoryData<string?, string> BrokenScenes => new()
    {
        { null, "not in the content" },
        { "{ 'objects': [ ", "not valid JSON" },
        { "{'objects': [{'name': 'Raft', 'components': [{'type': 'NoSuchComponent'}]}]}", "NoSuchComponent" },
        { "{'objects': [{'name': 'Raft', 'components': [{'type': 'Probe', 'fields': {'nope': 1}}]}]}", "nope" },
        { "{'objects': [{'name': 'Raft', 'children': [{'name': 'Mast', 'position': [1, 2]}]}]}", "Mast" },
        { "{'objects': [{'name': 'Raft', 'components': [{'fields': {}}]}]}", "Raft" },
        { "{'objects': [{'name': 'Raft', 'active': 'yes'}]}", "Raft" },
    };

    /// <summary>
    /// Tries the same bad scene at once and async. Either way exactly one new error is logged,
    /// naming both the scene and the cause, and a failed async load still reports that it is done.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenScenes))]
    public void A_scene_that_cannot_be_loaded_logs_an_error_and_the_current_scene_runs_on(string? text, string named)
    {
        if (text != null)
        {
            engine.Write("Scenes/Bad.json", text);
        }

        Scenes.LoadScene("A");
        GameObject a = Scenes.ActiveScene.RootObjects[0];

        foreach (bool async in new[] { false, true })
        {
            int errors = engine.Errors.Count;
            Load("Bad", async);

            string error = Assert.Single(engine.Errors.Skip(errors));
            Assert.Contains("Bad", error, StringComparison.Ordinal);
            Assert.Contains(named, error, StringComparison.Ordinal);
        }

        Assert.Equal("A", Scenes.ActiveScene.Name);
        Assert.False(a.IsDestroying);
        Assert.Equal(["A awake"], loaded);
        Assert.Empty(Trace.Of("Raft"));
        // A load may fail after some of its objects were built, as with the unknown field on a
        // Probe. Those probes must be destroyed and not left behind.
        Assert.DoesNotContain(Trace.Created.OfType<Probe>(), p => p.Name != "a" && !p.IsDestroyed);
        int updates = a.GetComponent<Probe>()!.Updates;
        engine.Tick();
        Assert.Equal(updates + 1, a.GetComponent<Probe>()!.Updates);
    }

    /// <summary>
    /// The number of frames between the two calls varies how far B has come when C replaces it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_second_async_load_replaces_the_pending_one(int framesBetween)
    {
        Scenes.LoadScene("A");
        Scenes.LoadSceneAsync("B");
        engine.Tick(framesBetween);

        AsyncOperation op = Scenes.LoadSceneAsync("C");
        Assert.True(engine.Host.RunUntil(() => op.IsDone, 10));
        // Gives the replaced load a few more frames in which it would show up if it were still
        // alive.
        engine.Tick(3);

        Assert.Equal("C", Scenes.ActiveScene.Name);
        Assert.Equal(["A awake", "C awake"], loaded);
        Assert.Empty(Trace.Of("b"));
        // Also passes when no probe of B was built yet. Those that were must be destroyed without
        // having awoken.
        Assert.All(Trace.Created.OfType<Probe>().Where(p => p.Name == "b"), p => Assert.True(p.GameObject.IsDestroyed));
        Assert.Contains(engine.Log, l => l.Type == LogType.Warning && l.Message.Contains("replaced", StringComparison.Ordinal));
    }

    private static string SceneWith(string objectName) =>
        "{'objects': [{'name': '" + objectName + "', 'components': [{'type': 'Probe'}]}]}";

    /// <summary>
    /// Lets one test body cover both ways of loading. The async branch runs frames until the
    /// operation is done and fails after 10, while the other returns without running a frame.
    /// </summary>
    private void Load(string name, bool async)
    {
        if (async)
        {
            AsyncOperation op = Scenes.LoadSceneAsync(name);
            Assert.True(engine.Host.RunUntil(() => op.IsDone, 10), "the load of " + name + " never finished");
        }
        else
        {
            Scenes.LoadScene(name);
        }
    }
}
