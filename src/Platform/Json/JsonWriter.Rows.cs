/*
 * Prints a parsed subtree by walking its rows, where a container's row is followed by the rows of
 * its members, nested ones included, and an object's member is a key row and then its value.
 * WriteRows handles one value and calls itself for each member, passing keys and text values to
 * WriteRowString. The Rewrite flag decides at each level between copying the source token and
 * producing the text anew. The rows are only read, so printing makes no nodes.
 */
using System.Buffers;

namespace Driftisle.Platform.Json;

/// <summary>Printing of parsed containers that were never looked into, straight from their rows: a token already in
/// the writer's form is copied, and a compact container made only of such tokens is copied whole.</summary>
internal static partial class JsonWriter
{
    private static void WriteRows(ref JsonTextBuffer buffer, JsonRows rows, int index, bool indented, int depth)
    {
        ref readonly var row = ref rows.Rows[index];
        switch (row.Kind)
        {
            case JsonRowKind.Null:
                buffer.Append("null");
                return;
            case JsonRowKind.False:
                buffer.Append("false");
                return;
            case JsonRowKind.True:
                buffer.Append("true");
                return;
            case JsonRowKind.Number:
                if (row.Has(JsonRowFlags.Rewrite))
                {
                    var isInteger = row.Has(JsonRowFlags.Integer);
                    WriteNumber(ref buffer, isInteger, isInteger ? rows.LongPart(row) : 0, JsonRows.FloatPart(row));
                }
                else
                {
                    buffer.Append(rows.Token(row));
                }

                return;
            case JsonRowKind.String:
                WriteRowString(ref buffer, rows, row, isValue: true);
                return;
        }

        // The same limit, at the same depth, as for a tree of nodes.
        CheckDepth(depth + row.Height - 1);
        // The copy below does not descend, so the depth check above has to cover the whole subtree
        // through Height first. Indented output needs its own line breaks, so it always goes
        // member by member.
        if (!indented && !row.Has(JsonRowFlags.Rewrite))
        {
            buffer.Append(rows.Token(row));
            return;
        }

        var isObject = row.Kind == JsonRowKind.Object;
        // Extra counts the rows below this one: {"a":[1,2],"b":3} at index 0 has 6, so end is 7.
        var end = index + 1 + row.Extra;
        if (end == index + 1)
        {
            buffer.Append(isObject ? "{}" : "[]");
            return;
        }

        buffer.Append(isObject ? '{' : '[');
        for (var i = index + 1; i < end; i = rows.Next(i))
        {
            if (i > index + 1)
            {
                buffer.Append(',');
            }

            if (indented)
            {
                NewLine(ref buffer, depth + 1);
            }

            if (isObject)
            {
                WriteRowString(ref buffer, rows, rows.Rows[i], isValue: false);
                buffer.Append(indented ? ": " : ":");
                // Steps from the key to its value, so that Next in the loop header skips the
                // value's whole subtree; in the example above i goes 1, 2, then 5, 6, then 7.
                i++;
            }

            WriteRows(ref buffer, rows, i, indented, depth + 1);
        }

        if (indented)
        {
            NewLine(ref buffer, depth);
        }

        buffer.Append(isObject ? '}' : ']');
    }

    private static void WriteRowString(ref JsonTextBuffer buffer, JsonRows rows, in JsonRow row, bool isValue)
    {
        if (!row.Has(JsonRowFlags.Rewrite))
        {
            buffer.Append(rows.Token(row));
            return;
        }

        char[]? rented = null;
        Span<char> decoded = row.Length <= 256 ? stackalloc char[256] : (rented = ArrayPool<char>.Shared.Rent(row.Length));
        // Only the decoded length is passed on, as either buffer can be longer than the text.
        WriteString(ref buffer, decoded.Slice(0, rows.Decode(row, decoded)), isValue);
        if (rented is not null)
        {
            ArrayPool<char>.Shared.Return(rented);
        }
    }
}
