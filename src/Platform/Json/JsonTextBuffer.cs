using System.Buffers;
using System.Runtime.CompilerServices;
using System.Text;

namespace Driftisle.Platform.Json;

/// <summary>A growable character buffer rented from the shared pool, for the writer. A small text grows in one array;
/// a large one is kept as a chain of chunks, so a large document is copied once, into its final string, instead of at
/// every doubling (and never asks the pool for one huge array). Given a UTF-8 sink instead, it passes each full chunk
/// on to the sink as bytes and goes on in the same chunk, so a document of any size takes one chunk.</summary>
internal struct JsonTextBuffer : IDisposable
{
    // Below the large object heap's threshold, so chunks come and go as cheaply as any array.
    private const int ChunkSize = 32 * 1024;

    private char[] _chars;
    private int _length;

    // Filled chunks before _chars, in order, with the characters used in each.
    private char[][]? _full;
    private int[]? _fullLengths;
    private int _fullCount;
    private int _fullTotal;

    // Where full chunks go as UTF-8, when the text is not kept.
    private readonly IBufferWriter<byte>? _utf8;

    public JsonTextBuffer(int initialCapacity)
    {
        _chars = ArrayPool<char>.Shared.Rent(initialCapacity);
        _length = 0;
        _full = null;
        _fullLengths = null;
        _fullCount = 0;
        _fullTotal = 0;
        _utf8 = null;
    }

    /// <summary>A buffer that hands its text to <paramref name="utf8"/> chunk by chunk; <see cref="Drain"/> passes on the rest.</summary>
    public JsonTextBuffer(IBufferWriter<byte> utf8)
        : this(ChunkSize)
    {
        _utf8 = utf8;
    }

    public readonly int Length => _fullTotal + _length;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Append(char c)
    {
        if (_length == _chars.Length)
        {
            Grow(1);
        }

        _chars[_length++] = c;
    }

    public void Append(ReadOnlySpan<char> text)
    {
        if (_length > _chars.Length - text.Length)
        {
            Grow(text.Length);
        }

        text.CopyTo(_chars.AsSpan(_length));
        _length += text.Length;
    }

    /// <summary>Free space of at least <paramref name="size"/> characters; <see cref="Advance"/> commits what was used.</summary>
    public Span<char> GetSpan(int size)
    {
        if (_length > _chars.Length - size)
        {
            Grow(size);
        }

        return _chars.AsSpan(_length);
    }

    public void Advance(int count) => _length += count;

    public readonly void CopyTo(StringBuilder builder)
    {
        for (var i = 0; i < _fullCount; i++)
        {
            builder.Append(_full![i], 0, _fullLengths![i]);
        }

        builder.Append(_chars, 0, _length);
    }

    /// <summary>Hands the text held so far to the UTF-8 sink and empties the buffer.</summary>
    public void Drain()
    {
        // The writer's text is pure ASCII, so a chunk may end anywhere without splitting a character.
        var chars = _chars.AsSpan(0, _length);
        var written = Encoding.UTF8.GetBytes(chars, _utf8!.GetSpan(Encoding.UTF8.GetMaxByteCount(chars.Length)));
        _utf8.Advance(written);
        _length = 0;
    }

    public override readonly string ToString()
    {
        if (_fullCount == 0)
        {
            return new string(_chars, 0, _length);
        }

        return string.Create(Length, this, static (span, buffer) =>
        {
            var at = 0;
            for (var i = 0; i < buffer._fullCount; i++)
            {
                buffer._full![i].AsSpan(0, buffer._fullLengths![i]).CopyTo(span.Slice(at));
                at += buffer._fullLengths[i];
            }

            buffer._chars.AsSpan(0, buffer._length).CopyTo(span.Slice(at));
        });
    }

    public void Dispose()
    {
        for (var i = 0; i < _fullCount; i++)
        {
            ArrayPool<char>.Shared.Return(_full![i]);
            _full[i] = null!;
        }

        _fullCount = 0;
        _fullTotal = 0;
        var chars = _chars;
        _chars = Array.Empty<char>();
        _length = 0;
        if (chars.Length > 0)
        {
            ArrayPool<char>.Shared.Return(chars);
        }
    }

    private void Grow(int needed)
    {
        if (_utf8 is not null)
        {
            Drain();
            if (needed <= _chars.Length)
            {
                return;
            }
        }

        if (_chars.Length < ChunkSize || _utf8 is not null)
        {
            // Still small, or a sink's chunk too small for one piece of text: one larger array.
            var size = Math.Max(_chars.Length * 2, _length + needed);
            var larger = ArrayPool<char>.Shared.Rent(size);
            _chars.AsSpan(0, _length).CopyTo(larger);
            if (_chars.Length > 0)
            {
                ArrayPool<char>.Shared.Return(_chars);
            }

            _chars = larger;
            return;
        }

        // Large: keep the filled chunk and go on in a new one.
        if (_full is null || _fullCount == _full.Length)
        {
            var capacity = Math.Max(8, _fullCount * 2);
            Array.Resize(ref _full, capacity);
            Array.Resize(ref _fullLengths, capacity);
        }

        _full[_fullCount] = _chars;
        _fullLengths![_fullCount] = _length;
        _fullCount++;
        _fullTotal += _length;
        _chars = ArrayPool<char>.Shared.Rent(Math.Max(ChunkSize, needed));
        _length = 0;
    }
}
