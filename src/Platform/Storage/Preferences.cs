using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Driftisle.Platform;

/// <summary>
/// The key-value preferences store: one JSON file in the data directory, replaced atomically on save
/// so a crash mid-write never leaves a half file.
/// </summary>
public sealed class Preferences
{
    private readonly string file;
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    private bool dirty;

    public Preferences(string file)
    {
        this.file = file;
        Load();
    }

    public string FilePath => file;

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Every key the store holds, as read from the file and set since.</summary>
    public IReadOnlyCollection<string> Keys => values.Keys;

    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out string? v) ? v : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out string? v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i) ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out string? v) && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) ? f : defaultValue;

    public void SetString(string key, string value)
    {
        values[key] = value;
        dirty = true;
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => SetString(key, value.ToString("R", CultureInfo.InvariantCulture));

    public void DeleteKey(string key) => dirty |= values.Remove(key);

    public void DeleteAll()
    {
        values.Clear();
        dirty = true;
    }

    /// <summary>Writes the file when anything changed since the last save.</summary>
    public void Save()
    {
        if (!dirty)
        {
            return;
        }

        try
        {
            string? dir = Path.GetDirectoryName(file);
            if (dir != null)
            {
                Directory.CreateDirectory(dir);
            }

            string temp = file + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(values, PreferencesJson.Default.DictionaryStringString));
            File.Move(temp, file, true);
            dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("Preferences could not be saved to " + file + ": " + e.Message);
        }
    }

    private void Load()
    {
        if (!File.Exists(file))
        {
            return;
        }

        try
        {
            var loaded = JsonSerializer.Deserialize(File.ReadAllText(file), PreferencesJson.Default.DictionaryStringString);
            if (loaded != null)
            {
                foreach (var pair in loaded)
                {
                    values[pair.Key] = pair.Value;
                }
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // A broken preferences file must not stop the game; keep it aside for inspection.
            Debug.LogError("Preferences file " + file + " is unreadable and was set aside: " + e.Message);
            try
            {
                File.Move(file, file + ".broken", true);
            }
            catch (IOException)
            {
            }
        }
    }
}

/// <summary>The preferences file's reader and writer, generated at build time: the reflection-based serializer builds
/// its converters on first use, which cost a first start tens of milliseconds before the menu.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class PreferencesJson : JsonSerializerContext
{
}
