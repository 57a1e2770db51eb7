/*
 * Keeps a shop entity's stock, money and wanted list in its PawnShopDataComponent and carries
 * trade in both directions. Restore must run first: it finds the data, restocks if the cooldown
 * has passed and registers this object to confirm BuyFromTrader transfers. A purchase then runs
 * from Confirm, which holds the transfer in currentTransfer and opens the buy dialog, to a paid
 * TryBuy or a Cancel, which let it go. For a sale, GetSellResult and GetSellPrice judge the holder
 * in slot 0 of the buy inventory, and SellToShop swaps it for coins. Unregister undoes the
 * registrations on teardown.
 */
using System.Globalization;
using System.Text;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.CoreScripts.ShopManagement;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.PawnShop;

/// <summary>
/// The pawn shop: a stock restocked after its cooldown of real hours, bought by dragging a stack into the player's
/// bag (held for the buy dialog, paid in soft coins), and a short wanted list it buys from the player for its own
/// money, a worn item for its share of the price.
/// </summary>
public sealed class PawnShopLogicComponent : EntityLogicComponent, IBuyItemController, ConfirmController
{
    /// <summary>
    /// Inventory names take the shop's side: this one holds what the shop sells, the next what it
    /// buys from the player.
    /// </summary>
    public const string SellInventory = "sell_inventory";
    public const string BuyInventory = "buy_inventory";
    public const string CustomPanelName = "PawnShopPanel";
    public const string CustomViewKey = "pawn_shop_panel";
    public const string BuyDialogName = "BuyItemDialog";
    public const string ShopEntityParameter = "pawn_shop_entity";
    public const int WantedCount = 6;
    public const string WorkEventNameFormat = "{0}_work_event_activator";

    private static readonly CompositeFormat WorkEventName = CompositeFormat.Parse(WorkEventNameFormat);

    /// <summary>
    /// Null until Restore finds the component; RollStock, SellToShop and TryBuy change nothing
    /// while it is.
    /// </summary>
    private PawnShopDataComponent? data;
    /// <summary>
    /// The purchase being decided. Confirm sets it, a paid TryBuy or a Cancel clears it, and a
    /// refused payment keeps it.
    /// </summary>
    private ItemTransferController? currentTransfer;
    /// <summary>
    /// Keeps a repeated Restore from registering the confirm controller twice, and Unregister from
    /// removing one that was not registered.
    /// </summary>
    private bool registered;

    public PawnShopDataComponent? Data => data;

    public Inventory? Stock => InventoryOf(SellInventory);

    public Inventory? SellSlot => InventoryOf(BuyInventory);

    public override void Restore()
    {
        data = GetEntity().GetDataComponent<PawnShopDataComponent>();
        if (data == null)
        {
            return;
        }

        data.Inventories = GetEntity().GetDataComponent<InventoryDataComponent>();
        // Registers the work window only while no handle is stored; Unregister clears the handle,
        // so a later Restore can register again. An object named Shop1 gives the event name
        // Shop1_work_event_activator.
        if (data.WorkGameTimeEventData == null && GameTimeController.Instance is { } clock)
        {
            string name = string.Format(CultureInfo.InvariantCulture, WorkEventName, GameObject.Name);
            data.WorkGameTimeEventData = clock.RegisterEvent(OnWorkWindowChanged, name, data.StartWorkTime, data.EndWorkTime);
            data.IsOpened = GameTimeEvent.IsActiveNow(data.WorkGameTimeEventData);
        }

        // A roll date in the future counts as 0 hours elapsed.
        double hours = Math.Max(0.0, (GameTimeController.GetUtcNow() - data.ItemsRollDate).TotalHours);
        if (data.RecordDamaged)
        {
            // A restock would clear what the player sold here: the stock stays until the next one is due.
            RestoreLosses.Report("the pawn shop record of " + GetEntity().Name + ", whose stock is kept and whose money and wanted items are drawn afresh");
            // Set before RollWanted, which copies the date into the save part; the cooldown starts
            // anew from here.
            data.ItemsRollDate = GameTimeController.GetUtcNow();
            RollWanted();
            RollMoney();
        }
        else if (hours >= (data.DailySellProperties?.CooldownHours ?? 0f))
        {
            // With a cooldown of 24, a roll 23.5 hours old leaves stock and money alone, and one
            // 24 hours old replaces them. Missing sell properties count as a cooldown of 0, so an
            // undamaged record is then restocked at each Restore.
            RollStock();
            RollMoney();
        }

        if (!registered)
        {
            ItemHolderSlot.GetTransferController().RegisterConfirmController(TransferConfirmationType.BuyFromTrader, this);
            registered = true;
        }

        data.VendorOnWork = true;
        Subscribe(InteractionLogicComponent.PlayerStartInteraction, payload => OpenShop(payload as InteractionMessage));
        GetEntity().RegisterForSave();
    }

