/*
 * Turns a JsonValue tree into text by recursion: WriteValue picks a writer by kind, and
 * WriteObject and WriteArray call it again for their children with the depth raised by one. The
 * entry points differ in where the text goes: a new string, a StringBuilder or a byte writer. Each
 * makes a JsonTextBuffer, passes it down by ref so that all writers advance the same one, and
 * disposes it in a finally block, so a tree refused for its depth releases it too. Writers that
 * fill a span themselves reserve it first, then advance by the characters really written.
 */
using System.Buffers;
using System.Globalization;
using System.Text;

namespace Driftisle.Platform.Json;

/// <summary>
/// Prints <see cref="JsonValue"/> trees as standard JSON in pure ASCII: quotes, backslashes, control characters and
/// every character outside printable ASCII are escaped, so player-typed text survives any channel and never breaks
/// the document around it.
/// </summary>
internal static partial class JsonWriter
{
    /// <summary>
    /// These three texts are shared by WriteNumber, which prints them for floats JSON has no
    /// literal for, and WriteString, which must tell them from ordinary text. WriteString also
    /// tests for their lengths (3, 8 and 11), so changing a text means changing that test.
    /// </summary>
    internal const string NaNText = "NaN";
    internal const string PositiveInfinityText = "INFINITY";
    internal const string NegativeInfinityText = "NEGINFINITY";

    private const string HexDigits = "0123456789ABCDEF";

    public static string ToJson(JsonValue value, bool indented)
    {
        var buffer = new JsonTextBuffer(256);
        try
        {
            WriteValue(ref buffer, value, indented, 0);
            // The string must be built before the finally block disposes the buffer.
            return buffer.ToString();
        }
        finally
        {
            buffer.Dispose();
        }
    }

    public static void Write(StringBuilder builder, JsonValue value, bool indented)
    {
        var buffer = new JsonTextBuffer(256);
        try
        {
            WriteValue(ref buffer, value, indented, 0);
            // Copied only once the whole tree is written, so a tree refused for its depth leaves
            // the builder as it was.
            buffer.CopyTo(builder);
        }
        finally
        {
            buffer.Dispose();
        }
    }

    /// <summary>Writes the text as UTF-8 bytes (ASCII, as ever) through one reused chunk, never holding it whole.</summary>
    public static void WriteUtf8(IBufferWriter<byte> destination, JsonValue value, bool indented)
    {
        var buffer = new JsonTextBuffer(destination);
        try
        {
            WriteValue(ref buffer, value, indented, 0);
            // Hands over what is still in the chunk at the end. Unlike Write, an exception on the
            // way can leave the destination with the first part of the text.
            buffer.Drain();
        }
        finally
        {
            buffer.Dispose();
        }
    }

    /// <summary>
    /// The depth is the number of containers around the value, 0 for the root; it sets the
    /// indentation and feeds CheckDepth.
    /// </summary>
    private static void WriteValue(ref JsonTextBuffer buffer, JsonValue value, bool indented, int depth)
    {
        switch (value.Kind)
        {
            case JsonKind.Null:
                buffer.Append("null");
                break;
            case JsonKind.Bool:
                buffer.Append(value.AsBool ? "true" : "false");
                break;
            case JsonKind.Number:
                WriteNumber(ref buffer, value.IsInteger, value.AsLong, value.AsFloat);
                break;
            case JsonKind.String:
                // A string value holding a null reference prints as the bare word null, not as
                // empty quotes.
                if (value.AsString is { } text)
                {
                    WriteString(ref buffer, text, isValue: true);
                }
                else
                {
                    buffer.Append("null");
                }

                break;
            // Taken before the plain case, so ObjectFields is read only for an object without a
            // pending container; arrays follow the same order.
            case JsonKind.Object when value.PendingContainer is { } pending:
                WriteRows(ref buffer, pending.Rows, pending.Index, indented, depth);
                break;
            case JsonKind.Object:
                WriteObject(ref buffer, value.ObjectFields!, indented, depth);
                break;
            case JsonKind.Array when value.PendingContainer is { } pending:
                WriteRows(ref buffer, pending.Rows, pending.Index, indented, depth);
                break;
            case JsonKind.Array:
                WriteArray(ref buffer, value.ArrayElements!, indented, depth);
                break;
        }
    }

    private static void WriteObject(ref JsonTextBuffer buffer, JsonFields fields, bool indented, int depth)
    {
        // Comes before the empty test, so even an empty container is refused at the limit.
        CheckDepth(depth);
        var entries = fields.Entries;
        if (entries.IsEmpty)
        {
            buffer.Append("{}");
            return;
        }

        buffer.Append('{');
        for (var i = 0; i < entries.Length; i++)
        {
            if (i > 0)
            {
                buffer.Append(',');
            }

            if (indented)
            {
                NewLine(ref buffer, depth + 1);
            }

            // Keys pass isValue: false, so a field named NaN keeps its plain spelling; only values
            // could be mistaken for a number.
            WriteString(ref buffer, entries[i].Key, isValue: false);
            if (indented)
            {
                buffer.Append(": ");
            }
            else
            {
                buffer.Append(':');
            }

            WriteValue(ref buffer, entries[i].Value, indented, depth + 1);
        }

        if (indented)
        {
            NewLine(ref buffer, depth);
        }

        buffer.Append('}');
    }

