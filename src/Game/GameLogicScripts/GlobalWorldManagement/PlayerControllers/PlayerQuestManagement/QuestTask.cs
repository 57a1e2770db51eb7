namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;

/// <summary>One quest task; posted on QuestEvents as the payload of "activated".</summary>
public class QuestTask
{
    public const string Activated = "activated";

    public QuestTask(string taskId)
    {
        TaskId = taskId ?? string.Empty;
    }

    public string TaskId { get; }

    /// <summary>The task's "task_id".</summary>
    public string GetTaskId() => TaskId;
}
