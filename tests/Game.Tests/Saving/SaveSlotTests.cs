/*
 * Exercises the slot queries and the loading of SaveLoadManager against a booted game. A typical
 * test boots, writes encrypted entries straight into the store through the SaveTestData shortcuts,
 * then queries the slot or starts a game in it and looks at the result, the files and the logged
 * errors. A slot is a pair of entries, the world save and its smaller metadata, and many cases
 * turn on which of the two is missing, damaged or newer. Writing must come before the query under
 * test, since some queries rebuild metadata or move a damaged file aside to a ".damaged" name.
 */
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using static Driftisle.Tests.Saving.SaveTestData;

namespace Driftisle.Tests.Saving;

/// <summary>The slot queries of the slot dialogs: names, active slot, dates, metadata and the old world save.</summary>
public sealed class SaveSlotTests
{
    /// <summary>
    /// Indexes 0 to 3 get a numeric suffix. Slot 4 is the bare prefix, and an index below the
    /// range, such as -1, also falls back to it instead of producing "sandbox_save_-1".
    /// </summary>
    [Theory]
    [InlineData(0, "sandbox_save_0")]
    [InlineData(2, "sandbox_save_2")]
    [InlineData(3, "sandbox_save_3")]
    [InlineData(4, "sandbox_save")]
    [InlineData(-1, "sandbox_save")]
    public void A_slot_entry_is_the_prefix_and_the_index_and_slot_4_the_bare_prefix(int slot, string entry)
    {
        Assert.Equal(entry, SaveLoadManager.ComposeSlotEntryName("sandbox_save", slot));
        Assert.Equal(entry + "_METADATA", SaveLoadManager.GetMetadataEntryName(entry));
    }

    [Fact]
    public void Slot_names_come_from_the_save_prefix_of_each_game_mode()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();

