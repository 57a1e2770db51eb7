/*
 * Plays the game twice on one data directory, with files damaged in between. PlayAndLeave makes a
 * real save and closes the first game, Damage spoils one entry and returns its bytes, and a second
 * boot then meets the spoiled file. The returned bytes are the yardstick: they must be found
 * unchanged, either in a copy with the damaged suffix or in the slot itself. One further test
 * counts how often the slot dialog reads a slot.
 */
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.CoreScripts.ShopManagement;
using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.Platform;
using Driftisle.Platform.Json;
using static Driftisle.Tests.MainMenu.MenuRun;
using static Driftisle.Tests.Saving.SaveTestData;

namespace Driftisle.Tests.Saving;

/// <summary>
/// Damaged entries left in the data directory between two runs of the real game: the second run boots, shows the
/// slots and continues (or refuses to) as the player would, and keeps every damaged file.
/// </summary>
public sealed class DamagedEntryGameTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each case, so each gets a directory of its own
    /// and no case sees another's files.
    /// </summary>
    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "driftisle-test-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Runs after the test method has ended and its game has been disposed, so the directory is
    /// removed only once the game is closed.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(dataDirectory))
        {
            Directory.Delete(dataDirectory, true);
        }
    }

    [Theory]
    [InlineData("money", "negative length")]
    [InlineData("money", "all zero bytes")]
    [InlineData("soft coins", "negative length")]
    [InlineData("soft coins", "zero length prefix")]
    [InlineData("metadata", "negative length")]
    [InlineData("metadata", "cut in half")]
    public void A_damaged_entry_is_kept_aside_and_the_saved_game_continues_and_saves(string kind, string damage)
    {
        PlayAndLeave();
        // Turns the case's label into the name of the entry on disk; any label but the two wallets
        // means the metadata of sandbox slot 0.
        string entry = kind switch
        {
            "money" => MoneyWallet.EntryName,
            "soft coins" => SoftCoinWallet.EntryName,
            _ => "sandbox_world_0" + "_METADATA",
        };
        // Must happen before the second boot, which is the first to read the entry in its damaged
        // state.
        byte[] damaged = Damage(entry, damage);

        using GameBoot boot = BootToMenu(dataDirectory);
        StartSandbox(boot, newGame: false);
        WaitForLevel(boot);
        // Asks for a save through the event bus, so the run also proves that the game can still
        // write after meeting the damaged entry.
        EventBus.GetInstance().Post(new EventBusMessage(Topic.SaveGame, SaveLoadManager.SaveGameSyncMessageName, null));
        WaitForWrites(boot);

        Assert.False(Manager.GetSavedGame().IsNewGame);
        // The copy must match byte for byte, so the player's data stays as it was found.
        Assert.Equal(damaged, File.ReadAllBytes(Store.GetFilePath(entry) + SaveFileStore.DamagedSuffix));
        Assert.Contains(boot.Errors, e => e.StartsWith("Save entry " + entry + " is damaged", StringComparison.Ordinal));
        Assert.DoesNotContain(boot.Log, l => l.Type == LogType.Exception || l.Message.Contains("could not be written", StringComparison.Ordinal));
        // Checks the top-level keys and their order, to show that a whole saved game was written
        // and not a part of one.
        Assert.Equal(new[] { "PlayerSaveModel", "AllScenesSaveModel", "GameWorldSaveModel", "game_name" }, JsonValue.Parse(Read(Slot(0))).Keys);
        Assert.True(Manager.IsSlotReadable(0, GameMode.Sandbox));
    }

    [Theory]
    [InlineData("negative length")]
    [InlineData("all zero bytes")]
    [InlineData("zero length prefix")]
    [InlineData("empty file")]
    public void A_damaged_world_save_shows_as_damaged_and_is_neither_continued_nor_written_over(string damage)
    {
        PlayAndLeave();
        byte[] damaged = Damage("sandbox_world_0", damage);

        using GameBoot boot = BootToMenu(dataDirectory);
        Tap(boot, SandboxButton);
        UiSelectSaveGameSlotToLoadGameDialogView dialog = SlotDialog();
        // Compares with the localized text for a corrupted slot, so the test holds whatever the
        // wording or language.
        Assert.Equal(
            Localization.Get(UiSelectSaveGameSlotToLoadGameDialogView.CORRUPTED_SLOT_KEY),
            dialog.SlotButtons[0].GetElement<UiLabel>(ButtonElementType.MainLabel)!.Text);
        Assert.False(UiInput.CanTap(boot.Engine, Slots + "ContinueButton", out _), "continue takes taps on a damaged slot");
        // Gives the game two seconds to start or write something by mistake before the checks that
        // nothing happened.
        boot.Host.RunSeconds(2);

        Assert.False(Controller.IsStartRunning);
        Assert.Equal("MainMenuScene", boot.Engine.Scenes.ActiveScene.Name);
        // Here the slot's own file is read, without the damaged suffix: a world save that cannot
        // be read must stay in place.
        Assert.Equal(damaged, File.ReadAllBytes(Store.GetFilePath(Slot(0))));
        Assert.DoesNotContain(boot.Log, l => l.Type == LogType.Exception);
    }

    [Theory]
    [InlineData("negative length")]
    [InlineData("cut in half")]
    [InlineData("zero length prefix")]
    [InlineData("no saved game")]
    public void A_damaged_old_world_save_is_kept_aside_and_the_game_boots_to_the_menu(string damage)
    {
        // No first run is played in this test, so the directory has to be made before the old
        // entry can be put into it.
        string pFiles = Directory.CreateDirectory(Path.Combine(dataDirectory, SaveFileStore.PrivateDirectoryName)).FullName;
        string path = Path.Combine(pFiles, SaveLoadManager.LegacyWorldEntryName + SaveFileStore.FileExtension);
        // Encodes the entry with the separate test encoder, using the world password, salt and IV
        // from the current settings, so that before any damage the game could decode it.
        byte[] valid = IndependentEntryFormat.Encode(
            damage == "no saved game" ? "{\"game_name\":\"Old\"}" : WorldSave(Clock, "Old"),
            SaveSettings.Current.WorldPassword,
            SaveSettings.Current.Salt.ToArray(),
            SaveSettings.Current.Iv.ToArray());
        // In the "no saved game" case the bytes stay valid and only the content is at fault: the
        // JSON holds a name and no world. The other cases spoil the encoded bytes.
        byte[] damaged = damage == "no saved game" ? valid : EntryDamage.Apply(damage, valid);
        File.WriteAllBytes(path, damaged);

        using GameBoot boot = BootToMenu(dataDirectory);

        Assert.Equal(damaged, File.ReadAllBytes(path + SaveFileStore.DamagedSuffix));
        // The damaged world must not turn up as a save in slot 0, which is then free for the new
        // game started below.
        Assert.False(Manager.HasSlotSave(0, GameMode.Sandbox));
        Assert.Contains(boot.Errors, e => e.StartsWith("Save entry WorldData is damaged", StringComparison.Ordinal) && e.EndsWith("it is not imported", StringComparison.Ordinal));
        StartSandbox(boot, newGame: true);
        WaitForLevel(boot);
        Assert.DoesNotContain(boot.Log, l => l.Type == LogType.Exception);
    }

    [Fact]
    public void The_slot_dialog_reads_a_slot_once_and_continue_starts_from_what_it_read()
    {
        PlayAndLeave();
        using GameBoot boot = BootToMenu(dataDirectory);
        var reads = new List<string>();
        // Hooked up after the boot, so only reads made from the dialog onwards are listed.
        Store.EntryRead = reads.Add;

        Tap(boot, SandboxButton);
        Tap(boot, Slots + "BackButton");
        Tap(boot, SandboxButton);
        Tap(boot, Slots + "ContinueButton");
        WaitForLevel(boot);

        // Opening the dialog twice and continuing must together read the slot a single time; a
        // second read on reopening or on continue would give 2.
        Assert.Equal(1, reads.Count(r => r == Slot(0)));
        Assert.False(Manager.GetSavedGame().IsNewGame);
        Store.EntryRead = null;
    }

    /// <summary>
    /// Skips released views, so after the dialog has been closed and opened again the live one is
    /// found. The result is not checked for null here and callers rely on the dialog being open.
    /// </summary>
    private static UiSelectSaveGameSlotToLoadGameDialogView SlotDialog() =>
        (UiSelectSaveGameSlotToLoadGameDialogView)DisplayManager.Instance!.CurrentScreen()!.DialogViews
            .Find(d => d.ViewName == UiSelectSaveGameSlotToLoadGameDialogView.DIALOG_NAME && !d.IsReleased)!;

    /// <summary>A first run: a new sandbox game in slot 0, both wallets changed, then back to the menu and closed.</summary>
    private void PlayAndLeave()
    {
        using GameBoot first = BootToMenu(dataDirectory);
        StartSandbox(first, newGame: true);
        WaitForLevel(first);
        // The amounts give both wallets something to store, so their entries exist on disk for
        // Damage to spoil. The using ends with this method, which closes the first game before a
        // test touches its files.
        MoneyWallet.GetInstance().SetAmount(40, 40);
        SoftCoinWallet.GetInstance().SetAmount(7, 7);
        ExitToMenu(first);
        WaitForWrites(first);
    }

    /// <summary>Damages the entry's file left by the first run and returns the damaged bytes.</summary>
    private byte[] Damage(string entry, string damage)
    {
        // Builds the path from the data directory itself, as no game is running at this point to
        // ask for it.
        string path = Path.Combine(dataDirectory, SaveFileStore.PrivateDirectoryName, entry + SaveFileStore.FileExtension);
        byte[] damaged = EntryDamage.Apply(damage, File.ReadAllBytes(path));
        File.WriteAllBytes(path, damaged);
        return damaged;
    }
}
