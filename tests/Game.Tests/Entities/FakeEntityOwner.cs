/*
 * Stands in for the registry in tests and does its work only when told to. FinishPending runs the
 * restore layers and then shows the static views, and Tick updates the listed entities before it
 * runs the queued destroys. The lists are public so that tests can check who is registered and in
 * what order entities were destroyed.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.Tests.Entities;

/// <summary>The registry as far as an entity sees it: save data, update list, destroy queue and a view pool.</summary>
internal sealed class FakeEntityOwner : IEntityOwner
{
    private readonly List<(EntityController Entity, Action Destroy)> destroyQueue = new();

    public List<EntityController> Saves { get; } = new();

    public int AddSaveCalls { get; private set; }

    public List<EntityController> UpdateList { get; } = new();

    public List<string> DestroyOrder { get; } = new();

    public FakeViewPool Pool { get; } = new();

    public IEntityViewPool? ViewPool => Pool;

    public void AddSave(EntityController entity)
    {
        // Counts each call, including those for an entity that is already in the list.
        AddSaveCalls++;
        if (!Saves.Contains(entity))
        {
            Saves.Add(entity);
        }
    }

    public void RemoveSave(EntityController entity) => Saves.Remove(entity);

    public void AddUpdatable(EntityController entity)
    {
        if (!UpdateList.Contains(entity))
        {
            UpdateList.Add(entity);
        }
    }

    public void RemoveUpdatable(EntityController entity) => UpdateList.Remove(entity);

    public void QueueDestroy(EntityController entity, Action destroyAction)
    {
        // The entity's own flag keeps out a second request; the queue is not searched.
        if (entity.IsDestroyQueued)
        {
            return;
        }

        RemoveSave(entity);
        destroyQueue.Add((entity, destroyAction));
    }

    /// <summary>The layered restore: every entity finishes a layer before any starts the next.</summary>
    public void FinishPending(params EntityController[] entities)
    {
        var pending = entities.ToList();
        foreach (LogicRestoreOrder layer in LogicRestoreLayers.InRestoreOrder)
        {
            // Walking backwards lets an entry be removed without skipping the next one.
            for (int i = pending.Count - 1; i >= 0; i--)
            {
                // An entity that is disabled or fails a layer leaves the list, so it gets no later
                // layers and is not marked as restored below.
                if (pending[i].IsDisabled || !pending[i].RestoreLogicLayer(layer))
                {
                    pending.RemoveAt(i);
                }
            }
        }

        for (int i = pending.Count - 1; i >= 0; i--)
        {
            pending[i].InstanceData!.IsRestored = true;
            pending[i].InitStaticView();
        }
    }

    public void Tick(float deltaTime)
    {
        // Walks a copy, so entities can leave the update list during their own tick.
        foreach (EntityController entity in UpdateList.ToArray().Reverse())
        {
            entity.Tick(deltaTime);
        }

        var queued = destroyQueue.ToArray();
        // Emptied before the actions run, so a destroy queued by one of them waits for the next
        // tick.
        destroyQueue.Clear();
        for (int i = queued.Length - 1; i >= 0; i--)
        {
            DestroyOrder.Add(queued[i].Entity.Name);
            queued[i].Entity.ReleaseSlot();
            queued[i].Destroy();
        }
    }
}
