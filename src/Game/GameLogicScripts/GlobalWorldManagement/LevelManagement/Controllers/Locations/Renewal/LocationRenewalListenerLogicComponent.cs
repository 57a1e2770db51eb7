using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;


namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.Renewal;

/// <summary>What renews with a location: it resets its own entity's component when the location it stands in renews.</summary>
public abstract class LocationRenewalListenerLogicComponent : EntityLogicComponent, IEventBusSubscriber
{
    public int RenewCount { get; private set; }

    public override void Restore() => EventBus.GetInstance().Subscribe(Topic.LevelEvents, this);

    public override void OnEntityDestroyed() => EventBus.GetInstance().Unsubscribe(Topic.LevelEvents, this);

    public void OnMessage(EventBusMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (message.Topic != Topic.LevelEvents || message.Name != LocationRenewalLogicComponent.LOCATION_RENEW_MESSAGE_NAME)
        {
            return;
        }

        // A renewal belongs to one location: things outside its box wait for their own.
        if (message.Payload is LocationMainLogicComponent location && location.Trigger != null
            && !location.Trigger.GetBounds().Contains(GetEntity().CachedTransform.Position))
        {
            return;
        }

        RenewCount++;
        Renew();
    }

    protected abstract void Renew();
}
