using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameSettings;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.InputManagement;
using Driftisle.CoreScripts.InputManagement.ConcreteInputControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>
/// Turns raw touches (the mouse is one on the desktop) into the walking player's input: a touch that starts on the
/// left of the screen is a floating move stick, one on the right half turns the view. Touches that start on a HUD
/// widget belong to that widget.
/// </summary>
public sealed class UiScreenJoystick : UiBaseWidgetView, ITouchReceiver, IEventBusSubscriber
{
    /// <summary>Pixels of finger offset that give a full move input on an axis.</summary>
    public const float MoveRange = 150f;

    /// <summary>Screen density used when the platform reports none, as desktops often do.</summary>
    public const float AssumedDpi = 96f;

    /// <summary>The sensitivity slider's smallest step (0..4 in steps of 0.1); a saved 0 would stop the look.</summary>
    public const float MinControlSensitivity = 0.1f;

    private TrackedTouch? moveTouch;
    private TrackedTouch? lookTouch;
    private Vector2 lastLookPosition;

    /// <summary>Divides the look speed for the whole program: 1, or 0.1 while a fire weapon aims.</summary>
    public static float AdditionalSensitivity
    {
        get => ServiceTable.Current.GetOrAdd<Sensitivity>().Value;
        set => ServiceTable.Current.GetOrAdd<Sensitivity>().Value = value;
    }

    public UiJoystickView? UiJoystickView { get; set; }

    /// <summary>Screen pixels per unit of look input.</summary>
    public float LookDivider { get; private set; }

    public TrackedTouch? MoveTouch => moveTouch;

    public TrackedTouch? LookTouch => lookTouch;

    /// <summary>The platform's density, or <see cref="AssumedDpi"/> when it reports none.</summary>
    public static float ScreenDpi()
    {
        float dpi = Engine.Require().Input.ScreenDpi;
        return dpi > 0f ? dpi : AssumedDpi;
    }

    /// <summary>Three inches of swipe give one unit of look at sensitivity 1.</summary>
    public void RecomputeLookDivider()
    {
        float sensitivity = MathF.Max(MinControlSensitivity, SettingsManager.GetSettings().ControlSensitivity);
        LookDivider = ScreenDpi() * 3f / (sensitivity * AdditionalSensitivity);
    }

    public void OnTouchBegan(TrackedTouch touch)
    {
        if (touch.TouchedObject != null)
        {
            return;
        }

        Vector2 screen = Engine.Require().Input.ScreenSize;
        if (touch.StartPosition.X >= screen.X * 0.5f)
        {
            lookTouch = touch;
            lastLookPosition = touch.StartPosition;
        }
        else if (touch.StartPosition.Y > screen.Y / 5f)
        {
            moveTouch = touch;
            UiJoystickView?.SetTouchPosition(touch.StartPosition);
        }
    }

    public void OnTouchMoved(TrackedTouch touch)
    {
        if (touch == moveTouch)
        {
            SendMove(touch.CurrentPosition - touch.StartPosition);
            UiJoystickView?.SetTouchPosition(touch.CurrentPosition);
        }
        else if (touch == lookTouch)
        {
            SendLook((touch.CurrentPosition - lastLookPosition) / LookDivider);
            lastLookPosition = touch.CurrentPosition;
        }
    }

    public void OnLongPress(TrackedTouch touch)
    {
    }

    public void OnTouchEnded(TrackedTouch touch)
    {
        if (touch == moveTouch)
        {
            moveTouch = null;
            SendMove(null);
            UiJoystickView?.SetTouchPosition(null);
        }

        if (touch == lookTouch)
        {
            lookTouch = null;
        }
    }

    /// <summary>The offset from where the finger went down, ±150 pixels per axis for a full input, no dead zone.</summary>
    public void SendMove(Vector2? offset)
    {
        PlayerInputHandler()?.OnMoveJoystick(offset is Vector2 o
            ? new Vector2(Math.Clamp(o.X / MoveRange, -1f, 1f), Math.Clamp(o.Y / MoveRange, -1f, 1f))
            : Vector2.Zero);
    }

    public void SendLook(Vector2 delta) => PlayerInputHandler()?.OnLookSwipe(delta);

    public void OnMessage(EventBusMessage message)
    {
        if (message.Topic == Topic.SettingsEvents)
        {
            RecomputeLookDivider();
        }
    }

    protected override void OnInitialized()
    {
        AdditionalSensitivity = 1f;
        RecomputeLookDivider();
        UiJoystickView?.InitWidget(this, null);
        EventBus.GetInstance().Subscribe(Topic.SettingsEvents, this);
    }

    protected override void OnShow()
    {
        UiJoystickView?.SetTouchPosition(null);
        InputManager.Instance?.GetTouch()?.SetReceiver(this);
    }

    protected override void OnHide()
    {
        ReleaseTouchInput();

        // A finger that was down when the HUD went away must not steer the player when it comes back.
        moveTouch = null;
        lookTouch = null;
        UiJoystickView?.SetTouchPosition(null);
    }

    protected override void OnRelease()
    {
        EventBus.GetInstance().Unsubscribe(Topic.SettingsEvents, this);
        if (IsShown())
        {
            ReleaseTouchInput();
        }
    }

    private static PlayerControls.PlayerInputHandler? PlayerInputHandler() => LevelManager.Instance?.PlayerView?.InputHandler;

    private void ReleaseTouchInput()
    {
        TouchInputController? touch = InputManager.Instance?.GetTouch();
        if (touch != null && touch.Receiver == this)
        {
            touch.SetReceiver(null);
        }
    }

    // The running game's extra look sensitivity.
    private sealed class Sensitivity
    {
        public float Value { get; set; } = 1f;
    }
}
