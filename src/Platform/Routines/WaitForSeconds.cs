/*
 * Begin turns the duration into a deadline each time a routine yields the object, and KeepWaiting
 * compares the game clock with it.
 */
namespace Driftisle.Platform;

/// <summary>Waits the given scaled game seconds.</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    private readonly float seconds;
    private float until;
    private Engine? engine;

    public WaitForSeconds(float seconds) => this.seconds = seconds;

    public override bool KeepWaiting => engine != null && engine.Time.Time < until;

    internal override void Begin(Engine engine)
    {
        this.engine = engine;
        // Begun at 10 with 1.5 seconds, the wait ends once the clock reaches 11.5.
        until = engine.Time.Time + seconds;
    }
}
