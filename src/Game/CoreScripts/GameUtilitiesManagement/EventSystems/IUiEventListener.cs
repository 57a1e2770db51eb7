namespace Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;

/// <summary>Receives the UI events of the types it listens to.</summary>
public interface IUiEventListener
{
    void OnUiEvent(UiEvent uiEvent);
}
