/*
 * Runs a sale through its states: StartWork moves NotStarted to InProgress, Tick adds time until
 * the duration is reached and the sale is Finished, and CollectPayment or CancelWork leads back to
 * NotStarted. Restore has to come first, as it fetches the data component and inventory the other
 * methods use, and it seals and resumes a saved sale. SetWorkState stores each new state and sends
 * the event on which UiSellBoxPanel redraws itself.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.CoreScripts.ShopManagement;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.CommonComponents;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SellBox;

/// <summary>
/// The sell box: the player fills "inventory", starts the sale, and after the box's duration (which also runs while
/// the game is closed) collects the items' shop price in soft coins. The slots are sealed from the start until the sale
/// is collected or cancelled, so the price worked out at collecting is the one shown when it started.
/// </summary>
public sealed class SellBoxLogicComponent : EntityLogicComponent, IUpdatable, IInventoryListener
{
    public const string InventoryName = "inventory";
    public const string WorkStateChangedEvent = "work_state_changed";
    public const string CustomPanelName = "SellBoxPanel";
    public const string CustomViewKey = "sell_box_panel";

    private SellBoxDataComponent? data;
    /// <summary>
    /// The inventory's own slot rule, kept while the box is sealed; null means the box is open.
    /// </summary>
    private SlotRequirementHandler? openHandler;
    private bool ticking;

    public override void Restore()
    {
        data = GetEntity().GetDataComponent<SellBoxDataComponent>();
        if (data == null)
        {
            return;
        }

        data.Inventory = GetEntity().GetDataComponent<InventoryDataComponent>()?.GetInventory(InventoryName);
        data.Inventory?.AddListener(this);
        if (data.WorkState != SellBoxWorkState.NotStarted)
        {
            Seal(true);
        }

        // Ticking is not saved, so a running sale has to be registered for updates again; a
        // finished one only needs its seal.
        if (data.WorkState == SellBoxWorkState.InProgress)
        {
            ResumeWork();
        }

        Subscribe(InteractionLogicComponent.PlayerStartInteraction, payload =>
            FireStationComponent.OpenPanel((payload as InteractionMessage)?.Player, GetEntity(), CustomPanelName, CustomViewKey));
        GetEntity().RegisterForSave();
    }

    public override void OnEntityDestroyed()
    {
        SetTicking(false);
        // The listener must go before the reference is cleared, since the inventory is reached
        // through data.
        data?.Inventory?.RemoveListener(this);
        if (data != null)
        {
            data.Inventory = null;
        }
    }

    public SellBoxWorkState GetWorkState() => data?.WorkState ?? SellBoxWorkState.NotStarted;

    public float GetProgress() => data?.WorkProgress ?? 0f;

    public float GetRemainingSeconds() => data == null ? 0f : Math.Max(0f, data.WorkDuration - data.WorkTime);

    public Inventory? GetInventory() => data?.Inventory;

    /// <summary>The price of what the box holds now.</summary>
    public int GetTotalPrice() => PriceOf(data?.Inventory);

    public static int PriceOf(Inventory? inventory)
    {
        if (inventory == null)
        {
            return 0;
        }

        // Summed as long because int could overflow: 50,000 items at 50,000 coins make
        // 2,500,000,000, which is returned as int.MaxValue, 2,147,483,647.
        long total = 0;
        foreach (ItemHolder holder in InventoryOperations.GetNonEmptyHolders(inventory))
        {
            total += (long)holder.GetAmount() * holder.GetItem().CommonProperties.ShopPrice.GetValue();
        }

        return (int)Math.Clamp(total, 0, int.MaxValue);
    }

    /// <summary>
    /// An empty box, or one whose items are all priced 0, cannot start a sale.
    /// </summary>
    public bool CanStart() => GetWorkState() == SellBoxWorkState.NotStarted && GetTotalPrice() > 0;

    public bool StartWork()
    {
        if (data == null || !CanStart())
        {
            return false;
        }

        // Clears what a cancelled sale or offline time left behind; CancelWork does not reset
        // these two values.
        data.WorkProgress = 0f;
        data.WorkTime = 0f;
        // Sealing and ticking come before the state change, so listeners to its event find the box
        // already closed.
        Seal(true);
        SetTicking(true);
        SetWorkState(SellBoxWorkState.InProgress);
        return true;
    }

    public bool CancelWork()
    {
        if (data == null || data.WorkState != SellBoxWorkState.InProgress)
        {
            return false;
        }

        SetTicking(false);
        Seal(false);
        SetWorkState(SellBoxWorkState.NotStarted);
        return true;
    }

    public bool CollectPayment()
    {
        if (data == null || data.WorkState != SellBoxWorkState.Finished)
        {
            return false;
        }

        // The price comes from the slots, so it must be read before they are cleared.
        int price = GetTotalPrice();
        SoftCoinWallet wallet = SoftCoinWallet.GetInstance();
        wallet.SetAmount(wallet.GetAmount() + price, price);
        Seal(false);
        // Set before clearing, so that an inventory event raised by ClearAll reports NotStarted
        // through OnInventoryEvent and not Finished.
        data.WorkState = SellBoxWorkState.NotStarted;
        if (data.Inventory != null)
        {
            InventoryOperations.ClearAll(data.Inventory);
        }

        SetWorkState(SellBoxWorkState.NotStarted);
        // Requested last, so that the save holds both the added coins and the emptied box.
        EventBus.GetInstance().Post(new EventBusMessage(Topic.SaveGame, SaveLoadManager.SaveGameSyncMessageName, null));
        return true;
    }

    public void Tick(float deltaTime) => SetWorkTime((data?.WorkTime ?? 0f) + deltaTime);

    /// <summary>Offline seconds count whatever the state; a running sale ends on its next tick once they suffice.</summary>
    public override void ApplyElapsedTime(double seconds)
    {
        if (data != null && seconds > 0)
        {
            // WorkProgress catches up on the next Tick. Time added while no sale runs has no
            // effect, because StartWork sets WorkTime back to 0.
            data.WorkTime += (float)seconds;
        }
    }

    /// <summary>
    /// A change of contents is sent as a state event too, so the panel updates its price and start
    /// button when items move.
    /// </summary>
    public void OnInventoryEvent(IInventory inventory, string name) => SendEvent(WorkStateChangedEvent, GetWorkState());

    private void SetWorkTime(float time)
    {
        if (data == null)
        {
            return;
        }

        data.WorkTime = time;
        // 1800 s of 7200 s gives 0.25; a duration of 0 counts as complete, which avoids dividing
        // by zero and finishes the sale on its first tick.
        data.WorkProgress = data.WorkDuration > 0f ? Math.Clamp(time / data.WorkDuration, 0f, 1f) : 1f;
        if (time >= data.WorkDuration)
        {
            SetTicking(false);
            SetWorkState(SellBoxWorkState.Finished);
        }
    }

    private void ResumeWork()
    {
        SetTicking(true);
        SetWorkState(SellBoxWorkState.InProgress);
    }

    private void SetWorkState(SellBoxWorkState state)
    {
        if (data != null)
        {
            data.WorkState = state;
        }

        SendEvent(WorkStateChangedEvent, state);
    }

    private void SetTicking(bool on)
    {
        // Lets callers repeat a request without adding or removing the updatable twice.
        if (on == ticking)
        {
            return;
        }

        ticking = on;
        if (on)
        {
            GetEntity().AddUpdatable(this);
        }
        else
        {
            GetEntity().RemoveUpdatable(this);
        }
    }

    /// <summary>While a sale runs or waits to be collected no stack goes in or out of the box.</summary>
    private void Seal(bool on)
    {
        if (data?.Inventory is not { } inventory)
        {
            return;
        }

        // The null check keeps a second Seal(true) from storing the sealed handler as the open
        // one, which would leave the box locked after the sale.
        if (on && openHandler == null)
        {
            openHandler = inventory.GetRequirementHandler();
            InventoryOperations.SetRequirementHandler(inventory, SealedSlotRequirementHandler.Instance);
        }
        else if (!on && openHandler != null)
        {
            InventoryOperations.SetRequirementHandler(inventory, openHandler);
            openHandler = null;
        }
    }
}
