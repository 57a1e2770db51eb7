/*
 * Turns JSON text into a tree of JsonValue nodes in one forward pass, without a separate token
 * list. ParseDocument is the entry; it calls ParseValue, which picks a reader by the first
 * character, and ParseObject and ParseArray call back into ParseValue for their members. The
 * readers share one cursor and one member stack, so each must leave the cursor just past what it
 * read and the stack as high as it found it. Failures are thrown as exceptions built by Error,
 * which works out line and column only then.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Driftisle.Platform.Json;

/// <summary>
/// Recursive-descent reader of standard JSON into <see cref="JsonValue"/> trees. It raises nothing but
/// <see cref="JsonParseException"/>: nesting is bounded by <see cref="MaxDepth"/>, so hostile text cannot
/// exhaust the stack.
/// </summary>
internal ref struct JsonParser
{
    /// <summary>Deepest nesting of objects and arrays accepted by the reader and the writer.</summary>
    internal const int MaxDepth = 512;

    // Keys, and short texts such as item names and enumeration words, repeat across a document: they are shared
    // instead of allocated at every occurrence. Each cache stops growing when full.
    private const int MaxCachedKeyLength = 48;
    private const int MaxCachedTextLength = 24;
    /// <summary>
    /// Applied to each cache separately, so keys and texts together can hold up to 8192 strings.
    /// </summary>
    private const int MaxCachedEntries = 4096;

    private readonly ReadOnlySpan<char> _text;
    /// <summary>
    /// Index of the next unread character. It may equal the text's length, so it is compared with
    /// the length before the text is indexed.
    /// </summary>
    private int _pos;
    /// <summary>
    /// Made at the first string that needs decoding, then reused. One is enough because a string is
    /// finished before any other is begun.
    /// </summary>
    private StringBuilder? _builder;
    /// <summary>
    /// Separate from the text cache, so that a document with many different short texts cannot use
    /// up the room for keys.
    /// </summary>
    private Dictionary<string, string>? _keyCache;
    private Dictionary<string, string>? _textCache;

    // Members of the containers being read, innermost last; each container takes exactly its own members when it
    // closes, so no list grows and wastes memory on the way.
    private JsonFields.Entry[] _stack;
    /// <summary>
    /// Number of entries in use on the stack, and the index where the next one goes.
    /// </summary>
    private int _top;

    /// <summary>
    /// The parser is a mutable struct: a copy has its own cursor and stack height, so one parse
    /// must run on a single variable.
    /// </summary>
    public JsonParser(ReadOnlySpan<char> text)
    {
        _text = text;
        _pos = 0;
        _builder = null;
        _keyCache = null;
        _textCache = null;
        _stack = new JsonFields.Entry[64];
        _top = 0;
    }

    /// <summary>The whole text as one value; blank text gives a JSON null value. A leading byte order mark is skipped.</summary>
    public JsonValue ParseDocument()
    {
        if (!_text.IsEmpty && _text[0] == '\uFEFF')
        {
            _pos = 1;
        }

        SkipWhitespace();
        if (_pos >= _text.Length)
        {
            return new JsonValue();
        }

        var value = ParseValue(0);
        SkipWhitespace();
        // A document is exactly one value: "1 2" fails here at the 2, since ParseValue stops after
        // the 1.
        if (_pos < _text.Length)
        {
            throw Error($"unexpected {Describe(_text[_pos])} after the end of the JSON value");
        }

        return value;
    }

    /// <summary>
    /// Expects whitespace to be skipped already, and leaves whitespace after the value to the
    /// caller. The depth counts the containers around this value, 0 for the document's own value;
    /// only containers check it.
    /// </summary>
    private JsonValue ParseValue(int depth)
    {
        if (_pos >= _text.Length)
        {
            throw Error("unexpected end of text where a value was expected");
        }

        var c = _text[_pos];
        switch (c)
        {
            case '{':
                return ParseObject(depth);
            case '[':
                return ParseArray(depth);
            case '"':
                return ParseStringValue();
            case 't':
                ExpectLiteral("true");
                return JsonValue.ParsedBool(true);
            case 'f':
                ExpectLiteral("false");
                return JsonValue.ParsedBool(false);
            case 'n':
                ExpectLiteral("null");
                return new JsonValue();
            default:
                if (c == '-' || IsDigit(c))
                {
                    return ParseNumber();
                }

                throw Error($"unexpected {Describe(c)} where a value was expected");
        }
    }

    private JsonValue ParseObject(int depth)
    {
        // The outermost container has depth 0, so 512 nested levels pass and the 513th throws,
        // before any of its members is read.
        if (depth >= MaxDepth)
        {
            throw Error($"objects and arrays nested deeper than {MaxDepth} levels");
        }

        _pos++; // '{'
        // Entries below this index belong to the enclosing containers. For [5,[6,7]] the inner
        // array starts with bottom 1, puts 6 and 7 at 1 and 2, takes both and drops the height to
        // 1; then it is itself pushed at 1 as the outer array's second member.
        var bottom = _top;
        SkipWhitespace();
        if (_pos < _text.Length && _text[_pos] == '}')
        {
            _pos++;
            return JsonValue.ParsedObject(new JsonFields());
        }

        while (true)
        {
            if (_pos >= _text.Length)
            {
                throw Error("unexpected end of text inside an object, where a key was expected");
            }

            // Reached after the opening brace and after each comma, so a trailing comma as in
            // {"a":1,} fails here on the closing brace.
            if (_text[_pos] != '"')
            {
                throw Error($"unexpected {Describe(_text[_pos])} where an object key in double quotes was expected");
            }

            var key = ReadKey();
            SkipWhitespace();
            if (_pos >= _text.Length || _text[_pos] != ':')
            {
                throw Error(_pos >= _text.Length
                    ? "unexpected end of text where ':' after an object key was expected"
                    : $"unexpected {Describe(_text[_pos])} where ':' after an object key was expected");
            }

            _pos++;
            SkipWhitespace();
            var value = ParseValue(depth + 1);
            // Pushed only once the value is complete: a nested container uses the stack above this
            // object's earlier members and has cleared its own entries by now, which keeps this
            // object's members adjacent.
            Push(key, value);
            SkipWhitespace();
            if (_pos >= _text.Length)
            {
                throw Error("unexpected end of text inside an object, where ',' or '}' was expected");
            }

            var c = _text[_pos];
            if (c == ',')
            {
                _pos++;
                SkipWhitespace();
                continue;
            }

            if (c == '}')
            {
                _pos++;
                var count = _top - bottom;
                // An array of the exact size, in text order. Repeated keys are not looked for
                // here: each occurrence becomes an entry of its own.
                var entries = new JsonFields.Entry[count];
                Array.Copy(_stack, bottom, entries, 0, count);
                Pop(bottom);
                return JsonValue.ParsedObject(new JsonFields(entries, count));
            }

            throw Error($"unexpected {Describe(c)} inside an object, where ',' or '}}' was expected");
        }
    }

    private JsonValue ParseArray(int depth)
    {
        if (depth >= MaxDepth)
        {
            throw Error($"objects and arrays nested deeper than {MaxDepth} levels");
        }

        _pos++; // '['
        var bottom = _top;
        SkipWhitespace();
        if (_pos < _text.Length && _text[_pos] == ']')
        {
            _pos++;
            return JsonValue.ParsedArray(new List<JsonValue>());
        }

        while (true)
        {
            // Array elements have no key, so null fills that place; the closing branch reads just
            // the values. After a comma, ParseValue rejects a closing bracket, so [1,] throws.
            Push(null!, ParseValue(depth + 1));
            SkipWhitespace();
            if (_pos >= _text.Length)
            {
                throw Error("unexpected end of text inside an array, where ',' or ']' was expected");
            }

            var c = _text[_pos];
            if (c == ',')
            {
                _pos++;
                SkipWhitespace();
                continue;
            }

            if (c == ']')
            {
                _pos++;
                var count = _top - bottom;
                var elements = new List<JsonValue>(count);
                // Sets the list's length at once so that its storage can be filled through the
                // span. The list must not be resized while the span is in use.
                CollectionsMarshal.SetCount(elements, count);
                var span = CollectionsMarshal.AsSpan(elements);
                for (var i = 0; i < count; i++)
                {
                    span[i] = _stack[bottom + i].Value;
                }

                Pop(bottom);
                return JsonValue.ParsedArray(elements);
            }

            throw Error($"unexpected {Describe(c)} inside an array, where ',' or ']' was expected");
        }
    }

    private void Push(string key, JsonValue value)
    {
        if (_top == _stack.Length)
        {
            // Containers still open remember their start as an index, not a reference, so it stays
            // valid when the entries move to the larger array.
            Array.Resize(ref _stack, _stack.Length * 2);
        }

        _stack[_top++] = new JsonFields.Entry(key, value);
    }

    /// <summary>
    /// Only lowers the height; the entries above it stay in the array until later pushes overwrite
    /// them, so they must be copied out first.
    /// </summary>
    private void Pop(int bottom) => _top = bottom;

    private JsonValue ParseStringValue()
    {
        var opening = _pos;
        var start = _pos + 1;
        var end = FindPlainStringEnd(start);
        if (end >= 0)
        {
            var raw = _text.Slice(start, end - start);
            _pos = end + 1;

            // The three special numbers are recognised only in their plain spelling; the writer escapes a text that
            // happens to spell one of them, so such a text reads back as text.
            if (raw.Length is 3 or 8 or 11)
            {
                // The length test above spares other texts these comparisons. The match is
                // case-sensitive: "nan" stays a text.
                if (raw.SequenceEqual("NaN"))
                {
                    return JsonValue.ParsedNumber(float.NaN, 0, false);
                }

                if (raw.SequenceEqual("INFINITY"))
                {
                    return JsonValue.ParsedNumber(float.PositiveInfinity, 0, false);
                }

                if (raw.SequenceEqual("NEGINFINITY"))
                {
                    return JsonValue.ParsedNumber(float.NegativeInfinity, 0, false);
                }
            }

            return JsonValue.ParsedString(raw.Length <= MaxCachedTextLength ? Shared(ref _textCache, raw) : new string(raw));
        }

        return JsonValue.ParsedString(ReadEscapedString(opening, start));
    }

    private string ReadKey()
    {
        var opening = _pos;
        var start = _pos + 1;
        var end = FindPlainStringEnd(start);
        if (end < 0)
        {
            return ReadEscapedString(opening, start);
        }

        var raw = _text.Slice(start, end - start);
        _pos = end + 1;
        return raw.Length <= MaxCachedKeyLength ? Shared(ref _keyCache, raw) : new string(raw);
    }

    /// <summary>The cached string equal to <paramref name="raw"/>, made and cached on first sight.</summary>
    private static string Shared(ref Dictionary<string, string>? cache, ReadOnlySpan<char> raw)
    {
        cache ??= new Dictionary<string, string>();
        // Looks up by the characters themselves, so a hit allocates no string.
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

    /// <summary>Index of the closing quote when the string from <paramref name="start"/> has no escape; else -1.</summary>
    private readonly int FindPlainStringEnd(int start)
    {
        var i = _text.Slice(start).IndexOfAny('"', '\\');
        return i >= 0 && _text[start + i] == '"' ? start + i : -1;
    }

    /// <summary>
    /// Works on a position of its own and moves the shared cursor only at the closing quote. An
    /// unterminated string is reported at its opening quote, a bad escape at its backslash.
    /// </summary>
    private string ReadEscapedString(int opening, int start)
    {
        var builder = _builder ??= new StringBuilder();
        builder.Clear();
        var pos = start;
        while (true)
        {
            var rest = _text.Slice(pos);
            var i = rest.IndexOfAny('"', '\\');
            if (i < 0)
            {
                throw Error("unterminated string: no closing '\"'", opening);
            }

            builder.Append(rest.Slice(0, i));
            pos += i;
            if (_text[pos] == '"')
            {
                _pos = pos + 1;
                return builder.ToString();
            }

            // A backslash as the very last character has nothing after it to read.
            if (pos + 1 >= _text.Length)
            {
                throw Error("unterminated string: no closing '\"'", opening);
            }

            var escape = _text[pos + 1];
            switch (escape)
            {
                case '"':
                case '\\':
                case '/':
                    builder.Append(escape);
                    break;
                case 'b':
                    builder.Append('\b');
                    break;
                case 'f':
                    builder.Append('\f');
                    break;
                case 'n':
                    builder.Append('\n');
                    break;
                case 'r':
                    builder.Append('\r');
                    break;
                case 't':
                    builder.Append('\t');
                    break;
                case 'u':
                    builder.Append(ReadHexEscape(pos));
                    // Skips the four hex digits; the step after the switch skips the backslash and
                    // the letter, six characters in all.
                    pos += 4;
                    break;
                default:
                    throw Error($"invalid escape sequence '\\{Printable(escape)}' in a string", pos);
            }

            pos += 2;
        }
    }

    private readonly char ReadHexEscape(int backslash)
    {
        var code = 0;
        for (var k = 0; k < 4; k++)
        {
            var p = backslash + 2 + k;
            var digit = p < _text.Length ? HexValue(_text[p]) : -1;
            if (digit < 0)
            {
                throw Error("invalid \\u escape: four hexadecimal digits expected", backslash);
            }

            // Each digit shifts the earlier ones up four bits: 0041 goes 0, 0, 4, 65, which is
            // 'A'.
            code = (code << 4) | digit;
        }

        // Lone surrogates are kept as they are, so any .NET string survives a round trip.
        return (char)code;
    }

    private JsonValue ParseNumber()
    {
        var start = _pos;
        var negative = false;
        if (_text[_pos] == '-')
        {
            negative = true;
            _pos++;
        }

        if (_pos >= _text.Length || !IsDigit(_text[_pos]))
        {
            throw Error("a digit was expected in a number");
        }

        ulong magnitude = 0;
        var digits = 0;
        if (_text[_pos] == '0')
        {
            _pos++;
            digits = 1;
            if (_pos < _text.Length && IsDigit(_text[_pos]))
            {
                throw Error("a number may not start with a leading zero", start);
            }
        }
        else
        {
            while (_pos < _text.Length && IsDigit(_text[_pos]))
            {
                // Nineteen digits always fit an unsigned 64-bit value; later ones are only
                // counted. The sum is used just for numbers of up to 18 digits, so a cut-off sum
                // never reaches the result.
                if (digits < 19)
                {
                    magnitude = (magnitude * 10) + (uint)(_text[_pos] - '0');
                }

                digits++;
                _pos++;
            }
        }

        var isFloatText = false;
        if (_pos < _text.Length && _text[_pos] == '.')
        {
            isFloatText = true;
            _pos++;
            SkipDigits("a digit was expected after the decimal point");
        }

        if (_pos < _text.Length && (_text[_pos] == 'e' || _text[_pos] == 'E'))
        {
            // An exponent makes a float text: its integer part could not be read as an integer.
            isFloatText = true;
            _pos++;
            if (_pos < _text.Length && (_text[_pos] == '+' || _text[_pos] == '-'))
            {
                _pos++;
            }

            SkipDigits("a digit was expected in the exponent");
        }

        var token = _text.Slice(start, _pos - start);
        if (!isFloatText)
        {
            // Up to 18 digits stay below 10^18, so neither the cast to long nor the negation can
            // overflow.
            if (digits <= 18)
            {
                var integer = negative ? -(long)magnitude : (long)magnitude;
                // An integer has no negative zero, so "-0" keeps its sign only in the float part,
                // beside an integer part of 0.
                float floatPart = negative && magnitude == 0 ? -0f : integer;
                return JsonValue.ParsedNumber(floatPart, integer, true);
            }

            // Settles 19 digits and more: 9223372036854775807 still gets an integer part, while
            // 9223372036854775808 does not fit and falls through to the float alone.
            if (long.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var big))
            {
                return JsonValue.ParsedNumber(ParseFloat(token, start), big, true);
            }

            // Outside the 64-bit range: only the float part can hold it.
        }

        return JsonValue.ParsedNumber(ParseFloat(token, start), 0, false);
    }

    private readonly float ParseFloat(ReadOnlySpan<char> token, int start)
    {
        if (!float.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
        {
            throw Error("the number cannot be read", start);
        }

        return value;
    }

    private void SkipDigits(string reasonWhenNone)
    {
        if (_pos >= _text.Length || !IsDigit(_text[_pos]))
        {
            throw Error(reasonWhenNone);
        }

        while (_pos < _text.Length && IsDigit(_text[_pos]))
        {
            _pos++;
        }
    }

    private void ExpectLiteral(string literal)
    {
        // Checks only the literal's own characters; in "truex" the x is left for the caller, which
        // rejects it. The message may index the text because ParseValue has already seen a
        // character here.
        if (!_text.Slice(_pos).StartsWith(literal))
        {
            throw Error($"unexpected {Describe(_text[_pos])} where a value was expected (did you mean {literal}?)");
        }

        _pos += literal.Length;
    }

    private void SkipWhitespace()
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

        _pos = pos;
    }

    /// <summary>
    /// Characters below '0' wrap to huge unsigned values, so one comparison checks both ends. Only
    /// ASCII digits pass.
    /// </summary>
    private static bool IsDigit(char c) => (uint)(c - '0') <= 9;

    private static int HexValue(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };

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
}
