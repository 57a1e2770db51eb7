namespace Driftisle.Platform;

/// <summary>The current UI language and the text of localisation keys.</summary>
public static class Localization
{
    private static string language = "English";

    public static event Action<string>? LanguageChanged;

    public static string Language => language;

    public static void SetLanguage(string name)
    {
        if (language == name)
        {
            return;
        }

        language = name;
        LanguageChanged?.Invoke(name);
    }

    /// <summary>The text of a key in the current language; a key without text gives the key itself.</summary>
    public static string Get(string key) => key;

    internal static void ResetForRun()
    {
        language = "English";
        LanguageChanged = null;
    }
}
