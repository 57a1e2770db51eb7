using Driftisle.Platform;

namespace Driftisle.Tests.UI;

public sealed class LocalizationTests
{
    private const string Csv =
        "KEY,English,Russian,German\n" +
        "ui-play,Play,Играть,Spielen\n" +
        "ui-quit,Quit,,Beenden\n" +
        "ui-hello,\"Hello, friend\",\"Привет, \"\"друг\"\"\",\n";

    [Theory]
    [InlineData("English", "ui-play", "Play")]
    [InlineData("Russian", "ui-play", "Играть")]
    [InlineData("Russian", "ui-quit", "Quit")]
    [InlineData("Russian", "ui-hello", "Привет, \"друг\"")]
    [InlineData("German", "ui-hello", "Hello, friend")]
    [InlineData("Italian", "ui-play", "Play")]
    [InlineData("Russian", "ui-missing", "ui-missing")]
    public void A_key_gives_the_language_s_text_then_English_then_itself(string language, string key, string expected)
    {
        using var ui = new UiScene(content: ("Localization.csv", Csv));
        Localization.SetLanguage(language);

        Assert.Equal(expected, Localization.Get(key));
        Assert.Equal(new[] { "English", "Russian", "German" }, Localization.Languages);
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
        hidden.GameObject.SetActive(false);
        UiLabel fixedText = ui.Add<UiLabel>("Fixed");
        fixedText.Text = "Version 1";

        Localization.SetLanguage("Russian");

        Assert.Equal("Играть", play.Text);
        Assert.Equal("Quit", quit.Text);
        Assert.Equal("Version 1", fixedText.Text);
        hidden.GameObject.SetActive(true);
        Assert.Equal("Играть", hidden.Text);
    }

    [Fact]
    public void The_shipped_table_has_every_language_column_and_the_boot_keys_in_English()
    {
        Localization.Load(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "../../../../../src/Content/Localization.csv")));

        Assert.Equal(new[] { "English", "Russian", "Italian", "German", "French", "Spanish", "Portuguese", "Turkish", "Polish", "Indonesian", "Thai", "Korean", "Japanese" }, Localization.Languages);
        foreach (string key in Enumerable.Range(0, 10).Select(i => "tip_text_" + i).Concat(new[] { "ui-no_errors", "ui-errors_count", "ui-current_error" }))
        {
            Assert.True(Localization.Has(key), key);
            Assert.NotEqual(key, Localization.Get(key));
        }
    }
}
