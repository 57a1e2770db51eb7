/*
 * Turns trigger contacts of the player into the open state of an automatic door. Init finds the
 * door data, and Restore must follow it, since it reads that data before subscribing to the
 * trigger. Each accepted contact changes the state first, then the navigation obstacle, then sends
 * the message that the view animates.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.TriggerInteraction;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Doors;

/// <summary>A sliding door that stands open while the player is inside its trigger; nobody else opens it.</summary>
public sealed class AutomaticSlidingDoorLogicComponent : EntityLogicComponent
{
    public const string AutomaticSlidingDoorOpenMessage = "sliding_door_open";
    public const string AutomaticSlidingDoorInstantOpenMessage = "sliding_door_instant_open";
    public const string AutomaticSlidingDoorCloseMessage = "sliding_door_closed";

    private DoorDataComponent? data;

    /// <summary>
    /// Throws with the entity's name when Init has not run or found no door data, instead of
    /// failing on a bare null.
    /// </summary>
    private DoorDataComponent Data => data ?? throw new InvalidOperationException("AutomaticSlidingDoorLogicComponent on " + Name + " has no DoorDataComponent.");

    public bool IsOpen => Data.IsOpen;

    public override void Init() => data = GetEntity().GetDataComponent<DoorDataComponent>();

    public override void Restore()
    {
        if (Data.IsOpen)
        {
            // A door saved open lets walkers through as it did before the save.
            SetObstacle(false);
            SendEvent(AutomaticSlidingDoorInstantOpenMessage);
        }

        Subscribe(TriggerInteractionPoint.OnOtherColliderEnter, OnEnter);
        Subscribe(TriggerInteractionPoint.OnOtherColliderExit, OnExit);
    }

    private void OnEnter(object? payload)
    {
        // An open door ignores further entries, so no second open message restarts the slide.
        if (Data.IsOpen || Data.IsLocked || !PlacedDoorPayloads.IsPlayerContact(payload))
        {
            return;
        }

        Data.IsOpen = true;
        SetObstacle(false);
        SendEvent(AutomaticSlidingDoorOpenMessage);
    }

    private void OnExit(object? payload)
    {
        // The lock is not checked here: a door locked while open still closes when the player
        // leaves.
        if (!Data.IsOpen || !PlacedDoorPayloads.IsPlayerContact(payload))
        {
            return;
        }

        Data.IsOpen = false;
        SetObstacle(true);
        SendEvent(AutomaticSlidingDoorCloseMessage);
    }

    private void SetObstacle(bool on)
    {
        // The obstacle is optional; without one, only the state and the messages change.
        if (Data.NavMeshObstacle != null)
        {
            Data.NavMeshObstacle.Enabled = on;
        }
    }
}
