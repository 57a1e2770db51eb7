/*
 * Runs the in-game shop screen and the two dialogs for missing money. OnInit creates the detail
 * view, then one page of slots per category tab, and wires the buttons. A tapped tab shows its
 * page, a tapped slot opens the detail view, and that view calls back into OnBuy, which asks the
 * shop manager for the purchase and shows either a message or a dialog. The balance label follows
 * money messages from the event bus, to which the panel is subscribed only between OnShow and
 * OnHide or OnRelease.
 */
using System.Globalization;
using Driftisle.CoreScripts;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.CoreScripts.ShopManagement;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameShop.ShopModels;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GameShop.ShopUi;

/// <summary>
/// "IngameShopPanel": the balance, six category tabs each with a paged view of shop items, and the detail view of the
/// chosen item, where 1, 5 or 10 packs are bought for in-game money into the player's inbox.
/// </summary>
public sealed class UiGameShopPanel : UiFullScreenPanelView, IEventBusSubscriber
{
    public const string PANEL_NAME = "IngameShopPanel";
    public const string SLIDE_ASSET_NAME = "SlideScreenView";
    public const string SLOT_ASSET_NAME = "ShopSlot";
    public const string NOT_ENOUGH_MONEY_DIALOG = "InShopNotEnoughMoneyDialog";

    /// <summary>
    /// Each key finds its item names in ShopCatalog.Categories and becomes the name of its page.
    /// The order must match the tabs array in OnInit, since the two are paired by index; a key
    /// added here needs a tab there, or the loop runs past the array.
    /// </summary>
    public static readonly string[] CategoryKeys = ["pack_items", "construction_items", "furniture_items", "weapons_and_tools_items", "tech_items", "other_items"];

    /// <summary>
    /// Holds only the categories whose tab and page both exist, so it can be shorter than
    /// CategoryKeys and must not be indexed by key position.
    /// </summary>
    private readonly List<(GameObject Tab, UiSlideScreenView Page)> categories = new();

    public UiLabel? MoneyBalanceLabel { get; set; }

    public GameObject? CloseWindowButton { get; set; }

    public GameObject? InboxButton { get; set; }

    /// <summary>Buys a pack of money from the platform's store.</summary>
    public GameObject? StoreButton { get; set; }

    public GameObject? CategoriesRoot { get; set; }

    public GameObject? DetailRoot { get; set; }

    public GameObject? PacksCategoryButton { get; set; }

    public GameObject? ConstructionCategoryButton { get; set; }

    public GameObject? FurnitureCategoryButton { get; set; }

    public GameObject? WeaponsAndToolsCategoryButton { get; set; }

    public GameObject? TechCategoryButton { get; set; }

    public GameObject? OtherCategoryButton { get; set; }

    public Color SelectedCategoryColor { get; set; } = new(0.95f, 0.76f, 0.31f);

    public Color NotSelectedCategoryColor { get; set; } = new(0.18f, 0.27f, 0.33f);

    public UiShopSelectedItemView? Detail { get; private set; }

    public IReadOnlyList<(GameObject Tab, UiSlideScreenView Page)> Categories => categories;

    /// <summary>
    /// Creates the page for one tab and fills it from the catalog. Without a tab, a root or a page
    /// object the category is left out, and the others are still built.
    /// </summary>
    public void BuildCategory(string key, GameObject? tab)
    {
        if (tab == null || CategoriesRoot == null)
        {
            return;
        }

        if (AssetResourcesManager.AddChildObject(CategoriesRoot, SLIDE_ASSET_NAME)?.GetComponent<UiSlideScreenView>() is not { } page)
        {
            return;
        }

        page.GameObject.Name = key;
        // The page is initialised before the first slot is added and finished after the last one;
        // keep slot creation between these two calls.
        page.Init();
        // A missing catalog or an unknown key leaves an empty page, which is still registered so
        // that its tab can be selected.
        if (GameDataRegistry.ShopCatalog?.Categories.TryGetValue(key, out List<string>? names) == true)
        {
            foreach (string name in names)
            {
                AddSlot(name, page);
            }
        }

        page.FinishPages();
        categories.Add((tab, page));
        UiEventListener.Get(tab).Click += _ => SelectCategory(tab);
    }

    public void AddSlot(string name, UiSlideScreenView page)
    {
        ArgumentNullException.ThrowIfNull(page);
        // The catalog stores only names, so each is resolved against the loaded shop items. An
        // unknown name is logged and skipped without stopping the rest of the page.
        if (!GameDataRegistry.ShopItems.TryGetValue(name, out ShopItem? item))
        {
            Debug.LogError("Shop Item with not found: " + name);
            return;
        }

        if (AssetResourcesManager.AddChildObject(page.GameObject, SLOT_ASSET_NAME)?.GetComponent<ShopSlotView>() is { } slot)
        {
            // Pages and slots are named by category and item, so a play script can tap a pack by name.
            slot.GameObject.Name = name;
            slot.Bind(item);
            slot.OnSlotBuyClicked += OnSlotClicked;
            page.AddItem(slot.GameObject);
        }
    }

    /// <summary>
    /// Visits every registered category, so choosing one page also hides the one shown before. Tabs
    /// are compared as objects; one that is not registered hides all pages.
    /// </summary>
    public void SelectCategory(GameObject tab)
    {
        foreach ((GameObject each, UiSlideScreenView page) in categories)
        {
            bool chosen = each == tab;
            page.GameObject.SetActive(chosen);
            each.GetComponent<ButtonController>()?.SetBackgroundColor(chosen ? SelectedCategoryColor : NotSelectedCategoryColor);
        }
    }

