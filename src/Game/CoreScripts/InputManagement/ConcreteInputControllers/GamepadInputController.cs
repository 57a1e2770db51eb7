/*
 * Turns polled button and axis state into calls on one receiver. A tick reports the button edges
 * first, then reads both sticks and passes on only those whose GamepadStick took a new value. The
 * two GamepadStick objects keep the last taken value between ticks, so a change is measured
 * against what was last taken.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.InputManagement.ConcreteInputControllers;

/// <summary>Hands the gamepad's face buttons and its sticks (when they moved) to its one receiver.</summary>
public sealed class GamepadInputController
{
    private const string LeftHorizontalAxis = "Joystick Horizontal 1";
    private const string LeftVerticalAxis = "Joystick Vertical 1";
    private const string RightHorizontalAxis = "Joystick Horizontal 2";
    private const string RightVerticalAxis = "Joystick Vertical 2";

    // Smaller axis values are stick noise.
    private const float AxisThreshold = 0.01f;

    private static readonly (string Name, GamepadButton Button)[] Buttons =
    {
        ("Joystick A", GamepadButton.A), ("Joystick B", GamepadButton.B), ("Joystick X", GamepadButton.X), ("Joystick Y", GamepadButton.Y),
    };

    public IGamepadReceiver? Receiver { get; private set; }

    public GamepadStick LeftStick { get; } = new(GamepadStickType.Left);

    public GamepadStick RightStick { get; } = new(GamepadStickType.Right);

    /// <summary>Replaces the receiver; none stops the gamepad's input.</summary>
    public void SetReceiver(IGamepadReceiver? receiver) => Receiver = receiver;

    public void Tick()
    {
        // The sticks are not read either, so they keep their old values until a tick with a
        // receiver compares against them.
        if (Receiver == null)
        {
            return;
        }

        InputState input = Engine.Require().Input;
        foreach ((string name, GamepadButton button) in Buttons)
        {
            if (input.GetButtonDown(name))
            {
                // Receiver is read again for each call because a callback may replace or clear it
                // in the middle of the tick.
                Receiver?.OnButton(button, true);
            }
            else if (input.GetButtonUp(name))
            {
                Receiver?.OnButton(button, false);
            }
        }

        // Both sticks are updated before either callback, so a receiver handling the left stick
        // already sees this tick's right value.
        bool leftChanged = LeftStick.Update(ReadStick(input, LeftHorizontalAxis, LeftVerticalAxis));
        bool rightChanged = RightStick.Update(ReadStick(input, RightHorizontalAxis, RightVerticalAxis));
        if (leftChanged)
        {
            Receiver?.OnLeftStick(LeftStick);
        }

        if (rightChanged)
        {
            Receiver?.OnRightStick(RightStick);
        }
    }

    private static Vector2 ReadStick(InputState input, string horizontal, string vertical) =>
        new(ReadAxis(input, horizontal), ReadAxis(input, vertical));

    private static float ReadAxis(InputState input, string name)
    {
        float value = input.GetAxis(name);
        // Each axis is cut on its own: (0.5, 0.005) becomes (0.5, 0).
        return MathF.Abs(value) > AxisThreshold ? value : 0f;
    }
}
