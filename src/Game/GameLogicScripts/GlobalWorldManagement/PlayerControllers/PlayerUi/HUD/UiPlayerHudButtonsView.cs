using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>The HUD's shop, map, inventory and craft buttons: each acts as the key of the same name.</summary>
public sealed class UiPlayerHudButtonsView : UiBaseWidgetView
{
    public GameObject? _shopButton { get; set; }

    public GameObject? _localMapButton { get; set; }

    public GameObject? _globalMapButton { get; set; }

    public GameObject? _inventoryButton { get; set; }

    public GameObject? _craftButton { get; set; }

    protected override void OnInitialized()
    {
        Connect(_shopButton, ControlButtonType.Shop);
        Connect(_localMapButton, ControlButtonType.LocalMap);
        Connect(_globalMapButton, ControlButtonType.GlobalMap);
        Connect(_inventoryButton, ControlButtonType.Inventory);
        Connect(_craftButton, ControlButtonType.Craft);
    }

    private static void Connect(GameObject? button, ControlButtonType type)
    {
        if (button != null)
        {
            UiEventListener.Get(button).Click += _ => LevelManager.Instance?.PlayerView?.InputHandler?.OnControlButton(type, true);
        }
    }
}
