namespace Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

/// <summary>Fires its callback once when its duration has run down. It runs from the moment it is made.</summary>
public sealed class CountdownTask : ITimedTask
{
    private readonly Action callback;
    private bool running;

    public CountdownTask(float duration, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        this.callback = callback;
        Duration = duration;
        Remaining = duration;
        running = true;
    }

    /// <summary>Replacing it leaves the remaining time and the running flag as they are.</summary>
    public float Duration { get; set; }

    public float Remaining { get; private set; }

    public bool IsRunning() => running;

    public void Tick(float dt)
    {
        if (!running)
        {
            return;
        }

        Remaining -= dt;
        if (Remaining <= 0f)
        {
            // Stopped before the callback, so the callback may restart the task.
            running = false;
            callback();
        }
    }

    public void Restart()
    {
        Remaining = Duration;
        running = true;
    }

    /// <summary>Stops; the remaining time is kept.</summary>
    public void Stop() => running = false;

    /// <summary>0 at the start, 1 when done.</summary>
    public float GetProgress() => 1f - Math.Clamp(Remaining / Duration, 0f, 1f);
}
