namespace Driftisle.CoreScripts.InputManagement.ConcreteInputControllers;

/// <summary>
/// Holds the mouse receiver. It is never polled: the mouse reaches the game as a touch through the
/// <see cref="MouseTouchEmulator"/>.
/// </summary>
public sealed class MouseInputController
{
    public IMouseReceiver? Receiver { get; private set; }

    public void SetReceiver(IMouseReceiver? receiver) => Receiver = receiver;
}
