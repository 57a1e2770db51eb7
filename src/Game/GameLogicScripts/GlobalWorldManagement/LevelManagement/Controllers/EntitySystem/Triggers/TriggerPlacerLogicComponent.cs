/*
 * Keeps one occupant in the data component and changes it by two routes. Enter and exit contacts
 * act at once through OnEntityEvent, while Tick, running only at Lod0, calls Scan each time
 * UpdateTime has passed. Both routes ask the IEntityChecker which entity an object stands for, and
 * both end in Place or ClearPlacedEntity, which store the change before sending the event. Restore
 * must run first, since it finds the data and the checker.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.LodSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.TriggerInteraction;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Triggers;

/// <summary>A slot that knows which other entity stands in its volume: contacts move it, and a periodic overlap at the
/// nearest level of detail reconciles it with what the volume holds. Every change is sent as "placer_busy_changed".</summary>
public sealed class TriggerPlacerLogicComponent : EntityLogicComponent, IUpdatable
{
    public const string PLACER_BUSY_CHANGED = "placer_busy_changed";

    /// <summary>
    /// Reused by each scan to avoid a new list; holds one entry per entity, in the order of the
    /// first hit.
    /// </summary>
    private readonly List<(EntityController Entity, Collider Collider)> found = new();
    private TriggerPlacerDataComponent? data;

    public bool HasPlacedEntity() => data?.PlacedEntity != null;

    public EntityController? GetPlacedEntity() => data?.PlacedEntity;

    public override void Restore()
    {
        data = GetEntity().GetDataComponent<TriggerPlacerDataComponent>();
        // Without data the other methods do nothing and HasPlacedEntity stays false.
        if (data == null)
        {
            Debug.LogError("Has no TriggerPlacerDataComponent on " + Name);
            return;
        }

        data.EntityChecker = GetEntity().GetLogicComponentByInterface<IEntityChecker>();
        // Without a checker, contacts, level-of-detail changes and scans are ignored, so the slot
        // also never starts ticking.
        if (data.EntityChecker == null)
        {
            Debug.LogError("Has no IEntityChecker component on " + Name);
        }

        data.UpdateTimer = data.UpdateTime;
        data.CastVolumeTransform = data.CastVolume?.Transform;
    }

    public override void OnEntityEvent(string name, object? payload)
    {
        if (data?.EntityChecker is not { } checker)
        {
            return;
        }

        if (EventNameEquals(name, LodLogicComponent.LodStateChangedEvent) && payload is EntityLodState state)
        {
            if (state == EntityLodState.Lod0)
            {
                GetEntity().AddUpdatable(this);
            }
            else
            {
                GetEntity().RemoveUpdatable(this);
                // Leaving Lod0 restores the full period, so the first scan after coming back waits
                // the whole UpdateTime.
                data.UpdateTimer = data.UpdateTime;
            }
        }
        else if (EventNameEquals(name, TriggerInteractionPoint.OnOtherColliderEnter) && payload is TriggerContactMessage enter)
        {
            // A contact only fills an empty slot. A second entity entering an occupied one is not
            // remembered; a later scan can find it once the occupant is gone.
            if (data.PlacedEntity == null && checker.GetPlacedEntity(enter.Other.GameObject) is { } placed)
            {
                Place(placed, enter.Other);
            }
        }
        else if (EventNameEquals(name, TriggerInteractionPoint.OnOtherColliderExit) && payload is TriggerContactMessage exit)
        {
            // Any collider that the checker resolves to the occupant empties the slot on leaving,
            // even if the entity has others inside; a later scan can place it again.
            if (data.PlacedEntity != null && checker.GetPlacedEntity(exit.Other.GameObject) == data.PlacedEntity)
            {
                ClearPlacedEntity();
            }
        }
    }

    public void Tick(float deltaTime)
    {
        if (data == null)
        {
            return;
        }

        data.UpdateTimer -= deltaTime;
        // With UpdateTime 2 and ticks of 0.5 s, the fourth tick brings the timer to 0 and scans.
        // The timer restarts at the full period, so any overshoot is not carried over.
        if (data.UpdateTimer <= 0f)
        {
            data.UpdateTimer = data.UpdateTime;
            Scan();
        }
    }

    /// <summary>Checks the volume now and restarts the period.</summary>
    public void ScanNow()
    {
        if (data != null)
        {
            data.UpdateTimer = data.UpdateTime;
            Scan();
        }
    }

    /// <summary>Colliders found in the volume, written into the cast buffer.</summary>
    public int OverlapCastVolume(LayerMask layerMask, QueryTriggerInteraction triggerInteraction)
    {
        if (data?.CastVolume is not { } volume)
        {
            return 0;
        }

        Transform transform = data.CastVolumeTransform ?? volume.Transform;
        // Only the entries below the returned count belong to this query; those after it may be
        // left from an earlier one.
        return Physics.OverlapBoxNonAlloc(transform.Position, volume.Bounds.Extents, data.CastResult, transform.Rotation, layerMask, triggerInteraction);
    }

    public void ClearPlacedEntity()
    {
        if (data == null)
        {
            return;
        }

        data.PlacedEntity = null;
        data.PlacedEntityCollider = null;
        // A null payload means the slot became free; Place sends the entity instead.
        SendEvent(PLACER_BUSY_CHANGED, null);
    }

    public void Scan()
    {
        if (data?.EntityChecker is not { } checker)
        {
            return;
        }

        int hits = OverlapCastVolume(data.LayerMask, data.QueryTriggerInteraction);
        if (hits <= 0)
        {
            // Checked first so that an empty slot does not send the event again on each scan.
            if (data.PlacedEntity != null)
            {
                ClearPlacedEntity();
            }

            return;
        }

        found.Clear();
        for (int i = 0; i < hits; i++)
        {
            Collider hit = data.CastResult[i];
            // The overlap can return the slot's own volume, which must not count as an occupant.
            if (hit == data.CastVolume || checker.GetPlacedEntity(hit.GameObject) is not { } entity)
            {
                continue;
            }

            // An entity with several colliders keeps its first place in the list but takes its
            // latest collider. Hits A1, B1, A2 give (A, A2), (B, B1).
            int index = found.FindIndex(f => f.Entity == entity);
            if (index >= 0)
            {
                found[index] = (entity, hit);
            }
            else
            {
                found.Add((entity, hit));
            }
        }

        if (data.PlacedEntity != null)
        {
            // An occupant still inside keeps the slot even if others were hit before it; no event
            // is sent and its stored collider is unchanged.
            if (found.Exists(f => f.Entity == data.PlacedEntity))
            {
                return;
            }

            // Replacing an occupant sends two events: null for the one that left, then the new
            // entity.
            ClearPlacedEntity();
        }

        if (found.Count > 0)
        {
            Place(found[0].Entity, found[0].Collider);
        }
    }

    private void Place(EntityController entity, Collider collider)
    {
        // Callers have already checked data. Both fields are set before the event, so a handler
        // calling GetPlacedEntity sees the new occupant.
        data!.PlacedEntity = entity;
        data.PlacedEntityCollider = collider;
        SendEvent(PLACER_BUSY_CHANGED, entity);
    }
}
