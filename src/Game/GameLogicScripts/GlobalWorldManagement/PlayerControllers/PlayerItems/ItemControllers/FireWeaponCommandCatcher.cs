/*
 * Connects the action command bus to the state machine of a drawn fire weapon. Activate sets the
 * HUD mode and registers for four command types, Catch hands each command to the state the
 * controller is in at that moment, and Deactivate unregisters and has the controller put the
 * weapon away. Since the current state is looked up per command, the same button can act
 * differently while idle, reloading or aiming.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers;

/// <summary>Takes the four weapon buttons (attack, release, reload, aim) to the fire weapon in hand.</summary>
public sealed class FireWeaponCommandCatcher : IActionCommandCatcher
{
    public FireWeaponCommandCatcher(FireWeaponController controller) => Controller = controller;

    public FireWeaponController Controller { get; }

    public bool IsActive { get; private set; }

    /// <summary>Flips on every aim command whichever state takes it; never reset.</summary>
    public bool Aim { get; private set; }

    /// <summary>
    /// IsAimable reads the template that SetItem stores, so the item has to be set first for the
    /// HUD to get its aim variant.
    /// </summary>
    public void Activate()
    {
        if (IsActive)
        {
            return;
        }

        Controller.Player?.UiComponent?.SetHudMode(Controller.IsAimable ? PlayerHudMode.FireWeaponWithAim : PlayerHudMode.FireWeapon);
        ActionCommandBus.AddCatcher<AttackPressedCommand>(this);
        ActionCommandBus.AddCatcher<AttackReleasedCommand>(this);
        ActionCommandBus.AddCatcher<ReloadCommand>(this);
        ActionCommandBus.AddCatcher<AimToggleCommand>(this);
        IsActive = true;
    }

    public void Deactivate()
    {
        if (!IsActive)
        {
            return;
        }

        // These four removals mirror the registrations in Activate; a command type added there
        // needs its removal here.
        ActionCommandBus.RemoveCatcher<AttackPressedCommand>(this);
        ActionCommandBus.RemoveCatcher<AttackReleasedCommand>(this);
        ActionCommandBus.RemoveCatcher<ReloadCommand>(this);
        ActionCommandBus.RemoveCatcher<AimToggleCommand>(this);
        // Runs after unregistering, so the bus no longer brings button commands here while the
        // weapon is taken down.
        Controller.Release();
        IsActive = false;
    }

    public void Catch(IActionCommand command)
    {
        switch (command)
        {
            case AttackPressedCommand:
                Controller.CurrentState.AttackPressed();
                break;
            case AttackReleasedCommand:
                Controller.CurrentState.AttackReleased();
                break;
            case ReloadCommand:
                Controller.CurrentState.ReloadPressed();
                break;
            // The guarded case has to precede the plain one. From Aim false, the first toggle
            // calls AimOn and sets Aim; the second fails the guard and reaches AimOff.
            case AimToggleCommand when !Aim:
                Controller.CurrentState.AimOn();
                Aim = true;
                break;
            case AimToggleCommand:
                Controller.CurrentState.AimOff();
                Aim = false;
                break;
        }
    }
}
