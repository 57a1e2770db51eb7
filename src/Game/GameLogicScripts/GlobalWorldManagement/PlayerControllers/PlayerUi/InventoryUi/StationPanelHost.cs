using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;

/// <summary>
/// Shows a station's custom panel beside the player's pockets and quick slots while the game has no inventory
/// screen: a tap on a stack moves it across (into the first of the station's input slots that takes it, or back to
/// the player). The custom panel is made anew at every opening and destroyed when this hides, as the inventory
/// screen will do.
/// </summary>
public sealed class StationPanelHost : UiFullScreenPanelView
{
    public const string PANEL_NAME = "StationPanelHost";
    public const string CustomPanelParameter = "custom_panel";

    private readonly List<(GameObject Cell, Action<GameObject> Handler)> taps = new();
    private PlayerInventory? player;

    public InventorySlotsPanel? PocketsSlotsPanel { get; set; }

    public InventorySlotsPanel? QuickSlotsSlotsPanel { get; set; }

    public GameObject? CustomPanelRoot { get; set; }

    public GameObject? CloseButton { get; set; }

    public UiStationPanelView? CustomPanel { get; private set; }

    /// <summary>Moves the stack of a player's slot into the station; what finds no room stays where it was.</summary>
    public void MoveToStation(ItemHolderSlot slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        ItemHolder holder = slot.GetHolder();
        if (holder.IsNull || CustomPanel == null)
        {
            return;
        }

        foreach (Inventory target in CustomPanel.InputInventories)
        {
            if (!target.GetRequirementHandler().AcceptsItem(holder.GetItem()))
            {
                continue;
            }

            Move(slot, holder, target);
            return;
        }
    }

    /// <summary>Moves the stack of a station's slot to the player.</summary>
    public void MoveToPlayer(ItemHolderSlot slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        ItemHolder holder = slot.GetHolder();
        if (holder.IsNull || player == null)
        {
            return;
        }

        Move(slot, holder, player);
    }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        player = PlayerInventory.OfRunningWorld();
        Attach(PocketsSlotsPanel, player?.Pockets.Inventory, MoveToStation);
        Attach(QuickSlotsSlotsPanel, player?.QuickSlots.Inventory, MoveToStation);
        if (CloseButton != null)
        {
            UiEventListener.Get(CloseButton).Click += _ => Hide();
        }
    }

    protected override void OnBeforeShow(Dictionary<string, object>? parameters)
    {
        DestroyCustomPanel();
        if (CustomPanelRoot == null || parameters?.GetValueOrDefault(CustomPanelParameter) is not string name)
        {
            return;
        }

        GameObject? instance = AssetResourcesManager.AddChildObject(CustomPanelRoot, name);
        CustomPanel = instance?.GetComponent<UiStationPanelView>();
        if (CustomPanel == null)
        {
            Debug.LogError("Custom panel " + name + " has no station panel view");
            GameObject.Destroy(instance);
            return;
        }

        CustomPanel.InitWidget(this, parameters);
        foreach (InventorySlotsPanel grid in instance!.GetComponentsInChildren<InventorySlotsPanel>(true))
        {
            foreach (ItemHolderSlotViewController view in grid.SlotViews)
            {
                Tap(view, MoveToPlayer, true);
            }
        }
    }

    protected override void OnHide() => DestroyCustomPanel();

    protected override void OnRelease() => DestroyCustomPanel();

    /// <summary>The stack itself moves, so a worn tool keeps its condition; what finds no room goes back.</summary>
    private static void Move(ItemHolderSlot slot, ItemHolder holder, IInventory target)
    {
        slot.SetHolder(ItemHolderNull.Instance);
        if (InventoryOperations.AddHolder(target, holder) > 0)
        {
            slot.SetHolder(holder);
        }
    }

    private void Attach(InventorySlotsPanel? grid, Inventory? inventory, Action<ItemHolderSlot> onTap)
    {
        if (grid == null)
        {
            return;
        }

        grid.InitWidget(this, null);
        grid.BindInventory(inventory);
        foreach (ItemHolderSlotViewController view in grid.SlotViews)
        {
            Tap(view, onTap, false);
        }
    }

    private void Tap(ItemHolderSlotViewController view, Action<ItemHolderSlot> onTap, bool remember)
    {
        void Handler(GameObject _)
        {
            if (view.GetSlot() is { } slot)
            {
                onTap(slot);
            }
        }

        UiEventListener.Get(view.GameObject).Click += Handler;
        if (remember)
        {
            taps.Add((view.GameObject, Handler));
        }
    }

    private void DestroyCustomPanel()
    {
        foreach ((GameObject cell, Action<GameObject> handler) in taps)
        {
            if (!cell.IsDestroyed)
            {
                UiEventListener.Get(cell).Click -= handler;
            }
        }

        taps.Clear();
        if (CustomPanel != null && !CustomPanel.IsReleased)
        {
            CustomPanel.DestroyWidget();
        }

        CustomPanel = null;
    }
}
