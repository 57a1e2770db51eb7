using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.LoadingUi;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement;

/// <summary>Owner of everything on the screen that is not the 3D world: UI root, current screen, loading screen.</summary>
public sealed class DisplayManager : Component
{
    public const string GAME_PLAY_SCREEN_NAME = "GamePlayScreen";
    public const string LOADER_ASSET_NAME = "Loader";

    private UiBaseScreenView? currentScreen;
    private bool refused;

    public static DisplayManager? Instance { get; private set; }

    public UiRoot? UiRoot { get; private set; }

    public UiCamera? InterfaceCamera { get; private set; }

    public LoaderScreen? LoadingScreen { get; private set; }

    public void Init()
    {
        if (refused)
        {
            return;
        }

        UiRoot = UiRoot.List.Count > 0 ? UiRoot.List[0] : null;
        InterfaceCamera = UiRoot?.GetComponentInChildren<UiCamera>(true);
        if (UiRoot == null)
        {
            Debug.LogError("No UI root in the scene");
            return;
        }

        GameObject? loader = AssetResourcesManager.AddChildObject(UiRoot.GameObject, LOADER_ASSET_NAME);
        LoadingScreen = loader?.GetComponent<LoaderScreen>();
        LoadingScreen?.Init();
        FitUiRootHeight();
    }

    /// <summary>Lays the UI out 1080 units high on wide screens and at least 1920 units wide on narrower ones.</summary>
    public void FitUiRootHeight()
    {
        if (UiRoot == null)
        {
            return;
        }

        var size = Engine.Require().Input.ScreenSize;
        UiRoot.ManualHeight = ManualHeightFor(size.X, size.Y);
    }

    public static int ManualHeightFor(float width, float height)
    {
        float aspect = width / height;
        return (double)aspect > 1.77 ? 1080 : (int)MathF.Ceiling(1920f / aspect);
    }

    public float GetPixelSizeAdjustment() => UiRoot?.PixelSizeAdjustment(Engine.Require().Input.ScreenSize.Y) ?? 1f;

    public UiBaseScreenView? CurrentScreen() => currentScreen;

    public void OpenGamePlayScreen()
    {
        OpenScreen(GAME_PLAY_SCREEN_NAME, null);
        LoadingScreen?.Show(null);
    }

    public UiBaseScreenView? OpenScreen(string screenName, Dictionary<string, object>? parameters)
    {
        if (currentScreen != null)
        {
            currentScreen.CloseAll();
            currentScreen = null;
        }

        if (UiRoot == null)
        {
            return null;
        }

        GameObject? screenObject = AssetResourcesManager.AddChildObject(UiRoot.GameObject, screenName);
        currentScreen = screenObject?.GetComponent<UiBaseScreenView>();
        currentScreen?.Init(parameters);
        return currentScreen;
    }

    /// <summary>Opens a panel by asset name on the current screen; none without a screen or asset.</summary>
    public GameObject? OpenPanel(string panelName, Dictionary<string, object>? parameters)
    {
        return currentScreen == null ? null : AssetResourcesManager.AddChildObject(currentScreen.GameObject, panelName);
    }

    public void ShowSceneLoader()
    {
        LoadingScreen?.Show(GameManager.Instance?.SceneLoader?.CurrentOperation);
    }

    public void HideLoader() => LoadingScreen?.Hide();

    public void Tick(float dt)
    {
        currentScreen?.UpdateViews(dt);
        LoadingScreen?.Tick(dt);
    }

    internal static void ResetForTests() => Instance = null;

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Debug.LogError("Attempt of creating second Display Manager");
            refused = true;
            GameObject.Destroy(GameObject);
            return;
        }

        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
