/*
 * Forwards a tap, with its own link id, to the view component it points at, and reports that
 * component's entity as the one it stands for.
 */
using Driftisle.Platform;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;

/// <summary>A tappable child of a view part, raising through the part's <see cref="InteractionViewComponent"/>.</summary>
public sealed class InteractionViewLink : Component, IInteractable, IEntityLink
{
    public string LinkId { get; set; } = string.Empty;

    public InteractionViewComponent? TargetViewComponent { get; set; }

    public void SetTargetView(string linkId, InteractionViewComponent? view)
    {
        LinkId = linkId;
        TargetViewComponent = view;
    }

    public void Interact(PlayerViewController player) => TargetViewComponent?.RaiseInteraction(player, LinkId);

    /// <summary>
    /// Read through the view component on each call, so the answer follows the part's current
    /// attachment and is null without a target or an entity.
    /// </summary>
    public EntityController? GetEntity() => TargetViewComponent?.Entity;
}
