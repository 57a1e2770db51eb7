using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;

/// <summary>
/// The five quick slots of the HUD: a tap uses a consumable or equips the stack, and the hands follow the selected
/// slot. While the HUD widget is hidden (a full-screen panel is open) the controller is suspended and, when shown
/// again, puts into the hands what the selection then says.
/// </summary>
public sealed class QuickSlotsController : IInventoryListener
{
    public const int SlotCount = 5;

    private ItemUseLogic? itemUseLogic;
    private ItemHolderSlot? rememberedSlot;
    private ItemHolder rememberedHolder = ItemHolderNull.Instance;

    public Inventory Inventory { get; private set; } = new(SlotCount);

    public bool IsSuspended { get; private set; }

    public QuickSlotsSaveModel SaveModel { get; private set; } = new();

    private static PlayerViewEquipmentComponent? Equipment => LevelManager.Instance?.PlayerView?.EquipmentComponent;

    public void InitNewGame(IReadOnlyDictionary<string, int>? starterPack, ItemUseLogic itemUse)
    {
        Inventory = new Inventory(SlotCount);
        PocketsInventory.FillFromStarterPack(Inventory, starterPack);
        StartListening(itemUse);
    }

    /// <summary>A record without quick slots gets the starter pack's, so the player never loses the quick bar.</summary>
    public void Load(QuickSlotsSaveModel model, IReadOnlyDictionary<string, int>? starterPack, ItemUseLogic itemUse)
    {
        ArgumentNullException.ThrowIfNull(model);
        SaveModel = model;
        if (model.QuickSlotsInventory.Slots.Count > 0)
        {
            Inventory = new Inventory(model.QuickSlotsInventory);
            StartListening(itemUse);
        }
        else
        {
            InitNewGame(starterPack, itemUse);
        }

        SelectSlotAt(model.SelectedQuickSlot);
    }

    public void StartListening(ItemUseLogic itemUse)
    {
        ArgumentNullException.ThrowIfNull(itemUse);
        itemUseLogic = itemUse;
        Inventory.AddListener(this);
    }

    /// <summary>The game's selected slot when it is one of the quick slots.</summary>
    public ItemHolderSlot? GetSelectedQuickSlot()
    {
        ItemHolderSlot? selected = ItemHolderSlot.GetSelectedSlot();
        return selected != null && ReferenceEquals(selected.GetInventory(), Inventory) ? selected : null;
    }

    public int GetSelectedQuickSlotIndex()
    {
        ItemHolderSlot? selected = GetSelectedQuickSlot();
        return selected == null ? QuickSlotsSaveModel.NoSelection : IndexOf(selected);
    }

    public void SelectSlotAt(int index)
    {
        if (InventoryOperations.GetSlotAt(Inventory, index) is { } slot)
        {
            slot.SetSelected(true);
        }
    }

    /// <summary>A tap on a quick slot: true when the caller should select it.</summary>
    public bool ActivateSlot(ItemHolderSlot slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        ItemHolder holder = slot.GetHolder();
        if (itemUseLogic != null && itemUseLogic.IsConsumableHolder(holder))
        {
            itemUseLogic.TryUse(holder);
            return false;
        }

        PlayerViewEquipmentComponent? equipment = Equipment;
        if (equipment == null || (!holder.IsNull && !equipment.CanEquip(holder)))
        {
            return false;
        }

        equipment.Equip(holder);
        return true;
    }

    /// <summary>Moving or emptying the selected stack deselects its slot; then the hands are emptied too.</summary>
    public void OnInventoryEvent(IInventory inventory, string name)
    {
        if (name != Inventory.SlotChangeEventName || IsSuspended || Equipment is not { } equipment)
        {
            return;
        }

        if (!equipment.EquippedItemHolder.IsNull && GetSelectedQuickSlot() == null)
        {
            equipment.Equip(ItemHolderNull.Instance);
        }
    }

    public void RememberBeforeHide()
    {
        rememberedSlot = GetSelectedQuickSlot();
        if (rememberedSlot != null)
        {
            rememberedHolder = rememberedSlot.GetHolder();
        }

        IsSuspended = true;
    }

    public void RestoreAfterShow()
    {
        PlayerViewEquipmentComponent? equipment = Equipment;
        if (equipment == null || !equipment.HasCurrentManager())
        {
            return;
        }

        ItemHolderSlot? selected = GetSelectedQuickSlot();
        bool rememberedEmpty = rememberedSlot == null || rememberedSlot.IsEmpty();
        if (selected != null && !selected.IsEmpty() && !IsConsumable(selected.GetHolder()))
        {
            equipment.Equip(selected.GetHolder());
        }
        else if (selected != null && rememberedEmpty)
        {
            // The selection already says what the hands hold.
        }
        else if (selected == null && rememberedSlot == null)
        {
            // Nothing was held before and nothing is selected now.
        }
        else if (selected == null && rememberedEmpty)
        {
            equipment.Equip(ItemHolderNull.Instance);
        }
        else if (!ReferenceEquals(rememberedSlot!.GetHolder(), rememberedHolder))
        {
            equipment.Equip(ItemHolderNull.Instance);
        }
        else if (!IsConsumable(rememberedHolder))
        {
            rememberedSlot.SetSelected(true);
        }

        IsSuspended = false;
    }

    public QuickSlotsSaveModel WriteSaveModel()
    {
        SaveModel.QuickSlotsInventory = InventoryOperations.ToSaveModel(Inventory);
        SaveModel.SelectedQuickSlot = GetSelectedQuickSlotIndex();
        return SaveModel;
    }

    private bool IsConsumable(ItemHolder holder) => itemUseLogic?.IsConsumableHolder(holder) ?? ItemUseLogic.IsConsumableItem(holder.GetItem());

    private int IndexOf(ItemHolderSlot slot)
    {
        IReadOnlyList<ItemHolderSlot> slots = Inventory.GetSlots();
        for (int i = 0; i < slots.Count; i++)
        {
            if (ReferenceEquals(slots[i], slot))
            {
                return i;
            }
        }

        return QuickSlotsSaveModel.NoSelection;
    }
}
