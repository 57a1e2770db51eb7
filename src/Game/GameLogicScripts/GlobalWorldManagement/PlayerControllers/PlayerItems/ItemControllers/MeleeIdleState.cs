using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers;

/// <summary>Ready to swing; an item without its weapon entry has no swing to make and only stays in hand.</summary>
public sealed class MeleeIdleState : MeleeWeaponState
{
    public MeleeIdleState(MeleeWeaponController controller)
        : base(controller)
    {
    }

    public override void Enter() => Controller.HandsView?.Play(MeleeHandsAnimationType.Idle);

    public override void AttackPressed()
    {
        if (Controller.Template?.IsPresent == true)
        {
            Controller.SwitchState(Controller.AttackState);
        }
    }
}
