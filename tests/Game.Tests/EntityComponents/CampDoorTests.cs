/*
 * Plays the camp's doors in a booted game, covering the creature trigger, the locked door and the
 * rotating doors. Door finds an entity by its unique id, Approach brings the player near and waits
 * for the view, and Tap calls Approach, casts a ray from the eye and interacts with what it hits.
 * Game time moves only when a test ticks or runs the boot, so state is checked after such a step.
 * The tests end by asserting that the boot collected no errors.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.TriggerInteraction;
using Driftisle.Platform;
using Driftisle.Tests.Player;
using Driftisle.Tests.Saving;

namespace Driftisle.Tests.EntityComponents;

/// <summary>The camp's doors in a new game, worked by the player through the aiming ray and by a creature walking in.</summary>
public sealed class CampDoorTests
{
    [Fact]
    public void The_camp_door_has_a_handle_on_each_side_and_opens_for_a_creature_but_not_for_the_player_walking_in()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        EntityController door = Door("wooden_door@4");
        DoorLogicComponent logic = door.GetLogicComponent<DoorLogicComponent>()!;
        Assert.Equal(new[] { "back_handle", "front_handle" }, door.GetComponentsInChildren<InteractionPoint>().Select(p => p.LinkId).Order());
        var triggers = door.GetComponentsInChildren<TriggerInteractionPoint>();
        Assert.Equal(2, triggers.Count);
        // Both triggers must carry the creature link id and be real trigger volumes; a solid
        // collider would block the doorway instead of reporting who walks in.
        Assert.All(triggers, t => Assert.Equal((TriggerInteractionPoint.NpcTriggerLinkId, true), (t.LinkId, t.GetComponent<BoxCollider>()!.IsTrigger)));
        Vector3 inFront = door.Transform.Position + (door.Transform.Forward * 1.2f);

        // Neither the player's body nor the water sensors on its feet, chest and head open a creature-only door.
        PlayerRun.Teleport(inFront);
        boot.Tick(10);
        Assert.False(logic.IsOpen);

        // The player ends up 1.2 + 6 = 7.2 m from the door before the creature appears, so the
        // opening below can only come from the creature.
        PlayerRun.Teleport(inFront + (door.Transform.Forward * 6f));
        var creature = new GameObject("Boar");
        // Kinematic keeps gravity and collisions from moving the body, so it stays where the test
        // places it while still taking part in trigger checks.
        creature.AddComponent<Rigidbody>().IsKinematic = true;
        creature.AddComponent<SphereCollider>().Radius = 0.4f;
        creature.Transform.Position = inFront + new Vector3(0f, 0.6f, 0f);
        // Hands the new transform positions to the physics scene before the next ticks, which
        // would otherwise look for overlaps at the old place.
        Physics.SyncTransforms();
        boot.Tick(5);
        Assert.True(logic.IsOpen);

        boot.Host.RunSeconds(1f);
        creature.Transform.Position = inFront + (door.Transform.Forward * 8f);
        Physics.SyncTransforms();
        boot.Tick(5);
        Assert.False(logic.IsOpen);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void The_locked_camp_door_tells_the_player_so_and_stays_shut()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        EntityController door = Door("wooden_door@5");
        // Starts listening before the tap, since a message sent earlier would not be recorded.
        var notices = new MessageRecorder(Topic.NotificationEvents);

        Tap(boot, door, 1.1f);

        Assert.True(door.GetLogicComponent<DoorLogicComponent>()!.IsLocked);
        Assert.False(door.GetLogicComponent<DoorLogicComponent>()!.IsOpen);
        Assert.Contains(DoorLogicComponent.DoorIsLockedNotification, notices.Messages.Select(m => m.Name));
        Assert.Empty(boot.Errors);
    }

    [Theory]
    [InlineData("rotating_door@82")]
    [InlineData("double_rotating_door@83")]
    public void A_rotating_door_in_the_camp_swings_away_from_the_player_at_a_tap_and_back_at_the_next(string id)
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        var audio = new RecordingAudioBackend();
        // The recording backend has to be in place before the first tap, or the opening sound
        // would go to another backend and be missing from Voices.
        AudioSystem.For(boot.Engine).UseBackend(audio);
        EntityController door = Door(id);
        RotatingDoorLogicComponent logic = door.GetLogicComponent<RotatingDoorLogicComponent>()!;
        // ViewPart may be null until the player is near, so this call must come before the leaves
        // are read from it.
        Approach(boot, door);
        Transform[] leaves = door.ViewPart!.GetComponentsInChildren<InteractionViewLink>().Select(l => l.Transform).ToArray();
        Assert.NotEmpty(leaves);

        Tap(boot, door, 1.1f);
        boot.Host.RunSeconds(0.5f);

        Assert.True(logic.IsOpened);
        // The sign depends on the side a leaf swings to, so only the size counts: a stored 270
        // becomes -90 through Signed and passes as 90, give or take 1.
        Assert.All(leaves, leaf => Assert.Equal(90f, MathF.Abs(Signed(leaf.LocalEulerAngles.Y)), 1f));
        Assert.All(leaves, leaf => Assert.False(leaf.GameObject.GetComponent<BoxCollider>()!.Enabled));
        Assert.Contains(RotatingDoorViewComponent.DoorOpenSound, audio.Voices.Select(v => v.Clip.Name));

        // Open, the leaves are out of the way: the frame takes the tap that closes it.
        Tap(boot, door, 1.1f, door.GetComponentsInChildren<InteractionPoint>()[0].Transform.Position);
        boot.Host.RunSeconds(0.5f);

        Assert.False(logic.IsOpened);
        Assert.All(leaves, leaf => Assert.Equal(0f, Signed(leaf.LocalEulerAngles.Y), 1f));
        Assert.All(leaves, leaf => Assert.True(leaf.GameObject.GetComponent<BoxCollider>()!.Enabled));
        Assert.Empty(boot.Errors);
    }

    /// <summary>The player 2.5 m in front of the door, once the door's cluster has woken and its view is attached (the
    /// grid looks where the player is every few seconds).</summary>
    private static void Approach(GameBoot boot, EntityController door)
    {
        Vector3 stand = door.Transform.Position + (door.Transform.Forward * 2.5f);
        PlayerRun.Teleport(Terrain.Active!.SurfacePoint(stand) + (Vector3.UnitY * 0.05f));
        boot.RunUntil(() => door.ViewPart != null, "the door's view", 600);
        boot.Tick(2);
    }

    /// <summary>
    /// Brings an angle from 0 to 360 into the range above -180 up to 180, so a nearly shut leaf at
    /// 359.5 reads as -0.5 and passes the check against 0.
    /// </summary>
    private static float Signed(float angle) => angle > 180f ? angle - 360f : angle;

    /// <summary>
    /// Single throws when no entity or more than one has the id, so a changed camp layout fails
    /// here rather than in a later assertion.
    /// </summary>
    private static EntityController Door(string id) =>
        LevelManager.Instance!.ObjectManager!.FindEntityList(e => e.UniqueId == id).Single();

    /// <summary>The player 2.5 m in front of the door, in view of it, taps what the ray from the eye meets at the
    /// height (or the point) aimed at.</summary>
    private static void Tap(GameBoot boot, EntityController door, float height, Vector3? aim = null)
    {
        // Repeated for each tap, so the ray starts from the same stand in front of the door even
        // if the player has moved.
        Approach(boot, door);
        Vector3 eye = PlayerRun.Player.Transform.Position + (Vector3.UnitY * 1.6f);
        Vector3 target = aim ?? (door.Transform.Position + (Vector3.UnitY * height));
        // On level ground the eye is about 2.6 m from a point 1.1 m up the door, well inside the 4
        // m reach. Something standing in between would take the tap instead.
        Assert.True(PlayerRun.Player.RaycastWithoutSelf(new Ray(eye, Vector3.Normalize(target - eye)), out RaycastHit hit, 4f, true), "the ray meets nothing");
        hit.Collider!.GameObject.GetComponent<IInteractable>()!.Interact(PlayerRun.Player);
        boot.Tick();
    }
}
