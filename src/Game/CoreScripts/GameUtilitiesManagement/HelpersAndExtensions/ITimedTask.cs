namespace Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

/// <summary>A timer its owner advances with the frame's delta time; it never runs by itself.</summary>
public interface ITimedTask
{
    /// <summary>True while the task still advances on <see cref="Tick"/>.</summary>
    bool IsRunning();

    /// <summary>Advances the task by <paramref name="dt"/> seconds; nothing while it is not running.</summary>
    void Tick(float dt);

    /// <summary>Starts again from the beginning.</summary>
    void Restart();

    /// <summary>Stops without firing.</summary>
    void Stop();
}
