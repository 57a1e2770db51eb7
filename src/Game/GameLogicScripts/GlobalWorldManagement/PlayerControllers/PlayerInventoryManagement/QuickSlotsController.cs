using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;

/// <summary>
/// The player's five quick slots, of which at most one is selected and in the hands. For now only what the HUD row
/// needs: the slots, the selection and equipping a tapped stack; consumables, the starter pack, the restore rules
/// and the save record come with the player's inventories.
/// </summary>
public sealed class QuickSlotsController
{
    public const int SlotCount = 5;

    private readonly Inventory inventory;

    public QuickSlotsController(Inventory inventory)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        this.inventory = inventory;
    }

    public bool Suspended { get; private set; }

    public ItemHolderSlot? RememberedSlot { get; private set; }

    public Inventory GetInventory() => inventory;

    /// <summary>The game's selected slot when it is one of these, else none.</summary>
    public ItemHolderSlot? GetSelectedQuickSlot()
    {
        ItemHolderSlot? selected = ItemHolderSlot.GetSelectedSlot();
        return selected != null && ReferenceEquals(selected.GetInventory(), inventory) ? selected : null;
    }

    public void SelectSlotAt(int index)
    {
        if (index >= 0 && index < inventory.GetSlotCount())
        {
            inventory.GetSlots()[index].SetSelected(true);
        }
    }

    /// <summary>A tap on a HUD quick slot: the stack goes into the hands; true when the caller should select the slot.</summary>
    public bool ActivateSlot(ItemHolderSlot slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        PlayerViewEquipmentComponent? equipment = LevelManager.Instance?.PlayerView?.EquipmentComponent;
        if (equipment == null)
        {
            return false;
        }

        equipment.Equip(slot.GetHolder());
        return true;
    }

    /// <summary>The row is hidden (a full-screen panel opened): the selection is remembered.</summary>
    public void RememberBeforeHide()
    {
        RememberedSlot = GetSelectedQuickSlot();
        Suspended = true;
    }

    public void RestoreAfterShow() => Suspended = false;
}
