/*
 * Checks where a chest or a foundation may be set down, by holding the item, aiming, sending
 * PlacementAcceptCommand and counting the placed parts before and after. The ground preview is
 * also asked directly for its slope, its free space and whether it has found a surface. Refusals
 * are read from a BusRecorder on the notification topic, which has to exist before the accept is
 * sent. The private helpers prepare a place and return where to stand and where to aim, and ticks
 * after aiming let the preview catch up.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlayerPlaceableObjects;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;
using Driftisle.Platform;
using Driftisle.Tests.Player;
using static Driftisle.Tests.Building.BuildRun;

namespace Driftisle.Tests.Building;

/// <summary>Where the previews let the player build: slopes, things in the way and the camp's no-construction zone.</summary>
public sealed class PlacementValidityTests
{
    /// <summary>
    /// Each value picks the helper that prepares the ground; the switch in the test runs only the
    /// chosen one, so the steep case builds nothing.
    /// </summary>
    public enum Spot
    {
        Floor,
        Steep,
        AgainstAWall,
    }

    [Theory]
    [InlineData(Spot.Floor, true)]
    [InlineData(Spot.Steep, false)]
    [InlineData(Spot.AgainstAWall, false)]
    public void The_ground_preview_is_green_only_on_gentle_free_ground(Spot spot, bool valid)
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        (Vector3 stand, Vector3 aim) = spot switch
        {
            Spot.Floor => BuildFloor(boot),
            Spot.Steep => SteepGround(),
            _ => NextToTheWall(boot),
        };
        StandAt(boot, stand);
        Hold(boot, "wooden_chest", 2);
        Aim(boot, aim);
        // The preview follows the aim as the game ticks, so its slope and position are read only
        // after these.
        boot.Tick(15);
        GroundPlacementRuntimePlaceSelector preview = PlayerView.EquipmentComponent!.GroundPlacedManager!.Placer!.Preview!;
        // Compared as a difference, so chests that already stand on the island do not disturb the
        // result.
        int chests = Parts("wooden_chest").Count;

        // Both rules are read before the accept, while the preview still shows the place being
        // judged.
        bool steep = preview.LastSlope >= GroundPlacementRuntimePlaceSelector.SlopeLimit;
        bool free = preview.IsFree(preview.Transform.Position, preview.Transform.Rotation);

        Send<PlacementAcceptCommand>(boot);

        Assert.Equal(chests + (valid ? 1 : 0), Parts("wooden_chest").Count);
        // Pins the reason as well as the outcome. Floor gives (false, true), Steep gives (true,
        // true) and AgainstAWall gives (false, false), so each refused spot breaks just one of the
        // two rules.
        Assert.Equal((spot == Spot.Steep, spot != Spot.AgainstAWall), (steep, free));
    }

    [Fact]
    public void A_foundation_aimed_inside_the_camp_zone_is_refused_with_a_notice_and_allowed_again_outside()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        Vector3 camp = Terrain.Active!.SurfacePoint(new Vector3(-50f, 0f, 70f));
        // Stands a metre above the ground and four metres back along Z, with the zone's point in
        // front.
        StandAt(boot, camp + new Vector3(0f, 1f, -4f));
        Hold(boot, "wooden_foundation_plan", 2);
        Aim(boot, camp);
        // Opened after the aiming and just before the accept, so the notice found below belongs to
        // the refusal.
        using var notices = new BusRecorder(Topic.NotificationEvents);

        Send<PlacementAcceptCommand>(boot);

        Assert.Empty(Parts("wooden_foundation_plan"));
        Assert.Contains(PlacementNotices.CantBuildHereName, notices.Names);
        Assert.True(PlayerRun.HudPanel.ConstructionButtons!.NoConstructionZoneView!.ActiveSelf);
        // A foundation that goes down afterwards shows that the refusal did not leave building
        // blocked, and the single part counted proves the refused one was never added.
        BuildFoundation(boot);
        Assert.Single(Parts("wooden_foundation_plan"));
    }

    [Fact]
    public void A_foundation_reaching_into_a_boulder_is_refused_with_a_notice()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        GameObject boulder = Resources.LoadPrefab("Prefabs/Producers/stone_1")!.Instantiate();
        // The boulder lies about two metres from the site's centre, 1.4 along each axis, so it
        // reaches into the foundation from a corner and does not sit under the aim point.
        boulder.Transform.Position = Terrain.Active!.SurfacePoint(Site + new Vector3(1.4f, 0f, 1.4f));
        // Hands the boulder's new position to the physics world. Without it an overlap test could
        // still find the collider where the prefab was created.
        Physics.SyncTransforms();
        StandAt(boot, Outside);
        Hold(boot, "wooden_foundation_plan", 2);
        Aim(boot, Site);
        boot.Tick(2);
        using var notices = new BusRecorder(Topic.NotificationEvents);

        Send<PlacementAcceptCommand>(boot);

        Assert.Empty(Parts("wooden_foundation_plan"));
        Assert.Contains(PlacementNotices.NoPlaceHereName, notices.Names);
        GameObject.Destroy(boulder);
        // Lets the removal take effect before the next foundation is tried.
        boot.Tick(2);
        BuildFoundation(boot);
        Assert.Single(Parts("wooden_foundation_plan"));
    }

    [Fact]
    public void The_ground_preview_hides_while_the_aim_finds_no_ground_and_a_refused_accept_says_why()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        StandAt(boot, Site + new Vector3(0f, 1.5f, -3f));
        Hold(boot, "wooden_chest", 2);
        // Forty metres above a site only three metres away makes the player look almost straight
        // up, so the aim meets no ground.
        Aim(boot, Site + new Vector3(0f, 40f, 0f));
        boot.Tick(15);
        GroundPlacementRuntimePlaceSelector preview = PlayerView.EquipmentComponent!.GroundPlacedManager!.Placer!.Preview!;
        using var notices = new BusRecorder(Topic.NotificationEvents);
        int chests = Parts("wooden_chest").Count;

        Assert.False(preview.IsOnSurface);
        // Passing true takes in inactive children too, so no part of the preview can stay visible
        // unnoticed.
        Assert.All(preview.GameObject.GetComponentsInChildren<MeshRenderer>(true), r => Assert.False(r.Enabled));
        Send<PlacementAcceptCommand>(boot);
        Assert.Equal(chests, Parts("wooden_chest").Count);
        Assert.Contains(PlacementNotices.NoPlaceHereName, notices.Names);

        // The same preview object must recover once the aim is back on the ground; it is not taken
        // in hand again.
        Aim(boot, Site);
        boot.Tick(15);
        Assert.True(preview.IsOnSurface);
        Assert.All(preview.GameObject.GetComponentsInChildren<MeshRenderer>(true), r => Assert.True(r.Enabled));
        // Being visible is not enough: the preview must also have come back to within a metre of
        // the aimed point.
        Assert.InRange(Vector3.Distance(preview.Transform.Position, Site), 0f, 1f);
    }

    /// <summary>
    /// Lays a foundation with a floor on it as the valid case, and returns a stand in front and an
    /// aim just above the foundation's point.
    /// </summary>
    private static (Vector3 Stand, Vector3 Aim) BuildFloor(GameBoot boot)
    {
        BuildFoundation(boot);
        BuildOn(boot, "wooden_floor_plan", Middle);
        return (AtTheFront, Foundation + new Vector3(0f, 0.07f, 0f));
    }

    /// <summary>The floor so close to the west wall that a chest there would stand in it.</summary>
    private static (Vector3 Stand, Vector3 Aim) NextToTheWall(GameBoot boot)
    {
        BuildFloor(boot);
        BuildOn(boot, "wooden_wall_plan", WestEdge);
        // Same stand and height as BuildFloor, with the aim moved 0.95 to the west, so the wall is
        // what makes this spot invalid.
        return (AtTheFront, Foundation + new Vector3(-0.95f, 0.07f, 0f));
    }

    /// <summary>A point of the island whose ground rises by more than 30° across a metre, with the spot to stand
    /// downhill of it.</summary>
    private static (Vector3 Stand, Vector3 Aim) SteepGround()
    {
        Terrain terrain = Terrain.Active!;
        // Scans the island in one-metre steps and takes the first match, so the same terrain gives
        // the same spot on each run.
        for (float x = -80f; x < 80f; x += 1f)
        {
            for (float z = -120f; z < 100f; z += 1f)
            {
                Vector3 here = terrain.SurfacePoint(new Vector3(x, 0f, z));
                Vector3 up = terrain.SurfacePoint(new Vector3(x, 0f, z + 1f)) - here;
                Vector3 side = terrain.SurfacePoint(new Vector3(x + 1f, 0f, z)) - here;
                // Asks for ground above height 3 that rises more than 0.7 over the next metre of
                // Z, about 35°, and is nearly level across X. The level side keeps the slope
                // facing the player, who stands at the lower Z.
                if (here.Y > 3f && up.Y > 0.7f && MathF.Abs(side.Y) < 0.2f)
                {
                    Vector3 stand = terrain.SurfacePoint(new Vector3(x, 0f, z - 1.5f));
                    // For a match at z = 20 the player stands at 18.5, lifted a metre off the
                    // ground, and aims at 20.5, the middle of the measured rise.
                    return (stand + new Vector3(0f, 1f, 0f), terrain.SurfacePoint(new Vector3(x, 0f, z + 0.5f)));
                }
            }
        }

        // Fails loudly if the terrain no longer holds such a place, instead of testing a spot that
        // is not steep.
        throw new InvalidOperationException("no steep ground");
    }
}
