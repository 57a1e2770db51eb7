using Driftisle.Platform;

namespace Driftisle.CoreScripts.InputManagement;

/// <summary>Takes the watched keys of the keyboard controller's poll.</summary>
public interface IKeyboardReceiver
{
    void OnKeyDown(KeyCode key);

    void OnKeyUp(KeyCode key);

    /// <summary>Every frame a watched hold key is down.</summary>
    void OnKeyHeld(KeyCode key);

    /// <summary>After the frame's keys were polled.</summary>
    void OnKeysPolled();
}
