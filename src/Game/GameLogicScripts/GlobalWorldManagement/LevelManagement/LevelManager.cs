using System.Collections;
using Driftisle.CoreScripts;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.CoreScripts.SaveLoadManagement.LegacyMigration;
using Driftisle.CoreScripts.SoundManagement;
using Driftisle.GameLogicScripts.GameDataManagement.PoolManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.LodSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.SceneEnvironment;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Navigation;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.RealtimeTravel;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SpacePartitioning;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;

/// <summary>
/// Runs one loaded level of the running world: asks for its scene, builds the per-level managers and the player once
/// it has loaded, restores it from its scene record, ticks it, collects its record for saves and tears it down before
/// the next scene change. Lives on the world's "Root" object for the whole game.
/// </summary>
public sealed class LevelManager : Component, IEventBusSubscriber
{
    public const string LEVEL_MANAGER_SCRIPTS_NAME = "LevelManagerScripts";
    public const string LOCATION_LOADED_MESSAGE_NAME = "LocationLoaded";

    /// <summary>How long a step of a level start may take in one frame.</summary>
    public const double StartStepMilliseconds = 20;

    private readonly LevelLogicControllers levelControllers = new();
    private Routine? startRoutine;

    public static LevelManager? Instance
    {
        get => ServiceTable.Current.Get<LevelManager>();
        private set => ServiceTable.Current.Set(value);
    }

    public GameSpaceManager? SpaceManager { get; set; }

    public LevelObjectManager? ObjectManager { get; set; }

    /// <summary>Made at each level start; not cleared at unload.</summary>
    public EntityViewPool? ViewPool { get; set; }

    public LodManager? LodManager { get; set; }

    public WorldAmbientSoundsManager? AmbientSounds { get; set; }

    /// <summary>For the whole game.</summary>
    public ObjectPoolController? PoolController { get; set; }

    /// <summary>The last level's builder; the reference is kept after unload.</summary>
    public LocalNavMeshBuilder? NavMeshBuilder { get; set; }

    /// <summary>The last level's player; the reference is kept after unload.</summary>
    public PlayerViewController? PlayerView { get; set; }

    /// <summary>The level logic controllers of the loaded level, in the order the engine lists them.</summary>
    public IReadOnlyList<LevelLogicPreplacedController> LevelControllers => levelControllers.Controllers;

    /// <summary>How long a step of the level start takes in a frame; 0 makes each entity's restore a step of its own.</summary>
    internal double StartStepBudget { get; set; } = StartStepMilliseconds;

    /// <summary>While a level loaded from its scene is still being restored over frames; it does not tick meanwhile.</summary>
    public bool IsStarting { get; private set; }

    /// <summary>The loaded level's place; none while no level is loaded — the one flag that a level is loaded.</summary>
    public SceneDescription? CurrentScene { get; set; }

    /// <summary>An older manager is destroyed; then the object pool is made on the child "LevelManagerScripts".</summary>
    public void Initialize()
    {
        if (Instance != null && Instance != this)
        {
            GameObject.Destroy(Instance);
            Debug.LogError("LevelManager Instance was destroyed!");
        }

        GameObject scripts = AssetResourcesManager.CreateEmptyChild(LEVEL_MANAGER_SCRIPTS_NAME, Transform);
        PoolController = scripts.AddComponent<ObjectPoolController>();
        PoolController.CreatePoolRoot();
        Instance = this;
    }

    /// <summary>Asks for the place's scene; the level starts when it has loaded.</summary>
    public void LoadLevel(SceneDescription scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        EventBus.GetInstance().Subscribe(Topic.SceneLoading, this);
        GameManager.Instance?.SceneLoader?.LoadScene(scene.SceneName);
    }

