using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers;

/// <summary>The buttons of a fire weapon in hand; it registers for none until shooting exists.</summary>
public sealed class FireWeaponCommandCatcher : IActionCommandCatcher
{
    public FireWeaponCommandCatcher(FireWeaponController controller) => Controller = controller;

    public FireWeaponController Controller { get; }

    public bool IsActive { get; private set; }

    public void Activate() => IsActive = true;

    public void Deactivate() => IsActive = false;

    public void Catch(IActionCommand command)
    {
    }
}