    public override void OnEntityDestroyed() => Unregister();

    /// <summary>The level's end destroys the shop without the entity's own teardown; the next level's shop registers anew.</summary>
    protected override void OnDestroy() => Unregister();

    /// <summary>The vendor's walk of that name: its points in order; none for a name the shop lacks.</summary>
    public IReadOnlyList<Transform> GetPathPoints(string pathName) =>
        data?.Paths.FirstOrDefault(path => path.Name == pathName)?.Points ?? (IReadOnlyList<Transform>)Array.Empty<Transform>();

    private void OnWorkWindowChanged(GameTimeEvent timeEvent)
    {
        if (data != null)
        {
            // Read from the event's window rather than toggled, so a repeated call cannot invert
            // the flag.
            data.IsOpened = GameTimeEvent.IsActiveNow(timeEvent);
        }
    }

    /// <summary>
    /// Both teardown paths lead here; the handle and the flag are cleared after use, so a second
    /// call does nothing.
    /// </summary>
    private void Unregister()
    {
        if (data?.WorkGameTimeEventData is { } window)
        {
            GameTimeController.Instance?.UnregisterEvent(window);
            data.WorkGameTimeEventData = null;
        }

        if (registered)
        {
            ItemHolderSlot.GetTransferController().UnregisterConfirmController(TransferConfirmationType.BuyFromTrader, this);
            registered = false;
        }
    }

    /// <summary>
    /// Opens the panel for the message's player or, without one, for the level's; with neither,
    /// nothing opens. The message is null when the event's payload is of another type.
    /// </summary>
    public void OpenShop(InteractionMessage? message)
    {
        if (data == null)
        {
            return;
        }

        data.IsOpened = true;
        if (!data.VendorOnWork)
        {
            return;
        }

        var parameters = new Dictionary<string, object> { ["custom_panel"] = CustomPanelName, ["entity"] = GetEntity(), [ShopEntityParameter] = GetEntity() };
        if (GameDataRegistry.CustomViews.TryGetValue(CustomViewKey, out var view))
        {
            parameters["custom_view_data"] = view;
        }

        (message?.Player ?? LevelManager.Instance?.PlayerView)?.UiComponent?.OpenInventoryPanel(parameters);
    }

    /// <summary>A new stock by chance and amount per entry, and six wanted items drawn by weight without repeats.</summary>
    public void RollStock()
    {
        if (data == null)
        {
            return;
        }

        // Set first because RollWanted, called at the end, stores this date in the save part.
        data.ItemsRollDate = GameTimeController.GetUtcNow();
        if (Stock is { } stock)
        {
            InventoryOperations.ClearAll(stock);
            foreach (DailySellItemEntry entry in data.DailySellProperties?.ItemsToSell ?? Array.Empty<DailySellItemEntry>())
            {
                // The draw runs from 0 up to but not including 1, so a chance of 1 always passes
                // and 0.25 passes about one time in four. A name the item registry lacks is
                // skipped.
                if (Random.Shared.NextSingle() <= entry.Chance && ItemBaseManager.ItemsByName.TryGetValue(entry.ItemName, out ItemBase? item))
                {
                    int amount = entry.Amount.RandomValue;
                    if (amount > 0)
                    {
                        InventoryOperations.AddItem(stock, item, amount);
                    }
                }
            }
        }

        RollWanted();
    }

