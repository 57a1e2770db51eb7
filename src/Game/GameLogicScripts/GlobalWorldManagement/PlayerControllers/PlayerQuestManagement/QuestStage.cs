namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;

/// <summary>
/// A quest day or a story chapter: its tasks, its record and whether it is finished. Loading, starting afresh and
/// writing the record are the same for both; what follows (the focus, the active task) is the stage's own.
/// </summary>
public abstract class QuestStage
{
    private readonly string finishedKey;

    protected QuestStage(QuestStageTemplate template, List<QuestTask> tasks, string finishedKey)
    {
        ArgumentNullException.ThrowIfNull(template);
        Template = template;
        Tasks = tasks;
        this.finishedKey = finishedKey;
        SaveModel = QuestStageSaveModel.Fresh(template.Id, finishedKey);
    }

    public QuestStageTemplate Template { get; }

    public IReadOnlyList<QuestTask> Tasks { get; }

    public QuestStageSaveModel SaveModel { get; private set; }

    /// <summary>A closed day or a completed chapter.</summary>
    public bool Finished { get; protected set; }

    public string GetId() => Template.Id;

    /// <summary>Whether the player is done with the stage: the next one opens and this one may be looked at.</summary>
    public virtual bool IsComplete() => Finished;

    /// <summary>A finished stage's tasks are all done; an open one's get their saved records by "task_id".</summary>
    public void Load(QuestStageSaveModel record)
    {
        ArgumentNullException.ThrowIfNull(record);
        SaveModel = record;
        Finished = record.Finished;
        if (Finished)
        {
            foreach (QuestTask task in Tasks)
            {
                task.MarkCompleted();
            }
        }
        else
        {
            LoadTasks(record);
        }

        OnTasksRestored();
    }

    public void InitNew()
    {
        SaveModel = QuestStageSaveModel.Fresh(Template.Id, finishedKey);
        Finished = false;
        foreach (QuestTask task in Tasks)
        {
            task.InitNew();
        }

        SaveModel.WriteTasks(Tasks.Select(static t => t.SaveModel));
        OnTasksRestored();
    }

    /// <summary>A finished stage is written without its tasks.</summary>
    public void UpdateSaveModel()
    {
        SaveModel.Finished = Finished;
        foreach (QuestTask task in Tasks)
        {
            task.UpdateSaveModel();
        }

        SaveModel.WriteTasks(Finished ? Array.Empty<QuestTaskSaveModel>() : Tasks.Select(static t => t.SaveModel));
    }

    protected bool AllRewardsCollected() => Tasks.All(static t => t.IsGoalReached() && t.RewardCollected);

    /// <summary>After a load or a fresh start, with <see cref="Finished"/> and the tasks as they now stand.</summary>
    protected abstract void OnTasksRestored();

    /// <summary>The stage's list follows template order; a task with no saved record starts afresh.</summary>
    private void LoadTasks(QuestStageSaveModel record)
    {
        Dictionary<string, QuestTaskSaveModel> saved = record.TasksById();
        foreach (QuestTask task in Tasks)
        {
            if (saved.TryGetValue(task.TaskId, out QuestTaskSaveModel? model))
            {
                task.LoadFromSave(model);
            }
            else
            {
                task.InitNew();
            }
        }

        record.WriteTasks(Tasks.Select(static t => t.SaveModel));
    }
}
