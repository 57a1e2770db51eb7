using System.Numerics;
using Driftisle.CoreScripts.GameSettings;
using Driftisle.CoreScripts.InputManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;

/// <summary>
/// Turns the view with a finger (or the mouse) dragged from the right half of the screen, as the HUD's screen
/// joystick will; until the HUD exists the player's HUD component installs this one.
/// </summary>
public sealed class PlayerTouchLook : ITouchReceiver
{
    // Without a screen density from the platform, a desktop monitor's is assumed.
    private const float AssumedDpi = 96f;

    private readonly PlayerInputHandler input;
    private TrackedTouch? lookTouch;
    private Vector2 lastLookPosition;

    public PlayerTouchLook(PlayerInputHandler input)
    {
        ArgumentNullException.ThrowIfNull(input);
        this.input = input;
    }

    /// <summary>Screen pixels per unit of look input: three inches at sensitivity 1.</summary>
    public static float LookDivider()
    {
        float sensitivity = SettingsManager.GetSettings().ControlSensitivity;
        return AssumedDpi * 3f / MathF.Max(0.01f, sensitivity);
    }

    public void OnTouchBegan(TrackedTouch touch)
    {
        if (lookTouch == null && touch.StartPosition.X >= Engine.Require().Input.ScreenSize.X * 0.5f)
        {
            lookTouch = touch;
            lastLookPosition = touch.StartPosition;
        }
    }

    public void OnTouchMoved(TrackedTouch touch)
    {
        if (touch != lookTouch)
        {
            return;
        }

        input.OnLookSwipe((touch.CurrentPosition - lastLookPosition) / LookDivider());
        lastLookPosition = touch.CurrentPosition;
    }

    public void OnLongPress(TrackedTouch touch)
    {
    }

    public void OnTouchEnded(TrackedTouch touch)
    {
        if (touch == lookTouch)
        {
            lookTouch = null;
        }
    }
}
