/*
 * Connects the player's craft controller with the category tabs, the item list and the
 * description. OnInit subscribes to the controller's events, wires the buttons, builds the list
 * adapter and opens the first tab. After that the controller's messages reach OnMessage, which
 * either switches between settings and progress or redraws what is visible. OnShow brings the
 * panel back in line with the controller, and OnRelease ends the subscription. Without a
 * controller there is no adapter, and the list stays empty.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.CraftManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.CraftUi;

/// <summary>
/// "CraftPanel", the full-screen hand-craft screen: category tabs, the craftable items of the chosen category in a
/// scroll list, the description of the selected item or of the running craft, and the player's money, level and
/// skill points. All state lives in the player's craft controller.
/// </summary>
public sealed class UiCraftPanel : UiFullScreenPanelView, IEventBusSubscriber
{
    public const string PANEL_NAME = "CraftPanel";
    public const string CRAFT_SLOT_ASSET_NAME = "CraftSlot";

    private readonly List<CraftCategoryButtonView> categoryButtons = new();
    private CraftController? controller;
    /// <summary>
    /// Stays null when OnInit finds no controller; ListedItems is then empty.
    /// </summary>
    private CraftSlotListAdapter? adapter;

    public GameObject? CraftCategoryButtonsRoot { get; set; }

    public UiScrollableCraftSlotListView? ScrollableCraftSlotsView { get; set; }

    public CraftDescriptionView? CraftDescriptionView { get; set; }

    public UiMoneyWidget? MoneyWidget { get; set; }

    public UiXpLevelWidget? XpLevelWidget { get; set; }

    public UiXpPointsWidget? XpPointsWidget { get; set; }

    public GameObject? CloseButton { get; set; }

    public GameObject? OpenInventoryButton { get; set; }

    public Color CategoryActiveColor { get; set; } = new(0.95f, 0.76f, 0.31f, 1f);

    public Color CategoryInactiveColor { get; set; } = new(0.55f, 0.55f, 0.55f, 1f);

    public string CurrentCategory { get; private set; } = string.Empty;

    public CraftPanelState PanelState { get; private set; }

    /// <summary>The items of the current category, in the list's order.</summary>
    public IReadOnlyList<CraftableItem> ListedItems => adapter?.Items ?? Array.Empty<CraftableItem>();

    /// <summary>The list's cells that show an item now.</summary>
    public IEnumerable<UiCraftableItemSlotView> Slots =>
        (ScrollableCraftSlotsView?.ScrollListWrapper?.Cells ?? Array.Empty<Transform>())
            .Where(static c => c.GameObject.ActiveSelf)
            .Select(static c => c.GameObject.GetComponent<UiCraftableItemSlotView>())
            .OfType<UiCraftableItemSlotView>();

    public IReadOnlyList<CraftCategoryButtonView> CategoryButtons => categoryButtons;

    public void OnMessage(EventBusMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        switch (message.Name)
        {
            // The new state travels in the payload; a message with a payload of another type is
            // ignored.
            case CraftController.CraftControllerStateChange when message.Payload is CraftControllerState state:
                ApplyState(state);
                break;
            case CraftController.CraftSettingsStateChange:
                // The description and the visible cells both draw from the controller, so both are
                // redrawn. The category's item list stays as it is.
                CraftDescriptionView?.Refresh();
                ScrollableCraftSlotsView?.RebindVisibleCells();
                break;
        }
    }

    /// <summary>
    /// Changes only the tab and the list, never the controller's selected item, so OnInit and
    /// OnShow can call it without disturbing the selection. ChooseCategory adds that step for a
    /// player's click.
    /// </summary>
    public void SelectCategory(CraftCategoryButtonView button)
    {
        ArgumentNullException.ThrowIfNull(button);
        CurrentCategory = button.Category;
        foreach (CraftCategoryButtonView other in categoryButtons)
        {
            if (other.Background != null)
            {
                other.Background.Color = ReferenceEquals(other, button) ? CategoryActiveColor : CategoryInactiveColor;
            }
        }

        // The filter has to change before the refresh, or the list would be rebuilt from the old
        // category's items.
        adapter?.SetCategory(CurrentCategory);
        ScrollableCraftSlotsView?.Refresh();
    }

    /// <summary>A tab the player chose: the description follows it, so it never shows another tab's item.</summary>
    public void ChooseCategory(CraftCategoryButtonView button)
    {
        SelectCategory(button);
        // A selected item that already belongs to the tab is kept, so clicking the open tab does
        // not jump back to its first item. The count check guards the index below.
        if (controller != null && controller.SelectedItem?.GetCategory() != CurrentCategory && ListedItems.Count > 0)
        {
            controller.SelectItem(ListedItems[0]);
        }
    }

    public void OpenInventory()
    {
        Hide();
        LevelManager.Instance?.PlayerView?.UiComponent?.OpenInventoryPanel(null);
    }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        // OnRelease undoes this; without that, a released panel would be left subscribed.
        EventBus.GetInstance().Subscribe(Topic.CraftControllerEvents, this);
        controller = CraftController.OfRunningWorld();
        if (CraftCategoryButtonsRoot != null)
        {
            categoryButtons.AddRange(CraftCategoryButtonsRoot.GetComponentsInChildren<CraftCategoryButtonView>(true));
        }

        foreach (CraftCategoryButtonView button in categoryButtons)
        {
            // Each pass of foreach has its own variable, so every handler keeps its own tab.
            UiEventListener.Get(button.GameObject).Click += _ => ChooseCategory(button);
        }

        if (CloseButton != null)
        {
            UiEventListener.Get(CloseButton).Click += _ => Hide();
        }

        if (OpenInventoryButton != null)
        {
            UiEventListener.Get(OpenInventoryButton).Click += _ => OpenInventory();
        }

        if (controller != null)
        {
            adapter = new CraftSlotListAdapter(controller, this);
            // The adapter reaches the list through the parameters, and must do so before
            // SelectCategory below refreshes the list.
            ScrollableCraftSlotsView?.InitWidget(this, new Dictionary<string, object> { [UiScrollableCraftSlotListView.ADAPTER_PARAMETER] = adapter });
        }

        CraftDescriptionView?.InitWidget(this, null);
        if (controller != null)
        {
            // Has to come before ApplyState below, since SetState reads the item or the running
            // craft from the controller.
            CraftDescriptionView?.Bind(controller);
        }

        MoneyWidget?.InitWidget(this, null);
        XpLevelWidget?.InitWidget(this, null);
        XpPointsWidget?.InitWidget(this, null);
        if (categoryButtons.Count > 0)
        {
            // Only a starting point: in the settings state OnShow moves to the selected item's
            // tab.
            SelectCategory(categoryButtons[0]);
        }

        ApplyState(controller?.State ?? CraftControllerState.CraftSettings);
    }

    protected override void OnShow()
    {
        // A missing controller fails this comparison as well and takes the other branch, where it
        // counts as the settings state.
        if (controller?.State == CraftControllerState.CraftSettings)
        {
            CraftDescriptionView?.Refresh();
            string? category = controller.SelectedItem?.GetCategory();
            // With nothing selected the category is null and matches no tab, so the current tab
            // stays open.
            if (categoryButtons.FirstOrDefault(b => b.Category == category) is { } button)
            {
                SelectCategory(button);
            }
        }
        else
        {
            ApplyState(controller?.State ?? CraftControllerState.CraftSettings);
        }
    }

    protected override void OnRelease() => EventBus.GetInstance().Unsubscribe(Topic.CraftControllerEvents, this);

    private void ApplyState(CraftControllerState state)
    {
        // Any state other than a running craft shows the settings.
        PanelState = state == CraftControllerState.CraftInProgress ? CraftPanelState.CraftInProgress : CraftPanelState.CraftSettings;
        CraftDescriptionView?.SetState(PanelState);
    }
}
