using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;

/// <summary>
/// One story chapter: its tasks are done one after another, the active one being the first whose reward is not
/// collected. Only while it listens (it is the active chapter) does it count inventory changes, crafts and placements.
/// </summary>
public sealed class StoryChapter : IModelObserver, IEventBusSubscriber
{
    public const string ActiveTaskChanged = "story_chapter_active_task_changed";
    public const string ChapterCompleted = "story_chapter_completed";

    private readonly PlayerInventory inventory;
    private bool listening;
    private bool onQuestEvents;

    public StoryChapter(QuestStageTemplate template, List<QuestTask> tasks, PlayerInventory inventory)
    {
        Template = template;
        Tasks = tasks;
        this.inventory = inventory;
        ActiveTask = tasks.Count > 0 ? tasks[^1] : null;
        SaveModel = QuestStageSaveModel.Fresh(template.Id, QuestStageSaveModel.ChapterCompletedKey);
        EventBus.GetInstance().Subscribe(Topic.QuestEvents, this);
        onQuestEvents = true;
    }

    public QuestStageTemplate Template { get; }

    public IReadOnlyList<QuestTask> Tasks { get; }

    public QuestTask? ActiveTask { get; private set; }

    public bool Completed { get; private set; }

    public QuestStageSaveModel SaveModel { get; private set; }

    /// <summary>Told the new active task; set by the view that shows the chapter.</summary>
    public Action<QuestTask>? OnActiveTaskChanged { get; set; }

    /// <summary>Told once the chapter completes; set by the controller on its active chapter.</summary>
    public Action? OnCompleted { get; set; }

    public string GetId() => Template.Id;

    public void Load(QuestStageSaveModel record)
    {
        SaveModel = record;
        Completed = record.Finished;
        if (Completed)
        {
            foreach (QuestTask task in Tasks)
            {
                task.MarkCompleted();
            }

            ActiveTask = Tasks.Count > 0 ? Tasks[^1] : null;
            LeaveQuestEvents();
            return;
        }

        QuestController.LoadTasksOf(record, Tasks);
        UpdateActiveTask();
    }

    public void InitNew()
    {
        SaveModel = QuestStageSaveModel.Fresh(Template.Id, QuestStageSaveModel.ChapterCompletedKey);
        Completed = false;
        foreach (QuestTask task in Tasks)
        {
            task.InitNew();
        }

        SaveModel.WriteTasks(Tasks.Select(static t => t.SaveModel));
        UpdateActiveTask();
    }

    public void UpdateSaveModel() => QuestController.WriteStageTasksOf(SaveModel, Completed, Tasks);

    /// <summary>The first uncollected task (else the last) becomes active and is activated once.</summary>
    public void UpdateActiveTask()
    {
        ActiveTask = Tasks.FirstOrDefault(static t => !t.RewardCollected) ?? (Tasks.Count > 0 ? Tasks[^1] : null);
        if (ActiveTask == null)
        {
            return;
        }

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
        EventBus bus = EventBus.GetInstance();
        bus.Subscribe(Topic.CraftControllerEvents, this);
        bus.Subscribe(Topic.ConstructionEvents, this);
        bus.Subscribe(Topic.GroundPlacedItem, this);
    }

    public void StopListening()
    {
        if (!listening)
        {
            return;
        }

        listening = false;
        inventory.RemoveChangeListener(this);
        EventBus bus = EventBus.GetInstance();
        bus.Unsubscribe(Topic.CraftControllerEvents, this);
        bus.Unsubscribe(Topic.ConstructionEvents, this);
        bus.Unsubscribe(Topic.GroundPlacedItem, this);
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

        QuestController.DispatchCounting(
            message,
            (item, count) => (active as CraftTask)?.OnItemCrafted(item, count),
            item => (active as PlaceItemTask)?.OnItemPlaced(item));
    }

    private void RefreshCompleted()
    {
        if (Completed || !Tasks.All(static t => t.IsGoalReached() && t.RewardCollected))
        {
            return;
        }

        Completed = true;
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
public sealed class StoryQuestController : QuestController
{
    public const string ActiveChapterChanged = "active_story_chapter_changed";

    private readonly List<StoryChapter> chapters = new();
    private PlayerQuestControllerSaveModel record = PlayerQuestControllerSaveModel.Create(PlayerQuestControllerSaveModel.StoryTypeId);

    public StoryQuestController(GlobalPlayerController player, IReadOnlyList<QuestStageTemplate>? templates = null)
        : base(player)
    {
        foreach (QuestStageTemplate template in templates ?? QuestStageTemplate.ReadTable(ReferencesNames.PlayerStoryQuestTasks))
        {
            chapters.Add(new StoryChapter(template, MakeTasks(template), Inventory));
        }
    }

    public StoryChapter? ActiveChapter { get; private set; }

    protected override string TypeId => PlayerQuestControllerSaveModel.StoryTypeId;

    public IReadOnlyList<StoryChapter> GetChapters() => chapters;

    public override void OnStart() => UpdateActiveChapter();

    public override IReadOnlyList<QuestTask> GetActiveTasks() =>
        ActiveChapter?.ActiveTask is { } task ? new[] { task } : Array.Empty<QuestTask>();

    public override void OnInitNewGame()
    {
        record = PlayerQuestControllerSaveModel.Create(PlayerQuestControllerSaveModel.StoryTypeId);
        foreach (StoryChapter chapter in chapters)
        {
            chapter.InitNew();
        }

        WriteChapters();
        UpdateActiveChapter();
    }

    public override PlayerQuestControllerSaveModel CreateSaveModel()
    {
        foreach (StoryChapter chapter in chapters)
        {
            chapter.UpdateSaveModel();
        }

        WriteChapters();
        return record;
    }

    public override void Shutdown()
    {
        if (ActiveChapter != null)
        {
            ActiveChapter.OnCompleted = null;
        }

        ActiveChapter = null;
        foreach (StoryChapter chapter in chapters)
        {
            chapter.Destroy();
        }
    }

    public void UpdateActiveChapter()
    {
        StoryChapter? next = chapters.Find(static c => !c.Completed) ?? (chapters.Count > 0 ? chapters[^1] : null);
        if (next != null)
        {
            SetActiveChapter(next);
        }
    }

    public void SetActiveChapter(StoryChapter chapter)
    {
        ArgumentNullException.ThrowIfNull(chapter);
        if (chapter == ActiveChapter)
        {
            return;
        }

        if (ActiveChapter != null)
        {
            ActiveChapter.OnCompleted = null;
            ActiveChapter.StopListening();
        }

        ActiveChapter = chapter;
        chapter.OnCompleted = UpdateActiveChapter;
        chapter.StartListening();
        EventBus.GetInstance().Post(new EventBusMessage(Topic.QuestEvents, ActiveChapterChanged, chapter));
    }

    protected override void OnLoad(PlayerQuestControllerSaveModel saved)
    {
        record = saved;
        Dictionary<string, QuestStageSaveModel> byId = StagesById(saved, "story_chapters", QuestStageSaveModel.ChapterCompletedKey);
        foreach (StoryChapter chapter in chapters)
        {
            if (byId.TryGetValue(chapter.GetId(), out QuestStageSaveModel? model))
            {
                chapter.Load(model);
            }
            else
            {
                chapter.InitNew();
            }
        }

        WriteChapters();
        UpdateActiveChapter();
    }

    private void WriteChapters() =>
        record.Json.Set("story_chapters", JsonValue.NewArray(chapters.Select(static c => c.SaveModel.Json)));
}
