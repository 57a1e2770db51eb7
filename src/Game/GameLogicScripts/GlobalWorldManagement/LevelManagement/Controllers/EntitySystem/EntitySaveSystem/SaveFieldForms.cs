using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

/// <summary>
/// The stored form of each kind of <see cref="SaveFieldAttribute"/> property: a reader taking the key's value or,
/// when the key is missing, the field's default, and a writer. Dates are kept in their 64-bit binary form, texts
/// never read as null.
/// </summary>
internal static class SaveFieldForms
{
    public static bool Read(JsonValue body, string key, bool fallback) => body.GetBool(key, fallback);

    public static int Read(JsonValue body, string key, int fallback) => body.GetInt(key, fallback);

    public static long Read(JsonValue body, string key, long fallback) => body.GetLong(key, fallback);

    public static float Read(JsonValue body, string key, float fallback) => body.GetFloat(key, fallback);

    public static string Read(JsonValue body, string key, string fallback) => body.GetString(key, fallback) ?? string.Empty;

    public static DateTime Read(JsonValue body, string key, DateTime fallback) =>
        body.HasField(key) ? DateTime.FromBinary(body.GetLong(key)) : fallback;

    public static DateTime? Read(JsonValue body, string key, DateTime? fallback) =>
        body.HasField(key) ? DateTime.FromBinary(body.GetLong(key)) : fallback;

    /// <summary>Exactly three numbers, else the fallback vector.</summary>
    public static Vector3 Read(JsonValue body, string key, Vector3 fallback) => body.GetVector3OrDefault(key, fallback);

    public static int[] Read(JsonValue body, string key, int[] fallback) => body.HasField(key) ? body.GetIntList(key).ToArray() : fallback;

    public static void Write(JsonValue body, string key, bool value) => body.Add(key, JsonValue.FromBool(value));

    public static void Write(JsonValue body, string key, int value) => body.Add(key, JsonValue.FromInt(value));

    public static void Write(JsonValue body, string key, long value) => body.Add(key, JsonValue.FromLong(value));

    public static void Write(JsonValue body, string key, float value) => body.Add(key, JsonValue.FromFloat(value));

    public static void Write(JsonValue body, string key, string value) => body.Add(key, JsonValue.FromString(value));

    public static void Write(JsonValue body, string key, DateTime value) => body.Add(key, JsonValue.FromLong(value.ToBinary()));

    /// <summary>No date, no key.</summary>
    public static void Write(JsonValue body, string key, DateTime? value)
    {
        if (value is DateTime date)
        {
            Write(body, key, date);
        }
    }

    public static void Write(JsonValue body, string key, Vector3 value) => body.AddVector3(key, value);

    public static void Write(JsonValue body, string key, int[] value) =>
        body.Add(key, JsonValue.NewArray(value.Select(static v => (JsonValue?)JsonValue.FromInt(v))));
}
