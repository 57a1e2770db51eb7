namespace Driftisle.Platform.Json;

/// <summary>A container read from a document whose members have not been made into nodes yet.</summary>
internal sealed class JsonPending
{
    public JsonPending(JsonRows rows, int index)
    {
        Rows = rows;
        Index = index;
    }

    public JsonRows Rows { get; }

    public int Index { get; }

    public bool IsObject => Rows.Rows[Index].Kind == JsonRowKind.Object;
}
