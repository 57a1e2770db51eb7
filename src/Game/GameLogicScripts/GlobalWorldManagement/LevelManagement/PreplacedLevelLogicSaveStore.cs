using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;

/// <summary>
/// JSON objects by key that the level logic controllers keep across saves, saved as "preplaced_level_logic" in a
/// scene record. Each record has its own store; the static <see cref="Get"/> and <see cref="Put"/> work on the store of
/// the level loaded now, so one island's entries never end up in another's record.
/// </summary>
public sealed class PreplacedLevelLogicSaveStore
{
    public const string RecordKey = "preplaced_level_logic";

    private static readonly JsonValue EmptyObject = JsonValue.NewObject();

    private readonly OrderedDictionary<string, JsonValue> entries = new(StringComparer.Ordinal);

    /// <summary>The store of the loaded level; a detached empty store before any level.</summary>
    public static PreplacedLevelLogicSaveStore Current => ServiceTable.Current.GetOrAdd(static () => new PreplacedLevelLogicSaveStore());

    public int Count => entries.Count;

    /// <summary>The entry of the loaded level's store, or one shared empty object (callers only read it).</summary>
    public static JsonValue Get(string key) => Current.Find(key) ?? EmptyObject;

    public static void Put(string key, JsonValue value) => Current.Store(key, value);

    /// <summary>Makes this store the one the level's controllers read and write.</summary>
    public void MakeCurrent() => ServiceTable.Current.Set(this);

    /// <summary>Replaces the entries with the record's "preplaced_level_logic" object; no key leaves the store empty.</summary>
    public void Load(JsonValue record)
    {
        ArgumentNullException.ThrowIfNull(record);
        entries.Clear();
        if (record.Get(RecordKey) is { } stored)
        {
            foreach (KeyValuePair<string, JsonValue> entry in stored.Fields)
            {
                entries[entry.Key] = entry.Value;
            }
        }
    }

    public void Write(JsonValue record)
    {
        ArgumentNullException.ThrowIfNull(record);
        JsonValue stored = JsonValue.NewObject();
        for (int i = 0; i < entries.Count; i++)
        {
            KeyValuePair<string, JsonValue> entry = entries.GetAt(i);
            stored.Add(entry.Key, entry.Value);
        }

        record.Add(RecordKey, stored);
    }

    public JsonValue? Find(string key) => entries.TryGetValue(key, out JsonValue? value) ? value : null;

    public void Store(string key, JsonValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        entries[key] = value;
    }
}
