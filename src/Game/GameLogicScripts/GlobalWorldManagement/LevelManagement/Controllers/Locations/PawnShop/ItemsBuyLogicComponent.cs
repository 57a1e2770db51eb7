/*
 * Sells one configured item to the player. Restore fetches the stand's data and makes an
 * interaction open the buy dialog with this component as its controller. The item, price and
 * amount range come from that data, with fallbacks while it is absent, and TryBuy checks room,
 * takes the coins and only then adds the item.
 */
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.CoreScripts.ShopManagement;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.PawnShop;

/// <summary>An item stand: one item at a fixed soft-coin price, bought through the buy dialog.</summary>
public sealed class ItemsBuyLogicComponent : EntityLogicComponent, IBuyItemController
{
    private ItemsBuyDataComponent? data;

    public override void Restore()
    {
        data = GetEntity().GetDataComponent<ItemsBuyDataComponent>();
        Subscribe(InteractionLogicComponent.PlayerStartInteraction, _ =>
            DisplayManager.Instance?.OpenDialog(PawnShopLogicComponent.BuyDialogName, new Dictionary<string, object> { [UiBuyItemsView.ControllerParameter] = this }));
    }

    /// <summary>
    /// An empty or unknown name yields ItemBaseNull rather than null, which TryBuy detects through
    /// IsNull.
    /// </summary>
    public ItemBase GetItem() => data?.ItemToBuy is { Length: > 0 } name && ItemBaseManager.ItemsByName.TryGetValue(name, out ItemBase? item) ? item : ItemBaseNull.Instance;

    public int GetUnitPrice() => data?.Price ?? 0;

    public IntRange GetAmountRange()
    {
        // At least 1, because Math.Clamp throws when its lower bound exceeds its upper one.
        int most = Math.Max(1, GetItem().CommonProperties.MaxInSlot);
        IntRange range = data?.AmountRange ?? new IntRange(1, 1);
        int min = Math.Clamp(range.Min, 1, most);
        // Clamping the maximum from min upward keeps the range ordered. With a stack size of 20, a
        // range of 5 to 50 becomes 5 to 20, and 0 to 0 becomes 1 to 1.
        return new IntRange(min, Math.Clamp(range.Max, min, most));
    }

    public BuyItemTransactionResult TryBuy(int amount, bool payWithItems)
    {
        ItemBase item = GetItem();
        // Room is checked before any coins are spent, so a full inventory costs the player
        // nothing. The payWithItems flag is not read: the stand takes soft coins only.
        if (item.IsNull || amount <= 0 || PlayerInventory.OfRunningWorld() is not { } inventory || !InventoryOperations.HasRoomFor(inventory, item, amount))
        {
            return BuyItemTransactionResult.NotEnoughInventoryPlace;
        }

        if (!SoftCoinWallet.GetInstance().TrySpend(amount * GetUnitPrice()))
        {
            return BuyItemTransactionResult.NotEnoughMoney;
        }

        InventoryOperations.AddItem(inventory, item, amount);
        return BuyItemTransactionResult.Success;
    }

    /// <summary>
    /// Nothing is reserved before TryBuy, so there is nothing to give back.
    /// </summary>
    public void Cancel()
    {
    }
}
