/*
 * Keeps one ItemHolder as the shown stack and draws the widget from it. Slot messages on the
 * inventory topic arrive in OnMessage, which passes the slot's holder, or the null holder, to
 * SetHolder; Refresh then hides the widget or fills its labels, icon and buttons. The button
 * clicks run DropSelected and UseSelected, which change the inventory and then redraw.
 * ItemHolderNull.Instance stands for "nothing selected", so ShownHolder is not null.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;

/// <summary>
/// Follows the game's selected slot and offers its two actions: drop the stack on the ground and, for food, drink
/// and medicine, use one. Stacks in a station's, trader's or other ruled inventory get no buttons.
/// </summary>
public sealed class UiSelectedItemHolderInfoWidget : UiBaseWidgetView, IEventBusSubscriber
{
    /// <summary>
    /// Fetched once in OnInitialized. While it is null, Refresh falls back to the static consumable
    /// check and UseSelected uses nothing.
    /// </summary>
    private ItemUseLogic? itemUse;

    public GameObject? DeleteItemButton { get; set; }

    public GameObject? UseItemButton { get; set; }

    public UiGrid? ButtonsGrid { get; set; }

    public UiLabel? NameLabel { get; set; }

    public UiLabel? DescriptionLabel { get; set; }

    public UiItemHolderView? ItemHolderView { get; set; }

    public ItemHolder ShownHolder { get; private set; } = ItemHolderNull.Instance;

    public void SetHolder(ItemHolder holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ShownHolder = holder;
        Refresh();
    }

    public void OnMessage(EventBusMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (message.Name == ItemHolderSlot.SlotSelectedMessageName && message.Payload is ItemHolderSlot slot)
        {
            // A repeated selection of the stack already shown causes no redraw.
            if (!ReferenceEquals(slot.GetHolder(), ShownHolder))
            {
                SetHolder(slot.GetHolder());
            }
        }
        else if (message.Name == ItemHolderSlot.SlotUnselectedMessageName)
        {
            // The payload is not checked, so an unselect message for whichever slot clears the
            // view. When the selection moves, the old slot's message has to come before the new
            // slot's, or the widget ends up hidden.
            SetHolder(ItemHolderNull.Instance);
        }
    }

    public void Refresh()
    {
        if (ShownHolder.IsNull)
        {
            Hide();
            return;
        }

        // The handler is compared by reference with the shared Default instance. A holder without
        // a slot, or a slot without an inventory, counts as not ruled.
        bool ruled = ShownHolder.GetSlot()?.GetInventory() is { } inventory && !ReferenceEquals(inventory.GetRequirementHandler(), SlotRequirementHandler.Default);
        DeleteItemButton?.SetActive(!ruled);
        UseItemButton?.SetActive(!ruled && (itemUse?.IsConsumable(ShownHolder.GetItem()) ?? ItemUseLogic.IsConsumableItem(ShownHolder.GetItem())));
        ButtonsGrid?.Reposition();
        var common = ShownHolder.GetItem().CommonProperties;
        if (NameLabel != null)
        {
            NameLabel.Text = Localization.Get(common.LocalizedName);
        }

        if (DescriptionLabel != null)
        {
            DescriptionLabel.Text = Localization.Get(common.LocalizedDescription);
        }

        ItemHolderView?.ShowHolder(ShownHolder);
        Show(null);
    }

    /// <summary>The whole stack onto the ground one metre in front of the player.</summary>
    public void DropSelected()
    {
        ItemHolder holder = ShownHolder;
        ItemHolderSlot? slot = holder.GetSlot();
        // Every condition is checked before anything is spawned, so a refused drop leaves both the
        // ground and the inventory unchanged.
        if (holder.IsNull || slot == null || !ItemHolderSlot.CanDrag(slot) || LevelManager.Instance?.PlayerView is not { } player)
        {
            return;
        }

        WorldItemsSpawnLogicComponent.SpawnWorldItem(holder, DropSlot.InFrontOf(player), default);
        // A slot inside an inventory is emptied through InventoryOperations; a loose slot has no
        // inventory to go through and is given the null holder directly.
        if (slot.GetInventory() is { } inventory)
        {
            InventoryOperations.RemoveHolder(inventory, holder);
        }
        else
        {
            slot.SetHolder(ItemHolderNull.Instance);
        }

        SetHolder(ItemHolderNull.Instance);
    }

    /// <summary>
    /// The result of TryUse is not read; the holder itself is examined afterwards. If one is used
    /// from a stack of 3, 2 remain and stay shown; from a stack of 1, the amount reaches 0, the
    /// null holder takes over and Refresh hides the widget.
    /// </summary>
    public void UseSelected()
    {
        if (ShownHolder.IsNull)
        {
            return;
        }

        itemUse?.TryUse(ShownHolder);
        if (ShownHolder.GetSlot() == null || ShownHolder.GetAmount() <= 0)
        {
            ShownHolder = ItemHolderNull.Instance;
        }

        Refresh();
    }

    protected override void OnInitialized()
    {
        ItemHolderView?.InitWidget(this, null);
        ShownHolder = ItemHolderNull.Instance;
        Refresh();
        itemUse = GlobalWorldController.Instance?.Player?.InventoryFacade.ItemUseLogic;
        EventBus.GetInstance().Subscribe(Topic.InventoryEvents, this);
        if (DeleteItemButton != null)
        {
            UiEventListener.Get(DeleteItemButton).Click += _ => DropSelected();
        }

        if (UseItemButton != null)
        {
            UiEventListener.Get(UseItemButton).Click += _ => UseSelected();
        }
    }

    /// <summary>
    /// Unsubscribing waits for release rather than hide, because the widget hides itself when
    /// nothing is selected and must still hear the next selection to come back.
    /// </summary>
    protected override void OnRelease() => EventBus.GetInstance().Unsubscribe(Topic.InventoryEvents, this);
}
