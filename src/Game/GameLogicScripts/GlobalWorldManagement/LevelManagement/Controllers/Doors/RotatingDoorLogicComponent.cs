/*
 * Turns named requests sent to the door's entity into state changes and announcements that the
 * view animates. Player requests respect the lock, while NPC requests go straight to opening or
 * closing. The open flag lives in the data component, which the base class reaches through Opened.
 * The requester's position travels with an opening, because the view picks the swing direction
 * from it.
 */
using System.Numerics;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>Single and double rotating doors, driven by named open and close requests.</summary>
public sealed class RotatingDoorLogicComponent : DoorLogicBase<RotatingDoorDataComponent>
{
    public const string OpenDoorByPlayer = "open_door_by_player";
    public const string CloseDoorByPlayer = "close_door_by_player";
    public const string OpenDoorByNpc = "open_door_by_npc";
    public const string CloseDoorByNpc = "close_door_by_npc";
    public const string ToggleStateDoorByPlayer = "toggle_state_door_by_player";
    /// <summary>
    /// Opening has two announcements because the view plays the opening sound for the player's
    /// only.
    /// </summary>
    public const string OpenDoorPlayer = "open_door_player";
    public const string OpenDoorNpc = "open_door_npc";
    public const string CloseDoor = "close_door";
    public const string DoorIsLocked = "door_is_locked";

    public bool IsOpened => IsOpen;

    protected override bool Opened
    {
        get => Data.IsOpened;
        set => Data.IsOpened = value;
    }

    public override void OnEntityEvent(string name, object? payload)
    {
        switch (name)
        {
            // A request whose payload is not a Vector3 matches no case and is dropped, as there
            // would be no side to swing away from.
            case OpenDoorByPlayer when payload is Vector3 position:
                // The lock is tested before the open flag, so this request on a locked door
                // reports the lock even when the door stands open.
                if (Data.IsLocked)
                {
                    SendEvent(DoorIsLocked, this);
                }
                else if (!Data.IsOpened)
                {
                    OpenDoor(position, true);
                }

                break;
            case CloseDoorByPlayer:
                if (Data.IsOpened)
                {
                    CloseDoorNow();
                }

                break;
            // Neither the lock nor the open flag is checked on this path.
            case OpenDoorByNpc when payload is Vector3 position:
                OpenDoor(position, false);
                break;
            case CloseDoorByNpc:
                CloseDoorNow();
                break;
            case ToggleStateDoorByPlayer when payload is Vector3 position:
                ToggleDoor(position);
                break;
        }
    }

    /// <summary>
    /// Does not look at the lock itself; player paths must test it before calling.
    /// </summary>
    public void OpenDoor(Vector3 requester, bool byPlayer) => Become(true, byPlayer ? OpenDoorPlayer : OpenDoorNpc, requester);

    public void CloseDoorNow() => Become(false, CloseDoor, this);

    public void ToggleDoor(Vector3 requester)
    {
        // Being open is tested first, so a locked door that stands open can still be closed by a
        // toggle; only a closed one answers that it is locked.
        if (Data.IsOpened)
        {
            CloseDoorNow();
        }
        else if (Data.IsLocked)
        {
            SendEvent(DoorIsLocked, this);
        }
        else
        {
            OpenDoor(requester, true);
        }
    }
}
