using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.TriggerInteraction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>Reads the player out of the payloads that reach placed doors and windows.</summary>
public static class PlacedDoorPayloads
{
    /// <summary>The player of a tap: the view controller itself or an interaction message carrying it.</summary>
    public static PlayerViewController? Player(object? payload) => payload switch
    {
        PlayerViewController player => player,
        InteractionMessage message => message.Player,
        _ => null,
    };

    /// <summary>From the player to the door, world forward when no player tapped.</summary>
    public static Vector3 DirectionFrom(EntityController door, object? payload) =>
        Player(payload) is { } player ? door.CachedTransform.Position - player.Transform.Position : Vector3.UnitZ;

    /// <summary>A contact whose collider belongs to the player; creatures and items are someone else.</summary>
    public static bool IsPlayerContact(object? payload) => ContactCollider(payload)?.GetComponentInParent<PlayerViewController>() != null;

    /// <summary>The other collider of a trigger contact.</summary>
    public static Collider? ContactCollider(object? payload) => payload switch
    {
        Collider collider => collider,
        TriggerContactMessage contact => contact.Other,
        _ => null,
    };
}
