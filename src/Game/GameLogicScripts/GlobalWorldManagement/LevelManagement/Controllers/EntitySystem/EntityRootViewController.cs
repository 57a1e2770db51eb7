using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

/// <summary>Root of an entity's view part: collects the view components on its own object and attaches them to,
/// or detaches them from, an entity.</summary>
public sealed class EntityRootViewController : Component
{
    private readonly List<EntityViewComponent> viewComponents = new();
    private Transform? cachedTransform;

    public Transform CachedTransform => cachedTransform ??= Transform;

    /// <summary>The attached entity; none while detached.</summary>
    public EntityController? Entity { get; private set; }

    public IReadOnlyList<EntityViewComponent> ViewComponents => viewComponents;

    /// <summary>Takes the view components of the root's own object (not of its children) in component order.</summary>
    public void Collect()
    {
        viewComponents.Clear();
        foreach (EntityViewComponent component in GameObject.GetComponents<EntityViewComponent>())
        {
            component.OnCollected();
            viewComponents.Add(component);
        }
    }

    public void Attach(EntityController entity)
    {
        ArgumentNullException.ThrowIfNull(entity);
        Entity = entity;
        CachedTransform.SetParent(entity.CachedTransform, false);
        CachedTransform.LocalPosition = Vector3.Zero;
        CachedTransform.LocalRotation = Quaternion.Identity;
        GameObject.SetActive(true);
        foreach (EntityViewComponent component in viewComponents)
        {
            component.Attach(entity);
        }
    }

    public void Detach()
    {
        foreach (EntityViewComponent component in viewComponents)
        {
            component.Detach();
        }

        Entity = null;
        GameObject.SetActive(false);
    }

    public void Release()
    {
        foreach (EntityViewComponent component in viewComponents)
        {
            component.OnReleased();
        }
    }
}
