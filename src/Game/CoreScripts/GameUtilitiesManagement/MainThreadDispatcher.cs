using Driftisle.Platform;

namespace Driftisle.CoreScripts.GameUtilitiesManagement;

/// <summary>
/// Runs actions posted from other threads on the main thread, during the next frame's pump.
/// Posts from the main thread run at once.
/// </summary>
public sealed class MainThreadDispatcher
{
    private static readonly object Gate = new();
    private static readonly Queue<Action?> Queue = new();
    private static MainThreadDispatcher? instance;
    private static Thread? mainThread;

    private MainThreadDispatcher()
    {
    }

    public static MainThreadDispatcher? Instance => instance;

    public static MainThreadDispatcher Create()
    {
        if (instance != null)
        {
            Debug.LogError("Attempt to create second Dispatcher!");
            return instance;
        }

        instance = new MainThreadDispatcher();
        mainThread = Thread.CurrentThread;
        return instance;
    }

    public static bool IsMainThread() => mainThread != null && Thread.CurrentThread == mainThread;

    public static void Post(Action? action)
    {
        if (IsMainThread())
        {
            action?.Invoke();
            return;
        }

        lock (Gate)
        {
            Queue.Enqueue(action);
        }
    }

    /// <summary>
    /// Runs the actions queued when the pump began; later posts wait for the next frame. An action that throws is
    /// logged and the pump goes on, so one faulty callback neither breaks the frame nor holds back the others.
    /// </summary>
    public void Pump(float dt)
    {
        lock (Gate)
        {
            int n = Queue.Count;
            for (int i = 0; i < n; i++)
            {
                Action? action = Queue.Dequeue();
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
        }
    }

    internal static void ResetForTests()
    {
        lock (Gate)
        {
            Queue.Clear();
        }

        instance = null;
        mainThread = null;
    }
}
