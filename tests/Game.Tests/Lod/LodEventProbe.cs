/*
 * Collects, in arrival order, the LOD states sent to the entity it sits on, so that a test can
 * compare the whole sequence; events of another name or payload type are skipped.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.LodSystem;

namespace Driftisle.Tests.Lod;

/// <summary>Keeps every state its entity announces with "lod_state_changed".</summary>
internal sealed class LodEventProbe : EntityLogicComponent
{
    public List<EntityLodState> States { get; } = new();

    public override void OnEntityEvent(string name, object? data)
    {
        if (name == LodLogicComponent.LodStateChangedEvent && data is EntityLodState state)
        {
            States.Add(state);
        }
    }
}
