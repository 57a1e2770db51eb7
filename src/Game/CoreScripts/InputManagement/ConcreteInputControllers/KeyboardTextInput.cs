using Driftisle.Platform;

namespace Driftisle.CoreScripts.InputManagement.ConcreteInputControllers;

/// <summary>Opens the on-screen keyboard for one receiver at a time and reports its text, then done or cancel.</summary>
public sealed class KeyboardTextInput
{
    private ITextInputReceiver? receiver;
    private ScreenKeyboard? keyboard;
    private string text = string.Empty;

    private KeyboardTextInput()
    {
    }

    public bool IsOpen => keyboard != null;

    public static KeyboardTextInput GetInstance() => ServiceTable.Current.GetOrAdd(static () => new KeyboardTextInput());

    /// <summary>Opens the keyboard with the text; refused while another receiver has it.</summary>
    public void Open(ITextInputReceiver textReceiver, string? initialText)
    {
        if (receiver != null)
        {
            Debug.LogError("KeyboardTextInput already have receiver!");
            return;
        }

        receiver = textReceiver;
        text = initialText ?? string.Empty;
        keyboard = ScreenKeyboard.Open(text);
    }

    public void Tick(float dt)
    {
        if (keyboard == null || receiver == null)
        {
            return;
        }

        ITextInputReceiver current = receiver;
        string typed = keyboard.Text;
        if (typed != text)
        {
            text = typed;
            current.OnTextChanged(text);
        }

        bool canceled = keyboard.WasCanceled;
        if (!canceled && !keyboard.IsDone)
        {
            return;
        }

        // Released before the call, so that the receiver may open the keyboard again from it.
        receiver = null;
        keyboard = null;
        if (canceled)
        {
            current.OnTextCancelled();
        }
        else
        {
            current.OnTextDone(text);
        }
    }
}
