using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.Tests.EntityComponents;

/// <summary>Records the events its entity receives, with the entity's name, into a shared list; the same list may
/// also hear one bus topic.</summary>
internal sealed class EventProbe : EntityLogicComponent
{
    public List<(string Entity, string Name, object? Data)> Heard { get; set; } = new();

    public override void OnEntityEvent(string name, object? data) => Heard.Add((GetEntity().Name, name, data));

    /// <summary>A bus listener writing "bus:name" with the payload into the list.</summary>
    public static IEventBusSubscriber ListenTo(Topic topic, List<(string Entity, string Name, object? Data)> heard)
    {
        var ear = new BusEar(heard);
        EventBus.GetInstance().Subscribe(topic, ear);
        return ear;
    }

    private sealed class BusEar(List<(string Entity, string Name, object? Data)> heard) : IEventBusSubscriber
    {
        public void OnMessage(EventBusMessage message) => heard.Add(("bus", message.Name ?? string.Empty, message.Payload));
    }
}
