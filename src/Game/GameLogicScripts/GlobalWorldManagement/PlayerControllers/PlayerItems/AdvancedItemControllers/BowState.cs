using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.AdvancedItemControllers;

/// <summary>One state of the bow in hand; every operation does nothing unless a state says so.</summary>
public abstract class BowState : HandItemState<BowController>
{
    protected BowState(BowController controller)
        : base(controller)
    {
    }
}
