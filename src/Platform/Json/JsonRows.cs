using System.Buffers;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Driftisle.Platform.Json;

/// <summary>
/// A parsed document: the text it was read from and one <see cref="JsonRow"/> per value and key. Parsing stops here;
/// nodes are made one container at a time when the tree is first looked into (<see cref="JsonPending"/>), and the
/// writer prints untouched containers straight from the rows. Text and rows never change once parsed, so copies of a
/// tree share them; the string caches are each copy's own.
/// </summary>
internal sealed class JsonRows
{
    // Keys, and short texts such as item names and enumeration words, repeat across a document: they are shared
    // instead of allocated at every occurrence. Each cache stops growing when full.
    private const int MaxCachedKeyLength = 48;
    private const int MaxCachedTextLength = 24;
    private const int MaxCachedEntries = 4096;

    // Small containers (a vector, an item slot, a component record) are made with the container holding them: being
    // looked into one at a time would cost them more than it saves.
    private const int MaxEagerRows = 64;

    private Dictionary<string, string>? _keyCache;
    private Dictionary<string, string>? _textCache;

    public JsonRows(string text, JsonRow[] rows)
    {
        Text = text;
        Rows = rows;
    }

    public string Text { get; }

    public JsonRow[] Rows { get; }

    /// <summary>The same document with caches of its own, for a copy that may be used on another thread.</summary>
    public JsonRows Fork() => new(Text, Rows);

    /// <summary>The row after the value at <paramref name="index"/> and all its members.</summary>
    public int Next(int index)
    {
        ref readonly var row = ref Rows[index];
        return row.IsContainer ? index + 1 + row.Extra : index + 1;
    }

    /// <summary>The token of a row as it stands in the text.</summary>
    public ReadOnlySpan<char> Token(in JsonRow row) => Text.AsSpan(row.Start, row.Length);

    /// <summary>The fields of an object or elements of an array at <paramref name="index"/>.</summary>
    public int MemberCount(int index)
    {
        var isObject = Rows[index].Kind == JsonRowKind.Object;
        var end = Next(index);
        var count = 0;
        for (var i = index + 1; i < end; i = Next(isObject ? i + 1 : i))
        {
            count++;
        }

        return count;
    }

    /// <summary>The node of the whole document: a container is left to be looked into, however small.</summary>
    public JsonValue Root() => Rows[0].IsContainer ? JsonValue.Pending(new JsonPending(this, 0)) : Node(0);

    /// <summary>A node for the value at <paramref name="index"/>: complete for a scalar or a small container, still
    /// pending for a larger container.</summary>
    public JsonValue Node(int index)
    {
        ref readonly var row = ref Rows[index];
        switch (row.Kind)
        {
            case JsonRowKind.False:
                return JsonValue.ParsedBool(false);
            case JsonRowKind.True:
                return JsonValue.ParsedBool(true);
            case JsonRowKind.Number:
                var isInteger = row.Has(JsonRowFlags.Integer);
                return JsonValue.ParsedNumber(FloatPart(row), isInteger ? LongPart(row) : 0, isInteger);
            case JsonRowKind.String:
                return JsonValue.ParsedString(ReadString(row, ref _textCache, MaxCachedTextLength));
            case JsonRowKind.Object when row.Extra <= MaxEagerRows:
                return JsonValue.ParsedObject(ReadObject(index));
            case JsonRowKind.Array when row.Extra <= MaxEagerRows:
                return JsonValue.ParsedArray(ReadArray(index));
            case JsonRowKind.Object:
            case JsonRowKind.Array:
                return JsonValue.Pending(new JsonPending(this, index));
            default:
                return new JsonValue();
        }
    }

    /// <summary>The fields of the object at <paramref name="index"/>, as nodes.</summary>
    public JsonFields ReadObject(int index)
    {
        var count = MemberCount(index);
        if (count == 0)
        {
            return new JsonFields();
        }

        var entries = new JsonFields.Entry[count];
        var i = index + 1;
        for (var m = 0; m < entries.Length; m++)
        {
            var key = ReadString(Rows[i], ref _keyCache, MaxCachedKeyLength);
            entries[m] = new JsonFields.Entry(key, Node(i + 1));
            i = Next(i + 1);
        }

        return new JsonFields(entries, count);
    }

