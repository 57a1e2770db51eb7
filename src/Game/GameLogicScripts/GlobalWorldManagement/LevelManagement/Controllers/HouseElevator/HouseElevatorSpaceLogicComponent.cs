/*
 * Makes a player inside the cabin move with it by parenting the player to the cabin's transform,
 * which the elevator logic moves. Trigger enter and exit events reach OnEntityEvent, PlayerOf
 * finds the player behind the collider, and the player field remembers whom to let go. Release
 * undoes the parenting on exit and when the entity is destroyed.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.TriggerInteraction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.HouseElevator;

/// <summary>The cabin's inner space: the player standing in it is carried as a child of the cabin, and let go on
/// stepping out or when the cabin goes.</summary>
public sealed class HouseElevatorSpaceLogicComponent : EntityLogicComponent
{
    private PlayerViewController? player;

    public bool IsPlayerInside => player != null;

    public override void OnEntityEvent(string name, object? payload)
    {
        if (EventNameEquals(name, TriggerInteractionPoint.OnOtherColliderEnter))
        {
            PlayerViewController? entered = PlayerOf(payload);
            // One player is carried at a time; further enter events are ignored until that player
            // is released.
            if (entered != null && player == null)
            {
                player = entered;
                entered.SetParent(GetEntity().CachedTransform);
            }
        }
        else if (EventNameEquals(name, TriggerInteractionPoint.OnOtherColliderExit))
        {
            PlayerViewController? left = PlayerOf(payload);
            // Colliders without a player, and players other than the carried one, don't end the
            // ride.
            if (left != null && left == player)
            {
                Release();
            }
        }
    }

    public override void OnEntityDestroyed() => Release();

    private void Release()
    {
        PlayerViewController? leaving = player;
        player = null;
        // A player who has since been given another parent keeps it, since clearing the parent
        // here would detach them from something other than this cabin.
        if (leaving != null && !leaving.IsDestroyed && leaving.Transform.Parent == GetEntity().CachedTransform)
        {
            leaving.SetParent(null);
        }
    }

    private static PlayerViewController? PlayerOf(object? payload)
    {
        // The payload may be a contact message or a bare collider; anything else yields no player.
        Collider? other = payload switch
        {
            TriggerContactMessage contact => contact.Other,
            Collider collider => collider,
            _ => null,
        };
        // Searches upwards, so a collider on a child object of the player counts too.
        return other?.GetComponentInParent<PlayerViewController>();
    }
}
