namespace Driftisle.Platform.Json;

/// <summary>The one kind every <see cref="JsonValue"/> has. A freshly made value is <see cref="Null"/>.</summary>
public enum JsonKind : byte
{
    Null,
    String,
    Number,
    Object,
    Array,
    Bool,
}
