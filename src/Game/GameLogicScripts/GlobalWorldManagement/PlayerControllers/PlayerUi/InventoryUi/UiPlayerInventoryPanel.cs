/*
 * Runs the inventory screen from creation to release. OnInit builds the lasting parts once: slot
 * panels, tooltip, inbox, mode selector and the shared character preview. OnBeforeShow adds what
 * belongs to a single opening, namely the custom panel, its view data, the notification
 * subscription and the active preview, and OnHide takes these down again through
 * CloseGesturesAndParts. OnRelease repeats that teardown and drops the subscriptions made in
 * OnInit. While open, OnUpdate drives slot gestures, and tooltip events and bus messages arrive
 * through OnUiEvent and OnMessage.
 */
using System.Numerics;
using Driftisle.CoreScripts;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.Tooltips;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameSettings;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.NotificationsUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.CharacterPreview;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;

/// <summary>
/// The inventory screen "PlayerInventoryInteractionPanel": the bag, pockets and quick slots, the equipment area with
/// the character preview and the drop area, the selected item, the stats, and a right-hand area that shows the inbox
/// or the custom panel of whatever opened the screen. A custom panel is any asset named by the open's "custom_panel"
/// whose root carries a <see cref="UiBaseWidgetView"/>: it is initialised and shown with the open's whole parameter
/// map, and hidden and destroyed when the screen closes. It is the only place where slot gestures are ticked, so
/// long taps (tooltips) happen only here.
/// </summary>
public sealed class UiPlayerInventoryPanel : UiFullScreenPanelView, IUiEventListener, IEventBusSubscriber
{
    public const string PANEL_NAME = "PlayerInventoryInteractionPanel";
    public const string CUSTOM_PANEL_PARAMETER_NAME = "custom_panel";

    /// <summary>The right-hand area a custom panel is shown in, in UI units.</summary>
    public static readonly Vector2 CustomPanelArea = new(520f, 900f);
    public const string CUSTOM_VIEW_DATA_PARAMETER_NAME = "custom_view_data";
    public const string ENTITY_PARAMETER_NAME = "entity";
    /// <summary>
    /// Both view keys are looked up in GameDataRegistry.CustomViews: this one for the inbox, the
    /// next as the fallback for a custom panel.
    /// </summary>
    public const string InboxViewKey = "inbox_panel";
    public const string DefaultViewKey = "default_view";
    public const string PlayerDeadMessageName = "player_dead";

    /// <summary>The preview's picture size in pixels.</summary>
    public const int PreviewTextureWidth = 512;
    public const int PreviewTextureHeight = 768;

    /// <summary>Far above every island, out of reach of the world's cameras.</summary>
    public static readonly Vector3 PreviewPlace = new(0f, 5000f, 0f);

    public static readonly Color SplitOnColor = new(0.4f, 0.83f, 1f, 1f);
    public static readonly Color SplitOffColor = new(0.61f, 0.61f, 0.61f, 1f);

    /// <summary>
    /// Title and icon data for the two modes: the inbox's is loaded once in OnInit, the custom
    /// panel's is set at each opening that names one and cleared on close.
    /// </summary>
    private CustomViewData? inboxViewData;
    private CustomViewData? customViewData;

    /// <summary>
    /// Reads the shared preview from the service table and reports a destroyed or dying one as
    /// null, which makes OnInit build a replacement. Callers must therefore handle null.
    /// </summary>
    public static HumanCharacterVisualsController? CharacterPreview
    {
        get
        {
            PreviewHolder? holder = ServiceTable.Current.Get<PreviewHolder>();
            HumanCharacterVisualsController? preview = holder?.Preview;
            return preview == null || preview.IsDestroyed || preview.GameObject.IsDestroying ? null : preview;
        }
    }

    public GameObject? RightPanelPlacer { get; set; }

    public InventorySlotsPanel? PocketsInventoryPanel { get; set; }

    public InventorySlotsPanel? BackpackInventoryPanel { get; set; }

    public InventorySlotsPanel? QuickSlotsInventoryPanel { get; set; }

    public UiPlayerInventoryStatsView? StatsView { get; set; }

    public UiSelectedItemHolderInfoWidget? SelectedItemHolderWidget { get; set; }

    public UiPlayerEquipmentWidgetView? EquipmentWidget { get; set; }

    public UiPlayerInventoryModeSelectorView? Panel2xModeSelectorView { get; set; }

    public GameObject? CloseWindowButton { get; set; }

    public GameObject? OpenCraftButton { get; set; }

    public GameObject? SplitSlotToggleButton { get; set; }

