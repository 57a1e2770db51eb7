/*
 * Checks the preference store against real files: typed values and their defaults, saving and
 * reloading, setting aside unreadable content, and the save at engine shutdown. Each test instance
 * gets its own random directory under the temp path, so tests cannot meet each other's files. The
 * constructor opens the log capture before a test creates a store, which lets a test assert on
 * errors logged while loading. Dispose closes the capture and removes the directory if something
 * created it.
 */
using Driftisle.Platform;

namespace Driftisle.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    private readonly string directory = Path.Combine(Path.GetTempPath(), "driftisle-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly LogCapture log;

    public PreferencesTests()
    {
        log = new LogCapture();
    }

    /// <summary>
    /// Hides System.IO.File inside this class, so calls to the framework type below are written
    /// with their namespace. Nothing here creates the nested folder, so Save has to make it on
    /// first use.
    /// </summary>
    private string File => Path.Combine(directory, "nested", "preferences.json");

    public void Dispose()
    {
        log.Dispose();
        // Tests that never save leave no directory behind, and Directory.Delete throws on a
        // missing one.
        if (Directory.Exists(directory))
        {
            Directory.Delete(directory, true);
        }
    }

    [Fact]
    public void Values_are_set_read_with_defaults_and_deleted()
    {
        var prefs = new Preferences(File);
        prefs.SetInt("coins", 42);
        prefs.SetFloat("volume", 0.3f);
        prefs.SetString("name", "Ada");
        prefs.SetString("text", "7.5");

        Assert.Equal(42, prefs.GetInt("coins"));
        Assert.Equal(0.3f, prefs.GetFloat("volume"));
        Assert.Equal("Ada", prefs.GetString("name"));
        Assert.Equal(-1, prefs.GetInt("missing", -1));
        // A stored text that is no number gives the caller's default, while the text 7.5 below
        // does convert to a float.
        Assert.Equal(5, prefs.GetInt("name", 5));
        Assert.Equal(7.5f, prefs.GetFloat("text"));
        Assert.Equal("fallback", prefs.GetString("missing", "fallback"));

        prefs.DeleteKey("coins");
        Assert.False(prefs.HasKey("coins"));
        Assert.True(prefs.HasKey("name"));
        prefs.DeleteAll();
        Assert.False(prefs.HasKey("name"));
    }

    [Fact]
    public void Saved_values_survive_a_new_store_on_the_same_file_and_the_write_leaves_no_temporary_file()
    {
        var prefs = new Preferences(File);
        prefs.SetInt("coins", 42);
        prefs.SetFloat("volume", 0.1f);
        prefs.SetString("quote", "say \"hi\"\nthen leave");
        prefs.SetString("gone", "x");
        prefs.Save();
        prefs.DeleteKey("gone");
        prefs.SetInt("unsaved", 1);
        // A new store sees just what the file holds, so a value set after the last Save is absent.
        Assert.False(new Preferences(File).HasKey("unsaved"));
        prefs.Save();

        var again = new Preferences(File);

        Assert.Equal(42, again.GetInt("coins"));
        Assert.Equal(0.1f, again.GetFloat("volume"));
        Assert.Equal("say \"hi\"\nthen leave", again.GetString("quote"));
        Assert.False(again.HasKey("gone"));
        // Compares the whole folder listing, so a temporary file left by either Save would fail
        // here.
        Assert.Equal(["preferences.json"], Directory.GetFiles(Path.GetDirectoryName(File)!).Select(Path.GetFileName));
        Assert.Empty(log.Entries);
    }

    [Theory]
    [InlineData("{ 'coins': ")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{'coins': 42}")]
    [InlineData("\u0000\u0001garbage")]
    public void A_corrupt_file_is_set_aside_with_an_error_and_the_store_starts_empty(string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(File)!);
        // The quotes are swapped to make real JSON. The case {"coins": 42} then parses, yet it
        // must be refused too, because a bare number is not the form the store expects for an
        // entry.
        System.IO.File.WriteAllText(File, text.Replace('\'', '"'));

        var prefs = new Preferences(File);

        Assert.False(prefs.HasKey("coins"));
        (string message, _) = Assert.Single(log.Entries, l => l.Type == LogType.Error);
        Assert.Contains(File, message, StringComparison.Ordinal);
        Assert.False(System.IO.File.Exists(File));
        // The unreadable text is kept beside the old path, so the user's data is not lost when the
        // next Save writes a new file.
        Assert.Equal(text.Replace('\'', '"'), System.IO.File.ReadAllText(File + ".broken"));

        prefs.SetInt("coins", 3);
        prefs.Save();
        Assert.Equal(3, new Preferences(File).GetInt("coins"));
    }

    [Fact]
    public void The_engine_saves_preferences_when_it_shuts_down()
    {
        using var engine = new TestEngine();
        PlayerPrefs.SetInt("level", 4);

        // Shutting down the host is what writes the file. The data directory survives until the
        // using block ends, so it can still be read below, and the host is then disposed a second
        // time.
        engine.Host.Dispose();

        Assert.Equal(4, new Preferences(Path.Combine(engine.DataDirectory, "preferences.json")).GetInt("level"));
    }
}