    private static void WriteArray(ref JsonTextBuffer buffer, List<JsonValue> elements, bool indented, int depth)
    {
        CheckDepth(depth);
        if (elements.Count == 0)
        {
            buffer.Append("[]");
            return;
        }

        buffer.Append('[');
        for (var i = 0; i < elements.Count; i++)
        {
            if (i > 0)
            {
                buffer.Append(',');
            }

            if (indented)
            {
                NewLine(ref buffer, depth + 1);
            }

            WriteValue(ref buffer, elements[i], indented, depth + 1);
        }

        if (indented)
        {
            NewLine(ref buffer, depth);
        }

        buffer.Append(']');
    }

    /// <summary>
    /// Depth counts from 0, so exactly MaxDepth nested containers pass and the next one throws. For
    /// a tree that contains itself this ends the recursion with an exception that can be caught,
    /// where a stack overflow would end the process.
    /// </summary>
    private static void CheckDepth(int depth)
    {
        if (depth >= JsonScanner.MaxDepth)
        {
            throw new InvalidOperationException(
                $"The JSON tree is nested deeper than {JsonScanner.MaxDepth} levels (or contains itself) and cannot be written.");
        }
    }

    /// <summary>
    /// Two spaces per level after the line feed: depth 2 takes 1 + 4 = 5 characters.
    /// </summary>
    private static void NewLine(ref JsonTextBuffer buffer, int depth)
    {
        var span = buffer.GetSpan(1 + (2 * depth));
        span[0] = '\n';
        span.Slice(1, 2 * depth).Fill(' ');
        buffer.Advance(1 + (2 * depth));
    }

    private static void WriteNumber(ref JsonTextBuffer buffer, bool isInteger, long integer, float number)
    {
        int written;
        if (isInteger)
        {
            // The longest long, -9223372036854775808, has exactly 20 characters, so the format
            // cannot run out of room and its result needs no check.
            integer.TryFormat(buffer.GetSpan(20), out written, default, CultureInfo.InvariantCulture);
            buffer.Advance(written);
            return;
        }

        if (float.IsFinite(number))
        {
            // The shortest text that reads back as the same float ("1.5", "0", "1E-05").
            var span = buffer.GetSpan(32);
            if (!JsonFloatText.TryWriteShortest(number, span, out written))
            {
                number.TryFormat(span, out written, default, CultureInfo.InvariantCulture);
            }

            buffer.Advance(written);
            return;
        }

        // Quoted because JSON numbers cannot express these: negative infinity prints as
        // "NEGINFINITY". NaN is tested first, since comparing it with 0 is false and would pick
        // the negative text.
        buffer.Append('"');
        buffer.Append(float.IsNaN(number) ? NaNText : number > 0 ? PositiveInfinityText : NegativeInfinityText);
        buffer.Append('"');
    }

    private static void WriteString(ref JsonTextBuffer buffer, ReadOnlySpan<char> text, bool isValue)
    {
        // The match is exact, case included, so "nan" is ordinary text.
        var special = isValue && text.Length is 3 or 8 or 11
            && (text.SequenceEqual(NaNText) || text.SequenceEqual(PositiveInfinityText) || text.SequenceEqual(NegativeInfinityText));
        if (!special && !text.ContainsAnyExcept(JsonScanner.PlainCharacters))
        {
            // Most texts and keys need no escape: one copy between the quotes.
            var span = buffer.GetSpan(text.Length + 2);
            span[0] = '"';
            text.CopyTo(span.Slice(1));
            span[text.Length + 1] = '"';
            buffer.Advance(text.Length + 2);
            return;
        }

        buffer.Append('"');
        var rest = text;
        if (special)
        {
            // A text spelling a special number is written with its first letter escaped, so it reads back as text.
            AppendUnicodeEscape(ref buffer, rest[0]);
            rest = rest.Slice(1);
        }

        // Each pass copies a run of plain characters and escapes the one that ended it: for a,
        // tab, b it writes a, then \t, and the next pass finds no more to escape and writes b. An
        // empty rest also ends here, as the search gives -1.
        while (true)
        {
            var plain = rest.IndexOfAnyExcept(JsonScanner.PlainCharacters);
            if (plain < 0)
            {
                buffer.Append(rest);
                break;
            }

            buffer.Append(rest.Slice(0, plain));
            AppendEscape(ref buffer, rest[plain]);
            rest = rest.Slice(plain + 1);
        }

        buffer.Append('"');
    }

    private static void AppendEscape(ref JsonTextBuffer buffer, char c)
    {
        switch (c)
        {
            case '"':
                buffer.Append("\\\"");
                break;
            case '\\':
                buffer.Append("\\\\");
                break;
            case '\n':
                buffer.Append("\\n");
                break;
            case '\r':
                buffer.Append("\\r");
                break;
            case '\t':
                buffer.Append("\\t");
                break;
            case '\b':
                buffer.Append("\\b");
                break;
            case '\f':
                buffer.Append("\\f");
                break;
            default:
                AppendUnicodeEscape(ref buffer, c);
                break;
        }
    }

    private static void AppendUnicodeEscape(ref JsonTextBuffer buffer, char c)
    {
        var span = buffer.GetSpan(6);
        span[0] = '\\';
        span[1] = 'u';
        span[2] = HexDigits[(c >> 12) & 0xF];
        span[3] = HexDigits[(c >> 8) & 0xF];
        span[4] = HexDigits[(c >> 4) & 0xF];
        span[5] = HexDigits[c & 0xF];
        buffer.Advance(6);
    }
}
