/*
 * Covers reading the game's tables from the packed data archive, and what the player and the
 * process see when that fails. The first tests use DataArchive directly: caching, reading ahead,
 * text decoding and file names. The later ones boot the whole game on a damaged archive or with a
 * wrong password, and expect a fatal error naming the archive and, from a headless run, exit code
 * 2. Tests that alter the archive work on a content copy and delete it afterwards.
 */
using System.Text;
using Driftisle.CoreScripts;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.Platform;

namespace Driftisle.Tests.DataManagement;

/// <summary>
/// These tests touch state shared by the whole process, such as an environment variable, the
/// read-ahead archive and the fatal error. xUnit runs the tests of one collection one after
/// another, so they do not disturb each other there.
/// </summary>
[Collection("ProcessWide")]
public sealed class DataArchiveTests
{
    [Fact]
    public void Tables_come_out_of_the_archive_once_and_missing_ones_are_reported()
    {
        string content = ContentCopy.Make();
        try
        {
            // Paths.json starts with a byte order mark, which must be gone from the text read
            // below. Items.json is left out on purpose.
            ContentCopy.WriteArchive(content, new Dictionary<string, byte[]>
            {
                ["Paths.json"] = Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes("{\"prefabs\": {}}")).ToArray(),
                ["ScenesData.json"] = Encoding.UTF8.GetBytes("{}"),
            });
            // Read as the boot reads it; the boot itself stops at the first table the game needs that is missing.
            using var boot = GameBoot.Start(contentRoot: content);
            DataArchive archive = new();

            string? paths = archive.GetReferenceText(ReferencesNames.Paths);
            Assert.Equal("{\"prefabs\": {}}", paths);
            // The same string object comes back, so the second request is served from the first
            // one's result and not decoded again.
            Assert.Same(paths, archive.GetReferenceText(ReferencesNames.Paths));
            Assert.Null(archive.GetReferenceText(ReferencesNames.DailyBonus));

            // Unlike DailyBonus, which has no file name at all, Items has one that the archive
            // lacks, so null comes with a logged error.
            Assert.Null(archive.GetReferenceText(ReferencesNames.Items));
            Assert.Contains("Reference not found in loaded files: Items.json", boot.Errors);
        }
        finally
        {
            // The boot is declared inside the try block, so it is disposed before this runs and no
            // longer uses the folder.
            Directory.Delete(content, true);
        }
    }

    [Fact]
    public void A_prefetched_archive_gives_every_table_a_read_in_place_gives()
    {
        using var boot = GameBoot.Start();
        DataArchive.Prefetch();
        // The order of these two lines counts: the first archive made after Prefetch takes what
        // was read ahead, and the second reads the file itself.
        DataArchive prefetched = new();
        DataArchive inPlace = new();

        foreach (ReferencesNames table in Enum.GetValues<ReferencesNames>())
        {
            Assert.Equal(inPlace.GetReferenceText(table), prefetched.GetReferenceText(table));
        }

        // Two nulls would also compare equal in the loop, so this proves that real text was read.
        Assert.NotNull(prefetched.GetReferenceText(ReferencesNames.Items));
    }

    [Fact]
    public void A_damaged_archive_read_ahead_fails_where_a_read_in_place_fails()
    {
        string content = ContentCopy.Make();
        try
        {
            string archivePath = Directory.GetFiles(content, "data_ref.*").Single();
            byte[] bytes = File.ReadAllBytes(archivePath);
            // A zip keeps its directory of entries at the end, so the first half alone cannot be
            // opened.
            File.WriteAllBytes(archivePath, bytes[..(bytes.Length / 2)]);
            using var boot = GameBoot.Start(contentRoot: content);

            // Reading ahead must not throw here. The failure waits for the constructor, where the
            // caller gets the same exception and message as from a read in place.
            DataArchive.Prefetch();
            var ahead = Assert.Throws<StartupFailedException>(() => new DataArchive());
            var inPlace = Assert.Throws<StartupFailedException>(() => new DataArchive());

            Assert.Equal(inPlace.Message, ahead.Message);
            Assert.Contains("data_ref", ahead.Message);
        }
        finally
        {
            Directory.Delete(content, true);
        }
    }

    /// <summary>
    /// The rows are UTF-8 with its mark EF BB BF, plain bytes read as UTF-8, and little-endian
    /// UTF-16 with its mark FF FE, where each character takes two bytes, low byte first.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF, (byte)'{', (byte)'}' }, "{}")]
    [InlineData(new byte[] { (byte)'{', (byte)'}' }, "{}")]
    [InlineData(new byte[] { 0xFF, 0xFE, (byte)'{', 0, (byte)'}', 0 }, "{}")]
    public void A_byte_order_mark_picks_the_encoding_and_is_dropped(byte[] bytes, string expected)
    {
        Assert.Equal(expected, DataArchive.DecodeText(bytes));
    }

    [Fact]
    public void Every_table_name_has_its_file()
    {
        foreach (ReferencesNames table in Enum.GetValues<ReferencesNames>())
        {
            string? file = DataArchive.FileNameOf(table);
            if (table == ReferencesNames.DailyBonus)
            {
                Assert.Null(file);
            }
            else
            {
                Assert.EndsWith(".json", file);
            }
        }

        // These two names differ from their files', so the file name cannot be derived from the
        // enum name.
        Assert.Equal("ItemHolderSlotRequirements.json", DataArchive.FileNameOf(ReferencesNames.SlotRequirements));
        Assert.Equal("PlacedObjectsData.json", DataArchive.FileNameOf(ReferencesNames.EntitiesData));
        // A name added to or removed from the enum fails here, which calls for a look at its file
        // name too.
        Assert.Equal(41, Enum.GetValues<ReferencesNames>().Length);
    }

    /// <summary>
    /// An empty archive lacks 36 tables the game reads: the message names three and counts the
    /// other 33. With a single table missing, only that one is named and no count follows.
    /// </summary>
    [Theory]
    [InlineData(null, "Paths.json, GameSettingsPresets.json, Items.json and 33 more.")]
    [InlineData("Items.json", "Items.json.")]
    public void An_archive_that_opens_but_lacks_a_table_the_game_reads_stops_start_up_on_the_fatal_screen(string? damagedName, string named)
    {
        string content = ContentCopy.Make();
        try
        {
            // No entries at all, or every table with one entry's name damaged.
            Dictionary<string, byte[]> tables = damagedName == null ? new() : ContentCopy.PackedTables();
            if (damagedName != null)
            {
                // The table's bytes stay in the archive under a misspelt name, so the archive
                // opens and only the lookup by name fails.
                tables["Itens.json"] = tables[damagedName];
                tables.Remove(damagedName);
            }

            ContentCopy.WriteArchive(content, tables);
            using var boot = GameBoot.Start(contentRoot: content);

            Assert.True(boot.Host.RunUntil(() => Application.FatalError != null, 120), "no fatal error; errors:\n" + string.Join("\n", boot.Errors));
            Assert.EndsWith(named, Application.FatalError);
            Assert.Contains("data_ref", Application.FatalError);
            Assert.Contains(boot.Engine.Overlay.Commands, c => c.Text == "Driftisle cannot start");
            Assert.False(GameManager.Instance!.IsReady);
            // The fatal message already lists the missing tables, so they must not be logged one
            // by one as well.
            Assert.DoesNotContain(boot.Errors, e => e.StartsWith("Reference not found", StringComparison.Ordinal));
            // With the fatal error already set, the headless run ends with exit code 2.
            Assert.Equal(2, boot.Host.Run());
        }
        finally
        {
            Directory.Delete(content, true);
        }
    }

    [Fact]
    public void A_wrong_password_stops_start_up_without_showing_the_password()
    {
        const string wrong = "WrongPassword123";
        // Set before the boot, which reads the archive while starting up.
        Environment.SetEnvironmentVariable(DataArchivePassword.EnvironmentVariable, wrong);
        try
        {
            using var boot = GameBoot.Start();
            boot.Host.RunSeconds(1f);

            Assert.NotNull(Application.FatalError);
            Assert.Contains("data_ref", Application.FatalError);
            Assert.DoesNotContain(wrong, Application.FatalError);
            // The password must stay out of log entries of every level, not just out of the fatal
            // message.
            Assert.DoesNotContain(boot.Log, l => l.Message.Contains(wrong, StringComparison.Ordinal));
            Assert.False(GameManager.Instance!.IsReady);
        }
        finally
        {
            // Null removes the variable; left in place, it would make later boots in this process
            // fail too.
            Environment.SetEnvironmentVariable(DataArchivePassword.EnvironmentVariable, null);
        }
    }

    [Fact]
    public void The_headless_run_exits_non_zero_when_the_archive_is_unreadable()
    {
        string content = ContentCopy.Make();
        try
        {
            // The file keeps its name, so it is found and opened, but its content is no archive.
            File.WriteAllBytes(Directory.GetFiles(content, "data_ref.*").Single(), Encoding.ASCII.GetBytes("not a zip"));
            using var boot = GameBoot.Start(contentRoot: content);
            // No frames are run beforehand, so Run itself has to meet the failure and turn it into
            // the exit code.
            Assert.Equal(2, boot.Host.Run());
            Assert.Contains("data_ref", Application.FatalError);
        }
        finally
        {
            Directory.Delete(content, true);
        }
    }
}
