using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

/// <summary>
/// Presentation of an entity on its view part. It owns no game state: it reads the entity's logic components and
/// listens to entity events. Every subscription made through it is dropped when the view part is detached, so a
/// pooled view part can serve another entity.
/// </summary>
public abstract class EntityViewComponent : Component
{
    private readonly List<Subscription> subscriptions = new();

    /// <summary>The attached entity; none while the view part is detached.</summary>
    public EntityController? Entity { get; private set; }

    internal int SubscriptionCount => subscriptions.Count;

    /// <summary>The root view has collected this component, once per instance of the view part.</summary>
    public virtual void OnCollected()
    {
    }

    public virtual void OnAttached()
    {
    }

    /// <summary>The view part is about to be detached; the subscriptions are dropped right after.</summary>
    public virtual void OnDetached()
    {
    }

    /// <summary>The view part goes together with its entity (static view parts only).</summary>
    public virtual void OnReleased()
    {
    }

    public void Attach(EntityController entity)
    {
        ArgumentNullException.ThrowIfNull(entity);
        Entity = entity;
        OnAttached();
    }

    public void Detach()
    {
        OnDetached();
        DropSubscriptions();
        Entity = null;
    }

    public void Subscribe(string name, EntityEventDelegate handler) => SubscribeTo(AttachedEntity(), name, handler);

    public void Unsubscribe(string name, EntityEventDelegate handler) => UnsubscribeFrom(AttachedEntity(), name, handler);

    public void SubscribeTo(EntityController entity, string name, EntityEventDelegate handler)
    {
        ArgumentNullException.ThrowIfNull(entity);
        entity.Subscribe(name, handler);
        subscriptions.Add(new Subscription(entity, name, handler));
    }

    public void UnsubscribeFrom(EntityController entity, string name, EntityEventDelegate handler)
    {
        ArgumentNullException.ThrowIfNull(entity);
        entity.Unsubscribe(name, handler);
        int index = subscriptions.FindIndex(s => s.Entity == entity && string.Equals(s.Name, name, StringComparison.Ordinal) && s.Handler.Equals(handler));
        if (index >= 0)
        {
            subscriptions.RemoveAt(index);
        }
    }

    /// <summary>Unsubscribes from every entity that still exists and forgets them all.</summary>
    public void DropSubscriptions()
    {
        foreach (Subscription s in subscriptions)
        {
            if (!s.Entity.IsDestroyed)
            {
                s.Entity.Unsubscribe(s.Name, s.Handler);
            }
        }

        subscriptions.Clear();
    }

    public T? GetLogicComponent<T>(bool includeChildren = false)
        where T : EntityLogicComponent => Entity?.GetLogicComponent<T>(includeChildren);

    public T? GetLogicComponentByInterface<T>(bool includeChildren = false)
        where T : class => Entity?.GetLogicComponentByInterface<T>(includeChildren);

    private EntityController AttachedEntity() =>
        Entity ?? throw new InvalidOperationException(GetType().Name + " on " + Name + " is not attached to an entity.");

    private readonly record struct Subscription(EntityController Entity, string Name, EntityEventDelegate Handler);
}
