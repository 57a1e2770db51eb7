/*
 * Shows the story quests as a panel of chapters and as a HUD widget with the active chapter's
 * task. Selecting a chapter passes it to UiSelectedStoryChapterWidget, which holds the selection,
 * listens to that chapter for task changes and hands the active task to the task row and the tip
 * buttons. The tips close the panel and lead to crafting or a map. The HUD widget uses the same
 * task row but learns from quest events which task to bind. The row itself follows progress only
 * while it is shown.
 */
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.QuestUi;

/// <summary>"StoryQuestPanel": the chapters on the left, the selected chapter's current task with its reward and tips.</summary>
public sealed class UiStoryQuestPanel : UiQuestPanel<StoryChapter>
{
    public const string PANEL_NAME = "StoryQuestPanel";

    public UiSelectedStoryChapterWidget? SelectedStoryChapterWidget { get; set; }

    public UiAllStoryChaptersWidget? AllStoryChaptersWidget { get; set; }

    public GameObject? HideButton { get; set; }

    /// <summary>
    /// The selection is kept in the widget, not in the panel. It is null before a chapter is set,
    /// after the widget is released, or when no widget is assigned.
    /// </summary>
    public StoryChapter? SelectedChapter => SelectedStoryChapterWidget?.Chapter;

    public override StoryChapter? SelectedStage => SelectedChapter;

    protected override UiBaseWidgetView? StageList => AllStoryChaptersWidget;

    protected override UiBaseWidgetView? StageView => SelectedStoryChapterWidget;

    protected override GameObject? CloseControl => HideButton;

    public void SelectChapter(StoryChapter chapter) => SelectStage(chapter);

    /// <summary>
    /// Only sets the chapter and does not show the widget, which is left to the panel's OnShow.
    /// </summary>
    public override void SelectStage(StoryChapter stage) => SelectedStoryChapterWidget?.SetChapter(stage);
}

/// <summary>The list of chapters: the active one and completed ones may be opened.</summary>
public sealed class UiAllStoryChaptersWidget : UiQuestListWidget<StoryChapter, UiStoryChapterView>
{
    public const string ROW_ASSET_NAME = "StoryChapterView";

    public UiGrid? StoryChaptersListWrapper { get; set; }

    public StoryQuestController? Controller => Quests as StoryQuestController;

    public UiStoryQuestPanel? Panel => OwnerPanel as UiStoryQuestPanel;

    protected override UiGrid? RowGrid => StoryChaptersListWrapper;

    protected override string RowAsset => ROW_ASSET_NAME;

    public void OnChapterClicked(StoryChapter chapter) => OnEntryClicked(chapter);
}

/// <summary>One chapter in the list.</summary>
public sealed class UiStoryChapterView : UiQuestListRow<StoryChapter>
{
    public StoryChapter? Chapter => Entry;

    public UiAllStoryChaptersWidget? Owner => List as UiAllStoryChaptersWidget;
}

/// <summary>The shown chapter: "{chapter}. {task}" as title, the task's tip text, its row and the tip buttons.</summary>
public sealed class UiSelectedStoryChapterWidget : UiBaseWidgetView
{
    public UiLabel? StoryChapterTitle { get; set; }

    public UiLabel? StoryChapterDescription { get; set; }

    public UiStoryChapterQuestView? ActiveStoryChapterQuestView { get; set; }

    public UiStoryChapterQuestTipView? StoryChapterQuestTipView { get; set; }

    public StoryChapter? Chapter { get; private set; }

    public void SetChapter(StoryChapter chapter)
    {
        ArgumentNullException.ThrowIfNull(chapter);
        // Setting the same chapter again keeps the handler already attached. Reopening the panel
        // still redraws, because OnShow calls Refresh.
        if (chapter == Chapter)
        {
            return;
        }

        // The previous chapter must let go of its handler, or its task changes would go on
        // redrawing this widget after another chapter was chosen.
        if (Chapter != null)
        {
            Chapter.OnActiveTaskChanged = null;
        }

        Chapter = chapter;
        // Plain assignment, not +=, so a chapter has a single listener here and a handler set
        // elsewhere would be replaced. Changes that come while the widget is hidden are skipped,
        // since OnShow refreshes anyway.
        chapter.OnActiveTaskChanged = _ =>
        {
            if (Shown)
            {
                Refresh();
            }
        };
        Refresh();
    }

