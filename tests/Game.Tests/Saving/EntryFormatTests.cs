/*
 * Checks the save cipher, the store and the write buffers against IndependentEntryFormat, which
 * shares no code with them. Entries go both ways: the store writes and the second implementation
 * decodes, then the second implementation encodes and the store reads. Further tests hold the
 * synchronous, queued and tree writes to the same bytes on disk, and limit what repeated writes
 * allocate and how many buffers stay pooled. Most tests use a StoreFixture of their own, and both
 * sides must take the same password, salt and IV for the bytes to agree.
 */
using System.Text;
using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.Saving;

/// <summary>Entries written by the game decode with a second implementation of the format, and the other way round.</summary>
public sealed class EntryFormatTests
{
    private static byte[] Salt => SaveSettings.Current.Salt.ToArray();

    private static byte[] Iv => SaveSettings.Current.Iv.ToArray();

    /// <summary>
    /// Cipher bytes are the UTF-8 size rounded up to 16, and the prefix counts the Base64
    /// characters made from them. 100 bytes pad to 112, which is 152 characters and needs two 7-bit
    /// groups; 20,000 bytes give 26,668 characters, past the 16,383 that two groups can hold.
    /// </summary>
    public static TheoryData<string, int, int> Texts => new()
    {
        // text, cipher bytes, length-prefix bytes
        { string.Empty, 0, 1 },
        { "a", 16, 1 },
        { "0123456789abcdef", 16, 1 },
        { "0123456789abcdef0123456789abcdef", 32, 1 },
        { "{\"game_name\":\"Остров «Пальма» 🏝\"}", 64, 1 },
        { new string('x', 100), 112, 2 },
        { new string('y', 20_000), 20_000, 3 },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_written_entry_decodes_with_the_independent_format(string text, int cipherBytes, int prefixBytes)
    {
        using var fixture = new StoreFixture();
        fixture.Store.WriteNow("entry", text, StoreFixture.Password);

        // The path is spelled out here, so a changed file extension fails this test.
        byte[] file = File.ReadAllBytes(Path.Combine(fixture.Directory, "entry.mrsv"));
        Assert.Equal(prefixBytes, IndependentEntryFormat.ReadLengthPrefixed(file).PrefixBytes);
        Assert.Equal(cipherBytes, IndependentEntryFormat.CipherBytes(file).Length);
        Assert.Equal(text, IndependentEntryFormat.Decode(file, StoreFixture.Password, Salt, Iv));
        AssertReadsBack(fixture, text);
    }

    public static TheoryData<string> PlainTexts => new(Texts.Select(row => (string)row[0]));

    [Theory]
    [MemberData(nameof(PlainTexts))]
    public void An_entry_made_by_the_independent_format_reads_back(string text)
    {
        using var fixture = new StoreFixture();
        // Written straight to disk, past the store, so that only the store's reading is under
        // test.
        File.WriteAllBytes(fixture.PathOf("entry"), IndependentEntryFormat.Encode(text, StoreFixture.Password, Salt, Iv));

        AssertReadsBack(fixture, text);
    }

    [Fact]
    public void An_empty_text_is_one_zero_length_byte()
    {
        using var fixture = new StoreFixture();
        fixture.Store.WriteNow("entry", string.Empty, StoreFixture.Password);

        // Empty text pads to no blocks, so the Base64 is empty and only its length is stored.
        Assert.Equal(new byte[] { 0 }, File.ReadAllBytes(fixture.PathOf("entry")));
    }

    [Fact]
    public void Trailing_nul_characters_do_not_come_back()
    {
        using var fixture = new StoreFixture();
        // Padding is made of zero bytes too, so the reader can't tell the text's own trailing NULs
        // from it and trims both.
        fixture.Store.WriteNow("entry", "amount\0\0", StoreFixture.Password);

        Assert.Equal("amount", fixture.Store.ReadNow("entry", StoreFixture.Password));
    }

    [Fact]
    public void Each_password_gives_its_own_key_and_a_wrong_one_reads_as_other_text()
    {
        using var fixture = new StoreFixture();
        fixture.Store.WriteNow("one", "{\"logout_time\":1}", StoreFixture.Password);
        fixture.Store.WriteNow("two", "{\"logout_time\":1}", "another password");

        // Text, salt and IV are the same for both entries, so only the key can make the files
        // differ.
        Assert.NotEqual(File.ReadAllBytes(fixture.PathOf("one")), File.ReadAllBytes(fixture.PathOf("two")));
        // The read has to return, not throw: a wrong password shows only in the content.
        Assert.NotEqual("{\"logout_time\":1}", fixture.Store.ReadNow("one", "another password"));
    }

    [Fact]
    public void The_cipher_matches_the_independent_encryption_byte_for_byte()
    {
        const string text = "{\"PlayerSaveModel\":null,\"game_name\":\"SavedGame\"}";
        byte[] expected = IndependentEntryFormat.Encode(text, StoreFixture.Password, Salt, Iv);

        // Encrypt returns the Base64 text without the length prefix, so the prefix is taken off
        // the expected file first.
        Assert.Equal(IndependentEntryFormat.ReadLengthPrefixed(expected).Stored, SaveCipher.Encrypt(text, StoreFixture.Password));
        Assert.Equal(text, SaveCipher.Decrypt(SaveCipher.EncryptBytes(Encoding.UTF8.GetBytes(text), StoreFixture.Password), StoreFixture.Password));
    }

    /// <summary>
    /// Names that Content turns into a text or a tree. A name without a case there runs as the text
    /// beyond ASCII, so a new row needs its own case.
    /// </summary>
    public static TheoryData<string> WrittenContents => new()
    {
        "empty text",
        "text of whole blocks",
        "text of whole Base64 pieces",
        "text beyond ASCII",
        "empty tree",
        "tree of whole blocks",
        "tree beyond ASCII",
        "large tree",
    };

    [Theory]
    [MemberData(nameof(WrittenContents))]
    public void Every_write_path_stores_the_bytes_of_the_cipher_text_written_as_one_string(string content)
    {
        (string text, JsonValue? tree) = Content(content);
        using var fixture = new StoreFixture();
        byte[] expected = IndependentEntryFormat.Encode(text, StoreFixture.Password, Salt, Iv);
        using (var form = new MemoryStream())
        {
            // BinaryWriter puts the same 7-bit length prefix before a string. It is disposed
            // before the bytes are read so that everything is flushed, and leaveOpen keeps the
            // stream usable after that.
            using (var writer = new BinaryWriter(form, new UTF8Encoding(false), leaveOpen: true))
            {
                writer.Write(SaveCipher.Encrypt(text, StoreFixture.Password));
            }

            Assert.Equal(expected, form.ToArray());
        }

        // A tree and a text go through different overloads of WriteQueued, and both must end in
        // the same file.
        if (tree != null)
        {
            fixture.Store.WriteQueued("entry", tree, StoreFixture.Password);
        }
        else
        {
            fixture.Store.WriteQueued("entry", text, StoreFixture.Password);
        }

        fixture.PumpUntilIdle();
        Assert.Equal(expected, File.ReadAllBytes(fixture.PathOf("entry")));
        AssertReadsBack(fixture, text);

        // Other content goes in between, so the last comparison can't pass on the file the queued
        // write left.
        fixture.Store.WriteNow("entry", "other", StoreFixture.Password);
        fixture.Store.WriteNow("entry", text, StoreFixture.Password);
        Assert.Equal(expected, File.ReadAllBytes(fixture.PathOf("entry")));
    }

    [Fact]
    public void A_large_tree_written_again_through_its_buffer_makes_no_large_garbage()
    {
        JsonValue tree = LargeTree();
        var buffer = new SaveWriteBuffer();
        // The first pass lets the buffer grow to the tree's size; only the second, which should
        // reuse that memory, is measured.
        WriteThrough(buffer, tree);

        // This counter covers the current thread alone, so tests running in parallel don't disturb
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        WriteThrough(buffer, tree);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The text alone is over a megabyte; what is left is the key, the cipher object and the length prefix's writer.
        Assert.True(allocated < 64 * 1024, allocated + " bytes allocated");

        static void WriteThrough(SaveWriteBuffer buffer, JsonValue tree)
        {
            buffer.SetTree(tree);
            buffer.Encrypt(StoreFixture.Password);
            buffer.WriteTo(Stream.Null);
        }
    }

    [Fact]
    public void Writes_side_by_side_leave_no_more_buffers_kept_than_a_couple()
    {
        var pool = new SaveWriteBufferPool();
        // ToList takes all eight before any goes back, so the pool can't serve them from one
        // buffer in turn.
        List<SaveWriteBuffer> lent = Enumerable.Range(0, 8).Select(_ => pool.Take()).ToList();
        lent.ForEach(pool.Return);

        Assert.Equal(SaveWriteBufferPool.MaxIdle, pool.IdleCount);
        // The next buffer taken must be one of those returned, which shows that the idle ones are
        // used again.
        Assert.Contains(pool.Take(), lent);
    }

    /// <summary>The text to store, and the tree it is the text of when the write hands over a tree.</summary>
    private static (string Text, JsonValue? Tree) Content(string content)
    {
        JsonValue? tree = content switch
        {
            "empty tree" => JsonValue.NewObject(),
            // {"k":"..."} of 48 bytes.
            "tree of whole blocks" => JsonValue.NewObject().Add("k", new string('b', 40)),
            "tree beyond ASCII" => JsonValue.NewObject().Add("game_name", "Остров «Пальма» 🏝").Add("ключ", 1.5f),
            "large tree" => LargeTree(),
            _ => null,
        };
        // A tree decides its own text; the second switch runs only for names without a tree.
        string text = tree?.ToJson() ?? content switch
        {
            "empty text" => string.Empty,
            "text of whole blocks" => new string('c', 64),
            // Exactly one piece of the writer's Base64, then exactly two.
            "text of whole Base64 pieces" => new string('d', 2 * 3 * 16 * 1024),
            _ => "{\"game_name\":\"Остров «Пальма» 🏝\"}",
        };
        // The size rests on how ToJson spaces its output, so a change there fails here instead of
        // quietly losing the case without padding.
        if (content == "tree of whole blocks")
        {
            Assert.Equal(48, text.Length);
        }

        return (text, tree);
    }

    /// <summary>
    /// Mixes strings, fractions, negative numbers, nested arrays and nulls. The length check keeps
    /// the tree above a million characters, without which the allocation limit would prove little.
    /// </summary>
    private static JsonValue LargeTree()
    {
        var chests = JsonValue.NewArray();
        for (int i = 0; i < 25_000; i++)
        {
            chests.Append(JsonValue.NewObject()
                .Add("id", "chest-" + i)
                .Add("position", JsonValue.NewArray(i * 0.37f, 1.5f, -i))
                .Add("slots", JsonValue.NewArray(JsonValue.NewObject().Add("ItemName", "wood").Add("Amount", i % 50), JsonValue.NewNull())));
        }

        JsonValue tree = JsonValue.NewObject().Add("chests", chests);
        Assert.True(tree.ToJson().Length > 1024 * 1024);
        return tree;
    }

    /// <summary>The game never stores empty text, so an existing entry that reads back empty is damaged, not new.</summary>
    private static void AssertReadsBack(StoreFixture fixture, string text)
    {
        if (text.Length == 0)
        {
            Assert.Throws<SaveEntryDamagedException>(() => fixture.Store.ReadNow("entry", StoreFixture.Password));
        }
        else
        {
            Assert.Equal(text, fixture.Store.ReadNow("entry", StoreFixture.Password));
        }
    }
}
