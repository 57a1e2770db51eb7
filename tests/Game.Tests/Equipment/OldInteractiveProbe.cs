/*
 * Writes "old" for each attempt, accepted or not, and answers with Accepts, which is false unless
 * a test sets it.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.OldInteractiveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;

namespace Driftisle.Tests.Equipment;

internal sealed class OldInteractiveProbe : InteractionJournal, IBaseInteractive
{
    public bool Accepts { get; set; }

    public bool TryInteract(PlayerViewController player)
    {
        Calls.Add("old");
        return Accepts;
    }
}
