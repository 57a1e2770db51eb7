using System.Buffers;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;

/// <summary>
/// The one open screen: it holds the registered panels, full-screen panels and dialogs, updates them every frame and
/// takes the player's control away while dialogs or full-screen panels are shown, and the player's view (cameras and
/// HUD) while a full-screen panel is.
/// </summary>
public class UiBaseScreenView : Component
{
    public const string DIALOG_VIEW_ADDED_MESSAGE_NAME = "dialog_view_added";
    public const string DIALOG_VIEW_REMOVED_MESSAGE_NAME = "dialog_view_removed";
    public const string FULL_SCREEN_PANEL_MODE_MESSAGE_NAME = "FullScreenPanelMode";

    private readonly List<UiBaseRootView> openViews = new();
    private readonly HashSet<UiBaseRootView> shownAtLastRefresh = new();
    private readonly HashSet<UiBaseRootView> shownNow = new();
    private PlayerViewController? controlledPlayer;

    /// <summary>The screen's visible root; while it is inactive the screen updates nothing.</summary>
    public GameObject? Root { get; set; }

    /// <summary>Parent of every panel object, plain and full-screen.</summary>
    public GameObject? PanelsRoot { get; set; }

    /// <summary>Part of the screen asset; nothing is placed under it.</summary>
    public GameObject? FullScreenPanelsRoot { get; set; }

    public GameObject? DialogsRoot { get; set; }

    public List<UiBaseDialogView> DialogViews { get; } = new();

    public List<UiBasePanelView> PanelViews { get; } = new();

    public List<UiFullScreenPanelView> FullScreenPanelViews { get; } = new();

    /// <summary>Registered dialogs and full-screen panels together, in registration order.</summary>
    public IReadOnlyList<UiBaseRootView> OpenViews => openViews;

    /// <summary>The player's control was taken away by this screen.</summary>
    public bool IsControlOff { get; private set; }

    /// <summary>Shown dialogs and full-screen panels at the last refresh.</summary>
    public int ShownCount { get; private set; }

    /// <summary>A full-screen panel was shown at the last change.</summary>
    public bool IsFullScreenMode { get; private set; }

    public void Init(Dictionary<string, object>? parameters) => OnInit(parameters);

    public bool IsShown() => (Root ?? GameObject).ActiveSelf;

    /// <summary>Registered dialogs, shown or not.</summary>
    public int GetDialogCount() => DialogViews.Count;

    public void AddView(UiBaseRootView? view)
    {
        switch (view)
        {
            case UiBaseDialogView dialog:
                DialogViews.Add(dialog);
                openViews.Add(dialog);
                EventBus.GetInstance().Post(new EventBusMessage(Topic.UiEvents, DIALOG_VIEW_ADDED_MESSAGE_NAME, dialog));
                break;
            case UiFullScreenPanelView fullScreen:
                FullScreenPanelViews.Add(fullScreen);
                openViews.Add(fullScreen);
                break;
            case UiBasePanelView panel:
                PanelViews.Add(panel);
                break;
            default:
                Debug.LogError("Unknown View Type OnAdd");
                break;
        }
    }

    public void RemoveView(UiBaseRootView? view)
    {
        switch (view)
        {
            case UiBaseDialogView dialog:
                if (DialogViews.Remove(dialog))
                {
                    openViews.Remove(dialog);
                    EventBus.GetInstance().Post(new EventBusMessage(Topic.UiEvents, DIALOG_VIEW_REMOVED_MESSAGE_NAME, dialog));
                }

                break;
            case UiFullScreenPanelView fullScreen:
                if (FullScreenPanelViews.Remove(fullScreen))
                {
                    openViews.Remove(fullScreen);
                }

                break;
            case UiBasePanelView panel:
                PanelViews.Remove(panel);
                break;
            default:
                Debug.LogError("Unknown View Type OnAdd");
                break;
        }
    }

    /// <summary>The first plain panel of that name, else the first such full-screen panel.</summary>
    public UiBasePanelView? FindPanel(string name)
    {
        return PanelViews.Find(p => p.ViewName == name) ?? (UiBasePanelView?)FullScreenPanelViews.Find(p => p.ViewName == name);
    }

