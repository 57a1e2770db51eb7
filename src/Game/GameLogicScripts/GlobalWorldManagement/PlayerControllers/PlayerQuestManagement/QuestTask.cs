using System.Globalization;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;

/// <summary>
/// One quest task: counts towards its target amount and, once the goal is reached, pays its reward (experience and an
/// item) when the player collects it. Its changes go out on QuestEvents with the task as payload.
/// </summary>
public class QuestTask
{
    public const string Activated = "activated";
    public const string ProgressChanged = "progress_changed";
    public const string GoalCompleted = "goal_completed";
    public const string RewardCollectedName = "reward_collected";

    public QuestTask(string taskId)
        : this(taskId, string.Empty, 0)
    {
    }

    public QuestTask(string taskId, string ownerId, int index)
        : this(new QuestTaskTemplate(taskId, ownerId, index))
    {
    }

    protected QuestTask(QuestTaskTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        Template = template;
        SaveModel = QuestTaskSaveModel.Fresh(template.TaskId);
    }

    public QuestTaskTemplate Template { get; }

    public string TaskId => Template.TaskId;

    /// <summary>The id of the quest day or story chapter the task belongs to.</summary>
    public string OwnerId => Template.OwnerId;

    /// <summary>The task's place in its day or chapter.</summary>
    public int Index => Template.Index;

    public int Progress { get; protected set; }

    public bool RewardCollected { get; private set; }

    public bool IsActivated { get; private set; }

    public QuestTaskSaveModel SaveModel { get; private set; }

    /// <summary>The task of the template's kind; none, after an error, for a template of no kind.</summary>
    public static QuestTask? Create(QuestTaskTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        switch (template.TaskType)
        {
            case TaskType.Collect: return new CollectTask(template);
            case TaskType.Craft: return new CraftTask(template);
            case TaskType.PlaceItem: return new PlaceItemTask(template);
            case TaskType.Interact: return new InteractTask(template);
            case TaskType.Travel: return new TravelTask(template);
            case TaskType.RadioUpgrade: return new RadioUpgradeTask(template);
            case TaskType.PierCraft: return new PierCraftTask(template);
            default:
                Debug.LogErrorFormat("Unexpected task type {0}", template.TaskType.ToString());
                return null;
        }
    }

    /// <summary>"{day or chapter id}_{index}", the name analytics knows the task by.</summary>
    public string GetFullId() => OwnerId + "_" + Index.ToString(CultureInfo.InvariantCulture);

    /// <summary>The task's "task_id".</summary>
    public string GetTaskId() => TaskId;

    public TaskType GetTaskType() => Template.TaskType;

    public int GetTargetAmount() => Template.TargetAmount;

    public string GetIcon() => Template.TaskIcon;

    public int GetRewardExperience() => Math.Max(0, Template.Reward.Experience);

    public ItemBase GetRewardItem() =>
        string.IsNullOrEmpty(Template.Reward.Item) ? ItemBaseNull.Instance : ItemBaseManager.GetInstance().GetItem(Template.Reward.Item);

    public int GetRewardItemAmount() => string.IsNullOrEmpty(Template.Reward.Item) ? 0 : Math.Max(0, Template.Reward.ItemAmount);

    public virtual bool IsGoalReached() => Progress >= Template.TargetAmount;

    /// <summary>A collected task shows full progress whatever its record says.</summary>
    public void LoadFromSave(QuestTaskSaveModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        SaveModel = model;
        Progress = model.CurrentTaskAmount;
        RewardCollected = model.RewardCollected;
        if (RewardCollected)
        {
            Progress = Template.TargetAmount;
        }
    }

    public void InitNew()
    {
        SaveModel = QuestTaskSaveModel.Fresh(TaskId);
        Progress = 0;
        RewardCollected = false;
    }

    public void MarkCompleted()
    {
        SaveModel = new QuestTaskSaveModel(null);
        RewardCollected = true;
        Progress = Template.TargetAmount;
    }

    public void UpdateSaveModel()
    {
        SaveModel.CurrentTaskAmount = Progress;
        SaveModel.RewardCollected = RewardCollected;
    }

    public void EnsureActivated()
    {
        if (IsActivated)
        {
            return;
        }

        IsActivated = true;
        Activate();
        Post(Activated);
    }

    public bool TryCollectReward()
    {
        if (!IsGoalReached() || RewardCollected)
        {
            return false;
        }

        CollectReward();
        return true;
    }

    public void CollectReward()
    {
        GlobalPlayerControllerAccess player = GlobalPlayerControllerAccess.Running;
        int experience = GetRewardExperience();
        if (experience > 0)
        {
            player.AddExperience(experience);
        }

        ItemBase item = GetRewardItem();
        int amount = GetRewardItemAmount();
        if (!item.IsNull && amount > 0)
        {
            player.Inventory?.AddOrDrop(item, amount);
        }

        RewardCollected = true;
        Post(RewardCollectedName);
    }

    /// <summary>The scene's quest object this task points at: interact, radio-upgrade and pier-craft tasks only.</summary>
    public QuestObjectLogicComponent? FindQuestObject()
    {
        if (GetTaskType() is not (TaskType.Interact or TaskType.RadioUpgrade or TaskType.PierCraft))
        {
            return null;
        }

        string id = Template.TargetItemName;
        if (LevelManager.Instance?.ObjectManager is not { } objects)
        {
            return null;
        }

        foreach (var entity in objects.FindEntities(e => e.GetLogicComponent<QuestObjectLogicComponent>()?.GetId() == id))
        {
            return entity.GetLogicComponent<QuestObjectLogicComponent>();
        }

        return null;
    }

    /// <summary>Drops the task's own subscriptions.</summary>
    public virtual void Destroy()
    {
    }

    protected virtual void Activate()
    {
    }

    /// <summary>"goal_completed" when the change reached the goal, else "progress_changed".</summary>
    protected void NotifyCounted() => Post(IsGoalReached() ? GoalCompleted : ProgressChanged);

    protected int Clamp(int value) => Math.Clamp(value, 0, Math.Max(0, Template.TargetAmount));

    protected void Post(string name) => EventBus.GetInstance().Post(new EventBusMessage(Topic.QuestEvents, name, this));
}

/// <summary>The running world's player as the tasks need it: the inventory and the experience.</summary>
public readonly struct GlobalPlayerControllerAccess
{
    private GlobalPlayerControllerAccess(GlobalWorldScripts.GlobalEntities.GlobalPlayerController? player) => Player = player;

    public static GlobalPlayerControllerAccess Running => new(GlobalWorldController.Instance?.Player);

    public GlobalWorldScripts.GlobalEntities.GlobalPlayerController? Player { get; }

    public PlayerInventory? Inventory => Player?.InventoryFacade.PlayerInventory;

    public void AddExperience(int amount) => Player?.Skills.AddExperience(amount);
}
