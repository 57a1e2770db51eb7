namespace Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;

/// <summary>Receives every message of the topics it subscribed to; it checks topic and name itself.</summary>
public interface IEventBusSubscriber
{
    void OnMessage(EventBusMessage message);
}
