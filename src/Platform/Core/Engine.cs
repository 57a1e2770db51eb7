namespace Driftisle.Platform;

/// <summary>
/// One running game world of the platform: clock, scenes, frame callbacks, routines, content, input and
/// preferences. A host owns it and calls <see cref="Update"/> then <see cref="EndFrame"/> once per frame.
/// </summary>
public sealed class Engine : IDisposable
{
    private readonly List<GameObject> destroyObjects = new();
    private readonly List<Component> destroyComponents = new();
    private readonly List<EngineSystem> systems = new();
    private float fixedAccumulator;

    public Engine(ContentStore content, string dataDirectory, bool headless)
    {
        Services = ServiceTable.ForNewEngine(this);
        DataDirectory = dataDirectory;
        IsHeadless = headless;
        Directory.CreateDirectory(dataDirectory);
        Content = content;
        Time = new GameTime();
        Callbacks = new FrameCallbacks();
        Routines = new RoutineRunner(this);
        Scenes = new SceneManager(this);
        Input = new InputState();
        RenderingContent.RegisterConverters();
        Preferences = new Preferences(Path.Combine(dataDirectory, "preferences.json"));
    }

    /// <summary>
    /// The engine running on this execution flow: the one last made or ticked on it, until disposed. Work handed to
    /// another thread takes the engine or service it needs along instead of looking it up there.
    /// </summary>
    public static Engine? Current => ServiceTable.AmbientOrNull?.Engine;

    /// <summary>Everything this engine's game keeps: managers, registries, tables; disposed with the engine.</summary>
    public ServiceTable Services { get; }

    /// <summary>The persistent data directory (saves, preferences, logs).</summary>
    public string DataDirectory { get; }

    public bool IsHeadless { get; }

    public ContentStore Content { get; }

    public GameTime Time { get; }

    public FrameCallbacks Callbacks { get; }

    public RoutineRunner Routines { get; }

    public SceneManager Scenes { get; }

    public InputState Input { get; }

    /// <summary>This frame's 2D drawing over the 3D picture; cleared as each frame's update begins.</summary>
    public OverlayDrawList Overlay { get; } = new();

    public Preferences Preferences { get; }

    /// <summary>The cameras and drawables that are active and enabled, for the host's renderer.</summary>
    public DrawableRegistry Drawables { get; } = new();

    /// <summary>Vertical sync and anti-aliasing as the game last asked for them; the host applies them.</summary>
    public QualitySettings Quality { get; set; } = new();

    public IReadOnlyList<EngineSystem> Systems => systems;

    /// <summary>The enabled components of the registered types, kept as they are enabled and disabled.</summary>
    public ComponentRegistry Registry { get; } = new();

    /// <summary>
    /// Objects visited so far by searches of the whole scene graph (finding objects by type or by name). Such a search
    /// costs as much as the world is large, so frame paths read registries instead and this stays still while the game
    /// runs.
    /// </summary>
    public long SceneSearchVisits { get; private set; }

    public static Engine Require() => Current ?? throw new InvalidOperationException("No engine is running.");

    public T AddSystem<T>(T system)
        where T : EngineSystem
    {
        systems.Add(system);
        systems.Sort((a, b) => a.Order.CompareTo(b.Order));
        return system;
    }