    /// <summary>Only a loaded game level starts the level; any other scene leaves the manager waiting.</summary>
    public void OnMessage(EventBusMessage message)
    {
        if (message.Topic != Topic.SceneLoading || message.Name != SceneLoader.ON_SCENE_LOADED_MESSAGE_NAME
            || message.Payload is not SceneTypeRecord { SceneType: GameSceneType.GameLevel } record)
        {
            return;
        }

        EventBus.GetInstance().Unsubscribe(Topic.SceneLoading, this);
        SceneDescription? scene = null;
        if (GlobalWorldController.Instance?.WorldDescription?.SceneDescriptions.TryGetValue(record.SceneName, out scene) != true || scene == null)
        {
            Debug.LogErrorFormat("Scene `{0}` is not a place of the running world; its level does not start", record.SceneName);
            return;
        }

        CurrentScene = scene;
        IsStarting = true;
        startRoutine = StartRoutine(StartInFrames(scene));
    }

    /// <summary>
    /// The level start spread over frames under the loader: each frame takes a step of about
    /// <see cref="StartStepMilliseconds"/>, so a large island neither stalls one frame for seconds nor lets the world
    /// tick a half-restored level.
    /// </summary>
    private IEnumerator StartInFrames(SceneDescription scene)
    {
        using (IEnumerator<bool> steps = StartLevelSteps(scene, StartStepBudget).GetEnumerator())
        {
            while (true)
            {
                bool more;
                try
                {
                    more = steps.MoveNext();
                }
                catch (Exception e)
                {
                    IsStarting = false;
                    startRoutine = null;
                    Debug.LogError("The level " + scene.SceneName + " could not start: " + e.Message);
                    Debug.LogException(e);
                    yield break;
                }

                if (!more)
                {
                    break;
                }

                yield return null;
            }
        }

        IsStarting = false;
        startRoutine = null;
        GlobalWorldController.Instance?.OnLevelLoaded();
    }

    private IEnumerable<bool> StartLevelSteps(SceneDescription scene, double budgetMilliseconds)
    {
        ArgumentNullException.ThrowIfNull(scene);
        CurrentScene = scene;
        SoundManager.Instance?.StopCurrentMusic(0f);
        PoolController?.EnablePooling();

        // The registry is handed the LOD manager and the space grid, so the grid's object is made now and set up below.
        LevelRegistries.Open();
        LodManager = new LodManager();
        ViewPool = new EntityViewPool();
        SpaceManager = GameSpaceManager.Create(Transform);
        ObjectManager = new LevelObjectManager(ViewPool, LodManager, SpaceManager);

        CreatePlayer();
        Transform? player = PlayerView?.Transform;
        if (player != null)
        {
            LodManager.AddTarget(player);
        }

        // The sea travel scene keeps an idle grid.
        if (GameObject.FindObjectOfType<RealtimeTravelSceneController>() == null)
        {
            SpaceManager.Init(scene, player);
        }

        InitLevelControllers();
        foreach (bool step in RestoreLevelSteps(SaveLoadManager.Instance?.GetSavedGame() ?? new SavedGameData(string.Empty), budgetMilliseconds))
        {
            yield return step;
        }

        LegacySaveMigration.ReplaySceneMigration(scene.SceneName);
        EventBus.GetInstance().Post(new EventBusMessage(Topic.LocationLoading, LOCATION_LOADED_MESSAGE_NAME, null));

        // The autosave starts with a save at once: the records it would build all together are built in steps first.
        foreach (bool step in ObjectManager.BuildSaveTreesInSteps(budgetMilliseconds))
        {
            yield return step;
        }

        DisplayManager.Instance?.HideLoader();
        EventBus.GetInstance().Post(new EventBusMessage(Topic.SaveGame, SaveLoadManager.EnableAutoSaveMessageName, null));
    }

