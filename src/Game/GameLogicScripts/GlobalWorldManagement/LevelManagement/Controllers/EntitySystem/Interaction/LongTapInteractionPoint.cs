/*
 * Sends a long tap to its target entity under the event name shared with
 * LongTapInteractionLogicComponent, adding the link id so that listeners can tell points apart.
 */
using Driftisle.Platform;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;

/// <summary>A long-tappable object standing for an entity, named by its link id.</summary>
public sealed class LongTapInteractionPoint : Component, ILongTapInteractable
{
    public const string DefaultLinkId = "long_tap_interaction_point";

    public string LinkId { get; set; } = DefaultLinkId;

    public EntityController? TargetEntity { get; set; }

    /// <summary>
    /// Off by default; it only feeds IsLongTapAvailable, and LongTapInteract does not consult it.
    /// </summary>
    public bool UseOnClickEnabled { get; set; }

    public void SetTarget(EntityController? entity, string linkId)
    {
        TargetEntity = entity;
        LinkId = linkId;
    }

    public bool IsLongTapAvailable() => UseOnClickEnabled;

    /// <summary>
    /// Does nothing without a target, and posts nothing on the bus.
    /// </summary>
    public void LongTapInteract(PlayerViewController player) =>
        TargetEntity?.SendEvent(LongTapInteractionLogicComponent.PlayerLongTapInteraction, new InteractionMessage(player, LinkId));
}
