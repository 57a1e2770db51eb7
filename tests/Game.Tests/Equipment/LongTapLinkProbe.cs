/*
 * Writes "link" into its journal for each long tap it receives.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;

namespace Driftisle.Tests.Equipment;

internal sealed class LongTapLinkProbe : InteractionJournal, ILongTapLink
{
    public void OnLongTap() => Calls.Add("link");
}
