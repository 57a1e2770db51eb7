/*
 * Draws the day quests twice, as a panel of days and tasks and as a HUD corner, both reading the
 * quest controller of the current player. In the panel, SelectStage hands a day to
 * UiSelectedDayQuestWidget, which orders the tasks and binds them to pooled rows from QuestRows.
 * On the HUD, UiQuestsHudWidget picks the widget for the game mode, and the day widget switches
 * between its full and small forms. Views that follow progress join the quest events when shown
 * and leave them when hidden or released. Children must be initialised before they are shown,
 * since they reach their owner through ParentView.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.QuestUi;

/// <summary>Rows of one asset under a grid, made as needed and kept; rows beyond the count are hidden.</summary>
internal static class QuestRows
{
    /// <summary>
    /// Grows the caller's own list and returns that same list. With 3 rows and a count of 5, two
    /// rows are added; a later count of 2 keeps all five and deactivates those at indexes 2 to 4.
    /// </summary>
    public static List<T> Fill<T>(UiGrid? grid, List<T> rows, int count, string asset, UiBaseView parent)
        where T : UiBaseWidgetView
    {
        if (grid == null)
        {
            return rows;
        }

        // The loop ends early when the asset yields no object or one without a T, so the list can
        // stay shorter than count. Callers therefore bound their binding loops by both lengths.
        while (rows.Count < count && AssetResourcesManager.AddChildObject(grid.GameObject, asset)?.GetComponent<T>() is { } row)
        {
            row.InitWidget(parent, null);
            rows.Add(row);
        }

        for (int i = 0; i < rows.Count; i++)
        {
            rows[i].GameObject.SetActive(i < count);
        }

        // Runs after the rows are switched on or off, so that the layout is made from their final
        // state.
        grid.Reposition();
        return rows;
    }

    /// <summary>
    /// Adds a handler on each call, so it should run once per button; a second call would make one
    /// tap act twice.
    /// </summary>
    public static void OnClick(GameObject? button, Action action)
    {
        if (button != null)
        {
            UiEventListener.Get(button).Click += _ => action();
        }
    }

    /// <summary>
    /// The cast gives null when there is no player or when the player's quests are of another kind,
    /// such as story quests where day quests are asked for. Callers treat that as nothing to show.
    /// </summary>
    public static T? Controller<T>()
        where T : QuestController => GlobalWorldController.Instance?.Player?.Quests as T;

    public static string Text(string key) => key.Length == 0 ? string.Empty : Localization.Get(key);

    /// <summary>Row colour of a day or chapter: the selected one, another that may be viewed, a locked one.</summary>
    public static Color RowColor(bool selected, bool viewable) =>
        ColorSchemesManager.GetColor(selected ? "quest_day_active_color" : viewable ? "quest_day_unlocked_color" : "quest_day_locked_color");
}

/// <summary>"DayQuestPanel": every day on the left, the selected day's tasks on the right, where rewards are collected.</summary>
public sealed class UiDayQuestPanel : UiQuestPanel<QuestDay>
{
    public const string PANEL_NAME = "DayQuestPanel";

    public UiSelectedDayQuestWidget? SelectedDayQuestWidget { get; set; }

    public UiAllDayQuestWidget? AllDayQuestWidget { get; set; }

    public GameObject? CloseButton { get; set; }

    public QuestDay? SelectedDay { get; private set; }

    public override QuestDay? SelectedStage => SelectedDay;

    protected override UiBaseWidgetView? StageList => AllDayQuestWidget;

    protected override UiBaseWidgetView? StageView => SelectedDayQuestWidget;

    protected override GameObject? CloseControl => CloseButton;

    public void SelectDay(QuestDay day) => SelectStage(day);

    /// <summary>
    /// The day is stored before the widget is shown, because list rows compare themselves with
    /// SelectedStage when they redraw after a selection. The panel's own OnShow may show this
    /// widget again; the subscription's joined flag keeps that from subscribing twice.
    /// </summary>
    public override void SelectStage(QuestDay stage)
    {
        SelectedDay = stage;
        SelectedDayQuestWidget?.SetDay(stage);
        SelectedDayQuestWidget?.Show(null);
    }
}

/// <summary>The list of days: the active day and complete days may be opened, later days are locked.</summary>
public sealed class UiAllDayQuestWidget : UiQuestListWidget<QuestDay, UiDayQuestView>
{
    public const string ROW_ASSET_NAME = "DayQuestViewWidget";

    public UiGrid? TaskListWrapper { get; set; }

    public DayQuestController? Controller => Quests as DayQuestController;

    public UiDayQuestPanel? Panel => OwnerPanel as UiDayQuestPanel;

    protected override UiGrid? RowGrid => TaskListWrapper;

    protected override string RowAsset => ROW_ASSET_NAME;

    public void OnDayClicked(QuestDay day) => OnEntryClicked(day);
}

/// <summary>One day in the list.</summary>
public sealed class UiDayQuestView : UiQuestListRow<QuestDay>
{
    public QuestDay? Day => Entry;

    public UiAllDayQuestWidget? Owner => List as UiAllDayQuestWidget;
}

/// <summary>The shown day's title, description and tasks: uncollected ones first, each in day order.</summary>
public sealed class UiSelectedDayQuestWidget : UiBaseWidgetView, IEventBusSubscriber
{
    public const string ROW_ASSET_NAME = "TaskViewWidget";

    private readonly List<UiDayQuestTaskView> rows = new();
    private readonly QuestEventsSubscription questEvents;

    public UiSelectedDayQuestWidget() => questEvents = new QuestEventsSubscription(this);

    public UiLabel? DayQuestTitle { get; set; }

    public UiLabel? DayQuestDescription { get; set; }

    public UiGrid? TaskListWrapper { get; set; }

    public QuestDay? Day { get; private set; }

    public IReadOnlyList<UiDayQuestTaskView> Rows => rows;

    /// <summary>
    /// Works on a hidden widget too: the rows are bound at once, while the quest events are joined
    /// only in OnShow.
    /// </summary>
    public void SetDay(QuestDay day)
    {
        Day = day;
        Refresh();
    }

    /// <summary>
    /// The controller decides whether the reward is given. The refresh follows in either case and
    /// moves a newly collected task behind the uncollected ones.
    /// </summary>
    public void CollectReward(QuestTask task)
    {
        if (Day != null && QuestRows.Controller<DayQuestController>() is { } controller)
        {
            controller.CollectReward(Day, task);
            Refresh();
        }
    }

    public void OnMessage(EventBusMessage message)
    {
        if (message?.Name == DayQuestController.QuestTaskChanged)
        {
            Refresh();
        }
    }

    public void Refresh()
    {
        // Showing or relocalising can happen before a day has been chosen.
        if (Day == null)
        {
            return;
        }

        // Both passes keep the day's order. With tasks A, B and C, of which only A is collected,
        // the rows show B, C, A. Rows are rebound by position, so a row may stand for a different
        // task after each refresh.
        List<QuestTask> ordered = Day.Tasks.Where(static t => !t.RewardCollected).Concat(Day.Tasks.Where(static t => t.RewardCollected)).ToList();
        QuestRows.Fill(TaskListWrapper, rows, ordered.Count, ROW_ASSET_NAME, this);
        for (int i = 0; i < ordered.Count && i < rows.Count; i++)
        {
            rows[i].Bind(ordered[i]);
        }

        SetText(DayQuestTitle, QuestRows.Text(Day.Template.LocalizedTitle));
        SetText(DayQuestDescription, QuestRows.Text(Day.Template.LocalizedDescription));
    }

    protected override void OnShow()
    {
        questEvents.Join();
        Refresh();
    }

    protected override void OnHide() => questEvents.Leave();

    /// <summary>
    /// Leaving again after OnHide does nothing, as the subscription remembers whether it is joined.
    /// This call covers a release without a hide.
    /// </summary>
    protected override void OnRelease() => questEvents.Leave();

    protected override void OnRelocalize() => Refresh();

    private static void SetText(UiLabel? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}

/// <summary>A task row of the day panel; a tap collects its reward when the controller allows it.</summary>
public sealed class UiDayQuestTaskView : UiQuestTaskRowView
{
    /// <summary>
    /// Wired once per row, since QuestRows.Fill initialises a row only when it creates it. The
    /// handler reads Task at the moment of the tap, so it follows later rebinding, and it finds the
    /// widget through the parent given at initialisation.
    /// </summary>
    protected override void OnInitialized() =>
        QuestRows.OnClick(GameObject, () =>
        {
            if (Task != null)
            {
                (ParentView as UiSelectedDayQuestWidget)?.CollectReward(Task);
            }
        });
}

/// <summary>The HUD's quest corner: the day quest widget in a sandbox game, the story widget in a story game.</summary>
public sealed class UiQuestsHudWidget : UiBaseWidgetView
{
    public UiDayQuestHudWidget? DayQuestHudWidget { get; set; }

    public UiStoryQuestHudWidget? StoryQuestHudWidget { get; set; }

    public UiBaseWidgetView? Chosen { get; private set; }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        // Without a world controller the comparison is false, so the day quest widget is chosen.
        bool story = GlobalWorldController.Instance?.GameMode == GlobalWorldScripts.GameWorldData.GameMode.Story;
        Chosen = story ? StoryQuestHudWidget : DayQuestHudWidget;
        UiBaseWidgetView? other = story ? DayQuestHudWidget : StoryQuestHudWidget;
        // The widget not chosen is only deactivated. It gets no InitWidget call here, so it
        // neither wires its buttons nor joins the quest events.
        other?.GameObject.SetActive(false);
        Chosen?.InitWidget(this, null);
        Chosen?.GameObject.SetActive(true);
    }

    protected override void OnShow() => Chosen?.Show(null);

    protected override void OnHide() => Chosen?.Hide();
}

/// <summary>The day quest HUD widget: the focused task in full, or a small button; either opens the day quest panel.</summary>
public sealed class UiDayQuestHudWidget : UiBaseWidgetView
{
    public UiSmallDayQuestInfoHudView? SmallView { get; set; }

    public UiFullDayQuestInfoHudView? FullView { get; set; }

    /// <summary>The form the player chose last; the full one at first.</summary>
    public bool IsFull { get; private set; } = true;

    /// <summary>
    /// Called by the small form's unfold button and by OnShow. Setting IsFull here is what lets the
    /// next OnShow restore the same form.
    /// </summary>
    public void ShowFull()
    {
        IsFull = true;
        SmallView?.Hide();
        FullView?.Show(null);
    }

    public void ShowSmall()
    {
        IsFull = false;
        FullView?.Hide();
        SmallView?.Show(null);
    }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        SmallView?.InitWidget(this, null);
        FullView?.InitWidget(this, null);
    }

    protected override void OnShow()
    {
        if (IsFull)
        {
            ShowFull();
        }
        else
        {
            ShowSmall();
        }
    }

    /// <summary>
    /// Hiding the full form makes it leave the quest events. IsFull is not touched, so the choice
    /// survives until the widget is shown again.
    /// </summary>
    protected override void OnHide() => FullView?.Hide();
}

/// <summary>The folded day quest widget: one button to the panel, one to unfold.</summary>
public sealed class UiSmallDayQuestInfoHudView : UiBaseWidgetView
{
    public GameObject? OpenDayQuestsPanelButton { get; set; }

    public GameObject? OpenFullDayQuestInfoViewButton { get; set; }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        QuestRows.OnClick(OpenDayQuestsPanelButton, DayQuestHud.OpenPanel);
        // The owner is looked up at the tap; under any parent other than UiDayQuestHudWidget the
        // tap does nothing.
        QuestRows.OnClick(OpenFullDayQuestInfoViewButton, () => (ParentView as UiDayQuestHudWidget)?.ShowFull());
    }
}

/// <summary>The unfolded day quest widget: the active day's focused task with its icon, title and progress.</summary>
public sealed class UiFullDayQuestInfoHudView : UiBaseWidgetView, IEventBusSubscriber
{
    private readonly QuestEventsSubscription questEvents;

    public UiFullDayQuestInfoHudView() => questEvents = new QuestEventsSubscription(this);

    public UiSprite? TaskIcon { get; set; }

    public UiLabel? TaskTitle { get; set; }

    public UiLabel? TaskProgress { get; set; }

    public GameObject? OpenDayQuestsPanelButton { get; set; }

    public GameObject? OpenSmallDayQuestInfoViewButton { get; set; }

    public QuestTask? Task { get; private set; }

    public void OnMessage(EventBusMessage message)
    {
        // A task change can alter the progress shown, and a day change can replace the task
        // altogether. The payload is ignored, because Refresh asks the controller again.
        if (message?.Name is DayQuestController.QuestTaskChanged or DayQuestController.DayQuestChanged)
        {
            Refresh();
        }
    }

    public void Refresh()
    {
        // Looked up afresh on each refresh, so the widget moves on by itself when the focus passes
        // to another task or day. If a step of the chain is missing, Task becomes null and the
        // icon and labels are left untouched.
        Task = QuestRows.Controller<DayQuestController>()?.GetActiveDay()?.GetFocusedTask();
        if (Task == null)
        {
            return;
        }

        if (TaskIcon != null)
        {
            SpriteHelpers.SetSprite(TaskIcon, Task.GetIcon());
            // Fitting comes after the sprite is set, so that the 90 by 90 limit is applied to the
            // new icon.
            SpriteHelpers.FitSpriteSize(TaskIcon, 90f, 90f);
        }

        if (TaskTitle != null)
        {
            TaskTitle.Text = QuestTaskTexts.Title(Task, story: false);
        }

        if (TaskProgress != null)
        {
            // A reached goal waits for its reward in the quest panel, which a tap on the widget opens.
            TaskProgress.Text = !Task.IsGoalReached() ? QuestTaskTexts.Progress(Task)
                : Task.RewardCollected ? Localization.Get("ui-task_done") : Localization.Get("ui-collect_reward_for_task");
        }
    }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        QuestRows.OnClick(OpenDayQuestsPanelButton, DayQuestHud.OpenPanel);
        QuestRows.OnClick(OpenSmallDayQuestInfoViewButton, () => (ParentView as UiDayQuestHudWidget)?.ShowSmall());
    }

    protected override void OnRelocalize() => Refresh();

    protected override void OnShow()
    {
        // Events missed while hidden are made up for by the refresh that follows joining.
        questEvents.Join();
        Refresh();
    }

    protected override void OnHide() => questEvents.Leave();

    protected override void OnRelease() => questEvents.Leave();
}

/// <summary>
/// Gives both HUD forms one way to open the panel; a tap does nothing while there is no level,
/// player view or UI component.
/// </summary>
internal static class DayQuestHud
{
    public static void OpenPanel() => LevelManager.Instance?.PlayerView?.UiComponent?.OpenDayQuestPanel();
}
