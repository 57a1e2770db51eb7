namespace Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;

/// <summary>
/// A message posted on the <see cref="EventBus"/>. Typed messages derive from it and carry their data in
/// fields of their own, leaving name and payload unset.
/// </summary>
public class EventBusMessage
{
    public EventBusMessage()
    {
    }

    public EventBusMessage(Topic topic, string? name, object? payload)
    {
        Topic = topic;
        Name = name;
        Payload = payload;
    }

    public Topic Topic { get; set; }

    public string? Name { get; set; }

    public object? Payload { get; set; }
}
