using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.Platform;
using Driftisle.Platform.Json;
using static Driftisle.Tests.MainMenu.MenuRun;
using static Driftisle.Tests.Saving.SaveTestData;

namespace Driftisle.Tests.Saving;

/// <summary>
/// Saved games that decrypt and parse but hold what the game never writes, left in the data directory between two
/// runs of the real game: the second run continues the slot as the player would, and the file the player had is
/// never lost.
/// </summary>
public sealed class HostileSaveGameTests : IDisposable
{
    private readonly TestDataDirectory directory = new();

    private string DataDirectory => directory.Path;

    public void Dispose() => directory.Dispose();

    [Fact]
    public void A_restore_that_fails_marks_the_slot_damaged_keeps_the_file_and_returns_to_the_menu()
    {
        // The loot budgets are read as a map while the player is restored, after the world has been made.
        byte[] hostile = PlayAndRewrite(game => game.GetObject("PlayerSaveModel").Set("loot_amount", "budgets"));

        GameBoot boot = BootToMenu(DataDirectory);
        StartSandbox(boot, newGame: false);
        boot.RunUntil(() => Controller.MainMenuPanel != null && !Controller.IsStartRunning, "the menu again", 900);
        boot.Host.RunSeconds(2);

        Assert.False(GlobalWorldController.Instance!.HasWorld);
        Assert.False(Manager.IsSlotReadable(0, GameMode.Sandbox));
        Assert.Contains(boot.Errors, e => e.StartsWith("Save slot " + Slot(0) + " could not be restored", StringComparison.Ordinal));
        string path = Store.GetFilePath(Slot(0));
        Assert.Equal(hostile, File.ReadAllBytes(path + SaveFileStore.DamagedSuffix));

        // Closing the window afterwards writes nothing over the slot either.
        Application.Quit();
        boot.Dispose();
        Assert.Equal(hostile, File.ReadAllBytes(path));
    }

    [Theory]
    [InlineData("AllScenesSaveModel", "null")]
    [InlineData("AllScenesSaveModel", "\"scenes\"")]
    [InlineData("AllScenesSaveModel", "[]")]
    [InlineData("PlayerSaveModel", "null")]
    [InlineData("PlayerSaveModel", "7")]
    [InlineData("GameWorldSaveModel", "[1]")]
    [InlineData("PlayerSaveModel/LogoutTsBinary", "9223372036854775807")]
    [InlineData("PlayerSaveModel/LogoutTsBinary", "\"noon\"")]
    public void A_top_level_record_of_the_wrong_kind_shows_as_damaged_and_is_neither_continued_nor_written_over(string record, string value)
    {
        byte[] hostile = PlayAndRewrite(game =>
        {
            string[] path = record.Split('/');
            (path.Length == 1 ? game : game.GetObject(path[0])).Set(path[^1], JsonValue.Parse(value));
        });

        using GameBoot boot = BootToMenu(DataDirectory);
        Tap(boot, SandboxButton);
        Assert.False(Manager.IsSlotReadable(0, GameMode.Sandbox));
        Assert.False(UiInput.CanTap(boot.Engine, Slots + "ContinueButton", out _), "continue takes taps on a damaged slot");
        boot.Host.RunSeconds(2);

        Assert.False(Controller.IsStartRunning);
        Assert.Equal(hostile, File.ReadAllBytes(Store.GetFilePath(Slot(0))));
        Assert.DoesNotContain(boot.Log, l => l.Type == LogType.Exception);
    }

    /// <summary>
    /// A first run that plays a new sandbox game in slot 0 and leaves to the menu; then the slot's world save is
    /// rewritten through the change. Returns the rewritten file's bytes.
    /// </summary>
    private byte[] PlayAndRewrite(Action<JsonValue> change)
    {
        using (GameBoot first = BootToMenu(DataDirectory))
        {
            StartSandbox(first, newGame: true);
            WaitForLevel(first);
            ExitToMenu(first);
            WaitForWrites(first);
            JsonValue game = JsonValue.Parse(Read(Slot(0)));
            change(game);
            Store.WriteNow(Slot(0), game.ToJson(), Pw);
            return File.ReadAllBytes(Store.GetFilePath(Slot(0)));
        }
    }
}
