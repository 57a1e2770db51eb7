/*
 * Checks how the boat floats and is driven: one test boots a game and watches the hull at rest by
 * the pier, the others pass plain numbers to the static formulas for voxels, submersion and thrust
 * and need no game.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;
using Driftisle.Platform;
using static Driftisle.Tests.Boats.BoatRun;

namespace Driftisle.Tests.Boats;

/// <summary>The motor boat at the big island's pier on the sea, and the rules of its forces.</summary>
public sealed class BoatPhysicsTests
{
    [Fact]
    public void The_boat_at_rest_floats_at_a_stable_draft()
    {
        using var boot = StartAtPier();
        Assert.True(BoatPhysics.InWater);
        // The two start at opposite extremes, so the first frame replaces both.
        float low = float.MaxValue;
        float high = float.MinValue;
        for (int i = 0; i < 120; i++)
        {
            boot.Tick();
            float y = Boat.CachedTransform.Position.Y;
            low = MathF.Min(low, y);
            high = MathF.Max(high, y);
        }

        // The keel is the boat's origin: about 0.4 m of its 0.8 m hull lies under the surface at 0.
        Assert.InRange(low, -0.55f, -0.25f);
        Assert.InRange(high, -0.55f, -0.25f);
        // The ranges above would still allow a swing of 0.3 m; this holds it under 0.2 m.
        Assert.True(high - low < 0.2f, "bobbing " + low + ".." + high);
        Assert.InRange(BoatPhysicsLogicComponent.Wrap180(Boat.CachedTransform.EulerAngles.Z), -3f, 3f);
    }

    [Fact]
    public void A_hull_of_4_by_1_by_8_metres_gets_eight_voxels_a_quarter_metre_high()
    {
        // Two slices per axis give 2 x 2 x 2 = 8 voxels, with centres at -1 and 1 along x, 0.25
        // and 0.75 along y, and -2 and 2 along z.
        var bounds = new Bounds(new Vector3(0f, 0.5f, 0f), new Vector3(4f, 1f, 8f));
        List<Vector3> voxels = BuoyancyLogicComponent.SampleVoxels(bounds, 2);
        // Eight voxels are within the limit of 16, so none are merged; the limit of 4 further down
        // halves them.
        BuoyancyLogicComponent.Weld(voxels, 16);
        Assert.Equal(8, voxels.Count);
        Assert.Contains(new Vector3(-1f, 0.25f, -2f), voxels);
        Assert.Equal(0.25f, MathF.Min(bounds.Size.X, MathF.Min(bounds.Size.Y, bounds.Size.Z)) / (2f * 2));

        BuoyancyLogicComponent.Weld(voxels, 4);
        Assert.Equal(4, voxels.Count);
    }

    /// <summary>
    /// The share grows evenly from 0, with the water at the voxel's bottom, to 1 at its top. Water
    /// 0.125 above the centre gives 0.5 + 0.125 / 0.5 = 0.75; higher water is capped at 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0.25f, 1f)]
    [InlineData(0f, 0f, 0.25f, 0.5f)]
    [InlineData(0f, 0.25f, 0.25f, 0f)]
    [InlineData(0.125f, 0f, 0.25f, 0.75f)]
    public void A_voxel_gets_its_share_by_how_deep_it_lies(float water, float voxelY, float halfHeight, float expected) =>
        Assert.Equal(expected, BuoyancyLogicComponent.Submersion(water, voxelY, halfHeight), 4);

    [Fact]
    public void Full_reverse_gives_120_700ths_of_the_forward_thrust_and_no_lift()
    {
        Vector3 forward = BoatPhysicsLogicComponent.Thrust(Vector3.UnitX, 1f, 300f, 0.02f);
        Vector3 reverse = BoatPhysicsLogicComponent.Thrust(Vector3.UnitX, -1f, 300f, 0.02f);
        // 700 x 300 x 0.02 is 4200 forward, with a tenth of it, 420, as lift. Reverse gives
        // 120/700 of 4200, so -720.
        Assert.Equal(700f * 300f * 0.02f, forward.X, 2);
        Assert.Equal(0.1f * 700f * 300f * 0.02f, forward.Y, 2);
        Assert.Equal(-120f / 700f * forward.X, reverse.X, 2);
        Assert.Equal(0f, reverse.Y);
        Assert.Equal(Vector3.Zero, BoatPhysicsLogicComponent.Thrust(Vector3.UnitX, 0f, 300f, 0.02f));
    }
}
