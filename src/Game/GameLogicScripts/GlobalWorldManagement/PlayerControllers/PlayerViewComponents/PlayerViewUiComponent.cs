using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.EventsData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD.Navigator;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

/// <summary>
/// The walking player's HUD: opens the two HUD panels and the damage-flash overlay, shows and hides them, opens the
/// craft, inventory, shop and day-quest panels and remembers them so that it can hide or close them, and opens the
/// level-up dialog when the area is safe.
/// </summary>
public sealed class PlayerViewUiComponent : Component, IEventBusSubscriber
{
    public const string COMMON_HUD_PANEL_NAME = "CommonHudPanel";
    public const string SCREEN_EFFECTS_ASSET_NAME = "PlayerScreenEffectsPanel";
    public const string CRAFT_PANEL_NAME = "CraftPanel";
    public const string SHOP_PANEL_NAME = "IngameShopPanel";
    public const string DAY_QUEST_PANEL_NAME = "DayQuestPanel";
    public const string INVENTORY_PANEL_NAME = "PlayerInventoryInteractionPanel";
    public const string LEVEL_UP_DIALOG_NAME = "LevelUpDialog";
    public const string NEW_LEVEL_PARAMETER_NAME = "new_level";

    /// <summary>No level-up dialog while a hostile is this close, in metres.</summary>
    public const float LevelUpSafeRadius = 15f;

    private GameObject? screenEffectsObject;

    public UiPlayerHudPanel? PlayerHudPanel { get; private set; }

    /// <summary>Stats, clock, temperature, navigator and options.</summary>
    public UiCommonHudPanel? CommonHudPanel { get; private set; }

    /// <summary>The compass strip with the tracked marker and the quest targets.</summary>
    public UiNavigatorHudWidget? Navigator { get; private set; }

    public UiScreenEffectsController? ScreenEffectsController { get; private set; }

    public UiBasePanelView? CraftPanel { get; private set; }

    public UiBasePanelView? InventoryPanel { get; private set; }

    public UiBasePanelView? ShopPanel { get; private set; }

    public UiBasePanelView? DayQuestPanel { get; private set; }

    public bool HudShown { get; private set; }

    public void CreateHud()
    {
        EventBus.GetInstance().Subscribe(Topic.PlayerLevelUpdate, this);
        DisplayManager? display = DisplayManager.Instance;
        Transform? screen = display?.CurrentScreen()?.Transform;
        PlayerHudPanel = display?.OpenPanel(UiPlayerHudPanel.PANEL_NAME, null) as UiPlayerHudPanel;
        PlayerHudPanel?.AnchorTo(screen);
        CommonHudPanel = display?.OpenPanel(COMMON_HUD_PANEL_NAME, null) as UiCommonHudPanel;
        CommonHudPanel?.AnchorTo(screen);
        if (PlayerHudPanel != null)
        {
            Navigator = UiNavigatorHudWidget.Create(PlayerHudPanel.Transform);
        }
        if (display?.UiRoot != null)
        {
            screenEffectsObject = AssetResourcesManager.AddChildObject(display.UiRoot.GameObject, SCREEN_EFFECTS_ASSET_NAME);
            ScreenEffectsController = screenEffectsObject?.GetComponent<UiScreenEffectsController>();
            // The screen object has no rectangle of its own; the flash covers the whole window the root spans.
            ScreenEffectsController?.AnchorTo(display.UiRoot.Transform);
        }
    }

    public void DestroyHud()
    {
        EventBus.GetInstance().Unsubscribe(Topic.PlayerLevelUpdate, this);
        HudShown = false;
        Close(PlayerHudPanel);
        Close(CommonHudPanel);
        Close(CraftPanel);
        Close(InventoryPanel);
        Close(ShopPanel);
        Close(DayQuestPanel);
        PlayerHudPanel = null;
        CommonHudPanel = null;
        Navigator = null;
        CraftPanel = null;
        InventoryPanel = null;
        ShopPanel = null;
        DayQuestPanel = null;
        GameObject.Destroy(screenEffectsObject);
        screenEffectsObject = null;
        ScreenEffectsController = null;
    }

    public void ShowHud()
    {
        HudShown = true;
        PlayerHudPanel?.Show(null);
        CommonHudPanel?.Show(null);
    }

    public void HideHud()
    {
        HudShown = false;
        PlayerHudPanel?.Hide();
        CommonHudPanel?.Hide();
    }

    /// <summary>The item-in-hand managers call this when they become active.</summary>
    public void SetHudMode(PlayerHudMode mode) => PlayerHudPanel?.SetHudMode(mode);

    public void SetInteractiveObjectHint(string? text) => PlayerHudPanel?.SetInteractiveObjectHint(text);

    public void SetMoveFurnitureButtonVisible(bool visible) => PlayerHudPanel?.SetMoveFurnitureButtonVisible(visible);

    public void SetInteractionProgress(float progress) => PlayerHudPanel?.SetInteractionProgress(progress);

    public void HideInteractionIndicator(bool immediately) => PlayerHudPanel?.HideInteractionIndicator(immediately);

    /// <summary>When the player dies: the local map and every open panel go away.</summary>
    public void CloseAllPanels()
    {
        var map = GlobalWorldController.Instance?.GlobalMap;
        if (map != null && map.IsShown)
        {
            map.Hide();
        }

        HideOpenPanels();
    }

    /// <summary>Only panels that are shown are hidden; they stay remembered.</summary>
    public void HideOpenPanels()
    {
        HideIfShown(CraftPanel);
        HideIfShown(InventoryPanel);
        HideIfShown(ShopPanel);
        HideIfShown(DayQuestPanel);
    }

    /// <summary>The entry of every station, container and trader that shows its inventory next to the player's.</summary>
    public void OpenInventoryPanel(Dictionary<string, object>? parameters) =>
        InventoryPanel = DisplayManager.Instance?.OpenPanel(INVENTORY_PANEL_NAME, parameters);

    public void OpenCraftPanel() => CraftPanel = DisplayManager.Instance?.OpenPanel(CRAFT_PANEL_NAME, null);

    public void OpenShopPanel() => ShopPanel = DisplayManager.Instance?.OpenPanel(SHOP_PANEL_NAME, null);

    public void OpenDayQuestPanel() => DayQuestPanel = DisplayManager.Instance?.OpenPanel(DAY_QUEST_PANEL_NAME, null);

    public void ShowDamageFlash() => ScreenEffectsController?.PlayDamageFlash();

    /// <summary>A level-up next to a hostile is not shown, then or later.</summary>
    public void OnMessage(EventBusMessage message)
    {
        if (message is not PlayerLevelUpdateMessage levelUp)
        {
            return;
        }

        PlayerViewController? player = GetComponent<PlayerViewController>();
        if (player == null || !player.IsAreaClearOfHostiles(LevelUpSafeRadius))
        {
            return;
        }

        // A held attack button ends before the dialog takes the input.
        ActionCommandBus.Send<AttackReleasedCommand>();
        DisplayManager.Instance?.OpenDialog(LEVEL_UP_DIALOG_NAME, new Dictionary<string, object> { [NEW_LEVEL_PARAMETER_NAME] = levelUp.Level });
    }

    private static void Close(UiBaseRootView? view)
    {
        if (view != null && !view.IsDestroyed && !view.IsReleased)
        {
            view.Close();
        }
    }

    private static void HideIfShown(UiBaseView? view)
    {
        if (view != null && !view.IsDestroyed && !view.IsReleased && view.Shown)
        {
            view.Hide();
        }
    }
}
