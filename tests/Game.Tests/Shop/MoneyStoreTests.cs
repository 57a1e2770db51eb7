/*
 * Buys money and spends it in a running game, by taps on the shop panel's widget paths. The test
 * framework builds a new instance per test, so each starts its own game on the big island and
 * disposes it afterwards. Open must come first, because the taps need the panel's widgets; frames
 * are then ticked so the results can show.
 */
using Driftisle.CoreScripts.ShopManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GameShop.ShopUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.Platform;
using Driftisle.Tests.MainMenu;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.Shop;

/// <summary>Money in play: a new player has none, and the shop's store button buys a pack of it from the store.</summary>
public sealed class MoneyStoreTests : IDisposable
{
    /// <summary>
    /// Root of the widget paths tapped below; a renamed widget breaks the taps.
    /// </summary>
    private const string Panel = MenuRun.Panels + UiGameShopPanel.PANEL_NAME + "/";

    private readonly GameBoot boot = PlayerRun.StartOnBigIsland();

    public void Dispose() => boot.Dispose();

    private UiGameShopPanel Open()
    {
        PlayerRun.Player.UiComponent!.OpenShopPanel();
        boot.Tick(3);
        return (UiGameShopPanel)PlayerRun.Player.UiComponent.ShopPanel!;
    }

    [Fact]
    public void A_new_player_buys_money_at_the_shops_store_button_and_spends_it_on_a_pack()
    {
        Assert.Equal(0, MoneyWallet.GetInstance().GetAmount());
        UiGameShopPanel shop = Open();

        MenuRun.Tap(boot, Panel + "Top/StoreButton");
        boot.Tick(2);

        Assert.Equal(LocalMoneyStore.PackAmount, MoneyWallet.GetInstance().GetAmount());
        Assert.Equal(LocalMoneyStore.PackAmount.ToString(System.Globalization.CultureInfo.InvariantCulture), shop.MoneyBalanceLabel!.Text);

        // What it buys is real: a survival pack of 50 goes to the inbox.
        MenuRun.Tap(boot, Panel + "Tabs/PacksTab");
        UiInput.Tap(boot.Engine, Panel + "Categories/pack_items/Content/screen_0/survival_pack");
        boot.Tick(3);
        MenuRun.Tap(boot, Panel + "Detail/SelectedShopItemPanel/BuyButton");
        Assert.Equal(LocalMoneyStore.PackAmount - 50, MoneyWallet.GetInstance().GetAmount());
        // One survival pack holds five water bottles and costs 50, so the wallet and the inbox
        // together prove the trade.
        Assert.Equal(5, GlobalWorldController.Instance!.Player!.Inbox.GetCount(ItemBaseManager.GetInstance().GetItem("water_bottle")));
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void A_purchase_the_store_refuses_leaves_the_money_as_it_was()
    {
        // Set after the field has booted the game and before the tap, so the store button meets a
        // refusal. The refusal must not log an error either.
        LocalMoneyStore.GetInstance().RefusePurchases = true;
        Open();

        MenuRun.Tap(boot, Panel + "Top/StoreButton");
        boot.Tick(2);

        Assert.Equal(0, MoneyWallet.GetInstance().GetAmount());
        Assert.Empty(boot.Errors);
    }
}
