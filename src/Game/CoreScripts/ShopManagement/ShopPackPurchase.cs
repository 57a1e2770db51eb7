using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GameShop.ShopModels;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;

namespace Driftisle.CoreScripts.ShopManagement;

/// <summary>Buys shop packs for money and delivers their items to the player's inbox. Refusals are silent.</summary>
public sealed class ShopPackPurchase
{
    public ShopPackPurchase(ShopManager owner)
    {
        Owner = owner;
    }

    public ShopManager Owner { get; }

    private InboxInventory? inbox;

    /// <summary>The inbox packs go to: the one set here, else the running world's player's; none outside a game.</summary>
    public InboxInventory? Inbox
    {
        get => inbox ?? GlobalWorldController.Instance?.Player?.Inbox;
        set => inbox = value;
    }

    /// <summary>
    /// Whether the money covers count packs at a price of at least 0. The total is taken in 64 bits, so a large
    /// count cannot wrap into a small price, and a count below 1 buys nothing.
    /// </summary>
    public bool CanAfford(ShopItem item, int count)
    {
        ArgumentNullException.ThrowIfNull(item);
        int price = item.Price.GetValue();
        return count >= 1 && price >= 0 && MoneyWallet.GetInstance().GetAmount() >= (long)count * price;
    }

    public void TakeMoney(ShopItem item, int count)
    {
        ArgumentNullException.ThrowIfNull(item);
        long total = (long)count * item.Price.GetValue();
        MoneyWallet wallet = MoneyWallet.GetInstance();
        int money = wallet.GetAmount();
        if (money >= total && total >= 0)
        {
            wallet.SetAmount(money - (int)total, -(int)total);
        }
    }

    /// <summary>A new map of each pack item to count times its pack count, in the pack's order.</summary>
    public OrderedDictionary<ItemBase, int> GetPackContents(ShopItem item, int count)
    {
        ArgumentNullException.ThrowIfNull(item);
        var contents = new OrderedDictionary<ItemBase, int>();
        foreach (var (packItem, packCount) in item.Items)
        {
            contents.Add(packItem, count * packCount);
        }

        return contents;
    }

    /// <summary>
    /// Takes the money and puts count packs into the inbox; false, changing nothing, when the money does not cover
    /// it or no game runs (there is no inbox to deliver to).
    /// </summary>
    public bool Buy(ShopItem item, int count)
    {
        InboxInventory? inbox = Inbox;
        if (inbox == null || !CanAfford(item, count))
        {
            return false;
        }

        TakeMoney(item, count);
        inbox.AddItems(GetPackContents(item, count), true);
        return true;
    }
}
