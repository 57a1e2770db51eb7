using Driftisle.Platform;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;

/// <summary>
/// The channel over which game code asks the HUD for notifications, tooltips, crosshair effects and mode
/// changes. Listeners are called from the first added to the last. Main thread only: there is no lock.
/// </summary>
/// <remarks>Destroyed components are not detected: a listener must be removed before its object goes.</remarks>
public sealed class UiEventDispatcher
{
    // A null entry is a removed listener; it is skipped for the rest of a running post and pruned by the next.
    private readonly Dictionary<UiEventType, List<IUiEventListener?>> listeners = new();

    internal UiEventDispatcher()
    {
    }

    public static UiEventDispatcher GetInstance() => ServiceTable.Current.GetOrAdd(static () => new UiEventDispatcher());

    public void AddListener(UiEventType type, IUiEventListener listener)
    {
        if (!listeners.TryGetValue(type, out List<IUiEventListener?>? list))
        {
            listeners.Add(type, new List<IUiEventListener?> { listener });
            return;
        }

        for (int i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], listener))
            {
                return;
            }
        }

        list.Add(listener);
    }

    public void RemoveListener(UiEventType type, IUiEventListener listener)
    {
        if (!listeners.TryGetValue(type, out List<IUiEventListener?>? list))
        {
            return;
        }

        for (int i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], listener))
            {
                list[i] = null;
            }
        }
    }

    /// <summary>Delivers to the listeners of <paramref name="type"/>; the event's own type is not consulted.</summary>
    public void Post(UiEventType type, UiEvent uiEvent)
    {
        if (!listeners.TryGetValue(type, out List<IUiEventListener?>? list))
        {
            return;
        }

        list.RemoveAll(static listener => listener is null);

        // The count is read at every step, so a listener added by an earlier one is called in this post too.
        for (int i = 0; i < list.Count; i++)
        {
            list[i]?.OnUiEvent(uiEvent);
        }
    }

    /// <summary>Entries in the type's list, removed ones included; null when the type has no list.</summary>
    internal int? EntryCount(UiEventType type) => listeners.TryGetValue(type, out List<IUiEventListener?>? list) ? list.Count : null;
}
