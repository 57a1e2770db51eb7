using System.Globalization;
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.GameAnalytics;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

/// <summary>
/// The saved state of one entity: template, instance and parent ids, world pose and one typed part per data
/// component that keeps state, in the order the part types were first stored.
/// </summary>
public class EntitySaveModel
{
    public const string NullTemplateName = "ItemBaseNull";

    private readonly OrderedDictionary<Type, ComponentSaveModel> parts = new();

    // Unreadable bodies whose component has taken a fresh part of the same type; written back just before it.
    private readonly Dictionary<Type, RawComponentSaveModel> setAside = new();

    /// <summary>A fresh model for a new entity: no ids, zero pose, no parts.</summary>
    public EntitySaveModel(string templateName)
    {
        TemplateName = templateName;
        IsFresh = true;
    }

    public string TemplateName { get; set; }

    public int InstanceId { get; set; } = -1;

    public int ParentId { get; set; } = -1;

    /// <summary>True for a model made for a new entity, false for one read from a save.</summary>
    public bool IsFresh { get; private set; }

    /// <summary>World position, metres.</summary>
    public Vector3 Position { get; set; }

    /// <summary>World Euler angles, degrees.</summary>
    public Vector3 Rotation { get; set; }

    /// <summary>Position and rotation as one record.</summary>
    public WorldPositionSaveRecord Pose
    {
        get => new(Position, Rotation);
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            Position = value.Position;
            Rotation = value.EulerAngles;
        }
    }

    public int PartCount => parts.Count;

    /// <summary>
    /// The tree its entity built at the last save, written as it stands while nothing of the entity has changed;
    /// none once the model is written to again. A save hands it to the writer's worker, so it is never changed.
    /// </summary>
    public JsonValue? KeptTree { get; internal set; }

    /// <summary>Reads a saved entity. A part with an unknown type key is dropped; a part whose body cannot be read is
    /// kept as stored. Any other malformed field throws to the reader of the enclosing record.</summary>
    public static EntitySaveModel FromJson(JsonValue json)
    {
        ArgumentNullException.ThrowIfNull(json);
        var model = new EntitySaveModel(json.GetString("template_name", NullTemplateName) ?? NullTemplateName)
        {
            InstanceId = json.GetInt("instance_id", -1),
            ParentId = json.GetInt("parent_id", -1),
            Position = json.GetVector3("position"),
            Rotation = json.GetVector3("rotation"),
        };

        if (json.Get("save_model_components") is { IsArray: true } elements)
        {
            foreach (JsonValue element in elements.Values)
            {
                model.ReadPart(element);
            }
        }

        model.IsFresh = false;
        return model;
    }

    /// <summary>Whether the part of that type was stored but could not be read (it is kept as stored).</summary>
    public bool HasUnreadablePart(Type type) => parts.TryGetValue(type, out ComponentSaveModel? part) && part is RawComponentSaveModel;

    /// <summary>The part stored under exactly <typeparamref name="T"/>, or none.</summary>
    public T? GetPart<T>()
        where T : ComponentSaveModel => GetPart(typeof(T)) as T;

    public ComponentSaveModel? GetPart(Type type) => parts.TryGetValue(type, out ComponentSaveModel? part) ? part : null;

    /// <summary>Stores the part under its runtime type, replacing an earlier part of that type in its place. A body
    /// that could not be read is not lost to the replacement: it is still written, before the new part.</summary>
    public void SetPart(ComponentSaveModel part)
    {
        ArgumentNullException.ThrowIfNull(part);
        KeptTree = null;
        Type type = part.GetType();
        if (parts.TryGetValue(type, out ComponentSaveModel? earlier) && earlier is RawComponentSaveModel raw && part is not RawComponentSaveModel)
        {
            setAside[type] = raw;
        }

        parts[type] = part;
    }

    public virtual JsonValue ToJson()
    {
        JsonValue json = JsonValue.NewObject();
        json.Add("template_name", TemplateName);
        if (InstanceId >= 0)
        {
            json.Add("instance_id", InstanceId);
        }

        if (ParentId >= 0)
        {
            json.Add("parent_id", ParentId);
        }

        json.AddVector3("position", Position);
        json.AddVector3("rotation", Rotation);
        WriteParts(json);
        return json;
    }

    public void WriteParts(JsonValue json)
    {
        ArgumentNullException.ThrowIfNull(json);
        JsonValue array = JsonValue.NewArray();
        for (int i = 0; i < parts.Count; i++)
        {
            (Type type, ComponentSaveModel part) = parts.GetAt(i);
            if (setAside.TryGetValue(type, out RawComponentSaveModel? raw))
            {
                array.Append(JsonValue.NewObject().Add("type", raw.GetTypeKey()).Add("body", raw.Save()));
            }

            array.Append(JsonValue.NewObject().Add("type", part.GetTypeKey()).Add("body", part.Save()));
        }

        json.Add("save_model_components", array);
    }

    private void ReadPart(JsonValue element)
    {
        string typeKey = element.GetString("type", string.Empty) ?? string.Empty;
        ComponentSaveModel? part = ComponentSaveModelFactory.Create(typeKey);
        if (part == null)
        {
            RestoreLosses.Report("the part of unknown type \"" + typeKey + "\" of entity " + TemplateName + " " + InstanceId.ToString(CultureInfo.InvariantCulture));
            return;
        }

        JsonValue body = element.Get("body") ?? JsonValue.NewObject();
        try
        {
            // Every part is written as an object: a body of another kind would read as a part of defaults.
            if (!body.IsObject)
            {
                throw new JsonShapeException("body", "the part " + typeKey + " is not an object");
            }

            part.Load(body);
        }
        catch (Exception e)
        {
            // One unreadable part must not cost the entity its other parts; keep it as stored under its record's type.
            string message = "Can't restore component save model " + typeKey;
            Debug.LogError(message);
            Debug.LogException(e);
            AnalyticsService.GetInstance().ReportException(e, message);
            parts[part.GetType()] = new RawComponentSaveModel(typeKey, body.DeepClone());
            RestoreLosses.Report("the part " + typeKey + " of entity " + TemplateName + " " + InstanceId.ToString(CultureInfo.InvariantCulture) + ", which starts afresh (" + e.Message + ")");
            return;
        }

        SetPart(part);
    }
}
