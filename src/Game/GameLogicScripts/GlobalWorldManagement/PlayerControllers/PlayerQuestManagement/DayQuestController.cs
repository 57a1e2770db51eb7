using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;

/// <summary>One quest day: its tasks, the focused one and whether the day is closed.</summary>
public sealed class QuestDay : QuestStage
{
    public QuestDay(QuestStageTemplate template, List<QuestTask> tasks)
        : base(template, tasks, QuestStageSaveModel.DayClosedKey)
    {
    }

    public int FocusedTaskIndex { get; set; }

    public bool Closed => Finished;

    public QuestTask? GetFocusedTask() => FocusedTaskIndex >= 0 && FocusedTaskIndex < Tasks.Count ? Tasks[FocusedTaskIndex] : null;

    public bool Contains(QuestTask task) => Tasks.Contains(task);

    /// <summary>Closed, or every task reached and collected; a day without tasks is complete.</summary>
    public override bool IsComplete() => Closed || AllRewardsCollected();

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

        Finished = AllRewardsCollected();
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

    protected override void OnTasksRestored() => UpdateFocus();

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
public sealed class DayQuestController : StagedQuestController<QuestDay>, IModelObserver, IEventBusSubscriber
{
    public const string DayQuestChanged = "day_quest_changed";
    public const string QuestTaskChanged = "quest_task_changed";

    public DayQuestController(GlobalPlayerController player, IReadOnlyList<QuestStageTemplate>? templates = null)
        : base(player, PlayerQuestControllerSaveModel.DayTypeId, "quest_day_save_models", QuestStageSaveModel.DayClosedKey)
    {
        Inventory.AddChangeListener(this);
        SubscribeCounting(this);
        AddStages(templates ?? QuestStageTemplate.ReadTable(ReferencesNames.PlayerQuestTasks), static (template, tasks) => new QuestDay(template, tasks));
        SelectActiveDay();
    }

    public QuestDay? ActiveDay => ActiveStage;

    public IReadOnlyList<QuestDay> GetDays() => Stages;

    public QuestDay? GetActiveDay() => ActiveDay;

    public override IReadOnlyList<QuestTask> GetActiveTasks() => ActiveDay?.Tasks ?? Array.Empty<QuestTask>();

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

        ActiveStage = FirstIncompleteStage();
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

    protected override void OnStagesRestored()
    {
        ActiveStage = null;
        SelectActiveDay();
    }

    private static void PostTaskChanged() => Post(QuestTaskChanged);

    private static void Post(string name) => EventBus.GetInstance().Post(new EventBusMessage(Topic.QuestEvents, name, null));
}
