namespace Driftisle.Platform;

/// <summary>
/// Binds a member to a content key that its C# name does not follow by the naming rule, for the few members whose
/// natural name is taken by a computed one.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class ContentKeyAttribute(string key) : Attribute
{
    public string Key { get; } = key;
}
