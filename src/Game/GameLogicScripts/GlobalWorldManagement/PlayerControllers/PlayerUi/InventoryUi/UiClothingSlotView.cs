/*
 * Connects one clothing slot of the player to the touch machine, an icon view and the preview
 * character. OnInitialized picks the slot from SlotType, observes it and hooks the object's press
 * and drag events; later slot notices run Refresh, which redraws from the slot's current content.
 * Gestures go to the controller that ItemHolderSlotViewController exposes, so one here and one on
 * an inventory slot cannot run at the same time. OnRelease undoes the subscriptions.
 */
using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.CharacterPreview;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;

/// <summary>
/// A clothing drop zone of the equipment area (hat, vest, pants, boots): drags in and out go through the shared touch
/// machine, and the preview character puts on or takes off what the slot holds.
/// </summary>
public sealed class UiClothingSlotView : UiBaseWidgetView, IItemHolderSlotView, IModelObserver
{
    private ItemHolderSlot? slot;
    private UiEventListener? listener;

    /// <summary>
    /// Must be set before initialisation, which reads it once to choose the slot; Refresh also uses
    /// it to say which garment to take off.
    /// </summary>
    public WearPoint SlotType { get; set; }

    /// <summary>The worn item's icon, drawn in the zone.</summary>
    public UiItemHolderView? ItemHolderView { get; set; }

    /// <summary>The outline of what the zone takes, shown while it is empty.</summary>
    public UiSprite? PlaceholderIcon { get; set; }

    public ItemHolderSlot? GetSlot() => slot;

    public Transform GetRootTransform() => RootObject.Transform;

    /// <summary>
    /// Null because this view keeps no scroll view; SetScrollView drops what it is given.
    /// </summary>
    public UiScrollView? GetScrollView() => null;

    public void SetScrollView(UiScrollView? scrollView)
    {
    }

    public bool CanDrag() => true;

    /// <summary>
    /// A tap has no effect here, unlike on the inventory slot views, which select their slot.
    /// </summary>
    public void Tap()
    {
    }

    public void OnModelChanged(IObservableModel sender, string name, object? value)
    {
        if (name is ItemHolderSlot.SetItemEventName or ItemHolderSlot.ItemChangeEventName)
        {
            Refresh();
        }
    }

    public void Refresh()
    {
        if (slot == null)
        {
            return;
        }

        HumanCharacterVisualsController? preview = UiPlayerInventoryPanel.CharacterPreview;
        if (slot.IsEmpty())
        {
            // An emptied slot no longer tells what it held, so the preview is given the wear point
            // instead of an item.
            preview?.TakeOff(SlotType);
        }
        else
        {
            preview?.PutOn(slot.GetHolder().GetItem());
        }

        ItemHolderView?.ShowHolder(slot.GetHolder());
        if (PlaceholderIcon != null)
        {
            PlaceholderIcon.Enabled = slot.IsEmpty();
        }
    }

    protected override void OnInitialized()
    {
        ClothingEquipment? clothing = PlayerInventory.OfRunningWorld()?.Clothing;
        // A wear point outside these four, or no running player inventory, leaves the slot null;
        // nothing is then observed and Refresh returns early.
        slot = SlotType switch
        {
            WearPoint.Head => clothing?.GetHatSlot(),
            WearPoint.Body => clothing?.GetVestSlot(),
            WearPoint.Legs => clothing?.GetPantsSlot(),
            WearPoint.Feet => clothing?.GetBootsSlot(),
            _ => null,
        };
        ItemHolderView?.InitWidget(this, null);
        slot?.AddObserver(this);
        listener = UiEventListener.Get(GameObject);
        listener.Press += HandlePress;
        listener.DragStart += HandleDragStart;
        listener.Drag += HandleDrag;
        listener.DragEnd += HandleDragEnd;
        Refresh();
    }

    protected override void OnRelease()
    {
        slot?.RemoveObserver(this);
        if (listener != null)
        {
            listener.Press -= HandlePress;
            listener.DragStart -= HandleDragStart;
            listener.Drag -= HandleDrag;
            listener.DragEnd -= HandleDragEnd;
        }
    }

    /// <summary>
    /// The view passes itself because the controller compares it by reference with the captured
    /// view and ignores events from any other.
    /// </summary>
    private void HandlePress(GameObject _, bool pressed) => ItemHolderSlotViewController.InteractionController.OnPress(this, pressed);

    private void HandleDragStart(GameObject _) => ItemHolderSlotViewController.InteractionController.OnDragStart(this);

    private void HandleDrag(GameObject _, Vector2 delta) => ItemHolderSlotViewController.InteractionController.OnDrag(this, delta);

    private void HandleDragEnd(GameObject _) => ItemHolderSlotViewController.InteractionController.OnDragEnd(this);
}