    public void Refresh()
    {
        if (Chapter?.ActiveTask is not { } task)
        {
            return;
        }

        // The task id doubles as a localisation key. For an id "build_raft", the title uses the
        // text of "build_raft" after the chapter's title, and the description uses the text of
        // "build_raft_info".
        if (StoryChapterTitle != null)
        {
            StoryChapterTitle.Text = QuestRows.Text(Chapter.Template.LocalizedTitle) + ". " + Localization.Get(task.GetTaskId());
        }

        if (StoryChapterDescription != null)
        {
            StoryChapterDescription.Text = Localization.Get(task.GetTaskId() + "_info");
        }

        ActiveStoryChapterQuestView?.Bind(task);
        StoryChapterQuestTipView?.ShowFor(task);
    }

    /// <summary>
    /// Passing this widget as parent matters for the tip view, which climbs the parents to find the
    /// panel it has to close.
    /// </summary>
    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        ActiveStoryChapterQuestView?.InitWidget(this, null);
        StoryChapterQuestTipView?.InitWidget(this, null);
    }

    protected override void OnShow()
    {
        ActiveStoryChapterQuestView?.Show(null);
        StoryChapterQuestTipView?.Show(null);
        Refresh();
    }

    protected override void OnRelocalize() => Refresh();

    protected override void OnHide()
    {
        ActiveStoryChapterQuestView?.Hide();
        StoryChapterQuestTipView?.Hide();
    }

    /// <summary>
    /// Detaching stops the chapter from calling, and holding on to, a released widget. Clearing
    /// Chapter also lets the same chapter be set again later without being taken for a repeat.
    /// </summary>
    protected override void OnRelease()
    {
        if (Chapter != null)
        {
            Chapter.OnActiveTaskChanged = null;
        }

        Chapter = null;
    }
}

/// <summary>The story's task row; follows its task's progress and collects its reward at a tap.</summary>
public sealed class UiStoryChapterQuestView : UiQuestTaskRowView, IEventBusSubscriber
{
    private readonly QuestEventsSubscription questEvents;

    public UiStoryChapterQuestView() => questEvents = new QuestEventsSubscription(this);

    protected override bool StoryTitles => true;

    public void OnMessage(EventBusMessage message)
    {
        // The payload is not compared with the bound task, so another task's message also redraws
        // the row, from its own Task.
        if (message?.Name is QuestTask.ProgressChanged or QuestTask.GoalCompleted or QuestTask.RewardCollectedName)
        {
            Refresh();
        }
    }

    /// <summary>
    /// One handler serves every later binding, as Task is read at the tap. No redraw follows here;
    /// the row waits for a quest message.
    /// </summary>
    protected override void OnInitialized() => QuestRows.OnClick(GameObject, () => Task?.TryCollectReward());

    protected override void OnShow()
    {
        questEvents.Join();
        Refresh();
    }

    protected override void OnHide() => questEvents.Leave();

    protected override void OnRelease() => questEvents.Leave();
}

/// <summary>Tips for the current task: the craft panel for a craft, the island map for an object, the world map for a trip.</summary>
public sealed class UiStoryChapterQuestTipView : UiBaseWidgetView
{
    public GameObject? ShowCraftPanelButton { get; set; }

    public GameObject? ShowGlobalMapPanelButton { get; set; }

    public GameObject? ShowWorldMapPanelButton { get; set; }

    public QuestTask? Task { get; private set; }

    /// <summary>
    /// The tested types do not overlap, so at most one button is visible, and a task of any other
    /// type shows none. Task is kept for ShowCraft, which needs its item and amounts.
    /// </summary>
    public void ShowFor(QuestTask task)
    {
        Task = task;
        TaskType type = task.GetTaskType();
        ShowCraftPanelButton?.SetActive(type == TaskType.Craft);
        ShowGlobalMapPanelButton?.SetActive(type is TaskType.Interact or TaskType.RadioUpgrade);
        ShowWorldMapPanelButton?.SetActive(type == TaskType.Travel);
    }