    private IEnumerable<bool> RestoreLevelSteps(SavedGameData saved, double budgetMilliseconds)
    {
        ArgumentNullException.ThrowIfNull(saved);
        string sceneName = CurrentScene?.SceneName ?? string.Empty;
        AllScenesSaveModel scenes = saved.AllScenesSaveModel ??= new AllScenesSaveModel();
        if (saved.IsNewGame || !scenes.ScenesData.TryGetValue(sceneName, out SceneSaveModel? record))
        {
            var fresh = new SceneSaveModel { SceneName = sceneName };
            scenes.ScenesData[sceneName] = fresh;
            fresh.Store.MakeCurrent();
            RestoreFromSceneSave(fresh);
            levelControllers.AfterRestore();
            yield break;
        }

        record.Store.MakeCurrent();
        if (ObjectManager != null)
        {
            foreach (bool step in ObjectManager.RestoreEntitiesInSteps(record, budgetMilliseconds))
            {
                yield return step;
            }

            ObjectManager.ApplyElapsedTime(record.ElapsedSeconds);
        }

        levelControllers.AfterRestore();
        levelControllers.ApplyElapsedTime(record.ElapsedSeconds);
    }

    /// <summary>Starts the level at once, in one frame.</summary>
    public void StartLevel(SceneDescription scene) => FrameSteps.RunAll(StartLevelSteps(scene, double.PositiveInfinity));

    /// <summary>
    /// A new game, or a scene without a record, gets a new empty record and no elapsed time for its controllers; a
    /// stored record gives its offline seconds to every entity and controller.
    /// </summary>
    public void RestoreLevel(SavedGameData saved) => FrameSteps.RunAll(RestoreLevelSteps(saved, double.PositiveInfinity));

    public void RestoreFromSceneSave(SceneSaveModel record)
    {
        ArgumentNullException.ThrowIfNull(record);
        ObjectManager?.RestoreEntities(record);
        ObjectManager?.ApplyElapsedTime(record.ElapsedSeconds);
    }

    public void Tick(float deltaTime)
    {
        if (CurrentScene == null || IsStarting)
        {
            return;
        }

        AmbientSounds?.Tick(deltaTime);
        SpaceManager?.Tick(deltaTime);
        ObjectManager?.Tick(deltaTime);
        LodManager?.Tick(deltaTime);
        NavMeshBuilder?.Tick(deltaTime);
        levelControllers.Tick(deltaTime);
    }

    public void UnloadLevel()
    {
        if (startRoutine != null)
        {
            StopRoutine(startRoutine);
            startRoutine = null;
        }

        IsStarting = false;
        EventBus.GetInstance().Post(new EventBusMessage(Topic.SaveGame, SaveLoadManager.DisableAutoSaveMessageName, null));
        AmbientSounds?.Shutdown();
        AmbientSounds = null;
        SpaceManager?.Dispose();
        SpaceManager = null;
        ObjectManager?.Dispose();
        ObjectManager = null;
        if (LodManager != null)
        {
            if (PlayerView != null)
            {
                LodManager.RemoveTarget(PlayerView.Transform);
            }

            LodManager.Dispose();
            LodManager = null;
        }

        PlayerView?.Teardown();
        NavMeshBuilder?.Dispose();
        NavMeshBuilder = null;
        levelControllers.Unload();
        LevelRegistries.Close();
        PoolController?.DisablePooling();
        CurrentScene = null;
    }

    /// <summary>The level's record for a save: its entities, then the controllers write into its own store.</summary>
    public SceneSaveModel CollectSceneSave()
    {
        var record = new SceneSaveModel { SceneName = CurrentScene?.SceneName };
        record.Store.MakeCurrent();
        if (ObjectManager != null)
        {
            record.EntitySaveData = ObjectManager.CollectEntitySaves();
        }

        levelControllers.OnSave();
        return record;
    }

    /// <summary>The first level controller of type <typeparamref name="T"/>; none before the controllers are collected.</summary>
    public T? FindLevelController<T>()
        where T : LevelLogicPreplacedController => levelControllers.Find<T>();

    protected override void OnDestroy()
    {
        EventBus.GetInstance().Unsubscribe(Topic.SceneLoading, this);
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void CreatePlayer()
    {
        PlayerView = PlayerViewController.LoadPlayerPrefab();
        PlayerView?.Init();
        NavMeshBuilder = LocalNavMeshBuilder.Create(PlayerView?.Transform);
    }

    private void InitLevelControllers()
    {
        AmbientSounds = WorldAmbientSoundsManager.Create(Transform);
        levelControllers.Collect();
        levelControllers.Init();
    }
}
