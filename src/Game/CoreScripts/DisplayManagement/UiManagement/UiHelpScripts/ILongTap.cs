namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;

/// <summary>Receives the long press of a <see cref="UiLongTapController"/> on the same object.</summary>
public interface ILongTap
{
    void OnLongTapStarted(float duration);

    void OnPressReleased();

    void OnLongTap();
}
