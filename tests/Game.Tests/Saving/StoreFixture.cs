using Driftisle.CoreScripts.GameUtilitiesManagement;
using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.Platform;

namespace Driftisle.Tests.Saving;

/// <summary>
/// A store over a fresh directory, with the main-thread dispatcher on the test's thread; <see cref="Pump"/> stands
/// for the frames that deliver the workers' completions.
/// </summary>
internal sealed class StoreFixture : IDisposable
{
    public const string Password = "pw-of-8c";

    private readonly LogCapture log;

    public StoreFixture()
    {
        MainThreadDispatcher.Create();
        Directory = System.IO.Directory.CreateTempSubdirectory("driftisle-saves-").FullName;
        Store = new SaveFileStore(Directory);
        log = new LogCapture();
    }

    public string Directory { get; }

    public SaveFileStore Store { get; }

    public IEnumerable<string> Errors => log.ErrorsAndExceptions;

    public string PathOf(string entry) => Store.GetFilePath(entry);

    /// <summary>One frame's pump of the dispatcher.</summary>
    public void Pump() => MainThreadDispatcher.Instance!.Pump(0f);

    /// <summary>Pumps until no write is pending, calling the observer after every pump.</summary>
    public void PumpUntilIdle(Action? afterPump = null)
    {
        DateTime until = DateTime.UtcNow.AddSeconds(20);
        while (Store.HasPendingWrites)
        {
            Assert.True(DateTime.UtcNow < until, "the queued writes did not finish");
            Thread.Sleep(1);
            Pump();
            afterPump?.Invoke();
        }
    }

    /// <summary>Pumps until the condition holds.</summary>
    public void PumpUntil(Func<bool> condition)
    {
        DateTime until = DateTime.UtcNow.AddSeconds(20);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < until, "the condition did not come true");
            Thread.Sleep(1);
            Pump();
        }
    }

    public void Dispose()
    {
        log.Dispose();
        Store.Abandon();
        System.IO.Directory.Delete(Directory, recursive: true);
    }
}
