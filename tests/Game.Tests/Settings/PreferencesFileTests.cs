/*
 * Boots the real game on one temporary directory and checks what it makes of a damaged
 * preferences.json. One test lets a first run write the file, alters a key in its text and boots
 * again; the other writes text that is not JSON before its single boot. Both then read the log and
 * the files on disk.
 */
using Driftisle.CoreScripts.GameSettings;
using Driftisle.Platform;

namespace Driftisle.Tests.Settings;

/// <summary>A preferences file damaged between two runs of the real game: the second run tells of it and keeps it.</summary>
public sealed class PreferencesFileTests : IDisposable
{
    private readonly TestDataDirectory directory = new();

    private string DataDirectory => directory.Path;

    private string File => Path.Combine(DataDirectory, "preferences.json");

    public void Dispose() => directory.Dispose();

    [Fact]
    public void A_key_with_a_flipped_byte_is_logged_and_left_in_the_file()
    {
        using (GameBoot first = GameBoot.ToMainMenu(DataDirectory))
        {
            Assert.Empty(PreferenceKeys.Unknown(first.Engine.Preferences));
        }

        // Replace does nothing when the text is absent, so the key must be found first, or the
        // second run would read an undamaged file.
        string text = System.IO.File.ReadAllText(File);
        Assert.Contains("\"SavedGameSettings\"", text, StringComparison.Ordinal);
        System.IO.File.WriteAllText(File, text.Replace("\"SavedGameSettings\"", "\"SavedGameSettingw\"", StringComparison.Ordinal));

        using GameBoot second = GameBoot.ToMainMenu(DataDirectory);
        // Saving rewrites the file from memory, so the odd key lasts only if the game carried it
        // through.
        second.Engine.Preferences.Save();

        Assert.Contains(second.Log, l => l.Type == LogType.Warning && l.Message.Contains("holds the unknown key \"SavedGameSettingw\"", StringComparison.Ordinal));
        Assert.Contains("\"SavedGameSettingw\"", System.IO.File.ReadAllText(File), StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_that_does_not_parse_is_logged_and_kept_aside()
    {
        Directory.CreateDirectory(DataDirectory);
        // The semicolon after "uil" stands where JSON needs a colon.
        System.IO.File.WriteAllText(File, "{\"SavedGameSettings\": \"{}\", \"uil\"; \"x\"}");

        using GameBoot boot = GameBoot.ToMainMenu(DataDirectory);

        Assert.Contains(boot.Errors, e => e.Contains("is unreadable and was set aside", StringComparison.Ordinal));
        Assert.Equal("{\"SavedGameSettings\": \"{}\", \"uil\"; \"x\"}", System.IO.File.ReadAllText(File + ".broken"));
    }
}
