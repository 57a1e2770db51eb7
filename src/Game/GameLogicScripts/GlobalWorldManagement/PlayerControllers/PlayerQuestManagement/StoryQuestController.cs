/*
 * Runs a story as two nested sequences: chapters in order, and tasks in order within each chapter.
 * A reward-collected message for the active task makes its chapter move to the next uncollected
 * task; when none is left the chapter marks itself finished and calls OnCompleted, which the
 * controller has pointed at UpdateActiveChapter to choose the next one. Chapters hear quest events
 * from construction until they complete or are destroyed, but only the active one also counts
 * inventory changes, crafts and placements. Shutdown has to run to release these subscriptions.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;

/// <summary>
/// One story chapter: its tasks are done one after another, the active one being the first whose reward is not
/// collected. Only while it listens (it is the active chapter) does it count inventory changes, crafts and placements.
/// </summary>
public sealed class StoryChapter : QuestStage, IModelObserver, IEventBusSubscriber
{
    public const string ActiveTaskChanged = "story_chapter_active_task_changed";
    public const string ChapterCompleted = "story_chapter_completed";

    private readonly PlayerInventory inventory;
    /// <summary>
    /// Two separate subscriptions are tracked: listening covers the counting sources and follows
    /// the active chapter, while onQuestEvents covers the chapter's own QuestEvents subscription,
    /// which begins in the constructor.
    /// </summary>
    private bool listening;
    private bool onQuestEvents;

    public StoryChapter(QuestStageTemplate template, List<QuestTask> tasks, PlayerInventory inventory)
        : base(template, tasks, QuestStageSaveModel.ChapterCompletedKey)
    {
        this.inventory = inventory;
        // A provisional choice until the tasks are restored and OnTasksRestored picks properly; it
        // is null for a chapter without tasks.
        ActiveTask = LastTask();
        EventBus.GetInstance().Subscribe(Topic.QuestEvents, this);
        onQuestEvents = true;
    }

    public QuestTask? ActiveTask { get; private set; }

    public bool Completed => Finished;

    /// <summary>Told the new active task; set by the view that shows the chapter.</summary>
    public Action<QuestTask>? OnActiveTaskChanged { get; set; }

    /// <summary>Told once the chapter completes; set by the controller on its active chapter.</summary>
    public Action? OnCompleted { get; set; }

    /// <summary>The first uncollected task (else the last) becomes active and is activated once.</summary>
    public void UpdateActiveTask()
    {
        // With three tasks and the first two collected, the third becomes active. When all are
        // collected the last one stays, so a view still has a task to show.
        ActiveTask = Tasks.FirstOrDefault(static t => !t.RewardCollected) ?? LastTask();
        if (ActiveTask == null)
        {
            return;
        }

        // Activation precedes both notifications, so their receivers see progress already seeded
        // by the task.
        ActiveTask.EnsureActivated();
        OnActiveTaskChanged?.Invoke(ActiveTask);
        EventBus.GetInstance().Post(new EventBusMessage(Topic.QuestEvents, ActiveTaskChanged, this));
    }

    public void StartListening()
    {
        if (listening)
        {
            return;
        }

        listening = true;
        inventory.AddChangeListener(this);
        QuestController.SubscribeCounting(this);
    }

    public void StopListening()
    {
        if (!listening)
        {
            return;
        }

        listening = false;
        inventory.RemoveChangeListener(this);
        QuestController.UnsubscribeCounting(this);
    }

    /// <summary>Leaves every topic; the tasks drop their own subscriptions.</summary>
    public void Destroy()
    {
        LeaveQuestEvents();
        StopListening();
        foreach (QuestTask task in Tasks)
        {
            task.Destroy();
        }
    }

    public void OnModelChanged(IObservableModel sender, string name, object? value)
    {
        // Recounting stops once the goal is reached. Without that test, using up the collected
        // items before taking the reward would lower the progress again.
        if (name == PlayerInventory.PLAYER_INVENTORY_CHANGED && ActiveTask is CollectTask task && !task.IsGoalReached())
        {
            task.Recount(inventory);
        }
    }

    public void OnMessage(EventBusMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (message.Topic == Topic.QuestEvents)
        {
            // Rewards of other chapters' tasks arrive on the same topic, so the payload must be
            // this chapter's active task. The null test keeps a message without a payload from
            // matching a chapter without a task.
            if (message.Name == QuestTask.RewardCollectedName && message.Payload == ActiveTask && ActiveTask != null)
            {
                UpdateActiveTask();
                RefreshCompleted();
            }

            return;
        }

        if (ActiveTask is not { } active || active.IsGoalReached())
        {
            return;
        }

        // Both handlers are supplied, but the casts let only the one fitting the active task's
        // kind act; for a collect or listening task both yield null and nothing is counted.
        QuestController.DispatchCounting(
            message,
            (item, count) => (active as CraftTask)?.OnItemCrafted(item, count),
            item => (active as PlaceItemTask)?.OnItemPlaced(item));
    }

    /// <summary>A completed chapter shows its last task and hears no more quest events.</summary>
    protected override void OnTasksRestored()
    {
        // A finished chapter must not go through UpdateActiveTask, which would activate its last
        // task again and announce a change.
        if (Completed)
        {
            ActiveTask = LastTask();
            LeaveQuestEvents();
        }
        else
        {
            UpdateActiveTask();
        }
    }

    private QuestTask? LastTask() => Tasks.Count > 0 ? Tasks[^1] : null;

    private void RefreshCompleted()
    {
        if (Completed || !AllRewardsCollected())
        {
            return;
        }

        // Finished is set before OnCompleted because that callback searches for the first
        // incomplete chapter and could otherwise pick this one again. Counting has also stopped by
        // then, so the controller's own StopListening call does nothing.
        Finished = true;
        LeaveQuestEvents();
        StopListening();
        OnCompleted?.Invoke();
        EventBus.GetInstance().Post(new EventBusMessage(Topic.QuestEvents, ChapterCompleted, this));
    }

    private void LeaveQuestEvents()
    {
        if (onQuestEvents)
        {
            onQuestEvents = false;
            EventBus.GetInstance().Unsubscribe(Topic.QuestEvents, this);
        }
    }
}

/// <summary>The story of a story game: chapters in order, one active at a time, the first that is not completed.</summary>
public sealed class StoryQuestController : StagedQuestController<StoryChapter>
{
    public const string ActiveChapterChanged = "active_story_chapter_changed";

    public StoryQuestController(GlobalPlayerController player, IReadOnlyList<QuestStageTemplate>? templates = null)
        : base(player, PlayerQuestControllerSaveModel.StoryTypeId, "story_chapters", QuestStageSaveModel.ChapterCompletedKey)
    {
        // Templates passed in replace the reference table, which is read only when the argument is
        // null.
        AddStages(templates ?? QuestStageTemplate.ReadTable(ReferencesNames.PlayerStoryQuestTasks), (template, tasks) => new StoryChapter(template, tasks, Inventory));
    }

    public StoryChapter? ActiveChapter => ActiveStage;

    public IReadOnlyList<StoryChapter> GetChapters() => Stages;

    public override void OnStart() => UpdateActiveChapter();

    public override IReadOnlyList<QuestTask> GetActiveTasks() =>
        ActiveChapter?.ActiveTask is { } task ? new[] { task } : Array.Empty<QuestTask>();

    public override void Shutdown()
    {
        // The callback and the active stage are cleared before any chapter is destroyed, so
        // teardown cannot advance the story. Inactive chapters need destroying too, since each
        // subscribed when it was built.
        if (ActiveChapter != null)
        {
            ActiveChapter.OnCompleted = null;
        }

        ActiveStage = null;
        foreach (StoryChapter chapter in Stages)
        {
            chapter.Destroy();
        }
    }

    public void UpdateActiveChapter()
    {
        // When every chapter is complete this is the last one, so after the final completion
        // SetActiveChapter sees the same chapter and returns. It is null only when there are no
        // chapters.
        StoryChapter? next = FirstIncompleteStage();
        if (next != null)
        {
            SetActiveChapter(next);
        }
    }

    public void SetActiveChapter(StoryChapter chapter)
    {
        ArgumentNullException.ThrowIfNull(chapter);
        // Start, restore and completion all lead here, so an unchanged chapter must not be
        // announced again.
        if (chapter == ActiveChapter)
        {
            return;
        }

        if (ActiveChapter != null)
        {
            // Only the active chapter may hold the callback; one left behind could trigger a
            // chapter change later.
            ActiveChapter.OnCompleted = null;
            ActiveChapter.StopListening();
        }

        // Set before the message is posted, so handlers that read ActiveChapter already get the
        // new one.
        ActiveStage = chapter;
        chapter.OnCompleted = UpdateActiveChapter;
        chapter.StartListening();
        EventBus.GetInstance().Post(new EventBusMessage(Topic.QuestEvents, ActiveChapterChanged, chapter));
    }

    protected override void OnStagesRestored() => UpdateActiveChapter();
}
