/*
 * Listens on several event bus topics for the length of a using block and lists the messages in
 * the order they arrive, so a test can compare them afterwards.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;

namespace Driftisle.Tests.Building;

/// <summary>Keeps every message posted on the topics it listens to.</summary>
internal sealed class BusRecorder : IEventBusSubscriber, IDisposable
{
    private readonly Topic[] topics;

    public BusRecorder(params Topic[] topics)
    {
        this.topics = topics;
        foreach (Topic topic in topics)
        {
            EventBus.GetInstance().Subscribe(topic, this);
        }
    }

    public List<EventBusMessage> Messages { get; } = new();

    /// <summary>
    /// Evaluated anew at each read, so it includes messages that arrived since the last one.
    /// </summary>
    public IEnumerable<string?> Names => Messages.Select(static m => m.Name);

    public void OnMessage(EventBusMessage message) => Messages.Add(message);

    public void Dispose()
    {
        foreach (Topic topic in topics)
        {
            EventBus.GetInstance().Unsubscribe(topic, this);
        }
    }
}
