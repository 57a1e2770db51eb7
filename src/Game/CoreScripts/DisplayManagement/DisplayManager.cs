using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.SpiteAtlasManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.LoadingUi;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement;

/// <summary>
/// Owner of everything on the screen that is not the 3D world: the UI root and its camera, the sprite atlases, the
/// one screen with its panels and dialogs, and the loading screen. Views are opened only through it, by asset name.
/// </summary>
public sealed class DisplayManager : Component
{
    public const string GAME_PLAY_SCREEN_NAME = "GamePlayScreen";
    public const string LOADER_ASSET_NAME = "Loader";

    private UiBaseScreenView? currentScreen;
    private bool refused;

    public static DisplayManager? Instance
    {
        get => ServiceTable.Current.Get<DisplayManager>();
        private set => ServiceTable.Current.Set(value);
    }

    public UiRoot? UiRoot { get; private set; }

    public UiCamera? InterfaceCamera { get; private set; }

    public LoaderScreen? LoadingScreen { get; private set; }

    public SpriteAtlasManager? AtlasManager { get; private set; }

    public void Init()
    {
        if (refused)
        {
            return;
        }

        AtlasManager = SpriteAtlasManager.Instance;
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

        currentScreen = Instantiate<UiBaseScreenView>(UiRoot.GameObject, screenName);
        currentScreen?.Init(parameters);
        return currentScreen;
    }

    /// <summary>
    /// The open panel of that name shown again with the new parameters, or a new one under the screen's panels root;
    /// none without a screen or when the asset gives no panel.
    /// </summary>
    public UiBasePanelView? OpenPanel(string panelName, Dictionary<string, object>? parameters)
    {
        UiBaseScreenView? screen = currentScreen;
        if (screen == null)
        {
            return null;
        }

        UiBasePanelView? panel = screen.FindPanel(panelName);
        if (panel == null)
        {
            panel = Instantiate<UiBasePanelView>(screen.PanelsRoot ?? screen.GameObject, panelName);
            if (panel == null)
            {
                return null;
            }

            panel.InitRootView(panelName, screen, parameters);
        }

        panel.Show(parameters);
        return panel;
    }

    /// <summary>A new dialog under the screen's dialogs root on every call, shown as its asset was saved.</summary>
    public UiBaseDialogView? OpenDialog(string dialogName, Dictionary<string, object>? parameters)
    {
        UiBaseScreenView? screen = currentScreen;
        if (screen == null)
        {
            return null;
        }

        UiBaseDialogView? dialog = Instantiate<UiBaseDialogView>(screen.DialogsRoot ?? screen.GameObject, dialogName);
        dialog?.InitRootView(dialogName, screen, parameters);
        return dialog;
    }

    /// <summary>The loading screen over the scene load under way; the way through a door, hatch or ladder shows no tip.</summary>
    public void ShowSceneLoader(bool withTip = true)
    {
        LoadingScreen?.Show(GameManager.Instance?.SceneLoader?.CurrentOperation, withTip);
    }

    public void HideLoader() => LoadingScreen?.Hide();

    public void Tick(float dt)
    {
        currentScreen?.UpdateViews(dt);
        LoadingScreen?.Tick(dt);
    }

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

    /// <summary>The asset's copy under the parent with its view component; an asset without one is logged and removed.</summary>
    private static T? Instantiate<T>(GameObject parent, string assetName)
        where T : Component
    {
        GameObject? copy = AssetResourcesManager.AddChildObject(parent, assetName);
        if (copy == null)
        {
            return null;
        }

        T? view = copy.GetComponent<T>();
        if (view == null)
        {
            Debug.LogError(assetName + " has no " + typeof(T).Name);
            GameObject.Destroy(copy);
        }

        return view;
    }
}