    public UiSprite? SplitSlotToggleIcon { get; set; }

    /// <summary>Income notices ("+3 wood") while the HUD, which shows them otherwise, is hidden.</summary>
    public UiResourceIncomeWidget? PlayerInventoryNotificationWidget { get; set; }

    public PlayerInboxPanel? InboxPanel { get; private set; }

    public UiBaseWidgetView? CustomPanel { get; private set; }

    public UIbaseTooltip? Tooltip { get; private set; }

    /// <summary>
    /// Change it through SetMode, which also shows and hides the panels; CloseGesturesAndParts is
    /// the exception and writes it directly.
    /// </summary>
    public PlayerInventoryPanelMode Mode { get; private set; }

    /// <summary>
    /// Null when the registry had no entry or no custom panel is open; the selector then leaves its
    /// icon alone and blanks its title.
    /// </summary>
    public CustomViewData? GetViewData(PlayerInventoryPanelMode mode) => mode == PlayerInventoryPanelMode.Inbox ? inboxViewData : customViewData;

    /// <summary>The custom panel when there is one, else the inbox.</summary>
    public PlayerInventoryPanelMode GetOtherMode() =>
        Mode == PlayerInventoryPanelMode.Inbox && CustomPanel != null ? PlayerInventoryPanelMode.CustomPanel : PlayerInventoryPanelMode.Inbox;

    /// <summary>
    /// Shows one panel and hides the other. A missing panel is skipped, so the mode is set even if
    /// there is nothing to display. The selector isn't redrawn here; callers follow up with its
    /// Refresh.
    /// </summary>
    public void SetMode(PlayerInventoryPanelMode mode)
    {
        Mode = mode;
        SetShown(InboxPanel, mode == PlayerInventoryPanelMode.Inbox);
        SetShown(CustomPanel, mode == PlayerInventoryPanelMode.CustomPanel);
    }

    /// <summary>
    /// Flips the setting on the settings model and saves it at once, so the choice isn't tied to
    /// this screen; the icon is recoloured last because it reads the new value.
    /// </summary>
    public void ToggleSplit()
    {
        GameSettingsModel settings = SettingsManager.GetSettings();
        settings.SplitSlotsOnDrag = !settings.SplitSlotsOnDrag;
        GameManager.Instance?.DataManager?.GameResourcesManager?.SettingsManager?.Save();
        RefreshSplitToggle();
    }

    public void RefreshSplitToggle()
    {
        if (SplitSlotToggleIcon != null)
        {
            SplitSlotToggleIcon.Color = SettingsManager.GetSettings().SplitSlotsOnDrag ? SplitOnColor : SplitOffColor;
        }
    }

    /// <summary>
    /// Hiding first ends a running gesture, destroys the custom panel and posts the return to the
    /// previous HUD before the craft panel is opened.
    /// </summary>
    public void OpenCraft()
    {
        Hide();
        LevelManager.Instance?.PlayerView?.UiComponent?.OpenCraftPanel();
    }

    public void OnUiEvent(UiEvent uiEvent)
    {
        ArgumentNullException.ThrowIfNull(uiEvent);
        if (Tooltip == null)
        {
            return;
        }

        // A payload of another type is ignored. If the map holds both a stack and a bare item, the
        // stack wins; the position is applied only when it is a Vector3, and the tooltip is shown
        // last, once it is filled and placed.
        if (uiEvent.Name == UiEvent.ShowItemHolderTooltipName && uiEvent.Payload is Dictionary<string, object> map)
        {
            if (map.TryGetValue(UiEvent.TooltipItemHolderKey, out object? holder))
            {
                Tooltip.SetModel(UiTooltipType.ItemHolderTooltip, holder);
            }
            else if (map.TryGetValue(UiEvent.TooltipItemBaseKey, out object? item))
            {
                Tooltip.SetModel(UiTooltipType.ItemHolderTooltip, item);
            }

            if (map.TryGetValue(UiEvent.TooltipParentLocalCornersKey, out object? at) && at is Vector3 point)
            {
                Tooltip.SetPosition(point);
            }

            Tooltip.Show(null);
        }
        else if (uiEvent.Name == UiEvent.HideItemHolderTooltipName)
        {
            Tooltip.Hide();
        }
    }

