/*
 * Turns trigger enter and exit events of a door's entity into player messages on the event bus,
 * with that entity as payload. It keeps no state: each event is filtered by payload type, then by
 * name.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.TriggerInteraction;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>Tells the game when something comes near a door or leaves it.</summary>
public sealed class DoorTriggerLogicComponent : EntityLogicComponent
{
    public const string PlayerNearDoor = "player_near_door";
    public const string PlayerLeaveDoor = "player_leave_door";

    public override void OnEntityEvent(string name, object? payload)
    {
        // Only the type is checked here, so a GameObject of whatever kind passes.
        if (payload is not Driftisle.Platform.GameObject)
        {
            return;
        }

        string? message = name switch
        {
            TriggerInteractionLogicComponent.OnTriggerEnterEvent => PlayerNearDoor,
            TriggerInteractionLogicComponent.OnTriggerExitEvent => PlayerLeaveDoor,
            _ => null,
        };
        // Other event names map to null and post nothing.
        if (message != null)
        {
            EventBus.GetInstance().Post(new EventBusMessage(Topic.PlayerEvents, message, GetEntity()));
        }
    }
}
