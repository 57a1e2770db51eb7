using Driftisle.CoreScripts.DataManagement;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.GameSettings;

/// <summary>The player's settings; for now only the language choice that start-up needs.</summary>
public sealed class SettingsManager
{
    /// <summary>The game's languages in cycling order; also the localisation table's columns.</summary>
    public static readonly IReadOnlyList<string> Languages = new[]
    {
        "English", "Russian", "Italian", "German", "French", "Spanish", "Portuguese",
        "Turkish", "Polish", "Indonesian", "Thai", "Korean", "Japanese",
    };

    public SettingsManager(DataArchive archive)
    {
        Archive = archive;
    }

    public DataArchive Archive { get; }

    /// <summary>The desktop's language when the game has it, else "English".</summary>
    public static string GetSystemLanguageName()
    {
        string system = Application.SystemLanguage;
        return system != "English" && Languages.Contains(system) ? system : "English";
    }
}
