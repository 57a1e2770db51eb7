namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

/// <summary>
/// What an entity asks of the level registry that owns it: its place in the level save data, in the update list
/// and in the destroy queue, and the level's pool of view parts.
/// </summary>
public interface IEntityOwner
{
    /// <summary>The level's pool of view parts; none while no level is loaded.</summary>
    IEntityViewPool? ViewPool { get; }

    void AddSave(EntityController entity);

    void RemoveSave(EntityController entity);

    void AddUpdatable(EntityController entity);

    void RemoveUpdatable(EntityController entity);

    /// <summary>Takes the entity out of the save data at once and runs <paramref name="destroyAction"/> at the end of
    /// the registry's tick.</summary>
    void QueueDestroy(EntityController entity, Action destroyAction);
}
