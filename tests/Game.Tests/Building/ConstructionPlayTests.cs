/*
 * Plays through what can happen to built parts: which snap points show, what a save keeps, what
 * tools and paint do, and when a move is refused. Each test starts on the big island and mostly
 * builds through BuildRun, then acts by sending commands or by calling the logic components
 * directly. A BusRecorder is opened just before the step under test, so messages from the building
 * work stay out of the result. Parts are looked up by template name, again after a reload, since
 * the loaded world has its own entities.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlayerPlaceableObjects;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems;
using Driftisle.Tests.Inventories;
using Driftisle.Tests.Player;
using Driftisle.Tests.World;
using static Driftisle.Tests.Building.BuildRun;

namespace Driftisle.Tests.Building;

/// <summary>Snap points, saving, salvage and renovation on a house built as the player builds it.</summary>
public sealed class ConstructionPlayTests
{
    /// <summary>
    /// The second value lists the names expected to show, in placer order and parted by spaces.
    /// Stairs fit both wall and side points, so their row names all eight; a roof or a ceiling
    /// finds none on a foundation.
    /// </summary>
    [Theory]
    [InlineData("wooden_wall_plan", "WallPlacer0 WallPlacer1 WallPlacer2 WallPlacer3")]
    [InlineData("wooden_wall_door_plan", "WallPlacer0 WallPlacer1 WallPlacer2 WallPlacer3")]
    [InlineData("wooden_foundation_plan", "SidePlacer0 SidePlacer1 SidePlacer2 SidePlacer3")]
    [InlineData("wooden_floor_plan", "FloorPlacer")]
    [InlineData("wooden_stairs_plan", "WallPlacer0 WallPlacer1 WallPlacer2 WallPlacer3 SidePlacer0 SidePlacer1 SidePlacer2 SidePlacer3")]
    [InlineData("wooden_roof_plan", "")]
    [InlineData("wooden_ceiling_plan", "")]
    public void A_plan_in_hand_shows_the_snap_points_of_a_foundation_that_take_its_kind(string plan, string shown)
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        EntityController foundation = BuildFoundation(boot);

        // Taking the plan in hand is enough to show the points; the crosshair is not moved after
        // this.
        Hold(boot, plan);

        Assert.Equal(shown, string.Join(" ", Part(foundation).GetPartPlacers().Where(static p => p.IsShown).Select(static p => p.Name)));
    }

    /// <summary>
    /// The number is how many of the part's custom snap points accept the kind, so 0 means that the
    /// part refuses it.
    /// </summary>
    [Theory]
    [InlineData("wooden_wall_window_plan", "window", 1)]
    [InlineData("wooden_wall_window_plan", "door", 0)]
    [InlineData("wooden_wall_door_plan", "door", 1)]
    [InlineData("wooden_wall_plan", "wallplaced", 1)]
    [InlineData("wooden_floor_plan", "foundationplaced", 1)]
    [InlineData("wooden_floor_plan", "window", 0)]
    public void Custom_snap_points_take_the_custom_kinds_of_the_links_table(string part, string kind, int accepting)
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        EntityController foundation = BuildFoundation(boot);
        // A floor snaps to the middle of the foundation, while the wall plans need an edge.
        EntityController? built = BuildOn(boot, part, part == "wooden_floor_plan" ? Middle : BackEdge);

        Assert.Equal(accepting, Part(built!).GetCustomPlacers().Count(p => p.CanAccept(kind)));
        Assert.NotNull(foundation);
    }

    [Fact]
    public void The_house_its_links_its_fitted_window_and_door_the_paint_and_the_chest_outlast_a_quit()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        BuildHouse(boot);
        StandAt(boot, AtTheFront);
        Hold(boot, "wooden_chest");
        Aim(boot, Middle + new Vector3(-0.3f, 0.01f, 0f));
        boot.Tick(12);
        Send<PlacementAcceptCommand>(boot);
        // The island has chests of its own, so only the one within 2 m of the foundation is meant.
        EntityController chest = Parts("wooden_chest").Single(e => Vector3.Distance(e.Transform.Position, Foundation) < 2f);
        InventoryOperations.AddItem(chest.GetDataComponent<InventoryDataComponent>()!.GetInventory("storage_inventory")!, ItemBaseManager.GetInstance().GetItem("stone"), 5);
        // Paints surface 0 directly, without the held tool, since only saving is under test here.
        Parts("wooden_wall_plan").Single().GetLogicComponent<ConstructionSurfaceLogicComponent>()!.Apply(0, ItemBaseManager.GetInstance().GetItem("wall_paint_blue"));

        WorldRun.LeaveAndContinue(boot);

        EntityController foundation = Parts("wooden_foundation_plan").Single();
        EntityController windowWall = Parts("wooden_wall_window_plan").Single();
        // The link is checked from both ends: the wall names the foundation as its parent, and the
        // foundation's placer 0, the back edge, holds that same wall.
        Assert.Same(Part(foundation), Part(windowWall).GetParentConstruction());
        Assert.Same(Part(windowWall), Part(foundation).GetPartPlacers()[0].PlacedObject);
        Assert.Same(Part(foundation), Part(Parts("wooden_wall_door_plan").Single()).GetParentConstruction());
        // The roof was set on the top of the back wall, so its parent is the window wall and not
        // the foundation.
        Assert.Same(Part(windowWall), Part(Parts("wooden_roof_plan").Single()).GetParentConstruction());
        Assert.Same(Part(windowWall), Parts("wooden_window_plan").Single().GetDataComponent<ConstructionCustomDataComponent>()!.Parent);
        Assert.Single(Part(Parts("wooden_wall_door_plan").Single()).GetCustomPlacers()[0].PlacedObjects);
        Assert.Equal("wall_paint_blue", Parts("wooden_wall_plan").Single().GetLogicComponent<ConstructionSurfaceLogicComponent>()!.GetAppliedItem(0).GetName());
        EntityController chestAgain = Parts("wooden_chest").Single(e => Vector3.Distance(e.Transform.Position, Foundation) < 2f);
        // Only the start of the description is compared, so whatever follows the five stones does
        // not matter.
        Assert.StartsWith("stone:5", InventoryFixture.Describe(chestAgain.GetDataComponent<InventoryDataComponent>()!.GetInventory("storage_inventory")!), StringComparison.Ordinal);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void The_sledgehammer_salvages_a_wall_with_its_window_dropping_both_recipes_and_leaves_the_roof_standing()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        BuildHouse(boot);
        EntityController wall = Parts("wooden_wall_window_plan").Single();
        EntityController roof = Parts("wooden_roof_plan").Single();
        using var drops = new BusRecorder(Topic.WorldItemEvents, Topic.EnvironmentChanged);

        Hit(wall, "sledgehammer");
        boot.Tick(2);

        // OfType passes over other payloads on the two topics. The wall and its window drop
        // separately, so the list is four messages in this order and not a sum of 7 wood and 3
        // nails.
        Assert.Equal(
            new[] { "wood:5", "nails:2", "wood:2", "nails:1" },
            drops.Messages.Select(static m => m.Payload).OfType<SpawnWorldItemByItemBaseMessage>().Select(static d => d.Item.GetName() + ":" + d.Amount));
        Assert.Contains(ConstructionsChanged.MessageName, drops.Names);
        Assert.Empty(Parts("wooden_wall_window_plan"));
        Assert.Empty(Parts("wooden_window_plan"));
        Assert.False(roof.IsDestroyQueued);
        // The roof may still refer to the wall it stood on. A parent that is missing, destroyed or
        // queued for destruction counts as none here, and only a living one fails the check.
        Assert.Null(roof.GetDataComponent<ConstructionObjectDataComponent>()!.ParentConstruction is { } p && !p.IsDestroyed && !p.GetEntity().IsDestroyQueued ? p : null);
    }

    [Theory]
    [InlineData("wooden_window_plan", "crowbar", true)]
    [InlineData("wooden_window_plan", "sledgehammer", false)]
    [InlineData("wooden_wall_plan", "crowbar", false)]
    [InlineData("wooden_wall_plan", "sledgehammer", true)]
    public void Each_tool_salvages_only_what_it_is_for_and_damages_the_rest(string target, string tool, bool salvaged)
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        BuildHouse(boot);
        EntityController entity = Parts(target).First();
        // Taken before the hit, as the base for the damage check on parts that are not salvaged.
        float health = entity.GetLogicComponent<HealthLogicComponent>()!.GetHealth();
        using var drops = new BusRecorder(Topic.WorldItemEvents);

        Hit(entity, tool);
        boot.Tick(2);

        Assert.Equal(salvaged, drops.Messages.Count > 0);
        // Destruction may be only queued or already done after two frames, so either state counts
        // as gone.
        Assert.Equal(salvaged, entity.IsDestroyQueued || entity.IsDestroyed);
        if (!salvaged)
        {
            // The wrong tool still hurts: the part loses exactly the tool's damage points and
            // drops nothing.
            Assert.Equal(health - ItemBaseManager.GetInstance().GetItem(tool).CommonProperties.DamagePoints, entity.GetLogicComponent<HealthLogicComponent>()!.GetHealth());
        }
    }

    [Fact]
    public void A_chest_taken_away_with_the_crowbar_spills_what_it_held_on_the_ground()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        // Uses a chest that the island already has, so nothing needs to be built first.
        EntityController chest = Objects.FindEntityList(e => e.TemplateName == "wooden_chest").First();
        InventoryOperations.AddItem(chest.GetDataComponent<InventoryDataComponent>()!.GetInventory("storage_inventory")!, ItemBaseManager.GetInstance().GetItem("stone"), 7);
        using var drops = new BusRecorder(Topic.WorldItemEvents);

        Hit(chest, "crowbar");
        boot.Tick(2);

        Assert.True(chest.IsDestroyQueued || chest.IsDestroyed);
        // Contents are spilled as item holder messages, unlike the recipe drops, which name an
        // item and an amount. Single demands that the seven stones fall as one stack.
        SpawnWorldItemByItemHolderMessage spilled = drops.Messages.Select(static m => m.Payload).OfType<SpawnWorldItemByItemHolderMessage>().Single();
        Assert.Equal(("stone", 7), (spilled.Holder.GetItem().GetName(), spilled.Holder.GetAmount()));
    }

    /// <summary>
    /// The two times lie 0.1 seconds either side of the 1.5 second hold. Letting go early leaves
    /// the wall bare and the paint unused.
    /// </summary>
    [Theory]
    [InlineData(1.4f, false, 1)]
    [InlineData(1.6f, true, 0)]
    public void Paint_held_on_a_wall_for_a_second_and_a_half_applies_and_uses_one(float seconds, bool applied, int left)
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        BuildFoundation(boot);
        EntityController wall = BuildOn(boot, "wooden_wall_plan", WestEdge)!;
        boot.RunUntil(() => wall.ViewPart != null, "the wall's view");
        StandAt(boot, Foundation + new Vector3(0.5f, 1.5f, -0.5f));
        Hold(boot, "wall_paint_blue");
        // The player stands inside the foundation and looks west at a point 0.1 m in front of the
        // wall's line, at the same height, so the crosshair meets the wall's inner face.
        Aim(boot, Foundation + new Vector3(-1.3f, 1.5f, -0.5f));
        using var events = new BusRecorder(Topic.ConstructionEvents);

        // Fails at once if aiming at the wall has not made the paint controller active, before any
        // time is spent holding.
        Assert.NotNull(PlayerView.EquipmentComponent!.SurfaceRenovationManager!.Controller!.IsActive ? PlayerView : null);
        Send<UsePressedCommand>(boot);
        // Sending the press already runs two frames, so they are taken off; the button is then
        // held for the given time in all.
        boot.Host.RunSeconds(seconds - (2 * boot.Host.FrameTime));
        Send<UseReleasedCommand>(boot);

        string paint = wall.GetLogicComponent<ConstructionSurfaceLogicComponent>()!.GetAppliedItem(0).GetName();
        Assert.Equal(applied ? "wall_paint_blue" : ItemBaseNull.Name, paint);
        Assert.Equal(left, InventoryOperations.CountItem(BuildRun.Inventory, ItemBaseManager.GetInstance().GetItem("wall_paint_blue")));
        // The finished message is expected in both rows, so it marks the end of the hold and not a
        // successful coat.
        Assert.Contains(SurfaceRenovationItemController.FinishedName, events.Names);
        Assert.Contains(SurfaceRenovationItemController.ProgressName, events.Names);
        // The only paint is used up on success, which leaves the hands empty; after an early
        // release it is still held.
        Assert.Equal(applied, PlayerView.EquipmentComponent!.CurrentManager is EmptyHandsItemEquipmentManager);
    }

    [Fact]
    public void Moving_a_window_when_the_last_look_found_no_snap_point_is_refused_with_a_notice()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        BuildHouse(boot);
        EntityController window = Parts("wooden_window_plan").Single();
        // The preview sits on a bare object and no frame is run before the commit, so it has never
        // found a snap point.
        ConstructionCustomTemplate preview = new Driftisle.Platform.GameObject("preview").AddComponent<ConstructionCustomTemplate>();
        preview.Bind(new PlacedWindow(window));
        using var notices = new BusRecorder(Topic.NotificationEvents);

        bool committed = preview.Commit();

        Assert.False(committed);
        Assert.Contains(PlacementNotices.NoPlaceHereName, notices.Names);
        // A refused move must leave the window linked to the wall it was in.
        Assert.Same(Part(Parts("wooden_wall_window_plan").Single()), window.GetDataComponent<ConstructionCustomDataComponent>()!.Parent);
        Assert.Empty(boot.Errors);
    }

    /// <summary>
    /// Sends the hit straight to the entity's hit logic with the named tool's item, so neither aim,
    /// reach nor swing plays a part. An entity without such logic makes the call throw.
    /// </summary>
    private static void Hit(EntityController entity, string tool) =>
        entity.GetLogicComponentByInterface<IHitable>()!.Hit(HitMessage.Create(null, ItemBaseManager.GetInstance().GetItem(tool)));

    /// <summary>
    /// Presents an entity that is already built as something the preview can carry. Its collider
    /// calls do nothing, so it suits tests that look at links and notices but not at collisions.
    /// </summary>
    private sealed class PlacedWindow(EntityController entity) : IPlaceableObject
    {
        public void DisableColliders()
        {
        }

        public void EnableColliders()
        {
        }

        /// <summary>
        /// Takes over the position only; the angles passed in are ignored.
        /// </summary>
        public void SetPose(Vector3 position, Vector3 eulerAngles) => entity.Transform.Position = position;

        public Vector3 GetEulerAngles() => entity.Transform.EulerAngles;

        public EntityController? GetEntityController() => entity;
    }
}
