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

    private static string language = FallbackLanguage;
    private static Dictionary<string, string[]>? table;
    private static string[] languages = Array.Empty<string>();

    public static event Action<string>? LanguageChanged;

    public static string Language => language;

    /// <summary>The language names of the table's columns, in order.</summary>
    public static IReadOnlyList<string> Languages
    {
        get
        {
            EnsureLoaded();
            return languages;
        }
    }

    /// <summary>Switches the language; live labels with keys show their new texts at once.</summary>
    public static void SetLanguage(string name)
    {
        if (language == name)
        {
            return;
        }

        language = name;
        LanguageChanged?.Invoke(name);
    }

    /// <summary>The key's text in the current language; an empty cell gives the English text, a missing key the key itself.</summary>
    public static string Get(string key)
    {
        EnsureLoaded();
        if (!table!.TryGetValue(key, out string[]? row))
        {
            return key;
        }

        string? text = Cell(row, language);
        if (string.IsNullOrEmpty(text))
        {
            text = Cell(row, FallbackLanguage);
        }

        return string.IsNullOrEmpty(text) ? key : text;
    }

    public static bool Has(string key)
    {
        EnsureLoaded();
        return table!.ContainsKey(key);
    }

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

        languages = header.Skip(1).Select(h => h.Trim()).ToArray();
        table = rows;
        LanguageChanged?.Invoke(language);
    }

    internal static void ResetForRun()
    {
        language = FallbackLanguage;
        LanguageChanged = null;
        table = null;
        languages = Array.Empty<string>();
    }

    private static string? Cell(string[] row, string name)
    {
        int column = Array.IndexOf(languages, name) + 1;
        return column > 0 && column < row.Length ? row[column] : null;
    }

    private static void EnsureLoaded()
    {
        if (table != null)
        {
            return;
        }

        string? csv = Engine.Current?.Content.LoadText(ResourcePath);
        if (csv == null)
        {
            table = new Dictionary<string, string[]>(StringComparer.Ordinal);
            Debug.LogWarning("Localization text " + ResourcePath + " not found; keys are shown as they are");
            return;
        }

        Load(csv);
    }
}
