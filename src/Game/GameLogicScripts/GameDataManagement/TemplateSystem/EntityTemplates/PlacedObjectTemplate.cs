using System.Linq.Expressions;
using System.Reflection;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.EntityTemplates;

/// <summary>
/// The template an entity is built from: its name, the keys of its scene objects and one typed record per key of its
/// "properties" object. Templates and their records never change after loading and are shared by every entity made
/// from them.
/// </summary>
public sealed class PlacedObjectTemplate : TemplateBase
{
    // Every class marked as a property record, in key order (then class name, as the construction detail key has two
    // records because two systems read that section in their own way).
    private static readonly PropertyRecordType[] RecordTypes = FindRecordTypes();

    private readonly List<LevelObjectProperties> properties;

    /// <summary>A template without property records: the empty template of a scene entity (with an empty world object
    /// key), or one made in code.</summary>
    public PlacedObjectTemplate(string templateName, string worldObjectKey)
    {
        TemplateName = templateName;
        WorldObjectKey = worldObjectKey;
        TemplateObjectKey = string.Empty;
        properties = new List<LevelObjectProperties>();
    }

    /// <summary>A template of PlacedObjectsData.json.</summary>
    internal PlacedObjectTemplate(string templateName, JsonValue template)
    {
        ArgumentNullException.ThrowIfNull(template);
        TemplateName = templateName;
        WorldObjectKey = template.GetString("prefab", string.Empty) ?? string.Empty;
        TemplateObjectKey = template.GetString("template_prefab");
        properties = BuildProperties(template.GetObject("properties"));
    }

    /// <summary>One undefined record of each class that has a shared default, in the record classes' order.</summary>
    public static IReadOnlyList<LevelObjectProperties> DefaultProperties { get; } = BuildDefaults();

    /// <summary>Object asset key of the entity's scene object ("prefab").</summary>
    public string WorldObjectKey { get; }

    /// <summary>Object asset key of the placement template ("template_prefab"); none when the data gives none.</summary>
    public string? TemplateObjectKey { get; }

    public IReadOnlyList<LevelObjectProperties> Properties => properties;

    /// <summary>One record per recognised key of the "properties" object, in the record classes' order; other keys
    /// are ignored.</summary>
    public static List<LevelObjectProperties> BuildProperties(JsonValue propertiesJson)
    {
        ArgumentNullException.ThrowIfNull(propertiesJson);
        var records = new List<LevelObjectProperties>();
        foreach (PropertyRecordType type in RecordTypes)
        {
            if (propertiesJson.Get(type.Key) is { } section && !(section.IsNull && type.NullIsAbsent))
            {
                records.Add(type.Make(propertiesJson));
            }
        }

        return records;
    }

    public string GetWorldObjectKey() => WorldObjectKey;

    /// <summary>The template's own record of the class (or of a class derived from it), else the shared default
    /// record, else none with an error.</summary>
    public T? GetProperty<T>()
        where T : LevelObjectProperties
    {
        foreach (LevelObjectProperties record in properties)
        {
            if (record is T own)
            {
                return own;
            }
        }

        foreach (LevelObjectProperties record in DefaultProperties)
        {
            if (record is T shared)
            {
                return shared;
            }
        }

        Debug.LogError("Properties not found: " + typeof(T).Name);
        return null;
    }

    /// <summary>Whether the template's own list holds a record of the class; the shared defaults do not count.</summary>
    public bool HasProperty<T>()
        where T : LevelObjectProperties
    {
        foreach (LevelObjectProperties record in properties)
        {
            if (record is T)
            {
                return true;
            }
        }

        return false;
    }

    private static List<LevelObjectProperties> BuildDefaults()
    {
        // Each record reads a JSON null, finds none of its keys and stays undefined.
        JsonValue none = JsonValue.NewNull();
        return RecordTypes.Where(static t => t.SharedDefault).Select(t => t.Make(none)).ToList();
    }

    private static PropertyRecordType[] FindRecordTypes()
    {
        var found = new List<PropertyRecordType>();
        foreach (Type type in typeof(LevelObjectProperties).Assembly.GetTypes())
        {
            if (type.GetCustomAttribute<PropertyRecordAttribute>() is not { } record)
            {
                continue;
            }

            ConstructorInfo constructor = type.GetConstructor(new[] { typeof(JsonValue) })
                ?? throw new InvalidOperationException(type.Name + " is a property record without a constructor taking the properties object");
            if (type.IsAbstract || !typeof(LevelObjectProperties).IsAssignableFrom(type))
            {
                throw new InvalidOperationException(type.Name + " is a property record but not a concrete LevelObjectProperties");
            }

            // A compiled call rather than a reflected one, so a record's own exception (a malformed section) reaches
            // the template loader unwrapped.
            ParameterExpression json = Expression.Parameter(typeof(JsonValue));
            var make = Expression.Lambda<Func<JsonValue, LevelObjectProperties>>(Expression.New(constructor, json), json).Compile();
            found.Add(new PropertyRecordType(record.Key, type.FullName!, record.SharedDefault, record.NullIsAbsent, make));
        }

        return found.OrderBy(static t => t.Key, StringComparer.Ordinal).ThenBy(static t => t.Name, StringComparer.Ordinal).ToArray();
    }

    private sealed record PropertyRecordType(string Key, string Name, bool SharedDefault, bool NullIsAbsent, Func<JsonValue, LevelObjectProperties> Make);
}
