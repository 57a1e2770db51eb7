using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.AdvancedItemControllers;

/// <summary>The fishing rod in hand. Casting and catching come with fishing; until then it is taken but shows nothing.</summary>
public sealed class FishingRodController : HeldItemController<FishingRodHandsController>
{
}
