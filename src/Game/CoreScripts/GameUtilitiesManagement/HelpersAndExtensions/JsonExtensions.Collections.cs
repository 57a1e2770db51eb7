using System.Numerics;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

// List and map getters. Each returns a new collection (GetObjectList over an array excepted), empty when the key is
// missing or its value is JSON null, and reads elements without testing their kind.
public static partial class JsonExtensions
{
    // ---- Lists -------------------------------------------------------------------------------

    public static List<float> GetFloatList(this JsonValue json, string key) => ReadList(json, key, static v => v.AsFloat);

    /// <summary>Each element's float part truncated toward zero.</summary>
    public static List<int> GetIntList(this JsonValue json, string key) => ReadList(json, key, static v => TruncateToInt(v.AsFloat));

    public static List<bool> GetBoolList(this JsonValue json, string key) => ReadList(json, key, static v => v.AsBool);

    /// <summary>Each element's text; null text for an element that is not text.</summary>
    public static List<string?> GetStringList(this JsonValue json, string key) => ReadList(json, key, static v => v.AsString);

    /// <summary>Each element read as a 3D vector from its own first three numbers.</summary>
    /// <exception cref="JsonShapeException">An element has fewer than three numbers.</exception>
    public static List<Vector3> GetVector3List(this JsonValue json, string key) => ReadList(json, key, element =>
    {
        var numbers = element.Values;
        RequireCount(key, numbers.Count, 3, "each 3D vector of the list");
        return new Vector3(numbers[0].AsFloat, numbers[1].AsFloat, numbers[2].AsFloat);
    });

    /// <summary>Each element's text parsed as an HTML colour, white when it does not parse.</summary>
    public static List<Color> GetHtmlColorList(this JsonValue json, string key) =>
        ReadList(json, key, static v => ParseHtmlColorOrWhite(v.AsString));

    /// <summary>The array's own element list (changes to it change the document); for an object, a new list of its
    /// values; a new empty list when the key is missing or JSON null.</summary>
    /// <exception cref="JsonShapeException">The field holds text, a number or a bool.</exception>
    public static List<JsonValue> GetObjectList(this JsonValue json, string key)
    {
        var field = ListField(json, key);
        return field switch
        {
            null => new List<JsonValue>(),
            { IsArray: true } => field.Elements,
            _ => new List<JsonValue>(field.Values),
        };
    }

    // ---- Maps by key -------------------------------------------------------------------------

    public static Dictionary<string, float> GetFloatDictionary(this JsonValue json, string key) =>
        MapField(json, key) is { } map ? map.ToFloatDictionary() : new Dictionary<string, float>();

    public static Dictionary<string, int> GetIntDictionary(this JsonValue json, string key) =>
        MapField(json, key) is { } map ? map.ToIntDictionary() : new Dictionary<string, int>();

    public static Dictionary<string, bool> GetBoolDictionary(this JsonValue json, string key) =>
        MapField(json, key) is { } map ? map.ToBoolDictionary() : new Dictionary<string, bool>();

    public static Dictionary<string, string?> GetStringDictionary(this JsonValue json, string key) =>
        MapField(json, key) is { } map ? map.ToStringDictionary() : new Dictionary<string, string?>();

    public static Dictionary<string, JsonValue> GetObjectDictionary(this JsonValue json, string key) =>
        MapField(json, key) is { } map ? map.ToObjectDictionary() : new Dictionary<string, JsonValue>();

    /// <summary>Each value an [r, g, b, a] array read by <see cref="GetColor"/>; a duplicate key keeps its first field.</summary>
    public static Dictionary<string, Color> GetColorDictionary(this JsonValue json, string key)
    {
        var result = new Dictionary<string, Color>();
        if (MapField(json, key) is { } map)
        {
            foreach (var name in map.Keys)
            {
                result[name] = map.GetColor(name);
            }
        }

        return result;
    }

