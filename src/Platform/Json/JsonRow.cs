namespace Driftisle.Platform.Json;

/// <summary>
/// One value or object key of a parsed document, in document order: a container's members follow it, an object's
/// as key and value in turn. Sixteen bytes, so a large document is one flat array rather than a node per value.
/// </summary>
internal struct JsonRow
{
    /// <summary>Position of the token's first character: a text's opening quote, a number's first character, a
    /// container's bracket.</summary>
    public int Start;

    /// <summary>Characters of the token in the text, quotes and brackets included.</summary>
    public int Length;

    /// <summary>Number: the bits of its float part. Container: rows of all its members, nested ones included.</summary>
    public int Extra;

    public JsonRowKind Kind;

    public JsonRowFlags Flags;

    /// <summary>Container: levels of containers from it down to its deepest one, itself included.</summary>
    public ushort Height;

    public readonly bool IsContainer => Kind >= JsonRowKind.Object;

    public readonly bool Has(JsonRowFlags flag) => (Flags & flag) != 0;
}

internal enum JsonRowKind : byte
{
    Null,
    False,
    True,
    Number,
    String,
    Object,
    Array,
}

[Flags]
internal enum JsonRowFlags : byte
{
    None = 0,

    /// <summary>A number with the integer flag; its integer part is read from the text.</summary>
    Integer = 1,

    /// <summary>A text with escapes: it is decoded to be read.</summary>
    Escaped = 2,

    /// <summary>The token is not exactly what the compact writer prints for its value (a float in another form, "-0",
    /// an escape the writer would not use, a character the writer escapes, whitespace inside a container), so the
    /// writer prints the value instead of copying the text.</summary>
    Rewrite = 4,
}
