/*
 * Taps a built door and a built window open, saves, reloads and checks that both are still open.
 * The helpers find a part by its plan name on each call and wait for its view, so they work both
 * before and after the reload, when earlier references no longer count.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.Tests.Player;
using Driftisle.Tests.World;
using static Driftisle.Tests.Building.BuildRun;

namespace Driftisle.Tests.Building;

public sealed class BuiltDoorTests
{
    private static EntityRootViewController ViewOf(GameBoot boot, string plan)
    {
        boot.RunUntil(() => Parts(plan).Single().ViewPart != null, "the view of the " + plan, 600);
        return Parts(plan).Single().ViewPart!;
    }

    /// <summary>
    /// Turns the leaf's angle into whole degrees between -180 and 180, so 270 reads as -90 and
    /// small rounding errors do not break an exact comparison.
    /// </summary>
    private static float Yaw(EntityRootViewController view)
    {
        float y = view.GetComponent<SingleRotatedDoorViewComponent>()!.DoorLeaf!.LocalEulerAngles.Y;
        return MathF.Round(y > 180f ? y - 360f : y);
    }

    private static float SashY(EntityRootViewController view) => view.GetComponent<SingleOpeningWindowViewComponent>()!.MovingPart!.LocalPosition.Y;

    [Fact]
    public void A_door_and_a_window_built_into_walls_open_at_a_tap_and_stay_open_over_a_save()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        BuildHouse(boot);
        StandAt(boot, Doorway + new Vector3(2.5f, 0f, 0f));
        // Read before the tap, as the base for the 0.45 rise checked after the reload.
        float closedSash = SashY(ViewOf(boot, "wooden_window_plan"));

        // The door's leaf carries its tap; the window is tapped on its frame, which stays in the wall.
        ViewOf(boot, "wooden_door_plan").GameObject.GetComponentsInChildren<InteractionViewLink>().Single().Interact(PlayerView);
        Parts("wooden_window_plan").Single().GetComponent<InteractionPoint>()!.Interact(PlayerView);
        // Gives the leaf time to finish turning before its angle is recorded.
        boot.Tick(60);
        float opened = Yaw(ViewOf(boot, "wooden_door_plan"));

        WorldRun.LeaveAndContinue(boot);

        // The sign is dropped because the leaf may swing either way; the next angle check requires
        // the same side after loading.
        Assert.Equal(90f, MathF.Abs(opened));
        Assert.True(Parts("wooden_door_plan").Single().GetDataComponent<DoorDataComponent>()!.IsOpen);
        Assert.Equal(opened, Yaw(ViewOf(boot, "wooden_door_plan")));
        Assert.Equal(closedSash + 0.45f, SashY(ViewOf(boot, "wooden_window_plan")), 0.01f);
        Assert.Empty(boot.Errors);
    }
}
