/*
 * Notes the start and finish of a held interaction in Calls, in order, so a test can check that
 * both came and in which sequence.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;

namespace Driftisle.Tests.Equipment;

internal sealed class ContinuousProbe : InteractionJournal, IContinuousInteractable
{
    public void StartContinuousInteraction(PlayerViewController player) => Calls.Add("start");

    public void FinishContinuousInteraction(PlayerViewController player) => Calls.Add("finish");
}
