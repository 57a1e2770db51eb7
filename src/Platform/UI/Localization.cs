using CsvHelper;

namespace Driftisle.Platform;

/// <summary>
/// The localisation table, read from the CSV text resource "Localization" (a first row "KEY" and one column per
/// language, headed by the language's name), and the current language.
/// </summary>
public static class Localization
{
    public const string ResourcePath = "Localization";
    public const string KeyColumn = "KEY";
    public const string FallbackLanguage = "English";

    /// <summary>Raised with the new language; the handlers belong to the running engine and end with it.</summary>
    public static event Action<string>? LanguageChanged
    {
        add => State.LanguageChanged += value;
        remove => State.LanguageChanged -= value;
    }

    public static string Language => State.Language;

    /// <summary>The language names of the table's columns, in order.</summary>
    public static IReadOnlyList<string> Languages => EnsureLoaded().Languages;

    /// <summary>How many handlers wait for a language change in that engine's table.</summary>
    internal static int ListenerCount(ServiceTable services) => services.Get<Table>()?.LanguageChanged?.GetInvocationList().Length ?? 0;

    private static Table State => ServiceTable.Current.GetOrAdd<Table>();

    /// <summary>Switches the language; live labels with keys show their new texts at once.</summary>
    public static void SetLanguage(string name)
    {
        Table state = State;
        if (state.Language == name)
        {
            return;
        }

        state.Language = name;
        state.LanguageChanged?.Invoke(name);
    }

    /// <summary>The key's text in the current language; an empty cell gives the English text, a missing key the key itself.</summary>
    public static string Get(string key)
    {
        Table state = EnsureLoaded();
        if (!state.Rows!.TryGetValue(key, out string[]? row))
        {
            return key;
        }

        string[] languages = state.Languages;
        string language = state.Language;
        string? text = Cell(row, languages, language);
        if (string.IsNullOrEmpty(text))
        {
            text = Cell(row, languages, FallbackLanguage);
        }

        return string.IsNullOrEmpty(text) ? key : text;
    }

    public static bool Has(string key) => EnsureLoaded().Rows!.ContainsKey(key);

    /// <summary>Replaces the table with the given CSV text.</summary>
    public static void Load(string csv)
    {
        var rows = new Dictionary<string, string[]>(StringComparer.Ordinal);
        string[] header = Array.Empty<string>();
        var options = new CsvReaderOptions { HasHeader = false, Separator = ',' };
        using (CsvReader reader = CsvReader.FromText(csv, options))
        {
            while (reader.Read())
            {
                var record = new string[reader.FieldCount];
                for (int i = 0; i < record.Length; i++)
                {
                    record[i] = reader.GetString(i);
                }

                if (header.Length == 0)
                {
                    header = record;
                    if (header.Length == 0 || header[0].Trim().TrimStart('\uFEFF') != KeyColumn)
                    {
                        Debug.LogError("Localization: the first column must be headed " + KeyColumn);
                    }

                    continue;
                }

                string key = record.Length > 0 ? record[0] : string.Empty;
                if (key.Length == 0)
                {
                    continue;
                }

                // An unquoted comma shifts every later language by one cell.
                if (record.Length != header.Length)
                {
                    Debug.LogWarning("Localization: the row " + key + " has " + record.Length + " cells, the heading " + header.Length);
                }

                if (!rows.TryAdd(key, record))
                {
                    Debug.LogWarning("Localization: duplicate key " + key);
                }
            }
        }

        Table state = State;
        state.Languages = header.Skip(1).Select(h => h.Trim()).ToArray();
        state.Rows = rows;
        state.LanguageChanged?.Invoke(state.Language);
    }

    private static string? Cell(string[] row, string[] languages, string name)
    {
        int column = Array.IndexOf(languages, name) + 1;
        return column > 0 && column < row.Length ? row[column] : null;
    }

    private static Table EnsureLoaded()
    {
        Table state = State;
        if (state.Rows != null)
        {
            return state;
        }

        string? csv = Engine.Current?.Content.LoadText(ResourcePath);
        if (csv == null)
        {
            state.Rows = new Dictionary<string, string[]>(StringComparer.Ordinal);
            Debug.LogWarning("Localization text " + ResourcePath + " not found; keys are shown as they are");
            return state;
        }

        Load(csv);
        return state;
    }

    // One engine's table and language.
    private sealed class Table
    {
        public string Language { get; set; } = FallbackLanguage;

        public Dictionary<string, string[]>? Rows { get; set; }

        public string[] Languages { get; set; } = Array.Empty<string>();

        public Action<string>? LanguageChanged { get; set; }
    }
}
