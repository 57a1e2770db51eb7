using System.Buffers;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Driftisle.Platform.Json;

/// <summary>
/// Reads standard JSON text into <see cref="JsonRows"/>: one pass that checks everything (so a document either reads
/// whole or raises a <see cref="JsonParseException"/>) and makes no object per value. Nesting is bounded by
/// <see cref="MaxDepth"/>, and containers are tracked on a stack of its own, so hostile text cannot exhaust the stack.
/// </summary>
internal ref struct JsonScanner
{
    /// <summary>Deepest nesting of objects and arrays accepted by the reader and the writer.</summary>
    internal const int MaxDepth = 512;

    // Printable ASCII except the two characters that end or escape a text: what the writer copies as it is.
    internal static readonly SearchValues<char> PlainCharacters = SearchValues.Create(
        " !#$%&'()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[]^_`abcdefghijklmnopqrstuvwxyz{|}~");

    private readonly string _source;
    private readonly ReadOnlySpan<char> _text;
    private int _pos;
    private JsonRow[] _rows;
    private int _count;
    private Frame[] _open;
    private int _depth;

    private JsonScanner(string text)
    {
        _source = text;
        _text = text;
        _pos = 0;
        _rows = Array.Empty<JsonRow>();
        _count = 0;
        _open = Array.Empty<Frame>();
        _depth = 0;
    }

    /// <summary>The whole text as one document; null for blank text. A leading byte order mark is skipped.</summary>
    public static JsonRows? Scan(string text)
    {
        var scanner = new JsonScanner(text);
        try
        {
            return scanner.ScanDocument();
        }
        finally
        {
            scanner.ReturnBuffers();
        }
    }

    private JsonRows? ScanDocument()
    {
        if (!_text.IsEmpty && _text[0] == '\uFEFF')
        {
            _pos = 1;
        }

        SkipWhitespace();
        if (_pos >= _text.Length)
        {
            return null;
        }

        // A row takes at least two characters of compact text, most take far more.
        _rows = ArrayPool<JsonRow>.Shared.Rent(Math.Clamp(_text.Length / 8, 16, 1 << 20));
        _open = ArrayPool<Frame>.Shared.Rent(32);
        ScanValues();
        SkipWhitespace();
        if (_pos < _text.Length)
        {
            throw Error($"unexpected {Describe(_text[_pos])} after the end of the JSON value");
        }

        return new JsonRows(_source, _rows.AsSpan(0, _count).ToArray());
    }

    private void ReturnBuffers()
    {
        if (_rows.Length > 0)
        {
            ArrayPool<JsonRow>.Shared.Return(_rows);
        }

        if (_open.Length > 0)
        {
            ArrayPool<Frame>.Shared.Return(_open);
        }
    }

    /// <summary>One value at the current position, with everything inside it.</summary>
    private void ScanValues()
    {
        while (true)
        {
            // A value is expected here.
            if (_pos >= _text.Length)
            {
                throw Error("unexpected end of text where a value was expected");
            }

            var c = _text[_pos];
            if (c is '{' or '[')
            {
                if (OpenContainer(c == '{'))
                {
                    continue;
                }
            }
            else
            {
                ScanScalar(c);
            }

            // After a value: close containers, or go on to the next member.
            while (true)
            {
                if (_depth == 0)
                {
                    return;
                }

                ref var frame = ref _open[_depth - 1];
                if (SkipWhitespace())
                {
                    frame.Rewrite = true;
                }

                if (_pos >= _text.Length)
                {
                    throw Error(frame.IsObject
                        ? "unexpected end of text inside an object, where ',' or '}' was expected"
                        : "unexpected end of text inside an array, where ',' or ']' was expected");
                }

                c = _text[_pos];
                if (c == ',')
                {
                    _pos++;
                    if (SkipWhitespace())
                    {
                        frame.Rewrite = true;
                    }

                    if (frame.IsObject)
                    {
                        ScanKey();
                    }

                    break;
                }

                if (c == (frame.IsObject ? '}' : ']'))
                {
                    _pos++;
                    CloseContainer();
                    continue;
                }

                throw Error(frame.IsObject
                    ? $"unexpected {Describe(c)} inside an object, where ',' or '}}' was expected"
                    : $"unexpected {Describe(c)} inside an array, where ',' or ']' was expected");
            }
        }
    }

    /// <summary>Opens an object or array at the current position; true when a first member follows, false when the
    /// container was empty and is already closed.</summary>
    private bool OpenContainer(bool isObject)
    {
        if (_depth >= MaxDepth)
        {
            throw Error($"objects and arrays nested deeper than {MaxDepth} levels");
        }

        if (_depth == _open.Length)
        {
            var larger = ArrayPool<Frame>.Shared.Rent(_open.Length * 2);
            _open.AsSpan().CopyTo(larger);
            ArrayPool<Frame>.Shared.Return(_open);
            _open = larger;
        }

        var row = AddRow(isObject ? JsonRowKind.Object : JsonRowKind.Array, _pos, 0);
        _open[_depth++] = new Frame { Row = row, IsObject = isObject, Height = 1 };
        _pos++;
        var spaced = SkipWhitespace();
        if (_pos < _text.Length && _text[_pos] == (isObject ? '}' : ']'))
        {
            _pos++;
            _open[_depth - 1].Rewrite = spaced;
            CloseContainer();
            return false;
        }

        _open[_depth - 1].Rewrite = spaced;
        if (isObject)
        {
            ScanKey();
        }

        return true;
    }

    /// <summary>Closes the innermost container; the closing bracket has been read.</summary>
    private void CloseContainer()
    {
        var frame = _open[--_depth];
        ref var row = ref _rows[frame.Row];
        row.Length = _pos - row.Start;
        row.Extra = _count - frame.Row - 1;
        row.Height = frame.Height;
        if (frame.Rewrite)
        {
            row.Flags |= JsonRowFlags.Rewrite;
        }

        if (_depth > 0)
        {
            ref var parent = ref _open[_depth - 1];
            parent.Rewrite |= frame.Rewrite;
            if (frame.Height >= parent.Height)
            {
                parent.Height = (ushort)(frame.Height + 1);
            }
        }
    }

    /// <summary>A key, the colon and the whitespace up to its value.</summary>
    private void ScanKey()
    {
        ref var frame = ref _open[_depth - 1];
        if (_pos >= _text.Length)
        {
            throw Error("unexpected end of text inside an object, where a key was expected");
        }

        if (_text[_pos] != '"')
        {
            throw Error($"unexpected {Describe(_text[_pos])} where an object key in double quotes was expected");
        }

        if (!ScanString(isValue: false))
        {
            frame.Rewrite = true;
        }

        if (SkipWhitespace())
        {
            frame.Rewrite = true;
        }

        if (_pos >= _text.Length || _text[_pos] != ':')
        {
            throw Error(_pos >= _text.Length
                ? "unexpected end of text where ':' after an object key was expected"
                : $"unexpected {Describe(_text[_pos])} where ':' after an object key was expected");
        }

        _pos++;
        if (SkipWhitespace())
        {
            frame.Rewrite = true;
        }
    }

    private void ScanScalar(char c)
    {
        bool isWriterForm;
        switch (c)
        {
            case '"':
                isWriterForm = ScanString(isValue: true);
                break;
            case 't':
                ScanLiteral("true", JsonRowKind.True);
                return;
            case 'f':
                ScanLiteral("false", JsonRowKind.False);
                return;
            case 'n':
                ScanLiteral("null", JsonRowKind.Null);
                return;
            default:
                if (c != '-' && !IsDigit(c))
                {
                    throw Error($"unexpected {Describe(c)} where a value was expected");
                }

                isWriterForm = ScanNumber();
                break;
        }

        if (!isWriterForm && _depth > 0)
        {
            _open[_depth - 1].Rewrite = true;
        }
    }

    private void ScanLiteral(string literal, JsonRowKind kind)
    {
        if (!_text.Slice(_pos).StartsWith(literal))
        {
            throw Error($"unexpected {Describe(_text[_pos])} where a value was expected (did you mean {literal}?)");
        }

        AddRow(kind, _pos, literal.Length);
        _pos += literal.Length;
    }

    /// <summary>A text at the current opening quote; true when the writer prints its value as this same token.</summary>
    private bool ScanString(bool isValue)
    {
        var opening = _pos;
        var start = _pos + 1;
        var plain = _text.Slice(start).IndexOfAnyExcept(PlainCharacters);
        if (plain >= 0 && _text[start + plain] == '"')
        {
            // Printable ASCII without escapes: the common case, and always the writer's own form ...
            _pos = start + plain + 1;
            var length = _pos - opening;
            if (isValue && plain is (3 or 8 or 11) && AddSpecialNumber(opening, length))
            {
                return true;
            }

            AddRow(JsonRowKind.String, opening, length);
            return true;
        }

        // ... else escapes, or characters that the writer escapes.
        var isWriterForm = true;
        var escaped = false;
        var pos = plain < 0 ? _text.Length : start + plain;
        while (true)
        {
            var i = _text.Slice(pos).IndexOfAny('"', '\\');
            if (i < 0)
            {
                throw Error("unterminated string: no closing '\"'", opening);
            }

            if (isWriterForm && _text.Slice(pos, i).ContainsAnyExcept(PlainCharacters))
            {
                isWriterForm = false;
            }

            pos += i;
            if (_text[pos] == '"')
            {
                break;
            }

            if (pos + 1 >= _text.Length)
            {
                throw Error("unterminated string: no closing '\"'", opening);
            }

            escaped = true;
            var escape = _text[pos + 1];
            switch (escape)
            {
                case '"':
                case '\\':
                case 'b':
                case 'f':
                case 'n':
                case 'r':
                case 't':
                    break;
                case '/':
                    isWriterForm = false;
                    break;
                case 'u':
                    var code = ReadHexEscape(pos, out var upperCase);

                    // The writer uses \u only, in capitals, for what it has no short escape for.
                    isWriterForm &= upperCase && !PlainCharacters.Contains(code) && code is not ('"' or '\\' or '\b' or '\f' or '\n' or '\r' or '\t');
                    pos += 4;
                    break;
                default:
                    throw Error($"invalid escape sequence '\\{Printable(escape)}' in a string", pos);
            }

            pos += 2;
        }

        _pos = pos + 1;
        var index = AddRow(JsonRowKind.String, opening, _pos - opening);
        ref var row = ref _rows[index];
        if (escaped)
        {
            row.Flags = JsonRowFlags.Escaped;
        }

        if (!isWriterForm)
        {
            row.Flags |= JsonRowFlags.Rewrite;
        }

        return isWriterForm;
    }

    /// <summary>The three special numbers, recognised only in their plain spelling (the writer escapes a text that
    /// happens to spell one of them, so such a text reads back as text).</summary>
    private bool AddSpecialNumber(int opening, int length)
    {
        var word = _text.Slice(opening + 1, length - 2);
        float value;
        if (word.SequenceEqual(JsonWriter.NaNText))
        {
            value = float.NaN;
        }
        else if (word.SequenceEqual(JsonWriter.PositiveInfinityText))
        {
            value = float.PositiveInfinity;
        }
        else if (word.SequenceEqual(JsonWriter.NegativeInfinityText))
        {
            value = float.NegativeInfinity;
        }
        else
        {
            return false;
        }

        AddRow(JsonRowKind.Number, opening, length, BitConverter.SingleToInt32Bits(value));
        return true;
    }

    private readonly char ReadHexEscape(int backslash, out bool upperCase)
    {
        var code = 0;
        upperCase = true;
        for (var k = 0; k < 4; k++)
        {
            var p = backslash + 2 + k;
            var digit = p < _text.Length ? JsonRows.HexValue(_text[p]) : -1;
            if (digit < 0)
            {
                throw Error("invalid \\u escape: four hexadecimal digits expected", backslash);
            }

            upperCase &= _text[p] is not (>= 'a' and <= 'f');
            code = (code << 4) | digit;
        }

        // Lone surrogates are kept as they are, so any .NET string survives a round trip.
        return (char)code;
    }

    /// <summary>A number at the current position; true when the writer prints its value as this same token.</summary>
    private bool ScanNumber()
    {
        var text = _text;
        var start = _pos;
        var pos = _pos;
        var negative = false;
        if (text[pos] == '-')
        {
            negative = true;
            pos++;
        }

        if (pos >= text.Length || !IsDigit(text[pos]))
        {
            _pos = pos;
            throw Error("a digit was expected in a number");
        }

        // Significant digits of the integer and fraction parts, as long as they fit.
        ulong mantissa = 0;
        var digits = 0;
        if (text[pos] == '0')
        {
            pos++;
            if (pos < text.Length && IsDigit(text[pos]))
            {
                throw Error("a number may not start with a leading zero", start);
            }
        }
        else
        {
            while (pos < text.Length && IsDigit(text[pos]))
            {
                if (digits < 19)
                {
                    mantissa = (mantissa * 10) + (uint)(text[pos] - '0');
                }

                digits++;
                pos++;
            }
        }

        var integerDigits = digits;
        var fractionDigits = 0;
        var isFloatText = false;
        if (pos < text.Length && text[pos] == '.')
        {
            isFloatText = true;
            pos++;
            if (pos >= text.Length || !IsDigit(text[pos]))
            {
                _pos = pos;
                throw Error("a digit was expected after the decimal point");
            }

            while (pos < text.Length && IsDigit(text[pos]))
            {
                if (mantissa != 0 || text[pos] != '0')
                {
                    if (digits < 19)
                    {
                        mantissa = (mantissa * 10) + (uint)(text[pos] - '0');
                    }

                    digits++;
                }

                fractionDigits++;
                pos++;
            }
        }

        var hasExponent = false;
        if (pos < text.Length && (text[pos] == 'e' || text[pos] == 'E'))
        {
            // An exponent makes a float text: its integer part could not be read as an integer.
            isFloatText = true;
            hasExponent = true;
            pos++;
            if (pos < text.Length && (text[pos] == '+' || text[pos] == '-'))
            {
                pos++;
            }

            if (pos >= text.Length || !IsDigit(text[pos]))
            {
                _pos = pos;
                throw Error("a digit was expected in the exponent");
            }

            while (pos < text.Length && IsDigit(text[pos]))
            {
                pos++;
            }
        }

        _pos = pos;
        var token = text.Slice(start, pos - start);
        bool isWriterForm;
        float value;
        if (!isFloatText)
        {
            if (integerDigits <= 18)
            {
                // "-0" has no integer of its own (the integer 0 prints as "0"): it is the float -0, which keeps its sign.
                if (negative && mantissa == 0)
                {
                    AddRow(JsonRowKind.Number, start, token.Length, BitConverter.SingleToInt32Bits(-0f));
                    return true;
                }

                var integer = negative ? -(long)mantissa : (long)mantissa;
                AddRow(JsonRowKind.Number, start, token.Length, BitConverter.SingleToInt32Bits(integer), JsonRowFlags.Integer);
                return true;
            }

            if (long.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _))
            {
                value = float.Parse(token, NumberStyles.Float, CultureInfo.InvariantCulture);
                AddRow(JsonRowKind.Number, start, token.Length, BitConverter.SingleToInt32Bits(value), JsonRowFlags.Integer);
                return true;
            }

            // Outside the 64-bit range: only the float part can hold it.
            value = JsonFloatText.ReadSlow(token, out isWriterForm);
        }
        else if (hasExponent)
        {
            value = JsonFloatText.ReadSlow(token, out isWriterForm);
        }
        else
        {
            value = JsonFloatText.Read(token, mantissa, fractionDigits, mantissaExact: digits <= 19, out isWriterForm);
        }

        AddRow(JsonRowKind.Number, start, token.Length, BitConverter.SingleToInt32Bits(value),
            isWriterForm ? JsonRowFlags.None : JsonRowFlags.Rewrite);
        return isWriterForm;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int AddRow(JsonRowKind kind, int start, int length, int extra = 0, JsonRowFlags flags = JsonRowFlags.None)
    {
        if (_count == _rows.Length)
        {
            Grow();
        }

        ref var row = ref _rows[_count];
        row.Start = start;
        row.Length = length;
        row.Extra = extra;
        row.Kind = kind;
        row.Flags = flags;
        row.Height = 0;
        return _count++;
    }

    private void Grow()
    {
        var larger = ArrayPool<JsonRow>.Shared.Rent(_rows.Length * 2);
        _rows.AsSpan(0, _count).CopyTo(larger);
        ArrayPool<JsonRow>.Shared.Return(_rows);
        _rows = larger;
    }

    /// <summary>Skips blanks; true when there were any.</summary>
    private bool SkipWhitespace()
    {
        var text = _text;
        var pos = _pos;
        while (pos < text.Length)
        {
            var c = text[pos];
            if (c != ' ' && c != '\n' && c != '\r' && c != '\t')
            {
                break;
            }

            pos++;
        }

        var skipped = pos != _pos;
        _pos = pos;
        return skipped;
    }

    private static bool IsDigit(char c) => (uint)(c - '0') <= 9;

    private static string Describe(char c) => $"character '{Printable(c)}'";

    private static string Printable(char c) =>
        c is >= ' ' and <= '~' ? c.ToString() : $"\\u{(int)c:X4}";

    private readonly JsonParseException Error(string reason) => Error(reason, _pos);

    private readonly JsonParseException Error(string reason, int position)
    {
        position = Math.Clamp(position, 0, _text.Length);
        var line = 1;
        var column = 1;
        for (var i = 0; i < position; i++)
        {
            if (_text[i] == '\n')
            {
                line++;
                column = 1;
            }
            else
            {
                column++;
            }
        }

        return new JsonParseException(reason, position, line, column);
    }

    private struct Frame
    {
        public int Row;
        public ushort Height;
        public bool IsObject;
        public bool Rewrite;
    }
}