        // The count covers the numbered slots 0 to 3; slot 4 lies outside it, yet it still
        // resolves to an entry and can be made active.
        Assert.Equal(4, Manager.GetSlotCount());
        foreach (GameMode mode in new[] { GameMode.Sandbox, GameMode.Story })
        {
            string prefix = GameDataRegistry.GameModes[mode].SavePrefix;
            Assert.Equal(prefix + "_2", Slot(2, mode));
            Assert.Equal(prefix + "_2_METADATA", Metadata(2, mode));
            Assert.Equal(prefix, Slot(4, mode));
        }
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(-1, false)]
    [InlineData(4, true)]
    [InlineData(0, true)]
    public void Only_slots_0_to_4_can_be_made_active(int slot, bool accepted)
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        // Begins from a slot and mode that differ from those requested below, so a refused call
        // that changed just one of the two would show.
        Manager.SetActiveSlot(2, GameMode.Sandbox);

        Assert.Equal(accepted, Manager.SetActiveSlot(slot, GameMode.Story));

        Assert.Equal(accepted ? slot : 2, Manager.ActiveSlot);
        Assert.Equal(accepted ? GameMode.Story : GameMode.Sandbox, Manager.ActiveGameMode);
        Assert.Equal(accepted ? [] : new[] { "Wrong active slot set" }, boot.Errors);
    }

    /// <summary>
    /// The 45 seconds passed in must not appear. Day, month, hour and minute are padded to two
    /// digits but the year is not: year 800 shows as "800", not "0800".
    /// </summary>
    [Theory]
    [InlineData(2024, 3, 5, 9, 7, "05 03 2024 | 09:07")]
    [InlineData(1999, 12, 31, 23, 59, "31 12 1999 | 23:59")]
    [InlineData(2030, 10, 10, 10, 10, "10 10 2030 | 10:10")]
    [InlineData(800, 1, 1, 0, 0, "01 01 800 | 00:00")]
    public void A_save_date_shows_day_month_year_hour_and_minute(int year, int month, int day, int hour, int minute, string text)
    {
        Assert.Equal(text, SaveLoadManager.FormatSaveDate(new DateTime(year, month, day, hour, minute, 45)));
    }

    [Fact]
    public void An_empty_slot_is_readable_and_its_time_is_now()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        // Taken before the query so that the returned time can be bounded on both sides without
        // fixing the clock.
        DateTime before = DateTime.Now;

        Assert.False(Manager.HasSlotSave(1, GameMode.Sandbox));
        Assert.True(Manager.IsSlotReadable(1, GameMode.Sandbox));
        DateTime time = Manager.GetSlotLogoutTime(1, GameMode.Sandbox);

        Assert.Equal(DateTimeKind.Local, time.Kind);
        Assert.InRange(time, before, DateTime.Now);
        // Asking for the time of an empty slot must not create metadata for it.
        Assert.False(Store.Exists(Metadata(1)));
    }

    /// <summary>
    /// The first time query finds no metadata, takes the logout time from the world save and writes
    /// the metadata itself. The name it writes is "SavedGame" plus the index plus one, so slot 2
    /// gives "SavedGame3" and the save's own name "Mine" is not used.
    /// </summary>
    [Fact]
    public void A_slot_without_metadata_gets_it_from_its_world_save_on_the_first_time_query()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        DateTime logout = Clock.AddDays(-2);
        Store.WriteNow(Slot(2), WorldSave(logout, "Mine"), Pw);

        Assert.True(Manager.IsSlotReadable(2, GameMode.Sandbox));
        Assert.Equal(logout.ToLocalTime(), Manager.GetSlotLogoutTime(2, GameMode.Sandbox));
        Assert.Equal(MetadataText(logout, "SavedGame3"), Read(Metadata(2)));

        // The metadata now holds a time two days later than the world save's, so getting Clock
        // back proves that existing metadata is used in preference to the save.
        Store.WriteNow(Metadata(2), MetadataText(Clock, "Renamed"), Pw);
        Assert.Equal(Clock.ToLocalTime(), Manager.GetSlotLogoutTime(2, GameMode.Sandbox));
    }

    [Fact]
    public void Metadata_without_a_logout_time_gives_the_current_utc_time()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        // Fixes the game's clock so that "now" can be compared exactly. The world save's time lies
        // nine days earlier, which shows that it is not the fallback when metadata exists but
        // lacks the time.
        GameTimeController.OverrideUtcNowForTests(() => Clock);
        Store.WriteNow(Slot(0), WorldSave(Clock.AddDays(-9), "Mine"), Pw);
        Store.WriteNow(Metadata(0), "{\"game_name\":\"Mine\"}", Pw);

        Assert.Equal(Clock.ToLocalTime(), Manager.GetSlotLogoutTime(0, GameMode.Sandbox));
    }

    [Fact]
    public void The_name_in_the_metadata_wins_over_the_name_in_the_world_save()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        Store.WriteNow(Slot(1), WorldSave(Clock, "Inside"), Pw);
        Store.WriteNow(Metadata(1), MetadataText(Clock, "Outside"), Pw);

        SavedGameData game = StartGame(1);

        Assert.Equal("Outside", game.GameName);
        Assert.False(game.IsNewGame);
        // A second request returns the same instance, so changes made through one reference are
        // seen through the other.
        Assert.Same(game, Manager.GetSavedGame());
    }

    [Fact]
    public void An_empty_active_slot_is_a_new_game()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();

        SavedGameData game = StartGame(3);

        Assert.True(game.IsNewGame);
        Assert.Equal("SavedGame", game.GameName);
        // Of the three models a new game has just the scenes one; code that takes a new game must
        // expect null for the player and the world.
        Assert.NotNull(game.AllScenesSaveModel);
        Assert.Null(game.PlayerSaveModel);
        Assert.Null(game.GameWorldSaveModel);
        Assert.Empty(boot.Errors);
    }

    /// <summary>
    /// The metadata stays intact and a healthy neighbour is written too, so the verdict has to come
    /// from the world file itself and must not spread to slot 2. Even the empty file still counts
    /// as an existing save, which keeps a damaged slot apart from an empty one.
    /// </summary>
    [Theory]
    [InlineData("cut in half")]
    [InlineData("cut by one byte")]
    [InlineData("flipped first byte")]
    [InlineData("flipped middle byte")]
    [InlineData("flipped last byte")]
    [InlineData("not Base64")]
    [InlineData("negative length")]
    [InlineData("all zero bytes")]
    [InlineData("zero length prefix")]
    [InlineData("empty file")]
    public void A_damaged_slot_is_unreadable_and_never_throws(string damage)
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        Store.WriteNow(Slot(1), WorldSave(Clock, "Mine"), Pw);
        Store.WriteNow(Metadata(1), MetadataText(Clock, "Mine"), Pw);
        Store.WriteNow(Slot(2), WorldSave(Clock, "Neighbour"), Pw);
        string path = Store.GetFilePath(Slot(1));
        File.WriteAllBytes(path, EntryDamage.Apply(damage, File.ReadAllBytes(path)));

        Assert.True(Manager.HasSlotSave(1, GameMode.Sandbox));
        Assert.False(Manager.IsSlotReadable(1, GameMode.Sandbox));
        // The returned time is left unchecked because the call only has to finish without an
        // exception.
        _ = Manager.GetSlotLogoutTime(1, GameMode.Sandbox);
        Assert.True(Manager.IsSlotReadable(2, GameMode.Sandbox));
    }

    /// <summary>
    /// Two kinds of damage are covered. The last two rows are stored as properly encrypted entries
    /// whose content is wrong, while the others alter the bytes on disk after a good write.
    /// </summary>
    [Theory]
    [InlineData("cut in half")]
    [InlineData("flipped middle byte")]
    [InlineData("flipped last byte")]
    [InlineData("not whole blocks")]
    [InlineData("negative length")]
    [InlineData("all zero bytes")]
    [InlineData("impossible date")]
    [InlineData("not an object")]
    public void Damaged_metadata_beside_a_readable_world_save_is_kept_aside_and_rebuilt_from_it(string damage)
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        DateTime logout = Clock.AddHours(-3);
        Store.WriteNow(Slot(1), WorldSave(logout, "Mine"), Pw);
        // long.MaxValue cannot be a date in the ToBinary form: the 62 bits that hold the ticks
        // give about 4.6 × 10^18, above the DateTime maximum of about 3.2 × 10^18. The other rows
        // store Clock, three hours later than the save, so a time taken from the old metadata
        // would be noticed.
        Store.WriteNow(Metadata(1), damage switch
        {
            "impossible date" => "{\"logout_time\":" + long.MaxValue + ",\"game_name\":\"Mine\"}",
            "not an object" => "[1,2]",
            _ => MetadataText(Clock, "Mine"),
        }, Pw);
        string path = Store.GetFilePath(Metadata(1));
        if (damage is not ("impossible date" or "not an object"))
        {
            File.WriteAllBytes(path, EntryDamage.Apply(damage, File.ReadAllBytes(path)));
        }

        // Read before the queries, because they move this file aside and put rebuilt metadata at
        // the same path.
        byte[] damaged = File.ReadAllBytes(path);

        Assert.True(Manager.IsSlotReadable(1, GameMode.Sandbox));
        Assert.Equal(logout.ToLocalTime(), Manager.GetSlotLogoutTime(1, GameMode.Sandbox));
        Assert.Equal(MetadataText(logout, "SavedGame2"), Read(Metadata(1)));
        Assert.Equal(damaged, File.ReadAllBytes(path + ".damaged"));
        Assert.Contains(boot.Log, l => l.Message == "Save slot " + Slot(1) + " has its metadata rebuilt from the world save");
        Assert.Contains(boot.Errors, e => e.StartsWith("Save entry " + Metadata(1) + " is damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void Damaged_metadata_read_for_a_game_is_kept_aside_and_reads_as_empty()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        Store.WriteNow(Slot(2, GameMode.Story), WorldSave(Clock, "Inside"), Pw);
        Store.WriteNow(Metadata(2, GameMode.Story), MetadataText(Clock, "Outside"), Pw);
        string path = Store.GetFilePath(Metadata(2, GameMode.Story));
        byte[] damaged = EntryDamage.Apply("negative length", File.ReadAllBytes(path));
        File.WriteAllBytes(path, damaged);

        // This read moves the damaged file aside, so the game started next finds no metadata and
        // takes its name from the world save.
        Assert.Empty(Manager.GetSlotMetadata(2, GameMode.Story).Keys);
        Assert.Equal("Inside", StartGame(2, GameMode.Story).GameName);
        Assert.Equal(damaged, File.ReadAllBytes(path + ".damaged"));
        // Starting a game does not write the metadata anew, unlike the logout time query, which
        // rebuilds it.
        Assert.False(File.Exists(path));
    }

    /// <summary>
    /// Renaming one key leaves the text valid JSON and correctly encrypted, so the missing record
    /// is the sole reason for the refusal. The quotes in the replacement make it match the whole
    /// key.
    /// </summary>
    [Theory]
    [InlineData("PlayerSaveModel", "PlayerSaveModal")]
    [InlineData("AllScenesSaveModel", "AllScenesSaveModek")]
    [InlineData("GameWorldSaveModel", "GameWorldSaveMode")]
    [InlineData("game_name", "game_namf")]
    public void A_world_save_without_one_of_its_top_level_records_is_damaged_and_kept_aside(string key, string damagedKey)
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        string text = WorldSave(Clock, "Mine").Replace("\"" + key + "\"", "\"" + damagedKey + "\"", StringComparison.Ordinal);
        Store.WriteNow(Slot(0), text, Pw);
        Store.WriteNow(Metadata(0), MetadataText(Clock, "Mine"), Pw);

        // Asked before the game starts, since loading moves the file away and an empty slot counts
        // as readable.
        Assert.False(Manager.IsSlotReadable(0, GameMode.Sandbox));
        SavedGameData game = StartGame(0);

        Assert.True(game.IsNewGame);
        Assert.False(Store.Exists(Slot(0)));
        // The copy set aside still decrypts to the exact text that was written, so nothing of the
        // player's save is lost.
        Assert.Equal(text, SaveCipher.Decrypt(SaveFileStore.ReadFileText(Store.GetFilePath(Slot(0)) + ".damaged"), Pw));
        Assert.Contains(boot.Errors, e => e.StartsWith("Save slot " + Slot(0) + " is unreadable", StringComparison.Ordinal) && e.Contains(key, StringComparison.Ordinal));
    }

    [Fact]
    public void A_slot_shows_its_logout_time_in_local_time()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        Store.WriteNow(Slot(3), WorldSave(Clock, "Mine"), Pw);
        Store.WriteNow(Metadata(3), MetadataText(Clock, "Mine"), Pw);

        DateTime shown = Manager.GetSlotLogoutTime(3, GameMode.Sandbox);

        // DateTime equality compares ticks and ignores the kind, so the kind needs its own check;
        // on a machine set to UTC it is the one that would catch a missing conversion.
        Assert.Equal(DateTimeKind.Local, shown.Kind);
        Assert.Equal(Clock.ToLocalTime(), shown);
    }

    [Fact]
    public void Loading_a_damaged_world_save_keeps_the_file_aside_and_begins_a_new_game()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        Store.WriteNow(Slot(0), WorldSave(Clock, "Mine"), Pw);
        string path = Store.GetFilePath(Slot(0));
        byte[] damaged = EntryDamage.Apply("cut in half", File.ReadAllBytes(path));
        File.WriteAllBytes(path, damaged);

        SavedGameData game = StartGame(0);

        Assert.True(game.IsNewGame);
        Assert.False(Store.Exists(Slot(0)));
        // The file set aside must match byte for byte, which shows that it was moved and not
        // rewritten from whatever could be parsed.
        Assert.Equal(damaged, File.ReadAllBytes(path + ".damaged"));
        Assert.Contains(boot.Errors, e => e.StartsWith("Save slot " + Slot(0) + " is unreadable", StringComparison.Ordinal));
    }

    [Fact]
    public void At_start_up_the_old_world_save_goes_into_an_empty_sandbox_slot_0()
    {
        using var boot = GameBoot.Start();
        // Written between Start and RunUntilReady because the import happens while the game gets
        // ready; an entry stored later would be missed by it.
        Store.WriteNow(SaveLoadManager.LegacyWorldEntryName, WorldSave(Clock, "Old"), Pw);
        boot.RunUntilReady();

        Assert.Equal(WorldSave(Clock, "Old"), Read(Slot(0)));
        // The start-up import copies the world save alone. It makes no metadata, and the old entry
        // stays where it was.
        Assert.False(Store.Exists(Metadata(0)));
        Assert.True(Store.Exists(SaveLoadManager.LegacyWorldEntryName));
    }

    [Theory]
    [InlineData(false, "Old")]
    [InlineData(true, "In use")]
    public void The_old_world_save_is_imported_at_start_only_into_an_empty_slot(bool slotUsed, string expected)
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        if (slotUsed)
        {
            Store.WriteNow(Slot(0), WorldSave(Clock, "In use"), Pw);
        }

        Store.WriteNow(SaveLoadManager.LegacyWorldEntryName, WorldSave(Clock, "Old"), Pw);
        // Called directly because the slot was filled after start-up, when the automatic import
        // had already run.
        Manager.ImportLegacyWorldSaveIfEmpty();

        Assert.Equal(WorldSave(Clock, expected), Read(Slot(0)));
    }

    [Fact]
    public void The_old_world_save_on_request_replaces_slot_0_with_metadata_named_SavedGame1()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        Store.WriteNow(Slot(0, GameMode.Story), WorldSave(Clock, "In use"), Pw);
        Store.WriteNow(SaveLoadManager.LegacyWorldEntryName, WorldSave(Clock.AddHours(-5), "Old"), Pw);

        // Unlike the start-up import, this one overwrites a used slot and writes metadata at once.
        // The time comes from the old save, five hours before Clock, while the name follows the
        // slot index, so the save's own "Old" appears only inside the world entry.
        Manager.ImportLegacyWorldSave(GameMode.Story);

        Assert.Equal(WorldSave(Clock.AddHours(-5), "Old"), Read(Slot(0, GameMode.Story)));
        Assert.Equal(MetadataText(Clock.AddHours(-5), "SavedGame1"), Read(Metadata(0, GameMode.Story)));
    }

    [Fact]
    public void Without_an_old_world_save_the_import_does_nothing()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();

        Manager.ImportLegacyWorldSave(GameMode.Sandbox);

        Assert.False(Store.Exists(Slot(0)));
        Assert.False(Store.Exists(Metadata(0)));
    }
}
