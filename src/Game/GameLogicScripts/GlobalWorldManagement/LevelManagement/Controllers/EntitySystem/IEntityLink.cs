namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

/// <summary>An object that stands for an entity it is not part of, such as a collider inside a view part.</summary>
public interface IEntityLink
{
    EntityController? GetEntity();
}
