/*
 * Checks that a LogWriter puts both ordinary Debug.Log messages and an unhandled exception with
 * its stack trace into its file. The test logs through a writer on a temp file, and reads that
 * file only after the writer has been disposed.
 */
using Driftisle.Platform;

namespace Driftisle.Tests.Hosting;

public sealed class LogWriterTests : IDisposable
{
    private readonly string path = Path.Combine(Path.GetTempPath(), "driftisle-log-" + Guid.NewGuid().ToString("N") + ".log");

    public void Dispose() => File.Delete(path);

    [Fact]
    public void An_exception_nothing_caught_goes_into_the_log_file_with_its_trace()
    {
        Exception crash = Thrown();
        using (var log = new LogWriter(path, console: false))
        {
            Debug.Log("island loaded");
            log.OnUnhandledException(this, new UnhandledExceptionEventArgs(crash, true));
        }

        string[] lines = File.ReadAllLines(path);
        Assert.EndsWith("[Log] island loaded", lines[0]);
        Assert.EndsWith("[Exception] Unhandled exception; the game ends", lines[1]);
        Assert.Equal("System.InvalidOperationException: the raft sank", lines[2].Trim());
        Assert.Contains(lines, l => l.Contains(nameof(Thrown), StringComparison.Ordinal));
    }

    /// <summary>
    /// .NET fills in a stack trace only when an exception is thrown, so it is thrown and caught
    /// here; the trace then names this method.
    /// </summary>
    private static Exception Thrown()
    {
        try
        {
            throw new InvalidOperationException("the raft sank");
        }
        catch (InvalidOperationException e)
        {
            return e;
        }
    }
}
