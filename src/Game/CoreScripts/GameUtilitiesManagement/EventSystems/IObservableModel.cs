namespace Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;

/// <summary>A model that views can watch; models implement it by forwarding to an <see cref="ObservableModel"/>.</summary>
public interface IObservableModel
{
    void AddObserver(IModelObserver observer);

    void RemoveObserver(IModelObserver observer);

    /// <summary>A null <paramref name="sender"/> hands the observers the <see cref="ObservableModel"/> itself.</summary>
    void NotifyObservers(string name, object? value, IObservableModel? sender);
}
