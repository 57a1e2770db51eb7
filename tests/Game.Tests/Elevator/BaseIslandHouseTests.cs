/*
 * Rides the elevator that already stands in the base island's house, then leaves the game,
 * continues and rides it again. ComeToTheHouse fetches the cabin at the start and once more after
 * the continue, because the entities of the first session are not those of the second. Positions
 * are given relative to the cabin's resting place on the ground floor, which is recorded before
 * anything moves. The ride itself is checked through the player's parent transform and the heights
 * of cabin and player.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.HouseElevator;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;
using Driftisle.Tests.Building;
using Driftisle.Tests.GasStations;
using Driftisle.Tests.Player;
using static Driftisle.Tests.Building.BuildRun;
using static Driftisle.Tests.Elevator.ElevatorRun;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.Elevator;

/// <summary>The two-floor house of the base island with its elevator, ridden and carried through a save.</summary>
public sealed class BaseIslandHouseTests
{
    /// <summary>In front of the house's doorway.</summary>
    private static readonly Vector3 AtTheHouse = new(-8f, 15.2f, 54f);

    [Fact]
    public void The_house_elevator_carries_the_player_to_the_upper_floor_and_is_found_again_after_a_continue()
    {
        using GameBoot boot = BaseIslandRun.Start();
        EntityController cabin = ComeToTheHouse(boot);
        HouseElevatorLogicComponent elevator = Logic(cabin);
        // Floors are counted from zero, so a highest id of 1 means two floors.
        Assert.Equal(1, elevator.Data.MaxFloorId);
        Assert.Equal(0, elevator.Data.CurrentFloorId);
        Vector3 ground = cabin.CachedTransform.Position;

        // Walked in from the room beside the shaft, through the open doors.
        PlayerRun.Teleport(ground + new Vector3(-2.8f, 0.7f, 0f));
        boot.Tick(30);
        // The target lies far beyond the cabin on the same line as the start, from -2.8 to 10 on
        // X, so walking forward leads straight in through the doors.
        PlayerAim.LookAt(PlayerRun.Player, ground + new Vector3(10f, 1.6f, 0f));
        PlayerRun.HoldKeys(boot, 60, KeyCode.W);
        Assert.True(cabin.GetLogicComponent<HouseElevatorSpaceLogicComponent>()!.IsPlayerInside, "the player stopped at " + PlayerRun.Player.Transform.Position);
        // The player is carried by being a child of the cabin's transform.
        Assert.Same(cabin.CachedTransform, PlayerRun.Player.Transform.Parent);
        Press(cabin, HouseElevatorButtonType.Up);
        RunToRest(boot, elevator);
        boot.Tick(30);
        // The upper stop lies 3.16 above the ground one, the same height as above a built shaft
        // part's foot.
        Assert.Equal(ground.Y + Stop, cabin.CachedTransform.Position.Y, 0.01f);
        Assert.True(PlayerRun.Player.Transform.Position.Y > ground.Y + Stop, "the player stayed at " + PlayerRun.Player.Transform.Position);

        // Out of the cabin onto the ceiling over the room beside the shaft.
        PlayerRun.Teleport(ground + new Vector3(-3f, Stop + 0.8f, 0f));
        boot.Tick(60);
        Assert.Null(PlayerRun.Player.Transform.Parent);
        // The player was set down 0.8 above the stop's height; after 60 ticks without a floor the
        // fall would have taken them below this limit.
        Assert.True(PlayerRun.Player.Transform.Position.Y > ground.Y + Stop - 0.1f, "the upper floor did not hold the player at " + PlayerRun.Player.Transform.Position);

        LeaveAndContinue(boot, BaseIsland);
        cabin = ComeToTheHouse(boot);
        elevator = Logic(cabin);
        Assert.Equal(1, elevator.Data.MaxFloorId);
        Assert.Equal(HouseElevatorState.Stop, elevator.State);
        // Compared with whichever floor the restored data names, so the cabin must stand exactly
        // at its own current floor.
        Assert.Equal(elevator.Data.Floors[elevator.Data.CurrentFloorId].WayPoint, cabin.CachedTransform.Position);
        // Sent down from wherever it was restored, to show that the ground stop is still where it
        // was before the save.
        elevator.CallToFloor(elevator.Data.Floors[0]);
        RunToRest(boot, elevator);
        Assert.Equal(ground, cabin.CachedTransform.Position, new Vector3Tolerance(0.01f));
        Assert.Empty(boot.Errors);
    }

    /// <summary>
    /// Brings the player to the doorway and waits until the cabin has its view. SingleOrDefault
    /// lets the wait go on while there is no cabin yet, but throws if there is more than one.
    /// </summary>
    private static EntityController ComeToTheHouse(GameBoot boot)
    {
        PlayerRun.Teleport(AtTheHouse);
        EntityController? cabin = null;
        // The condition stores what it finds, so the cabin returned is the one seen by the last,
        // successful check.
        boot.RunUntil(() => (cabin = Parts(Cabin).SingleOrDefault()) is { ViewPart: not null }, "the house elevator's view", 600);
        return cabin!;
    }

    /// <summary>
    /// Interacts with the button directly, without aim or reach. Single makes a missing or doubled
    /// button of that type fail the test.
    /// </summary>
    private static void Press(EntityController cabin, HouseElevatorButtonType type) =>
        cabin.GameObject.GetComponentsInChildren<HouseElevatorButtonController>().Single(b => b.ButtonType == type).Interact(PlayerRun.Player);
}
