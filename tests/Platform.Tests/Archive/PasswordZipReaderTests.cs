/*
 * Checks PasswordZipReader against archives that TestArchive builds in memory with a fixed
 * password. A test opens the bytes through Open and reads the listed entries with Extract;
 * ExtractAll is the one-call route and must agree with the entry-by-entry one. Failures come as
 * ArchiveException in three kinds: data that Open refuses, a wrong password, and a damaged entry.
 * The last two surface only on extraction, after Open has succeeded.
 */
using System.Text;
using Driftisle.Platform;
using ICSharpCode.SharpZipLib.Zip;

namespace Driftisle.Tests.Archive;

public sealed class PasswordZipReaderTests
{
    private static readonly byte[] Bom = [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// The rows cover AES with two key lengths, and key size 0, where SharpZipLib uses classic ZIP
    /// encryption because a password is set. One entry is empty and one holds 5000 equal
    /// characters, which deflate to far fewer bytes, so Size must be the uncompressed length.
    /// </summary>
    [Theory]
    [InlineData(256, CompressionMethod.Deflated)]
    [InlineData(256, CompressionMethod.Stored)]
    [InlineData(128, CompressionMethod.Deflated)]
    [InlineData(0, CompressionMethod.Deflated)]
    public void Entries_come_back_byte_for_byte_in_archive_order(int aesKeySize, CompressionMethod method)
    {
        (string, byte[])[] written =
        [
            ("Items.json", Encoding.UTF8.GetBytes("{\"items\": [1, 2, 3]}")),
            ("Animals.json", Encoding.UTF8.GetBytes(new string('x', 5000))),
            ("Empty.json", []),
            ("Paths.json", [.. Bom, .. Encoding.UTF8.GetBytes("{\"prefabs\": {}}")]),
        ];

        using var reader = PasswordZipReader.Open(TestArchive.Build(written, aesKeySize, method), TestArchive.Password);

        Assert.Equal(written.Select(w => w.Item1), reader.Entries.Select(e => e.Name));
        for (int i = 0; i < written.Length; i++)
        {
            Assert.Equal(written[i].Item2, reader.Extract(reader.Entries[i]));
            Assert.Equal(written[i].Item2.Length, reader.Entries[i].Size);
        }
    }

    [Fact]
    public void A_leading_byte_order_mark_is_kept()
    {
        byte[] data = [.. Bom, .. Encoding.UTF8.GetBytes("{}")];

        using var reader = PasswordZipReader.Open(TestArchive.Single("Paths.json", data), TestArchive.Password);

        Assert.Equal(data, reader.Extract(reader.Entries.Single()));
    }

    /// <summary>
    /// The two 'b.json' entries hold different bytes. Extracting Entries[2] must give 3; a lookup
    /// by name could return the first one's 1.
    /// </summary>
    [Fact]
    public void Repeated_names_are_all_listed_and_folders_are_left_out()
    {
        byte[] archive = TestArchive.Build(
        [
            ("b.json", [1]),
            ("Folder/", []),
            ("a.json", [2]),
            ("b.json", [3]),
        ]);

        using var reader = PasswordZipReader.Open(new MemoryStream(archive), TestArchive.Password);

        Assert.Equal(["b.json", "a.json", "b.json"], reader.Entries.Select(e => e.Name));
        Assert.Equal([3], reader.Extract(reader.Entries[2]));
    }

    [Theory]
    [InlineData(256)]
    [InlineData(128)]
    public void A_wrong_password_names_the_entry_but_not_the_password(int aesKeySize)
    {
        const string wrong = "Wr2uzTsacp5ukRxa";
        byte[] archive = TestArchive.Build([("Items.json", [1, 2, 3])], aesKeySize);
        using var reader = PasswordZipReader.Open(archive, wrong, "data_ref");

        var error = Assert.Throws<ArchiveException>(() => reader.Extract(reader.Entries.Single()));

        Assert.Equal("Wrong password for entry 'Items.json' of 'data_ref'.", error.Message);
        // ToString also covers the stack trace and inner exceptions, so a password carried by a
        // wrapped error would be caught too.
        Assert.DoesNotContain(wrong, error.ToString());
        Assert.DoesNotContain(TestArchive.Password, error.ToString());
    }

    [Theory]
    [InlineData("")]
    [InlineData("plain text, not an archive")]
    [InlineData("PK\u0003\u0004 a local header and nothing else")]
    public void Data_that_is_not_a_zip_is_refused_on_open(string text)
    {
        var error = Assert.Throws<ArchiveException>(() => PasswordZipReader.Open(Encoding.ASCII.GetBytes(text), TestArchive.Password, "data_ref"));

        Assert.StartsWith("'data_ref' is not a readable ZIP archive", error.Message);
    }

    /// <summary>
    /// A ZIP's central directory sits at the end, so keeping only the first half of the bytes cuts
    /// off the entry list.
    /// </summary>
    [Fact]
    public void A_truncated_archive_is_refused_on_open()
    {
        byte[] archive = TestArchive.Single("Items.json", new byte[300]);

        Assert.Throws<ArchiveException>(() => PasswordZipReader.Open(archive[..(archive.Length / 2)], TestArchive.Password));
    }

    [Fact]
    public void A_damaged_entry_names_the_entry()
    {
        byte[] archive = TestArchive.Single("Items.json", Encoding.UTF8.GetBytes(new string('a', 400)));
        // Past the local header and the AES salt and verifier lies the cipher text.
        int dataStart = 30 + BitConverter.ToUInt16(archive, 26) + BitConverter.ToUInt16(archive, 28) + 16 + 2;
        // XOR with 0xFF is sure to change the byte. The salt (16 bytes for the default 256-bit
        // key) and the 2-byte verifier stay intact, so the password still matches and the failure
        // has to be reported as damage.
        archive[dataStart + 1] ^= 0xFF;
        using var reader = PasswordZipReader.Open(archive, TestArchive.Password, "data_ref");

        var error = Assert.Throws<ArchiveException>(() => reader.Extract(reader.Entries.Single()));

        Assert.StartsWith("Entry 'Items.json' of 'data_ref' is damaged", error.Message);
        Assert.DoesNotContain(TestArchive.Password, error.ToString());
    }

    /// <summary>
    /// Entry 7 is a folder, so 20 written entries give 19 files. Names repeat with i % 9, for
    /// example T0 at 0, 9 and 18, while letter and length differ per entry, so swapped data would
    /// show even under equal names.
    /// </summary>
    [Fact]
    public void Extracting_all_at_once_gives_every_file_entry_in_archive_order()
    {
        (string, byte[])[] written = Enumerable.Range(0, 20)
            .Select(i => (i == 7 ? "Folder/" : "T" + (i % 9) + ".json", Encoding.UTF8.GetBytes(new string((char)('a' + i), 100 * i))))
            .ToArray();
        byte[] archive = TestArchive.Build(written);
        using var reader = PasswordZipReader.Open(archive, TestArchive.Password);

        IReadOnlyList<(string Name, byte[] Data)> all = PasswordZipReader.ExtractAll(archive, TestArchive.Password);

        Assert.Equal(reader.Entries.Select(e => e.Name), all.Select(a => a.Name));
        Assert.Equal(reader.Entries.Select(reader.Extract), all.Select(a => a.Data));
        Assert.Equal(19, all.Count);
    }

    /// <summary>
    /// All 12 entries are encrypted with the other password, so any of them could fail; the error
    /// has to name the first in archive order.
    /// </summary>
    [Fact]
    public void Extracting_all_with_a_wrong_password_names_the_first_entry()
    {
        byte[] archive = TestArchive.Build(Enumerable.Range(0, 12).Select(i => ("T" + i + ".json", new byte[] { (byte)i })));

        var error = Assert.Throws<ArchiveException>(() => PasswordZipReader.ExtractAll(archive, "Wr2uzTsacp5ukRxa", "data_ref"));

        Assert.Equal("Wrong password for entry 'T0.json' of 'data_ref'.", error.Message);
    }
}
