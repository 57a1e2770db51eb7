using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;

/// <summary>One quest day: its tasks, the focused one and whether the day is closed.</summary>
public sealed class QuestDay
{
    public QuestDay(QuestStageTemplate template, List<QuestTask> tasks)
    {
        Template = template;
        Tasks = tasks;
        SaveModel = QuestStageSaveModel.Fresh(template.Id, QuestStageSaveModel.DayClosedKey);
    }

    public QuestStageTemplate Template { get; }

    public IReadOnlyList<QuestTask> Tasks { get; }

    public int FocusedTaskIndex { get; set; }

    public bool Closed { get; private set; }

    public QuestStageSaveModel SaveModel { get; private set; }

    public string GetId() => Template.Id;

    public QuestTask? GetFocusedTask() => FocusedTaskIndex >= 0 && FocusedTaskIndex < Tasks.Count ? Tasks[FocusedTaskIndex] : null;

    public bool Contains(QuestTask task) => Tasks.Contains(task);

    /// <summary>Closed, or every task reached and collected; a day without tasks is complete.</summary>
    public bool IsComplete() => Closed || Tasks.All(static t => t.IsGoalReached() && t.RewardCollected);

    public void Load(QuestStageSaveModel record)
    {
        SaveModel = record;
        Closed = record.Finished;
        if (Closed)
        {
            foreach (QuestTask task in Tasks)
            {
                task.MarkCompleted();
            }
        }
        else
        {
            QuestController.LoadTasksOf(record, Tasks);
        }

        UpdateFocus();
    }

    public void InitNew()
    {
        SaveModel = QuestStageSaveModel.Fresh(Template.Id, QuestStageSaveModel.DayClosedKey);
        Closed = false;
        foreach (QuestTask task in Tasks)
        {
            task.InitNew();
        }

        SaveModel.WriteTasks(Tasks.Select(static t => t.SaveModel));
        UpdateFocus();
    }

    public void UpdateSaveModel() => QuestController.WriteStageTasksOf(SaveModel, Closed, Tasks);

    public bool TryCollectReward(QuestTask task)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (!Contains(task))
        {
            Debug.LogErrorFormat("Trying collect task {0} on quest day {1}, but this is not belong it.", task.TaskId, GetId());
            return false;
        }

        if (!task.TryCollectReward())
        {
            return false;
        }

        Closed = Tasks.All(static t => t.IsGoalReached() && t.RewardCollected);
        UpdateFocus();
        return true;
    }

    /// <summary>The first task whose goal is unreached; the first when all are reached.</summary>
    public void UpdateFocus()
    {
        int index = Tasks.ToList().FindIndex(static t => !t.IsGoalReached());
        FocusedTaskIndex = index < 0 ? 0 : index;
    }

    public bool RecountCollectTasks(PlayerInventory inventory) =>
        Count<CollectTask>(task => task.Recount(inventory));

    public bool OnItemCrafted(ItemBase item, int count) => Count<CraftTask>(task => task.OnItemCrafted(item, count));

    public bool OnItemPlaced(ItemBase item) => Count<PlaceItemTask>(task => task.OnItemPlaced(item));

    /// <summary>Unreached tasks of the kind, last to first; the lowest that counted ends focused.</summary>
    private bool Count<T>(Func<T, bool> count)
        where T : QuestTask
    {
        bool counted = false;
        for (int i = Tasks.Count - 1; i >= 0; i--)
        {
            if (Tasks[i] is T task && !task.IsGoalReached() && count(task))
            {
                FocusedTaskIndex = i;
                counted = true;
            }
        }

        return counted;
    }
}

/// <summary>
/// The day quests of a sandbox game: one day open at a time, counting inventory changes, crafts and placements; the day
/// closes when every reward is collected and the next opens at once. Days are stages, not calendar days.
/// </summary>
public sealed class DayQuestController : QuestController, IModelObserver, IEventBusSubscriber
{
    public const string DayQuestChanged = "day_quest_changed";
    public const string QuestTaskChanged = "quest_task_changed";

