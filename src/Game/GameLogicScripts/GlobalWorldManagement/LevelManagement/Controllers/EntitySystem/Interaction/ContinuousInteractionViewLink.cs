using Driftisle.Platform;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;

/// <summary>A child of a view part that takes held presses, raising through the part's
/// <see cref="ContinuousInteractionViewComponent"/>.</summary>
public sealed class ContinuousInteractionViewLink : Component, IContinuousInteractable
{
    public string LinkId { get; set; } = string.Empty;

    public ContinuousInteractionViewComponent? TargetViewComponent { get; set; }

    public void StartContinuousInteraction(PlayerViewController player) => TargetViewComponent?.RaiseStart(player, LinkId);

    public void FinishContinuousInteraction(PlayerViewController player) => TargetViewComponent?.RaiseFinish(player, LinkId);
}
