/*
 * Converts one level's entity records between memory and JSON. Reading takes the scene entities
 * first, then the placed ones, and passes each record through one guard, so a record that throws
 * is reported and left out while the rest still load. Writing walks both collections in their
 * order and builds a tree only for entities that have none kept.
 */
using System.Globalization;
using Driftisle.CoreScripts.GameUtilitiesManagement.GameAnalytics;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

/// <summary>The entity save data of one level: scene entities by unique id, placed entities in a list, and the
/// registry's slot table length at the save.</summary>
public sealed class LevelObjectManagerSaveModel
{
    /// <summary>
    /// Keys compare ordinally, so ids that differ only in case are separate entities.
    /// </summary>
    public OrderedDictionary<string, EntitySaveModel> PreplacedModels { get; } = new(StringComparer.Ordinal);

    public List<EntitySaveModel> PlacedModels { get; } = new();

    /// <summary>The slot table length at the last save, not the largest id.</summary>
    public int CurrentMaxInstanceId { get; set; }

    /// <summary>Reads the save data; a record that cannot be read is logged, reported and skipped.</summary>
    public static LevelObjectManagerSaveModel FromJson(JsonValue json)
    {
        ArgumentNullException.ThrowIfNull(json);
        // This runs outside the guard in ReadEntity, so an exception here ends the whole load and
        // reaches the caller.
        var model = new LevelObjectManagerSaveModel { CurrentMaxInstanceId = json.GetInt("current_max_instance_id") };
        foreach (KeyValuePair<string, JsonValue> entry in json.GetObject("preplaced_entity_save_data").Fields)
        {
            EntitySaveModel? entity = ReadEntity(entry.Value, "Can't restore preplaced entity save model", "the scene entity record " + entry.Key);
            if (entity != null)
            {
                model.PreplacedModels[entry.Key] = entity;
            }
        }

        if (json.Get("placed_entity_save_data") is { IsArray: true } placed)
        {
            IReadOnlyList<JsonValue> elements = placed.Values;
            for (int i = 0; i < elements.Count; i++)
            {
                // The index is the stored position, which can differ from the place in
                // PlacedModels: if record 1 of 0, 1 and 2 fails, the report names 1 and record 2
                // lands at index 1.
                EntitySaveModel? entity = ReadEntity(elements[i], "Can't restore placed entity save model", "the placed entity record " + i.ToString(CultureInfo.InvariantCulture));
                if (entity != null)
                {
                    model.PlacedModels.Add(entity);
                }
            }
        }

        return model;
    }

    public JsonValue ToJson()
    {
        JsonValue preplaced = JsonValue.NewObject();
        for (int i = 0; i < PreplacedModels.Count; i++)
        {
            KeyValuePair<string, EntitySaveModel> entry = PreplacedModels.GetAt(i);
            // EntitySaveModel.SetPart clears the kept tree, so a replaced part forces a rebuild
            // here instead of an outdated tree being written.
            preplaced.Add(entry.Key, entry.Value.KeptTree ?? entry.Value.ToJson());
        }

        JsonValue placed = JsonValue.NewArray();
        foreach (EntitySaveModel entity in PlacedModels)
        {
            placed.Append(entity.KeptTree ?? entity.ToJson());
        }

        return JsonValue.NewObject()
            .Add("current_max_instance_id", CurrentMaxInstanceId)
            .Add("preplaced_entity_save_data", preplaced)
            .Add("placed_entity_save_data", placed);
    }

    /// <summary>
    /// Turns an exception from the entity's reader, a null json included, into a null that the
    /// caller skips. The failure text goes to the log and analytics; the record text names the
    /// single entry in the loss report.
    /// </summary>
    private static EntitySaveModel? ReadEntity(JsonValue json, string failure, string record)
    {
        try
        {
            return EntitySaveModel.FromJson(json);
        }
        catch (Exception e)
        {
            Debug.LogError(failure);
            Debug.LogException(e);
            AnalyticsService.GetInstance().ReportException(e, failure);
            RestoreLosses.Report(record + " (" + e.Message + ")");
            return null;
        }
    }
}
