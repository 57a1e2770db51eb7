using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;

namespace Driftisle.Tests.Saving;

/// <summary>Records the name and payload of every message of one topic.</summary>
internal sealed class MessageRecorder : IEventBusSubscriber
{
    public MessageRecorder(Topic topic) => EventBus.GetInstance().Subscribe(topic, this);

    public List<(string? Name, object? Payload)> Messages { get; } = new();

    public void OnMessage(EventBusMessage message) => Messages.Add((message.Name, message.Payload));
}
