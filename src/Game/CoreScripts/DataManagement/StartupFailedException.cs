namespace Driftisle.CoreScripts.DataManagement;

/// <summary>Start-up cannot go on (the data archive is missing or unreadable).</summary>
public sealed class StartupFailedException : Exception
{
    public StartupFailedException(string message)
        : base(message)
    {
    }

    public StartupFailedException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
