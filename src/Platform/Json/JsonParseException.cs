namespace Driftisle.Platform.Json;

/// <summary>
/// The only exception <see cref="JsonValue.Parse(string?)"/> raises: malformed text, with where it went wrong.
/// Derives from <see cref="FormatException"/> so callers that guard number and text parsing catch it too.
/// </summary>
public sealed class JsonParseException : FormatException
{
    public JsonParseException(string reason, int position, int line, int column)
        : base($"Invalid JSON at line {line}, column {column} (offset {position}): {reason}")
    {
        Reason = reason;
        Position = position;
        Line = line;
        Column = column;
    }

    /// <summary>What was wrong, without the position.</summary>
    public string Reason { get; }

    /// <summary>Offset of the offending character in the text, counted from 0.</summary>
    public int Position { get; }

    /// <summary>Line of the offending character, counted from 1.</summary>
    public int Line { get; }

    /// <summary>Column of the offending character, counted from 1.</summary>
    public int Column { get; }
}
