/*
 * Plays the game twice over one data directory: the first run makes a real save in slot 0, the
 * file is then damaged on disk, and the second run asks for a new game in that slot. The file's
 * bytes are compared after the cancel and after the next save, to show when it may change and
 * where the damaged copy ends up.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.Tests.Saving;
using static Driftisle.Tests.MainMenu.MenuRun;

namespace Driftisle.Tests.MainMenu;

/// <summary>A new game asked for over a slot whose world save is damaged, in a second run of the game.</summary>
public sealed class DamagedSlotNewGameTests : IDisposable
{
    private const string Confirm = Dialogs + UiConfirmStartNewGameDialogView.DIALOG_NAME + "/Content/";

    /// <summary>
    /// A fresh name for each test instance keeps runs apart; both boots share it, and Dispose
    /// deletes it after the test method has released them.
    /// </summary>
    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "driftisle-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dataDirectory))
        {
            Directory.Delete(dataDirectory, true);
        }
    }

    [Fact]
    public void New_game_on_a_damaged_slot_asks_first_and_starts_in_that_slot_keeping_the_damaged_file()
    {
        using (GameBoot first = BootToMenu(dataDirectory))
        {
            StartSandbox(first, newGame: true);
            WaitForLevel(first);
            ExitToMenu(first);
            // Saves are written from a queue, so the run goes on until it is empty; otherwise the
            // file read below could be absent or out of date.
            first.RunUntil(() => !SaveFileStore.GetInstance().HasPendingWrites, "the queued writes");
        }

        string world = Path.Combine(dataDirectory, SaveFileStore.PrivateDirectoryName, "sandbox_world_0" + SaveFileStore.FileExtension);
        byte[] damaged = EntryDamage.Apply("negative length", File.ReadAllBytes(world));
        File.WriteAllBytes(world, damaged);

        using GameBoot boot = BootToMenu(dataDirectory);
        Tap(boot, SandboxButton);
        Tap(boot, Slots + "NewGameButton");
        Assert.True(IsOpen(UiConfirmStartNewGameDialogView.DIALOG_NAME));
        // The question alone must not start anything; the start is running only after the accept
        // further down.
        Assert.False(Controller.IsStartRunning);
        Tap(boot, Confirm + "CancelButton");
        Assert.True(IsOpen(UiSelectSaveGameSlotToLoadGameDialogView.DIALOG_NAME));
        // Cancelling leaves the file byte for byte as it was, and the slot dialog stays open, so
        // New Game can be tapped again directly.
        Assert.Equal(damaged, File.ReadAllBytes(world));

        Tap(boot, Slots + "NewGameButton");
        Tap(boot, Confirm + "AcceptButton");
        Assert.True(Controller.IsStartRunning);
        WaitForLevel(boot);

        SaveLoadManager saves = SaveLoadManager.Instance!;
        Assert.Equal((0, GameMode.Sandbox), (saves.ActiveSlot, saves.ActiveGameMode));
        // The synchronous save has finished when Post returns, so its result and the files can be
        // checked without running more frames.
        EventBus.GetInstance().Post(new EventBusMessage(Topic.SaveGame, SaveLoadManager.SaveGameSyncMessageName, null));
        Assert.True(saves.LastSyncSaveSucceeded);
        Assert.True(saves.IsSlotReadable(0, GameMode.Sandbox));
        Assert.NotEqual(damaged, File.ReadAllBytes(world));
        // The damaged bytes survive beside the new save, under the same name plus the damaged
        // suffix.
        Assert.Equal(damaged, File.ReadAllBytes(world + SaveFileStore.DamagedSuffix));
    }
}
