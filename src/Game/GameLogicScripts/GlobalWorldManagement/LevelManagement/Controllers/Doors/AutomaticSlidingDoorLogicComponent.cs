using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.TriggerInteraction;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>A sliding door that stands open while the player is inside its trigger; nobody else opens it. The player
/// touches the trigger with several colliders (body, feet, head): the door closes when the last of them has left.</summary>
public sealed class AutomaticSlidingDoorLogicComponent : DoorDataLogicBase
{
    public const string AutomaticSlidingDoorOpenMessage = "sliding_door_open";
    public const string AutomaticSlidingDoorInstantOpenMessage = "sliding_door_instant_open";
    public const string AutomaticSlidingDoorCloseMessage = "sliding_door_closed";

    private readonly HashSet<Collider> playerInside = new();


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
        if (!PlacedDoorPayloads.IsPlayerContact(payload))
        {
            return;
        }

        TrackContact(payload, inside: true);
        if (Data.IsOpen || Data.IsLocked)
        {
            return;
        }

        SetObstacle(false);
        Become(true, AutomaticSlidingDoorOpenMessage);
    }

    private void OnExit(object? payload)
    {
        if (!PlacedDoorPayloads.IsPlayerContact(payload))
        {
            return;
        }

        TrackContact(payload, inside: false);
        if (!Data.IsOpen || playerInside.Count > 0)
        {
            return;
        }

        SetObstacle(true);
        Become(false, AutomaticSlidingDoorCloseMessage);
    }

    private void TrackContact(object? payload, bool inside)
    {
        if (PlacedDoorPayloads.ContactCollider(payload) is not { } collider)
        {
            return;
        }

        if (inside)
        {
            playerInside.Add(collider);
        }
        else if (!playerInside.Remove(collider))
        {
            // A contact whose start was never seen (the door came back open from a save) says nothing of the
            // others: the player is taken to have left.
            playerInside.Clear();
        }
    }

    private void SetObstacle(bool on)
    {
        if (Data.NavMeshObstacle != null)
        {
            Data.NavMeshObstacle.Enabled = on;
        }
    }
}
