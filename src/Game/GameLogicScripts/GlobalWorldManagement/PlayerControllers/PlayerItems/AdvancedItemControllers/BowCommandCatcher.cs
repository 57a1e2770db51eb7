using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.AdvancedItemControllers;

/// <summary>The buttons of the bow in hand; it registers for none until the bow shoots.</summary>
public sealed class BowCommandCatcher : IActionCommandCatcher
{
    public BowCommandCatcher(BowController controller) => Controller = controller;

    public BowController Controller { get; }

    public bool IsActive { get; private set; }

    public void Activate() => IsActive = true;

    public void Deactivate() => IsActive = false;

    public void Catch(IActionCommand command)
    {
    }
}
