namespace Driftisle.Platform;

/// <summary>Waits the given unscaled seconds (ignores the time scale, e.g. while paused).</summary>
public sealed class WaitForSecondsRealtime : YieldInstruction
{
    private readonly float seconds;
    private double until;
    private Engine? engine;

    public WaitForSecondsRealtime(float seconds) => this.seconds = seconds;

    public override bool KeepWaiting => engine != null && engine.Time.UnscaledTime < until;

    internal override void Begin(Engine engine)
    {
        this.engine = engine;
        until = engine.Time.UnscaledTime + seconds;
    }
}
