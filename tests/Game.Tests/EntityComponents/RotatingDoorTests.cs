/*
 * Checks which door requests are granted, which events they raise, and how the views turn the
 * leaves. Door spawns an entity whose probe writes into the shared heard list, and Raised reduces
 * that list to the door's answers. The view tests build a separate object tree, attach it to the
 * door entity, send a request with the requester's position and tick until the swing has ended. A
 * view's transforms are assigned before Collect and Attach, and the request comes only after both.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.Tests.EntityComponents;

public sealed class RotatingDoorTests : IDisposable
{
    private readonly ComponentWorld world = new();
    private readonly List<(string Entity, string Name, object? Data)> heard = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The flags are written to the data component before the logic component is added, so the
    /// logic starts from the state the case asks for.
    /// </summary>
    private EntityController Door(bool locked = false, bool opened = false) =>
        world.Spawn("{}", go =>
        {
            RotatingDoorDataComponent data = go.AddComponent<RotatingDoorDataComponent>();
            data.IsLocked = locked;
            data.IsOpened = opened;
            go.AddComponent<RotatingDoorLogicComponent>();
            go.AddComponent<EventProbe>().Heard = heard;
        }, name: "door");

    /// <summary>
    /// The probe also hears the requests sent to the entity, so names with the two request suffixes
    /// are dropped. An answer such as open_door_player stays, because it ends in _player without
    /// the _by before it.
    /// </summary>
    private string[] Raised() => heard.Select(h => h.Name).Where(n => !n.EndsWith("_by_player", StringComparison.Ordinal) && !n.EndsWith("_by_npc", StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// The lock stops a player from opening but not an NPC, and it does not stop an open door from
    /// being closed by the toggle. Player requests that would change nothing raise no event, while
    /// NPC requests raise theirs even when the door is already in that state.
    /// </summary>
    [Theory]
    [InlineData(RotatingDoorLogicComponent.OpenDoorByPlayer, false, false, "open_door_player", true)]
    [InlineData(RotatingDoorLogicComponent.OpenDoorByPlayer, true, false, "door_is_locked", false)]
    [InlineData(RotatingDoorLogicComponent.OpenDoorByPlayer, false, true, "", true)]
    [InlineData(RotatingDoorLogicComponent.OpenDoorByNpc, true, false, "open_door_npc", true)]
    [InlineData(RotatingDoorLogicComponent.OpenDoorByNpc, false, true, "open_door_npc", true)]
    [InlineData(RotatingDoorLogicComponent.CloseDoorByPlayer, false, false, "", false)]
    [InlineData(RotatingDoorLogicComponent.CloseDoorByPlayer, false, true, "close_door", false)]
    [InlineData(RotatingDoorLogicComponent.CloseDoorByNpc, false, false, "close_door", false)]
    [InlineData(RotatingDoorLogicComponent.ToggleStateDoorByPlayer, false, false, "open_door_player", true)]
    [InlineData(RotatingDoorLogicComponent.ToggleStateDoorByPlayer, true, false, "door_is_locked", false)]
    [InlineData(RotatingDoorLogicComponent.ToggleStateDoorByPlayer, true, true, "close_door", false)]
    public void Requests_follow_the_lock_and_open_state(string request, bool locked, bool opened, string raised, bool openAfter)
    {
        EntityController door = Door(locked, opened);

        door.SendEvent(request, new Vector3(1, 0, 1));

        // An empty expectation splits into an empty array, so those cases demand that no answer
        // was raised at all.
        Assert.Equal(raised.Split(' ', StringSplitOptions.RemoveEmptyEntries), Raised());
        Assert.Equal(openAfter, door.GetLogicComponent<RotatingDoorLogicComponent>()!.IsOpened);
    }

    [Theory]
    [InlineData(2f, 90f)]
    [InlineData(-2f, -90f)]
    public void A_single_leaf_swings_away_from_the_requester_with_its_collider_off_until_it_closes(float requesterZ, float angle)
    {
        EntityController door = Door();
        var root = new GameObject("view").AddComponent<EntityRootViewController>();
        var leaf = new GameObject("leaf", root.Transform);
        BoxCollider collider = leaf.AddComponent<BoxCollider>();
        var view = root.GameObject.AddComponent<RotatingDoorViewComponent>();
        view.DoorTransform = leaf.Transform;
        root.Collect();
        root.Attach(door);

        door.SendEvent(RotatingDoorLogicComponent.OpenDoorByNpc, new Vector3(0, 0, requesterZ));
        world.Tick(30);
        // Angle and collider state are copied here, because the close request below changes both
        // before the assertions run.
        float open = NormalAngle(leaf.Transform.LocalEulerAngles.Y);
        bool colliderWhileOpen = collider.Enabled;
        door.SendEvent(RotatingDoorLogicComponent.CloseDoorByNpc);
        world.Tick(30);

        Assert.Equal(angle, open, 0.5f);
        Assert.False(colliderWhileOpen);
        Assert.True(collider.Enabled);
        // Normalising matters at rest too: a leaf stopped at 359.8 degrees reads as -0.2 and
        // passes the half degree tolerance.
        Assert.Equal(0f, NormalAngle(leaf.Transform.LocalEulerAngles.Y), 0.5f);
    }

    [Fact]
    public void Double_leaves_swing_apart_away_from_the_requester()
    {
        EntityController door = Door();
        var root = new GameObject("view").AddComponent<EntityRootViewController>();
        var left = new GameObject("left", root.Transform);
        var right = new GameObject("right", root.Transform);
        var view = root.GameObject.AddComponent<DoubleRotatingDoorViewComponent>();
        view.LeftDoorTransform = left.Transform;
        view.RightDoorTransform = right.Transform;
        root.Collect();
        root.Attach(door);

        // A requester at positive z turns the left leaf to 90 and the right one to -90, so the two
        // mirror each other.
        door.SendEvent(RotatingDoorLogicComponent.OpenDoorByNpc, new Vector3(0, 0, 2));
        world.Tick(30);

        Assert.Equal(90f, left.Transform.LocalEulerAngles.Y, 0.5f);
        Assert.Equal(-90f, NormalAngle(right.Transform.LocalEulerAngles.Y), 0.5f);
    }

    /// <summary>
    /// Euler angles may be reported from 0 to 360, so a turn of -90 can read as 270; 270 - 360
    /// brings it back to -90. Exactly 180 is left as it is.
    /// </summary>
    private static float NormalAngle(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