    /// <summary>Six wanted items drawn by weight without repeats; the restock's time is stored with them.</summary>
    private void RollWanted()
    {
        if (data == null)
        {
            return;
        }

        var weighted = new WeightedList<string>();
        foreach (DailyBuyItemEntry entry in data.DailySellProperties?.ItemsToBuy ?? Array.Empty<DailyBuyItemEntry>())
        {
            // Chance is a relative weight here, not a probability as in RollStock: an entry with 3
            // is three times as likely to be drawn first as one with 1.
            weighted.Add(entry.ItemName, entry.Chance);
        }

        data.ItemsToBuy.Clear();
        // The count is capped by the entries, so four entries ask for four names, not six. Names
        // without a known item are dropped, which can shorten the list further.
        foreach (string? name in weighted.Count == 0 ? new List<string?>() : weighted.GetRandomList(Math.Min(WantedCount, weighted.Count), true))
        {
            if (name != null && ItemBaseManager.ItemsByName.TryGetValue(name, out ItemBase? item))
            {
                data.ItemsToBuy.Add(item);
            }
        }

        if (data.SavePart != null)
        {
            data.SavePart.ItemsRollDate = data.ItemsRollDate;
            data.SavePart.RolledItemsToBuy = data.ItemsToBuy.Select(static item => item.GetName()).ToList();
        }
    }

    public void RollMoney()
    {
        if (data != null)
        {
            data.CurrentShopMoney = data.DailySellProperties?.MoneyLimit?.RandomValue ?? 0;
        }
    }

    public int GetShopMoney() => data?.CurrentShopMoney ?? 0;

    public IReadOnlyList<ItemBase> GetItemsToBuy() => data?.ItemsToBuy ?? (IReadOnlyList<ItemBase>)Array.Empty<ItemBase>();

    /// <summary>
    /// Wanted items are matched by name, not by reference; an empty slot gives NoItem.
    /// </summary>
    public SellItemResult GetSellResult()
    {
        ItemHolder holder = SellHolder();
        if (holder.IsNull)
        {
            return SellItemResult.NoItem;
        }

        string name = holder.GetItem().GetName();
        return GetItemsToBuy().Any(item => item.GetName() == name) ? SellItemResult.ValidItem : SellItemResult.InvalidItem;
    }

    /// <summary>The wanted price times the amount, scaled by the item's condition and rounded down.</summary>
    public int GetSellPrice()
    {
        if (GetSellResult() != SellItemResult.ValidItem)
        {
            return 0;
        }

        ItemHolder holder = SellHolder();
        return PriceFor(holder, UnitSellPrice(holder.GetItem().GetName()));
    }

