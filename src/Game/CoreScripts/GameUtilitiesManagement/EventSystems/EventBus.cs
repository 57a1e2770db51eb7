using Driftisle.Platform;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;

/// <summary>
/// The game-wide publish and subscribe channel. Delivery is synchronous, on the main thread, from the most
/// recently subscribed to the first. Main thread only: there is no lock.
/// </summary>
public sealed class EventBus
{
    // A null entry is an unsubscribed one; it keeps its place until a post walks over it, so that an
    // unsubscription during a post does not shift the entries the walk has yet to visit.
    private readonly Dictionary<Topic, List<IEventBusSubscriber?>> subscribers = new();

    internal EventBus()
    {
    }

    public static EventBus GetInstance() => ServiceTable.Current.GetOrAdd(static () => new EventBus());

    public void Subscribe(Topic topic, IEventBusSubscriber subscriber)
    {
        if (!subscribers.TryGetValue(topic, out List<IEventBusSubscriber?>? list))
        {
            subscribers.Add(topic, new List<IEventBusSubscriber?> { subscriber });
            return;
        }

        if (IndexOf(list, subscriber) < 0)
        {
            list.Add(subscriber);
        }
    }

    public void Unsubscribe(Topic topic, IEventBusSubscriber subscriber)
    {
        if (!subscribers.TryGetValue(topic, out List<IEventBusSubscriber?>? list))
        {
            return;
        }

        for (int i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], subscriber))
            {
                list[i] = null;
            }
        }
    }

    /// <summary>The subscriber taken off every topic it is on; for one that goes without knowing its topics.</summary>
    public void UnsubscribeEverywhere(IEventBusSubscriber subscriber)
    {
        foreach (Topic topic in subscribers.Keys)
        {
            Unsubscribe(topic, subscriber);
        }
    }

    public void Post(EventBusMessage message)
    {
        // Topic lists are never removed, so this reference stays the topic's current list for the whole walk,
        // even when a subscriber retargets the message or posts again.
        if (!subscribers.TryGetValue(message.Topic, out List<IEventBusSubscriber?>? list))
        {
            return;
        }

        for (int i = list.Count - 1; i >= 0; i--)
        {
            // A nested post may have pruned entries below us.
            if (i >= list.Count)
            {
                i = list.Count - 1;
                if (i < 0)
                {
                    return;
                }
            }

            IEventBusSubscriber? subscriber = list[i];
            if (subscriber is null || subscriber is Component { IsDestroyed: true })
            {
                list.RemoveAt(i);
            }
            else
            {
                subscriber.OnMessage(message);
            }
        }
    }

    /// <summary>Entries in the topic's list, emptied ones included; null when the topic has no list.</summary>
    internal int? EntryCount(Topic topic) => subscribers.TryGetValue(topic, out List<IEventBusSubscriber?>? list) ? list.Count : null;

    /// <summary>Entries in the topic's list that still hold a subscriber, destroyed components included.</summary>
    internal int HeldCount(Topic topic)
    {
        if (!subscribers.TryGetValue(topic, out List<IEventBusSubscriber?>? list))
        {
            return 0;
        }

        int held = 0;
        for (int i = 0; i < list.Count; i++)
        {
            held += list[i] is null ? 0 : 1;
        }

        return held;
    }

    private static int IndexOf(List<IEventBusSubscriber?> list, IEventBusSubscriber subscriber)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], subscriber))
            {
                return i;
            }
        }

        return -1;
    }
}
