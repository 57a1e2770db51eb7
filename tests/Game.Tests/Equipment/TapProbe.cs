/*
 * Writes "tap" for each interaction, so a test can see how often a use reached the object.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;

namespace Driftisle.Tests.Equipment;

internal sealed class TapProbe : InteractionJournal, IInteractable
{
    public void Interact(PlayerViewController player) => Calls.Add("tap");
}
