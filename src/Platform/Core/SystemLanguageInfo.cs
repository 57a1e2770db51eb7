/*
 * Finds one English language name from three sources in turn: the override of the current
 * execution flow, the first usable locale variable of the environment, then plain English. Nothing
 * is cached, so each Detect call sees the override and the environment as they are then.
 */
namespace Driftisle.Platform;

/// <summary>Maps the desktop's locale to the English name of its language.</summary>
internal static class SystemLanguageInfo
{
    private static readonly Dictionary<string, string> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = "English",
        ["ru"] = "Russian",
        ["de"] = "German",
        ["fr"] = "French",
        ["es"] = "Spanish",
        ["it"] = "Italian",
        ["pt"] = "Portuguese",
        ["pl"] = "Polish",
        ["tr"] = "Turkish",
        ["uk"] = "Ukrainian",
        ["ja"] = "Japanese",
        ["ko"] = "Korean",
        ["zh"] = "Chinese",
        ["ar"] = "Arabic",
        ["nl"] = "Dutch",
        ["sv"] = "Swedish",
        ["cs"] = "Czech",
        ["hu"] = "Hungarian",
        ["id"] = "Indonesian",
        ["vi"] = "Vietnamese",
        ["th"] = "Thai",
        ["el"] = "Greek",
        ["fi"] = "Finnish",
        ["da"] = "Danish",
        ["no"] = "Norwegian",
        ["nb"] = "Norwegian",
        ["ro"] = "Romanian",
        ["bg"] = "Bulgarian",
        ["he"] = "Hebrew",
        ["be"] = "Belarusian",
    };

    // Per execution flow, so a test's pretended language stays its own.
    private static readonly AsyncLocal<string?> Pretended = new();

    /// <summary>Set by tests and the command line to pretend another desktop language.</summary>
    public static string? Override
    {
        get => Pretended.Value;
        set => Pretended.Value = value;
    }

    public static string Detect()
    {
        // An empty override counts as none; any other is returned as it stands, without a lookup
        // in Names.
        if (!string.IsNullOrEmpty(Override))
        {
            return Override;
        }

        foreach (string variable in new[] { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            string? value = Environment.GetEnvironmentVariable(variable);
            // "C", "POSIX" and values such as "C.UTF-8" name no language, so the next variable is
            // asked.
            if (string.IsNullOrWhiteSpace(value) || value is "C" or "POSIX" || value.StartsWith("C.", StringComparison.Ordinal))
            {
                continue;
            }

            // Only the first entry of a list counts, cut at its region or encoding: "pt_BR:en"
            // gives "pt", "de_DE.UTF-8" gives "de". A code missing from Names ends the search with
            // "Unknown"; later variables are not tried.
            string code = value.Split(':')[0].Split('_', '.', '-', '@')[0];
            return Names.TryGetValue(code, out string? name) ? name : "Unknown";
        }

        return "English";
    }
}
