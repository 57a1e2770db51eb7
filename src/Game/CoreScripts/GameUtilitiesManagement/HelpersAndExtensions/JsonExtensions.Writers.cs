/*
 * Turns .NET sequences, vectors, colours and maps into JsonValue trees and attaches them to a
 * document. A public writer gets its value from a private builder, or assembles it inline, and
 * then hands it to AddField for a named field or to AppendElement for an array element. The value
 * is complete before the document is touched, so a null collection, or one that throws while it is
 * enumerated, leaves the document as it was. The getters read the first field of a key, so writing
 * a key twice still reads back the first value; SetObject is the method that replaces.
 */
using System.Numerics;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

// Writers. Each builds a new value and adds it under the key (appending, never replacing); the Append forms append
// it as an element, turning the document into an array if it is not one. Lists keep their order, maps their
// enumeration order; integers carry the integer flag, floats print in their float form.
public static partial class JsonExtensions
{
    public static void AddIntList(this JsonValue json, string key, IEnumerable<int> values) => AddField(json, key, IntArray(values));

    public static void AddIntArray(this JsonValue json, string key, int[] values) => AddField(json, key, IntArray(values));

    public static void AddFloatList(this JsonValue json, string key, IEnumerable<float> values) => AddField(json, key, FloatArray(values));

    public static void AddFloatArray(this JsonValue json, string key, float[] values) => AddField(json, key, FloatArray(values));

    /// <summary>
    /// The list goes in as one nested element: appending 1 and 2 to [5] gives [5, [1, 2]], not [5,
    /// 1, 2].
    /// </summary>
    public static void AppendFloatList(this JsonValue json, IEnumerable<float> values) => AppendElement(json, FloatArray(values));

    /// <summary>An array of texts; a null text is written as JSON null.</summary>
    public static void AddStringList(this JsonValue json, string key, IEnumerable<string?> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var array = JsonValue.NewArray();
        foreach (var value in values)
        {
            array.Append(JsonValue.FromString(value));
        }

        AddField(json, key, array);
    }

    /// <summary>
    /// Component order is the format: GetVector2 reads by position and throws when given a single
    /// number.
    /// </summary>
    public static void AddVector2(this JsonValue json, string key, Vector2 value) =>
        AddField(json, key, JsonValue.NewArray(value.X, value.Y));

    public static void AddVector3(this JsonValue json, string key, Vector3 value) => AddField(json, key, Vector3Array(value));

    public static void AppendVector3(this JsonValue json, Vector3 value) => AppendElement(json, Vector3Array(value));

    /// <summary>
    /// Alpha is written even when opaque, because GetColor needs four numbers and rejects one to
    /// three.
    /// </summary>
    public static void AddColor(this JsonValue json, string key, Color color) =>
        AddField(json, key, JsonValue.NewArray(color.R, color.G, color.B, color.A));

    public static void AddStringDictionary(this JsonValue json, string key, IEnumerable<KeyValuePair<string, string>> map) =>
        AddField(json, key, MapObject(map, static v => JsonValue.FromString(v)));

    /// <summary>
    /// The whole map becomes a single object element, not one element per pair.
    /// </summary>
    public static void AppendStringDictionary(this JsonValue json, IEnumerable<KeyValuePair<string, string>> map) =>
        AppendElement(json, MapObject(map, static v => JsonValue.FromString(v)));

    public static void AddIntDictionary(this JsonValue json, string key, IEnumerable<KeyValuePair<string, int>> map) =>
        AddField(json, key, MapObject(map, static v => JsonValue.FromInt(v)));

    public static void AddFloatDictionary(this JsonValue json, string key, IEnumerable<KeyValuePair<string, float>> map) =>
        AddField(json, key, MapObject(map, static v => JsonValue.FromFloat(v)));

    public static void AddBoolDictionary(this JsonValue json, string key, IEnumerable<KeyValuePair<string, bool>> map) =>
        AddField(json, key, MapObject(map, static v => JsonValue.FromBool(v)));

    /// <summary>An object holding the map's values themselves (not copies); an entry without a value is skipped.</summary>
    public static void AddObjectDictionary(this JsonValue json, string key, IEnumerable<KeyValuePair<string, JsonValue?>> map) =>
        AddField(json, key, MapObject(map, static v => v));

    /// <summary>
    /// An empty sequence gives an empty array, so the key is still present and HasField is true for
    /// it.
    /// </summary>
    private static JsonValue IntArray(IEnumerable<int> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var array = JsonValue.NewArray();
        foreach (var value in values)
        {
            array.Append(JsonValue.FromInt(value));
        }

        return array;
    }

    private static JsonValue FloatArray(IEnumerable<float> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var array = JsonValue.NewArray();
        foreach (var value in values)
        {
            array.Append(JsonValue.FromFloat(value));
        }

        return array;
    }

    /// <summary>
    /// Shared by the Add and Append forms so that both write x, y, z, the order GetVector3 reads.
    /// </summary>
    private static JsonValue Vector3Array(Vector3 value) => JsonValue.NewArray(value.X, value.Y, value.Z);

    /// <summary>
    /// Common loop of the dictionary writers; the write delegate alone decides how a value is
    /// converted.
    /// </summary>
    private static JsonValue MapObject<T>(IEnumerable<KeyValuePair<string, T>> map, Func<T, JsonValue?> write)
    {
        ArgumentNullException.ThrowIfNull(map);
        var result = JsonValue.NewObject();
        foreach (var (name, value) in map)
        {
            // Names are not checked for repeats: the pairs ("a", 1), ("a", 2) write two fields,
            // and a getter for "a" then reads 1. A null from the delegate adds no field, which is
            // how AddObjectDictionary skips entries without a value.
            result.Add(name, write(value));
        }

        return result;
    }

    private static void AppendElement(JsonValue json, JsonValue element)
    {
        ArgumentNullException.ThrowIfNull(json);
        json.Append(element);
    }
}
