using Driftisle.CoreScripts.DataManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.LodSystem;

/// <summary>
/// The level's released view parts by view part name, most recently released first. An entity near enough to be seen
/// takes one (or a new instance when none is free) and gives it back when its level of detail reaches Disabled.
/// </summary>
public sealed class EntityViewPool : IEntityViewPool
{
    private readonly Dictionary<string, Stack<EntityRootViewController>> free = new(StringComparer.Ordinal);

    public int FreeCount(string viewPartName) => free.TryGetValue(viewPartName, out var stack) ? stack.Count : 0;

    public EntityRootViewController? Acquire(EntityController entity)
    {
        ArgumentNullException.ThrowIfNull(entity);
        string? name = entity.GetLogicComponentByInterface<ILodComponent>()?.GetViewPartName();
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        EntityRootViewController? viewPart = TakeFree(name) ?? MakeNew(name, entity);
        viewPart?.Attach(entity);
        return viewPart;
    }

    public void Release(EntityController entity, EntityRootViewController viewPart)
    {
        ArgumentNullException.ThrowIfNull(entity);
        ArgumentNullException.ThrowIfNull(viewPart);
        ILodComponent? lod = entity.GetLogicComponentByInterface<ILodComponent>();
        if (lod == null)
        {
            return;
        }

        viewPart.CachedTransform.SetParent(null, true);
        viewPart.Detach();
        string name = lod.GetViewPartName();
        if (!free.TryGetValue(name, out Stack<EntityRootViewController>? stack))
        {
            stack = new Stack<EntityRootViewController>();
            free.Add(name, stack);
        }

        stack.Push(viewPart);
    }

    private static EntityRootViewController? MakeNew(string name, EntityController entity)
    {
        GameObject? made = AssetResourcesManager.InstantiateObject(name, null, false);
        EntityRootViewController? viewPart = made?.GetComponent<EntityRootViewController>();
        if (viewPart == null)
        {
            Debug.LogError("Invalid ViewPartPrefabName at " + entity.Name);
            GameObject.Destroy(made);
            return null;
        }

        viewPart.Collect();
        return viewPart;
    }

    /// <summary>Pooled parts lie in the level scene; one destroyed with it is dropped rather than lent.</summary>
    private EntityRootViewController? TakeFree(string name)
    {
        if (!free.TryGetValue(name, out Stack<EntityRootViewController>? stack))
        {
            return null;
        }

        while (stack.TryPop(out EntityRootViewController? viewPart))
        {
            if (!viewPart.IsDestroyed && !viewPart.IsDestroying)
            {
                return viewPart;
            }
        }

        return null;
    }
}
