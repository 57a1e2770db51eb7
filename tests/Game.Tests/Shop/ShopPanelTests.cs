/*
 * Drives the shop panel through buying packs, guarding the open detail view, and topping up money
 * from the store. Each test runs in its own booted game, opens the panel through the player's UI
 * component, then taps widgets by path or calls the panel directly. Outcomes are read from the
 * wallet, the player's inbox, the panel's labels and the error log.
 */
using Driftisle.CoreScripts.ShopManagement;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GameShop.ShopUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.Platform;
using Driftisle.Tests.MainMenu;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.Shop;

/// <summary>The shop panel in a running game, driven by taps; its store button buys the money the packs cost.</summary>
public sealed class ShopPanelTests : IDisposable
{
    private const string Panel = MenuRun.Panels + UiGameShopPanel.PANEL_NAME + "/";

    private readonly GameBoot boot = PlayerRun.StartOnBigIsland();

    public void Dispose() => boot.Dispose();

    /// <summary>
    /// Opens the panel the way the player's UI does and lets three frames pass before handing it
    /// over. The cast fails if another kind of panel is registered as the shop.
    /// </summary>
    private UiGameShopPanel Open()
    {
        PlayerRun.Player.UiComponent!.OpenShopPanel();
        boot.Tick(3);
        return (UiGameShopPanel)PlayerRun.Player.UiComponent.ShopPanel!;
    }

    /// <summary>
    /// A survival pack costs 50, so ten cost 500: the first case has exactly that, the second is
    /// one short.
    /// </summary>
    [Theory]
    [InlineData(500, true)]
    [InlineData(499, false)]
    public void Ten_packs_are_bought_when_the_money_covers_them_and_otherwise_the_dialog_says_so(int money, bool bought)
    {
        MoneyWallet.GetInstance().SetAmount(money, money);
        UiGameShopPanel shop = Open();
        // No category page shows until a tab is tapped, which is why a tab tap precedes the slot
        // tap.
        Assert.All(shop.Categories, c => Assert.False(c.Page.GameObject.ActiveSelf));

        MenuRun.Tap(boot, Panel + "Tabs/PacksTab");
        var slot = shop.Categories[0].Page.Pages[0].Items.Select(i => i.GetComponent<ShopSlotView>()!).Single(s => s.Item!.Name == "survival_pack");
        // Pins the slot's path to the literal text, which other taps on this pack rely on.
        Assert.Equal(Panel + "Categories/pack_items/Content/screen_0/survival_pack", UiInput.PathOf(slot.GameObject));
        UiInput.Tap(boot.Engine, UiInput.PathOf(slot.GameObject));
        boot.Tick(3);
        Assert.True(shop.Detail!.IsShown());
        MenuRun.Tap(boot, Panel + "Detail/SelectedShopItemPanel/Counts/X10");
        Assert.Equal("500", shop.Detail.PriceLabel!.Text);
        // Five bottles a pack times ten packs gives x50.
        Assert.Equal("x50", shop.Detail.ContentViews[ItemBaseManager.GetInstance().GetItem("water_bottle")].AmountLabel!.Text);

        MenuRun.Tap(boot, Panel + "Detail/SelectedShopItemPanel/BuyButton");

        int bottles = GlobalWorldController.Instance!.Player!.Inbox.GetCount(ItemBaseManager.GetInstance().GetItem("water_bottle"));
        Assert.Equal(bought ? 50 : 0, bottles);
        // A purchase takes the full 500 and leaves 0; a failed one leaves the 499 untouched, with
        // no part of the order filled.
        Assert.Equal(bought ? 0 : money, MoneyWallet.GetInstance().GetAmount());
        Assert.Equal(!bought, MenuRun.IsOpen(UiGameShopPanel.NOT_ENOUGH_MONEY_DIALOG));
        if (bought)
        {
            Assert.Equal("-500", shop.Detail.MoneyDiffLabel!.TextLabel!.Text);
            Assert.True(shop.Detail.MessageLabel!.IsFading);
        }

        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void A_slot_tap_while_the_detail_is_open_is_ignored_and_a_new_item_starts_at_one()
    {
        UiGameShopPanel shop = Open();
        MenuRun.Tap(boot, Panel + "Tabs/PacksTab");
        ShopSlotView[] slots = shop.Categories[0].Page.Pages[0].Items.Select(i => i.GetComponent<ShopSlotView>()!).ToArray();
        // Calls the handler directly, so the second click reaches the panel even though the detail
        // view is already open.
        shop.OnSlotClicked(slots[0]);
        // A count other than one, so that the reset on opening the next item can be seen.
        shop.Detail!.Count = 5;
        shop.OnSlotClicked(slots[1]);
        Assert.Same(slots[0].Item, shop.Detail.Item);

        // Closing clears the content views and lets the next slot click through; the same click on
        // slots[1] was ignored a moment ago.
        shop.Detail.CloseItem();
        Assert.Empty(shop.Detail.ContentViews);
        shop.OnSlotClicked(slots[1]);
        Assert.Same(slots[1].Item, shop.Detail.Item);
        Assert.Equal(1, shop.Detail.Count);
        Assert.Equal(GameDataRegistry.ShopCatalog!.Categories.Count, shop.Categories.Count);
    }

    [Fact]
    public void A_new_player_buys_money_at_the_shops_store_button_and_spends_it_on_a_pack()
    {
        Assert.Equal(0, MoneyWallet.GetInstance().GetAmount());
        UiGameShopPanel shop = Open();

        MenuRun.Tap(boot, Panel + "Top/StoreButton");
        boot.Tick(2);

        Assert.Equal(LocalMoneyStore.PackAmount, MoneyWallet.GetInstance().GetAmount());
        // The label is compared with invariant formatting, so it must show plain digits whatever
        // culture the machine uses.
        Assert.Equal(LocalMoneyStore.PackAmount.ToString(System.Globalization.CultureInfo.InvariantCulture), shop.MoneyBalanceLabel!.Text);

        // What it buys is real: a survival pack of 50 goes to the inbox.
        MenuRun.Tap(boot, Panel + "Tabs/PacksTab");
        UiInput.Tap(boot.Engine, Panel + "Categories/pack_items/Content/screen_0/survival_pack");
        boot.Tick(3);
        MenuRun.Tap(boot, Panel + "Detail/SelectedShopItemPanel/BuyButton");
        // The count was left alone, so a single pack is bought: 50 off the balance and five
        // bottles in the inbox.
        Assert.Equal(LocalMoneyStore.PackAmount - 50, MoneyWallet.GetInstance().GetAmount());
        Assert.Equal(5, GlobalWorldController.Instance!.Player!.Inbox.GetCount(ItemBaseManager.GetInstance().GetItem("water_bottle")));
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void A_purchase_the_store_refuses_leaves_the_money_as_it_was()
    {
        // The store is reached through its singleton, so the flag affects the same store that the
        // button buys from.
        LocalMoneyStore.GetInstance().RefusePurchases = true;
        Open();

        MenuRun.Tap(boot, Panel + "Top/StoreButton");
        boot.Tick(2);

        Assert.Equal(0, MoneyWallet.GetInstance().GetAmount());
        Assert.Empty(boot.Errors);
    }
}
