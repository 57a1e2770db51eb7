/*
 * Routes attack presses and releases to the fishing rod while it is active. Activate and
 * Deactivate come in pairs, and IsActive makes a repeated call of either do nothing.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.AdvancedItemControllers;

/// <summary>Takes the attack button to the fishing rod in hand.</summary>
public sealed class FishingRodCommandCatcher : IActionCommandCatcher
{
    public FishingRodCommandCatcher(FishingRodController controller) => Controller = controller;

    public FishingRodController Controller { get; }

    public bool IsActive { get; private set; }

    public void Activate()
    {
        // Without this guard a second call would add the same catcher to the bus again.
        if (IsActive)
        {
            return;
        }

        Controller.Player?.UiComponent?.SetHudMode(PlayerHudMode.MeleeWeapon);
        ActionCommandBus.AddCatcher<AttackPressedCommand>(this);
        ActionCommandBus.AddCatcher<AttackReleasedCommand>(this);
        IsActive = true;
    }

    /// <summary>
    /// Stops the commands first, so no press can reach the controller while it is being put away.
    /// </summary>
    public void Deactivate()
    {
        if (!IsActive)
        {
            return;
        }

        ActionCommandBus.RemoveCatcher<AttackPressedCommand>(this);
        ActionCommandBus.RemoveCatcher<AttackReleasedCommand>(this);
        // Returns the rod to idle before Release, so a pull in progress does not remain the
        // current state when the rod is next taken up.
        Controller.SwitchState(Controller.IdleState);
        Controller.Release();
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
