using Driftisle.CoreScripts.GameUtilitiesManagement;

namespace Driftisle.CoreScripts.Tools.WorkWithFiles;

/// <summary>
/// Runs one job at a time on a pool thread and delivers its completion on the main thread through
/// the game's <see cref="MainThreadDispatcher"/>, taken when the worker is made. Start, cancel and completion happen on
/// the main thread only; the job itself sees nothing but its argument.
/// </summary>
internal sealed class BackgroundJobWorker<T>
    where T : class
{
    private readonly Action<T> work;
    private readonly Action<T, Exception?, bool> completed;
    private readonly MainThreadDispatcher dispatcher = MainThreadDispatcher.Current;
    private Job? current;

    /// <param name="work">The job, run off the main thread.</param>
    /// <param name="completed">Argument, the job's error or none, and whether it was cancelled; on the main thread.</param>
    public BackgroundJobWorker(Action<T> work, Action<T, Exception?, bool> completed)
    {
        this.work = work;
        this.completed = completed;
    }

    public bool IsBusy => current != null;

    public void RunAsync(T argument)
    {
        if (current != null)
        {
            throw new InvalidOperationException("The worker is busy.");
        }

        var job = new Job(argument);
        current = job;
        // The pool thread carries the game's flow along, so what the job logs reaches the game's log.
        ThreadPool.QueueUserWorkItem(Execute, job, preferLocal: false);
    }

    /// <summary>Marks the running job cancelled; its completion still comes, flagged so.</summary>
    public void CancelAsync()
    {
        if (current != null)
        {
            current.Cancelled = true;
        }
    }

    /// <summary>
    /// Waits for the running job and runs its completion now, instead of at the next pump. False when the job did
    /// not end within the time; nothing runs then.
    /// </summary>
    public bool CompleteNow(TimeSpan timeout)
    {
        Job? job = current;
        if (job == null)
        {
            return true;
        }

        if (!job.Done.Wait(timeout))
        {
            return false;
        }

        Complete(job);
        return true;
    }

    /// <summary>Waits until the running job has ended; its completion still comes at the next pump. False on time-out.</summary>
    public bool WaitForRunning(TimeSpan timeout) => current == null || current.Done.Wait(timeout);

    /// <summary>Drops the running job for good (cancelled, waited for); its completion never runs.</summary>
    public void Abandon(TimeSpan timeout)
    {
        Job? job = current;
        if (job == null)
        {
            return;
        }

        job.Cancelled = true;
        job.Done.Wait(timeout);
        current = null;
    }

    private void Execute(Job job)
    {
        try
        {
            work(job.Argument);
        }
        catch (Exception e)
        {
            job.Error = e;
        }

        // Signalled before posting, so a completion run early by CompleteNow never meets a disposed signal here.
        job.Done.Set();
        dispatcher.Send(() => Complete(job));
    }

    private void Complete(Job job)
    {
        // Runs once per job: a completion already run by CompleteNow, or one of a forgotten job, does nothing.
        if (!ReferenceEquals(job, current))
        {
            return;
        }

        current = null;
        job.Done.Dispose();
        completed(job.Argument, job.Error, job.Cancelled);
    }

    private sealed class Job(T argument)
    {
        public T Argument { get; } = argument;

        public ManualResetEventSlim Done { get; } = new();

        public Exception? Error { get; set; }

        public bool Cancelled { get; set; }
    }
}
