using Driftisle.Platform;

namespace Driftisle.CoreScripts.InputManagement.ConcreteInputControllers;

/// <summary>Reports the watched keys to its one receiver: presses and releases, then held keys, then the end of the poll.</summary>
public sealed class KeyboardInputController
{
    private static readonly KeyCode[] PressKeys = { KeyCode.E, KeyCode.F, KeyCode.I, KeyCode.Q, KeyCode.P, KeyCode.R, KeyCode.Space };

    private static readonly KeyCode[] HoldKeys = { KeyCode.W, KeyCode.S, KeyCode.A, KeyCode.D, KeyCode.LeftShift };

    private readonly NullKeyboardReceiver nullReceiver = new();

    public KeyboardInputController()
    {
        Receiver = nullReceiver;
    }

    /// <summary>The receiver; the null receiver when none is set.</summary>
    public IKeyboardReceiver Receiver { get; private set; }

    /// <summary>Replaces the receiver; none installs the null receiver.</summary>
    public void SetReceiver(IKeyboardReceiver? receiver) => Receiver = receiver ?? nullReceiver;

    public void Poll()
    {
        if (ReferenceEquals(Receiver, nullReceiver))
        {
            return;
        }

        InputState input = Engine.Require().Input;
        foreach (KeyCode key in PressKeys)
        {
            if (input.GetKeyDown(key))
            {
                Receiver.OnKeyDown(key);
            }
            else if (input.GetKeyUp(key))
            {
                Receiver.OnKeyUp(key);
            }
        }

        foreach (KeyCode key in HoldKeys)
        {
            if (input.GetKey(key))
            {
                Receiver.OnKeyHeld(key);
            }
        }

        Receiver.OnKeysPolled();
    }
}
