using System.Buffers;
using System.Buffers.Text;
using System.Runtime.InteropServices;
using System.Text;
using Driftisle.Platform.Json;

namespace Driftisle.CoreScripts.Tools.WorkWithFiles;

/// <summary>
/// The reused buffer of one write at a time: the entry's plain UTF-8 bytes, zero padded and encrypted in place, then
/// written as the file's one length-prefixed Base64 string in small pieces. The same bytes as
/// <see cref="SaveCipher.Encrypt"/> written through a <see cref="BinaryWriter"/>, without the large strings and arrays
/// that would cost every thread a collection of the large object heap. It keeps its size between writes.
/// </summary>
internal sealed class SaveWriteBuffer
{
    // A multiple of 3 bytes, so every piece but the last encodes without Base64 padding, and its text stays off the
    // large object heap.
    private const int PieceBytes = 3 * 16 * 1024;

    private readonly ArrayBufferWriter<byte> bytes = new();

    /// <summary>Takes the UTF-8 bytes of the text.</summary>
    public void SetText(string text)
    {
        bytes.ResetWrittenCount();
        int written = Encoding.UTF8.GetBytes(text, bytes.GetSpan(Encoding.UTF8.GetByteCount(text)));
        bytes.Advance(written);
    }

    /// <summary>Takes the UTF-8 bytes of the tree's compact text.</summary>
    public void SetTree(JsonValue tree)
    {
        bytes.ResetWrittenCount();
        tree.WriteTo(bytes);
    }

    /// <summary>
    /// Encrypts the bytes held in place, the last partial block padded with zero bytes; no bytes stay none, as
    /// empty text has empty cipher text.
    /// </summary>
    public void Encrypt(string password)
    {
        if (bytes.WrittenCount == 0)
        {
            return;
        }

        int pad = (SaveCipher.BlockSize - (bytes.WrittenCount % SaveCipher.BlockSize)) % SaveCipher.BlockSize;
        bytes.GetSpan(pad)[..pad].Clear();
        bytes.Advance(pad);
        SaveCipher.EncryptInPlace(Writable(), password);
    }

    /// <summary>Writes the cipher bytes as one length-prefixed UTF-8 string of their Base64 text.</summary>
    public void WriteTo(Stream stream)
    {
        ReadOnlySpan<byte> cipher = bytes.WrittenSpan;
        using (var prefix = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            // Base64 is ASCII: its UTF-8 length is its length.
            prefix.Write7BitEncodedInt(Base64.GetMaxEncodedToUtf8Length(cipher.Length));
        }

        byte[] text = ArrayPool<byte>.Shared.Rent(Base64.GetMaxEncodedToUtf8Length(PieceBytes));
        try
        {
            while (!cipher.IsEmpty)
            {
                ReadOnlySpan<byte> piece = cipher[..Math.Min(PieceBytes, cipher.Length)];
                Base64.EncodeToUtf8(piece, text, out _, out int written, isFinalBlock: piece.Length == cipher.Length);
                stream.Write(text, 0, written);
                cipher = cipher[piece.Length..];
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(text);
        }
    }

    // The bytes written so far, as the writer's own memory: encrypted where they lie.
    private Span<byte> Writable() => MemoryMarshal.AsMemory(bytes.WrittenMemory).Span;
}

/// <summary>
/// The store's idle write buffers, lent to one write at a time and given back when its completion comes; at most
/// <see cref="MaxIdle"/> are kept, whatever the number of writes that ran side by side. Main thread only.
/// </summary>
internal sealed class SaveWriteBufferPool
{
    // Writes side by side (a busy machine piles them up) each grow a buffer to their entry's size; beyond these the
    // buffers go back to the collector, so the memory kept stays that of a couple of writes.
    public const int MaxIdle = 2;

    private readonly Stack<SaveWriteBuffer> idle = new();

    /// <summary>Buffers kept for the next writes.</summary>
    public int IdleCount => idle.Count;

    public SaveWriteBuffer Take() => idle.TryPop(out SaveWriteBuffer? buffer) ? buffer : new SaveWriteBuffer();

    public void Return(SaveWriteBuffer buffer)
    {
        if (idle.Count < MaxIdle)
        {
            idle.Push(buffer);
        }
    }
}
