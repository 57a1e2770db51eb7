/*
 * Carries one named analytics value from the logging calls to the event writer. The constructor
 * overload fixes the kind by setting a single flag, and nothing can change it afterwards. ToJson
 * and ToString read the flags, not the values, to choose what to write.
 */
using System.Globalization;
using Driftisle.Platform.Json;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.GameAnalytics;

/// <summary>A name and exactly one value: text, a 64-bit integer or a double.</summary>
public sealed class AnalyticsParameter
{
    public AnalyticsParameter(string name, string value)
    {
        Name = name;
        StringValue = value;
        IsString = true;
    }

    /// <summary>
    /// An int argument binds here rather than to the double overload, because C# prefers the
    /// conversion to long.
    /// </summary>
    public AnalyticsParameter(string name, long value)
    {
        Name = name;
        LongValue = value;
        IsLong = true;
    }

    public AnalyticsParameter(string name, double value)
    {
        Name = name;
        DoubleValue = value;
        IsDouble = true;
    }

    public string Name { get; }

    public string? StringValue { get; }

    /// <summary>
    /// Stays 0 for the other kinds, so only IsLong tells a real zero from an unused value.
    /// </summary>
    public long LongValue { get; }

    public double DoubleValue { get; }

    public bool IsString { get; }

    public bool IsLong { get; }

    public bool IsDouble { get; }

    /// <summary>The value as the sink writes it: text first, then integer, then double.</summary>
    public JsonValue ToJson() =>
        IsString ? JsonValue.FromString(StringValue) :
        IsLong ? JsonValue.FromLong(LongValue) :
        IsDouble ? JsonValue.FromFloat((float)DoubleValue) :
        JsonValue.FromString(null);

    /// <summary>
    /// At most one flag is set, so testing the integer before the text gives the same choice as
    /// ToJson.
    /// </summary>
    public override string ToString() =>
        IsLong ? string.Format(CultureInfo.InvariantCulture, "GAParam(name={0}, long_value={1})", Name, LongValue) :
        IsString ? string.Format(CultureInfo.InvariantCulture, "GAParam(name={0}, str_value={1})", Name, StringValue) :
        string.Format(CultureInfo.InvariantCulture, "GAParam(name={0}, double_value={1})", Name, DoubleValue);
}
