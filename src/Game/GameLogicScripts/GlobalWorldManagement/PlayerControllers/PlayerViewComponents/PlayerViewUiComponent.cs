using Driftisle.CoreScripts.InputManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

/// <summary>
/// The player's HUD. Until the HUD panel exists it owns only the look by touch (the mouse acting as a touch):
/// shown with the HUD, it receives the touches.
/// </summary>
public sealed class PlayerViewUiComponent : Component
{
    private PlayerTouchLook? touchLook;

    public bool HudShown { get; private set; }

    public void CreateHud(PlayerInputHandler input) => touchLook = new PlayerTouchLook(input);

    public void DestroyHud()
    {
        HideHud();
        touchLook = null;
    }

    public void ShowHud()
    {
        HudShown = true;
        InputManager.Instance?.GetTouch()?.SetReceiver(touchLook);
    }

    public void HideHud()
    {
        HudShown = false;
        var touch = InputManager.Instance?.GetTouch();
        if (touch != null && touchLook != null && touch.Receiver == touchLook)
        {
            touch.SetReceiver(null);
        }
    }

    /// <summary>The HUD follows the item in hand; the HUD panel comes with the HUD.</summary>
    public void SetHudMode(PlayerHudMode mode)
    {
    }

    /// <summary>The hint of the object under the crosshair; shown by the HUD panel.</summary>
    public void SetInteractiveObjectHint(string text)
    {
    }

    /// <summary>Shown by the HUD panel while the crosshair rests on movable furniture.</summary>
    public void SetMoveFurnitureButtonVisible(bool visible)
    {
    }

    public void CloseAllPanels()
    {
    }

    public void HideOpenPanels()
    {
    }

    public void OpenInventoryPanel(Dictionary<string, object>? parameters)
    {
    }

    public void OpenCraftPanel()
    {
    }

    public void OpenShopPanel()
    {
    }

    /// <summary>The HUD's damage flash comes with the HUD's screen effects.</summary>
    public void ShowDamageFlash()
    {
    }
}
