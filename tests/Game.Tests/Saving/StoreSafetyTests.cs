/*
 * Drives the save store through real files in a fixture directory and checks what is left on disk
 * after bad names, broken writes and damaged entries. The tests share a pattern: put a good entry
 * or raw bytes in place, cause one failure, then read back through the store. Failures are caused
 * in two ways, by throwing from the store's `TemporaryFileWritten` hook or by overwriting the
 * entry's bytes. Immediate writes report to the caller by exception, while queued writes need the
 * fixture pumped before their outcome can be checked. The last two tests use only the static
 * choice of the base directory and need no fixture.
 */
using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.Platform;

namespace Driftisle.Tests.Saving;

/// <summary>Entry names stay inside the save directory, writes replace files whole, damage is reported, not crashed on.</summary>
public sealed class StoreSafetyTests
{
    private const string Pw = StoreFixture.Password;

    /// <summary>
    /// The rows cover parent steps, both kinds of slash, a rooted path, a climb hidden behind a
    /// harmless first part, and a NUL character inside a name.
    /// </summary>
    [Theory]
    [InlineData("../escape")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("/etc/passwd")]
    [InlineData("saves/../../x")]
    [InlineData("")]
    [InlineData("nul\0byte")]
    public void An_entry_name_that_would_leave_the_directory_is_refused(string name)
    {
        using var fixture = new StoreFixture();

        Assert.Throws<ArgumentException>(() => fixture.Store.WriteNow(name, "x", Pw));
        // The queued write has to refuse the name in the call itself. Nothing is pumped here, so
        // an error raised later on the queue would not satisfy this check.
        Assert.Throws<ArgumentException>(() => fixture.Store.WriteQueued(name, "x", Pw));
        Assert.Throws<ArgumentException>(() => fixture.Store.ReadNow(name, Pw));
        Assert.Throws<ArgumentException>(() => fixture.Store.Exists(name));
        Assert.Throws<ArgumentException>(() => fixture.Store.Delete(name));
        // The parent directory is searched for what "../escape" would have created. The check
        // after it shows that a refused call leaves nothing in the store's own directory either,
        // not even a temporary file.
        Assert.Empty(Directory.EnumerateFileSystemEntries(Path.GetDirectoryName(fixture.Directory)!, "escape*"));
        Assert.Empty(Directory.EnumerateFileSystemEntries(fixture.Directory));
    }

    [Theory]
    [InlineData("sandbox_world_0", "sandbox_world_0.mrsv")]
    [InlineData("sandbox_world_2_METADATA", "sandbox_world_2_METADATA.mrsv")]
    [InlineData("migration_PlayerBigIsland", "migration_PlayerBigIsland.mrsv")]
    [InlineData("SC", "SC.mrsv")]
    public void An_entry_is_its_name_plus_mrsv_in_the_directory(string name, string file)
    {
        using var fixture = new StoreFixture();

        // The name goes into the file name unchanged, with case and underscores kept, so "SC"
        // gives "SC.mrsv".
        Assert.Equal(Path.Combine(fixture.Directory, file), fixture.Store.GetFilePath(name));
    }

    [Fact]
    public void A_write_interrupted_before_the_replace_leaves_the_previous_entry_readable()
    {
        using var fixture = new StoreFixture();
        fixture.Store.WriteNow("slot", "previous save", Pw);
        string? temporary = null;
        // The hook runs once the temporary file is on disk and before it replaces the entry.
        // Throwing here therefore stops the write at the point where both the old entry and the
        // new bytes exist.
        fixture.Store.TemporaryFileWritten = path =>
        {
            temporary = path;
            Assert.True(File.Exists(path));
            throw new IOException("power cut");
        };

        Assert.Throws<IOException>(() => fixture.Store.WriteNow("slot", "new save", Pw));

        Assert.Equal(fixture.PathOf("slot") + ".tmp", temporary);
        Assert.Equal("previous save", fixture.Store.ReadNow("slot", Pw));
        // The hook stays set until it is cleared, so without this line the next write would fail
        // in the same way. That write must then succeed and leave no temporary file behind.
        fixture.Store.TemporaryFileWritten = null;
        fixture.Store.WriteNow("slot", "new save", Pw);
        Assert.Equal("new save", fixture.Store.ReadNow("slot", Pw));
        Assert.False(File.Exists(temporary));
    }

