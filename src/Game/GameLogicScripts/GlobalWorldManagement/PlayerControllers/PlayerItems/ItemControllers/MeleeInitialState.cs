namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers;

/// <summary>Where a newly taken item starts: straight on to showing it.</summary>
public sealed class MeleeInitialState : MeleeWeaponState
{
    public MeleeInitialState(MeleeWeaponController controller)
        : base(controller)
    {
    }

    public override void Enter() => Controller.SwitchState(Controller.ShowState);
}
