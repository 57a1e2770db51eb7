/*
 * Shows the shop's stock on one tab and, on the other, the slot where the player offers an item
 * for sale. Bind finds the shop component, attaches both grids, draws the wanted icons and listens
 * to the offer slot's inventory. From then on, each event of that inventory and each press of the
 * sell button leads to RefreshSell, which reads result, price and money anew from the shop.
 * OnRelease ends the listening.
 */
using System.Globalization;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.PawnShop;

/// <summary>"PawnShopPanel": the stock to buy from, and the slot where the player offers a wanted item for the
/// shop's money, with the six wanted items and what the shop still holds.</summary>
public sealed class UiPawnShopPanel : UiStationPanelView, IInventoryListener
{
    private PawnShopLogicComponent? shop;
    /// <summary>
    /// Remembered from Bind so that OnRelease removes the listener from the same inventory it was
    /// added to.
    /// </summary>
    private Inventory? offered;

    public GameObject? StockButton { get; set; }

    public GameObject? SellButtonTab { get; set; }

    public GameObject? StockOutline { get; set; }

    public GameObject? SellOutline { get; set; }

    public GameObject? StockWidget { get; set; }

    public GameObject? SellWidget { get; set; }

    public InventorySlotsPanel? StockSlotsPanel { get; set; }

    public InventorySlotsPanel? BuySlotsPanel { get; set; }

    public List<UiSprite> WantedIcons { get; set; } = new();

    public UiLabel? ShopMoneyLabel { get; set; }

    public UiLabel? SellInfoLabel { get; set; }

    public GameObject? SellButton { get; set; }

    public void OnInventoryEvent(IInventory inventory, string name) => RefreshSell();

    protected override void Bind(EntityController entity)
    {
        shop = entity.GetLogicComponent<PawnShopLogicComponent>();
        AttachGrid(StockSlotsPanel, PawnShopLogicComponent.SellInventory);
        AttachGrid(BuySlotsPanel, PawnShopLogicComponent.BuyInventory);
        OnClick(StockButton, () => ShowCategory(true));
        OnClick(SellButtonTab, () => ShowCategory(false));
        OnClick(SellButton, () =>
        {
            shop?.SellToShop();
            // Refreshes after a refused sale too, so the label and button match the shop's present
            // state.
            RefreshSell();
        });
        offered = shop?.SellSlot;
        offered?.AddListener(this);
        IReadOnlyList<GameDataManagement.TemplateSystem.Items.ItemBase> wanted = shop?.GetItemsToBuy() ?? Array.Empty<GameDataManagement.TemplateSystem.Items.ItemBase>();
        for (int i = 0; i < WantedIcons.Count; i++)
        {
            // Icons beyond the wanted list are hidden: with six icons and four wanted items, the
            // last two go dark. Wanted items beyond the icons are not drawn.
            WantedIcons[i].GameObject.SetActive(i < wanted.Count);
            if (i < wanted.Count)
            {
                SpriteHelpers.SetSprite(WantedIcons[i], wanted[i].CommonProperties.Icon);
                SpriteHelpers.FitSpriteSize(WantedIcons[i], 100f, 100f);
            }
        }

        ShowCategory(true);
        RefreshSell();
    }

    protected override void OnRelease()
    {
        offered?.RemoveListener(this);
        offered = null;
        base.OnRelease();
    }

    /// <summary>
    /// Each widget and outline gets the opposite state of its counterpart, so one tab shows at a
    /// time.
    /// </summary>
    private void ShowCategory(bool stock)
    {
        StockWidget?.SetActive(stock);
        SellWidget?.SetActive(!stock);
        StockOutline?.SetActive(stock);
        SellOutline?.SetActive(!stock);
    }

    private void RefreshSell()
    {
        if (shop == null)
        {
            return;
        }

        if (ShopMoneyLabel != null)
        {
            ShopMoneyLabel.Text = shop.GetShopMoney().ToString(CultureInfo.InvariantCulture);
        }

        SellItemResult result = shop.GetSellResult();
        int price = shop.GetSellPrice();
        // The same condition SellToShop checks, so the button shows only when a sale can be paid
        // for. With 50 coins in the shop and a price of 60, it is hidden.
        bool canSell = result == SellItemResult.ValidItem && shop.GetShopMoney() >= price;
        SellButton?.SetActive(canSell);
        if (SellInfoLabel == null)
        {
            return;
        }

        SellInfoLabel.GameObject.SetActive(result != SellItemResult.NoItem);
        // Order matters: the guarded ValidItem arm comes first, and the plain one below it catches
        // a wanted item the shop cannot afford.
        SellInfoLabel.Text = result switch
        {
            SellItemResult.InvalidItem => Localization.Get("ui-pawn_shop_invalid_item"),
            SellItemResult.ValidItem when canSell => Localization.Get("ui-pawn_shop_buy_item_info").Replace("{0}", price.ToString(CultureInfo.CurrentCulture), StringComparison.Ordinal),
            SellItemResult.ValidItem => Localization.Get("ui-pawn_shop_not_enough_money"),
            _ => string.Empty,
        };
    }
}