    public void OnMessage(EventBusMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        // The player topic stays subscribed from OnInit to OnRelease, also while the screen is
        // closed, hence the Shown test. The notification topic is subscribed only between opening
        // and closing, so its branch needs none.
        if (message.Topic == Topic.PlayerEvents && message.Name == PlayerDeadMessageName && Shown)
        {
            Hide();
        }
        else if (message.Topic == Topic.NotificationEvents)
        {
            PlayerInventoryNotificationWidget?.Show(message.Payload as ResourceIncomeNotification);
        }
    }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        // The preview isn't a child of this screen, so one left by an earlier instance is reused.
        if (CharacterPreview == null)
        {
            CreatePreview();
        }

        // Without a running world the slot panels stay uninitialised, while the rest of the screen
        // is still set up.
        PlayerInventory? inventory = PlayerInventory.OfRunningWorld();
        if (inventory != null)
        {
            BackpackInventoryPanel?.InitWidget(this, Parameters(inventory.Backpack.GetBagInventory()));
            PocketsInventoryPanel?.InitWidget(this, Parameters(inventory.Pockets.Inventory));
            QuickSlotsInventoryPanel?.InitWidget(this, Parameters(inventory.QuickSlots.Inventory));
        }

        StatsView?.InitWidget(this, null);
        SelectedItemHolderWidget?.InitWidget(this, null);
        OnClick(CloseWindowButton, Hide);
        OnClick(OpenCraftButton, OpenCraft);
        OnClick(SplitSlotToggleButton, ToggleSplit);

        // The tooltip and the inbox are loaded from assets. If an asset or its component is
        // missing, the property stays null and later calls skip it.
        GameObject? tooltip = AssetResourcesManager.AddChildObject(RootObject, ItemHolderTooltip.ASSET_NAME);
        Tooltip = tooltip?.GetComponent<UIbaseTooltip>();
        Tooltip?.InitWidget(this, null);
        Tooltip?.Hide();

        GameObject? inbox = RightPanelPlacer == null ? null : AssetResourcesManager.AddChildObject(RightPanelPlacer, PlayerInboxPanel.ASSET_NAME);
        InboxPanel = inbox?.GetComponent<PlayerInboxPanel>();
        InboxPanel?.InitWidget(this, null);
        inboxViewData = GameDataRegistry.CustomViews.GetValueOrDefault(InboxViewKey);

