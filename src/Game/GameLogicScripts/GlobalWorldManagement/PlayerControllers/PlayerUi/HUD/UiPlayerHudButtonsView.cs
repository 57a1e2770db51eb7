/*
 * Makes each assigned HUD button send its control type to the player's input handler when clicked,
 * so the buttons share the handler's OnControlButton path and hold no panel logic themselves.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>The HUD's shop, map, inventory and craft buttons: each acts as the key of the same name.</summary>
public sealed class UiPlayerHudButtonsView : UiBaseWidgetView
{
    public GameObject? ShopButton { get; set; }

    public GameObject? LocalMapButton { get; set; }

    public GameObject? GlobalMapButton { get; set; }

    public GameObject? InventoryButton { get; set; }

    public GameObject? CraftButton { get; set; }

    protected override void OnInitialized()
    {
        Connect(ShopButton, ControlButtonType.Shop);
        Connect(LocalMapButton, ControlButtonType.LocalMap);
        Connect(GlobalMapButton, ControlButtonType.GlobalMap);
        Connect(InventoryButton, ControlButtonType.Inventory);
        Connect(CraftButton, ControlButtonType.Craft);
    }

    private static void Connect(GameObject? button, ControlButtonType type)
    {
        if (button != null)
        {
            // The player is looked up at each click, not when the button is connected, so the
            // button follows a change of player. If the level, the player or the handler is
            // missing, the click does nothing. Only a press is sent, with no matching release.
            UiEventListener.Get(button).Click += _ => LevelManager.Instance?.PlayerView?.InputHandler?.OnControlButton(type, true);
        }
    }
}
