/*
 * Drives a door entity inside a ComponentWorld and checks its opening, closing, locking, saving,
 * trigger and view behaviour. Tests build a door with Door(), act on it through Tap, SendEvent or
 * direct calls on its logic component, and move time on with Run. A probe on the door and two bus
 * listeners append to one shared list, heard, so a test can read in order what the entity received
 * and what reached the bus. Bus entries carry the entity name "bus", door entries the name "door".
 * xUnit makes a new instance for each test case, so the constructor and Dispose bracket every case
 * with its own world.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.NotificationsUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.TriggerInteraction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.EntityComponents;

public sealed class DoorTests : IDisposable
{
    private readonly ComponentWorld world = new();
    private readonly List<(string Entity, string Name, object? Data)> heard = new();
    /// <summary>
    /// Field initialisers run in textual order, so the world already exists when the player object
    /// is created.
    /// </summary>
    private readonly PlayerViewController player = new GameObject("Player").AddComponent<PlayerViewController>();

    /// <summary>
    /// The player stands two units behind the origin on Z. That gives the direction (0, 0, 2)
    /// expected in the message when a tap opens a door standing at the origin.
    /// </summary>
    public DoorTests()
    {
        EventProbe.ListenTo(Topic.NotificationEvents, heard);
        EventProbe.ListenTo(Topic.PlayerEvents, heard);
        var level = new GameObject("level").AddComponent<LevelManager>();
        level.Initialize();
        level.PlayerView = player;
        player.Transform.Position = new Vector3(0, 0, -2);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The data component gets its times and lock before the logic component is added. Passing a
    /// model restores a saved door, while times and lock still come from these arguments, which
    /// play the part of the template.
    /// </summary>
    private EntityController Door(float openTime = 0.5f, float closeTime = 0.25f, bool locked = false, EntitySaveModel? model = null) =>
        world.Spawn("{}", go =>
        {
            DoorDataComponent data = go.AddComponent<DoorDataComponent>();
            data.OpenAnimationTime = openTime;
            data.CloseAnimationTime = closeTime;
            data.IsLocked = locked;
            go.AddComponent<DoorLogicComponent>();
            go.AddComponent<EventProbe>().Heard = heard;
        }, model, "door");

    private static DoorLogicComponent Logic(EntityController door) => door.GetLogicComponent<DoorLogicComponent>()!;

    /// <summary>
    /// Sends the tap event straight to the entity, so these tests need no InteractionLogicComponent
    /// on the door.
    /// </summary>
    private void Tap(EntityController door) => door.SendEvent(InteractionLogicComponent.PlayerStartInteraction, new InteractionMessage(player, "handle"));

    /// <summary>
    /// Advances the door in steps of 0.05 s. The 1e-4 margin stops float rounding from adding a
    /// step: 0.25 s gives five ticks, even if the sum of five steps lands just under 0.25.
    /// </summary>
    private static void Run(EntityController door, float seconds)
    {
        for (float t = 0; t < seconds - 1e-4f; t += 0.05f)
        {
            door.Tick(0.05f);
        }
    }

    /// <summary>
    /// The default link id "zone" stands for an ordinary trigger point; tests of the creature-only
    /// point pass NpcTriggerLinkId instead.
    /// </summary>
    private static TriggerContactMessage Contact(Collider other, string linkId = "zone") => new(linkId, null, other);

    /// <summary>
    /// Reduces the record to the sequence of open and close changes. A request that the door
    /// refuses leaves no entry, so comparing the whole array also proves that nothing extra
    /// happened.
    /// </summary>
    private string[] StateChanges() => heard
        .Where(h => h.Name == DoorLogicComponent.DoorOpenCloseStateChanged)
        .Select(h => ((DoorStateChangedMessage)h.Data!).IsOpen ? "opened" : "closed").ToArray();

    [Theory]
    [InlineData(false, "{\"is_opened\":false,\"interaction_offset\":[0,0,1]}")]
    [InlineData(true, "{\"is_opened\":true,\"interaction_offset\":[0,0,1]}")]
    public void The_save_body_holds_the_open_flag_and_the_offset_and_the_lock_comes_from_the_template(bool open, string body)
    {
        // With an opening time of zero the tap below opens the door completely at once, so no
        // ticks are needed before saving.
        EntityController door = Door(openTime: 0f, locked: false);
        if (open)
        {
            Tap(door);
        }

        // The lock is set after the tap, because a locked door would refuse to open. It differs
        // from the template's unlocked value, so the restored door shows which of the two wins.
        Logic(door).Lock(true);
        EntityController restored = Door(openTime: 0f, locked: false, model: ComponentWorld.RoundTrip(door));

        Assert.Equal(body, door.SaveModel!.GetPart<DoorDataComponentSaveModel>()!.Save().ToJson());
        Assert.Equal(open, Logic(restored).IsOpen);
        Assert.False(Logic(restored).IsLocked);
        Assert.Equal(Vector3.UnitZ, restored.GetDataComponent<DoorDataComponent>()!.InteractionOffset);
    }

    /// <summary>
    /// The door needs 0.5 s to open. The second tap comes after 0.25 s and is dropped, not queued:
    /// the only later change is the one from the third tap.
    /// </summary>
    [Fact]
    public void A_tap_during_the_opening_time_does_nothing_and_a_tap_after_it_closes_the_door()
    {
        EntityController door = Door();

        Tap(door);
        Run(door, 0.25f);
        Tap(door);
        Assert.True(Logic(door).IsOpen && Logic(door).IsAnimating);
        Assert.Equal(1, door.UpdatableCount);
        Run(door, 0.25f);
        Assert.False(Logic(door).IsAnimating);
        // The door is no longer animating after 0.5 s, but its absence from the update list is
        // checked only after two more ticks.
        Run(door, 0.1f);
        Assert.Equal(0, door.UpdatableCount);
        Tap(door);

        Assert.Equal(new[] { "opened", "closed" }, StateChanges());
        var opened = (DoorStateChangedMessage)heard.First(h => h.Name == DoorLogicComponent.DoorOpenCloseStateChanged).Data!;
        // The direction runs from the player at (0, 0, -2) to the door at the origin and is not
        // normalised, hence a length of 2. The flags say open, moved by the player and not locked.
        Assert.Equal(new DoorStateChangedMessage(true, new Vector3(0, 0, 2), true, false), opened);
    }

    /// <summary>
    /// With zero times there is no animation to wait for, so the door has nothing to update and the
    /// second tap closes it without a tick in between.
    /// </summary>
    [Fact]
    public void A_door_without_opening_time_never_enters_the_update_list_and_takes_the_next_request_at_once()
    {
        EntityController door = Door(openTime: 0f, closeTime: 0f);

        Tap(door);
        Assert.Equal(0, door.UpdatableCount);
        Tap(door);

        Assert.Equal(new[] { "opened", "closed" }, StateChanges());
    }

    [Theory]
    [InlineData("closed", false)]
    [InlineData("open", true)]
    [InlineData("opening", false)]
    [InlineData("locked open", false)]
    public void A_close_request_reports_success_only_when_the_door_closed(string state, bool closes)
    {
        // Only the "opening" case gets a real opening time. No tick follows, so its close request
        // arrives while the door is still animating; in the other cases the door is at rest.
        EntityController door = Door(openTime: state == "opening" ? 1f : 0f);
        if (state != "closed")
        {
            Logic(door).TryOpen(new DoorInteractionRequest(false, Vector3.Zero));
        }

        // Locking must follow the opening, since a locked door refuses the open request and the
        // case would end up testing a closed door.
        if (state == "locked open")
        {
            Logic(door).Lock(true);
        }

        Assert.Equal(closes, Logic(door).TryClose(new DoorInteractionRequest(false, Vector3.Zero)));
        // A refused request must leave the door as it was: "opening" and "locked open" stay open,
        // "closed" stays closed, and only "open" changes.
        Assert.Equal(!closes && state != "closed", Logic(door).IsOpen);
    }

    /// <summary>
    /// The default door takes 0.5 s to open and no tick runs between the two events, so the exit
    /// arrives during the animation and is refused like any other close request.
    /// </summary>
    [Fact]
    public void Walking_out_of_the_trigger_while_the_door_is_opening_does_not_close_it()
    {
        EntityController door = Door();
        Collider creature = new GameObject("boar").AddComponent<SphereCollider>();

        door.SendEvent(TriggerInteractionPoint.OnOtherColliderEnter, Contact(creature));
        door.SendEvent(TriggerInteractionPoint.OnOtherColliderExit, Contact(creature));

        Assert.True(Logic(door).IsOpen);
        Assert.Equal(new[] { "opened" }, StateChanges());
    }

    [Fact]
    public void The_player_does_not_open_a_creature_only_point_but_a_creature_opens_and_closes_the_door_there()
    {
        EntityController door = Door(openTime: 0f, closeTime: 0f);
        // The collider sits on the player's own object, which is what sets it apart from the
        // boar's collider.
        Collider playerCollider = player.GameObject.AddComponent<SphereCollider>();
        Collider creature = new GameObject("boar").AddComponent<SphereCollider>();

        door.SendEvent(TriggerInteractionPoint.OnOtherColliderEnter, Contact(playerCollider, TriggerInteractionPoint.NpcTriggerLinkId));
        Assert.Empty(StateChanges());
        // Zero times let the exit close the door straight after the entry opened it; with an
        // animation the exit would be ignored.
        door.SendEvent(TriggerInteractionPoint.OnOtherColliderEnter, Contact(creature, TriggerInteractionPoint.NpcTriggerLinkId));
        door.SendEvent(TriggerInteractionPoint.OnOtherColliderExit, Contact(creature, TriggerInteractionPoint.NpcTriggerLinkId));

        Assert.Equal(new[] { "opened", "closed" }, StateChanges());
        Assert.False(((DoorStateChangedMessage)heard.Last(h => h.Name == DoorLogicComponent.DoorOpenCloseStateChanged).Data!).ByPlayer);
    }

    /// <summary>
    /// Both attempts fail, but only the tap may put a message on the bus. Assert.Single covers the
    /// two attempts together, so a notification caused by the creature would make the count two and
    /// fail.
    /// </summary>
    [Fact]
    public void A_locked_door_tells_the_tapping_player_and_refuses_a_creature_quietly()
    {
        EntityController door = Door(locked: true);
        Collider creature = new GameObject("boar").AddComponent<SphereCollider>();

        door.SendEvent(TriggerInteractionPoint.OnOtherColliderEnter, Contact(creature));
        Tap(door);

        (string _, string name, object? data) = Assert.Single(heard, h => h.Entity == "bus");
        Assert.Equal("door_is_locked", name);
        Assert.Equal("ui-door_locked", Assert.IsType<ResourceIncomeNotification>(data).Text);
        Assert.False(Logic(door).IsOpen);
    }

    /// <summary>
    /// Locking an already locked door still announces "locked", whereas unlocking an unlocked door
    /// announces nothing. Toggling announces the state it arrives at.
    /// </summary>
    [Theory]
    [InlineData(DoorLogicComponent.LockDoorEvent, false, "locked")]
    [InlineData(DoorLogicComponent.LockDoorEvent, true, "locked")]
    [InlineData(DoorLogicComponent.UnlockDoorEvent, true, "unlocked")]
    [InlineData(DoorLogicComponent.UnlockDoorEvent, false, "")]
    [InlineData(DoorLogicComponent.ToggleLockUnlockStateEvent, true, "unlocked")]
    [InlineData(DoorLogicComponent.ToggleLockUnlockStateEvent, false, "locked")]
    public void Lock_requests_change_the_lock_and_announce_it(string request, bool locked, string expected)
    {
        EntityController door = Door(locked: locked);

        door.SendEvent(request);

        // An empty expectation splits into an empty array, which means that no lock change may be
        // announced.
        Assert.Equal(expected.Split(' ', StringSplitOptions.RemoveEmptyEntries), heard
            .Where(h => h.Name == DoorLogicComponent.DoorLockStateChanged)
            .Select(h => ((DoorStateChangedMessage)h.Data!).IsLocked ? "locked" : "unlocked"));
        Assert.Equal(expected == "locked" || (expected.Length == 0 && locked), Logic(door).IsLocked);
    }

    [Fact]
    public void Named_requests_and_script_forms_move_the_door_and_hints_follow_its_state()
    {
        EntityController door = Door(openTime: 0f, closeTime: 0f);
        // Moving the door off the origin separates a direction computed from positions from the
        // fixed one that a scripted move carries.
        door.Transform.Position = new Vector3(5, 0, 5);

        Assert.Equal("ui-open_door_hint", Logic(door).GetInteractionHint("any"));
        door.SendEvent(DoorLogicComponent.OpenDoorEvent, new DoorInteractionRequest(true, Vector3.Zero));
        Assert.Equal("ui-close_door_hint", Logic(door).GetInteractionHint("any"));
        door.SendEvent(DoorLogicComponent.CloseDoorEvent);
        door.SendEvent(DoorLogicComponent.ToggleOpenCloseStateEvent, new DoorInteractionRequest(false, Vector3.Zero));
        Assert.True(Logic(door).Toggle());

        // Four requests follow one another, yet three changes are expected, so one of them leaves
        // the door as it was.
        Assert.Equal(new[] { "opened", "closed", "opened" }, StateChanges());
        var scripted = (DoorStateChangedMessage)heard.Last(h => h.Name == DoorLogicComponent.DoorOpenCloseStateChanged).Data!;
        // The last message carries the unit Z direction although the door stands at (5, 0, 5), so
        // it was not derived from the door's position.
        Assert.Equal(Vector3.UnitZ, scripted.Direction);
    }

    /// <summary>
    /// The side's sign gives +90 or -90, and a set flag negates it. Both flags together still
    /// negate once: (true, true, 1) gives -90, not +90.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1f, 90f)]
    [InlineData(false, false, -1f, -90f)]
    [InlineData(true, false, 1f, -90f)]
    [InlineData(false, true, 1f, -90f)]
    [InlineData(true, true, 1f, -90f)]
    public void The_open_angle_swings_away_from_the_opener_and_is_negated_once_by_the_flags(bool leftToRight, bool inversed, float side, float angle)
    {
        EntityController door = Door();
        var root = new GameObject("view").AddComponent<EntityRootViewController>();
        var view = root.GameObject.AddComponent<RotatedDoorViewComponent>();
        view.LeftToRight = leftToRight;
        view.InversedForward = inversed;
        root.Collect();
        root.Attach(door);

        Assert.Equal(angle, view.OpenAngle(new Vector3(0, 0, side)));
    }

    /// <summary>
    /// The door is opened before the view exists, so the view has heard no change event and must
    /// take the leaf's angle from the door's state when it is attached.
    /// </summary>
    [Fact]
    public void A_view_attached_to_an_open_door_shows_the_open_leaf_at_once_and_swings_it_on_changes()
    {
        EntityController door = Door(openTime: 0f, closeTime: 0f);
        Tap(door);
        var root = new GameObject("view").AddComponent<EntityRootViewController>();
        var view = root.GameObject.AddComponent<RotatedDoorViewComponent>();
        view.DoorLeaf = new GameObject("leaf", root.Transform).Transform;
        root.Collect();

        root.Attach(door);
        // Read before any tick, so 90 degrees here shows that Attach places the leaf directly
        // instead of starting a swing.
        float shown = view.DoorLeaf.LocalEulerAngles.Y;
        Tap(door);
        world.Tick(60);

        Assert.Equal(90f, shown, 0.01f);
        Assert.Equal(0f, view.DoorLeaf.LocalEulerAngles.Y, 0.01f);
    }

    /// <summary>
    /// The event names speak of a player, but a boar's collider raises them too, and the payload is
    /// the door entity, not the collider.
    /// </summary>
    [Fact]
    public void The_door_trigger_announces_whatever_comes_near_and_leaves()
    {
        EntityController door = world.Spawn("{}", go =>
        {
            go.AddComponent<TriggerInteractionLogicComponent>();
            go.AddComponent<DoorTriggerLogicComponent>();
        }, name: "door");
        Collider boar = new GameObject("boar").AddComponent<SphereCollider>();

        door.GetLogicComponent<TriggerInteractionLogicComponent>()!.OnTriggerEnter(boar);
        door.GetLogicComponent<TriggerInteractionLogicComponent>()!.OnTriggerExit(boar);
        // This event carries no collider. The two expected entries below show that it adds no
        // third announcement.
        door.SendEvent(TriggerInteractionLogicComponent.OnTriggerEnterEvent);

        Assert.Equal(new[] { "player_near_door", "player_leave_door" }, heard.Where(h => h.Entity == "bus").Select(h => h.Name));
        Assert.All(heard.Where(h => h.Entity == "bus"), h => Assert.Same(door, h.Data));
    }
}
