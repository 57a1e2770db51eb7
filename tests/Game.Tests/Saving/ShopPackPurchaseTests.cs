/*
 * Covers buying a pack through ShopPackPurchase, which checks the wallet, takes the price times
 * the count and puts the contents into an inbox. Tests of the arithmetic boot to the ready state
 * and assign an inbox by hand; another leaves it unset, and one runs a real world to see the
 * player's own inbox used. The wallet is a shared instance, so the amount is set before the
 * purchase and read back afterwards.
 */
using Driftisle.CoreScripts;
using Driftisle.CoreScripts.ShopManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GameShop.ShopModels;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.Platform.Json;
using Driftisle.Tests.World;

namespace Driftisle.Tests.Saving;

/// <summary>A pack is bought for money only when the money covers it, and its items arrive in the inbox.</summary>
public sealed class ShopPackPurchaseTests
{
    /// <summary>
    /// The price is 30, so a count of 3 needs 90: 89 is refused and 90 leaves 0. A count of -2
    /// would make a total of -60, which any balance covers and which would add money, so counts
    /// below 1 must be refused.
    /// </summary>
    [Theory]
    [InlineData(89, 3, false, 89)]
    [InlineData(90, 3, true, 0)]
    [InlineData(1000, 1, true, 970)]
    [InlineData(1000, 0, false, 1000)]
    [InlineData(1000, -2, false, 1000)]
    public void A_pack_is_bought_when_the_money_covers_count_times_the_price(int money, int count, bool bought, int left)
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        ShopPackPurchase purchase = GameManager.Instance!.DataManager!.ShopManager!.GetPackPurchase();
        var inbox = new InboxInventory("sandbox_");
        purchase.Inbox = inbox;
        MoneyWallet.GetInstance().SetAmount(money, money);
        ShopItem pack = Pack(30, ("water_bottle", 2), ("bandage", 1));

        Assert.Equal(bought, purchase.Buy(pack, count));

        Assert.Equal(left, MoneyWallet.GetInstance().GetAmount());
        ItemBaseManager items = ItemBaseManager.GetInstance();
        // Quantities are multiplied by the number of packs: with a count of 3 the inbox holds 6
        // bottles and 3 bandages, in the order the pack lists them.
        Assert.Equal(
            bought ? new[] { (items.GetItem("water_bottle"), 2 * count), (items.GetItem("bandage"), count) } : [],
            inbox.Items.Select(i => (i.Key, i.Value)));
    }

    [Fact]
    public void Outside_a_game_there_is_no_inbox_and_nothing_is_bought()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        ShopPackPurchase purchase = GameManager.Instance!.DataManager!.ShopManager!.GetPackPurchase();
        MoneyWallet.GetInstance().SetAmount(500, 500);

        // The 500 covers the price of 30, so the missing inbox alone causes the refusal, and it
        // must come before any money is taken.
        Assert.False(purchase.Buy(Pack(30, ("water_bottle", 1)), 1));
        Assert.Equal(500, MoneyWallet.GetInstance().GetAmount());
    }

    [Fact]
    public void In_a_running_game_the_pack_goes_to_the_player_inbox()
    {
        using GameBoot boot = GameBoot.ToMainMenu();
        WorldRun.Start(boot);
        WorldRun.WaitForLevel(boot, WorldRun.BigIsland);
        // No inbox is assigned here, so the purchase has to find the running player's.
        ShopPackPurchase purchase = GameManager.Instance!.DataManager!.ShopManager!.GetPackPurchase();
        MoneyWallet.GetInstance().SetAmount(100, 100);

        Assert.True(purchase.Buy(Pack(30, ("bandage", 2)), 1));

        InboxInventory inbox = GlobalWorldController.Instance!.Player!.Inbox;
        Assert.Equal(2, inbox.GetCount(ItemBaseManager.GetInstance().GetItem("bandage")));
        Assert.Equal(70, MoneyWallet.GetInstance().GetAmount());
    }

    [Fact]
    public void A_total_beyond_the_integer_range_is_not_affordable()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        ShopPackPurchase purchase = GameManager.Instance!.DataManager!.ShopManager!.GetPackPurchase();
        // With an inbox in place, a refusal by Buy can only come from the price.
        purchase.Inbox = new InboxInventory("sandbox_");
        MoneyWallet.GetInstance().SetAmount(int.MaxValue, 1);

        // 4 × 2^30 wraps to 0 in 32 bits.
        Assert.False(purchase.CanAfford(Pack(1 << 30, ("water_bottle", 1)), 4));
        Assert.False(purchase.Buy(Pack(1 << 30, ("water_bottle", 1)), 4));
        Assert.Equal(int.MaxValue, MoneyWallet.GetInstance().GetAmount());
    }

    /// <summary>
    /// Builds a shop item from JSON with the price per pack and the amount of each item. It looks
    /// the items up, so the game must be booted first.
    /// </summary>
    private static ShopItem Pack(int price, params (string Item, int Count)[] items)
    {
        JsonValue contents = JsonValue.NewObject();
        foreach (var (item, count) in items)
        {
            // Stops a misspelt item name here, where the cause is plain, and not later as a
            // puzzling inbox mismatch.
            Assert.False(ItemBaseManager.GetInstance().GetItem(item).IsNull);
            contents.Add(item, count);
        }

        return new ShopItem("test_pack", JsonValue.NewObject().Add("shop_price", price).Add("items_in_package", contents));
    }
}
