namespace Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;

/// <summary>
/// The observer list a model owns and forwards <see cref="IObservableModel"/> to. Observers are notified from
/// the last added to the first. Main thread only: there is no lock.
/// </summary>
/// <remarks>Destroyed components are not detected: an observer must be removed before its object goes.</remarks>
public sealed class ObservableModel : IObservableModel
{
    private readonly List<IModelObserver?> observers = new();

    public void AddObserver(IModelObserver observer)
    {
        if (IndexOf(observer) < 0)
        {
            observers.Add(observer);
        }
    }

    public void RemoveObserver(IModelObserver observer)
    {
        int index = IndexOf(observer);
        if (index >= 0)
        {
            observers.RemoveAt(index);
        }
    }

    public void NotifyObservers(string name, object? value, IObservableModel? sender)
    {
        IObservableModel from = sender ?? this;
        for (int i = observers.Count - 1; i >= 0; i--)
        {
            // An observer may have removed others during its call.
            if (i >= observers.Count)
            {
                i = observers.Count - 1;
                if (i < 0)
                {
                    return;
                }
            }

            IModelObserver? observer = observers[i];
            if (observer is null)
            {
                observers.RemoveAt(i);
            }
            else
            {
                observer.OnModelChanged(from, name, value);
            }
        }
    }

    private int IndexOf(IModelObserver observer)
    {
        for (int i = 0; i < observers.Count; i++)
        {
            if (ReferenceEquals(observers[i], observer))
            {
                return i;
            }
        }

        return -1;
    }
}
