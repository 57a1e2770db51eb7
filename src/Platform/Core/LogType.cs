namespace Driftisle.Platform;

/// <summary>Kind of a log line; the numbers are stable because saved error views and filters use them.</summary>
public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
