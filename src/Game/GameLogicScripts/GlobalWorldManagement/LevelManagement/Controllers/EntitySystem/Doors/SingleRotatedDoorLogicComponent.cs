/*
 * Turns player taps into the open state of a hinged door and tells its view which way to swing.
 * Init finds the door data, which Restore and the tap handler then use. Opening stores the
 * direction as well as sending it, so a restored door can be shown on the same side.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Doors;

/// <summary>A placed hinged door (single or double leaf): a tap opens it away from the player or closes it.</summary>
public sealed class SingleRotatedDoorLogicComponent : EntityLogicComponent
{
    public const string SingleRotatedDoorOpenMessage = "rotated_door_open";
    public const string SingleRotatedDoorInstantOpenMessage = "rotated_door_instant_open";
    public const string SingleRotatedDoorCloseMessage = "rotated_door_closed";

    private DoorDataComponent? data;

    private DoorDataComponent Data => data ?? throw new InvalidOperationException("SingleRotatedDoorLogicComponent on " + Name + " has no DoorDataComponent.");

    public bool IsOpen => Data.IsOpen;

    public override void Init() => data = GetEntity().GetDataComponent<DoorDataComponent>();

    public override void Restore()
    {
        if (Data.IsOpen)
        {
            // Sends the stored direction, since after a load there is no tap to take it from.
            SendEvent(SingleRotatedDoorInstantOpenMessage, Data.InteractionOffset);
        }

        Subscribe(InteractionLogicComponent.PlayerStartInteraction, OnInteraction);
    }

    private void OnInteraction(object? payload)
    {
        // Closing is tested before the lock, so an open door can be shut even when locked.
        if (Data.IsOpen)
        {
            Data.IsOpen = false;
            SendEvent(SingleRotatedDoorCloseMessage);
        }
        else if (!Data.IsLocked)
        {
            Data.IsOpen = true;
            // Stored before the event goes out, so the data and the payload agree for listeners.
            Data.InteractionOffset = PlacedDoorPayloads.DirectionFrom(GetEntity(), payload);
            SendEvent(SingleRotatedDoorOpenMessage, Data.InteractionOffset);
        }
    }
}