    /// <summary>The craft panel opens on the task's item, set to the amount still to make (at least one).</summary>
    public void ShowCraft()
    {
        // The panel closes before the checks, so it closes even when there is no task or no craft
        // controller.
        HidePanel();
        if (Task == null || GlobalWorldController.Instance?.Player?.Craft is not { } craft)
        {
            return;
        }

        craft.SelectItemByTemplate(ItemBaseManager.GetInstance().GetItem(Task.Template.TargetItemName));
        // With a target of 5 and progress 3, 2 are preset. At progress 5 or more the difference is
        // zero or negative, and 1 is preset instead.
        int left = Task.GetTargetAmount() - Task.Progress;
        craft.SetSelectedAmount(left < 2 ? 1 : left);
        LevelManager.Instance?.PlayerView?.UiComponent?.OpenCraftPanel();
    }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        // No task is known yet, so the buttons stay hidden until ShowFor picks one.
        ShowCraftPanelButton?.SetActive(false);
        ShowGlobalMapPanelButton?.SetActive(false);
        ShowWorldMapPanelButton?.SetActive(false);
        QuestRows.OnClick(ShowCraftPanelButton, ShowCraft);
        // The panel hides at once, while the map is requested for the end of the frame, so the two
        // do not overlap.
        QuestRows.OnClick(ShowGlobalMapPanelButton, () =>
        {
            HidePanel();
            GlobalWorldController.Instance?.OpenLocalMapAtEndOfFrame();
        });
        QuestRows.OnClick(ShowWorldMapPanelButton, () =>
        {
            HidePanel();
            GlobalWorldController.Instance?.ShowWorldMapAtEndOfFrame();
        });
    }

    private void HidePanel()
    {
        // Climbs from parent to parent while the view is a widget: first the chapter widget, then
        // the panel, where the loop stops. This relies on the panel not being a UiBaseWidgetView,
        // as the loop would then step past it.
        UiBaseView? view = ParentView;
        while (view is UiBaseWidgetView widget)
        {
            view = widget.ParentView;
        }

        (view as UiStoryQuestPanel)?.Hide();
    }
}

/// <summary>The story's HUD widget: the active chapter's task and a button to the story panel.</summary>
public sealed class UiStoryQuestHudWidget : UiBaseWidgetView, IEventBusSubscriber
{
    private readonly QuestEventsSubscription questEvents;

    public UiStoryQuestHudWidget() => questEvents = new QuestEventsSubscription(this);

    public UiStoryChapterQuestView? StoryChapterQuestView { get; set; }

    public GameObject? ShowStoryQuestPanelButton { get; set; }

    public void OnMessage(EventBusMessage message)
    {
        // Task changes in chapters other than the active one are ignored, so they cannot displace
        // the task on the HUD.
        if (message?.Name == StoryChapter.ActiveTaskChanged && message.Payload is StoryChapter chapter
            && chapter == QuestRows.Controller<StoryQuestController>()?.ActiveChapter)
        {
            StoryChapterQuestView?.Bind(chapter.ActiveTask);
        }
        else if (message?.Name == StoryQuestController.ActiveChapterChanged && message.Payload is StoryChapter active)
        {
            StoryChapterQuestView?.Bind(active.ActiveTask);
        }
    }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        StoryChapterQuestView?.InitWidget(this, null);
        // Events report only later changes, so the starting task is read from the controller. It
        // is null when there is no story controller or active chapter.
        StoryChapterQuestView?.Bind(QuestRows.Controller<StoryQuestController>()?.ActiveChapter?.ActiveTask);
        QuestRows.OnClick(ShowStoryQuestPanelButton, () => DisplayManager.Instance?.OpenPanel(UiStoryQuestPanel.PANEL_NAME, null));
        // Joined at initialisation and left only on release, unlike the row, which joins while
        // shown. A hidden HUD thus still learns of a new task, and its row is already bound
        // correctly when it appears.
        questEvents.Join();
    }

    protected override void OnShow() => StoryChapterQuestView?.Show(null);

    protected override void OnHide() => StoryChapterQuestView?.Hide();

    protected override void OnRelease() => questEvents.Leave();
}
