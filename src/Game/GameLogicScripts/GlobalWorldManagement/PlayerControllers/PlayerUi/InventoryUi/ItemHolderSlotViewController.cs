using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;

/// <summary>
/// The view of one slot of the shared inventory model: it redraws from the slot's notifications and passes its
/// presses and drags to the one touch machine that all slot views share.
/// </summary>
public class ItemHolderSlotViewController : UiBaseWidgetView, IItemHolderSlotView, IModelObserver
{
    private ItemHolderSlot? slot;
    private UiScrollView? scrollView;
    private UiEventListener? listener;

    /// <summary>The touch machine shared by every slot view of the game.</summary>
    /// <summary>The running game's one interaction controller of every slot view.</summary>
    public static SlotInteractionController InteractionController => ServiceTable.Current.GetOrAdd<SlotInteractionController>();

    public UiItemHolderView? ItemHolderView { get; set; }

    public UiSelectableSpriteView? SelectableView { get; set; }

    public virtual ItemHolderSlot? GetSlot() => slot;

    public virtual Transform GetRootTransform() => RootObject.Transform;

    public virtual UiScrollView? GetScrollView() => scrollView;

    public virtual void SetScrollView(UiScrollView? scrollView) => this.scrollView = scrollView;

    public virtual bool CanDrag() => IsDraggable();

    public virtual void Tap() => OnTapped();

    public virtual void OnModelChanged(IObservableModel sender, string name, object? value)
    {
        switch (name)
        {
            case ItemHolderSlot.ItemChangeEventName:
            case ItemHolderSlot.ActivityStateChangeEventName:
            case ItemHolderSlot.SelectionStateChangeEventName:
                Refresh();
                break;
            case ItemHolderSlot.SetItemEventName:
                Refresh();
                OnHolderSet();
                break;
        }
    }

    public virtual void ApplySelectionColours() =>
        SelectableView?.SetColors(
            ColorSchemesManager.GetColor(ColorSchemeKeys.ItemHolderUnselected),
            ColorSchemesManager.GetColor(ColorSchemeKeys.ItemHolderSelected),
            ColorSchemesManager.GetColor(ColorSchemeKeys.ItemHolderSlotInactive));

    /// <summary>Selects the slot; at most one slot of the game is selected.</summary>
    public virtual void OnTapped() => slot?.SetSelected(true);

    /// <summary>Shows the slot from now on; may be called again to show another.</summary>
    public virtual void BindSlot(ItemHolderSlot newSlot)
    {
        ArgumentNullException.ThrowIfNull(newSlot);
        slot?.RemoveObserver(this);
        GetComponent<UiItemHolderSlotRequirementView>()?.BindSlot(newSlot);
        slot = newSlot;
        slot.AddObserver(this);
        Refresh();
        OnHolderSet();
    }

    public virtual void Refresh()
    {
        if (slot == null)
        {
            Debug.LogError("No linked ItemHolder slot!");
            return;
        }

        SelectableView?.ShowState(slot.IsActive, slot.IsSelected);
        ItemHolderView?.ShowHolder(slot.GetHolder());
    }

    public virtual void OnShown()
    {
    }

    public virtual void OnHidden()
    {
    }

    /// <summary>The slot got another stack (or was bound).</summary>
    public virtual void OnHolderSet()
    {
    }

    public virtual bool IsDraggable() => true;

    /// <summary>The view's press listener: a press or a release of this slot.</summary>
    public void OnPressed(bool pressed) => InteractionController.OnPress(this, pressed);

    protected override void OnInitialized()
    {
        ItemHolderView?.InitWidget(this, null);
        ApplySelectionColours();
        OnShown();
        listener = UiEventListener.Get(GameObject);
        listener.Press += HandlePress;
        listener.DragStart += HandleDragStart;
        listener.Drag += HandleDrag;
        listener.DragEnd += HandleDragEnd;
    }

    protected override void OnShow() => OnShown();

    protected override void OnHide() => OnHidden();

    protected override void OnRelease()
    {
        OnHidden();
        slot?.RemoveObserver(this);
        if (listener != null)
        {
            listener.Press -= HandlePress;
            listener.DragStart -= HandleDragStart;
            listener.Drag -= HandleDrag;
            listener.DragEnd -= HandleDragEnd;
        }
    }

    private void HandlePress(GameObject _, bool pressed) => OnPressed(pressed);

    private void HandleDragStart(GameObject _) => InteractionController.OnDragStart(this);

    private void HandleDrag(GameObject _, Vector2 delta) => InteractionController.OnDrag(this, delta);

    private void HandleDragEnd(GameObject _) => InteractionController.OnDragEnd(this);
}
