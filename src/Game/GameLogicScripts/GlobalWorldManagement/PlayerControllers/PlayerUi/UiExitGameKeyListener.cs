using Driftisle.CoreScripts;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.MainMenu;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi;

/// <summary>
/// Escape is the phone's back key: it closes the topmost dialog, else the topmost full-screen panel (crafting, maps,
/// the inventory screen with a station's panel); with none, in a running level it asks whether to go back to the
/// menu, and on the main menu whether to quit the game.
/// </summary>
public sealed class UiExitGameKeyListener : Component
{
    public const KeyCode EXIT_KEY = KeyCode.Escape;

    private bool wasHeld;

    /// <summary>Only in a started level, outside a scene change, and when no exit confirmation is open yet.</summary>
    public static bool CanOpenExitDialog()
    {
        GlobalWorldController? world = GlobalWorldController.Instance;
        UiBaseScreenView? screen = DisplayManager.Instance?.CurrentScreen();
        return world is { HasWorld: true } && !world.IsSceneChangeRunning() && LevelManager.Instance?.CurrentScene != null
            && screen != null && !screen.DialogViews.Exists(d => d.ViewName == UiConfirmExitGameDialogView.DIALOG_NAME && !d.IsReleased);
    }

    /// <summary>The main menu waits for the player: no world, no game starting, the menu panel open.</summary>
    public static bool CanOpenQuitDialog()
    {
        MainMenuController? menu = GameManager.Instance?.MainMenuController;
        return GlobalWorldController.Instance is not { HasWorld: true } && menu is { IsStartRunning: false }
            && menu.MainMenuPanel is { IsReleased: false } panel && panel.IsShown();
    }

    /// <summary>The last shown dialog that is still open, or none.</summary>
    public static UiBaseDialogView? TopmostDialog()
    {
        List<UiBaseDialogView>? dialogs = DisplayManager.Instance?.CurrentScreen()?.DialogViews;
        for (int i = (dialogs?.Count ?? 0) - 1; i >= 0; i--)
        {
            UiBaseDialogView dialog = dialogs![i];
            if (!dialog.IsReleased && dialog.IsShown())
            {
                return dialog;
            }
        }

        return null;
    }

    /// <summary>The last registered full-screen panel that is shown, or none.</summary>
    public static UiFullScreenPanelView? TopmostFullScreenPanel()
    {
        List<UiFullScreenPanelView>? panels = DisplayManager.Instance?.CurrentScreen()?.FullScreenPanelViews;
        for (int i = (panels?.Count ?? 0) - 1; i >= 0; i--)
        {
            UiFullScreenPanelView panel = panels![i];
            if (!panel.IsReleased && panel.IsShown())
            {
                return panel;
            }
        }

        return null;
    }

    /// <summary>What one press of the back key does.</summary>
    public static void OnBackKey()
    {
        if (TopmostDialog() is UiBaseDialogView dialog)
        {
            dialog.OnBackKey();
        }
        else if (TopmostFullScreenPanel()?.OnBackKey() == true)
        {
            // The panel went.
        }
        else if (CanOpenExitDialog())
        {
            DisplayManager.Instance?.OpenDialog(UiConfirmExitGameDialogView.DIALOG_NAME, null);
        }
        else if (CanOpenQuitDialog())
        {
            var parameters = new Dictionary<string, object> { [UiConfirmExitGameDialogView.QUIT_APPLICATION_PARAMETER_NAME] = true };
            DisplayManager.Instance?.OpenDialog(UiConfirmExitGameDialogView.DIALOG_NAME, parameters);
        }
    }

    // The edge is taken from the held state, so a press counts whichever frame it was first seen in.
    protected override void Update()
    {
        bool held = Input.GetKey(EXIT_KEY);
        bool pressed = held && !wasHeld;
        wasHeld = held;
        if (pressed)
        {
            OnBackKey();
        }
    }
}
