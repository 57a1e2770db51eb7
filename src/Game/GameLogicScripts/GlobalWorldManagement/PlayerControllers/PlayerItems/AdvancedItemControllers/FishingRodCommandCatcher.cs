using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.AdvancedItemControllers;

/// <summary>The buttons of the rod in hand; it registers for none until fishing exists.</summary>
public sealed class FishingRodCommandCatcher : IActionCommandCatcher
{
    public FishingRodCommandCatcher(FishingRodController controller) => Controller = controller;

    public FishingRodController Controller { get; }

    public bool IsActive { get; private set; }

    public void Activate() => IsActive = true;

    public void Deactivate() => IsActive = false;

    public void Catch(IActionCommand command)
    {
    }
}
