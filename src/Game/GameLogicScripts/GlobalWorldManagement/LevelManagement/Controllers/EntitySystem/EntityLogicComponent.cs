using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

/// <summary>
/// Behaviour of an entity. It is restored in its <see cref="RestoreLayer"/> after every data component of the
/// entity, and hears every event sent on its entity after the entity's subscribers.
/// </summary>
public abstract class EntityLogicComponent : Component
{
    private EntityController? entity;

    public LogicRestoreOrder RestoreLayer { get; protected set; } = LogicRestoreOrder.Default;

    /// <summary>Event names are compared as text, so a name read from data matches the sender's constant.</summary>
    public static bool EventNameEquals(string? a, string? b) => string.Equals(a, b, StringComparison.Ordinal);

    public virtual EntityController GetEntity() =>
        entity ?? throw new InvalidOperationException(GetType().Name + " on " + Name + " is not bound to an entity.");

    /// <summary>Called once when the entity collects its logic components; a subclass sets its restore layer here.</summary>
    public virtual void Init()
    {
    }

    public virtual void OnEntityEvent(string name, object? payload)
    {
    }

    public virtual void Restore()
    {
    }

    public virtual void OnEntityDestroyed()
    {
    }

    /// <summary>The level unloads with the entity still in it: whatever the component holds outside its own scene
    /// (event bus subscriptions, level registries) is let go here, since the entity is not destroyed one by one.</summary>
    public virtual void OnLevelUnloaded()
    {
    }

    /// <summary>Offline seconds when the level is entered again.</summary>
    public virtual void ApplyElapsedTime(double seconds)
    {
    }

    public void Bind(EntityController owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        entity = owner;
        Init();
    }

    /// <summary>Runs the restore step again, outside the layered restore.</summary>
    public void InvokeRestore() => Restore();

    /// <summary>Delivers an event to this component only, bypassing the entity's bus and its other components.</summary>
    public void HandleEvent(string name, object? payload) => OnEntityEvent(name, payload);

    public void Subscribe(string name, EntityEventDelegate handler) => GetEntity().Subscribe(name, handler);

    public void SendEvent(string name, object? data = null) => GetEntity().SendEvent(name, data);

    public void SubscribeTo(EntityController other, string name, EntityEventDelegate handler)
    {
        ArgumentNullException.ThrowIfNull(other);
        other.Subscribe(name, handler);
    }

    public void UnsubscribeFrom(EntityController other, string name, EntityEventDelegate handler)
    {
        ArgumentNullException.ThrowIfNull(other);
        other.Unsubscribe(name, handler);
    }

    public void SendEventTo(EntityController other, string name, object? data = null)
    {
        ArgumentNullException.ThrowIfNull(other);
        other.SendEvent(name, data);
    }
}
