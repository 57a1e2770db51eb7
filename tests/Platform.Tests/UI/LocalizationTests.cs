/*
 * Checks the localization table: how its CSV is read, how a key is looked up in a language column,
 * how the choice is kept in the preferences, and how labels follow it. Tests that need an engine
 * open a UiScene whose content holds a Localization.csv, then select a language and read keys back
 * through the static Localization class. A key with no cell to show comes back as itself. The last
 * test passes the shipped table straight to Load, without a scene.
 */
using Driftisle.Platform;

namespace Driftisle.Tests.UI;

public sealed class LocalizationTests
{
    private const string Csv =
        "KEY,English,Russian,German\n" +
        "ui-play,Play,Играть,Spielen\n" +
        "ui-quit,Quit,,Beenden\n" +
        "ui-hello,\"Hello, friend\",\"Привет, \"\"друг\"\"\",\n";

    /// <summary>
    /// An empty cell in the middle of a row is a real, empty text, as for ui-quit in Russian. An
    /// empty cell after the row's last comma counts as absent, so ui-hello in German gives its key.
    /// An unknown language or key gives the key too.
    /// </summary>
    [Theory]
    [InlineData("English", "ui-play", "Play")]
    [InlineData("Russian", "ui-play", "Играть")]
    [InlineData("Russian", "ui-quit", "")]
    [InlineData("Russian", "ui-hello", "Привет, \"\"друг\"\"")]
    [InlineData("German", "ui-hello", "ui-hello")]
    [InlineData("Italian", "ui-play", "ui-play")]
    [InlineData("Russian", "ui-missing", "ui-missing")]
    public void A_key_gives_its_cell_in_the_language_s_column_or_itself(string language, string key, string expected)
    {
        using var ui = new UiScene(content: ("Localization.csv", Csv));
        Localization.SetLanguage(language);

        Assert.Equal(expected, Localization.Get(key));
        Assert.Equal(new[] { "English", "Russian", "German" }, Localization.Languages);
    }

    /// <summary>
    /// A leading byte order mark and blank lines are ignored, and the later of two rows with one
    /// key wins. A written \n becomes a line break. Doubled quotes shrink to one in the row's last
    /// cell but stay doubled when another cell follows. Inside quotes, CR LF yields two line breaks
    /// and a lone LF yields one. A row named with the suffix Mobile replaces the plain row when it
    /// has a cell for the language.
    /// </summary>
    [Theory]
    [InlineData("\uFEFFKEY,English\nk,plain\n", "plain")]
    [InlineData("KEY,English\r\n\r\nk,first\r\nk,second\r\n", "second")]
    [InlineData("KEY,English\nk,line\\none\n", "line\none")]
    [InlineData("KEY,English\nk,\"a\"\"b\"\n", "a\"b")]
    [InlineData("KEY,English,German\nk,\"a\"\"b\",x\n", "a\"\"b")]
    [InlineData("KEY,English\nk,\"one, two\r\nthree\"\n", "one, two\n\nthree")]
    [InlineData("KEY,English\nk,\"one\nthree\"\n", "one\nthree")]
    [InlineData("KEY,English\nk,,\n", "")]
    [InlineData("KEY,English\nk,\n", "k")]
    [InlineData("KEY,English\nk,desk\nk Mobile,phone\n", "phone")]
    [InlineData("KEY,English,German\nk,desk\nk Mobile\n", "desk")]
    public void The_table_reads_its_cells_as_written(string csv, string expected)
    {
        using var ui = new UiScene(content: ("Localization.csv", csv));
        Localization.SetLanguage("English");

        Assert.Equal(expected, Localization.Get("k"));
        // The heading row can be looked up like any other, and its cell in a language's column is
        // the language's name.
        Assert.Equal("English", Localization.Get(Localization.KeyColumn));
    }

