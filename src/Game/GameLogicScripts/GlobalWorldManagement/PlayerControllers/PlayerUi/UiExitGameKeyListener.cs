using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi;

/// <summary>The keyboard's way out of a running level: Escape opens the exit confirmation, once.</summary>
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

    // The edge is taken from the held state, so a press counts whichever frame it was first seen in.
    protected override void Update()
    {
        bool held = Input.GetKey(EXIT_KEY);
        bool pressed = held && !wasHeld;
        wasHeld = held;
        if (pressed && CanOpenExitDialog())
        {
            DisplayManager.Instance?.OpenDialog(UiConfirmExitGameDialogView.DIALOG_NAME, null);
        }
    }
}
