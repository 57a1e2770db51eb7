/*
 * Shows one chosen pack and lets the player pick how many to buy. ShowItem stores the pack, builds
 * one row per contained item, fills the labels and shows the view; CloseItem hides it and destroys
 * the rows. The amount selector writes Count and calls Refresh, which recomputes the price and row
 * amounts. Buy only raises OnBuyClickedAction, and the subscriber reports success through
 * ShowPurchaseMessage. While shown, the view listens for money messages and compares them with the
 * last known balance to display the change.
 */
using System.Globalization;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.CoreScripts.ShopManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GameShop.ShopModels;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GameShop.ShopUi;

/// <summary>
/// "SelectedShopItemPanel": the chosen pack with its contents, a count of 1, 5 or 10, the price of that many, the
/// balance and a buy button; the money's change and the purchase message fade out after 2 s.
/// </summary>
public sealed class UiShopSelectedItemView : UiBaseWidgetView, IEventBusSubscriber
{
    public const string ASSET_NAME = "SelectedShopItemPanel";
    public const string CONTENT_ASSET_NAME = "ShopPackContentItemView";
    public const string PURCHASE_MESSAGE_KEY = "ui-levelup_hint";
    public const float MessageSeconds = 2f;

    /// <summary>
    /// Rows of the pack on display, keyed by item. The keys must come from the current Item,
    /// because Refresh looks each of them up in Item.Items.
    /// </summary>
    private readonly Dictionary<ItemBase, ShopPackContentItemView> contentViews = new();
    /// <summary>
    /// Balance at the last message, show or initialisation, against which the next change is
    /// measured.
    /// </summary>
    private int lastBalance;

    public UiShopItemAmountSelectView? ItemAmountSelectView { get; set; }

    public GameObject? CloseButtonGo { get; set; }

    public GameObject? BuyActionColliderGo { get; set; }

    public UiLabel? ItemNameLabel { get; set; }

    public UiLabel? ItemAmountLabel { get; set; }

    public UiLabel? PriceLabel { get; set; }

    public UiLabel? MoneyBalanceLabel { get; set; }

    public UiSprite? ItemIconSprite { get; set; }

    public UiGrid? ItemsGrid { get; set; }

    public UiFadeOutLabel? MoneyDiffLabel { get; set; }

    public UiFadeOutLabel? MessageLabel { get; set; }

    public Action<ShopItem, int>? OnBuyClickedAction { get; set; }

    public ShopItem? Item { get; private set; }

    /// <summary>
    /// Setting it does not redraw anything; call Refresh afterwards, as SetCount does.
    /// </summary>
    public int Count { get; set; } = 1;

    /// <summary>
    /// The live dictionary, not a snapshot: CloseItem empties it.
    /// </summary>
    public IReadOnlyDictionary<ItemBase, ShopPackContentItemView> ContentViews => contentViews;

    public void OnMessage(EventBusMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (message.Topic == Topic.ShopEvents && message.Name == MoneyWallet.AmountChangedMessageName && message.Payload is int amount)
        {
            OnMoneyChanged(amount);
        }
    }

    /// <summary>
    /// Derives the change from two balances, since the message carries only the new one: 500
    /// followed by 350 gives -150. An equal amount updates the label but starts no fade.
    /// </summary>
    public void OnMoneyChanged(int amount)
    {
        int difference = amount - lastBalance;
        // Stored even when no change is displayed, so that the next difference does not include
        // this one.
        lastBalance = amount;
        SetBalance(amount);
        if (difference != 0 && GameObject.ActiveInHierarchy)
        {
            string text = MoneyFormatter.FormatChange(difference);
            MoneyDiffLabel?.Show(text, MessageSeconds);
        }
    }

    public void ShowItem(ShopItem item)
    {
        Item = item;
        // A count chosen for the previous pack is not carried over.
        Count = 1;
        // Rows have to exist before Refresh, which multiplies their amounts by Count.
        BuildContents();
        Refresh();
        Show(null);
    }

    public void BuildContents()
    {
        // Rows from an earlier pack must be gone by now; CloseItem is what removes them. If any
        // remain, the error is logged and nothing is added.
        if (contentViews.Count > 0)
        {
            Debug.LogError("_packContentViews.Count > 0");
            return;
        }

        if (Item == null || ItemsGrid == null)
        {
            return;
        }

        foreach ((ItemBase item, int amount) in Item.Items)
        {
            if (AssetResourcesManager.AddChildObject(ItemsGrid.GameObject, CONTENT_ASSET_NAME)?.GetComponent<ShopPackContentItemView>() is { } view)
            {
                view.Bind(item, amount);
                contentViews[item] = view;
            }
        }

        // The grid is laid out once, after all rows are in place.
        ItemsGrid.Reposition();
    }

