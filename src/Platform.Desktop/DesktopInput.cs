/*
 * Copies raylib's device state into the InputState handed to Poll, the only entry point. Poll
 * stores the held keys and mouse buttons first, because KeyAxis and the named buttons later read
 * them back from that same object. FeedFinger turns the left mouse button into a touch and
 * FeedTyping passes on typed text, while Stick filters the gamepad axes. Only fingerDown and
 * lastPosition carry over from one call to the next; they let a touch have a beginning, a movement
 * and an end.
 */
using System.Numerics;
using Raylib_cs;

namespace Driftisle.Platform.Desktop;

/// <summary>
/// Reads the window's keyboard, mouse and first gamepad into the engine's input state once per frame. The left
/// mouse button is finger 0; positions are pixels from the bottom-left corner. The game's gamepad input reads the
/// "Joystick …" buttons and axes (sticks up and right positive); the arrow keys turn the right stick. Axes and
/// buttons fed by keys read the engine's held keys, so an input script's keys move and look as real ones do.
/// </summary>
internal sealed class DesktopInput
{
    private const float StickDeadZone = 0.15f;
    /// <summary>
    /// Turns pixels moved since the last frame into axis units: 20 pixels to the right give 2, so
    /// mouse axes are not limited to the range of a stick.
    /// </summary>
    private const float MouseAxisPerPixel = 0.1f;

    private static readonly (KeyCode Code, KeyboardKey Key)[] Keys = BuildKeyMap();

    /// <summary>
    /// The four face buttons appear twice, so one press of the lower one sets both "A" and
    /// "Joystick A".
    /// </summary>
    private static readonly (string Name, GamepadButton Button)[] PadButtons =
    {
        ("A", GamepadButton.RightFaceDown), ("B", GamepadButton.RightFaceRight), ("X", GamepadButton.RightFaceLeft), ("Y", GamepadButton.RightFaceUp),
        ("LeftBumper", GamepadButton.LeftTrigger1), ("RightBumper", GamepadButton.RightTrigger1),
        ("LeftTrigger", GamepadButton.LeftTrigger2), ("RightTrigger", GamepadButton.RightTrigger2),
        ("Back", GamepadButton.MiddleLeft), ("Start", GamepadButton.MiddleRight),
        ("LeftStick", GamepadButton.LeftThumb), ("RightStick", GamepadButton.RightThumb),
        ("DPadUp", GamepadButton.LeftFaceUp), ("DPadDown", GamepadButton.LeftFaceDown), ("DPadLeft", GamepadButton.LeftFaceLeft), ("DPadRight", GamepadButton.LeftFaceRight),
        ("Joystick A", GamepadButton.RightFaceDown), ("Joystick B", GamepadButton.RightFaceRight), ("Joystick X", GamepadButton.RightFaceLeft), ("Joystick Y", GamepadButton.RightFaceUp),
    };

    /// <summary>
    /// Whether the button was down at the end of the previous Poll; compared with the current state
    /// it tells a press from a hold and a hold from a release.
    /// </summary>
    private bool fingerDown;
    private Vector2 lastPosition;

    /// <summary>
    /// Needs an open raylib window. A second call in the same frame would follow a Began touch with
    /// Stationary and find the queue of typed characters already emptied.
    /// </summary>
    public void Poll(InputState input)
    {
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        input.ScreenSize = new Vector2(width, height);

        foreach ((KeyCode code, KeyboardKey key) in Keys)
        {
            input.SetKey(code, Raylib.IsKeyDown(key));
        }

        input.SetKey(KeyCode.Mouse0, Raylib.IsMouseButtonDown(MouseButton.Left));
        input.SetKey(KeyCode.Mouse1, Raylib.IsMouseButtonDown(MouseButton.Right));
        input.SetKey(KeyCode.Mouse2, Raylib.IsMouseButtonDown(MouseButton.Middle));

        Vector2 raw = Raylib.GetMousePosition();
        // raylib measures Y down from the top, so it is flipped: in a window 720 high, a raw Y of
        // 700 becomes 20.
        var position = new Vector2(raw.X, height - raw.Y);
        float wheel = Raylib.GetMouseWheelMove();
        input.SetMouse(position, wheel);
        FeedFinger(input, position, Raylib.IsMouseButtonDown(MouseButton.Left));
        FeedTyping(input);

        bool pad = Raylib.IsGamepadAvailable(0);
        input.GamepadConnected = pad;
        Vector2 delta = Raylib.GetMouseDelta();
        // Keys and stick are added without a clamp, so D held with the stick fully right gives 2.
        float horizontal = KeyAxis(input, KeyCode.D, KeyCode.RightArrow, KeyCode.A, KeyCode.LeftArrow) + (pad ? Stick(GamepadAxis.LeftX) : 0f);
        // raylib's stick Y is negative when pushed up, hence the subtraction: no keys and a stick
        // at -1 give 0 - (-1) = 1.
        float vertical = KeyAxis(input, KeyCode.W, KeyCode.UpArrow, KeyCode.S, KeyCode.DownArrow) - (pad ? Stick(GamepadAxis.LeftY) : 0f);
        input.SetAxis("Horizontal", horizontal);
        input.SetAxis("Vertical", vertical);
        input.SetAxis("Mouse X", (delta.X * MouseAxisPerPixel) + (pad ? Stick(GamepadAxis.RightX) : 0f));
        // Mouse Y also grows downwards in raylib, so moving up 10 pixels is a delta of -10 and
        // gives +1.
        input.SetAxis("Mouse Y", (-delta.Y * MouseAxisPerPixel) - (pad ? Stick(GamepadAxis.RightY) : 0f));
        input.SetAxis("Mouse ScrollWheel", wheel * 0.1f);
        input.SetAxis("Joystick Horizontal 1", pad ? Stick(GamepadAxis.LeftX) : 0f);
        input.SetAxis("Joystick Vertical 1", pad ? -Stick(GamepadAxis.LeftY) : 0f);
        // KeyAxis wants two keys for each direction; passing the same one twice leaves a single
        // key, so A and D do not reach this axis.
        input.SetAxis("Joystick Horizontal 2", KeyAxis(input, KeyCode.RightArrow, KeyCode.RightArrow, KeyCode.LeftArrow, KeyCode.LeftArrow) + (pad ? Stick(GamepadAxis.RightX) : 0f));
        input.SetAxis("Joystick Vertical 2", KeyAxis(input, KeyCode.UpArrow, KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.DownArrow) - (pad ? Stick(GamepadAxis.RightY) : 0f));

        foreach ((string name, GamepadButton button) in PadButtons)
        {
            // Without a gamepad each name is still written as false, so a button held while the
            // pad is unplugged does not stay down.
            input.SetButton(name, pad && Raylib.IsGamepadButtonDown(0, button));
        }

        bool a = pad && Raylib.IsGamepadButtonDown(0, GamepadButton.RightFaceDown);
        bool b = pad && Raylib.IsGamepadButtonDown(0, GamepadButton.RightFaceRight);
        input.SetButton("Submit", a || input.GetKey(KeyCode.Return));
        input.SetButton("Cancel", b || input.GetKey(KeyCode.Escape));
        input.SetButton("Jump", a || input.GetKey(KeyCode.Space));
        input.SetButton("Fire1", input.GetKey(KeyCode.Mouse0) || input.GetKey(KeyCode.LeftControl));
    }

