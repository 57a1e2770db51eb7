namespace Driftisle.GameLogicScripts.GameDataManagement.Inventories;

/// <summary>Which side of a trade a transfer between a trader's slot and the player's slot is.</summary>
public enum TransferConfirmationType
{
    None = 0,
    SellToTrader = 1,
    BuyFromTrader = 2,
}
