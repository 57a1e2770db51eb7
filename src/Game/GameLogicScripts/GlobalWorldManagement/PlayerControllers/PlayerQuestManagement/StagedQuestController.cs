using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;

/// <summary>
/// Quests as a row of stages (days or chapters) kept under one list of the record: a fresh game, a load and a save walk
/// every stage the same way; which stage is active is the controller's own.
/// </summary>
public abstract class StagedQuestController<TStage> : QuestController
    where TStage : QuestStage
{
    private readonly List<TStage> stages = new();
    private readonly string typeId;
    private readonly string listKey;
    private readonly string finishedKey;
    private PlayerQuestControllerSaveModel record;

    protected StagedQuestController(GlobalPlayerController player, string typeId, string listKey, string finishedKey)
        : base(player)
    {
        this.typeId = typeId;
        this.listKey = listKey;
        this.finishedKey = finishedKey;
        record = PlayerQuestControllerSaveModel.Create(typeId);
    }

    /// <summary>The stage the player is on.</summary>
    public TStage? ActiveStage { get; protected set; }

    public IReadOnlyList<TStage> Stages => stages;

    protected sealed override string TypeId => typeId;

    public sealed override void OnInitNewGame()
    {
        record = PlayerQuestControllerSaveModel.Create(typeId);
        foreach (TStage stage in stages)
        {
            stage.InitNew();
        }

        WriteStages();
        OnStagesRestored();
    }

    public sealed override PlayerQuestControllerSaveModel CreateSaveModel()
    {
        foreach (TStage stage in stages)
        {
            stage.UpdateSaveModel();
        }

        WriteStages();
        return record;
    }

    /// <summary>The first stage not complete, else the last.</summary>
    protected TStage? FirstIncompleteStage() => stages.Find(static s => !s.IsComplete()) ?? (stages.Count > 0 ? stages[^1] : null);

    /// <summary>A stage of each template, in table order.</summary>
    protected void AddStages(IEnumerable<QuestStageTemplate> templates, Func<QuestStageTemplate, List<QuestTask>, TStage> make)
    {
        ArgumentNullException.ThrowIfNull(templates);
        ArgumentNullException.ThrowIfNull(make);
        foreach (QuestStageTemplate template in templates)
        {
            stages.Add(make(template, MakeTasks(template)));
        }
    }

    /// <summary>Each stage takes its saved record by "id", or starts afresh; the record's list is written again in stage order.</summary>
    protected sealed override void OnLoad(PlayerQuestControllerSaveModel saved)
    {
        record = saved;
        Dictionary<string, QuestStageSaveModel> byId = StagesById(saved, listKey, finishedKey);
        foreach (TStage stage in stages)
        {
            if (byId.TryGetValue(stage.GetId(), out QuestStageSaveModel? model))
            {
                stage.Load(model);
            }
            else
            {
                stage.InitNew();
            }
        }

        WriteStages();
        OnStagesRestored();
    }

    /// <summary>After a fresh game or a load: the controller picks its active stage again.</summary>
    protected abstract void OnStagesRestored();

    /// <summary>The tasks of a day or chapter; a template of no kind makes none.</summary>
    private static List<QuestTask> MakeTasks(QuestStageTemplate template) =>
        template.Tasks.Select(QuestTask.Create).OfType<QuestTask>().ToList();

    /// <summary>The saved stages by "id" (a later duplicate wins).</summary>
    private static Dictionary<string, QuestStageSaveModel> StagesById(PlayerQuestControllerSaveModel record, string listKey, string finishedKey)
    {
        var byId = new Dictionary<string, QuestStageSaveModel>(StringComparer.Ordinal);
        if (record.Json.Get(listKey) is { IsArray: true } list)
        {
            foreach (var stage in list.Values.Where(static v => v.IsObject))
            {
                var model = new QuestStageSaveModel(stage, finishedKey);
                byId[model.Id] = model;
            }
        }

        return byId;
    }

    private void WriteStages() => record.Json.Set(listKey, JsonValue.NewArray(stages.Select(static s => s.SaveModel.Json)));
}