    public void OnSlotClicked(ShopSlotView slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        // Taps are ignored while the detail view is open. Its content rows belong to the pack on
        // display and have to be cleared by CloseItem before another pack is built.
        if (Detail != null && !Detail.IsShown() && slot.Item != null)
        {
            Detail.ShowItem(slot.Item);
        }
    }

    /// <summary>
    /// Receives the pack and count from the detail view. It leaves the balance labels alone: those
    /// change when a money message arrives or the views are shown again.
    /// </summary>
    public void OnBuy(ShopItem item, int count)
    {
        ShopPackPurchase? purchase = GameManager.Instance?.DataManager?.ShopManager?.GetPackPurchase();
        // The dialog opens whenever Buy returns false, and also when part of the manager chain is
        // null and there is no purchase object.
        if (purchase != null && purchase.Buy(item, count))
        {
            Detail?.ShowPurchaseMessage();
        }
        else
        {
            DisplayManager.Instance?.OpenDialog(NOT_ENOUGH_MONEY_DIALOG, null);
        }
    }

    public void OpenInbox()
    {
        Hide();
        LevelManager.Instance?.PlayerView?.UiComponent?.OpenInventoryPanel(null);
    }

    public void OnMessage(EventBusMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        // Other shop messages, and payloads that are not an int, are ignored.
        if (message.Name == MoneyWallet.AmountChangedMessageName && message.Payload is int amount)
        {
            SetBalance(amount);
        }
    }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        // The detail view is attached to the panel itself when DetailRoot is unset. It is
        // initialised before it is hidden; if it cannot be created, Detail stays null and slot
        // taps do nothing.
        if (AssetResourcesManager.AddChildObject(DetailRoot ?? GameObject, UiShopSelectedItemView.ASSET_NAME)?.GetComponent<UiShopSelectedItemView>() is { } detail)
        {
            Detail = detail;
            detail.InitWidget(this, null);
            detail.OnBuyClickedAction += OnBuy;
            detail.Hide();
        }

        // Same order as CategoryKeys. A null entry is allowed and drops just that category.
        GameObject?[] tabs = [PacksCategoryButton, ConstructionCategoryButton, FurnitureCategoryButton, WeaponsAndToolsCategoryButton, TechCategoryButton, OtherCategoryButton];
        for (int i = 0; i < CategoryKeys.Length; i++)
        {
            BuildCategory(CategoryKeys[i], tabs[i]);
        }

        // The panel starts with no category chosen: all pages are hidden until a tab is tapped.
        foreach ((GameObject tab, UiSlideScreenView page) in categories)
        {
            page.GameObject.SetActive(false);
            tab.GetComponent<ButtonController>()?.SetBackgroundColor(NotSelectedCategoryColor);
        }

        if (CloseWindowButton != null)
        {
            UiEventListener.Get(CloseWindowButton).Click += _ => Hide();
        }

        if (InboxButton != null)
        {
            UiEventListener.Get(InboxButton).Click += _ => OpenInbox();
        }

        if (StoreButton != null)
        {
            UiEventListener.Get(StoreButton).Click += _ => LocalMoneyStore.GetInstance().BuyMoneyPack();
        }
    }

    protected override void OnShow()
    {
        EventBus.GetInstance().Subscribe(Topic.ShopEvents, this);
        // Money messages do not reach the panel while it is hidden, so the balance is read afresh
        // on each show.
        SetBalance(MoneyWallet.GetInstance().GetAmount());
    }

    protected override void OnHide() => EventBus.GetInstance().Unsubscribe(Topic.ShopEvents, this);

    /// <summary>
    /// Repeats the unsubscription of OnHide, so that a release without a preceding hide does not
    /// leave the panel registered on the bus.
    /// </summary>
    protected override void OnRelease() => EventBus.GetInstance().Unsubscribe(Topic.ShopEvents, this);

    private void SetBalance(int amount)
    {
        if (MoneyBalanceLabel != null)
        {
            MoneyBalanceLabel.Text = MoneyFormatter.Format(amount);
        }
    }
}

/// <summary>"InShopNotEnoughMoneyDialog": the money does not cover the packs.</summary>
public sealed class UiInShopNotEnoughMoneyDialogView : UiBaseDialogView
{
    public GameObject? CloseButton { get; set; }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        if (CloseButton != null)
        {
            UiEventListener.Get(CloseButton).Click += _ => Close();
        }
    }
}

/// <summary>"InGameNotEnoughMoneyDialog": a payment outside the shop failed; one button goes to the shop.</summary>
public sealed class UiInGameNotEnoughMoneyDialogView : UiBaseDialogView
{
    public GameObject? GotoMoneyTabButton { get; set; }

    public GameObject? CloseButton { get; set; }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        if (GotoMoneyTabButton != null)
        {
            UiEventListener.Get(GotoMoneyTabButton).Click += _ =>
            {
                // If a link in this chain is null the shop does not open, but the dialog still
                // closes.
                LevelManager.Instance?.PlayerView?.UiComponent?.OpenShopPanel();
                Close();
            };
        }

        if (CloseButton != null)
        {
            UiEventListener.Get(CloseButton).Click += _ => Close();
        }
    }
}
