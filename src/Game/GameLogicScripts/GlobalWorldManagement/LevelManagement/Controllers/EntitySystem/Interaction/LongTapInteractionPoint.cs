using Driftisle.Platform;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;

/// <summary>A long-tappable object standing for an entity, named by its link id.</summary>
public sealed class LongTapInteractionPoint : Component, ILongTapInteractable
{
    public const string DefaultLinkId = "long_tap_interaction_point";

    public string LinkId { get; set; } = DefaultLinkId;

    public EntityController? _targetEntity { get; set; }

    public bool _useOnClickEnabled { get; set; }

    public void SetTarget(EntityController? entity, string linkId)
    {
        _targetEntity = entity;
        LinkId = linkId;
    }

    public bool IsLongTapAvailable() => _useOnClickEnabled;

    public void LongTapInteract(PlayerViewController player) =>
        _targetEntity?.SendEvent(LongTapInteractionLogicComponent.PlayerLongTapInteraction, new InteractionMessage(player, LinkId));
}
