using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement;

/// <summary>The reading rules of the data tables: parsing, entries in file order, required and optional keys, unique
/// keys, and the one way data errors are reported.</summary>
internal static class GameDataTables
{
    /// <summary>The table's document; none when the text is missing (the archive has logged it) or is not JSON.</summary>
    public static JsonValue? Parse(ReferencesNames table, string? text)
    {
        if (text == null)
        {
            return null;
        }

        if (!JsonValue.TryParse(text, out JsonValue? json, out JsonParseException? error))
        {
            ReportError(table, "the table is not valid JSON: " + error?.Message);
            return null;
        }

        return json;
    }

    /// <summary>The field's text; a missing key gives the default, JSON null or a value that is not text gives the
    /// empty text, so records never hold a null name.</summary>
    public static string GetText(this JsonValue json, string key, string defaultValue = "") =>
        json.GetString(key, defaultValue) ?? string.Empty;

    /// <summary>A data error names the table's file and what is wrong; the record concerned is left out and loading goes on.</summary>
    public static void ReportError(ReferencesNames table, string problem)
    {
        Debug.LogError("Data error in " + (DataArchive.FileNameOf(table) ?? table.ToString()) + ": " + problem);
    }

    /// <summary>Runs one table's step on its document; a missing or unparsable table skips the step, a data error
    /// inside it ends only that step.</summary>
    public static void Step(Func<ReferencesNames, JsonValue?> readDocument, ReferencesNames table, Action<JsonValue> step)
    {
        JsonValue? doc = readDocument(table);
        if (doc == null)
        {
            return;
        }

        if (!doc.IsObject && !doc.IsNull)
        {
            ReportError(table, "the table does not hold a JSON object");
            return;
        }

        try
        {
            step(doc);
        }
        catch (FormatException e)
        {
            ReportError(table, e.Message);
        }
    }

    /// <summary>Every top-level entry of the document, stored under its key.</summary>
    public static void Fill<T>(ReferencesNames table, JsonValue doc, OrderedDictionary<string, T> destination, Func<string, JsonValue, T> read) =>
        ForEachEntry(table, "the table", doc, (key, entry) => destination[key] = read(key, entry));

    /// <summary>Every entry of a required top-level object, stored under its key.</summary>
    public static void FillRequired<T>(ReferencesNames table, JsonValue doc, string section, OrderedDictionary<string, T> destination, Func<string, JsonValue, T> read)
    {
        if (Required(table, doc, section) is { } entries)
        {
            ForEachEntry(table, "\"" + section + "\"", entries, (key, entry) => destination[key] = read(key, entry));
        }
    }

    /// <summary>Every entry of an optional top-level object, stored under its key; absent or JSON null gives none.</summary>
    public static void FillOptional<T>(ReferencesNames table, JsonValue doc, string section, OrderedDictionary<string, T> destination, Func<string, JsonValue, T> read)
    {
        if (Optional(table, doc, section) is { } entries)
        {
            ForEachEntry(table, "\"" + section + "\"", entries, (key, entry) => destination[key] = read(key, entry));
        }
    }

    /// <summary>Reads the members in file order, duplicates included, so a later one replaces an earlier in place
    /// and a unique table sees every repeat; a malformed entry is reported and left out.</summary>
    public static void ForEachEntry(ReferencesNames table, string section, JsonValue entries, Action<string, JsonValue> read)
    {
        foreach (var (key, entry) in entries.Fields)
        {
            try
            {
                read(key, entry);
            }
            catch (FormatException e)
            {
                ReportError(table, "entry \"" + key + "\" of " + section + " is left out: " + e.Message);
            }
        }
    }

    public static JsonValue? Required(ReferencesNames table, JsonValue doc, string key)
    {
        if (doc.Get(key) is { IsObject: true } value)
        {
            return value;
        }

        ReportError(table, "the required key \"" + key + "\" is missing or does not hold an object");
        return null;
    }

    public static JsonValue? Optional(ReferencesNames table, JsonValue doc, string key)
    {
        JsonValue? value = doc.Get(key);
        if (value == null || value.IsNull)
        {
            return null;
        }

        if (value.IsObject)
        {
            return value;
        }

        ReportError(table, "\"" + key + "\" does not hold an object and is skipped");
        return null;
    }

    public static void AddUnique<TKey, T>(ReferencesNames table, OrderedDictionary<TKey, T> destination, TKey key, T record, string what)
        where TKey : notnull
    {
        if (!destination.TryAdd(key, record))
        {
            ReportError(table, "a second " + what + " \"" + key + "\" is refused");
        }
    }
}
