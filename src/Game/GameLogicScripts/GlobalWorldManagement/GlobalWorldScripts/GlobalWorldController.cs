using System.Collections;
using System.Numerics;
using Driftisle.CoreScripts;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.GameUtilitiesManagement.GameAnalytics;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.CoreScripts.SaveLoadManagement.LegacyMigration;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapPlaces;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapViewScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.WorldMapViewScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Help;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.Temperature;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;

/// <summary>
/// The single root of a running world. Registered once at start-up, it owns a world only from a game's start to the
/// exit to the menu: places, the player entity, the other world-level entities, travel, clock, temperature and the
/// level manager. It ticks them in a fixed order and carries out every scene change as a request at the end of its
/// tick; a second request before then replaces the first.
/// </summary>
public sealed class GlobalWorldController : Component
{
    public const string ROOT_OBJECT_NAME = "Root";
    public const float SHORT_TRAVEL_DURATION = 5f;

    private SceneChangeRequest? pendingSceneChange;
    private bool sceneChangeRunning;
    private TravelType arrivingBy = TravelType.Undefined;

    public static GlobalWorldController? Instance
    {
        get => ServiceTable.Current.Get<GlobalWorldController>();
        private set => ServiceTable.Current.Set(value);
    }

    public GameWorldDescription? WorldDescription { get; private set; }

    public GameTimeController? TimeController { get; private set; }

    public WorldTemperature? Temperature { get; private set; }

    public GlobalPlayerController? Player { get; private set; }

    public GlobalEntitiesManager? Entities { get; private set; }

    public GlobalMapPlacesRegistry? Places { get; private set; }

    public GlobalTravelController? Travel { get; private set; }

    public LevelManager? LevelManager { get; private set; }

    public GlobalMapView? GlobalMap { get; private set; }

    public WorldMapView? WorldMap { get; private set; }

    /// <summary>Carries the level manager and everything it makes; destroyed with the world.</summary>
    public GameObject? Root { get; private set; }

    /// <summary>True while a game runs: from the end of the world's creation to the start of its teardown.</summary>
    public bool HasWorld { get; private set; }

    public GameMode GameMode { get; private set; }

    public GameModeData? ModeData { get; private set; }

    /// <summary>The scene change waiting for the end of the next tick; none when there is none.</summary>
    public SceneChangeRequest? PendingSceneChange => pendingSceneChange;

    public void RegisterInstance()
    {
        if (Instance != null)
        {
            Debug.LogError("Instance of GlobalWorldController != null");
            return;
        }

        Instance = this;
    }

    // ---- Life of the world -----------------------------------------------------------------------------------

    /// <summary>Deletes the active slot's world save and starts the mode afresh with the clock at its configured start.</summary>
    public void StartNewGame(GameMode mode)
    {
        if (RefuseWhileRunning())
        {
            return;
        }

        SaveLoadManager.Instance?.DeleteActiveSlotSave();

        // A saved game still cached from the menu would otherwise be continued instead.
        SaveLoadManager.Instance?.ResetSavedGame();
        AnalyticsService.GetInstance().LogNewGameStarted(mode);
        TimeController = new GameTimeController();
        TimeController.StartClock();
        StartGame(mode);
    }

    /// <summary>
    /// Continues the active slot's saved game, or starts a new one when the slot is empty. False when no game
    /// started: a saved game that fails while it is restored leaves no world and its slot marked damaged, with
    /// nothing written over it.
    /// </summary>
    public bool StartGame(GameMode mode)
    {
        if (RefuseWhileRunning())
        {
            return false;
        }

        GameMode = mode;
        if (!GameDataRegistry.GameModes.TryGetValue(mode, out GameModeData? modeData))
        {
            Debug.LogError("No game mode data for " + mode);
            return false;
        }

        ModeData = modeData;
        SavedGameData saved = SaveLoadManager.Instance?.GetSavedGame() ?? new SavedGameData(string.Empty);
        if (WorldDescription == null)
        {
            if (!GameDataRegistry.GameWorlds.TryGetValue(modeData.GameWorldName, out GameWorldDescription? world))
            {
                Debug.LogError("No game world description named " + modeData.GameWorldName);
                return false;
            }

            WorldDescription = world;
        }

        CreateWorld();
        GameManager.Instance?.DataManager?.AnalyticsHub?.StartPlayTimeTracking();
        try
        {
            ApplySavedGame(saved);
        }
        catch (Exception e) when (!saved.IsNewGame)
        {
            // Whatever a hostile file makes throw, a half-restored world must never be saved over the slot.
            SaveLoadManager.Instance?.MarkActiveSlotDamaged(e);
            DestroyWorld();
            return false;
        }

        SceneDescription? scene = GetCurrentScene();
        if (scene != null)
        {
            LevelManager?.LoadLevel(scene);
        }

        return true;
    }

