namespace Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;

/// <summary>A view watching a model; it learns by name what changed.</summary>
public interface IModelObserver
{
    void OnModelChanged(IObservableModel sender, string name, object? value);
}
