using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.AdvancedItemControllers;

/// <summary>The bow in hand. Drawing and shooting come with the bow; until then it is taken but shows nothing.</summary>
public sealed class BowController
{
    public ItemHolder ItemHolder { get; private set; } = ItemHolderNull.Instance;

    public BowHandsController? HandsView { get; private set; }

    public void SetItem(ItemHolder holder, BowHandsController? view)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ItemHolder = holder;
        HandsView = view;
    }

    public void Tick(float dt)
    {
    }
}
