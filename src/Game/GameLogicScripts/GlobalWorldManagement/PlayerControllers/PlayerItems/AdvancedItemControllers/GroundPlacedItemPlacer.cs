using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.AdvancedItemControllers;

/// <summary>Sets ground-placed items down. The free preview comes with ground placement; until then it only keeps
/// the item.</summary>
public sealed class GroundPlacedItemPlacer
{
    public ItemHolder ItemHolder { get; private set; } = ItemHolderNull.Instance;

    public NoHandsController? HandsView { get; private set; }

    public bool IsActive { get; private set; }

    public void SetItem(ItemHolder holder, NoHandsController? view)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ItemHolder = holder;
        HandsView = view;
    }

    public void Activate() => IsActive = true;

    public void Deactivate() => IsActive = false;

    public void Tick(float dt)
    {
    }
}
