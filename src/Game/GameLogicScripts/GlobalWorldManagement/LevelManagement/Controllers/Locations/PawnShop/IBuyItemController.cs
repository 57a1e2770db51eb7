/*
 * Defines the contract between the buy dialog and whatever sells the item, along with the result
 * codes for buying and selling.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.PawnShop;

public enum BuyItemTransactionResult
{
    Success = 0,
    /// <summary>
    /// The item stand also returns this when it has no valid item, the amount is not positive or no
    /// player inventory exists.
    /// </summary>
    NotEnoughInventoryPlace = 1,
    NotEnoughMoney = 2,
}

public enum SellItemResult
{
    NoItem = 0,
    InvalidItem = 1,
    ValidItem = 2,
}

/// <summary>What the buy dialog drives: the shop's held purchase or an item stand.</summary>
public interface IBuyItemController
{
    BuyItemTransactionResult TryBuy(int amount, bool payWithItems);

    void Cancel();

    ItemBase GetItem();

    int GetUnitPrice();

    IntRange GetAmountRange();
}
