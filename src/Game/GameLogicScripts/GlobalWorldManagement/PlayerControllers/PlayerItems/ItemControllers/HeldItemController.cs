using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers;

/// <summary>What every item-in-hand controller keeps: the stack in hand and the hands view that shows it.</summary>
public abstract class HeldItemController<THandsView>
    where THandsView : class
{
    public ItemHolder ItemHolder { get; private set; } = ItemHolderNull.Instance;

    public THandsView? HandsView { get; private set; }

    public void SetItem(ItemHolder holder, THandsView? view)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ItemHolder = holder;
        HandsView = view;
    }

    public virtual void Tick(float dt)
    {
    }
}
