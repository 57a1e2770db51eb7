using Driftisle.Platform.Json;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

/// <summary>
/// The one toolbox through which loaders, templates, settings and save models read and write <see cref="JsonValue"/>
/// documents. Scalar getters read one part of the first field of the key without testing its kind:
/// a missing key gives the default; a present key holding JSON null or a value of another kind gives 0, false or
/// null text. A document that is not an object has no keys. Malformed shapes raise <see cref="JsonShapeException"/>.
/// This file: scalar getters, key tests, setters of existing fields and ranges; the other parts hold vectors and
/// colours, lists and maps, and the writers.
/// </summary>
public static partial class JsonExtensions
{
    // ---- Scalar getters ----------------------------------------------------------------------

    /// <summary>The field's float part truncated toward zero (saturating at the 32-bit range, NaN giving 0).</summary>
    public static int GetInt(this JsonValue json, string key, int defaultValue = 0)
    {
        var field = Field(json, key);
        return field is null ? defaultValue : TruncateToInt(field.AsFloat);
    }

    /// <summary>The field's 64-bit integer part (0 for a number written with a "."); never looks at the float part.</summary>
    public static long GetLong(this JsonValue json, string key, long defaultValue = 0)
    {
        var field = Field(json, key);
        return field is null ? defaultValue : field.AsLong;
    }

    public static float GetFloat(this JsonValue json, string key, float defaultValue = 0f)
    {
        var field = Field(json, key);
        return field is null ? defaultValue : field.AsFloat;
    }

    public static bool GetBool(this JsonValue json, string key, bool defaultValue = false)
    {
        var field = Field(json, key);
        return field is null ? defaultValue : field.AsBool;
    }

    /// <summary>The field's text as held; null text for a JSON null or a value that is not text.</summary>
    public static string? GetString(this JsonValue json, string key, string? defaultValue = null)
    {
        var field = Field(json, key);
        return field is null ? defaultValue : field.AsString;
    }

    /// <summary>The field's value itself (shared with the document); a new JSON null value, not attached to the
    /// document, when the key is missing.</summary>
    public static JsonValue GetObject(this JsonValue json, string key) => Field(json, key) ?? new JsonValue();

    /// <summary>The key test: the document is an object with a field of that name.</summary>
    public static bool HasField(this JsonValue json, string key)
    {
        ArgumentNullException.ThrowIfNull(json);
        return json.ContainsKey(key);
    }

    /// <summary>True when the key is present and its value is not JSON null.</summary>
    public static bool HasValue(this JsonValue json, string key) => Field(json, key) is { IsNull: false };

    // ---- Setters of existing fields ------------------------------------------------------------

    /// <summary>Float part = value in single precision, integer part = value; the kind and integer flag stay.</summary>
    /// <exception cref="KeyNotFoundException">The key is missing (a caller error).</exception>
    public static void SetInt(this JsonValue json, string key, int value)
    {
        var field = ExistingField(json, key, nameof(SetInt));
        field.SetFloatPart(value);
        field.SetLongPart(value);
    }

    /// <summary>Float part = value in single precision, integer part = value; the kind and integer flag stay.</summary>
    /// <exception cref="KeyNotFoundException">The key is missing (a caller error).</exception>
    public static void SetLong(this JsonValue json, string key, long value)
    {
        var field = ExistingField(json, key, nameof(SetLong));
        field.SetFloatPart(value);
        field.SetLongPart(value);
    }

    /// <summary>Float part = value; the kind, integer part and integer flag stay.</summary>
    /// <exception cref="KeyNotFoundException">The key is missing (a caller error).</exception>
    public static void SetFloat(this JsonValue json, string key, float value) =>
        ExistingField(json, key, nameof(SetFloat)).SetFloatPart(value);

    /// <summary>Bool part = value; the kind stays.</summary>
    /// <exception cref="KeyNotFoundException">The key is missing (a caller error).</exception>
    public static void SetBool(this JsonValue json, string key, bool value) =>
        ExistingField(json, key, nameof(SetBool)).SetBoolPart(value);

    /// <summary>Text = value; the kind stays.</summary>
    /// <exception cref="KeyNotFoundException">The key is missing (a caller error).</exception>
    public static void SetString(this JsonValue json, string key, string? value) =>
        ExistingField(json, key, nameof(SetString)).SetStringPart(value);

    /// <summary>Replaces the whole value of the first field of the key in place, or adds the field when the key is
    /// missing.</summary>
    public static void SetObject(this JsonValue json, string key, JsonValue value)
    {
        ArgumentNullException.ThrowIfNull(json);
        json.Set(key, value);
    }

    // ---- Ranges ------------------------------------------------------------------------------

    /// <summary>"min" and "max" truncated as in <see cref="GetInt"/>, each defaulting on its own.</summary>
    public static IntRange ToIntRange(this JsonValue json, int defaultMin, int defaultMax) =>
        new(json.GetInt("min", defaultMin), json.GetInt("max", defaultMax));

    /// <summary><see cref="ToIntRange"/> of the field when it has a value, else a range of the two defaults.</summary>
    public static IntRange GetIntRange(this JsonValue json, string key, int defaultMin, int defaultMax) =>
        Field(json, key) is { IsNull: false } field ? field.ToIntRange(defaultMin, defaultMax) : new IntRange(defaultMin, defaultMax);

    /// <summary>"min" and "max" float parts, each defaulting on its own.</summary>
    public static FloatRange ToFloatRange(this JsonValue json, float defaultMin, float defaultMax) =>
        new(json.GetFloat("min", defaultMin), json.GetFloat("max", defaultMax));

    /// <summary><see cref="ToFloatRange"/> of the field when it has a value, else a range of the two defaults.</summary>
    public static FloatRange GetFloatRange(this JsonValue json, string key, float defaultMin, float defaultMax) =>
        Field(json, key) is { IsNull: false } field ? field.ToFloatRange(defaultMin, defaultMax) : new FloatRange(defaultMin, defaultMax);

    /// <summary>Adds key → {"min": min, "max": max} as integer numbers.</summary>
    public static void AddIntRange(this JsonValue json, string key, IntRange range)
    {
        ArgumentNullException.ThrowIfNull(range);
        AddField(json, key, JsonValue.NewObject().Add("min", range.Min).Add("max", range.Max));
    }

    /// <summary>Adds key → {"min": min, "max": max} as float numbers.</summary>
    public static void AddFloatRange(this JsonValue json, string key, FloatRange range)
    {
        ArgumentNullException.ThrowIfNull(range);
        AddField(json, key, JsonValue.NewObject().Add("min", range.Min).Add("max", range.Max));
    }

    // ---- Shared rules ------------------------------------------------------------------------

    /// <summary>Integer conversion everywhere: the float part truncated toward zero.</summary>
    internal static int TruncateToInt(float value)
    {
        if (float.IsNaN(value))
        {
            return 0;
        }

        if (value >= 2147483648f)
        {
            return int.MaxValue;
        }

        return value <= -2147483648f ? int.MinValue : (int)value;
    }

    /// <summary>The first field of the key, or null when the key is missing or the document is not an object.</summary>
    private static JsonValue? Field(JsonValue json, string key)
    {
        ArgumentNullException.ThrowIfNull(json);
        return json.Get(key);
    }

    private static JsonValue ExistingField(JsonValue json, string key, string operation) =>
        Field(json, key) ?? throw new KeyNotFoundException($"JsonExtensions.{operation}: the document has no field \"{key}\".");

    private static void AddField(JsonValue json, string key, JsonValue value)
    {
        ArgumentNullException.ThrowIfNull(json);
        json.Add(key, value);
    }
}