    /// <summary>Saves, unloads the level and the maps, tears the world down and drops the cached saved game.</summary>
    public void ExitToMainMenu()
    {
        EventBus.GetInstance().Post(new EventBusMessage(Topic.SaveGame, SaveLoadManager.SaveGameSyncMessageName, null));
        UnloadLevelAndMaps();
        DestroyWorld();
        SaveLoadManager.Instance?.ResetSavedGame();
    }

    /// <summary>Clock, temperature, entities, the player entity, the maps and the level, then a pending scene change.</summary>
    public void Tick(float deltaTime)
    {
        if (!HasWorld || IsSceneChangeRunning())
        {
            return;
        }

        TimeController?.Tick(deltaTime);
        Temperature?.Tick(deltaTime);
        Entities?.Tick(deltaTime);
        Player?.Update(deltaTime);
        GlobalMap?.Tick(deltaTime);
        WorldMap?.Tick(deltaTime);
        LevelManager?.Tick(deltaTime);
        if (HasWorld && pendingSceneChange != null)
        {
            PerformSceneChange(pendingSceneChange);
        }
    }

    /// <summary>The player's place and pose, then the world-level entities.</summary>
    public GameWorldSaveModel BuildWorldSaveModel()
    {
        var model = new GameWorldSaveModel();
        if (Player?.Place != null)
        {
            model.PlayerScene = Player.Place.Scene.SceneName;
            model.PlayerPosition = Player.LocalPosition;
            model.PlayerRotation = Player.EulerAngles;
        }

        Entities?.Save(model);
        return model;
    }

    /// <summary>The new level has started: the world ticks again and the local map is rebuilt for the new place.</summary>
    public void OnLevelLoaded()
    {
        sceneChangeRunning = false;
        GlobalMap?.Build();
        SaveLoadManager.Instance?.OnGameLoaded();
    }

    // ---- Scene changes ---------------------------------------------------------------------------------------

    public void RequestSceneChange(GlobalMapPlace place, Vector3 position, Vector3 eulerAngles)
    {
        ArgumentNullException.ThrowIfNull(place);
        pendingSceneChange = new SceneChangeRequest(place, position, eulerAngles);
    }

    /// <summary>A scene that is not a place is logged and the request dropped.</summary>
    public void RequestSceneChangeToScene(string sceneName, Vector3 position, Vector3 eulerAngles)
    {
        GlobalMapPlace? place = Places?.GetPlace(sceneName);
        if (place != null)
        {
            RequestSceneChange(place, position, eulerAngles);
        }
    }

    /// <summary>After death: the scene's respawn position with its arrival rotation.</summary>
    public void RequestRespawnInScene(string sceneName)
    {
        GlobalMapPlace? place = Places?.GetPlace(sceneName);
        if (place != null)
        {
            RequestSceneChange(place, place.Scene.RespawnPosition, place.Scene.AfterTravelEulerRotation);
        }
    }

    public void StartRealtimeTravel(string destination, TravelType type, float duration)
    {
        GlobalMapPlace? place = TravelDestination(destination);
        if (place != null)
        {
            StartRealtimeTravelAt(destination, type, duration, place.Scene.AfterTravelPosition, place.Scene.AfterTravelEulerRotation);
        }
    }

    /// <summary>A travel that shows the world map; the player enters the destination once its time has passed.</summary>
    public void StartRealtimeTravelAt(string destination, TravelType type, float duration, Vector3 position, Vector3 eulerAngles) =>
        StartTravel(destination, type, duration, position, eulerAngles, true);

    /// <summary>A 5 s travel through the travel scene without the world map; it ends by itself.</summary>
    public void StartShortTravel(string destination, TravelType type, Vector3 position, Vector3 eulerAngles) =>
        StartTravel(destination, type, SHORT_TRAVEL_DURATION, position, eulerAngles, false);

    public void StartShortTravelToPlace(string destination, TravelType type)
    {
        GlobalMapPlace? place = TravelDestination(destination);
        if (place != null)
        {
            StartShortTravel(destination, type, place.Scene.AfterTravelPosition, place.Scene.AfterTravelEulerRotation);
        }
    }

    /// <summary>The travel is over: change to its destination at its arrival pose.</summary>
    public void CompleteTravel(RealtimeTravelData travel)
    {
        ArgumentNullException.ThrowIfNull(travel);
        arrivingBy = travel.TravelType;
        RequestSceneChangeToScene(travel.Destination, travel.ArrivalPosition, travel.ArrivalRotation);
    }

    /// <summary>From the request of a scene change until its level has started, restored over frames included.</summary>
    public bool IsSceneChangeRunning() => sceneChangeRunning || LevelManager?.IsStarting == true;

    // ---- Maps ------------------------------------------------------------------------------------------------

