namespace Driftisle.CoreScripts.InputManagement;

/// <summary>Takes the text of the on-screen keyboard it opened.</summary>
public interface ITextInputReceiver
{
    void OnTextChanged(string text);

    void OnTextDone(string text);

    void OnTextCancelled();
}
