/*
 * Handles taps on a placed door and stores the opening direction with its state, so that the view
 * can later show the same pose.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>A placed hinged door (single or double leaf): a tap opens it away from the player or closes it.</summary>
public sealed class SingleRotatedDoorLogicComponent : DoorDataLogicBase
{
    public const string SingleRotatedDoorOpenMessage = "rotated_door_open";
    public const string SingleRotatedDoorInstantOpenMessage = "rotated_door_instant_open";
    public const string SingleRotatedDoorCloseMessage = "rotated_door_closed";


    public override void Restore()
    {
        ShowSavedOpen(SingleRotatedDoorInstantOpenMessage, Data.InteractionOffset);
        Subscribe(InteractionLogicComponent.PlayerStartInteraction, OnInteraction);
    }

    private void OnInteraction(object? payload)
    {
        // Closing comes before the lock test, so a locked open door can be shut; a tap on a locked
        // closed door does nothing.
        if (Data.IsOpen)
        {
            Become(false, SingleRotatedDoorCloseMessage);
        }
        else if (!Data.IsLocked)
        {
            // Stored before the event goes out, since a view attached later reads it from the
            // data. A door at z 5 and a player at z 3 give +2 along z.
            Data.InteractionOffset = PlacedDoorPayloads.DirectionFrom(GetEntity(), payload);
            Become(true, SingleRotatedDoorOpenMessage, Data.InteractionOffset);
        }
    }
}
