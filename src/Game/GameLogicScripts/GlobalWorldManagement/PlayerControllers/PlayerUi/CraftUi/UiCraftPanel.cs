using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.CraftManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.CraftUi;

/// <summary>
/// "CraftPanel", the full-screen hand-craft screen: category tabs, the craftable items of the chosen category, and
/// the description of the selected item or of the running craft. All state lives in the player's craft controller.
/// </summary>
public sealed class UiCraftPanel : UiFullScreenPanelView, IEventBusSubscriber
{
    public const string PANEL_NAME = "CraftPanel";
    public const string CRAFT_SLOT_ASSET_NAME = "CraftSlot";

    private readonly List<CraftCategoryButtonView> categoryButtons = new();
    private readonly List<UiCraftableItemSlotView> slots = new();
    private CraftController? controller;

    public GameObject? CraftCategoryButtonsRoot { get; set; }

    public UiGrid? CraftSlotsGrid { get; set; }

    public CraftDescriptionView? CraftDescriptionView { get; set; }

    public GameObject? CloseButton { get; set; }

    public UiLabel? LevelLabel { get; set; }

    public Color CategoryActiveColor { get; set; } = new(0.95f, 0.76f, 0.31f, 1f);

    public Color CategoryInactiveColor { get; set; } = new(0.55f, 0.55f, 0.55f, 1f);

    public string CurrentCategory { get; private set; } = string.Empty;

    public CraftPanelState PanelState { get; private set; }

    public IReadOnlyList<UiCraftableItemSlotView> Slots => slots;

    public IReadOnlyList<CraftCategoryButtonView> CategoryButtons => categoryButtons;

    public void OnMessage(EventBusMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        switch (message.Name)
        {
            case CraftController.CraftControllerStateChange when message.Payload is CraftControllerState state:
                ApplyState(state);
                break;
            case CraftController.CraftSettingsStateChange:
                CraftDescriptionView?.Refresh();
                RefreshSlots();
                break;
        }
    }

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

        foreach (UiCraftableItemSlotView slot in slots)
        {
            slot.GameObject.SetActive(slot.Item?.GetCategory() == CurrentCategory);
        }

        CraftSlotsGrid?.Reposition();
        RefreshSlots();
    }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        EventBus.GetInstance().Subscribe(Topic.CraftControllerEvents, this);
        controller = CraftController.OfRunningWorld();
        if (CraftCategoryButtonsRoot != null)
        {
            categoryButtons.AddRange(CraftCategoryButtonsRoot.GetComponentsInChildren<CraftCategoryButtonView>(true));
        }

        foreach (CraftCategoryButtonView button in categoryButtons)
        {
            UiEventListener.Get(button.GameObject).Click += _ => SelectCategory(button);
        }

        if (CloseButton != null)
        {
            UiEventListener.Get(CloseButton).Click += _ => Hide();
        }

        CraftDescriptionView?.InitWidget(this, null);
        if (controller != null)
        {
            CraftDescriptionView?.Bind(controller);
            CreateSlots(controller);
        }

        if (categoryButtons.Count > 0)
        {
            SelectCategory(categoryButtons[0]);
        }

        ApplyState(controller?.State ?? CraftControllerState.CraftSettings);
    }

    protected override void OnShow()
    {
        RefreshLevel();
        if (controller?.State == CraftControllerState.CraftSettings)
        {
            CraftDescriptionView?.Refresh();
            string? category = controller.SelectedItem?.GetCategory();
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

    private void CreateSlots(CraftController craft)
    {
        GameObject parent = CraftSlotsGrid?.GameObject ?? GameObject;
        foreach (CraftableItem item in craft.GetCraftableItems())
        {
            GameObject? cell = AssetResourcesManager.AddChildObject(parent, CRAFT_SLOT_ASSET_NAME);
            UiCraftableItemSlotView? view = cell?.GetComponent<UiCraftableItemSlotView>();
            if (cell == null || view == null)
            {
                Debug.LogError("Craft slot asset " + CRAFT_SLOT_ASSET_NAME + " has no UiCraftableItemSlotView");
                return;
            }

            cell.Name = "CraftSlot_" + item.Name;
            view.InitWidget(this, null);
            view.Bind(item, craft.SelectItem);
            slots.Add(view);
        }
    }

    private void RefreshSlots()
    {
        int level = controller?.PlayerLevel ?? 1;
        foreach (UiCraftableItemSlotView slot in slots)
        {
            slot.Refresh(level, controller?.SelectedItem);
        }

        RefreshLevel();
    }

    private void RefreshLevel()
    {
        if (LevelLabel != null)
        {
            LevelLabel.Text = (controller?.PlayerLevel ?? 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private void ApplyState(CraftControllerState state)
    {
        PanelState = state == CraftControllerState.CraftInProgress ? CraftPanelState.CraftInProgress : CraftPanelState.CraftSettings;
        CraftDescriptionView?.SetState(PanelState);
    }
}
