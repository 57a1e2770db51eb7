/*
 * Follows the shed's door, window and garage door through one long run: opened by taps, seen again
 * after the player has been far away, seen again after a save, and the door finally opened from
 * inside. The entity stays in the object manager while its view comes and goes with distance, so
 * Find looks up the entity and ViewOf waits for the view. Yaw, SashX and PanelY each reduce a view
 * to one number, and the numbers taken after the first opening are what the later stages must
 * reproduce.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.Platform;
using Driftisle.Tests.GasStations;
using Driftisle.Tests.Player;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.Building;

/// <summary>The shed east of the base island's camp: its door, window and garage door tapped as the player taps them,
/// seen from afar and near again, and kept over a save.</summary>
public sealed class ShedDoorTests
{
    private static readonly Vector3 West = new(44f, 10f, 61.5f);
    private static readonly Vector3 FarAway = new(-100f, 30f, -60f);

    /// <summary>
    /// Single makes the test fail if the template is missing from the level or is there more than
    /// once.
    /// </summary>
    private static EntityController Find(string template) =>
        LevelManager.Instance!.ObjectManager!.FindEntityList(e => e.TemplateName == template).Single();

    /// <summary>
    /// Ticks until the entity has a view, within a limit of 600, then looks the entity up again.
    /// Views should be fetched through this after each teleport or reload, since an older reference
    /// may belong to a view that is gone.
    /// </summary>
    private static EntityRootViewController ViewOf(GameBoot boot, string template)
    {
        boot.RunUntil(() => Find(template).ViewPart != null, "the view of the " + template, 600);
        return Find(template).ViewPart!;
    }

    /// <summary>A tap on the object's leaf, frame or panel, as the crosshair and the interaction key give it.</summary>
    private static void Tap(GameBoot boot, string template)
    {
        ViewOf(boot, template).GameObject.GetComponentsInChildren<InteractionViewLink>().First().Interact(PlayerRun.Player);
        boot.Tick(60);
    }

    /// <summary>
    /// Signed whole degrees, so 270 reads as -90 and the side to which the door swung can be told
    /// from the sign.
    /// </summary>
    private static float Yaw(EntityRootViewController view)
    {
        float y = view.GetComponent<SingleRotatedDoorViewComponent>()!.DoorLeaf!.LocalEulerAngles.Y;
        return MathF.Round(y > 180f ? y - 360f : y);
    }

    private static float SashX(EntityRootViewController view) => view.GetComponent<SingleOpeningWindowViewComponent>()!.MovingPart!.LocalPosition.X;

    private static float PanelY(EntityRootViewController view) => view.GetComponent<GarageDoorViewComponent>()!.Animator!.Transform.LocalPosition.Y;

    [Fact]
    public void The_shed_door_window_and_garage_door_open_and_are_shown_open_after_leaving_and_after_a_save()
    {
        using GameBoot boot = BaseIslandRun.Start();
        PlayerRun.Teleport(West);
        boot.Tick(30);
        // The closed positions are measured first, because the window and the garage door are
        // judged by how far they moved and not by fixed values.
        float closedSash = SashX(ViewOf(boot, "shed_window"));
        float closedPanel = PanelY(ViewOf(boot, "shed_garage_door"));

        Tap(boot, "shed_door");
        Tap(boot, "shed_window");
        Tap(boot, "shed_garage_door");
        float opened = Yaw(ViewOf(boot, "shed_door"));
        float openSash = SashX(ViewOf(boot, "shed_window"));
        // The garage panel gets more time than the 60 ticks each tap waits, so openPanel is read
        // at the end of its travel.
        boot.Tick(120);
        float openPanel = PanelY(ViewOf(boot, "shed_garage_door"));

        Assert.Equal(90f, MathF.Abs(opened));
        // The third argument is a tolerance: the sash must have moved by more than 0.1, whichever
        // way it slides.
        Assert.NotEqual(closedSash, openSash, 0.1f);
        // Here the direction counts: the panel must have gone up.
        Assert.True(openPanel > closedPanel + 0.2f);

        PlayerRun.Teleport(FarAway);
        // Waiting until the door's view is really gone ensures that the next check reads a newly
        // made one, which can only know the open state from the entity.
        boot.RunUntil(() => Find("shed_door").ViewPart == null, "the shed's views going with distance", 600);
        PlayerRun.Teleport(West);
        Assert.Equal(opened, Yaw(ViewOf(boot, "shed_door")));
        Assert.Equal(openSash, SashX(ViewOf(boot, "shed_window")), 0.01f);

        LeaveAndContinue(boot, BaseIsland);
        PlayerRun.Teleport(West);
        EntityRootViewController door = ViewOf(boot, "shed_door");
        // The flag is checked apart from the view, which tells a state lost in the save from a
        // view that fails to show it.
        Assert.True(Find("shed_door").GetDataComponent<DoorDataComponent>()!.IsOpen);
        Assert.Equal(opened, Yaw(door));
        Assert.Equal(openSash, SashX(ViewOf(boot, "shed_window")), 0.01f);
        EntityRootViewController garage = ViewOf(boot, "shed_garage_door");
        // Lets the new view's animator take up the open pose before the panel's height is read.
        boot.Tick(2);
        Assert.Equal(openPanel, PanelY(garage), 0.05f);

        // From inside the shed the door swings out the other way.
        Tap(boot, "shed_door");
        // The tap just before closed the door from the west side. This point lies five metres
        // further east, so the next tap opens it from the other side.
        PlayerRun.Teleport(new Vector3(49f, 10f, 61f));
        boot.Tick(10);
        Tap(boot, "shed_door");
        // The same size of angle with the opposite sign: a door that opened to 90 from the west
        // must now read -90.
        Assert.Equal(-opened, Yaw(ViewOf(boot, "shed_door")));
        Assert.Empty(boot.Errors);
    }
}