    private void FeedFinger(InputState input, Vector2 position, bool down)
    {
        // Also runs on the first frame after release, when only fingerDown is still true, so that
        // the touch gets its Ended phase.
        if (down || fingerDown)
        {
            // A new touch starts with no movement; lastPosition then holds where the pointer
            // hovered before the press, which is not part of the drag.
            Vector2 delta = fingerDown ? position - lastPosition : Vector2.Zero;
            // Release is tested before movement, so letting go while moving gives Ended with the
            // last delta. Press, drag, rest and release over four frames give Began, Moved,
            // Stationary, Ended.
            TouchPhase phase = !fingerDown ? TouchPhase.Began
                : !down ? TouchPhase.Ended
                : delta != Vector2.Zero ? TouchPhase.Moved
                : TouchPhase.Stationary;
            input.AddTouch(new Touch(0, position, delta, phase, FromMouse: true));
        }

        fingerDown = down;
        lastPosition = position;
    }

    /// <summary>Typed characters, with backspace as '\b' and enter as '\n' for text fields.</summary>
    private static void FeedTyping(InputState input)
    {
        // Several characters can arrive in one frame; raylib hands them out one at a time and
        // returns 0 once its queue is empty.
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            // Code points above 0xFFFF become a string of two chars, a surrogate pair, so a cast
            // to char would not do.
            input.Type(char.ConvertFromUtf32(c));
        }

        // The character queue does not carry backspace or enter, so they are read as keys.
        // Backspace also repeats while held; enter counts once per press.
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            input.Type("\b");
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))
        {
            input.Type("\n");
        }
    }

    /// <summary>From the engine's held keys rather than the device, so keys an input script holds count too.</summary>
    private static float KeyAxis(InputState input, KeyCode plus, KeyCode plusAlt, KeyCode minus, KeyCode minusAlt)
    {
        // Two keys for the same direction count once and opposite directions cancel, so the result
        // is -1, 0 or 1.
        float value = 0f;
        if (input.GetKey(plus) || input.GetKey(plusAlt))
        {
            value += 1f;
        }

        if (input.GetKey(minus) || input.GetKey(minusAlt))
        {
            value -= 1f;
        }

        return value;
    }

    private static float Stick(GamepadAxis axis)
    {
        float v = Raylib.GetGamepadAxisMovement(0, axis);
        // Values outside the dead zone pass unscaled: 0.1 becomes 0, while 0.2 stays 0.2. Callers
        // check first that a gamepad is present.
        return MathF.Abs(v) < StickDeadZone ? 0f : v;
    }

    private static (KeyCode, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(KeyCode, KeyboardKey)>();
        for (int i = 0; i < 26; i++)
        {
            // Adding an index relies on both enums listing the letters in unbroken order: i = 2
            // pairs C with C. The digits and function keys below rely on the same.
            map.Add((KeyCode.A + i, KeyboardKey.A + i));
        }

        for (int i = 0; i < 10; i++)
        {
            map.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        }

        for (int i = 0; i < 12; i++)
        {
            map.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        }

        map.AddRange(new[]
        {
            (KeyCode.Space, KeyboardKey.Space), (KeyCode.Return, KeyboardKey.Enter), (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right),
        });
        return map.ToArray();
    }
}
