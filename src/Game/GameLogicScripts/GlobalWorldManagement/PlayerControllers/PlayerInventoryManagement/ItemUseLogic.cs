/*
 * Decides whether an item can be consumed and carries out the use of one unit. TryUse checks the
 * item's category first and then calls Use, which checks only that effects exist and the stack is
 * not empty. A successful use changes the owner's stats, the inventory and the stack, then posts
 * an event on the global bus.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;

/// <summary>Eating, drinking and medicine: the item's effects go to the player's stats, what is left after use (an
/// empty bottle) back to the inventory, and one unit is taken.</summary>
public sealed class ItemUseLogic
{
    public const string ITEM_USED_MESSAGE_NAME = "item_used";

    private readonly GlobalPlayerController owner;

    public ItemUseLogic(GlobalPlayerController owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        this.owner = owner;
    }

    public static bool IsConsumableItem(ItemBase item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return !item.IsNull && item.CommonProperties.PlayerUseCategory == PlayerUseItemCategory.ConsumableItem;
    }

    public bool IsConsumable(ItemBase item) => IsConsumableItem(item);

    public bool IsConsumableHolder(ItemHolder holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        return !holder.IsNull && IsConsumableItem(holder.GetItem());
    }

    /// <summary>Whether a unit was used.</summary>
    public bool TryUse(ItemHolder holder) => IsConsumableHolder(holder) && Use(holder);

    public bool Use(ItemHolder holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        // The item is read before the stack shrinks, because the effects, the leftovers and the
        // event below still need it.
        ItemBase item = holder.GetItem();
        ConsumeEffectsProperties effects = item.ConsumeEffectsProperties;
        // Nothing has been changed at this point, so false means no stats, leftovers or units were
        // touched.
        if (!effects.IsPresent || holder.GetAmount() <= 0)
        {
            return false;
        }

        owner.Stats.MainStats.ApplyConsumable(item);
        // Leftovers go in while the used stack still holds its unit, so even a last unit does not
        // free its slot for them; what does not fit is dropped by AddOrDrop.
        foreach (var (leftover, count) in effects.LeaveAfterUse)
        {
            owner.InventoryFacade.PlayerInventory.AddOrDrop(leftover, count);
        }

        ItemHolderOperations.RemoveAmount(holder, 1);
        EventBus.GetInstance().Post(new EventBusMessage(Topic.ItemUsed, ITEM_USED_MESSAGE_NAME, item));
        return true;
    }
}
