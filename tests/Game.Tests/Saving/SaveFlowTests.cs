/*
 * Drives the save manager of a booted game through messages on the SaveGame topic and judges it by
 * what the store holds on disk or still has queued. Tests that compare times replace the game
 * clock, while the autosave interval is measured in engine time by running frames. Queued writes
 * finish only as the game runs on, so tests wait for them before reading the files. SaveMoments
 * and AssertSavedAt turn repeated autosaves into a list of times and check it; the closing tests
 * read the disk from inside the quit hook.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.CoreScripts.ShopManagement;
using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.Platform;
using Driftisle.Platform.Json;
using Driftisle.Tests.World;
using static Driftisle.Tests.Saving.SaveTestData;

namespace Driftisle.Tests.Saving;

/// <summary>The saves of a running game: the sync save, the autosave and its interval, and the save on closing.</summary>
public sealed class SaveFlowTests
{
    [Fact]
    public void SaveGameSync_writes_the_world_save_and_its_metadata_at_once()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        // A clock that stands still makes the logout time in both files predictable.
        GameTimeController.OverrideUtcNowForTests(() => Clock);
        SavedGameData game = StartGame(1);

        Post(SaveLoadManager.SaveGameSyncMessageName);

        // No frame runs between the message and this read, so the write must be finished when Post
        // returns.
        JsonValue saved = JsonValue.Parse(Read(Slot(1)));
        Assert.Equal(new[] { "PlayerSaveModel", "AllScenesSaveModel", "GameWorldSaveModel", "game_name" }, saved.Keys);
        Assert.Equal(Clock.ToBinary(), saved["PlayerSaveModel"]!["LogoutTsBinary"]!.AsLong);
        // The clock hasn't moved, so the model serialized again now must give the very text on
        // disk.
        Assert.Equal(game.ToJson().ToJson(), Read(Slot(1)));
        Assert.Equal(MetadataText(Clock, "SavedGame"), Read(Metadata(1)));
        Assert.False(game.IsNewGame);
        Assert.False(Store.HasPendingWrites);
    }

    [Theory]
    [InlineData(SaveLoadManager.SaveGameSyncMessageName)]
    [InlineData(SaveLoadManager.EnableAutoSaveMessageName)]
    public void Without_a_running_game_nothing_is_saved(string message)
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();

        Post(message);
        // Gives an autosave that had wrongly started the time to queue and land its write.
        boot.Host.RunSeconds(1);

        Assert.Empty(Directory.EnumerateFiles(Store.BaseDirectory));
        Assert.DoesNotContain(boot.Errors, e => e.Contains("Save", StringComparison.Ordinal));
    }

    [Fact]
    public void The_autosave_saves_at_once_and_then_every_30_seconds()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        StartGame(0);
        // Taken before the message, so the moments below count from when the autosave was switched
        // on.
        float enabledAt = boot.Engine.Time.Time;

        Post(SaveLoadManager.EnableAutoSaveMessageName);

        // World and metadata are both queued before any frame runs, which shows that the first
        // save doesn't wait for the interval.
        Assert.Equal(1, Store.PendingWriteCount(Slot(0)));
        Assert.Equal(1, Store.PendingWriteCount(Metadata(0)));
        WaitForWrites(boot);
        Assert.True(Store.Exists(Slot(0)));
        Assert.True(Store.Exists(Metadata(0)));
        // The first save isn't in the list, because SaveMoments deletes its metadata before it
        // starts to watch. 65 seconds leave room for the saves at 30 and 60 and no third.
        AssertSavedAt(new[] { 30f, 60f }, SaveMoments(boot, enabledAt, 65f));
    }

    [Fact]
    public void A_second_EnableAutoSave_saves_at_once_and_restarts_the_interval()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        StartGame(0);
        Post(SaveLoadManager.EnableAutoSaveMessageName);
        boot.Host.RunSeconds(20);
        // With the old metadata gone, the file found below can only come from the second message.
        Store.Delete(Metadata(0));
        float restartedAt = boot.Engine.Time.Time;

        Post(SaveLoadManager.EnableAutoSaveMessageName);
        WaitForWrites(boot);

        Assert.True(Store.Exists(Metadata(0)));
        // Had the first interval lived on, it would save 10 and 40 seconds after the restart, both
        // within the 45 watched.
        AssertSavedAt(new[] { 30f }, SaveMoments(boot, restartedAt, 45f));
    }

    [Fact]
    public void DisableAutoSave_stops_the_autosave_and_drops_its_queued_write()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        StartGame(0);

        Post(SaveLoadManager.EnableAutoSaveMessageName);
        // Sent before any frame runs, while the first save is still in the queue.
        Post(SaveLoadManager.DisableAutoSaveMessageName);
        WaitForWrites(boot);

        Assert.False(Store.Exists(Slot(0)));
        Assert.Empty(SaveMoments(boot, boot.Engine.Time.Time, 65f));
    }

    [Theory]
    [InlineData(SaveLoadManager.SaveGameSyncMessageName)]
    [InlineData(SaveLoadManager.EnableAutoSaveMessageName)]
    public void The_world_save_and_its_metadata_carry_the_same_logout_time(string message)
    {
        using GameBoot boot = OnBigIslandWithoutAutosave();
        DateTime now = Clock;
        // Each reading of the clock moves it on by 7 ms, so the two files agree only if one
        // reading serves both.
        GameTimeController.OverrideUtcNowForTests(() => now = now.AddMilliseconds(7));

        Post(message);
        WaitForWrites(boot);

        long world = JsonValue.Parse(Read(Slot(0)))["PlayerSaveModel"]!["LogoutTsBinary"]!.AsLong;
        Assert.Equal(world, JsonValue.Parse(Read(Metadata(0)))["logout_time"]!.AsLong);
        // Shows that the time came from the moving clock, whose first reading is already past
        // Clock.
        Assert.True(DateTime.FromBinary(world) > Clock);
    }

    [Fact]
    public void A_queued_save_whose_world_cannot_be_written_leaves_the_slot_metadata_as_it_was()
    {
        using GameBoot boot = OnBigIslandWithoutAutosave();
        // A good save first, so that there is a matching pair of files to compare with.
        Post(SaveLoadManager.SaveGameSyncMessageName);
        string before = Read(Metadata(0));
        long worldBefore = JsonValue.Parse(Read(Slot(0)))["PlayerSaveModel"]!["LogoutTsBinary"]!.AsLong;
        // Three years on, metadata written by the failed save would differ plainly from the old.
        GameTimeController.OverrideUtcNowForTests(() => Clock.AddYears(3));

        // Where the world's temporary file would go stands a folder: its write fails as on a full disk.
        Directory.CreateDirectory(Store.GetFilePath(Slot(0)) + SaveFileStore.TemporarySuffix);
        Manager.SaveQueued();
        WaitForWrites(boot);

        Assert.Contains(boot.Errors, e => e.Contains("could not be written", StringComparison.Ordinal));
        Assert.Equal(before, Read(Metadata(0)));
        // The metadata still names the logout time of the world that is on disk.
        Assert.Equal(worldBefore, JsonValue.Parse(Read(Metadata(0)))["logout_time"]!.AsLong);
    }

    /// <summary>A new game on the big island whose start-up saves have landed and whose autosave is off.</summary>
    private static GameBoot OnBigIslandWithoutAutosave()
    {
        // The order matters: the autosave is switched off once the level is up, and only then are
        // the remaining writes awaited. One landing later would mix with the files the calling
        // test looks at.
        var boot = GameBoot.ToMainMenu();
        WorldRun.Start(boot);
        WorldRun.WaitForLevel(boot, WorldRun.BigIsland);
        Post(SaveLoadManager.DisableAutoSaveMessageName);
        WaitForWrites(boot);
        return boot;
    }

    [Fact]
    public void A_scene_record_not_loaded_is_saved_as_it_was_read_and_the_loaded_level_afresh()
    {
        using GameBoot boot = OnBigIslandWithoutAutosave();
        GameTimeController.OverrideUtcNowForTests(() => Clock);
        SavedGameData game = Manager.GetSavedGame();
        // Brings the running level's record into the saved game, so that its text can be reused
        // below as the record of an island that isn't loaded.
        Manager.GatherSavedGame();
        string stored = game.AllScenesSaveModel!.ScenesData[WorldRun.BigIsland].ToJson().ToJson();
        SceneSaveModel other = SceneSaveModel.FromJson(JsonValue.Parse(stored), WorldRun.BaseIsland);
        game.AllScenesSaveModel.ScenesData[WorldRun.BaseIsland] = other;
        // Read back from text as the saved file is, so a -0 written by the tree reads as the 0 the file gives.
        string expected = JsonValue.Parse(other.ToJson().ToJson()).ToJson();

        var saved = new List<JsonValue>();
        // Two saves an hour apart: the record not loaded must come through both unchanged, while
        // the loaded level's LastEnterTime follows the clock each time.
        foreach (DateTime now in new[] { Clock.AddHours(1), Clock.AddHours(2) })
        {
            GameTimeController.OverrideUtcNowForTests(() => now);
            Manager.SaveQueued();
            // Each save has to land before it is read and before the next is queued.
            WaitForWrites(boot);
            saved.Add(JsonValue.Parse(Read(Slot(0)))["AllScenesSaveModel"]!["ScenesData"]!);
        }

        Assert.All(saved, scenes => Assert.Equal(expected, scenes[WorldRun.BaseIsland]!.ToJson()));
        Assert.Equal(
            new[] { Clock.AddHours(1).ToBinary(), Clock.AddHours(2).ToBinary() },
            saved.Select(scenes => scenes[WorldRun.BigIsland]!["LastEnterTime"]!.AsLong));
    }

    [Fact]
    public void A_sync_save_wins_over_an_autosave_still_being_encrypted()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        SavedGameData game = StartGame(2);
        // Three million characters keep the autosave's encryption busy long enough for the sync
        // save to overtake it.
        game.GameWorldSaveModel = new GameWorldSaveModel(JsonValue.NewObject().Add("filler", new string('w', 3_000_000)));
        game.GameName = "autosave";
        Post(SaveLoadManager.EnableAutoSaveMessageName);
        Assert.Equal(1, Store.PendingWriteCount(Slot(2)));

        game.GameName = "sync";
        Post(SaveLoadManager.SaveGameSyncMessageName);
        // Collects the name on disk at each check until the queue is empty, so an autosave that
        // replaced the file even briefly would leave "autosave" in the set.
        var names = new HashSet<string?>();
        boot.RunUntil(
            () =>
            {
                names.Add(JsonValue.Parse(Read(Slot(2))).GetString("game_name"));
                return !Store.HasPendingWrites;
            },
            "the autosave's completion");

        Assert.Equal(new[] { "sync" }, names);
        Assert.Equal("sync", JsonValue.Parse(Read(Metadata(2))).GetString("game_name"));
    }

    [Fact]
    public void Closing_during_a_game_saves_as_the_exit_dialog_does_and_finishes_the_queued_writes()
    {
        var boot = GameBoot.Start();
        boot.RunUntilReady();
        GameTimeController.OverrideUtcNowForTests(() => Clock);
        SavedGameData game = StartGame(0);
        game.GameName = "closing";
        MoneyWallet.GetInstance().SetAmount(77, 77);
        // The wallet's write must still be queued here, or the test wouldn't show that closing
        // finishes it.
        Assert.Equal(1, Store.PendingWriteCount(MoneyWallet.EntryName));
        // Subscribed only now, so it records the messages of the closing alone.
        var syncs = new MessageRecorder(Topic.SaveGame);
        (string World, string Money, bool Pending)? onDisk = null;
        // The disk is read while the quit hook runs: the save and the queued writes must be done
        // by then, not just after Dispose.
        Application.Quitting += () => onDisk = (Read(Slot(0)), Store.ReadNow(MoneyWallet.EntryName, SaveSettings.Current.MoneyPassword), Store.HasPendingWrites);

        Application.Quit();
        boot.Dispose();

        Assert.Equal(new (string?, object?)[] { (SaveLoadManager.SaveGameSyncMessageName, null) }, syncs.Messages);
        Assert.NotNull(onDisk);
        Assert.Equal("closing", JsonValue.Parse(onDisk.Value.World).GetString("game_name"));
        Assert.Equal("77", onDisk.Value.Money);
        Assert.False(onDisk.Value.Pending);
    }

    [Fact]
    public void Closing_in_the_menu_saves_no_slot_but_finishes_the_queued_wallet_write()
    {
        var boot = GameBoot.Start();
        boot.RunUntilReady();
        SoftCoinWallet.GetInstance().SetAmount(12, 12);
        (bool Slot, string Coins)? onDisk = null;
        // No game was started, so the slot must be absent, while the wallet's amount queued above
        // has to be readable already.
        Application.Quitting += () => onDisk = (Store.Exists(Slot(0)), Store.ReadNow(SoftCoinWallet.EntryName, SaveSettings.Current.SoftCoinPassword));

        Application.Quit();
        boot.Dispose();

        Assert.Equal((false, "12"), onDisk);
    }

    [Fact]
    public void A_run_that_ends_without_quitting_does_not_raise_the_quit_hook()
    {
        var boot = GameBoot.Start();
        boot.RunUntilReady();
        StartGame(0);
        bool raised = false;
        Application.Quitting += () => raised = true;

        // Disposed without Application.Quit, which is what separates this run from the closing
        // tests.
        boot.Dispose();

        Assert.False(raised);
    }

    /// <summary>
    /// The tests look at the store straight after this call, so they rely on the message being
    /// handled before Post returns.
    /// </summary>
    private static void Post(string name) => EventBus.GetInstance().Post(new EventBusMessage(Topic.SaveGame, name, null));

    /// <summary>
    /// Runs frames until the given seconds after the start and lists when (after the start) a metadata write was
    /// asked for: queued, or already written by the end of the frame. A written entry is deleted for the next one.
    /// </summary>
    private static List<float> SaveMoments(GameBoot boot, float start, float seconds)
    {
        var moments = new List<float>();
        // Clears what an earlier save left, which would otherwise count as a save in the first
        // frame.
        Store.Delete(Metadata(0));
        // Stays true from the frame a save is first seen until its file is deleted. A write queued
        // for five frames thus adds one moment, not five.
        bool saving = false;
        while (boot.Engine.Time.Time - start < seconds)
        {
            boot.Tick();
            bool queued = Store.PendingWriteCount(Metadata(0)) > 0;
            // The file is checked as well as the queue, since a write can be queued and finished
            // within a single tick.
            if ((queued || Store.Exists(Metadata(0))) && !saving)
            {
                moments.Add(boot.Engine.Time.Time - start);
                saving = true;
            }

            // Deleted only once nothing is queued, so the file can't come back from the same save
            // and be counted twice.
            if (!queued && Store.Exists(Metadata(0)))
            {
                Store.Delete(Metadata(0));
                saving = false;
            }
        }

        return moments;
    }

    /// <summary>One save per expected moment, each within a few frames after it.</summary>
    private static void AssertSavedAt(float[] expected, List<float> moments)
    {
        // The count comes first, so an extra save fails the test even when the expected ones are
        // on time.
        Assert.Equal(expected.Length, moments.Count);
        for (int i = 0; i < expected.Length; i++)
        {
            // A save may be late by up to 0.1 seconds, as it shows only at the end of a frame, but
            // never early: 30 accepts 30 to 30.1.
            Assert.InRange(moments[i], expected[i], expected[i] + 0.1f);
        }
    }
}
