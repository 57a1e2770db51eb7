using System.Buffers;
using System.Runtime.CompilerServices;

namespace Driftisle.Platform.Json;

/// <summary>A growable character buffer rented from the shared pool, for the writer: a large document costs one
/// final string rather than a chain of builder chunks.</summary>
internal struct JsonTextBuffer : IDisposable
{
    private char[] _chars;
    private int _length;

    public JsonTextBuffer(int initialCapacity)
    {
        _chars = ArrayPool<char>.Shared.Rent(initialCapacity);
        _length = 0;
    }

    public readonly ReadOnlySpan<char> Written => _chars.AsSpan(0, _length);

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

    public override readonly string ToString() => new(_chars, 0, _length);

    public void Dispose()
    {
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
        var size = Math.Max(_chars.Length * 2, _length + needed);
        var larger = ArrayPool<char>.Shared.Rent(size);
        _chars.AsSpan(0, _length).CopyTo(larger);
        if (_chars.Length > 0)
        {
            ArrayPool<char>.Shared.Return(_chars);
        }

        _chars = larger;
    }
}
