/*
 * Picks the level-of-detail source once per attach: the entity itself if it has an ILodComponent,
 * otherwise its parent. The source's current state is applied straight away, and its later change
 * events reach ApplyState through OnLodStateChanged.
 */
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.LodSystem;

/// <summary>Shows the renderer group of the entity's current level of detail on its view part; group i belongs to
/// state i, and Disabled or a state without a group shows nothing.</summary>
public sealed class LodViewComponent : EntityViewComponent
{
    private EntityEventDelegate? onLodStateChanged;

    public List<EntityLodGroup> LodGroups { get; set; } = new();

    public override void OnAttached()
    {
        foreach (EntityLodGroup group in LodGroups)
        {
            group.Prepare(Name);
        }

        EntityController entity = Entity!;
        // Kept in a field so that attaching again passes the same delegate instance instead of a
        // new one.
        onLodStateChanged ??= OnLodStateChanged;
        EntityLodState state = EntityLodState.Disabled;
        ILodComponent? lod = entity.GetLogicComponentByInterface<ILodComponent>();
        EntityController source = entity;
        // If the parent has no ILodComponent either, source stays the parent: the error is logged,
        // the event is still subscribed there and the state stays Disabled.
        if (lod == null && entity.Parent != null)
        {
            source = entity.Parent;
            lod = source.GetLogicComponentByInterface<ILodComponent>();
        }

        if (lod != null)
        {
            state = lod.GetLodState();
        }
        else
        {
            Debug.LogError("Missing ILodComponent on entity or parent, but has LodViewComponent!");
        }

        SubscribeTo(source, LodLogicComponent.LodStateChangedEvent, onLodStateChanged);
        ApplyState(state);
    }

    public void ApplyState(EntityLodState state)
    {
        if (LodGroups.Count == 0)
        {
            return;
        }

        int shown = (int)state;
        // The other groups are hidden before the chosen one is shown. With three groups and state
        // value 1, groups 0 and 2 are hidden, then group 1 is shown.
        for (int i = 0; i < LodGroups.Count; i++)
        {
            if (i != shown)
            {
                LodGroups[i].Hide();
            }
        }

        if (shown >= 0 && shown < LodGroups.Count)
        {
            LodGroups[shown].Show();
        }
    }

    private void OnLodStateChanged(object? data)
    {
        if (data is EntityLodState state)
        {
            ApplyState(state);
        }
    }
}