    private readonly List<QuestDay> days = new();
    private PlayerQuestControllerSaveModel record = PlayerQuestControllerSaveModel.Create(PlayerQuestControllerSaveModel.DayTypeId);

    public DayQuestController(GlobalPlayerController player, IReadOnlyList<QuestStageTemplate>? templates = null)
        : base(player)
    {
        Inventory.AddChangeListener(this);
        SubscribeCounting(this);
        foreach (QuestStageTemplate template in templates ?? QuestStageTemplate.ReadTable(ReferencesNames.PlayerQuestTasks))
        {
            days.Add(new QuestDay(template, MakeTasks(template)));
        }

        SelectActiveDay();
    }

    public QuestDay? ActiveDay { get; private set; }

    protected override string TypeId => PlayerQuestControllerSaveModel.DayTypeId;

    public IReadOnlyList<QuestDay> GetDays() => days;

    public QuestDay? GetActiveDay() => ActiveDay;

    public override IReadOnlyList<QuestTask> GetActiveTasks() => ActiveDay?.Tasks ?? Array.Empty<QuestTask>();

    public override void OnInitNewGame()
    {
        record = PlayerQuestControllerSaveModel.Create(PlayerQuestControllerSaveModel.DayTypeId);
        foreach (QuestDay day in days)
        {
            day.InitNew();
        }

        WriteDays();
        ActiveDay = null;
        SelectActiveDay();
    }

    public override PlayerQuestControllerSaveModel CreateSaveModel()
    {
        foreach (QuestDay day in days)
        {
            day.UpdateSaveModel();
        }

        WriteDays();
        return record;
    }

    public override void Shutdown()
    {
        Inventory.RemoveChangeListener(this);
        UnsubscribeCounting(this);
    }

    /// <summary>Only the active day pays, and only for a reached, uncollected task.</summary>
    public bool CollectReward(QuestDay day, QuestTask task)
    {
        ArgumentNullException.ThrowIfNull(day);
        ArgumentNullException.ThrowIfNull(task);
        if (day != ActiveDay || !day.TryCollectReward(task))
        {
            return false;
        }

        PostTaskChanged();
        SelectActiveDay();
        return true;
    }

    /// <summary>The first incomplete day, else the last; an incomplete active day stays.</summary>
    public void SelectActiveDay()
    {
        if (ActiveDay != null && !ActiveDay.IsComplete())
        {
            return;
        }

        ActiveDay = days.Find(static d => !d.IsComplete()) ?? (days.Count > 0 ? days[^1] : null);
        Post(DayQuestChanged);
    }

    public void OnModelChanged(IObservableModel sender, string name, object? value)
    {
        if (name == PlayerInventory.PLAYER_INVENTORY_CHANGED && ActiveDay != null && ActiveDay.RecountCollectTasks(Inventory))
        {
            PostTaskChanged();
        }
    }

    public void OnMessage(EventBusMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (ActiveDay is not { } day)
        {
            return;
        }

        bool counted = false;
        DispatchCounting(message, (item, count) => counted |= day.OnItemCrafted(item, count), item => counted |= day.OnItemPlaced(item));
        if (counted)
        {
            PostTaskChanged();
        }
    }

    protected override void OnLoad(PlayerQuestControllerSaveModel saved)
    {
        record = saved;
        Dictionary<string, QuestStageSaveModel> byId = StagesById(saved, "quest_day_save_models", QuestStageSaveModel.DayClosedKey);
        foreach (QuestDay day in days)
        {
            if (byId.TryGetValue(day.GetId(), out QuestStageSaveModel? model))
            {
                day.Load(model);
            }
            else
            {
                day.InitNew();
            }
        }

        WriteDays();
        ActiveDay = null;
        SelectActiveDay();
    }

    private void WriteDays() =>
        record.Json.Set("quest_day_save_models", Platform.Json.JsonValue.NewArray(days.Select(static d => d.SaveModel.Json)));

    private static void PostTaskChanged() => Post(QuestTaskChanged);

    private static void Post(string name) => EventBus.GetInstance().Post(new EventBusMessage(Topic.QuestEvents, name, null));
}
