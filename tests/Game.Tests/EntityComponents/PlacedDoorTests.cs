/*
 * Drives placed doors and windows through spawned entities, from the player's action to the raised
 * events, the open state, the saved JSON and the pose of the view. Spawn builds an entity with the
 * logic for its kind and a probe that writes to the shared heard list; Use acts on it as the
 * player would, and IsOpen and Events read the result. View builds a matching view that tests
 * attach to an entity, tick through the world and read with Pose. The player's position has to be
 * set before Use, because a hinged door takes its swing direction from it.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.TriggerInteraction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Triggers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.Tests.EntityComponents;

/// <summary>Placed hinged, sliding and garage doors and windows: their logic, their saves and their views.</summary>
public sealed class PlacedDoorTests : IDisposable
{
    private readonly ComponentWorld world = new();
    /// <summary>
    /// Spawn hands this one list to every probe, so a test with several doors sees their events
    /// mixed in the order they were raised.
    /// </summary>
    private readonly List<(string Entity, string Name, object? Data)> heard = new();
    private readonly PlayerViewController player = new GameObject("Player").AddComponent<PlayerViewController>();

    /// <summary>
    /// Runs before each test row, so the level and its PlayerView are in place before any door is
    /// spawned.
    /// </summary>
    public PlacedDoorTests()
    {
        var level = new GameObject("level").AddComponent<LevelManager>();
        level.Initialize();
        level.PlayerView = player;
    }

    public enum Kind
    {
        Hinged,
        Double,
        Sliding,
        Garage,
        Window,
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Builds an entity of the given kind, restored from model when one is passed. The locked and
    /// obstacle arguments reach doors but have no effect on a window, which has no
    /// DoorDataComponent.
    /// </summary>
    private EntityController Spawn(Kind kind, bool locked = false, EntitySaveModel? model = null, NavMeshObstacle? obstacle = null) =>
        world.Spawn("{}", go =>
        {
            if (kind == Kind.Window)
            {
                go.AddComponent<WindowDataComponent>();
                go.AddComponent<SingleOpeningWindowLogicComponent>();
            }
            else
            {
                DoorDataComponent data = go.AddComponent<DoorDataComponent>();
                data.IsLocked = locked;
                data.NavMeshObstacle = obstacle;
                switch (kind)
                {
                    case Kind.Sliding:
                        go.AddComponent<AutomaticSlidingDoorLogicComponent>();
                        break;
                    case Kind.Garage:
                        go.AddComponent<GarageDoorLogicComponent>();
                        break;
                    // Hinged and Double share this logic; they differ in the view alone, where one
                    // or two leaves turn.
                    default:
                        go.AddComponent<SingleRotatedDoorLogicComponent>();
                        break;
                }
            }

            go.AddComponent<EventProbe>().Heard = heard;
        }, model, kind.ToString());

    private void Tap(EntityController door) => door.SendEvent(InteractionLogicComponent.PlayerStartInteraction, new InteractionMessage(player, "leaf"));

    /// <summary>What the player does to each kind: a tap, or for the sliding door walking into its trigger (or out).</summary>
    private void Use(Kind kind, EntityController door, bool leave = false)
    {
        if (kind == Kind.Sliding)
        {
            // The collider is a child of the player object, which is what sets it apart from a
            // boar or a crate. Each call makes a new one, so the exit message carries a different
            // collider from the enter message.
            Collider feet = new GameObject("feet", player.Transform).AddComponent<SphereCollider>();
            door.SendEvent(leave ? TriggerInteractionPoint.OnOtherColliderExit : TriggerInteractionPoint.OnOtherColliderEnter, new TriggerContactMessage("zone", null, feet));
        }
        else
        {
            // A tap toggles, so leave changes nothing here: the same call opens a shut door and
            // closes an open one.
            Tap(door);
        }
    }

    /// <summary>
    /// A window answers with its own flag, and a shut one gives false rather than null, so the
    /// fallback to the door data runs when there is no window component. An entity with neither
    /// component would throw.
    /// </summary>
    private static bool IsOpen(EntityController door) =>
        door.GetDataComponent<WindowDataComponent>()?.IsOpened ?? door.GetDataComponent<DoorDataComponent>()!.IsOpen;

    /// <summary>
    /// Drops the messages the tests send themselves, taps and names starting with on_other, and
    /// leaves what the doors raised, in order.
    /// </summary>
    private string[] Events() => heard.Select(h => h.Name).Where(n => n != InteractionLogicComponent.PlayerStartInteraction && !n.StartsWith("on_other", StringComparison.Ordinal)).ToArray();

    /// <summary>A view part of the kind, collected as the pool does; its moving pieces are the root's children.</summary>
    private static (EntityRootViewController Root, Transform[] Pieces) View(Kind kind)
    {
        var root = new GameObject("view").AddComponent<EntityRootViewController>();
        var a = new GameObject("a", root.Transform).Transform;
        var b = new GameObject("b", root.Transform).Transform;
        // The rest positions matter to the expected poses: x is -0.5 and 0.5, and y is 1 for both
        // pieces.
        a.LocalPosition = new Vector3(-0.5f, 1f, 0f);
        b.LocalPosition = new Vector3(0.5f, 1f, 0f);
        switch (kind)
        {
            case Kind.Hinged:
                root.GameObject.AddComponent<SingleRotatedDoorViewComponent>().DoorLeaf = a;
                break;
            case Kind.Double:
                DoubleDoorRotatedViewComponent two = root.GameObject.AddComponent<DoubleDoorRotatedViewComponent>();
                two.DoorLeafLeft = a;
                two.DoorLeafRight = b;
                break;
            case Kind.Sliding:
                AutomaticSlidingDoorViewComponent slide = root.GameObject.AddComponent<AutomaticSlidingDoorViewComponent>();
                slide.LeftDoorLeaf = a;
                slide.RightDoorLeaf = b;
                // The shift is given for the left leaf and the right one mirrors it: -0.5 - 0.8 =
                // -1.3 and 0.5 + 0.8 = 1.3, the open pose the tests expect.
                slide.LocalShift = new Vector3(-0.8f, 0f, 0f);
                break;
            case Kind.Garage:
                Animator animator = a.GameObject.AddComponent<Animator>();
                // Open plays a two-second rise from 0 to 2, then Opened leads back to itself and
                // holds the height until Close plays the same path downwards. The keys add to the
                // rest height, so an open garage door stands at 1 + 2 = 3.0.
                animator.States = new List<AnimatorState>
                {
                    new() { Name = "Idle" },
                    new() { Name = "Opening", Trigger = "Open", Duration = 2f, Next = "Opened", Keys = { new AnimatorKey { Time = 0f }, new AnimatorKey { Time = 2f, Position = new Vector3(0f, 2f, 0f) } } },
                    new() { Name = "Opened", Next = "Opened", Keys = { new AnimatorKey { Position = new Vector3(0f, 2f, 0f) } } },
                    new() { Name = "Closing", Trigger = "Close", Duration = 2f, Next = "Idle", Keys = { new AnimatorKey { Time = 0f, Position = new Vector3(0f, 2f, 0f) }, new AnimatorKey { Time = 2f } } },
                };
                GarageDoorViewComponent garage = root.GameObject.AddComponent<GarageDoorViewComponent>();
                garage.Animator = animator;
                garage.AudioSource = a.GameObject.AddComponent<AudioSource>();
                break;
            case Kind.Window:
                SingleOpeningWindowViewComponent window = root.GameObject.AddComponent<SingleOpeningWindowViewComponent>();
                window.MovingPart = a;
                window.Shift = new Vector3(0.6f, 0f, 0f);
                break;
        }

        // Collect comes last, once the view component and its parts are in place.
        root.Collect();
        // Both pieces are returned for every kind, though b does not move for a hinged door,
        // garage door or window.
        return (root, new[] { a, b });
    }

    /// <summary>The pose of the moving pieces in one line: yaws of the leaves, or positions of the sliding parts.</summary>
    private static string Pose(Kind kind, Transform[] pieces) => kind switch
    {
        Kind.Hinged => Yaw(pieces[0]),
        Kind.Double => Yaw(pieces[0]) + " " + Yaw(pieces[1]),
        Kind.Sliding => X(pieces[0]) + " " + X(pieces[1]),
        Kind.Garage => pieces[0].LocalPosition.Y.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture),
        _ => X(pieces[0]),
    };

    /// <summary>
    /// Gives the yaw in whole degrees between -180 and 180, so 270 reads as -90. Adding 0f turns a
    /// negative zero into plain zero: 359.7 becomes -0.3, rounds to -0 and would otherwise print as
    /// "-0".
    /// </summary>
    private static string Yaw(Transform t)
    {
        float y = t.LocalEulerAngles.Y;
        y = y > 180f ? y - 360f : y;
        return (MathF.Round(y) + 0f).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// One decimal hides small float errors, so -0.5 + 0.6 compares as "0.1".
    /// </summary>
    private static string X(Transform t) => t.LocalPosition.X.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);

    [Theory]
    [InlineData(-2f, false, "rotated_door_open", 90f)]
    [InlineData(2f, false, "rotated_door_open", -90f)]
    [InlineData(-2f, true, "rotated_door_open", -90f)]
    [InlineData(2f, true, "rotated_door_open", 90f)]
    public void A_hinged_door_swings_away_from_the_side_it_was_opened_from(float playerZ, bool leftToRight, string raised, float yaw)
    {
        player.Transform.Position = new Vector3(0f, 0f, playerZ);
        EntityController door = Spawn(Kind.Hinged);
        (EntityRootViewController root, Transform[] pieces) = View(Kind.Hinged);
        root.GetComponent<SingleRotatedDoorViewComponent>()!.LeftToRight = leftToRight;
        root.Attach(door);

        Tap(door);
        world.Tick(40);

        Assert.Equal(new[] { raised }, Events());
        // The offset points from the player to the door at the origin: a player at z -2 gives z 2.
        // Its sign picks the swing, 90 degrees for that case, and LeftToRight reverses it.
        Assert.Equal(new Vector3(0f, 0f, -playerZ), door.GetDataComponent<DoorDataComponent>()!.InteractionOffset);
        Assert.Equal(yaw, float.Parse(Yaw(pieces[0]), System.Globalization.CultureInfo.InvariantCulture));
        Tap(door);
        world.Tick(40);
        // A LeftToRight leaf rests at 180 instead of 0. A value a hair above 180 wraps round and
        // rounds to -180, the same angle, so both spellings are accepted.
        Assert.Equal(leftToRight ? "180" : "0", Yaw(pieces[0]).Replace("-180", "180", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(Kind.Hinged)]
    [InlineData(Kind.Sliding)]
    [InlineData(Kind.Garage)]
    public void A_locked_door_does_not_open_but_closes_when_it_stands_open(Kind kind)
    {
        EntityController shut = Spawn(kind, locked: true);
        Use(kind, shut);
        Assert.False(IsOpen(shut));
        Assert.Empty(Events());

        EntityController open = Spawn(kind);
        Use(kind, open);
        Assert.True(IsOpen(open));
        open.GetDataComponent<DoorDataComponent>()!.IsLocked = true;
        // 160 steps of 0.05 make 8 seconds, which outlasts the garage door's cooldown. Without
        // this wait its closing tap would be ignored and the lock would not be what is tested.
        for (int i = 0; i < 160; i++)
        {
            open.Tick(0.05f);
        }

        Use(kind, open, leave: true);
        Assert.False(IsOpen(open));
        // The suffix covers the differing event names of the three kinds.
        Assert.EndsWith("_closed", Events()[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_garage_tap_within_seven_seconds_is_ignored()
    {
        EntityController garage = Spawn(Kind.Garage);

        Tap(garage);
        // 138 steps of 0.05 come to 6.9 seconds, just short of the cooldown, so the next tap must
        // leave the door open. The extra 0.2 seconds below brings it to 7.1, and a tap counts
        // again.
        for (int i = 0; i < 138; i++)
        {
            garage.Tick(0.05f);
        }

        Tap(garage);
        Assert.True(IsOpen(garage));
        garage.Tick(0.2f);
        Tap(garage);
        // This tap follows the accepted one with no time between, so it falls into the new
        // cooldown. Had it counted, the door would be open again and a third event would be
        // listed.
        Tap(garage);

        Assert.Equal(new[] { "garage_door_open", "garage_door_closed" }, Events());
        Assert.False(IsOpen(garage));
        // No tick has run since the closing tap, so the cooldown still holds its full value; the
        // ignored tap did not clear it.
        Assert.Equal(GarageDoorLogicComponent.CooldownSeconds, garage.GetLogicComponent<GarageDoorLogicComponent>()!.Cooldown);
    }

    [Fact]
    public void A_sliding_door_opens_for_the_player_only_and_switches_its_obstacle()
    {
        NavMeshObstacle obstacle = new GameObject("obstacle").AddComponent<NavMeshObstacle>();
        EntityController door = Spawn(Kind.Sliding, obstacle: obstacle);
        Collider boar = new GameObject("boar").AddComponent<SphereCollider>();
        Collider crate = new GameObject("dropped crate").AddComponent<BoxCollider>();

        // Neither collider belongs to the player, so the door must stay shut for both, whether the
        // contact arrives as a TriggerContactMessage or as a bare collider.
        foreach (Collider other in new[] { boar, crate })
        {
            door.SendEvent(TriggerInteractionPoint.OnOtherColliderEnter, new TriggerContactMessage("zone", null, other));
            door.SendEvent(TriggerLogicComponent.OnOtherColliderEnter, other);
        }

        Assert.False(IsOpen(door));
        Use(Kind.Sliding, door);
        // The obstacle is off while the door stands open and on again once it has closed.
        Assert.False(obstacle.Enabled);
        // The boar leaves while the player is still inside, which must not close the door.
        door.SendEvent(TriggerInteractionPoint.OnOtherColliderExit, new TriggerContactMessage("zone", null, boar));
        Assert.True(IsOpen(door));
        Use(Kind.Sliding, door, leave: true);

        Assert.Equal(new[] { "sliding_door_open", "sliding_door_closed" }, Events());
        Assert.True(obstacle.Enabled);
    }

    [Theory]
    [InlineData(Kind.Hinged, -2f, "rotated_door_instant_open", "90", "0")]
    [InlineData(Kind.Hinged, 2f, "rotated_door_instant_open", "-90", "0")]
    [InlineData(Kind.Double, 2f, "rotated_door_instant_open", "-90 90", "0 0")]
    [InlineData(Kind.Sliding, 0f, "sliding_door_instant_open", "-1.3 1.3", "-0.5 0.5")]
    [InlineData(Kind.Garage, 0f, null, "3.0", "1.0")]
    [InlineData(Kind.Window, 0f, "window_instant_open", "0.1", "-0.5")]
    public void A_door_saved_open_is_shown_open_at_once_whenever_its_view_is_attached(Kind kind, float playerZ, string? instant, string open, string closed)
    {
        player.Transform.Position = new Vector3(0f, 0f, playerZ);
        EntityController door = Spawn(kind);
        Use(kind, door);
        EntityController shut = Spawn(kind);
        // Removes the event from opening the first door, so that what follows belongs to the
        // restored one.
        heard.Clear();

        EntityController restored = Spawn(kind, model: ComponentWorld.RoundTrip(door));
        (EntityRootViewController root, Transform[] pieces) = View(kind);
        root.Attach(restored);
        // A single tick is enough for the full open pose, so the view jumps there instead of
        // playing the opening.
        world.Tick(1);
        string shown = Pose(kind, pieces);
        root.Detach();
        // The same view now serves a shut door and then the open one again, as a reused view
        // would. Each attachment must set the pose afresh and keep nothing from the entity before.
        root.Attach(shut);
        world.Tick(1);
        string shownShut = Pose(kind, pieces);
        root.Detach();
        root.Attach(restored);
        world.Tick(1);

        Assert.True(IsOpen(restored));
        // At most one instant event is allowed across the load and both attachments, so attaching
        // again raises no second one. The garage door raises none.
        Assert.Equal(instant == null ? Array.Empty<string>() : new[] { instant }, Events());
        Assert.Equal(open, shown);
        Assert.Equal(closed, shownShut);
        Assert.Equal(open, Pose(kind, pieces));
    }

    [Theory]
    [InlineData(Kind.Hinged, "0")]
    [InlineData(Kind.Double, "0 0")]
    [InlineData(Kind.Sliding, "-0.5 0.5")]
    [InlineData(Kind.Window, "-0.5")]
    public void Closing_half_way_through_the_opening_brings_the_parts_back_shut(Kind kind, string closed)
    {
        player.Transform.Position = new Vector3(0f, 0f, -2f);
        EntityController door = Spawn(kind);
        (EntityRootViewController root, Transform[] pieces) = View(kind);
        root.Attach(door);

        Use(kind, door);
        // The tick count must be large enough to move the parts off their shut pose, or the
        // NotEqual check below fails.
        world.Tick(20);
        string halfWay = Pose(kind, pieces);
        // Reverses the movement under way: the sliding door gets an exit, the others a second tap.
        Use(kind, door, leave: true);
        world.Tick(120);

        Assert.NotEqual(closed, halfWay);
        Assert.False(IsOpen(door));
        Assert.Equal(closed, Pose(kind, pieces));
    }

    [Theory]
    [InlineData(Kind.Hinged, false, "{\"is_opened\":false,\"interaction_offset\":[0,0,1]}")]
    [InlineData(Kind.Hinged, true, "{\"is_opened\":true,\"interaction_offset\":[0,0,2]}")]
    [InlineData(Kind.Garage, true, "{\"is_opened\":true,\"interaction_offset\":[0,0,1]}")]
    [InlineData(Kind.Sliding, true, "{\"is_opened\":true,\"interaction_offset\":[0,0,1]}")]
    [InlineData(Kind.Window, false, "{\"is_opened\":false}")]
    [InlineData(Kind.Window, true, "{\"is_opened\":true}")]
    public void Each_kind_saves_its_state_and_loads_it_back(Kind kind, bool open, string body)
    {
        player.Transform.Position = new Vector3(0f, 0f, -2f);
        EntityController door = Spawn(kind);
        if (open)
        {
            Use(kind, door);
        }

        EntitySaveModel saved = ComponentWorld.RoundTrip(door);
        // The two kinds of entity store different parts: a window saves its flag alone, a door its
        // flag and the interaction offset.
        ComponentSaveModel part = kind == Kind.Window ? saved.GetPart<WindowDataComponentSaveModel>()! : saved.GetPart<DoorDataComponentSaveModel>()!;
        EntityController restored = Spawn(kind, model: saved);

        // A hinged door opened from z -2 saves the offset [0,0,2]. Garage and sliding doors keep
        // the default [0,0,1] even when opened from there, as does a hinged door that was not
        // used.
        Assert.Equal(body, part.Save().ToJson());
        Assert.Equal(open, IsOpen(restored));
        Use(kind, restored, leave: true);
        // The restored entity must still respond: a tap opens a shut one and closes an open one,
        // while leaving the zone can only shut a sliding door. A garage door loaded open therefore
        // accepts its first tap without waiting.
        Assert.Equal(kind != Kind.Sliding && !open, IsOpen(restored));
    }
}
