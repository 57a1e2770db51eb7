/*
 * Runs the bow from being drawn into view to shooting: the initial state hands over to show at
 * once, show gives way to idle after 0.3 s, and a press in idle starts a shot if an arrow is
 * available. The timed states count up in Tick and reset their counters in Enter, so one instance
 * serves repeated entries.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.AdvancedItemControllers;

internal sealed class BowInitialState : BowState
{
    public BowInitialState(BowController controller)
        : base(controller)
    {
    }

    public override void Enter() => Controller.SwitchState(Controller.ShowState);
}

internal sealed class BowShowState : BowState
{
    private float elapsed;

    public BowShowState(BowController controller)
        : base(controller)
    {
    }

    public override void Enter()
    {
        elapsed = 0f;
        Controller.HandsView?.Play(BowHandsAnimationType.Show);
    }

    public override void Tick(float dt)
    {
        elapsed += dt;
        if (elapsed >= 0.3f)
        {
            Controller.SwitchState(Controller.IdleState);
        }
    }
}

internal sealed class BowIdleState : BowState
{
    public BowIdleState(BowController controller)
        : base(controller)
    {
    }

    public override void Enter() => Controller.HandsView?.Play(BowHandsAnimationType.Idle);

    public override void AttackPressed()
    {
        if (Controller.ArrowAvailable())
        {
            Controller.SwitchState(Controller.ShotState);
        }
        else
        {
            BowController.NotifyNoArrows();
        }
    }
}

/// <summary>One draw of "attack_time" seconds; the arrow leaves at "hit_event_time". Held with arrows left, it draws again.</summary>
internal sealed class BowShotState : BowState
{
    private float elapsed;
    private bool released;

    public BowShotState(BowController controller)
        : base(controller)
    {
    }

    public override void Enter()
    {
        elapsed = 0f;
        released = false;
        Controller.HandsView?.Play(BowHandsAnimationType.Attack);
    }

    public override void Tick(float dt)
    {
        elapsed += dt;
        // The release test stands before the end test, so one long tick that passes both times
        // still launches the arrow before the state changes. The flag holds a draw to one launch.
        // With no properties both times are 0, and the first tick launches and ends the draw.
        if (!released && elapsed >= (Controller.Properties?.HitEventTime ?? 0f))
        {
            released = true;
            Controller.StartLaunch();
        }

        if (elapsed >= (Controller.Properties?.AttackTime ?? 0f))
        {
            // Passing this state again relies on Enter running anew to clear elapsed and released.
            Controller.SwitchState(Controller.ArrowAvailable() && Controller.AttackHeld ? this : Controller.IdleState);
        }
    }
}
