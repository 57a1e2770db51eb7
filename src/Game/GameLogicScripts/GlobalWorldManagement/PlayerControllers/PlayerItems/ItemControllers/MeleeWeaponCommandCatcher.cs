/*
 * Connects the attack commands on ActionCommandBus to the melee controller between Activate and
 * Deactivate. IsActive turns a repeated call of either into a no-op, which keeps adding and
 * removing the catcher paired. Activate also switches the HUD to its melee mode; Deactivate leaves
 * the HUD mode as it is.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers;

/// <summary>Takes the attack button to the melee controller while a melee item is in hand.</summary>
public sealed class MeleeWeaponCommandCatcher : IActionCommandCatcher
{
    public MeleeWeaponCommandCatcher(MeleeWeaponController controller) => Controller = controller;

    public MeleeWeaponController Controller { get; }

    public bool IsActive { get; private set; }

    public void Activate()
    {
        if (IsActive)
        {
            return;
        }

        Controller.Player?.UiComponent?.SetHudMode(PlayerHudMode.MeleeWeapon);
        ActionCommandBus.AddCatcher<AttackPressedCommand>(this);
        ActionCommandBus.AddCatcher<AttackReleasedCommand>(this);
        IsActive = true;
    }

    public void Deactivate()
    {
        if (!IsActive)
        {
            return;
        }

        // Going idle first ends a swing in progress while the hands view is still shown; Release
        // then removes the model and hides the view. These are the same two steps as PutAway.
        Controller.SwitchState(Controller.IdleState);
        Controller.Release();
        ActionCommandBus.RemoveCatcher<AttackPressedCommand>(this);
        ActionCommandBus.RemoveCatcher<AttackReleasedCommand>(this);
        IsActive = false;
    }

    public void Catch(IActionCommand command)
    {
        switch (command)
        {
            case AttackPressedCommand:
                Controller.AttackPressed();
                break;
            case AttackReleasedCommand:
                Controller.AttackReleased();
                break;
        }
    }
}
