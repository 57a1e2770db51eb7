/*
 * Plays the show animation, adds up tick time and hands over to the idle state once Duration is
 * reached.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers;

/// <summary>The item comes into view; it cannot swing until it is shown.</summary>
public sealed class MeleeShowState : MeleeWeaponState
{
    public const float Duration = 0.3f;

    private float elapsed;

    public MeleeShowState(MeleeWeaponController controller)
        : base(controller)
    {
    }

    public override void Enter()
    {
        // The controller reuses this state object, so without the reset a second showing would end
        // on its first tick.
        elapsed = 0f;
        Controller.HandsView?.Play(MeleeHandsAnimationType.Show);
    }

    public override void Tick(float dt)
    {
        elapsed += dt;
        if (elapsed >= Duration)
        {
            Controller.SwitchState(Controller.IdleState);
        }
    }
}
