/*
 * Connects a player's tap on the terminal to the linked door, with the hub's activation as the
 * permission to open. Hub state changes are passed on as this entity's own event, so the
 * terminal's screen need not know the hub.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.BunkerSecurity;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>A terminal that opens its door only while its hub is active; it closes it at any time.</summary>
public sealed class LockableDoorOpenTerminalLogicComponent : EntityLogicComponent
{
    public const string LOCKABLE_DOOR_TERMINAL_STATE_CHANGED_MESSAGE_NAME = "lockable_door_terminal_state_changed";

    private LockableDoorOpenTerminalDataComponent? data;

    /// <summary>
    /// Read live from the hub on each call, never cached; missing data or a missing hub counts as
    /// locked.
    /// </summary>
    public bool IsUnlocked() => data?.LockTerminalHub?.IsActivated == true;

    public override void Restore()
    {
        data = GetEntity().GetDataComponent<LockableDoorOpenTerminalDataComponent>();
        // The lock state is worked out at tap time, so a hub activated after Restore counts at the
        // next tap.
        Subscribe(InteractionLogicComponent.PlayerStartInteraction, _ => data?.LinkedDoorLogic?.Toggle(IsUnlocked()));
        if (data?.LockTerminalHub is { } hub)
        {
            // Listens on the hub's entity but sends on this one, where the view subscribes.
            SubscribeTo(hub.GetEntity(), TerminalHubLogicComponent.TERMINAL_HUB_STATE_CHANGED_MESSAGE_NAME, _ => SendEvent(LOCKABLE_DOOR_TERMINAL_STATE_CHANGED_MESSAGE_NAME));
        }
    }
}