    /// <summary>Each value read by <see cref="ToIntRange"/> with defaults 0 and 1; a duplicate key keeps its first field.</summary>
    public static Dictionary<string, IntRange> GetIntRangeDictionary(this JsonValue json, string key) =>
        MapField(json, key) is { } map ? map.ToIntRangeDictionary() : new Dictionary<string, IntRange>();

    // ---- Maps of the object itself -------------------------------------------------------------
    // A key that occurs twice keeps the later field's value, at the position of its first occurrence.

    public static Dictionary<string, float> ToFloatDictionary(this JsonValue json) => ReadMap(json, static v => v.AsFloat);

    public static Dictionary<string, int> ToIntDictionary(this JsonValue json) => ReadMap(json, static v => TruncateToInt(v.AsFloat));

    public static Dictionary<string, bool> ToBoolDictionary(this JsonValue json) => ReadMap(json, static v => v.AsBool);

    public static Dictionary<string, string?> ToStringDictionary(this JsonValue json) => ReadMap(json, static v => v.AsString);

    /// <summary>The object's fields as name → value (the values themselves, shared), in file order; empty for JSON null.</summary>
    public static Dictionary<string, JsonValue> ToObjectDictionary(this JsonValue json) => ReadMap(json, static v => v);

    /// <summary>The name used by the neighbouring Parts for <see cref="ToObjectDictionary"/>.</summary>
    public static Dictionary<string, JsonValue> ReadObjectDictionary(this JsonValue json) => json.ToObjectDictionary();

    /// <summary>Each value read by <see cref="ToIntRange"/> with defaults 0 and 1; a duplicate key keeps its first field.</summary>
    public static Dictionary<string, IntRange> ToIntRangeDictionary(this JsonValue json)
    {
        RequireMap(json, "(object)");
        var result = new Dictionary<string, IntRange>();
        foreach (var name in json.Keys)
        {
            result[name] = json.GetObject(name).ToIntRange(0, 1);
        }

        return result;
    }

    // ---- Helpers -----------------------------------------------------------------------------

    private static List<T> ReadList<T>(JsonValue json, string key, Func<JsonValue, T> read)
    {
        var field = ListField(json, key);
        if (field is null)
        {
            return new List<T>();
        }

        var elements = field.Values;
        var result = new List<T>(elements.Count);
        for (var i = 0; i < elements.Count; i++)
        {
            result.Add(read(elements[i]));
        }

        return result;
    }

    /// <summary>The array or object under the key; null when the key is missing or JSON null.</summary>
    private static JsonValue? ListField(JsonValue json, string key)
    {
        var field = Field(json, key);
        if (field is null || field.IsNull)
        {
            return null;
        }

        if (field.IsArray || field.IsObject)
        {
            return field;
        }

        throw new JsonShapeException(key, $"a list was expected, the field holds {Describe(field)}.");
    }

    /// <summary>The object under the key; null when the key is missing or JSON null.</summary>
    private static JsonValue? MapField(JsonValue json, string key)
    {
        var field = Field(json, key);
        if (field is null || field.IsNull)
        {
            return null;
        }

        RequireMap(field, key);
        return field;
    }

    private static Dictionary<string, T> ReadMap<T>(JsonValue json, Func<JsonValue, T> read)
    {
        RequireMap(json, "(object)");
        var keys = json.Keys;
        var values = json.Values;
        var result = new Dictionary<string, T>(keys.Count);
        for (var i = 0; i < keys.Count; i++)
        {
            result[keys[i]] = read(values[i]);
        }

        return result;
    }

    private static void RequireMap(JsonValue json, string key)
    {
        ArgumentNullException.ThrowIfNull(json);
        if (!json.IsObject && !json.IsNull)
        {
            throw new JsonShapeException(key, $"a map (object) was expected, the value is {Describe(json)}.");
        }
    }

    private static string Describe(JsonValue value) => value.Kind switch
    {
        JsonKind.Array => "an array",
        JsonKind.Object => "an object",
        JsonKind.String => "text",
        JsonKind.Number => "a number",
        JsonKind.Bool => "a bool",
        _ => "null",
    };
}
