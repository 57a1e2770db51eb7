/*
 * Ignores each keyboard event, so that KeyboardInputController holds a non-null receiver and can
 * skip polling when it finds this one.
 */
using Driftisle.Platform;

namespace Driftisle.CoreScripts.InputManagement;

/// <summary>Stands in for "no keyboard receiver".</summary>
public sealed class NullKeyboardReceiver : IKeyboardReceiver
{
    public void OnKeyDown(KeyCode key)
    {
    }

    public void OnKeyUp(KeyCode key)
    {
    }

    public void OnKeyHeld(KeyCode key)
    {
    }

    public void OnKeysPolled()
    {
    }
}