    /// <summary>The scene of the player's place; that of "PlayerBigIsland" when the player has none.</summary>
    public SceneDescription? GetCurrentScene()
    {
        if (Player?.Place != null)
        {
            return Player.Place.Scene;
        }

        return Places?.GetPlace(SceneNameTable.GetName(SceneNames.PLAYER_BIG_ISLAND_SCENE_NAME))?.Scene;
    }

    /// <summary>Only where the current scene has terrain.</summary>
    public void OpenLocalMap()
    {
        if (GetCurrentScene()?.GetLevelContent(LevelContentType.Terrain) is true)
        {
            GlobalMap?.Show();
        }
    }

    /// <summary>Only where the current scene has terrain.</summary>
    public void OpenWorldMap()
    {
        if (GetCurrentScene()?.GetLevelContent(LevelContentType.Terrain) is true)
        {
            WorldMap?.Show();
        }
    }

    /// <summary>Without condition: the travel scene and the boat's map button.</summary>
    public void ShowWorldMap() => WorldMap?.Show();

    public void OpenLocalMapAtEndOfFrame() => StartRoutine(AtEndOfFrame(OpenLocalMap));

    public void ShowWorldMapAtEndOfFrame() => StartRoutine(AtEndOfFrame(ShowWorldMap));

    /// <summary>A tap on an island of the world map: the travel dialog towards it, from any other place.</summary>
    public void OnMapPlaceSelected(GlobalMapPlace place)
    {
        ArgumentNullException.ThrowIfNull(place);
        GlobalMapPlace? here = Places?.GetPlace(LevelManager?.CurrentScene?.SceneName);
        if (here != null && here != place)
        {
            Travel?.ShowTravelDialog(here, place);
        }
    }

    public void CloseMaps()
    {
        GlobalMap?.Hide();
        WorldMap?.Hide();
        LevelManager?.PlayerView?.EnableControl();
    }

    /// <summary>The player entity alone, for tests of features that reach the player's items without a whole world.</summary>
    internal GlobalPlayerController CreatePlayerForTests() => Player = new GlobalPlayerController(this);

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private static IEnumerator AtEndOfFrame(Action action)
    {
        yield return new WaitForEndOfFrame();
        action();
    }

    private bool RefuseWhileRunning()
    {
        if (!HasWorld)
        {
            return false;
        }

        Debug.LogError("A game is running; leave it to the main menu before starting another");
        return true;
    }

    private void CreateWorld()
    {
        Places = new GlobalMapPlacesRegistry(WorldDescription!);
        Root = AssetResourcesManager.CreateEmptyChild(ROOT_OBJECT_NAME, Transform);
        Player = new GlobalPlayerController(this);
        Entities = new GlobalEntitiesManager(this);
        Player.Quests?.Start();
        Travel = new GlobalTravelController(this);
        TimeController ??= new GameTimeController();
        Temperature = new WorldTemperature(TimeController);
        GlobalMap = GameObject.FindObjectOfType<GlobalMapView>(true)
            ?? AssetResourcesManager.CreateEmptyChild(nameof(GlobalMapView), Transform).AddComponent<GlobalMapView>();
        GlobalMap.Bind(this);
        WorldMap = GameObject.FindObjectOfType<WorldMapView>(true)
            ?? AssetResourcesManager.CreateEmptyChild(nameof(WorldMapView), Transform).AddComponent<WorldMapView>();
        WorldMap.Bind(this);
        LevelManager = Root.AddComponent<LevelManager>();
        LevelManager.Initialize();
        HasWorld = true;
    }

    private void ApplySavedGame(SavedGameData saved)
    {
        if (saved.IsNewGame)
        {
            TimeController!.StartClock();
            Entities!.InitNewGame();
            string initialScene = ModeData!.InitialScene;
            GlobalMapPlace? place = null;
            if (Places!.HasPlace(initialScene))
            {
                place = Places.GetPlace(initialScene);
            }
            else
            {
                Debug.LogErrorFormat("global map place not found for scene={0}", initialScene);
            }

            Player!.InitNewGame(ModeData, place);
            LegacySaveMigration.MigrateLegacySave();

            // A newcomer meets the help first; it waits over the loader and the island until closed.
            DisplayManager.Instance?.OpenDialog(UiHelpPanel.PANEL_NAME, null);
            return;
        }

        Entities!.Load(saved.GameWorldSaveModel ?? new GameWorldSaveModel());
        Player!.DataAssembler.RestoreFromSave(saved);
        double offline = Math.Truncate(Player.Stats.OfflineSpan.TotalSeconds);
        TimeController!.Restore(saved, (int)Math.Min(offline, int.MaxValue));
    }

