using System.Text;

namespace Driftisle.Platform;

/// <summary>
/// The localisation table, read from the CSV text resource "Localization" (a first row "KEY" and one column per
/// language, headed by the language's name), and the current language, remembered in the preference "Language".
/// </summary>
public static class Localization
{
    public const string ResourcePath = "Localization";
    public const string KeyColumn = "KEY";
    public const string FallbackLanguage = "English";
    public const string LanguagePreference = "Language";

    /// <summary>A record of this key's name and the suffix wins over the plain key where it has a text.</summary>
    public const string MobileSuffix = " Mobile";

    /// <summary>Raised with the new language; the handlers belong to the running engine and end with it.</summary>
    public static event Action<string>? LanguageChanged
    {
        add => State.LanguageChanged += value;
        remove => State.LanguageChanged -= value;
    }

    /// <summary>The language last selected; English before any.</summary>
    public static string Language => State.Language ?? FallbackLanguage;

    /// <summary>The language names of the table's columns, in order.</summary>
    public static IReadOnlyList<string> Languages => EnsureLoaded().Languages;

    /// <summary>How many handlers wait for a language change in that engine's table.</summary>
    internal static int ListenerCount(ServiceTable services) => services.Get<Table>()?.LanguageChanged?.GetInvocationList().Length ?? 0;

    private static Table State => ServiceTable.Current.GetOrAdd<Table>();

    /// <summary>
    /// Switches the language; live labels with keys show their new texts at once. An empty name forgets the remembered
    /// language and keeps the texts; a name the table does not head makes every text its key until a known one is set.
    /// </summary>
    public static void SetLanguage(string name)
    {
        Table state = State;
        if (state.Language == name)
        {
            return;
        }

        state.Language = name;
        Preferences? preferences = Engine.Current?.Preferences;
        if (string.IsNullOrEmpty(name))
        {
            preferences?.DeleteKey(LanguagePreference);
            return;
        }

        if (!EnsureLoaded().IsLoaded)
        {
            return;
        }

        int index = Array.IndexOf(state.Languages, name);
        if (index < 0)
        {
            state.Column = -1;
            Debug.LogWarning("Localization: no column for the language " + name + "; texts show their keys");
            return;
        }

        state.Column = index + 1;
        preferences?.SetString(LanguagePreference, name);
        state.LanguageChanged?.Invoke(name);
    }

    /// <summary>
    /// The key's text in the current language: the " Mobile" record's where it has one, else the key's own; an empty
    /// cell gives the empty text, a record too short for the column, a missing key or an unknown language the key.
    /// </summary>
    public static string Get(string key)
    {
        Table state = State;
        if (state.Language == null)
        {
            SetLanguage(Engine.Current?.Preferences.GetString(LanguagePreference, FallbackLanguage) ?? FallbackLanguage);
        }

        EnsureLoaded();
        int column = state.Column;
        if (column <= 0)
        {
            return key;
        }

        if (state.Rows!.TryGetValue(key + MobileSuffix, out string[]? mobile) && column < mobile.Length)
        {
            return mobile[column];
        }

        return state.Rows.TryGetValue(key, out string[]? row) && column < row.Length ? row[column] : key;
    }

    public static bool Has(string key) => EnsureLoaded().Rows!.ContainsKey(key);

    /// <summary>Replaces the table with the given CSV text; a heading of fewer than two cells loads nothing.</summary>
    public static void Load(string csv)
    {
        ArgumentNullException.ThrowIfNull(csv);
        Table state = State;
        var rows = new Dictionary<string, string[]>(StringComparer.Ordinal);
        string[]? heading = null;
        foreach (string[] record in ReadRecords(csv))
        {
            if (heading == null)
            {
                if (record.Length < 2)
                {
                    Debug.LogError("Localization: the heading needs a key column and at least one language");
                    state.Rows ??= rows;
                    return;
                }

                // Whatever the first cell holds (a byte-order mark, say), it heads the keys.
                record[0] = KeyColumn;
                heading = record;
                rows[KeyColumn] = record;
                continue;
            }

            string key = record[0];
            if (rows.ContainsKey(key))
            {
                Debug.LogWarning("Localization: the key " + key + " is listed again; the later row is used");
            }

            rows[key] = record;
        }

        if (heading == null)
        {
            Debug.LogError("Localization: the table is empty");
            state.Rows ??= rows;
            return;
        }

        state.Languages = heading[1..];
        state.Rows = rows;
        state.IsLoaded = true;
        if (state.Language is { Length: > 0 } language)
        {
            int index = Array.IndexOf(state.Languages, language);
            state.Column = index < 0 ? -1 : index + 1;
            state.LanguageChanged?.Invoke(language);
        }
    }

    /// <summary>
    /// The records of the CSV text. Lines end at CR or LF, and control characters before a record are skipped, so
    /// empty lines give nothing; "\n" in a line is a line break. A quoted cell runs over commas and line ends (each
    /// line end one break) to its closing quote; its doubled quotes are one quote only when the cell ends the line.
    /// A trailing comma ends the record without an empty last cell.
    /// </summary>
    internal static List<string[]> ReadRecords(string text)
    {
        var records = new List<string[]>();
        int position = 0;
        while (true)
        {
            while (position < text.Length && text[position] <= '\u001f')
            {
                position++;
            }

            if (position >= text.Length)
            {
                return records;
            }

            records.Add(ReadRecord(text, ref position));
        }
    }

    private static string[] ReadRecord(string text, ref int position)
    {
        var cells = new List<string>();
        string line = ReadLine(text, ref position);
        int i = 0;
        while (true)
        {
            int comma;
            if (i < line.Length && line[i] == '"')
            {
                var cell = new StringBuilder();
                i++;
                while (true)
                {
                    if (i >= line.Length)
                    {
                        if (position >= text.Length)
                        {
                            break;
                        }

                        cell.Append('\n');
                        line = ReadLine(text, ref position);
                        i = 0;
                        continue;
                    }

                    if (line[i] == '"')
                    {
                        if (i + 1 < line.Length && line[i + 1] == '"')
                        {
                            cell.Append("\"\"");
                            i += 2;
                            continue;
                        }

                        i++;
                        break;
                    }

                    cell.Append(line[i]);
                    i++;
                }

                comma = i < line.Length ? line.IndexOf(',', i) : -1;
                cells.Add(comma < 0 ? cell.Replace("\"\"", "\"").ToString() : cell.ToString());
            }
            else
            {
                comma = line.IndexOf(',', i);
                cells.Add(comma < 0 ? line[i..] : line[i..comma]);
            }

            if (comma < 0 || comma + 1 >= line.Length)
            {
                return cells.ToArray();
            }

            i = comma + 1;
        }
    }

    /// <summary>The text up to the next CR or LF, with "\n" as a line break; the position goes past that one character.</summary>
    private static string ReadLine(string text, ref int position)
    {
        int end = text.IndexOfAny(['\r', '\n'], position);
        string line = end < 0 ? text[position..] : text[position..end];
        position = end < 0 ? text.Length : end + 1;
        return line.Replace("\\n", "\n", StringComparison.Ordinal);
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
        /// <summary>None until a language is first selected in this run.</summary>
        public string? Language { get; set; }

        /// <summary>The current language's cell in a record; none (-1) for a language the table lacks.</summary>
        public int Column { get; set; } = -1;

        public bool IsLoaded { get; set; }

        public Dictionary<string, string[]>? Rows { get; set; }

        public string[] Languages { get; set; } = Array.Empty<string>();

        public Action<string>? LanguageChanged { get; set; }
    }
}
