/*
 * Init registers this component as the shared Instance, then CreateManagers builds the managers on
 * child objects, opens the gameplay screen and starts the main menu. Only when all of that has
 * succeeded does the ready flag let Update pass the frame time on to the managers it ticks. A
 * StartupFailedException on the way is reported as fatal and leaves the flag unset, so no ticking
 * follows. OnDestroy withdraws the registration.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.CoreScripts.GameSettings;
using Driftisle.CoreScripts.GameUtilitiesManagement.GameTesting;
using Driftisle.CoreScripts.InputManagement;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.CoreScripts.SoundManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.MainMenu;
using Driftisle.Platform;

namespace Driftisle.CoreScripts;

/// <summary>
/// The root of the game: builds every long-lived manager in a fixed order and is the one frame callback
/// that drives game logic afterwards.
/// </summary>
public sealed class GameManager : Component
{
    private bool ready;

    /// <summary>
    /// Held in the current ServiceTable rather than in a static field, so the result depends on
    /// which table is current.
    /// </summary>
    public static GameManager? Instance
    {
        get => ServiceTable.Current.Get<GameManager>();
        private set => ServiceTable.Current.Set(value);
    }

    public DisplayManager? DisplayManager { get; private set; }

    public SoundManager? SoundManager { get; private set; }

    public DataManager? DataManager { get; private set; }

    public InputManager? InputManager { get; private set; }

    public SceneLoader? SceneLoader { get; private set; }

    public SaveLoadManager? SaveLoadManager { get; private set; }

    public MainMenuController? MainMenuController { get; private set; }

    public GlobalWorldController? GlobalWorldController { get; private set; }

    /// <summary>Set as the last step of start-up; until then no manager is ticked.</summary>
    public bool IsReady => ready;

    /// <summary>The start-up entry point, called once by the start placeholder screen.</summary>
    public void Init()
    {
        if (IsSecondInstance())
        {
            return;
        }

        // Registered before the managers exist, so code that runs during their creation can reach
        // this object, but each manager property stays null until its own step has run.
        Instance = this;
        try
        {
            CreateManagers();
        }
        catch (StartupFailedException e)
        {
            // Without the data tables nothing can run; the host shows this and exits.
            Application.ReportFatal(e.Message);
        }
    }

    /// <summary>
    /// More than a query: when an instance is already registered it logs an error and destroys this
    /// game object. Any registered instance counts, even this one, so call it only before
    /// registering.
    /// </summary>
    public bool IsSecondInstance()
    {
        if (Instance == null)
        {
            return false;
        }

        Debug.LogError("Second GameManager creating attempt!");
        GameObject.Destroy(GameObject);
        return true;
    }

    public void CreateManagers()
    {
        InputManager = InputManager.Create();

        GameObject dataObject = AssetResourcesManager.CreateEmptyChild("DataManagerScripts", Transform);
        DataManager = dataObject.AddComponent<DataManager>();
        DataManager.Init(this);

        GameObject scripts = AssetResourcesManager.CreateEmptyChild("GameManagerScripts", Transform);
        DisplayManager = scripts.AddComponent<DisplayManager>();
        DisplayManager.Init();
        SoundManager = scripts.AddComponent<SoundManager>();
        SoundManager.Init();

        DataManager.InitShop();

        // The constructor subscribes to the engine's scene-loaded event, so scenes that finish
        // loading before this step are not announced by it.
        SceneLoader = new SceneLoader();
        GameLogicScripts.GlobalWorldManagement.PlayerControllers.ScriptTestAids.Register(GameObject.Engine);

        SaveLoadManager = scripts.AddComponent<SaveLoadManager>();
        SaveLoadManager.Initialize();

        GameObject world = AssetResourcesManager.CreateEmptyChild("GlobalWorldController", Transform);
        GlobalWorldController = world.AddComponent<GlobalWorldController>();
        GlobalWorldController.RegisterInstance();

        GameObject menu = AssetResourcesManager.CreateEmptyChild("MainMenuController", Transform);
        MainMenuController = menu.AddComponent<MainMenuController>();

        PlayScriptAids.Register(GameObject.Engine);
        PreferenceKeys.LogUnknown(GameObject.Engine.Preferences);
        DisplayManager.OpenGamePlayScreen();
        MainMenuController.Begin();

        // Must stay last: an exception in any step above skips it, and Update relies on it to know
        // that the manager properties are set.
        ready = true;
    }

    protected override void Update()
    {
        if (!ready)
        {
            return;
        }

        float dt = Time.DeltaTime;
        // The null-forgiving operators rest on the ready check above. All four ticks share one
        // frame time and run in this order, so the world is ticked after data, input and display.
        DataManager!.Tick(dt);
        InputManager!.Tick(dt);
        DisplayManager!.Tick(dt);
        GlobalWorldController!.Tick(dt);
    }

    protected override void OnDestroy()
    {
        // A rejected second manager is destroyed too; without this check its end would clear the
        // registration of the running one.
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
