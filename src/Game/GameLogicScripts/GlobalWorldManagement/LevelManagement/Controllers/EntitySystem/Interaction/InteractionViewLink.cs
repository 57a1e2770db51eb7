using Driftisle.Platform;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;

/// <summary>A tappable child of a view part, raising through the part's <see cref="InteractionViewComponent"/>.</summary>
public sealed class InteractionViewLink : Component, IInteractable, IEntityLink
{
    public string LinkId { get; set; } = string.Empty;

    public InteractionViewComponent? _targetViewComponent { get; set; }

    public void SetTargetView(string linkId, InteractionViewComponent? view)
    {
        LinkId = linkId;
        _targetViewComponent = view;
    }

    public void Interact(PlayerViewController player) => _targetViewComponent?.RaiseInteraction(player, LinkId);

    public EntityController? GetEntity() => _targetViewComponent?.Entity;
}