    [Fact]
    public void A_mobile_row_wins_only_in_a_column_it_fills()
    {
        // The mobile row ends after English, so it has no German cell and the plain row's text is
        // used there.
        using var ui = new UiScene(content: ("Localization.csv", "KEY,English,German\nk,desk,Tisch\nk Mobile,phone\n"));
        Localization.SetLanguage("German");
        Assert.Equal("Tisch", Localization.Get("k"));
        Localization.SetLanguage("English");
        Assert.Equal("phone", Localization.Get("k"));
    }

    [Fact]
    public void A_heading_of_one_cell_loads_nothing_and_texts_are_their_keys()
    {
        // Without a second heading there is no language column, so the row below has nowhere to
        // put its text.
        using var ui = new UiScene(content: ("Localization.csv", "KEY\nk,desk\n"));
        Localization.SetLanguage("English");

        Assert.Equal("k", Localization.Get("k"));
        Assert.Empty(Localization.Languages);
    }

    [Fact]
    public void The_language_selected_is_remembered_read_back_before_any_selection_and_forgotten_when_empty()
    {
        using var ui = new UiScene(content: ("Localization.csv", Csv));
        Preferences preferences = Engine.Current!.Preferences;
        // Written to the preferences directly, without SetLanguage, so the first Get must pick up
        // the stored language by itself.
        preferences.SetString(Localization.LanguagePreference, "Russian");
        Assert.Equal("Играть", Localization.Get("ui-play"));

        Localization.SetLanguage("German");
        Assert.Equal("German", preferences.GetString(Localization.LanguagePreference));
        Localization.SetLanguage("Italian");
        // Italian has no column, so it is not stored and German stays in the preferences. Lookups
        // nevertheless give keys now, not German text.
        Assert.Equal(("German", "ui-play"), (preferences.GetString(Localization.LanguagePreference), Localization.Get("ui-play")));
        // An empty name removes the preference instead of storing an empty text, and lookups go on
        // giving keys.
        Localization.SetLanguage(string.Empty);
        Assert.False(preferences.HasKey(Localization.LanguagePreference));
        Assert.Equal("ui-play", Localization.Get("ui-play"));
    }

    [Fact]
    public void Live_labels_with_keys_relabel_when_the_language_changes()
    {
        using var ui = new UiScene(content: ("Localization.csv", Csv));
        UiLabel play = ui.Add<UiLabel>("Play");
        play.Key = "ui-play";
        UiLabel quit = ui.Add<UiLabel>("Quit");
        quit.Key = "ui-quit";
        UiLabel hidden = ui.Add<UiLabel>("Hidden");
        hidden.Key = "ui-play";
        // Inactive during the change of language. Its text is checked after it is active again, so
        // it may catch up as late as that moment.
        hidden.GameObject.SetActive(false);
        UiLabel fixedText = ui.Add<UiLabel>("Fixed");
        fixedText.Text = "Version 1";

        Localization.SetLanguage("Russian");

        Assert.Equal("Играть", play.Text);
        // An empty cell blanks the label; there is no fallback to the key or to English.
        Assert.Equal(string.Empty, quit.Text);
        Assert.Equal("Version 1", fixedText.Text);
        hidden.GameObject.SetActive(true);
        Assert.Equal("Играть", hidden.Text);
    }

    [Fact]
    public void The_shipped_table_has_every_language_column_and_the_boot_keys_in_English()
    {
        // Climbs five levels from the test's output folder to reach the source tree, so the path
        // depends on how deep the build output lies.
        Localization.Load(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "../../../../../src/Content/Localization.csv")));

        Assert.Equal(new[] { "English", "Russian", "Italian", "German", "French", "Spanish", "Portuguese", "Turkish", "Polish", "Indonesian", "Thai", "Korean", "Japanese" }, Localization.Languages);
        foreach (string key in Enumerable.Range(0, 10).Select(i => "tip_text_" + i).Concat(new[] { "ui-no_errors", "ui-errors_count", "ui-current_error" }))
        {
            Assert.True(Localization.Has(key), key);
            // Get falls back to the key, so a result equal to the key would mean there is no text
            // for it.
            Assert.NotEqual(key, Localization.Get(key));
        }
    }
}
