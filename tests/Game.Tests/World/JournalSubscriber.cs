/*
 * Subscribes to its topics on the shared EventBus when constructed and unsubscribes from the same
 * ones on Dispose, so it belongs in a using statement.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;

namespace Driftisle.Tests.World;

/// <summary>Writes the name of every message of its topics into a shared journal while it lives.</summary>
internal sealed class JournalSubscriber : IEventBusSubscriber, IDisposable
{
    /// <summary>
    /// The caller's own list, not a copy: several subscribers given the same list record their
    /// messages in one common order.
    /// </summary>
    private readonly List<string> journal;
    private readonly Topic[] topics;

    public JournalSubscriber(List<string> journal, params Topic[] topics)
    {
        this.journal = journal;
        this.topics = topics;
        foreach (Topic topic in topics)
        {
            EventBus.GetInstance().Subscribe(topic, this);
        }
    }

    public void OnMessage(EventBusMessage message) => journal.Add(message.Name ?? string.Empty);

    public void Dispose()
    {
        foreach (Topic topic in topics)
        {
            EventBus.GetInstance().Unsubscribe(topic, this);
        }
    }
}
