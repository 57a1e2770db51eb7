/*
 * Wraps the hooks of derived states in fixed steps that keep the clock. The screen calls Exit on
 * the old state, then Enter on the new one, and Tick while it is current.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.TickerScreen;

/// <summary>One state of a screen's frame cycle; it counts its own time from entering.</summary>
public abstract class TickerScreenState
{
    protected TickerScreenState(TickerScreenLogicComponent screen) => Screen = screen;

    public TickerScreenLogicComponent Screen { get; }

    public float Elapsed { get; private set; }

    public void Enter()
    {
        // Time past the limit is not carried over: a state left at 1.02 seconds starts again from
        // 0.
        Elapsed = 0f;
        OnEnter();
    }

    public void Tick(float deltaTime)
    {
        Elapsed += deltaTime;
        OnTick();
    }

    public void Exit() => OnExit();

    protected virtual void OnEnter()
    {
    }

    protected virtual void OnTick()
    {
    }

    protected virtual void OnExit()
    {
    }
}
