/*
 * Turns the two kinds of preview without booting a game, on bare objects put together by
 * PartPreview and GroundPreview. Both step by quarter turns, but the part preview skips turns that
 * are not allowed and obeys the placer it is snapped to, while the ground preview keeps a Yaw of
 * its own. They also differ past a whole turn: the part preview keeps the remainder and the ground
 * preview goes back to zero. A last test checks that tinting does not spill over into a shared
 * material.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlayerPlaceableObjects;
using Driftisle.Platform;
using Driftisle.Tests.Entities;

namespace Driftisle.Tests.Building;

/// <summary>How the previews turn: the main part's preview in 90° steps relative to its snap point, the ground preview
/// by steps and by swipes.</summary>
public sealed class PreviewRotationTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each runs in its own world,
    /// disposed of afterwards.
    /// </summary>
    private readonly EntityWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The last column lists RotationIndex after each of four steps from 0. Turns that are not
    /// allowed are skipped: with only 270 allowed, a step forward passes 1 and 2 and lands on 3,
    /// and the next returns to 0. With none allowed each step ends at 0 again, which is always
    /// open.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, "1 2 3 0")]
    [InlineData(true, true, true, false, "3 2 1 0")]
    [InlineData(false, false, true, true, "3 0 3 0")]
    [InlineData(false, false, true, false, "3 0 3 0")]
    [InlineData(false, false, false, true, "0 0 0 0")]
    public void A_part_preview_steps_through_the_allowed_quarter_turns(bool allow90, bool allow180, bool allow270, bool forward, string indices)
    {
        ConstructionTemplate preview = PartPreview(allow90, allow180, allow270);
        var seen = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            preview.RotateStep(forward);
            seen.Add(preview.RotationIndex);
        }

        Assert.Equal(indices, string.Join(" ", seen));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_part_preview_between_steps_snaps_back_to_the_step_below_or_on_to_the_next(bool forward, int index)
    {
        ConstructionTemplate preview = PartPreview(true, true, true);
        // Halfway between index 1 (90°) and index 2 (180°), as a free turn may leave it. A step
        // back must finish at 90 and a step forward at 180, not at 45 or 225.
        preview.Transform.LocalEulerAngles = new Vector3(0f, 135f, 0f);

        preview.RotateStep(forward);

        Assert.Equal(index, preview.RotationIndex);
        Assert.Equal(90f * index, preview.Transform.EulerAngles.Y, 0.01f);
    }

    [Fact]
    public void A_frozen_snap_point_keeps_the_part_preview_from_turning()
    {
        ConstructionTemplate preview = PartPreview(true, true, true);
        var placerObject = new GameObject("placer");
        placerObject.AddComponent<BoxCollider>();
        ConstructionPartPlacer placer = placerObject.AddComponent<ConstructionPartPlacer>();
        placer.FreezeRotation = true;
        // From here the placer's FreezeRotation applies, and it must stop both ways of turning,
        // the step and the free turn.
        preview.SnapToPlacer(placer);

        preview.RotateStep(true);
        preview.RotateBy(45f);

        Assert.Equal((0, 0f), (preview.RotationIndex, preview.Transform.EulerAngles.Y));
    }

    [Fact]
    public void A_part_preview_turned_by_a_swipe_wraps_into_a_whole_turn()
    {
        ConstructionTemplate preview = PartPreview(true, true, true);
        preview.Transform.EulerAngles = new Vector3(0f, 10f, 0f);

        preview.RotateBy(-30f);

        // 10 - 30 gives -20, which has to read as 340.
        Assert.Equal(340f, preview.Transform.EulerAngles.Y, 0.01f);
    }

    /// <summary>
    /// Columns are the starting yaw, the direction and the yaw after one step. From between two
    /// steps it goes to the nearer one on that side, 135 back to 90; from an exact step it moves a
    /// full quarter, and 0 back wraps to 270.
    /// </summary>
    [Theory]
    [InlineData(135f, false, 90f)]
    [InlineData(90f, false, 0f)]
    [InlineData(0f, false, 270f)]
    [InlineData(135f, true, 180f)]
    [InlineData(270f, true, 0f)]
    public void The_ground_preview_steps_to_quarter_turns(float yaw, bool forward, float expected)
    {
        GroundPlacementRuntimePlaceSelector preview = GroundPreview();
        preview.RotateBy(yaw);

        preview.RotateStep(forward);

        Assert.Equal(expected, preview.Yaw, 0.01f);
    }

    [Fact]
    public void The_ground_preview_turned_past_a_whole_turn_starts_again_at_zero()
    {
        GroundPlacementRuntimePlaceSelector preview = GroundPreview();
        preview.RotateBy(355f);

        preview.RotateBy(10f);

        // 355 + 10 is 365, and the result is exactly 0, not the remainder 5.
        Assert.Equal(0f, preview.Yaw);
    }

    [Fact]
    public void Tinting_a_preview_leaves_a_material_it_shares_with_placed_objects_alone()
    {
        var shared = new Material { Color = new Color(0.6f, 0.4f, 0.2f, 1f) };
        var wall = new GameObject("wall").AddComponent<MeshRenderer>();
        wall.Material = shared;
        GroundPlacementRuntimePlaceSelector preview = GroundPreview();
        MeshRenderer body = preview.MaterialsToColor[0];
        // Both renderers now hold the same material object, so colouring it in place would
        // recolour the wall too.
        body.Material = shared;

        // Binding nothing leaves the preview invalid, which is what makes it take InvalidColor.
        preview.Bind(null);

        Assert.Same(shared, wall.Material);
        Assert.Equal(new Color(0.6f, 0.4f, 0.2f, 1f), shared.Color);
        Assert.Equal(GroundPlacementRuntimePlaceSelector.InvalidColor, body.Material.Color);
    }

    /// <summary>
    /// Builds an unrotated part preview, so its steps start from index 0, with just the given
    /// quarter turns allowed.
    /// </summary>
    private static ConstructionTemplate PartPreview(bool allow90, bool allow180, bool allow270)
    {
        ConstructionTemplate preview = new GameObject("preview").AddComponent<ConstructionTemplate>();
        preview.Allow90 = allow90;
        preview.Allow180 = allow180;
        preview.Allow270 = allow270;
        return preview;
    }

    /// <summary>
    /// Puts the renderer on a child object and lists it in MaterialsToColor, which gives the
    /// tinting test a body to look at.
    /// </summary>
    private static GroundPlacementRuntimePlaceSelector GroundPreview()
    {
        var root = new GameObject("ground preview");
        var body = new GameObject("body");
        body.Transform.SetParent(root.Transform, false);
        GroundPlacementRuntimePlaceSelector preview = root.AddComponent<GroundPlacementRuntimePlaceSelector>();
        preview.MaterialsToColor.Add(body.AddComponent<MeshRenderer>());
        return preview;
    }
}