    public void Refresh()
    {
        if (Item == null)
        {
            return;
        }

        if (ItemNameLabel != null)
        {
            ItemNameLabel.Text = Localization.Get(Item.LocalizedName).ToUpper(CultureInfo.CurrentCulture);
        }

        if (ItemIconSprite != null)
        {
            SpriteHelpers.SetSprite(ItemIconSprite, Item.Icon);
            SpriteHelpers.FitSpriteSize(ItemIconSprite, 230f, 300f);
        }

        if (PriceLabel != null)
        {
            // The cast makes the multiplication run in long: 10 packs at 300,000,000 come to
            // 3,000,000,000, beyond the range of int.
            PriceLabel.Text = MoneyFormatter.Format((long)Count * Item.Price.GetValue());
        }

        if (ItemAmountLabel != null)
        {
            ItemAmountLabel.Text = "x" + Count.ToString(CultureInfo.CurrentCulture);
        }

        foreach ((ItemBase item, ShopPackContentItemView view) in contentViews)
        {
            // Starts from the amount per pack in the item data, not from the number on the label,
            // so switching from 5 to 10 does not multiply twice.
            view.SetAmount(Item.Items[item] * Count);
        }
    }

    public void Buy()
    {
        if (Item != null)
        {
            OnBuyClickedAction?.Invoke(Item, Count);
        }
    }

    public void ShowPurchaseMessage()
    {
        if (GameObject.ActiveInHierarchy)
        {
            MessageLabel?.Show(Localization.Get(PURCHASE_MESSAGE_KEY), MessageSeconds);
        }
    }

    /// <summary>
    /// Counterpart of ShowItem. Hiding alone keeps the rows, so a pack has to be closed here before
    /// the next one can be built.
    /// </summary>
    public void CloseItem()
    {
        Hide();
        foreach (ShopPackContentItemView view in contentViews.Values)
        {
            GameObject.Destroy(view.GameObject);
        }

        // Destroying the objects does not remove the dictionary entries; without this the next
        // BuildContents would refuse to run.
        contentViews.Clear();
        MoneyDiffLabel?.HideNow();
        MessageLabel?.HideNow();
    }

    protected override void OnInitialized()
    {
        if (CloseButtonGo != null)
        {
            UiEventListener.Get(CloseButtonGo).Click += _ => CloseItem();
        }

        if (BuyActionColliderGo != null)
        {
            UiEventListener.Get(BuyActionColliderGo).Click += _ => Buy();
        }

        if (ItemAmountSelectView != null)
        {
            // The selector gets its target before it is initialised; without a target its buttons
            // would only change the highlight.
            ItemAmountSelectView.ShopItemView = this;
            ItemAmountSelectView.InitWidget(this, null);
        }

        lastBalance = MoneyWallet.GetInstance().GetAmount();
        SetBalance(lastBalance);
        MoneyDiffLabel?.HideNow();
        MessageLabel?.HideNow();
    }

    protected override void OnShow()
    {
        EventBus.GetInstance().Subscribe(Topic.ShopEvents, this);
        // Takes the current balance as the new baseline, so money gained or spent while the view
        // was hidden is not displayed as a change.
        lastBalance = MoneyWallet.GetInstance().GetAmount();
        SetBalance(lastBalance);
    }

    protected override void OnHide() => EventBus.GetInstance().Unsubscribe(Topic.ShopEvents, this);

    protected override void OnRelease()
    {
        EventBus.GetInstance().Unsubscribe(Topic.ShopEvents, this);
        MoneyDiffLabel?.HideNow();
        MessageLabel?.HideNow();
    }

    private void SetBalance(int amount)
    {
        if (MoneyBalanceLabel != null)
        {
            MoneyBalanceLabel.Text = MoneyFormatter.Format(amount);
        }
    }
}

/// <summary>The count buttons of the detail view: 1, 5 or 10 packs; the chosen one's label is highlighted.</summary>
public sealed class UiShopItemAmountSelectView : UiBaseWidgetView
{
    public UiShopSelectedItemView? ShopItemView { get; set; }

    public ButtonController? AmountButtonX1 { get; set; }

    public ButtonController? AmountButtonX5 { get; set; }

    public ButtonController? AmountButtonX10 { get; set; }

    public void SetCount(int count, ButtonController? button)
    {
        if (ShopItemView != null)
        {
            ShopItemView.Count = count;
            ShopItemView.Refresh();
        }

        Highlight(button);
    }

    /// <summary>
    /// Recolours every assigned button that has a label, which also resets the former choice. A
    /// null argument marks them all inactive.
    /// </summary>
    public void Highlight(ButtonController? button)
    {
        foreach (ButtonController? each in new[] { AmountButtonX1, AmountButtonX5, AmountButtonX10 })
        {
            if (each?.Label != null)
            {
                each.Label.Color = ColorSchemesManager.GetColor(each == button ? "button_line_selector_active" : "button_line_selector_inactive");
            }
        }
    }

    protected override void OnInitialized()
    {
        foreach ((ButtonController? button, int count) in new[] { (AmountButtonX1, 1), (AmountButtonX5, 5), (AmountButtonX10, 10) })
        {
            if (button != null)
            {
                // The loop variables are new in each pass, so each handler keeps its own button
                // and count.
                UiEventListener.Get(button.GameObject).Click += _ => SetCount(count, button);
            }
        }

        // Matches the initial Count of 1 in the detail view.
        Highlight(AmountButtonX1);
    }
}