    /// <summary>Dialogs, then plain panels, then full-screen panels, each from the last to the first; then the refresh.</summary>
    public void UpdateViews(float dt)
    {
        if (!IsShown())
        {
            return;
        }

        UpdateAll(DialogViews, dt);
        UpdateAll(PanelViews, dt);
        UpdateAll(FullScreenPanelViews, dt);
        RefreshOpenViewsState();
    }

    /// <summary>
    /// Re-evaluates control and the full-screen mode whenever the set of shown dialogs and full-screen panels changed
    /// since the last refresh: a view closing while another opens in the same frame is a change too.
    /// </summary>
    public void RefreshOpenViewsState()
    {
        HandOverToNewPlayer();
        shownNow.Clear();
        bool fullScreenShown = false;
        for (int i = openViews.Count - 1; i >= 0; i--)
        {
            UiBaseRootView view = openViews[i];
            if (view.Shown)
            {
                shownNow.Add(view);
                fullScreenShown |= view is UiFullScreenPanelView;
            }
        }

        if (shownNow.SetEquals(shownAtLastRefresh))
        {
            return;
        }

        shownAtLastRefresh.Clear();
        shownAtLastRefresh.UnionWith(shownNow);
        ShownCount = shownNow.Count;
        PlayerViewController? player = LevelManager.Instance?.PlayerView;
        if (IsControlOff && ShownCount == 0)
        {
            IsControlOff = false;
            player?.EnableControl();
        }
        else if (!IsControlOff && ShownCount > 0)
        {
            IsControlOff = true;
            player?.DisableControl();
        }

        if (fullScreenShown != IsFullScreenMode)
        {
            IsFullScreenMode = fullScreenShown;
            player?.SetViewActive(!fullScreenShown);
            EventBus.GetInstance().Post(new EventBusMessage(Topic.Camera, FULL_SCREEN_PANEL_MODE_MESSAGE_NAME, fullScreenShown));
        }

        controlledPlayer = player;
    }

    /// <summary>
    /// A player made while views were shown (a level that loaded behind a dialog) starts with its control and view
    /// on; it gets the screen's state as soon as it exists.
    /// </summary>
    private void HandOverToNewPlayer()
    {
        PlayerViewController? player = LevelManager.Instance?.PlayerView;
        if (player == controlledPlayer || player == null || !player.IsInitialised)
        {
            return;
        }

        controlledPlayer = player;
        if (IsControlOff)
        {
            player.DisableControl();
        }

        if (IsFullScreenMode)
        {
            player.SetViewActive(false);
        }
    }

    /// <summary>Closes every dialog, panel and full-screen panel and destroys the screen.</summary>
    public void CloseAll()
    {
        UiBaseRootView[] dialogs = DialogViews.ToArray();
        UiBaseRootView[] panels = PanelViews.ToArray();
        UiBaseRootView[] fullScreens = FullScreenPanelViews.ToArray();
        foreach (UiBaseRootView[] list in new[] { dialogs, panels, fullScreens })
        {
            for (int i = list.Length - 1; i >= 0; i--)
            {
                list[i].UnregisterFromScreen();
                list[i].DestroyView();
            }
        }

        Debug.LogError("ManualDestroy of ScreenView");
        GameObject.Destroy(GameObject);
    }

    protected virtual void OnInit(Dictionary<string, object>? parameters)
    {
    }

    /// <summary>Walks a pooled copy: a view may open or close views while it updates.</summary>
    private static void UpdateAll<T>(List<T> views, float dt)
        where T : UiBaseRootView
    {
        int count = views.Count;
        T[] copy = ArrayPool<T>.Shared.Rent(count);
        views.CopyTo(copy);
        try
        {
            for (int i = count - 1; i >= 0; i--)
            {
                if (!copy[i].IsReleased)
                {
                    copy[i].UpdateView(dt);
                }
            }
        }
        finally
        {
            Array.Clear(copy, 0, count);
            ArrayPool<T>.Shared.Return(copy);
        }
    }
}
