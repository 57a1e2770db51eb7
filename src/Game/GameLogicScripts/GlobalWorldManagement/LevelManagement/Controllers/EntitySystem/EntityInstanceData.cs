namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

/// <summary>One slot of the registry: an instance id and the entity (or saved model) that owns it.</summary>
public sealed class EntityInstanceData
{
    public EntityInstanceData(int instanceId)
    {
        InstanceId = instanceId;
    }

    public int InstanceId { get; }

    /// <summary>An entity, or a saved model waiting for its entity, owns the id.</summary>
    public bool IsBusy { get; set; }

    /// <summary>The entity's layered restore succeeded; only such slots are saved and get elapsed time.</summary>
    public bool IsRestored { get; set; }

    public EntityController? Entity { get; set; }
}