    public T? GetSystem<T>()
        where T : EngineSystem
    {
        for (int i = 0; i < systems.Count; i++)
        {
            if (systems[i] is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The frame up to drawing: systems' PreUpdate, starts, fixed steps, Update, routines, systems, LateUpdate.</summary>
    public void Update(float unscaledDelta)
    {
        // Whoever ticks an engine runs it: its game code finds this engine's services.
        Services.Enter();
        Time.Advance(unscaledDelta);
        Overlay.Clear();
        float dt = Time.DeltaTime;
        foreach (EngineSystem s in systems)
        {
            s.PreUpdate(dt);
        }

        Callbacks.RunStarts();

        fixedAccumulator += dt;
        int steps = 0;
        float step = Time.FixedDeltaTime;
        while (fixedAccumulator >= step && steps < 8)
        {
            Callbacks.RunFixedUpdate();
            foreach (EngineSystem s in systems)
            {
                s.FixedStep(step);
            }

            fixedAccumulator -= step;
            steps++;
        }

        if (steps == 8)
        {
            fixedAccumulator = 0f;
        }

        Callbacks.RunUpdate();
        Routines.Tick(false);
        foreach (EngineSystem s in systems)
        {
            s.Update(dt);
        }

        Callbacks.RunLateUpdate();
        foreach (EngineSystem s in systems)
        {
            s.LateUpdate(dt);
        }
    }

    /// <summary>After drawing: end-of-frame routines, deferred destroys, the next step of a scene load.</summary>
    public void EndFrame()
    {
        Routines.Tick(true);
        FlushDestroys();
        foreach (EngineSystem s in systems)
        {
            s.EndOfFrame();
        }

        Scenes.Tick();
        Input.EndFrame();
    }

    /// <summary>Searches the whole scene graph: for loading and tools, never for a frame path (see <see cref="Registry"/>).</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive)
        where T : class
    {
        var list = new List<T>();
        foreach (Scene scene in Scenes.LoadedScenes)
        {
            ListView<GameObject> roots = scene.RootObjects;
            for (int i = 0; i < roots.Count; i++)
            {
                if (!roots[i].IsDestroying)
                {
                    SceneSearchVisits += roots[i].CollectInChildren(list, includeInactive);
                }
            }
        }

        return list;
    }

    /// <summary>The first active object of the name, searching the whole scene graph; not for frame paths.</summary>
    public GameObject? FindByName(string name)
    {
        foreach (Scene scene in Scenes.LoadedScenes)
        {
            ListView<GameObject> roots = scene.RootObjects;
            for (int i = 0; i < roots.Count; i++)
            {
                GameObject root = roots[i];
                SceneSearchVisits++;
                if (!root.ActiveInHierarchy)
                {
                    continue;
                }

                if (root.Name == name)
                {
                    return root;
                }

                Transform? t = FindDeep(root.Transform, name);
                if (t != null && t.GameObject.ActiveInHierarchy)
                {
                    return t.GameObject;
                }
            }
        }

        return null;
    }

    /// <summary>Unloads every scene, shuts the systems down and disposes the services, so nothing of the game outlives it.</summary>
    public void Dispose()
    {
        if (Services.IsDisposed)
        {
            return;
        }

        Services.Enter();
        Scenes.UnloadAll();
        FlushDestroys();
        foreach (EngineSystem s in systems)
        {
            s.Shutdown();
        }

        Preferences.Save();
        Services.Dispose();
    }

    private Transform? FindDeep(Transform parent, string name)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            Transform child = parent.GetChild(i);
            SceneSearchVisits++;
            if (child.Name == name)
            {
                return child;
            }

            Transform? found = FindDeep(child, name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    internal void QueueDestroy(GameObject gameObject) => destroyObjects.Add(gameObject);

    internal void QueueDestroy(Component component) => destroyComponents.Add(component);

    private void FlushDestroys()
    {
        // OnDestroy may destroy more; keep going until the queue is empty.
        while (destroyComponents.Count > 0 || destroyObjects.Count > 0)
        {
            Component[] components = destroyComponents.ToArray();
            destroyComponents.Clear();
            foreach (Component c in components)
            {
                FrameCallbacks.Guard(() => c.DestroyNow(true));
            }

            GameObject[] objects = destroyObjects.ToArray();
            destroyObjects.Clear();
            foreach (GameObject go in objects)
            {
                try
                {
                    go.DestroyNow();
                }
                catch (Exception e)
                {
                    Debug.LogException(e);
                }
            }
        }
    }
}
