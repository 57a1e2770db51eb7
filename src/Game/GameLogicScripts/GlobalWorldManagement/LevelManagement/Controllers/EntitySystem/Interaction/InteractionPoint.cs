/*
 * Sends a tap to the entity set as its target, first as an entity event and then as a bus message.
 */
using Driftisle.Platform;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;

/// <summary>A tappable object standing for an entity, named by its link id.</summary>
public sealed class InteractionPoint : Component, IInteractable
{
    public const string DefaultLinkId = "interaction_point";

    public string LinkId { get; set; } = DefaultLinkId;

    public EntityController? TargetEntity { get; set; }

    public void SetTarget(EntityController? entity, string linkId)
    {
        TargetEntity = entity;
        LinkId = linkId;
    }

    public void Interact(PlayerViewController player)
    {
        // Without a target neither the entity event nor the bus message goes out.
        if (TargetEntity == null)
        {
            return;
        }

        // Shares its event name with InteractionLogicComponent, which sends the bare player, so a
        // listener must tell the two payloads apart.
        TargetEntity.SendEvent(InteractionLogicComponent.PlayerStartInteraction, new InteractionMessage(player, LinkId));
        InteractionLogicComponent.PostStartInteraction(TargetEntity);
    }
}
