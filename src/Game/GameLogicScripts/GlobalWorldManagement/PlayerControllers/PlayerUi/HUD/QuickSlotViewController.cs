using Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>
/// One cell of the HUD's quick-slot row: a tap puts its stack into the hands (or uses a consumable) and selects it;
/// it cannot be dragged from. Fire weapons show their ammunition.
/// </summary>
public sealed class QuickSlotViewController : ItemHolderSlotViewController
{
    private QuickSlotsController? quickSlots;

    public UiWeaponAmmoView? AmmoView { get; set; }

    public override void ApplySelectionColours() =>
        SelectableView?.SetColors(
            ColorSchemesManager.GetColor(ColorSchemeKeys.QuickslotUnselected),
            ColorSchemesManager.GetColor(ColorSchemeKeys.QuickslotSelected),
            ColorSchemesManager.GetColor(ColorSchemeKeys.ItemHolderSlotInactive));

    /// <summary>Selected only when the stack went into the hands; a used consumable leaves the selection as it was.</summary>
    public override void OnTapped()
    {
        ItemHolderSlot? slot = GetSlot();
        if (slot != null && quickSlots?.ActivateSlot(slot) == true)
        {
            slot.SetSelected(true);
        }
    }

    public override void OnHolderSet()
    {
        if (GetSlot() is { } slot)
        {
            AmmoView?.SetItemHolder(slot.GetHolder());
        }
    }

    public override bool IsDraggable() => false;

    protected override void OnInitialized()
    {
        base.OnInitialized();
        quickSlots = PlayerInventory.OfRunningWorld()?.QuickSlots;
        AmmoView?.Init();
    }

    /// <summary>The stack in hand changes amount, condition and ammunition without slot notifications.</summary>
    protected override void OnUpdate(float dt)
    {
        ItemHolderSlot? slot = GetSlot();
        if (slot != null && ReferenceEquals(slot, ItemHolderSlot.GetSelectedSlot()))
        {
            ItemHolderView?.RefreshDetails();
        }

        AmmoView?.Refresh();
    }
}
