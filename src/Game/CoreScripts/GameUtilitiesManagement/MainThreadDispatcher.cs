using Driftisle.Platform;

namespace Driftisle.CoreScripts.GameUtilitiesManagement;

/// <summary>
/// Runs actions posted from other threads on the main thread, during the next frame's pump.
/// Posts from the main thread run at once. There is one per engine; a worker posts to the one it was given.
/// </summary>
public sealed class MainThreadDispatcher
{
    private readonly object gate = new();
    private readonly Queue<Action?> queue = new();
    private readonly List<Action?> running = new();
    private volatile int queued;
    private bool pumping;
    private volatile Thread? mainThread;

    private MainThreadDispatcher()
    {
    }

    /// <summary>The running game's dispatcher, once <see cref="Create"/> has named its main thread.</summary>
    public static MainThreadDispatcher? Instance
    {
        get
        {
            MainThreadDispatcher dispatcher = Current;
            return dispatcher.mainThread != null ? dispatcher : null;
        }
    }

    /// <summary>The running game's dispatcher; posts to it before <see cref="Create"/> wait for the first pump.</summary>
    public static MainThreadDispatcher Current => ServiceTable.Current.GetOrAdd(static () => new MainThreadDispatcher());

    public static MainThreadDispatcher Create()
    {
        MainThreadDispatcher dispatcher = Current;
        if (dispatcher.mainThread != null)
        {
            Debug.LogError("Attempt to create second Dispatcher!");
            return dispatcher;
        }

        dispatcher.mainThread = Thread.CurrentThread;
        return dispatcher;
    }

    public static bool IsMainThread() => Current.IsOnMainThread;

    public static void Post(Action? action) => Current.Send(action);

    public bool IsOnMainThread => mainThread != null && Thread.CurrentThread == mainThread;

    /// <summary>Queues the action for the next pump, from any thread: the caller's frame ends before it runs.</summary>
    public void Defer(Action action)
    {
        lock (gate)
        {
            queue.Enqueue(action);
            queued = queue.Count;
        }
    }

    /// <summary>Runs the action now on the main thread, otherwise queues it for the next pump.</summary>
    public void Send(Action? action)
    {
        if (IsOnMainThread)
        {
            action?.Invoke();
            return;
        }

        lock (gate)
        {
            queue.Enqueue(action);
            queued = queue.Count;
        }
    }

    /// <summary>
    /// Runs the actions queued when the pump began; later posts wait for the next frame. An action that throws is
    /// logged and the pump goes on, so one faulty callback neither breaks the frame nor holds back the others.
    /// </summary>
    public void Pump(float dt)
    {
        // Most frames have nothing queued; they need not take the lock the workers post under.
        if (queued == 0 || pumping)
        {
            return;
        }

        // Taken out under the lock and run outside it, so a long action does not hold up the workers posting.
        lock (gate)
        {
            running.AddRange(queue);
            queue.Clear();
            queued = 0;
        }

        pumping = true;
        for (int i = 0; i < running.Count; i++)
        {
            Action? action = running[i];
            if (action == null)
            {
                continue;
            }

            try
            {
                action();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }

        running.Clear();
        pumping = false;
    }
}
