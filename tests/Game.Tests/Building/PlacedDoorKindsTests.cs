/*
 * Drives three kinds of door through a booted game: the double door and the sliding door, each
 * built into a wall's doorway, and the bunker's vault door worked from its terminal. The two built
 * doors come from BuildIntoDoorway, and each is judged twice, by the open flag in its data and by
 * where the leaves of its view stand. Taps go through InteractionViewLink or the player's
 * crosshair, and the sliding door reacts to the player's position alone. Game time has to run
 * between an action and the check of a finished movement.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;
using Driftisle.Tests.Humanoids;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.Building;

/// <summary>The door kinds a player makes at the workbench, and the terminal that lets him out of the bunker's vault.</summary>
public sealed class PlacedDoorKindsTests
{
    /// <summary>
    /// Builds from the ground up, since each piece needs the one before it: the foundation, a door
    /// wall on its east edge, then the given door plan in that wall's opening. Returns the door's
    /// entity and fails the test at once if the wall or the door was not built.
    /// </summary>
    private static EntityController BuildIntoDoorway(GameBoot boot, string plan)
    {
        BuildRun.BuildFoundation(boot);
        Assert.NotNull(BuildRun.BuildOn(boot, "wooden_wall_door_plan", BuildRun.EastEdge));
        EntityController? door = BuildRun.BuildOn(boot, plan, BuildRun.Doorway);
        Assert.NotNull(door);
        return door;
    }

    /// <summary>
    /// Turns a leaf's local Y angle into a signed whole number of degrees, so that leaves swung
    /// opposite ways compare as opposites. An angle of 270 becomes -90, while 90 stays 90.
    /// </summary>
    private static float Yaw(Transform leaf)
    {
        float y = leaf.LocalEulerAngles.Y;
        // Rounding takes off what the swing leaves of a fraction: 359.9 becomes -0.1 and then
        // zero, which lets the tests compare angles exactly.
        return MathF.Round(y > 180f ? y - 360f : y);
    }

    [Fact]
    public void A_tap_on_the_double_door_in_a_doorway_swings_both_leaves_apart_and_another_closes_them()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        EntityController door = BuildIntoDoorway(boot, "double_door_plan");
        BuildRun.StandAt(boot, BuildRun.Doorway + new Vector3(2.5f, 0f, 0f));
        DoubleDoorRotatedViewComponent view = door.ViewPart!.GetComponent<DoubleDoorRotatedViewComponent>()!;
        InteractionViewLink[] leaves = door.ViewPart.GameObject.GetComponentsInChildren<InteractionViewLink>().ToArray();
        Assert.Equal(2, leaves.Length);

        // The tap goes to one leaf and the closing tap below to the other, so either link must
        // work the whole door.
        leaves[1].Interact(BuildRun.PlayerView);
        boot.Tick(60);

        Assert.True(door.GetDataComponent<DoorDataComponent>()!.IsOpen);
        Assert.Equal(90f, MathF.Abs(Yaw(view.DoorLeafLeft!)));
        // The signs must differ: with the left leaf at 90 the right one has to read -90, that is
        // 270 before Yaw converts it. Equal signs would mean both leaves swung the same way round.
        Assert.Equal(-Yaw(view.DoorLeafLeft!), Yaw(view.DoorLeafRight!));

        leaves[0].Interact(BuildRun.PlayerView);
        boot.Tick(60);
        Assert.False(door.GetDataComponent<DoorDataComponent>()!.IsOpen);
        Assert.Equal((0f, 0f), (Yaw(view.DoorLeafLeft!), Yaw(view.DoorLeafRight!)));
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void The_sliding_door_in_a_doorway_parts_while_the_player_stands_before_it_and_closes_when_he_leaves()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        EntityController door = BuildIntoDoorway(boot, "sliding_door_plan");
        AutomaticSlidingDoorViewComponent view = door.ViewPart!.GetComponent<AutomaticSlidingDoorViewComponent>()!;
        // Taken before the door has had any reason to open; both later positions are measured from
        // it.
        Vector3 closed = view.LeftDoorLeaf!.LocalPosition;
        // Four metres off is the control case: the door must stay shut with the player in the
        // world but not close to it.
        BuildRun.StandAt(boot, BuildRun.Doorway + new Vector3(4f, 0f, 0f));
        boot.Host.RunSeconds(0.5f);
        Assert.False(door.GetDataComponent<DoorDataComponent>()!.IsOpen);

        BuildRun.StandAt(boot, BuildRun.Doorway + new Vector3(0.9f, 0f, 0f));
        boot.Host.RunSeconds(1.5f);
        Assert.True(door.GetDataComponent<DoorDataComponent>()!.IsOpen);
        // The open place is the closed one moved by the view's own LocalShift, so the test follows
        // the view's setting and holds no distance of its own. The small tolerance allows for
        // float error at the end of the slide.
        Assert.True(Vector3.Distance(closed + view.LocalShift, view.LeftDoorLeaf.LocalPosition) < 0.001f);

        BuildRun.StandAt(boot, BuildRun.Doorway + new Vector3(4f, 0f, 0f));
        boot.Host.RunSeconds(1.5f);
        Assert.False(door.GetDataComponent<DoorDataComponent>()!.IsOpen);
        Assert.True(Vector3.Distance(closed, view.LeftDoorLeaf.LocalPosition) < 0.001f);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void Inside_the_vault_a_tap_on_its_terminal_opens_the_vault_door_and_another_shuts_it()
    {
        using GameBoot boot = BunkerRun.StartInBunker();
        CommonDoorLogicComponent door = BunkerRun.Find<CommonDoorLogicComponent>("Vault door 925");
        CommonDoorOpenTerminalLogicComponent terminal = BunkerRun.Find<CommonDoorOpenTerminalLogicComponent>("Vault exit terminal 1");
        BunkerRun.Stand(2.2f, 15.5f, 180f);
        // The aim is set once and serves both taps, as the player does not move while the vault
        // door opens.
        PlayerAim.LookAt(PlayerRun.Player, terminal.GetEntity().Transform.Find("InteractionPoint")!.Position);
        boot.Host.RunSeconds(1.2f);

        PlayerRun.Player.WorldInteractionComponent!.TapAtCrosshair();
        // Read without a tick in between: the tap itself must start the movement, and only the
        // wait below carries the door on to Opened.
        Assert.Equal(CommonDoorState.Opening, door.GetState());
        CampRun.RunUntil(boot, 3f, () => door.GetState() == CommonDoorState.Opened);
        Assert.Equal(CommonDoorState.Opened, door.GetState());

        // Sent only after Opened is confirmed, so this tap meets a door at rest and must turn it
        // to Closing.
        PlayerRun.Player.WorldInteractionComponent.TapAtCrosshair();
        Assert.Equal(CommonDoorState.Closing, door.GetState());
        Assert.Empty(boot.Errors);
    }
}
