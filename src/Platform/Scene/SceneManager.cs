using System.Text.Json;

namespace Driftisle.Platform;

/// <summary>
/// Loads scenes described in "Scenes/&lt;name&gt;.json". Loads are single-mode: the new scene replaces
/// everything except the objects kept across loads. An asynchronous load reads, builds and switches over
/// three frames and reports progress on its <see cref="AsyncOperation"/>.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine engine;
    private int nextHandle = 1;
    private PendingLoad? pending;
    private Scene? building;

    internal SceneManager(Engine engine)
    {
        this.engine = engine;
        PersistentScene = new Scene("DontDestroyOnLoad", 0) { IsLoaded = true };
        ActiveScene = new Scene("Untitled", nextHandle++) { IsLoaded = true };
    }

    /// <summary>Raised after a scene has been switched to and its objects are awake.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects kept across scene loads.</summary>
    public Scene PersistentScene { get; }

    public bool IsLoading => pending != null;

    /// <summary>Where new root objects go: the scene being built, else the active one.</summary>
    internal Scene CreationScene => building ?? ActiveScene;

    public IEnumerable<Scene> LoadedScenes
    {
        get
        {
            yield return PersistentScene;
            yield return ActiveScene;
        }
    }

    public static string ScenePath(string name) => "Scenes/" + name;

    public bool SceneExists(string name) => engine.Content.Exists(ScenePath(name));

    /// <summary>Loads a scene at once (used for the first scene).</summary>
    public void LoadScene(string name)
    {
        var load = new PendingLoad(name, new AsyncOperation());
        if (!Read(load) || !Build(load))
        {
            return;
        }

        Switch(load);
    }

    /// <summary>Starts a single-mode load; a load already running is replaced.</summary>
    public AsyncOperation LoadSceneAsync(string name)
    {
        var op = new AsyncOperation();
        if (pending != null)
        {
            Debug.LogWarning("Scene load of " + pending.Name + " replaced by " + name);

            // A load already built holds sleeping objects that no scene will ever wake.
            foreach ((GameObject root, _) in pending.Roots ?? new List<(GameObject, bool)>())
            {
                root.DestroyNow();
            }
        }

        pending = new PendingLoad(name, op);
        return op;
    }

    internal void MakePersistent(GameObject root)
    {
        if (root.Scene == PersistentScene)
        {
            return;
        }

        root.DetachFromScene();
        root.AttachToScene(PersistentScene);
    }

    /// <summary>Destroys every object of every scene, a load under way included; the engine does it as it ends.</summary>
    internal void UnloadAll()
    {
        PendingLoad? load = pending;
        pending = null;
        foreach ((GameObject root, _) in load?.Roots ?? new List<(GameObject, bool)>())
        {
            DestroyOnUnload(root);
        }

        foreach (Scene scene in LoadedScenes)
        {
            foreach (GameObject root in scene.RootObjects.ToArray())
            {
                DestroyOnUnload(root);
            }

            scene.IsLoaded = false;
        }
    }

    private static void DestroyOnUnload(GameObject root)
    {
        // One faulty OnDestroy must not keep the rest of the game alive.
        try
        {
            root.DestroyNow();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    /// <summary>One step of the running load, at the end of a frame.</summary>
    internal void Tick()
    {
        PendingLoad? load = pending;
        if (load == null)
        {
            return;
        }

        switch (load.Stage)
        {
            case 0:
                if (!Read(load))
                {
                    pending = null;
                    load.Operation.Finish();
                    return;
                }

                load.Operation.Progress = 0.3f;
                load.Stage = 1;
                break;
            case 1:
                if (!Build(load))
                {
                    pending = null;
                    load.Operation.Finish();
                    return;
                }

                load.Operation.Progress = 0.9f;
                load.Stage = 2;
                break;
            default:
                pending = null;
                Switch(load);
                break;
        }
    }

    private bool Read(PendingLoad load)
    {
        string? text = engine.Content.LoadText(ScenePath(load.Name));
        if (text == null)
        {
            Debug.LogError("Scene '" + load.Name + "' couldn't be loaded because it is not in the content");
            return false;
        }

        try
        {
            using JsonDocument doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            load.Description = doc.RootElement.Clone();
            return true;
        }
        catch (JsonException e)
        {
            Debug.LogError("Scene '" + load.Name + "' is not valid JSON: " + e.Message);
            return false;
        }
    }

    private bool Build(PendingLoad load)
    {
        var scene = new Scene(load.Name, nextHandle++);
        building = scene;
        try
        {
            JsonElement d = load.Description;
            if (d.TryGetProperty("render", out JsonElement render))
            {
                FieldBinder.Bind(scene.Render, render, new ReferenceResolver(), load.Name);
            }

            load.Roots = d.TryGetProperty("objects", out JsonElement objects)
                ? SceneBuilder.BuildSceneRoots(objects, ScenePath(load.Name))
                : new List<(GameObject, bool)>();
            load.Scene = scene;
            return true;
        }
        catch (Exception e) when (e is ContentException or JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            Debug.LogError("Scene '" + load.Name + "' couldn't be built: " + e.Message);
            foreach (GameObject root in scene.RootObjects.ToArray())
            {
                root.DestroyNow();
            }

            return false;
        }
        finally
        {
            building = null;
        }
    }

    private void Switch(PendingLoad load)
    {
        Scene old = ActiveScene;
        foreach (GameObject root in old.RootObjects.ToArray())
        {
            root.DestroyNow();
        }

        old.IsLoaded = false;
        Scene scene = load.Scene!;
        scene.IsLoaded = true;
        ActiveScene = scene;
        foreach ((GameObject root, bool active) in load.Roots!)
        {
            if (active && !root.IsDestroyed)
            {
                root.SetActive(true);
            }
        }

        SceneLoaded?.Invoke(scene, LoadSceneMode.Single);
        load.Operation.Finish();
    }

    private sealed class PendingLoad
    {
        public PendingLoad(string name, AsyncOperation operation)
        {
            Name = name;
            Operation = operation;
        }

        public string Name { get; }

        public AsyncOperation Operation { get; }

        public int Stage { get; set; }

        public JsonElement Description { get; set; }

        public Scene? Scene { get; set; }

        public List<(GameObject Root, bool Active)>? Roots { get; set; }
    }
}
