using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.AdvancedItemControllers;

/// <summary>One state of the rod's hands; the states only animate, the rod view decides catches.</summary>
public abstract class FishingRodState : HandItemState<FishingRodController>
{
    protected FishingRodState(FishingRodController controller)
        : base(controller)
    {
    }
}
