/*
 * Stands in for an object with an aim hint, noting each request in Calls and answering with a
 * settable Hint.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;

namespace Driftisle.Tests.Equipment;

internal sealed class AimHintProbe : InteractionJournal, IAimHintSource
{
    public string Hint { get; set; } = string.Empty;

    public string GetAimHint()
    {
        Calls.Add("hint");
        return Hint;
    }
}
