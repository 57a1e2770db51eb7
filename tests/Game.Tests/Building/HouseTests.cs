/*
 * Builds house parts by aiming and accepting, then checks where they stand and which part each one
 * hangs on. The house tests follow the links between foundation, walls and fitted parts, and the
 * paint test checks that a coat reaches a wall's whole view. Positions that come from the terrain
 * are compared through Vector3Tolerance, since they do not match to the last digit.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;
using Driftisle.Tests.Player;
using static Driftisle.Tests.Building.BuildRun;

namespace Driftisle.Tests.Building;

/// <summary>A small house built by aiming and accepting, as in play.</summary>
public sealed class HouseTests
{
    [Fact]
    public void A_foundation_goes_onto_the_terrain_and_a_wall_onto_its_edge_linked_to_it()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        EntityController foundation = BuildFoundation(boot);
        Assert.Equal(Foundation, foundation.Transform.Position, new Vector3Tolerance(0.05f));

        EntityController? wall = BuildOn(boot, "wooden_wall_window_plan", BackEdge);

        Assert.NotNull(wall);
        // Parent and placer must agree; a link kept on one side only would leave the snap point
        // free or the wall without support.
        Assert.Same(Part(foundation), Part(wall).GetParentConstruction());
        Assert.Same(Part(wall), Part(foundation).GetPartPlacers()[0].PlacedObject);
        Assert.Empty(boot.Errors);
    }

    [Theory]
    [InlineData("wooden_stairs_plan")]
    [InlineData("stone_stairs_plan")]
    public void Stairs_snap_beside_a_foundation_and_climb_towards_it_up_to_the_next_storey(string plan)
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        EntityController foundation = BuildFoundation(boot);

        // The point is 3 m east of the foundation's centre and slightly below it, so the stairs go
        // beside it and not on it.
        EntityController? stairs = BuildOn(boot, plan, Foundation + new Vector3(3f, -0.05f, 0f));

        Assert.NotNull(stairs);
        Assert.Same(Part(foundation), Part(stairs).GetParentConstruction());
        boot.RunUntil(() => stairs.ViewPart != null, "the stairs' view", 300);
        List<BoxCollider> steps = stairs.ViewPart!.GameObject.GetComponentsInChildren<BoxCollider>();
        // The steps are ranked by the height of their upper faces, not by their order in the view.
        BoxCollider top = steps.MaxBy(static c => c.Bounds.Max.Y)!;
        BoxCollider bottom = steps.MinBy(static c => c.Bounds.Max.Y)!;
        // One storey is 3 m: a foundation at 9.3 puts the top step at 12.3, give or take 5 cm.
        Assert.Equal(foundation.Transform.Position.Y + 3f, top.Bounds.Max.Y, 0.05f);
        // The highest step being nearer the foundation than the lowest shows that the stairs face
        // the right way.
        Assert.True(Vector3.Distance(top.Bounds.Center, Foundation) < Vector3.Distance(bottom.Bounds.Center, Foundation));
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void Windows_doors_floor_and_roof_fit_onto_the_walls_and_the_foundation()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        BuildHouse(boot);

        EntityController window = Parts("wooden_window_plan").Single();
        EntityController windowWall = Parts("wooden_wall_window_plan").Single();
        // A fitted window keeps its parent in the custom data component, while floors and roofs
        // are asked through GetParentConstruction.
        Assert.Same(Part(windowWall), window.GetDataComponent<ConstructionCustomDataComponent>()!.Parent);
        Assert.Single(Part(windowWall).GetCustomPlacers()[0].PlacedObjects);
        Assert.Same(Part(Parts("wooden_foundation_plan").Single()), Part(Parts("wooden_floor_plan").Single()).GetParentConstruction());
        Assert.Same(Part(windowWall), Part(Parts("wooden_roof_plan").Single()).GetParentConstruction());
        Assert.Single(Parts("wooden_door_plan"));
        Assert.Empty(boot.Errors);
    }
}

public sealed class SurfacePaintTests
{
    [Fact]
    public void Paint_on_a_wall_around_a_window_colours_every_piece_of_it()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        BuildFoundation(boot);
        EntityController wall = BuildOn(boot, "wooden_wall_window_plan", BackEdge)!;
        GameLogicScripts.GameDataManagement.TemplateSystem.Items.ItemBase paint = GameLogicScripts.GameDataManagement.TemplateSystem.Items.ItemBaseManager.GetInstance().GetItem("wall_paint_blue");

        wall.GetLogicComponent<ConstructionSurfaceLogicComponent>()!.Apply(0, paint);

        var pieces = wall.ViewPart!.GameObject.GetComponentsInChildren<ConstructionSurfaceViewController>();
        // The wall around the opening is four separate pieces. The count also guards the next
        // check, because Assert.All passes on an empty list.
        Assert.Equal(4, pieces.Count);
        Assert.All(pieces, piece => Assert.Equal(paint.SurfaceChangingProperties.MaterialName, piece.Renderer!.Material.Name));
    }
}

/// <summary>
/// Treats two points as equal when they are no further apart than the tolerance. This is not
/// transitive: with 0.05, points at 0, 0.04 and 0.08 match their neighbours but not each other's
/// ends, so it suits single comparisons and not grouping.
/// </summary>
internal sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

    /// <summary>
    /// Points that differ slightly can be equal, and equal values need equal hashes, so all of them
    /// share one.
    /// </summary>
    public int GetHashCode(Vector3 obj) => 0;
}
