/*
 * Builds an elevator on the big island's site through ElevatorRun and checks its floors, rides,
 * doors and rider. Build's shaft count sets the top floor: the foundation is floor 0 and each
 * stacked shaft adds one. Tests start a ride with a button, CallToFloor or SetState, then usually
 * call RunToRest, which ticks until the state is Stop and fails if that is not reached. Only then
 * are the floor and position compared, since they change during the ride. Tests with a rider call
 * StepInto first, which returns once the cabin has noticed the player.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.HouseElevator;
using Driftisle.Tests.Building;
using Driftisle.Tests.Player;
using static Driftisle.Tests.Building.BuildRun;
using static Driftisle.Tests.Elevator.ElevatorRun;

namespace Driftisle.Tests.Elevator;

/// <summary>The house elevator built on the site: its floors from the stacked shafts, its runs and its rider.</summary>
public sealed class HouseElevatorTests
{
    [Fact]
    public void The_cabin_finds_a_floor_on_its_foundation_and_one_on_each_stacked_shaft()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        EntityController cabin = Build(boot, 2);
        HouseElevatorDataComponent data = Logic(cabin).Data;

        // Two shafts give floors 0, 1 and 2, so the highest id is 2.
        Assert.Equal(2, data.MaxFloorId);
        Assert.Equal(0, data.CurrentFloorId);
        Assert.Same(Part(Parts("wooden_foundation_plan").Single()), data.ElevatorFoundation);
        // Floor n stops at (n - 1) * 3 + 3.16 above the foundation: 3.16 for floor 1 and 6.16 for
        // floor 2.
        Assert.Equal(Foundation.Y + Stop, data.Floors[1].WayPoint.Y, 0.05f);
        Assert.Equal(Foundation.Y + Storey + Stop, data.Floors[2].WayPoint.Y, 0.05f);
        Assert.Empty(boot.Errors);
    }

    [Theory]
    [InlineData(HouseElevatorButtonType.Down, 0)]
    [InlineData(HouseElevatorButtonType.Up, 1)]
    public void Down_on_floor_zero_and_up_on_the_top_floor_do_nothing(HouseElevatorButtonType button, int floor)
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        EntityController cabin = Build(boot, 1);
        HouseElevatorLogicComponent elevator = Logic(cabin);
        // Floor 0 is where a built cabin starts; the top floor has to be reached first. The state
        // is set directly, so the button under test is pressed just once.
        if (floor == 1)
        {
            elevator.SetState(HouseElevatorState.MovingUp);
            RunToRest(boot, elevator);
        }

        Vector3 before = cabin.CachedTransform.Position;
        Press(cabin, button);
        // Time enough for a ride to show if the button had started one; the position must then be
        // exactly the old one.
        boot.Tick(30);

        Assert.Equal(HouseElevatorState.Stop, elevator.State);
        Assert.Equal(floor, elevator.Data.CurrentFloorId);
        Assert.Equal(before, cabin.CachedTransform.Position);
    }

    [Fact]
    public void A_cabin_six_metres_below_its_stop_gets_there_in_three_seconds()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        EntityController cabin = Build(boot, 2);
        HouseElevatorLogicComponent elevator = Logic(cabin);
        HouseElevatorFloorLogicComponent top = elevator.Data.Floors[2];
        // Moved by hand to a known distance, so that the ride's length does not depend on the
        // storeys.
        cabin.CachedTransform.Position = top.WayPoint - new Vector3(0f, 6f, 0f);

        elevator.CallToFloor(top);
        float seconds = RunToRest(boot, elevator);

        // 6 metres in 3 seconds is a speed of 2 metres per second, with 0.05 seconds allowed for
        // the frames.
        Assert.Equal(3f, seconds, 0.05f);
        // Compared without a tolerance: the cabin must end on the way point itself, not merely
        // near it.
        Assert.Equal(top.WayPoint, cabin.CachedTransform.Position);
        Assert.Equal(2, elevator.Data.CurrentFloorId);
    }

    [Fact]
    public void Up_runs_floor_by_floor_to_the_top_and_stop_pressed_on_the_way_ends_it_at_the_next_floor()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        // With three shafts the top is floor 3, so coming to rest at floor 2 can only be the work
        // of the stop button.
        EntityController cabin = Build(boot, 3);
        HouseElevatorLogicComponent elevator = Logic(cabin);

        Press(cabin, HouseElevatorButtonType.Up);
        // Waits until floor 1 is behind the cabin and floor 2 is its target. The target may be
        // null, which simply counts as not there yet.
        boot.RunUntil(() => elevator.Data.CurrentFloorId == 1 && elevator.Data.MoveTargetFloor?.FloorId == 2, "the cabin past floor 1", 600);
        boot.Tick(10);
        Press(cabin, HouseElevatorButtonType.Stop);
        // Pressed between floors, stop does not halt the cabin at once: it goes to Stopping and
        // reaches Stop only at floor 2.
        Assert.Equal(HouseElevatorState.Stopping, elevator.State);
        RunToRest(boot, elevator);

        Assert.Equal(2, elevator.Data.CurrentFloorId);
        Assert.Equal(elevator.Data.Floors[2].WayPoint, cabin.CachedTransform.Position);

        Press(cabin, HouseElevatorButtonType.Down);
        RunToRest(boot, elevator);
        // Without a stop on the way, down passes floor 1 and ends at the foundation.
        Assert.Equal(0, elevator.Data.CurrentFloorId);
    }

    [Fact]
    public void Destroying_the_shaft_of_floor_two_of_four_brings_down_three_and_four_and_the_top_becomes_one()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        EntityController cabin = Build(boot, 4);
        HouseElevatorLogicComponent elevator = Logic(cabin);
        Assert.Equal(4, elevator.Data.MaxFloorId);
        // The entities are fetched before the kill, because the floors above the broken shaft drop
        // out of the list.
        EntityController floor1 = elevator.Data.Floors[1].GetEntity();
        EntityController floor2 = elevator.Data.Floors[2].GetEntity();
        EntityController floor3 = elevator.Data.Floors[3].GetEntity();
        EntityController floor4 = elevator.Data.Floors[4].GetEntity();

        floor2.GetLogicComponent<HealthLogicComponent>()!.Kill();
        boot.Tick(5);

        // Destruction may still be queued after five ticks, so either state counts as brought
        // down.
        Assert.True(floor2.IsDestroyQueued || floor2.IsDestroyed);
        Assert.True(floor3.IsDestroyQueued || floor3.IsDestroyed);
        Assert.True(floor4.IsDestroyQueued || floor4.IsDestroyed);
        Assert.False(floor1.IsDestroyQueued);
        Assert.Equal(1, elevator.Data.MaxFloorId);
        // Floors 0 and 1 are left, which makes two entries with a highest id of 1.
        Assert.Equal(2, elevator.Data.Floors.Count);
        // The part below must have let go of the destroyed shaft, leaving no shaft recorded as
        // placed on it.
        Assert.Null(Part(floor1).FindPlacedPartFor(HouseElevatorFloorLogicComponent.ShaftKind));
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void The_player_in_the_cabin_rides_up_with_it_and_steps_off_at_the_upper_floor()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        EntityController cabin = Build(boot, 1);
        HouseElevatorLogicComponent elevator = Logic(cabin);
        StepInto(boot, cabin);
        Assert.Same(cabin.CachedTransform, PlayerRun.Player.Transform.Parent);
        // The player's height above the cabin is taken at rest and compared after the ride; an
        // unchanged difference means that both rose together.
        float below = PlayerRun.Player.Transform.Position.Y - cabin.CachedTransform.Position.Y;

        Press(cabin, HouseElevatorButtonType.Up);
        RunToRest(boot, elevator);
        boot.Tick(30);

        Assert.Equal(Foundation.Y + Stop, cabin.CachedTransform.Position.Y, 0.01f);
        Assert.Equal(below, PlayerRun.Player.Transform.Position.Y - cabin.CachedTransform.Position.Y, 0.1f);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void The_player_leaving_the_cabin_while_it_moves_is_let_go_and_stays_behind()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        EntityController cabin = Build(boot, 2);
        HouseElevatorLogicComponent elevator = Logic(cabin);
        StepInto(boot, cabin);

        Press(cabin, HouseElevatorButtonType.Up);
        // Ten ticks put the cabin under way, so the player leaves during the ride and not before
        // it.
        boot.Tick(10);
        Vector3 outside = Foundation + new Vector3(0f, 0.6f, -4f);
        PlayerRun.Teleport(outside);
        boot.RunUntil(() => !cabin.GetLogicComponent<HouseElevatorSpaceLogicComponent>()!.IsPlayerInside, "the player out of the cabin", 60);
        Assert.Null(PlayerRun.Player.Transform.Parent);
        RunToRest(boot, elevator);

        // The cabin completes its run to the top without its rider.
        Assert.Equal(2, elevator.Data.CurrentFloorId);
        // The top stop is 6.16 above the foundation, so a height below 2 shows that the player was
        // not carried along.
        Assert.True(PlayerRun.Player.Transform.Position.Y < Foundation.Y + 2f, "the player rode along to " + PlayerRun.Player.Transform.Position);
        Assert.Null(PlayerRun.Player.Transform.Parent);
    }

    [Fact]
    public void A_floor_button_calls_the_cabin_to_its_floor()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        EntityController cabin = Build(boot, 1);
        HouseElevatorLogicComponent elevator = Logic(cabin);
        // The shaft carries the buttons of both its landings: LowerLanding calls the cabin to
        // floor 0, the other one to floor 1.
        EntityController shaft = elevator.Data.Floors[1].GetEntity();
        List<HouseFloorButtonController> buttons = shaft.GameObject.GetComponentsInChildren<HouseFloorButtonController>();

        buttons.Single(static b => !b.LowerLanding).Interact(PlayerRun.Player);
        RunToRest(boot, elevator);
        Assert.Equal(1, elevator.Data.CurrentFloorId);

        buttons.Single(static b => b.LowerLanding).Interact(PlayerRun.Player);
        RunToRest(boot, elevator);
        Assert.Equal(0, elevator.Data.CurrentFloorId);
        // At floor 0 the cabin's position is the same as the foundation's, within a hundredth.
        Assert.Equal(Parts("wooden_foundation_plan").Single().CachedTransform.Position, cabin.CachedTransform.Position, new Vector3Tolerance(0.01f));
    }

    [Fact]
    public void The_doors_stand_open_at_rest_close_when_the_cabin_moves_and_open_again_when_it_stops()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        EntityController cabin = Build(boot, 1);
        HouseElevatorViewComponent view = cabin.ViewPart!.GameObject.GetComponentsInChildren<HouseElevatorViewComponent>().Single();
        boot.Tick(60);
        // Measures how far apart the two doors are along Z. Local positions are used, so the
        // cabin's own movement does not count.
        float Shift() => MathF.Abs(view.Doors[0].LocalPosition.Z - view.Doors[1].LocalPosition.Z);
        float open = Shift();

        Press(cabin, HouseElevatorButtonType.Up);
        // Read while the ride is on, after the doors had time to close; once the cabin rests they
        // open again.
        boot.Tick(55);
        float moving = Shift();
        RunToRest(boot, Logic(cabin));
        boot.Tick(60);

        // Shut, the doors are 0.6 apart. Each slides 0.58 to open, which gives 0.6 + 1.16 = 1.76.
        Assert.Equal(0.6f + (2 * 0.58f), open, 0.01f);
        Assert.Equal(0.6f, moving, 0.01f);
        Assert.Equal(open, Shift(), 0.01f);
    }

    [Fact]
    public void Stop_pressed_at_rest_leaves_the_cabin_resting_so_a_call_still_moves_it()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        EntityController cabin = Build(boot, 1);
        HouseElevatorLogicComponent elevator = Logic(cabin);

        // At rest there is no next floor to end at, so the state must stay Stop; the call that
        // follows proves that the cabin can still be moved.
        Press(cabin, HouseElevatorButtonType.Stop);
        Assert.Equal(HouseElevatorState.Stop, elevator.State);
        elevator.CallToFloor(elevator.Data.Floors[1]);
        RunToRest(boot, elevator);

        Assert.Equal(elevator.Data.Floors[1].WayPoint, cabin.CachedTransform.Position);
    }

    [Fact]
    public void The_player_inside_a_cabin_that_is_destroyed_is_let_go()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        EntityController cabin = Build(boot, 1);
        StepInto(boot, cabin);

        // The player is a child of the cabin's transform at this moment and must be detached when
        // the cabin goes.
        cabin.GetLogicComponent<HealthLogicComponent>()!.Kill();
        boot.Tick(5);

        Assert.True(cabin.IsDestroyed || cabin.IsDestroyQueued);
        Assert.Null(PlayerRun.Player.Transform.Parent);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void After_a_continue_the_cabin_finds_its_floors_again_and_stands_on_the_one_it_was_left_at()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        EntityController cabin = Build(boot, 2);
        HouseElevatorLogicComponent elevator = Logic(cabin);
        // Left at the middle floor, so a cabin put back at the bottom or at the top would be
        // noticed.
        elevator.CallToFloor(elevator.Data.Floors[1]);
        RunToRest(boot, elevator);

        World.WorldRun.LeaveAndContinue(boot);
        StandAt(boot, Outside);
        boot.RunUntil(() => Parts(Cabin).SingleOrDefault() is { ViewPart: not null }, "the cabin again");
        // Cabin and logic are fetched anew, as the earlier references belong to the session that
        // was left.
        cabin = Parts(Cabin).Single();
        elevator = Logic(cabin);

        Assert.Equal(2, elevator.Data.MaxFloorId);
        Assert.Equal(1, elevator.Data.CurrentFloorId);
        Assert.Equal(HouseElevatorState.Stop, elevator.State);
        Assert.Equal(elevator.Data.Floors[1].WayPoint, cabin.CachedTransform.Position);
        // One more ride shows that the floors found again can be travelled to, not only counted.
        Press(cabin, HouseElevatorButtonType.Up);
        RunToRest(boot, elevator);
        Assert.Equal(2, elevator.Data.CurrentFloorId);
        Assert.Empty(boot.Errors);
    }

    /// <summary>
    /// Finds the cabin's one button of the given type and triggers it for the player, wherever the
    /// player stands; the ride then needs ticks to happen.
    /// </summary>
    private static void Press(EntityController cabin, HouseElevatorButtonType type) =>
        cabin.GameObject.GetComponentsInChildren<HouseElevatorButtonController>().Single(b => b.ButtonType == type).Interact(PlayerRun.Player);
}
