using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.LodSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SpacePartitioning;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;

/// <summary>
/// Stands in for the level manager's entity work in a scene that no level manager drives yet: when the scene starts it
/// makes the level's view pool, LOD manager (tracking <see cref="Target"/>, else the main camera) and space grid,
/// creates and registers the scene's pre-placed entities from a fresh scene record, and ticks the grid, the registry
/// and the LOD manager every frame in that order. Where the level manager has started the level it does nothing; the
/// scenes drop it once every way into them goes through the level manager.
/// </summary>
public sealed class StandaloneLevelDriver : Component
{
    private Transform? tracked;

    /// <summary>What the grid and the LOD follow; the main camera when none is set.</summary>
    public Transform? Target { get; set; }

    public LevelObjectManager? ObjectManager { get; private set; }

    public GameSpaceManager? SpaceManager { get; private set; }

    public LodManager? LodManager { get; private set; }

    public EntityViewPool? ViewPool { get; private set; }

    public SceneSaveModel? SceneRecord { get; private set; }

    /// <summary>The scene's place in the game worlds, whose map bounds give the grid; none when no world lists it.</summary>
    public static SceneDescription? FindSceneDescription(string? sceneName)
    {
        foreach (GameWorldDescription world in GameDataRegistry.GameWorlds.Values)
        {
            if (sceneName != null && world.SceneDescriptions.TryGetValue(sceneName, out SceneDescription? scene))
            {
                return scene;
            }
        }

        return null;
    }

    public void StartLevel(SceneSaveModel record)
    {
        ArgumentNullException.ThrowIfNull(record);
        tracked = Target ?? Camera.Main?.Transform;
        LevelRegistries.Open();
        ViewPool = new EntityViewPool();
        LodManager = new LodManager();
        if (tracked != null)
        {
            LodManager.AddTarget(tracked);
        }

        SpaceManager = GameSpaceManager.Create(Transform);
        SpaceManager.Init(FindSceneDescription(GameObject.Scene?.Name), tracked);
        ObjectManager = new LevelObjectManager(ViewPool, LodManager, SpaceManager);
        SceneRecord = record;
        ObjectManager.RestoreEntities(record);
    }

    public void Tick(float deltaTime)
    {
        SpaceManager?.Tick(deltaTime);
        ObjectManager?.Tick(deltaTime);
        LodManager?.Tick(deltaTime);
    }

    /// <summary>True when some registry (the level manager's) already owns a pre-placed entity of the loaded scenes.</summary>
    public static bool IsDrivenElsewhere() =>
        GameObject.FindObjectsOfType<EntityController>().Exists(static e => e.IsPreplaced && e.Owner != null);

    /// <summary>The scene's pre-placed entities are restored by the level manager when one started this level.</summary>
    protected override void Start()
    {
        if (ObjectManager == null && !IsDrivenElsewhere())
        {
            StartLevel(new SceneSaveModel { SceneName = GameObject.Scene?.Name });
        }
    }

    protected override void Update() => Tick(Time.DeltaTime);

    protected override void OnDestroy()
    {
        if (tracked != null)
        {
            LodManager?.RemoveTarget(tracked);
        }

        if (ObjectManager != null)
        {
            ObjectManager.Dispose();
            LevelRegistries.Close();
        }

        LodManager?.Dispose();
        LodManager = null;
        ObjectManager = null;
    }
}
