using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.AdvancedItemControllers;

/// <summary>What both construction placers keep: the plan in hand and whether they are active.</summary>
public abstract class ConstructionPlacerBase
{
    public ItemHolder ItemHolder { get; private set; } = ItemHolderNull.Instance;

    public bool IsActive { get; private set; }

    public void SetItem(ItemHolder holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ItemHolder = holder;
    }

    public void Activate() => IsActive = true;

    public void Deactivate() => IsActive = false;

    public virtual void Tick(float dt)
    {
    }
}
