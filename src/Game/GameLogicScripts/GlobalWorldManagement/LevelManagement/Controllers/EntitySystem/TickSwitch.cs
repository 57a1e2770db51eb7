namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

/// <summary>
/// Puts a component on its entity's ticks and takes it off again, each once, for components that tick only while
/// something moves. The entity is asked for only when the state changes; with no entity nothing changes.
/// </summary>
public sealed class TickSwitch
{
    private readonly IUpdatable updatable;
    private readonly Func<EntityController?> entity;

    public TickSwitch(IUpdatable updatable, Func<EntityController?> entity)
    {
        ArgumentNullException.ThrowIfNull(updatable);
        ArgumentNullException.ThrowIfNull(entity);
        this.updatable = updatable;
        this.entity = entity;
    }

    public bool IsOn { get; private set; }

    public void Set(bool on)
    {
        if (on == IsOn || entity() is not { } owner)
        {
            return;
        }

        IsOn = on;
        if (on)
        {
            owner.AddUpdatable(updatable);
        }
        else
        {
            owner.RemoveUpdatable(updatable);
        }
    }
}
