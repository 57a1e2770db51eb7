/*
 * Ties the running player's backpack slot to a nested slot view and to the preview character. The
 * nested view draws the stack and handles touch; this class toggles the background shown for an
 * empty slot and dresses the preview. It observes both the backpack controller and the slot, and a
 * relevant notice from either runs Refresh, which works from the slot's current content and not
 * from the notice's value.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.CharacterPreview;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;

/// <summary>The backpack slot of the equipment area; the preview wears the backpack it holds.</summary>
public sealed class UiBackpackSlotView : UiBaseWidgetView, IModelObserver
{
    private BackpackController? backpack;
    private ItemHolderSlot? slot;

    public UiSprite? BackgroundIcon { get; set; }

    public ItemHolderSlotViewController? ItemHolderSlotView { get; set; }

    public void OnModelChanged(IObservableModel sender, string name, object? value)
    {
        if (name is ItemHolderSlot.SetItemEventName or BackpackController.CONTROLLER_STATE_CHANGED)
        {
            Refresh();
        }
    }

    public void Refresh()
    {
        // The slot stays null when there is no running player inventory, and the view then draws
        // nothing.
        if (slot == null)
        {
            return;
        }

        // Read at each refresh and not kept, since the preview may be absent; the background is
        // still updated then.
        HumanCharacterVisualsController? preview = UiPlayerInventoryPanel.CharacterPreview;
        if (BackgroundIcon != null)
        {
            BackgroundIcon.Enabled = slot.IsEmpty();
        }

        if (slot.IsEmpty())
        {
            preview?.HideBackpack();
        }
        else
        {
            preview?.PutOn(slot.GetHolder().GetItem());
        }
    }

    protected override void OnInitialized()
    {
        backpack = PlayerInventory.OfRunningWorld()?.Backpack;
        slot = backpack?.GetBackpackSlot();
        backpack?.AddObserver(this);
        slot?.AddObserver(this);
        if (ItemHolderSlotView != null && slot != null)
        {
            ItemHolderSlotView.InitWidget(this, null);
            ItemHolderSlotView.BindSlot(slot);
        }

        // Draws the starting content, as the slot may already hold a backpack.
        Refresh();
    }

    protected override void OnRelease()
    {
        backpack?.RemoveObserver(this);
        slot?.RemoveObserver(this);
    }
}
