namespace Driftisle.Platform;

/// <summary>A password-protected archive that cannot be read: not a ZIP, wrong password or a damaged entry.</summary>
/// <remarks>Messages name the archive or the entry, never the password.</remarks>
public sealed class ArchiveException : Exception
{
    public ArchiveException(string message)
        : base(message)
    {
    }

    public ArchiveException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
