/*
 * Forwards a long tap to the view component it points at, which raises the entity event with this
 * link's id.
 */
using Driftisle.Platform;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;

/// <summary>A long-tappable child of a view part, raising through the part's
/// <see cref="LongTapInteractionViewComponent"/>.</summary>
public sealed class LongTapInteractionViewLink : Component, ILongTapInteractable
{
    public string LinkId { get; set; } = string.Empty;

    public LongTapInteractionViewComponent? TargetViewComponent { get; set; }

    /// <summary>
    /// Held separately from the target component's flag of the same name, so each must be set for
    /// its own object.
    /// </summary>
    public bool UseOnClickEnabled { get; set; }

    public bool IsLongTapAvailable() => UseOnClickEnabled;

    public void LongTapInteract(PlayerViewController player) => TargetViewComponent?.RaiseLongTap(player, LinkId);
}
