namespace Driftisle.Platform;

/// <summary>Authored content that cannot be used (bad JSON, unknown component, bad field value).</summary>
public sealed class ContentException : Exception
{
    public ContentException(string message)
        : base(message)
    {
    }

    public ContentException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
