using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;

/// <summary>
/// The saved state of one scene: when it was last saved from a loaded level, its entity save data and its level
/// logic store. A record read from a save keeps its "LastEnterTime" until the scene is collected again, so a scene
/// that is not visited keeps its whole offline time.
/// </summary>
public sealed class SceneSaveModel
{
    private const string LastEnterTimeKey = "LastEnterTime";
    private const string EntitySaveDataKey = "LevelObjectManagerSaveModel";

    /// <summary>A record made during the run: stamped now, no elapsed time, no entity data yet, an empty store.</summary>
    public SceneSaveModel()
    {
        LastEnterTime = GameTimeController.GetUtcNow();
    }

    public string? SceneName { get; set; }

    /// <summary>Seconds from "LastEnterTime" to the moment the record was read, never below 0; 0 for a record made
    /// during the run.</summary>
    public double ElapsedSeconds { get; private set; }

    /// <summary>When the scene was last saved from a loaded level; none for a stored record without a time.</summary>
    public DateTime? LastEnterTime { get; private set; }

    public LevelObjectManagerSaveModel? EntitySaveData { get; set; }

    public PreplacedLevelLogicSaveStore Store { get; } = new();

    public static SceneSaveModel FromJson(JsonValue record, string sceneName)
    {
        ArgumentNullException.ThrowIfNull(record);
        var model = new SceneSaveModel { SceneName = sceneName, LastEnterTime = null };
        if (record.HasValue(LastEnterTimeKey))
        {
            DateTime stored = DateTime.FromBinary(record.GetLong(LastEnterTimeKey));
            model.LastEnterTime = stored;
            double seconds = (GameTimeController.GetUtcNow() - AsUtc(stored)).TotalSeconds;
            model.ElapsedSeconds = seconds > 0 ? seconds : 0;
        }

        model.EntitySaveData = LevelObjectManagerSaveModel.FromJson(record.Get(EntitySaveDataKey) ?? JsonValue.NewObject());
        model.Store.Load(record);
        return model;
    }

    public JsonValue ToJson()
    {
        DateTime time = LastEnterTime ?? GameTimeController.GetUtcNow();
        JsonValue json = JsonValue.NewObject()
            .Add(LastEnterTimeKey, time.ToBinary())
            .Add(EntitySaveDataKey, (EntitySaveData ?? new LevelObjectManagerSaveModel()).ToJson());
        Store.Write(json);
        return json;
    }

    private static DateTime AsUtc(DateTime time) => time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : time;
}
