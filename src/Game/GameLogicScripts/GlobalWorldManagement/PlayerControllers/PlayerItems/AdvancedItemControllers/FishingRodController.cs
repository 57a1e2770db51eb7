using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.AdvancedItemControllers;

/// <summary>The fishing rod in hand. Casting and catching come with fishing; until then it is taken but shows nothing.</summary>
public sealed class FishingRodController
{
    public ItemHolder ItemHolder { get; private set; } = ItemHolderNull.Instance;

    public FishingRodHandsController? HandsView { get; private set; }

    public void SetItem(ItemHolder holder, FishingRodHandsController? view)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ItemHolder = holder;
        HandsView = view;
    }

    public void Tick(float dt)
    {
    }
}