    [Fact]
    public void A_queued_write_interrupted_before_the_replace_is_logged_and_the_previous_entry_stays()
    {
        using var fixture = new StoreFixture();
        fixture.Store.WriteNow("slot", "previous save", Pw);
        fixture.Store.TemporaryFileWritten = _ => throw new IOException("disk full");

        // No caller is waiting when a queued write fails, so the same exception ends as a logged
        // error that carries its message, "disk full", after the entry name.
        fixture.Store.WriteQueued("slot", "new save", Pw);
        fixture.PumpUntilIdle();

        Assert.Equal("previous save", fixture.Store.ReadNow("slot", Pw));
        Assert.Contains(fixture.Errors, e => e == "Save entry slot could not be written: disk full");
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_is_ignored_and_replaced()
    {
        using var fixture = new StoreFixture();
        fixture.Store.WriteNow("slot", "previous save", Pw);
        // These three bytes are no valid entry, so a read that picked up the leftover file could
        // not return "previous save". The next write has to reuse the same temporary path and
        // clear it.
        File.WriteAllBytes(fixture.PathOf("slot") + ".tmp", [1, 2, 3]);

        Assert.Equal("previous save", fixture.Store.ReadNow("slot", Pw));
        fixture.Store.WriteNow("slot", "new save", Pw);

        Assert.Equal("new save", fixture.Store.ReadNow("slot", Pw));
        Assert.False(File.Exists(fixture.PathOf("slot") + ".tmp"));
    }

    [Theory]
    [InlineData("cut in half")]
    [InlineData("cut by one byte")]
    [InlineData("empty file")]
    [InlineData("not Base64")]
    [InlineData("not whole blocks")]
    [InlineData("negative length")]
    [InlineData("all zero bytes")]
    [InlineData("zero length prefix")]
    public void A_damaged_file_raises_a_damage_error_naming_the_entry(string damage)
    {
        using var fixture = new StoreFixture();
        fixture.Store.WriteNow("slot", "{\"game_name\":\"Mine\"}", Pw);
        // The damage is applied to the bytes of a valid entry, so the altered part is the cause of
        // the failure and not the password or the text.
        File.WriteAllBytes(fixture.PathOf("slot"), EntryDamage.Apply(damage, File.ReadAllBytes(fixture.PathOf("slot"))));

        // `Assert.Throws` accepts the exact type only. A decoding, decryption or end-of-stream
        // exception that escaped unwrapped would fail the test.
        var error = Assert.Throws<SaveEntryDamagedException>(() => fixture.Store.ReadNow("slot", Pw));
        Assert.Equal("slot", error.EntryName);
        Assert.StartsWith("Save entry slot is damaged: ", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_damaged_entry_is_kept_aside_under_a_new_name_each_time()
    {
        using var fixture = new StoreFixture();
        File.WriteAllBytes(fixture.PathOf("SC"), [9, 9]);
        // Setting aside moves the file without having to decode it. The first call takes
        // ".damaged"; that name is then in use, so the second gets ".damaged-2" and both contents
        // survive. A third call finds no entry and returns null.
        string? first = fixture.Store.SetAsideDamaged("SC");
        File.WriteAllBytes(fixture.PathOf("SC"), [7]);
        string? second = fixture.Store.SetAsideDamaged("SC");

        Assert.Equal(fixture.PathOf("SC") + ".damaged", first);
        Assert.Equal(fixture.PathOf("SC") + ".damaged-2", second);
        Assert.Equal(new byte[] { 9, 9 }, File.ReadAllBytes(first!));
        Assert.Equal(new byte[] { 7 }, File.ReadAllBytes(second!));
        Assert.False(fixture.Store.Exists("SC"));
        Assert.Null(fixture.Store.SetAsideDamaged("SC"));
    }

    [Fact]
    public void The_entries_live_in_pFiles_of_the_data_directory()
    {
        string data = Directory.CreateTempSubdirectory("driftisle-data-").FullName;
        try
        {
            // Resolving also creates the directory, which is why it exists on the next line
            // although the test never made it.
            Assert.Equal(Path.Combine(data, "pFiles"), SaveFileStore.ResolveBaseDirectory(data));
            Assert.True(Directory.Exists(Path.Combine(data, "pFiles")));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void Without_a_private_directory_the_failure_is_a_warning_and_the_data_directory_is_used()
    {
        string data = Directory.CreateTempSubdirectory("driftisle-data-").FullName;
        // A plain file named "pFiles" makes creating a directory of that name fail with an
        // `IOException`. The method must turn that into one warning and fall back to the data
        // directory itself.
        File.WriteAllText(Path.Combine(data, "pFiles"), "a file in the way");
        try
        {
            using var log = new LogCapture();
            Assert.Equal(data, SaveFileStore.ResolveBaseDirectory(data));
            string warning = Assert.Single(log.Warnings);
            Assert.Contains("IOException", warning, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