    /// <summary>
    /// An item without a condition counts as whole. One item with condition 0.5 and a unit price of
    /// 15 comes to 7.5, so 7 is paid.
    /// </summary>
    public static int PriceFor(ItemHolder holder, int unitPrice)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ItemConditionState condition = holder.GetConditionState();
        double factor = condition.IsNull ? 1.0 : Math.Clamp(condition.GetValue(), 0f, 1f);
        // Rounding to six places first absorbs floating-point error: 6.99999988 becomes 7, where a
        // bare floor would give 6.
        return (int)Math.Floor(Math.Round(factor * unitPrice * holder.GetAmount(), 6));
    }

    public bool SellToShop()
    {
        if (data == null || GetSellResult() != SellItemResult.ValidItem)
        {
            return false;
        }

        // Worked out before the slot is cleared, since GetSellPrice reads that same slot.
        int price = GetSellPrice();
        // The shop must cover the whole price. Nothing has changed yet, so a refusal leaves both
        // sides as they were.
        if (price < 0 || data.CurrentShopMoney < price || SellSlot is not { } slotInventory)
        {
            return false;
        }

        // Lowered before the slot is cleared, so a listener reacting to the emptied slot reads the
        // new sum.
        data.CurrentShopMoney -= price;
        InventoryOperations.ClearSlotAt(slotInventory, 0);
        SoftCoinWallet wallet = SoftCoinWallet.GetInstance();
        wallet.SetAmount(wallet.GetAmount() + price, price);
        return true;
    }

    /// <summary>A stack dragged out of the stock waits here for the buy dialog.</summary>
    public void Confirm()
    {
        ItemTransferController transfer = ItemHolderSlot.GetTransferController();
        // A transfer of another confirmation type is cancelled without touching a purchase already
        // held.
        if (transfer.GetTransferData().Confirmation != TransferConfirmationType.BuyFromTrader)
        {
            transfer.CancelTransfer();
            return;
        }

        if (transfer.GetLiftedHolder().IsNull)
        {
            currentTransfer = null;
            transfer.CancelTransfer();
            return;
        }

        currentTransfer = transfer;
        DisplayManager.Instance?.OpenDialog(BuyDialogName, new Dictionary<string, object> { [UiBuyItemsView.ControllerParameter] = this });
    }

    public ItemBase GetItem() => currentTransfer?.GetLiftedHolder().GetItem() ?? ItemBaseNull.Instance;

    /// <summary>
    /// The price comes from the stock entry with the held item's name; no such entry gives 0.
    /// </summary>
    public int GetUnitPrice()
    {
        string name = GetItem().GetName();
        return data?.DailySellProperties?.ItemsToSell?.FirstOrDefault(entry => entry.ItemName == name)?.SoftPrice ?? 0;
    }

    public IntRange GetAmountRange() => currentTransfer == null ? new IntRange(0, 0) : new IntRange(currentTransfer.GetTransferData().MinAmount, currentTransfer.GetTransferData().MaxAmount);

    /// <summary>
    /// Takes payment, then completes the held transfer. Buying 3 from a stack of 10 at 5 coins each
    /// spends 15, adds 15 to the shop's money and moves 3 as a split.
    /// </summary>
    public BuyItemTransactionResult TryBuy(int amount, bool payWithItems)
    {
        if (currentTransfer is not { } transfer || data == null)
        {
            return BuyItemTransactionResult.NotEnoughInventoryPlace;
        }

        int total = amount * GetUnitPrice();
        // A refusal leaves currentTransfer set, so the dialog can ask again with a smaller amount.
        if (!SoftCoinWallet.GetInstance().TrySpend(total))
        {
            return BuyItemTransactionResult.NotEnoughMoney;
        }

        data.CurrentShopMoney += total;
        ItemTransferData transferData = transfer.GetTransferData();
        // A Move takes the whole stack, so any other amount turns it into a Split.
        if (transferData.Type == ItemTransferType.Move && amount != transferData.MaxAmount)
        {
            transferData.Type = ItemTransferType.Split;
        }

        transferData.Amount = amount;
        transferData.Confirmed = true;
        transfer.ExecuteTransfer();
        currentTransfer = null;
        return BuyItemTransactionResult.Success;
    }

    public void Cancel()
    {
        if (currentTransfer is { } transfer)
        {
            // Cleared before the call, so a nested or second Cancel finds nothing to cancel.
            currentTransfer = null;
            transfer.CancelTransfer();
        }
    }

    private int UnitSellPrice(string name) => data?.DailySellProperties?.ItemsToBuy?.FirstOrDefault(entry => entry.ItemName == name)?.SoftPrice ?? 0;

    /// <summary>
    /// A missing inventory or holder becomes the null holder, so callers test IsNull instead of
    /// null.
    /// </summary>
    private ItemHolder SellHolder() => SellSlot is { } inventory && InventoryOperations.GetHolderAt(inventory, 0) is { } holder ? holder : ItemHolderNull.Instance;

    private Inventory? InventoryOf(string name) => GetEntity().GetDataComponent<InventoryDataComponent>()?.GetInventory(name);
}
