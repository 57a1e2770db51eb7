namespace Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

/// <summary>
/// Fires its callback every interval, at most once per tick, and stops after the repeat count-th firing. After
/// each firing time runs faster by the speed factor. It does not run until activated or restarted.
/// </summary>
public sealed class RepeatingTask : ITimedTask
{
    private readonly float speedFactor;
    private Action? callback;
    private int repeatCount;
    private float elapsed;
    private float speed = 1f;
    private bool running;

    public RepeatingTask(float interval, int repeatCount, float speedFactor, Action? callback)
    {
        Interval = interval;
        this.repeatCount = repeatCount;
        this.speedFactor = speedFactor;
        this.callback = callback;
    }

    /// <summary>Replacing it resets nothing.</summary>
    public float Interval { get; set; }

    /// <summary>The firings since the last activation or restart.</summary>
    public int TickCount { get; private set; }

    public bool IsRunning() => running;

    /// <summary>
    /// Activating resets the count, the elapsed time and the speed and runs the task; with
    /// <paramref name="fireNow"/> the callback is called once at once, a firing that is not counted.
    /// Deactivating only stops it.
    /// </summary>
    public void SetActive(bool active, bool fireNow)
    {
        if (!active)
        {
            running = false;
            return;
        }

        Restart();
        if (fireNow)
        {
            callback?.Invoke();
        }
    }

    public void SetCallback(Action? value) => callback = value;

    public void SetRepeatCount(int count) => repeatCount = count;

    public void Tick(float dt)
    {
        if (!running)
        {
            return;
        }

        elapsed += dt * speed;
        if (elapsed < Interval)
        {
            return;
        }

        // The overshoot is dropped, so one tick fires at most once.
        elapsed = 0f;
        TickCount++;
        speed *= speedFactor;
        callback?.Invoke();

        // Read after the callback: a callback that reactivates the task has reset the count.
        if (TickCount >= repeatCount)
        {
            running = false;
        }
    }

    public void Restart()
    {
        TickCount = 0;
        elapsed = 0f;
        speed = 1f;
        running = true;
    }

    public void Stop() => running = false;

    public float GetProgress() => Math.Clamp(elapsed / Interval, 0f, 1f);
}
