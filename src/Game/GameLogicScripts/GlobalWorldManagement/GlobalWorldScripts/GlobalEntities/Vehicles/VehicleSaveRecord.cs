/*
 * Carries one vehicle between its controller and the save's JSON. GlobalVehicleController fills it
 * before a save and adopts it on restore, while GlobalVehiclesManager calls ToJson and FromJson.
 * The two methods must agree on every key, including the mixed casing of "SpawnTag" and
 * "position".
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;

/// <summary>One vehicle of the world save's "Transports": template, spawn id, scene, pose and, once its scene
/// entity has been saved, that entity's record.</summary>
public sealed class VehicleSaveRecord
{
    /// <summary>
    /// Stands in both for a vehicle without a template and for a record whose template name is
    /// missing or null.
    /// </summary>
    public const string DefaultTemplateName = "pickup";

    public string VehicleTemplateName { get; set; } = DefaultTemplateName;

    public string SpawnTag { get; set; } = string.Empty;

    public string CurrentScene { get; set; } = string.Empty;

    public Vector3 Position { get; set; }

    public Vector3 Rotation { get; set; }

    /// <summary>
    /// Null until SetEntitySaveModel supplies one or a loaded record contains one.
    /// </summary>
    public EntitySaveModel? EntitySaveModel { get; set; }

    /// <exception cref="FormatException">The record or one of its fields is malformed.</exception>
    public static VehicleSaveRecord FromJson(JsonValue json)
    {
        ArgumentNullException.ThrowIfNull(json);
        if (!json.IsObject)
        {
            throw new JsonShapeException("Transports", "a vehicle record is not an object");
        }

        // Missing or null texts fall back to their defaults, so null never reaches the string
        // properties. An entity model that is not an object is read as none.
        return new VehicleSaveRecord
        {
            VehicleTemplateName = json.GetString("VehicleTemplateName", DefaultTemplateName) ?? DefaultTemplateName,
            SpawnTag = json.GetString("SpawnTag", string.Empty) ?? string.Empty,
            CurrentScene = json.GetString("CurrentScene", string.Empty) ?? string.Empty,
            Position = json.GetVector3("position"),
            Rotation = json.GetVector3("rotation"),
            EntitySaveModel = json.Get("entity_save_model") is { IsObject: true } entity ? EntitySaveModel.FromJson(entity) : null,
        };
    }

    public JsonValue ToJson()
    {
        JsonValue json = JsonValue.NewObject()
            .Add("VehicleTemplateName", VehicleTemplateName)
            .Add("SpawnTag", SpawnTag)
            .Add("CurrentScene", CurrentScene);
        json.AddVector3("position", Position);
        json.AddVector3("rotation", Rotation);
        // The key is left out when there is no model, which FromJson reads back as null.
        if (EntitySaveModel != null)
        {
            json.Add("entity_save_model", EntitySaveModel.ToJson());
        }

        return json;
    }
}
