using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

/// <summary>The item in the player's hands. For now it only remembers the equipped stack and takes every item; the
/// item managers come with equipment.</summary>
public sealed class PlayerViewEquipmentComponent : Component
{
    /// <summary>The stack last equipped; <see cref="ItemHolderNull"/> for empty hands.</summary>
    public ItemHolder EquippedItemHolder { get; private set; } = ItemHolderNull.Instance;

    /// <summary>Whether the current item manager is ticked.</summary>
    public bool ItemTickingAllowed { get; set; }

    public void Init()
    {
    }

    public void Tick(float dt)
    {
    }

    public bool CanEquip(ItemHolder holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        return !holder.IsNull;
    }

    public bool HasCurrentManager() => true;

    /// <summary>A stack that cannot be equipped leaves empty hands.</summary>
    public void Equip(ItemHolder holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        EquippedItemHolder = CanEquip(holder) ? holder : ItemHolderNull.Instance;
    }

    /// <summary>Stops what the current item manager is doing.</summary>
    public void StopCurrent()
    {
    }

    public void Teardown()
    {
    }
}
