using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;

/// <summary>What a task counts; the words of "task_type" map to 1..7 in this order.</summary>
public enum TaskType
{
    None = 0,
    Collect = 1,
    Craft = 2,
    PlaceItem = 3,
    Interact = 4,
    Travel = 5,
    RadioUpgrade = 6,
    PierCraft = 7,
}

/// <summary>The experience and the item a task pays when its reward is collected.</summary>
public sealed class QuestTaskReward
{
    public QuestTaskReward(JsonValue? json)
    {
        JsonValue record = json is { IsObject: true } ? json : JsonValue.NewObject();
        Experience = record.GetInt("experience");
        Item = record.GetString("item", string.Empty) ?? string.Empty;
        ItemAmount = record.GetInt("item_amount", 1);
    }

    public int Experience { get; }

    public string Item { get; }

    public int ItemAmount { get; }
}

/// <summary>One task of a quest day or a story chapter, with its owner's id and its index there.</summary>
public sealed class QuestTaskTemplate
{
    private static readonly string[] TypeWords = { "collect", "craft", "place_item", "interact", "travel", "radio_upgrade", "pier_craft" };

    public QuestTaskTemplate(JsonValue json, string ownerId, int index)
    {
        ArgumentNullException.ThrowIfNull(json);
        OwnerId = ownerId ?? string.Empty;
        Index = index;
        TaskId = json.GetString("task_id", string.Empty) ?? string.Empty;
        TaskTypeWord = json.GetString("task_type", string.Empty) ?? string.Empty;
        TaskType = ParseType(TaskTypeWord);
        TargetAmount = json.GetInt("target_amount", 1);
        TaskIcon = json.GetString("task_icon", string.Empty) ?? string.Empty;
        TargetItemName = json.GetString("target_item_name", string.Empty) ?? string.Empty;
        Reward = new QuestTaskReward(json.Get("reward"));
    }

    /// <summary>A bare template of no kind, for a task known only by its ids.</summary>
    public QuestTaskTemplate(string taskId, string ownerId, int index)
    {
        TaskId = taskId ?? string.Empty;
        OwnerId = ownerId ?? string.Empty;
        Index = index;
        TaskTypeWord = string.Empty;
        TaskIcon = string.Empty;
        TargetItemName = string.Empty;
        TargetAmount = 1;
        Reward = new QuestTaskReward(null);
    }

    public string OwnerId { get; }

    public int Index { get; }

    public string TaskId { get; }

    public string TaskTypeWord { get; }

    public TaskType TaskType { get; }

    public int TargetAmount { get; }

    public string TaskIcon { get; }

    /// <summary>An item name, a quest object id or a scene name, by kind.</summary>
    public string TargetItemName { get; }

    public QuestTaskReward Reward { get; }

    public static TaskType ParseType(string word)
    {
        int index = Array.IndexOf(TypeWords, word);
        if (index < 0)
        {
            Debug.LogErrorFormat("Unexpected task type {0}", word);
            return TaskType.None;
        }

        return (TaskType)(index + 1);
    }
}

/// <summary>A quest day or a story chapter: its title, description and tasks in order.</summary>
public sealed class QuestStageTemplate
{
    public QuestStageTemplate(string id, JsonValue json)
    {
        ArgumentNullException.ThrowIfNull(json);
        Id = id ?? string.Empty;
        LocalizedTitle = json.GetString("localized_title", string.Empty) ?? string.Empty;
        LocalizedDescription = json.GetString("localized_description", string.Empty) ?? string.Empty;
        JsonValue? tasks = json.Get("tasks");
        var list = new List<QuestTaskTemplate>();
        if (tasks is { IsArray: true })
        {
            foreach (JsonValue task in tasks.Values)
            {
                list.Add(new QuestTaskTemplate(task, Id, list.Count));
            }
        }

        Tasks = list;
    }

    public string Id { get; }

    public string LocalizedTitle { get; }

    public string LocalizedDescription { get; }

    public IReadOnlyList<QuestTaskTemplate> Tasks { get; }

    /// <summary>The days or chapters of a table, in file order; none when the table is missing or broken.</summary>
    public static IReadOnlyList<QuestStageTemplate> ReadTable(ReferencesNames table)
    {
        string? text = DataArchive.Instance?.GetReferenceText(table);
        return Parse(text);
    }

    public static IReadOnlyList<QuestStageTemplate> Parse(string? text)
    {
        var stages = new List<QuestStageTemplate>();
        if (text == null || !JsonValue.TryParse(text, out JsonValue? json) || !json.IsObject)
        {
            return stages;
        }

        foreach (KeyValuePair<string, JsonValue> entry in json.Fields)
        {
            if (entry.Value.IsObject)
            {
                stages.Add(new QuestStageTemplate(entry.Key, entry.Value));
            }
        }

        return stages;
    }
}
