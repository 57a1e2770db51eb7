using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Triggers;

/// <summary>Decides which entity, if any, counts as placed for an object found in a placer's volume.</summary>
public interface IEntityChecker
{
    EntityController? GetPlacedEntity(GameObject gameObject);
}
