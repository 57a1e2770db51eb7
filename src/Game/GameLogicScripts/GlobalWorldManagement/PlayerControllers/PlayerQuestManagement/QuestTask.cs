namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;

/// <summary>One quest task; posted on QuestEvents as the payload of "activated".</summary>
public class QuestTask
{
    public const string Activated = "activated";

    public QuestTask(string taskId)
        : this(taskId, string.Empty, 0)
    {
    }

    public QuestTask(string taskId, string ownerId, int index)
    {
        TaskId = taskId ?? string.Empty;
        OwnerId = ownerId ?? string.Empty;
        Index = index;
    }

    public string TaskId { get; }

    /// <summary>The id of the quest day or story chapter the task belongs to.</summary>
    public string OwnerId { get; }

    /// <summary>The task's place in its day or chapter.</summary>
    public int Index { get; }

    /// <summary>"{day or chapter id}_{index}", the name analytics knows the task by.</summary>
    public string GetFullId() => OwnerId + "_" + Index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The task's "task_id".</summary>
    public string GetTaskId() => TaskId;
}
