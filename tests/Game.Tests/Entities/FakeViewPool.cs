/*
 * Lends view parts from a stack, attaching a view when it is acquired and detaching it when it
 * comes back; with none free, Acquire returns null.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.Tests.Entities;

/// <summary>A pool of view parts of one kind: the last one returned is lent first.</summary>
internal sealed class FakeViewPool : IEntityViewPool
{
    private readonly Stack<EntityRootViewController> free = new();

    public void Add(EntityRootViewController viewPart)
    {
        // Collecting happens here, once per added view, so repeated loans do not repeat it.
        viewPart.Collect();
        viewPart.GameObject.SetActive(false);
        free.Push(viewPart);
    }

    public EntityRootViewController? Acquire(EntityController entity)
    {
        if (!free.TryPop(out EntityRootViewController? viewPart))
        {
            return null;
        }

        viewPart.Attach(entity);
        return viewPart;
    }

    public void Release(EntityController entity, EntityRootViewController viewPart)
    {
        viewPart.CachedTransform.SetParent(null);
        viewPart.Detach();
        free.Push(viewPart);
    }
}
