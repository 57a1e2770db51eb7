/*
 * Runs the rod's hands animations as a chain of states: initial, show, idle, pull. The controller
 * owns the state instances and each state asks it to switch, while the elapsed counters measure
 * time in the current state. A null HandsView only skips the animation; the timing goes on.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.AdvancedItemControllers;

internal sealed class FishingRodInitialState : FishingRodState
{
    public FishingRodInitialState(FishingRodController controller)
        : base(controller)
    {
    }

    /// <summary>
    /// Holds nothing of its own and passes straight on to the show state.
    /// </summary>
    public override void Enter() => Controller.SwitchState(Controller.ShowState);
}

internal sealed class FishingRodShowState : FishingRodState
{
    private float elapsed;

    public FishingRodShowState(FishingRodController controller)
        : base(controller)
    {
    }

    public override void Enter()
    {
        // The state object is reused, so time left from an earlier run must be cleared or Show
        // would end early.
        elapsed = 0f;
        Controller.HandsView?.Play(FishingRodHandsAnimationType.Show);
    }

    public override void Tick(float dt)
    {
        elapsed += dt;
        // With ticks of 0.1 the switch to idle comes around the third or fourth tick.
        if (elapsed >= 0.3f)
        {
            Controller.SwitchState(Controller.IdleState);
        }
    }
}

internal sealed class FishingRodIdleState : FishingRodState
{
    public FishingRodIdleState(FishingRodController controller)
        : base(controller)
    {
    }

    public override void Enter() => Controller.HandsView?.Play(FishingRodHandsAnimationType.BaseIdle);

    public override void AttackPressed() => Controller.SwitchState(Controller.PullState);
}

/// <summary>A half-second pull; held, the button pulls again.</summary>
internal sealed class FishingRodPullState : FishingRodState
{
    private float elapsed;

    public FishingRodPullState(FishingRodController controller)
        : base(controller)
    {
    }

    public override void Enter()
    {
        elapsed = 0f;
        Controller.HandsView?.Play(FishingRodHandsAnimationType.Pull);
    }

    public override void Tick(float dt)
    {
        elapsed += dt;
        // Both conditions are needed: a button held at 0.2 waits for 0.5, and a released one
        // starts no new pull.
        if (elapsed >= 0.5f && Controller.AttackHeld)
        {
            // Switching to itself restarts the pull through Enter, which zeroes elapsed and plays
            // Pull.
            Controller.SwitchState(this);
        }
    }
}
