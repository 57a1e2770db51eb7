using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers;

/// <summary>An item in hand that works on the attack button alone (melee tools, the bow, the fishing rod).</summary>
public interface IAttackButtonController
{
    PlayerViewController? Player { get; }

    void AttackPressed();

    void AttackReleased();

    /// <summary>Puts the item away: back to its idle state, its model gone.</summary>
    void PutAway();
}

/// <summary>Takes the attack button to the item in hand while it is drawn, with the HUD in its melee mode.</summary>
public sealed class AttackButtonCatcher<TController> : IActionCommandCatcher
    where TController : IAttackButtonController
{
    public AttackButtonCatcher(TController controller) => Controller = controller;

    public TController Controller { get; }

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

        ActionCommandBus.RemoveCatcher<AttackPressedCommand>(this);
        ActionCommandBus.RemoveCatcher<AttackReleasedCommand>(this);
        Controller.PutAway();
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
