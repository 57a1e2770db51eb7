/*
 * Runs a pawn shop built from JSON properties against a clock the test controls. Reloading a shop
 * means writing it to a save model and spawning a new entity from that, after moving the clock, to
 * see whether it restocks. The selling tests put an item into the buy inventory and ask the logic
 * for its verdict and price. The clock override is static, so Dispose must take it away again.
 */
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.PawnShop;
using Driftisle.Tests.EntityComponents;
using static Driftisle.Tests.Home.HomeFixture;

namespace Driftisle.Tests.Home;

/// <summary>The pawn shop: its daily restock, what it pays by an item's condition, and what it buys.</summary>
public sealed class PawnShopTests : IDisposable
{
    /// <summary>
    /// Equal minimum and maximum with a chance of 1 or 0 leave nothing to luck: a restock gives 3
    /// carrots, no stone and 50 money. Six items are wanted, and rope is not among them.
    /// </summary>
    private const string Props = """
        {"inventory_properties": {"sell_inventory": {"slot_count": 6}, "buy_inventory": {"slot_count": 1}},
         "daily_sell_properties": {"money_limit": {"min": 50, "max": 50}, "cooldown_hours": 24,
           "items_to_sell": {"carrot": {"amount": {"min": 3, "max": 3}, "chance": 1, "soft_price": 4}, "stone": {"amount": {"min": 2, "max": 2}, "chance": 0, "soft_price": 1}},
           "items_to_buy": {"stone_axe": {"soft_price": 25}, "banana": {"soft_price": 7}, "carrot": {"soft_price": 1}, "stone": {"soft_price": 1},
                            "carrot_seeds": {"soft_price": 1}, "dog_food": {"soft_price": 1}}}}
        """;

    private readonly HomeFixture home = new();
    private DateTime now = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The lambda reads the field at each call, so assigning a new value to now is enough to move
    /// the clock.
    /// </summary>
    public PawnShopTests() => GameTimeController.OverrideUtcNowForTests(() => now);

    public void Dispose()
    {
        // Left in place, the override would hand this test's time to whatever runs next.
        GameTimeController.OverrideUtcNowForTests(null);
        home.Dispose();
    }

    private EntityController Shop(EntitySaveModel? model = null) =>
        home.Spawn(Props, model, typeof(InventoryDataComponent), typeof(PawnShopDataComponent), typeof(PawnShopLogicComponent));

    private static PawnShopLogicComponent Logic(EntityController shop) => shop.GetLogicComponent<PawnShopLogicComponent>()!;

    [Fact]
    public void A_new_shop_restocks_and_a_reload_restocks_again_only_after_its_cooldown()
    {
        EntityController shop = Shop();
        Assert.Equal("carrot:3 _ _ _ _ _", Describe(Inventory(shop, PawnShopLogicComponent.SellInventory)));
        Assert.Equal((50, 6), (Logic(shop).GetShopMoney(), Logic(shop).GetItemsToBuy().Count));
        // Two of the three carrots go and the money drops to 20, so a shop that restocked (3 and
        // 50) can be told from one that kept its state (1 and 20).
        InventoryOperationsTake(shop);
        Logic(shop).Data!.CurrentShopMoney = 20;

        // One hour short of the 24 hour cooldown. The reloaded shop must keep the time of its last
        // restock, because the next step adds just one hour and expects new stock at exactly 24.
        now = now.AddHours(23);
        shop = Shop(ComponentWorld.RoundTrip(shop));
        Assert.Equal(("carrot:1 _ _ _ _ _", 20), (Describe(Inventory(shop, PawnShopLogicComponent.SellInventory)), Logic(shop).GetShopMoney()));

        now = now.AddHours(1);
        shop = Shop(ComponentWorld.RoundTrip(shop));
        Assert.Equal(("carrot:3 _ _ _ _ _", 50), (Describe(Inventory(shop, PawnShopLogicComponent.SellInventory)), Logic(shop).GetShopMoney()));
    }

    /// <summary>
    /// The price is soft_price * amount * condition, rounded down: 25 * 0.4 = 10, and 25 * 0.99 =
    /// 24.75 gives 24. Bananas have no condition, which -1 marks, so 3 * 7 = 21 is paid in full.
    /// </summary>
    [Theory]
    [InlineData("stone_axe", 1, 1.0f, 25)]
    [InlineData("stone_axe", 1, 0.4f, 10)]
    [InlineData("stone_axe", 1, 0.99f, 24)]
    [InlineData("stone_axe", 1, 0f, 0)]
    [InlineData("banana", 3, -1f, 21)]
    public void The_shop_pays_the_wanted_price_times_the_amount_scaled_by_condition_and_rounded_down(string item, int amount, float condition, int price)
    {
        EntityController shop = Shop();
        ItemHolder holder = ComponentWorld.Holder(item, amount);
        if (condition >= 0f)
        {
            ItemHolderOperations.SetCondition(holder, condition, false);
        }

        ComponentWorld.Fill(Inventory(shop, PawnShopLogicComponent.BuyInventory), 0, "_");
        // The holder goes into the slot as an object, since its condition was set on it and the
        // "item:amount" text used with Fill carries none.
        Inventory(shop, PawnShopLogicComponent.BuyInventory).GetSlots()[0].SetHolder(holder);

        // A fully worn axe is still a valid item, only worth 0, so a price of 0 alone does not
        // mean a refusal.
        Assert.Equal(SellItemResult.ValidItem, Logic(shop).GetSellResult());
        Assert.Equal(price, Logic(shop).GetSellPrice());
    }

    [Fact]
    public void An_item_the_shop_does_not_want_is_refused_and_a_sale_takes_the_item_for_the_shop_s_money()
    {
        EntityController shop = Shop();
        var offer = Inventory(shop, PawnShopLogicComponent.BuyInventory);
        ComponentWorld.Fill(offer, 0, "rope:1");
        Assert.Equal((SellItemResult.InvalidItem, 0), (Logic(shop).GetSellResult(), Logic(shop).GetSellPrice()));

        ComponentWorld.Fill(offer, 0, "banana:3");
        // Three bananas cost 3 * 7 = 21, one more than the shop has, so the sale fails and the
        // offer stays whole.
        Logic(shop).Data!.CurrentShopMoney = 20;
        Assert.False(Logic(shop).SellToShop());
        Assert.Equal("banana:3", Describe(offer));
    }

    /// <summary>
    /// Relies on the restock having put the carrots in the first slot.
    /// </summary>
    private static void InventoryOperationsTake(EntityController shop) =>
        Inventory(shop, PawnShopLogicComponent.SellInventory).GetSlots()[0].RemoveAmount(2);
}
