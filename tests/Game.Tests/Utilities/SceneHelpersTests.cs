/*
 * Checks the helpers that work on scene objects: the test of what lies ahead of a viewer, Bezier
 * curves through transforms, random points on a terrain, and access to the materials of a
 * renderer. Each test builds the few objects it needs in a bare engine and compares the helper's
 * answer with values worked out by hand. The engine is created with the test instance and disposed
 * after it, so objects do not carry over from test to test.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform;

namespace Driftisle.Tests.Utilities;

/// <summary>The helpers that read transforms, terrains and renderers; they need a running engine.</summary>
public sealed class SceneHelpersTests : IDisposable
{
    private readonly BareEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Only the side of the viewer's plane counts, not distance or a viewing angle: a target 3 to
    /// the side and 1 ahead is in front, one exactly to the side is not. Turning the viewer by 180
    /// degrees brings the target behind it to the front. The target is the first argument.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f, 0f, true)]
    [InlineData(3f, 0f, 1f, 0f, true)]
    [InlineData(3f, 0f, 0f, 0f, false)]
    [InlineData(0f, 0f, -5f, 0f, false)]
    [InlineData(0f, 0f, -5f, 180f, true)]
    public void IsInFront_is_the_half_space_ahead_of_the_viewer(float x, float y, float z, float viewerYaw, bool expected)
    {
        Transform viewer = BareEngine.At(Vector3.Zero, "viewer");
        viewer.Rotation = MathUtil.FromEuler(0f, viewerYaw, 0f);
        Transform target = BareEngine.At(new Vector3(x, y, z), "target");

        Assert.Equal(expected, MathHelper.IsInFront(target, viewer));
    }

    /// <summary>
    /// Evenly spaced control points make the curve linear, X = 3t, which gives the expected values.
    /// A t outside 0 to 1 is clamped to the nearer end.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 3f)]
    [InlineData(0.5f, 1.5f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 3f)]
    public void Bezier_of_one_segment_runs_from_the_first_to_the_last_point(float t, float expectedX)
    {
        List<Transform> controls = Controls(0f, 1f, 2f, 3f);

        Assert.Equal(expectedX, BezierHelper.Evaluate(t, controls).X, 5);
    }

    /// <summary>
    /// Seven points make two segments of four, with the point at 3 belonging to both. The whole
    /// curve shares one t from 0 to 1, so 0.5 is the joint and 0.125 lies a quarter of the way into
    /// the first segment.
    /// </summary>
    [Fact]
    public void Bezier_segments_share_their_end_points()
    {
        List<Transform> controls = Controls(0f, 1f, 2f, 3f, 40f, 50f, 60f);

        Assert.Equal(3f, BezierHelper.Evaluate(0.5f, controls).X, 5);
        Assert.Equal(60f, BezierHelper.Evaluate(1f, controls).X, 5);
        Assert.Equal(BezierHelper.Evaluate(0.25f, Controls(0f, 1f, 2f, 3f)).X, BezierHelper.Evaluate(0.125f, controls).X, 5);
    }

    [Fact]
    public void Bezier_reads_local_positions()
    {
        Transform parent = BareEngine.At(new Vector3(100f, 0f, 0f), "curve");
        List<Transform> controls = Controls(0f, 1f, 2f, 3f);
        foreach (Transform control in controls)
        {
            // Keeps the local positions and moves the points by 100 in world space; reading world
            // positions would give 103 instead of 3.
            control.SetParent(parent, worldPositionStays: false);
        }

        Assert.Equal(new Vector3(3f, 0f, 0f), BezierHelper.Evaluate(1f, controls));
    }

    /// <summary>
    /// At the middle the four points weigh 1/8, 3/8, 3/8 and 1/8. So X is 4 · 3/8 + 4 · 1/8 = 2 and
    /// Y is 4 · 3/8 + 4 · 3/8 = 3.
    /// </summary>
    [Fact]
    public void Bezier_weights_the_inner_control_points()
    {
        List<Transform> controls = new[] { Vector3.Zero, new Vector3(0f, 4f, 0f), new Vector3(4f, 4f, 0f), new Vector3(4f, 0f, 0f) }
            .Select(p => BareEngine.At(p)).ToList();

        Vector3 mid = BezierHelper.Evaluate(0.5f, controls);

        Assert.Equal(2f, mid.X, 5);
        Assert.Equal(3f, mid.Y, 5);
    }

    /// <summary>
    /// The ground is an even slope along X, so the right height follows from the X of each drawn
    /// point: at 120, halfway across, it is 5 + 0.5 · 8 = 9. The terrain is moved off the origin so
    /// that a result that forgets its position fails.
    /// </summary>
    [Fact]
    public void RandomPointOnTerrain_lies_on_the_surface_inside_the_terrain()
    {
        var data = new TerrainData(5, new Vector3(40f, 8f, 20f));
        for (int x = 0; x < 5; x++)
        {
            for (int z = 0; z < 5; z++)
            {
                // Heights are fractions of the terrain's height of 8; five samples numbered 0 to 4
                // rise from 0 to 1.
                data.SetHeight01(x, z, x / 4f);
            }
        }

        var terrain = new GameObject("terrain").AddComponent<Terrain>();
        terrain.Transform.Position = new Vector3(100f, 5f, -50f);
        terrain.TerrainData = data;
        // Needed for a result at all: without a collider the helper answers with the origin, as
        // the next test shows.
        terrain.GameObject.AddComponent<TerrainCollider>();
        var random = new Random(21);

        for (int i = 0; i < 100; i++)
        {
            Vector3 point = MathHelper.RandomPointOnTerrain(terrain, random);

            Assert.InRange(point.X, 100f, 140f);
            Assert.InRange(point.Z, -50f, -30f);
            Assert.Equal(5f + ((point.X - 100f) / 40f * 8f), point.Y, 3);
        }
    }

    [Fact]
    public void RandomPointOnTerrain_of_a_terrain_without_a_collider_is_the_origin()
    {
        var terrain = new GameObject("terrain").AddComponent<Terrain>();
        // Moved away so that the expected origin cannot be mistaken for a corner of the terrain.
        terrain.Transform.Position = new Vector3(10f, 10f, 10f);
        terrain.TerrainData = new TerrainData(2, new Vector3(5f, 5f, 5f));

        Assert.Equal(Vector3.Zero, MathHelper.RandomPointOnTerrain(terrain, new Random(2)));
    }

    /// <summary>
    /// The checks are for the same object, not an equal one: reading through the link must return
    /// the very material that was assigned, by either setter.
    /// </summary>
    [Fact]
    public void MaterialLink_reads_and_replaces_the_renderer_material()
    {
        var renderer = new GameObject("lamp").AddComponent<MeshRenderer>();
        var off = new Material { Name = "LampOff" };
        var on = new Material { Name = "LampOn" };
        var shared = new Material { Name = "LampShared" };
        renderer.Material = off;
        var link = new MaterialLink { Renderer = renderer, MaterialIndex = 0 };

        Assert.Same(off, link.GetMaterial());

        link.SetMaterial(on);
        Assert.Same(on, renderer.Material);

        link.SetSharedMaterial(shared);
        Assert.Same(shared, link.GetMaterial());
    }

    /// <summary>
    /// Assert.Throws wants the exact type, so the ArgumentOutOfRangeException of a plain list
    /// access would fail here. A refused write leaves the old material in place, and a link without
    /// a renderer is reported as an invalid operation instead.
    /// </summary>
    [Fact]
    public void MaterialLink_outside_the_material_list_is_an_index_error()
    {
        var renderer = new GameObject("lamp").AddComponent<MeshRenderer>();
        Material before = renderer.Material;
        var link = new MaterialLink { Renderer = renderer, MaterialIndex = 1 };

        Assert.Throws<IndexOutOfRangeException>(() => link.GetMaterial());
        Assert.Throws<IndexOutOfRangeException>(() => link.SetMaterial(new Material()));
        Assert.Same(before, renderer.Material);
        Assert.Throws<InvalidOperationException>(() => new MaterialLink().GetMaterial());
    }

    /// <summary>
    /// A match is the queried name followed by the instance suffix, with upper and lower case told
    /// apart; the bare name does not count as an instance. Without a match the single search gives
    /// null and the plural one an empty result.
    /// </summary>
    [Theory]
    [InlineData("Wood (Instance)", "Wood", true)]
    [InlineData("Wood", "Wood", false)]
    [InlineData("Wood (Instance)", "wood", false)]
    [InlineData("Stone (Instance)", "Wood", false)]
    public void Instanced_materials_are_found_by_their_source_name(string materialName, string query, bool found)
    {
        var renderer = new GameObject("wall").AddComponent<MeshRenderer>();
        renderer.Material = new Material { Name = materialName };

        Assert.Equal(found ? renderer.Material : null, CommonHelpers.FindInstancedMaterial(renderer, query));
        Assert.Equal(found ? new[] { renderer.Material } : Array.Empty<Material>(), CommonHelpers.FindInstancedMaterials(renderer, query));
    }

    /// <summary>
    /// Control points along the X axis only, so that the tests can compare a single coordinate.
    /// </summary>
    private static List<Transform> Controls(params float[] xs) => xs.Select(x => BareEngine.At(new Vector3(x, 0f, 0f))).ToList();
}
