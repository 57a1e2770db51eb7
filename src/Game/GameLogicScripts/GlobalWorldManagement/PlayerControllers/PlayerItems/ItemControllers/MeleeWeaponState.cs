namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers;

/// <summary>A reusable state of the melee controller; every operation is empty here.</summary>
public abstract class MeleeWeaponState : HandItemState<MeleeWeaponController>
{
    protected MeleeWeaponState(MeleeWeaponController controller)
        : base(controller)
    {
    }
}
