using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;

/// <summary>
/// The player's inbox, where rewards and bought packs are delivered: an inventory kept in an encrypted entry of its
/// own, read when the inbox is made and written again on every change, so nothing given to the player is held only
/// in memory. It grows in steps of three slots when a delivery does not fit.
/// </summary>
public sealed class InboxInventory : IInventoryListener
{
    public const string EntrySuffix = "inbox";
    public const string SlotRequirement = "inbox_slot";
    public const int DefaultSlotCount = 21;
    public const int GrowthStep = 3;

    private readonly SaveFileStore store;
    private readonly string password;
    private readonly InboxSaveModel record;

    /// <summary>The inbox of a game mode, named by the mode's inbox prefix.</summary>
    public InboxInventory(string inboxPrefix)
        : this(inboxPrefix, SaveFileStore.GetInstance())
    {
    }

    internal InboxInventory(string inboxPrefix, SaveFileStore store)
    {
        ArgumentNullException.ThrowIfNull(inboxPrefix);
        ArgumentNullException.ThrowIfNull(store);
        this.store = store;
        password = SaveSettings.Current.InboxPassword;
        EntryName = inboxPrefix + EntrySuffix;
        record = ReadRecord();
        Inventory = record.InboxInventory != null ? new Inventory(record.InboxInventory) : new Inventory(DefaultSlotCount);
        if (SlotRequirementTemplate.Find(SlotRequirement) is { } template)
        {
            Inventory.SetRequirementHandler(SlotRequirementHandler.Create(template));
        }

        Inventory.AddListener(this);
    }

    public string EntryName { get; }

    public Inventory Inventory { get; }

    /// <summary>Item to count, in slot order.</summary>
    public IReadOnlyDictionary<ItemBase, int> Items
    {
        get
        {
            var items = new OrderedDictionary<ItemBase, int>();
            foreach (ItemHolder holder in InventoryOperations.GetNonEmptyHolders(Inventory))
            {
                items[holder.GetItem()] = items.GetValueOrDefault(holder.GetItem()) + holder.GetAmount();
            }

            return items;
        }
    }

    public Inventory GetInventory() => Inventory;

    public int GetCount(ItemBase item) => InventoryOperations.CountItem(Inventory, item);

    /// <summary>Adds each item and count; it cannot refuse. The flag makes growth raise "InventorySizeChanged".</summary>
    public void AddItems(IReadOnlyDictionary<ItemBase, int> added, bool raiseSizeChanged)
    {
        ArgumentNullException.ThrowIfNull(added);
        foreach (var (item, count) in added)
        {
            AddItem(item, count, raiseSizeChanged);
        }
    }

    public void AddItem(ItemBase item, int count, bool raiseSizeChanged)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.IsNull || count <= 0)
        {
            return;
        }

        if (!InventoryOperations.HasRoomFor(Inventory, item, count))
        {
            int max = item.CommonProperties.MaxInSlot;
            EnsureFreeSlots(max <= 0 ? 1 : ((count - 1) / max) + 1, raiseSizeChanged);
        }

        InventoryOperations.AddItem(Inventory, item, count);
    }

    /// <summary>Stacks to the front, then whole free rows of three dropped from the end, never below 21 slots.</summary>
    public void TrimToRows() => InventoryOperations.ResizeToRows(Inventory, GrowthStep, DefaultSlotCount);

    public void OnInventoryEvent(IInventory inventory, string name)
    {
        if (name is Inventory.SlotChangeEventName or Inventory.SizeChangedEventName)
        {
            WriteRecord();
        }
    }

    /// <summary>Stops listening to the inventory, at the player's teardown.</summary>
    public void Unsubscribe() => Inventory.RemoveListener(this);

    /// <summary>Queues the record with the inventory as it is now; also when growth raised no event.</summary>
    public void WriteRecord()
    {
        record.InboxInventory = InventoryOperations.ToSaveModel(Inventory);
        store.WriteQueued(EntryName, record.ToJson().ToJson(), password);
    }

    private void EnsureFreeSlots(int needed, bool raiseSizeChanged)
    {
        int shortfall = needed - InventoryOperations.CountFreeSlots(Inventory);
        if (shortfall > 0)
        {
            int steps = (shortfall + GrowthStep - 1) / GrowthStep;
            InventoryOperations.GrowTo(Inventory, Inventory.GetSlotCount() + (steps * GrowthStep), raiseSizeChanged);
        }
    }

    /// <summary>A missing or empty entry is a new inbox. One that cannot be read is kept aside under another name, so
    /// the next write cannot replace it, and the inbox starts empty.</summary>
    private InboxSaveModel ReadRecord()
    {
        string text;
        try
        {
            text = store.ReadNow(EntryName, password);
        }
        catch (SaveEntryDamagedException e)
        {
            return StartEmpty(e.Message);
        }

        if (text.Length == 0)
        {
            return new InboxSaveModel();
        }

        if (!JsonValue.TryParse(text, out JsonValue? json) || !json.IsObject)
        {
            return StartEmpty("Save entry " + EntryName + " is damaged: it holds no inbox record");
        }

        try
        {
            return new InboxSaveModel(json);
        }
        catch (FormatException e)
        {
            return StartEmpty("Save entry " + EntryName + " is damaged: " + e.Message);
        }
    }

    private InboxSaveModel StartEmpty(string problem)
    {
        try
        {
            string? kept = store.SetAsideDamaged(EntryName);
            Debug.LogError(problem + "; the file is kept as " + Path.GetFileName(kept) + " and the inbox starts empty");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError(problem + "; the file could not be kept aside (" + e.Message + ") and the inbox starts empty");
        }

        return new InboxSaveModel();
    }
}