    private void PerformSceneChange(SceneChangeRequest request)
    {
        LeaveVehicleLeftBehind();
        EventBus.GetInstance().Post(new EventBusMessage(Topic.SaveGame, SaveLoadManager.SaveGameSyncMessageName, null));
        MovePlayerBoatAlong(request);
        UnloadLevelAndMaps();
        Player?.MoveTo(request.Place, request.Position, request.EulerAngles);
        LevelManager?.LoadLevel(request.Place.Scene);

        // Both loads of a way through a door, hatch or ladder, into the travel scene and out of it, are a portal's.
        bool portal = arrivingBy == TravelType.Domain || Travel?.CurrentTravel is { IsEmpty: false, TravelType: TravelType.Domain };
        arrivingBy = TravelType.Undefined;
        DisplayManager.Instance?.ShowSceneLoader(!portal);
        pendingSceneChange = null;
        sceneChangeRunning = true;
    }

    /// <summary>A car stays in the scene the player leaves: the player gets out before the save, so the car is not
    /// stored with its driver inside in a scene the player is no longer in. A boat travels along.</summary>
    private void LeaveVehicleLeftBehind()
    {
        PlayerViewController? player = LevelManager?.PlayerView;
        if (player?.GetCurrentControlUnit() is { } unit && !TravelsAlong(unit))
        {
            player.ExitControlUnit(unit, true);
        }
    }

    private static bool TravelsAlong(IControlUnit unit) => unit is IPlayerTransport { } transport && transport.GetTransportType() == PlayerTransportType.Boat;

    /// <summary>The boat the player sits in goes where he goes: into another scene beside him, and on a crossing to the
    /// destination's landing, where it waits for him while he is at sea.</summary>
    private void MovePlayerBoatAlong(SceneChangeRequest request)
    {
        PlayerViewController? player = LevelManager?.PlayerView;
        if (player?.GetCurrentControlUnit() is not BoatPlacedViewComponent { GlobalVehicle: { } boat } unit)
        {
            return;
        }

        // The slot was written with the player aboard: the record is taken again, so the boat is not boarded anew
        // wherever it comes out.
        player.ExitControlUnit(unit, true);
        unit.Entity?.SendEvent(CarPlacedViewComponent.SAVE_TO_GLOBAL_MODEL_EVENT);
        if (request.Place.Scene.SceneName != SceneNameTable.GetName(SceneNames.REALTIME_TRAVEL_SCENE_NAME))
        {
            boat.MoveTo(request.Place, request.Position, request.EulerAngles);
            return;
        }

        RealtimeTravelData travel = Travel?.CurrentTravel ?? RealtimeTravelData.Empty;
        if (!travel.IsEmpty && Places?.HasPlace(travel.Destination) == true)
        {
            GlobalMapPlace destination = Places.GetPlace(travel.Destination)!;
            boat.MoveTo(destination, destination.Scene.AfterTravelPosition, destination.Scene.AfterTravelEulerRotation);
        }
    }

    private void UnloadLevelAndMaps()
    {
        if (LevelManager?.CurrentScene == null)
        {
            return;
        }

        LevelManager.UnloadLevel();
        GlobalMap?.Hide();
        WorldMap?.Hide();
    }

    /// <summary>A destination that is not a place would leave the player in the travel scene, so the travel is refused.</summary>
    private GlobalMapPlace? TravelDestination(string destination)
    {
        if (Places?.HasPlace(destination) == true)
        {
            return Places.GetPlace(destination);
        }

        Debug.LogErrorFormat("Travel to `{0}` refused: the scene is not a place of the world", destination);
        return null;
    }

    private void StartTravel(string destination, TravelType type, float duration, Vector3 position, Vector3 eulerAngles, bool worldMapShown)
    {
        if (Travel == null || TravelDestination(destination) == null)
        {
            return;
        }

        string departure = LevelManager?.CurrentScene?.SceneName ?? string.Empty;
        Travel.SetTravel(new RealtimeTravelData(
            departure, destination, type, position, eulerAngles, RealtimeTravelData.UtcNowTicks(), duration, worldMapShown));
        RequestSceneChangeToScene(SceneNameTable.GetName(SceneNames.REALTIME_TRAVEL_SCENE_NAME), position, eulerAngles);
    }

    private void DestroyWorld()
    {
        HasWorld = false;
        pendingSceneChange = null;
        sceneChangeRunning = false;
        arrivingBy = TravelType.Undefined;
        Player?.Release();
        Player = null;
        Entities?.Clear();
        Entities = null;
        Places = null;
        Travel = null;
        TimeController?.Release();
        TimeController = null;
        Temperature = null;
        GlobalMap?.Unbind();
        WorldMap?.Unbind();
        GlobalMap = null;
        WorldMap = null;
        WorldDescription = null;
        LevelManager = null;
        GameObject.Destroy(Root);
        Root = null;
    }
}