        Panel2xModeSelectorView?.InitWidget(this, null);
        // Bind has to come before the Refresh below, which returns early while the selector has no
        // owner.
        Panel2xModeSelectorView?.Bind(this);
        UiEventDispatcher.GetInstance().AddListener(UiEventType.ShowTooltip, this);
        EquipmentWidget?.InitWidget(this, null);
        PlayerInventoryNotificationWidget?.InitWidget(this, null);
        PlayerInventoryNotificationWidget?.Hide();
        // Runs after the inbox has been created, so that there is a panel to show; the selector is
        // then redrawn from the resulting mode.
        SetMode(PlayerInventoryPanelMode.Inbox);
        Panel2xModeSelectorView?.Refresh();
        RefreshSplitToggle();
        EventBus.GetInstance().Subscribe(Topic.PlayerEvents, this);
    }

    protected override void OnBeforeShow(Dictionary<string, object>? parameters)
    {
        if (parameters != null && parameters.ContainsKey(CUSTOM_PANEL_PARAMETER_NAME))
        {
            // The panel is created before the mode is chosen because creation can fail. In that
            // case CustomPanel stays null and the screen falls back to the inbox.
            CreateCustomPanel(parameters);
            customViewData = ViewDataOf(parameters);
            SetMode(CustomPanel != null ? PlayerInventoryPanelMode.CustomPanel : PlayerInventoryPanelMode.Inbox);
        }
        else
        {
            SetMode(PlayerInventoryPanelMode.Inbox);
        }

        Panel2xModeSelectorView?.Show(null);
        // Needed at each opening, since the title, the icon and the button's visibility depend on
        // the custom panel just made or left out.
        Panel2xModeSelectorView?.Refresh();
        EquipmentWidget?.Show(null);
        // Asks for the empty HUD while the screen is open; OnHide posts the matching return to the
        // previous one.
        UiEventDispatcher.GetInstance().Post(UiEventType.UiModeChange, new UiEvent(UiEventType.UiModeChange, UiEvent.EmptyHudName, null));
        // Paired with the Unsubscribe in CloseGesturesAndParts.
        EventBus.GetInstance().Subscribe(Topic.NotificationEvents, this);
        SetPreviewActive(true);
    }

    protected override void OnHide()
    {
        CloseGesturesAndParts();
        UiEventDispatcher.GetInstance().Post(UiEventType.UiModeChange, new UiEvent(UiEventType.UiModeChange, UiEvent.PreviousHudTypeName, null));
        SetPreviewActive(false);
    }

    protected override void OnUpdate(float dt) => ItemHolderSlotViewController.InteractionController.Tick(dt);

    /// <summary>
    /// Covers a release while the screen is still open. After a normal close the custom panel and
    /// its view data are already gone, so that part of the teardown finds nothing to do.
    /// </summary>
    protected override void OnRelease()
    {
        CloseGesturesAndParts();
        SetPreviewActive(false);
        UiEventDispatcher.GetInstance().RemoveListener(UiEventType.ShowTooltip, this);
        EventBus.GetInstance().Unsubscribe(Topic.PlayerEvents, this);
    }

    /// <summary>Only a change reaches the view's hooks.</summary>
    private static void SetShown(UiBaseView? view, bool shown)
    {
        // A view counts as shown only if both Shown and IsShown() are true. With Shown true but
        // IsShown() false, a request to show still calls Show, and a request to hide does nothing.
        if (view == null || (view.Shown && view.IsShown()) == shown)
        {
            return;
        }

        if (shown)
        {
            view.Show(null);
        }
        else
        {
            view.Hide();
        }
    }

    private static Dictionary<string, object> Parameters(object inventory) =>
        new() { [InventorySlotsPanel.INVENTORY_PARAMETER_NAME] = inventory };

    /// <summary>
    /// Adds a handler on each call and removes none, so it is meant for one-time setup in OnInit; a
    /// missing button is skipped.
    /// </summary>
    private static void OnClick(GameObject? button, Action action)
    {
        if (button != null)
        {
            UiEventListener.Get(button).Click += _ => action();
        }
    }

    /// <summary>The open's view data, or a known key of it; anything else is "default_view".</summary>
    private static CustomViewData? ViewDataOf(Dictionary<string, object> parameters)
    {
        // Three cases: a CustomViewData is used as it is, a string is looked up in the registry,
        // and an absent value or another type goes to the default without a log. An unknown string
        // is logged first. The result is null if the default entry is missing too.
        object? given = parameters.GetValueOrDefault(CUSTOM_VIEW_DATA_PARAMETER_NAME);
        if (given is CustomViewData data)
        {
            return data;
        }

        if (given is string key)
        {
            if (GameDataRegistry.CustomViews.TryGetValue(key, out CustomViewData? named))
            {
                return named;
            }

            Debug.LogError("Custom view " + key + " of the inventory screen does not exist; " + DefaultViewKey + " is shown");
        }

        return GameDataRegistry.CustomViews.GetValueOrDefault(DefaultViewKey);
    }

    /// <summary>
    /// Leaves CustomPanel null on each early return, which OnBeforeShow takes as the signal to show
    /// the inbox.
    /// </summary>
    private void CreateCustomPanel(Dictionary<string, object> parameters)
    {
        if (CustomPanel != null)
        {
            Debug.LogError("Child Panel Widget of Inventory Panel wasnt destroyed last time");
            DestroyCustomPanel();
        }

        // The indexer throws on a missing key, so the caller must have checked for it, as
        // OnBeforeShow does.
        if (parameters[CUSTOM_PANEL_PARAMETER_NAME] is not string name || RightPanelPlacer == null)
        {
            return;
        }

        if (!AssetResourcesManager.Paths.ContainsKey(name))
        {
            Debug.LogError("Custom panel " + name + " of the inventory screen does not exist; the inbox is shown");
            return;
        }

        GameObject? copy = AssetResourcesManager.AddChildObject(RightPanelPlacer, name);
        UiBaseWidgetView? panel = copy?.GetComponent<UiBaseWidgetView>();
        if (copy == null || panel == null)
        {
            Debug.LogError("Custom panel " + name + " of the inventory screen has no view; the inbox is shown");
            // The copy already hangs under the placer, so it is removed here rather than left on
            // screen without a view to control it.
            GameObject.Destroy(copy);
            return;
        }

        copy.Transform.LocalPosition = Vector3.Zero;
        float fit = FitScale(copy);
        copy.Transform.LocalScale = new Vector3(fit, fit, 1f);
        // Assigned before InitWidget and Show, so code they run can already read the panel from
        // this property.
        CustomPanel = panel;
        panel.InitWidget(this, parameters);
        // Colours are applied after InitWidget, so setters on children added during initialisation
        // are found as well.
        foreach (UiColorSchemeSetter setter in copy.GetComponentsInChildren<UiColorSchemeSetter>(true))
        {
            setter.Apply();
        }

        // The opening's parameters are passed on here; a later switch through SetMode shows the
        // panel with null instead.
        panel.Show(parameters);
    }

    /// <summary>
    /// A panel laid out larger than the right-hand area (a station's 880-unit frame, a car's hood) is shown scaled down
    /// to fit it, so nothing of it leaves the screen; its size is its root widget's, else its largest child's.
    /// </summary>
    private static float FitScale(GameObject panel)
    {
        Vector2 size = panel.GetComponent<UiWidget>()?.Size ?? Vector2.Zero;
        if (size.X <= 0f || size.Y <= 0f)
        {
            for (int i = 0; i < panel.Transform.ChildCount; i++)
            {
                // Children are compared by area and only a strictly larger one replaces the
                // current choice, so the first of equal size wins. Only direct children are
                // examined.
                if (panel.Transform.GetChild(i).GameObject.GetComponent<UiWidget>() is { } widget && widget.Size.X * widget.Size.Y > size.X * size.Y)
                {
                    size = widget.Size;
                }
            }
        }

        // The tighter axis decides and nothing is enlarged. A panel of 880 by 600 gives 520/880 =
        // 0.59 and 900/600 = 1.5, so the scale is 0.59; one of 400 by 500 gives 1.3 and 1.8 and
        // stays at 1. Without a usable size the scale is 1, which also avoids dividing by zero.
        return size.X <= 0f || size.Y <= 0f ? 1f : MathF.Min(1f, MathF.Min(CustomPanelArea.X / size.X, CustomPanelArea.Y / size.Y));
    }

    private void DestroyCustomPanel()
    {
        UiBaseWidgetView? panel = CustomPanel;
        // The property is cleared before the panel is hidden, so code run by its hooks no longer
        // sees it as the current panel.
        CustomPanel = null;
        // A panel that has already been released elsewhere is only forgotten, not hidden or
        // destroyed a second time.
        if (panel != null && !panel.IsReleased)
        {
            if (panel.Shown)
            {
                panel.Hide();
            }

            panel.DestroyWidget();
        }
    }

    /// <summary>Ends a running gesture (a lifted stack goes back), then the parts that live only while the screen is open.</summary>
    private void CloseGesturesAndParts()
    {
        // The gesture ends first, while the custom panel and its slots still exist, because a
        // lifted stack may have come from there.
        ItemHolderSlotViewController.InteractionController.Reset();
        Tooltip?.Hide();
        EquipmentWidget?.Hide();
        PlayerInventoryNotificationWidget?.Hide();
        EventBus.GetInstance().Unsubscribe(Topic.NotificationEvents, this);
        SetShown(InboxPanel, false);
        DestroyCustomPanel();
        customViewData = null;
        // Set directly because SetMode would show the inbox again, which was hidden just above.
        Mode = PlayerInventoryPanelMode.Inbox;
    }

    /// <summary>
    /// Builds the preview under the game manager's object, so it doesn't go away with the screen.
    /// Without a host, asset or component nothing is registered, CharacterPreview stays null and
    /// the screen works without a picture.
    /// </summary>
    private static void CreatePreview()
    {
        GameObject? host = GameManager.Instance?.GameObject;
        GameObject? copy = host == null ? null : AssetResourcesManager.AddChildObject(host, HumanCharacterVisualsController.ASSET_NAME);
        HumanCharacterVisualsController? preview = copy?.GetComponent<HumanCharacterVisualsController>();
        if (copy == null || preview == null)
        {
            return;
        }

        copy.Transform.Position = PreviewPlace;
        preview.Init();
        preview.SetTarget(new RenderTexture(PreviewTextureWidth, PreviewTextureHeight));
        // Kept inactive until SetPreviewActive turns it on for an opening. It is registered last,
        // so a preview found in the service table already has its render target.
        copy.SetActive(false);
        ServiceTable.Current.GetOrAdd<PreviewHolder>().Preview = preview;
    }

    /// <summary>
    /// Switches the figure and its picture together: on opening the image gets the render target,
    /// on closing it lets go of it. Nothing happens without a live preview.
    /// </summary>
    private void SetPreviewActive(bool active)
    {
        HumanCharacterVisualsController? preview = CharacterPreview;
        if (preview == null)
        {
            return;
        }

        preview.GameObject.SetActive(active);
        if (EquipmentWidget?.PreviewImage != null)
        {
            EquipmentWidget.PreviewImage.Texture = active ? preview.Target : null;
        }
    }

    /// <summary>
    /// Serves as the service table's key for the preview, which is how separate instances of this
    /// screen find the same one.
    /// </summary>
    private sealed class PreviewHolder
    {
        public HumanCharacterVisualsController? Preview { get; set; }
    }
}
