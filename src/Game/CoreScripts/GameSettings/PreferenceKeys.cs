using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiCustomizableElements;
using Driftisle.CoreScripts.GameUtilitiesManagement.GameAnalytics;
using Driftisle.CoreScripts.SaveLoadManagement.LegacyMigration;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.TickerScreen;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.Achievements;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.Ratings;
using Driftisle.GameLogicScripts.MainMenu;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.GameSettings;

/// <summary>
/// The keys the game keeps in the preferences file. The file is plain JSON, so a flipped byte in a key leaves the
/// setting at its default without a word; a key the game does not know is logged at start-up and left in the file.
/// </summary>
public static class PreferenceKeys
{
    /// <summary>Every key the game reads or writes, apart from those under <see cref="KnownPrefixes"/>.</summary>
    public static IReadOnlySet<string> Known { get; } = new HashSet<string>(StringComparer.Ordinal)
    {
        SettingsManager.SavedGameSettingsKey,
        UiCustomizableElementRoot.PreferencesKey,
        PauseLoadingController.ACCEPTED_PRIVACY_POLICY_KEY,
        PlayTimeAnalytics.CurrentVersionTimeKey,
        PlayTimeAnalytics.TotalTimeKey,
        PlayTimeAnalytics.LastVersionKey,
        PlayTimeAnalytics.OldUserKey,
        RateUsPrompt.SessionCountKey,
        RateUsPrompt.ShowCountKey,
        RateUsPrompt.RatedKey,
        TickerScreenEditor.BrushSizePreference,
        AchievementsController.PrefsKey,
        LegacySaveMigration.UserDataKey,
        LegacySaveMigration.InboxKey,
        Localization.LanguagePreference,
    };

    /// <summary>Families of keys, one per name that follows the prefix.</summary>
    public static IReadOnlyList<string> KnownPrefixes { get; } = [RatingsController.PrefsKeyPrefix];

    /// <summary>The keys of the store the game does not know, in file order.</summary>
    public static List<string> Unknown(Preferences preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        return preferences.Keys.Where(static key => !Known.Contains(key) && !KnownPrefixes.Any(prefix => key.StartsWith(prefix, StringComparison.Ordinal))).ToList();
    }

    /// <summary>Logs each unknown key: most likely a known one damaged, whose setting now reads as its default.</summary>
    public static void LogUnknown(Preferences preferences)
    {
        foreach (string key in Unknown(preferences))
        {
            Debug.LogWarning("Preferences file " + preferences.FilePath + " holds the unknown key \"" + key + "\"; it is left in the file and not read");
        }
    }
}
