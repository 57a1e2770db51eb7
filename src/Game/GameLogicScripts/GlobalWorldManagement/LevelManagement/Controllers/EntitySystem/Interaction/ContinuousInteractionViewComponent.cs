/*
 * Turns a held press into two entity events, one at its start and one at its end, each carrying
 * the player and a link id. A press on the part itself uses the fixed id declared here, while a
 * ContinuousInteractionViewLink calls the raise methods with its own id. Unlike a tap, neither
 * event is posted on the bus.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;

/// <summary>A held press on the view part, its start and end raised on the entity it is attached to at the time.</summary>
public sealed class ContinuousInteractionViewComponent : EntityViewComponent, IContinuousInteractable
{
    public const string PlayerStartContinuousInteraction = "player_start_continuous_interaction";
    public const string PlayerFinishContinuousInteraction = "player_finish_continuous_interaction";
    public const string ContinuousInteractionId = "continuous_interaction_id";

    public void StartContinuousInteraction(PlayerViewController player) => RaiseStart(player, ContinuousInteractionId);

    public void FinishContinuousInteraction(PlayerViewController player) => RaiseFinish(player, ContinuousInteractionId);

    /// <summary>
    /// Entity is read at each call, so a press is dropped while the part is attached to none.
    /// </summary>
    public void RaiseStart(PlayerViewController player, string linkId) =>
        Entity?.SendEvent(PlayerStartContinuousInteraction, new InteractionMessage(player, linkId));

    public void RaiseFinish(PlayerViewController player, string linkId) =>
        Entity?.SendEvent(PlayerFinishContinuousInteraction, new InteractionMessage(player, linkId));
}
