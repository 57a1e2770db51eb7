namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

/// <summary>The pool that lends view parts to entities whose view comes and goes with the level of detail.</summary>
public interface IEntityViewPool
{
    /// <summary>A view part attached to the entity, or none.</summary>
    EntityRootViewController? Acquire(EntityController entity);

    /// <summary>Detaches the view part and keeps it for the next entity of its kind.</summary>
    void Release(EntityController entity, EntityRootViewController viewPart);
}
