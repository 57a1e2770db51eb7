using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.AdvancedItemControllers;

/// <summary>Places the main construction parts from a plan in hand. The preview and snapping come with building; until then it only keeps the plan.</summary>
public sealed class ConstructionPlacer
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

    public void Tick(float dt)
    {
    }
}