    /// <summary>The elements of the array at <paramref name="index"/>, as nodes.</summary>
    public List<JsonValue> ReadArray(int index)
    {
        var count = MemberCount(index);
        var elements = new List<JsonValue>(count);
        CollectionsMarshal.SetCount(elements, count);
        var span = CollectionsMarshal.AsSpan(elements);
        var i = index + 1;
        for (var e = 0; e < span.Length; e++)
        {
            span[e] = Node(i);
            i = Next(i);
        }

        return elements;
    }

    /// <summary>The decoded text of the text row at <paramref name="index"/>.</summary>
    public string TextAt(int index) => ReadString(Rows[index], ref _textCache, MaxCachedTextLength);

    /// <summary>The decoded key of the key row at <paramref name="index"/>.</summary>
    public string KeyAt(int index) => ReadString(Rows[index], ref _keyCache, MaxCachedKeyLength);

    public static float FloatPart(in JsonRow row) => BitConverter.Int32BitsToSingle(row.Extra);

    /// <summary>The integer part of an integer number row: the text has no leading zeros and fits 64 bits.</summary>
    public long LongPart(in JsonRow row)
    {
        var token = Token(row);
        var negative = token[0] == '-';
        var digits = negative ? token.Slice(1) : token;
        if (digits.Length > 18)
        {
            return long.Parse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        }

        long value = 0;
        foreach (var c in digits)
        {
            value = (value * 10) + (c - '0');
        }

        return negative ? -value : value;
    }

    /// <summary>
    /// Decodes the text of a text row into <paramref name="destination"/>, which holds at least the token's length;
    /// the scanner has checked every escape. Returns the decoded length.
    /// </summary>
    public int Decode(in JsonRow row, Span<char> destination)
    {
        var token = Token(row);
        token = token.Slice(1, token.Length - 2);
        if (!row.Has(JsonRowFlags.Escaped))
        {
            token.CopyTo(destination);
            return token.Length;
        }

        var written = 0;
        while (true)
        {
            var backslash = token.IndexOf('\\');
            if (backslash < 0)
            {
                token.CopyTo(destination.Slice(written));
                return written + token.Length;
            }

            token.Slice(0, backslash).CopyTo(destination.Slice(written));
            written += backslash;
            var escape = token[backslash + 1];
            var length = 2;
            switch (escape)
            {
                case 'b':
                    destination[written++] = '\b';
                    break;
                case 'f':
                    destination[written++] = '\f';
                    break;
                case 'n':
                    destination[written++] = '\n';
                    break;
                case 'r':
                    destination[written++] = '\r';
                    break;
                case 't':
                    destination[written++] = '\t';
                    break;
                case 'u':
                    var hex = token.Slice(backslash + 2, 4);
                    destination[written++] = (char)((HexValue(hex[0]) << 12) | (HexValue(hex[1]) << 8) | (HexValue(hex[2]) << 4) | HexValue(hex[3]));
                    length = 6;
                    break;
                default:
                    destination[written++] = escape;
                    break;
            }

            token = token.Slice(backslash + length);
        }
    }

    /// <summary>The value of a hexadecimal digit, or -1.</summary>
    public static int HexValue(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };

    private string ReadString(in JsonRow row, ref Dictionary<string, string>? cache, int maxCachedLength)
    {
        if (!row.Has(JsonRowFlags.Escaped))
        {
            var raw = Text.AsSpan(row.Start + 1, row.Length - 2);
            return raw.Length <= maxCachedLength ? Shared(ref cache, raw) : new string(raw);
        }

        char[]? rented = null;
        Span<char> buffer = row.Length <= 256 ? stackalloc char[256] : (rented = ArrayPool<char>.Shared.Rent(row.Length));
        var text = new string(buffer.Slice(0, Decode(row, buffer)));
        if (rented is not null)
        {
            ArrayPool<char>.Shared.Return(rented);
        }

        return text;
    }

    /// <summary>The cached string equal to <paramref name="raw"/>, made and cached on first sight.</summary>
    private static string Shared(ref Dictionary<string, string>? cache, ReadOnlySpan<char> raw)
    {
        cache ??= new Dictionary<string, string>();
        var lookup = cache.GetAlternateLookup<ReadOnlySpan<char>>();
        if (lookup.TryGetValue(raw, out var cached))
        {
            return cached;
        }

        var text = new string(raw);
        if (cache.Count < MaxCachedEntries)
        {
            cache.Add(text, text);
        }

        return text;
    }
}
