using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

/// <summary>Lets an object inside a view part (a collider a ray hits, say) answer for the entity the part is
/// attached to.</summary>
public sealed class EntityViewLink : Component, IEntityLink
{
    public EntityRootViewController? LinkedRootView { get; set; }

    /// <summary>None while the view part is detached or no root is linked.</summary>
    public EntityController? GetEntity() => LinkedRootView?.Entity;
}
