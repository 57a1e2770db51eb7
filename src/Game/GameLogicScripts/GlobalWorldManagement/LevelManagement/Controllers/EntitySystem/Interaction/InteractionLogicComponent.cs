using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;

/// <summary>Turns a tap into the entity's "player_start_interaction" with the bare player, announced on the bus.</summary>
public sealed class InteractionLogicComponent : EntityLogicComponent, IInteractable
{
    public const string PlayerStartInteraction = "player_start_interaction";

    public void Interact(PlayerViewController player)
    {
        EntityController entity = GetEntity();
        entity.SendEvent(PlayerStartInteraction, player);
        PostStartInteraction(entity);
    }

    /// <summary>The bus carries the entity, after the entity event.</summary>
    internal static void PostStartInteraction(EntityController entity) =>
        EventBus.GetInstance().Post(new EventBusMessage(Topic.InteractionEvents, PlayerStartInteraction, entity));
}
