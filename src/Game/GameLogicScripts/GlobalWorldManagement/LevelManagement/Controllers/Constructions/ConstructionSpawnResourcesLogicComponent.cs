/*
 * Answers the event that ConstructionHitableLogicComponent.Salvage sends by passing the entity's
 * template name to ConstructionResources.Emit, and ignores events of other names.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;

/// <summary>Drops the recipe of a main part when it is salvaged.</summary>
public sealed class ConstructionSpawnResourcesLogicComponent : EntityLogicComponent
{
    public override void OnEntityEvent(string name, object? payload)
    {
        if (EventNameEquals(name, ConstructionResources.EMIT_SELF_RESOURCES_MESSAGE_NAME))
        {
            ConstructionResources.Emit(GetEntity().TemplateName);
        }
    }
}
