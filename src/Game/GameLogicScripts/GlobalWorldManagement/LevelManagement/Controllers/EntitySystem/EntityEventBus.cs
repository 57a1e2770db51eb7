namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

/// <summary>
/// The events of one entity by name. Each name has a chain that starts with <see cref="NoOpHandler"/>; a handler
/// is in a chain at most once. A raise calls the chain as it was when the raise began.
/// </summary>
public sealed class EntityEventBus
{
    public static readonly EntityEventDelegate NoOpHandler = static _ => { };

    private readonly Dictionary<string, EntityEventDelegate> chains = new(StringComparer.Ordinal);

    /// <summary>Subscribing again moves the handler to the end of the chain.</summary>
    public void Subscribe(string name, EntityEventDelegate handler)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(handler);
        EntityEventDelegate chain = chains.TryGetValue(name, out EntityEventDelegate? existing) ? existing : NoOpHandler;
        chain = (EntityEventDelegate?)Delegate.RemoveAll(chain, handler) ?? NoOpHandler;
        chains[name] = chain + handler;
    }

    public void Unsubscribe(string name, EntityEventDelegate handler)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (chains.TryGetValue(name, out EntityEventDelegate? chain))
        {
            chains[name] = (EntityEventDelegate?)Delegate.Remove(chain, handler) ?? NoOpHandler;
        }
    }

    public void Raise(string name, object? data)
    {
        if (chains.TryGetValue(name, out EntityEventDelegate? chain))
        {
            chain(data);
        }
    }

    public void Clear() => chains.Clear();
}
