/*
 * Writes "long tap" for each long tap and reports itself available when UseOnClick is set, which
 * lets a short press trigger it too.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;

namespace Driftisle.Tests.Equipment;

internal sealed class LongTapProbe : InteractionJournal, ILongTapInteractable
{
    public bool UseOnClick { get; set; }

    public void LongTapInteract(PlayerViewController player) => Calls.Add("long tap");

    public bool IsLongTapAvailable() => UseOnClick;
}
