namespace Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

/// <summary>
/// Runs timed tasks one after another: a task that stops hands over to the next one, which gets its first tick
/// in the following frame. Made empty and stopped; add the tasks, then <see cref="Restart"/>.
/// </summary>
public sealed class TaskSequence : ITimedTask
{
    private readonly List<ITimedTask> tasks = new();
    private bool running;

    public TaskSequence()
    {
        Restart();
    }

    public int CurrentIndex { get; private set; }

    public int Count => tasks.Count;

    /// <summary>Appends a task; nothing is started or restarted.</summary>
    public void Add(ITimedTask task)
    {
        ArgumentNullException.ThrowIfNull(task);
        tasks.Add(task);
    }

    public bool IsRunning() => running;

    public void Tick(float dt)
    {
        if (!running)
        {
            return;
        }

        ITimedTask current = tasks[CurrentIndex];
        current.Tick(dt);
        if (current.IsRunning())
        {
            return;
        }

        // The rest of dt is not passed on.
        CurrentIndex++;
        if (CurrentIndex >= tasks.Count)
        {
            running = false;
        }
    }

    /// <summary>Restarts every task, first to last, and runs from the first; an empty sequence stays stopped.</summary>
    public void Restart()
    {
        if (tasks.Count == 0)
        {
            running = false;
            return;
        }

        foreach (ITimedTask task in tasks)
        {
            task.Restart();
        }

        CurrentIndex = 0;
        running = true;
    }

    /// <summary>Stops the sequence; its tasks are left as they are.</summary>
    public void Stop() => running = false;
}
