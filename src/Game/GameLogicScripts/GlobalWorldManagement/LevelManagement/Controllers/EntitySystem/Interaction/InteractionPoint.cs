using Driftisle.Platform;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;

/// <summary>A tappable object standing for an entity, named by its link id.</summary>
public sealed class InteractionPoint : Component, IInteractable, IAimHintSource
{
    public const string DefaultLinkId = "interaction_point";

    public string LinkId { get; set; } = DefaultLinkId;

    public EntityController? _targetEntity { get; set; }

    public void SetTarget(EntityController? entity, string linkId)
    {
        _targetEntity = entity;
        LinkId = linkId;
    }

    public void Interact(PlayerViewController player)
    {
        if (_targetEntity == null)
        {
            return;
        }

        _targetEntity.SendEvent(InteractionLogicComponent.PlayerStartInteraction, new InteractionMessage(player, LinkId));
        InteractionLogicComponent.PostStartInteraction(_targetEntity);
    }

    public string GetAimHint() => EntityAimHints.Of(_targetEntity);
}
