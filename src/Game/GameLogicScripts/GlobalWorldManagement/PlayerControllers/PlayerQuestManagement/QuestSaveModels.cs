/*
 * Wraps the saved JSON of quest tasks and of the stages that hold them, so that callers read and
 * write typed values instead of keys. The scalar properties go straight to the JSON object and
 * cache nothing. A stage's task list is different: it is parsed once at construction, and a
 * changed list reaches the JSON only through WriteTasks. QuestStage and QuestTask keep these
 * records and copy their running state into them in UpdateSaveModel.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;

/// <summary>One task's record: {"task_id", "current_task_amount", "reward_collected"}, kept as its JSON object.</summary>
public sealed class QuestTaskSaveModel
{
    public QuestTaskSaveModel(JsonValue? json)
    {
        Json = json is { IsObject: true } ? json : JsonValue.NewObject();
    }

    public JsonValue Json { get; }

    public string TaskId
    {
        get => Json.GetString("task_id", string.Empty) ?? string.Empty;
        set => Json.Set("task_id", value);
    }

    public int CurrentTaskAmount
    {
        get => Json.GetInt("current_task_amount");
        set => Json.Set("current_task_amount", value);
    }

    public bool RewardCollected
    {
        get => Json.GetBool("reward_collected");
        set => Json.Set("reward_collected", value);
    }

    public static QuestTaskSaveModel Fresh(string taskId)
    {
        // Writes all three keys, whereas constructing from null alone leaves an object without a
        // "task_id".
        var model = new QuestTaskSaveModel(null) { TaskId = taskId };
        model.CurrentTaskAmount = 0;
        model.RewardCollected = false;
        return model;
    }
}

/// <summary>
/// The record of a quest day {"id", "day_closed", "task_save_models"} or of a story chapter {"id", "is_completed",
/// "task_save_models"}; a finished one is written without task records.
/// </summary>
public sealed class QuestStageSaveModel
{
    public const string DayClosedKey = "day_closed";
    public const string ChapterCompletedKey = "is_completed";
    public const string TasksKey = "task_save_models";

    /// <summary>
    /// The JSON key behind Finished, which differs by stage kind: a day record opened with the
    /// chapter key would miss its "day_closed" flag.
    /// </summary>
    private readonly string finishedKey;

    public QuestStageSaveModel(JsonValue? json, string finishedKey)
    {
        Json = json is { IsObject: true } ? json : JsonValue.NewObject();
        this.finishedKey = finishedKey;
        // A missing or non-array value gives an empty list, and entries that are not objects are
        // skipped: [{...}, 5, {...}] yields two tasks.
        Tasks = Json.Get(TasksKey) is { IsArray: true } tasks
            ? tasks.Values.Where(static t => t.IsObject).Select(static t => new QuestTaskSaveModel(t)).ToList()
            : new List<QuestTaskSaveModel>();
    }

    public JsonValue Json { get; }

    public string Id
    {
        get => Json.GetString("id", string.Empty) ?? string.Empty;
        set => Json.Set("id", value);
    }

    public bool Finished
    {
        get => Json.GetBool(finishedKey);
        set => Json.Set(finishedKey, value);
    }

    public List<QuestTaskSaveModel> Tasks { get; private set; }

    public static QuestStageSaveModel Fresh(string id, string finishedKey)
    {
        var model = new QuestStageSaveModel(null, finishedKey) { Id = id };
        model.Finished = false;
        model.WriteTasks(Array.Empty<QuestTaskSaveModel>());
        return model;
    }

    /// <summary>The saved tasks by "task_id"; a later duplicate wins.</summary>
    public Dictionary<string, QuestTaskSaveModel> TasksById()
    {
        // Ids match by exact case, and the indexer below overwrites where Add would throw on a
        // repeated id.
        var byId = new Dictionary<string, QuestTaskSaveModel>(StringComparer.Ordinal);
        foreach (QuestTaskSaveModel task in Tasks)
        {
            byId[task.TaskId] = task;
        }

        return byId;
    }

    public void WriteTasks(IEnumerable<QuestTaskSaveModel> tasks)
    {
        // Callers pass lazy queries, so the sequence is run once here and the list and the JSON
        // array hold the same records.
        Tasks = tasks.ToList();
        Json.Set(TasksKey, JsonValue.NewArray(Tasks.Select(static t => t.Json)));
    }
}
