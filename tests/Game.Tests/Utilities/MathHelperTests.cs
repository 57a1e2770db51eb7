/*
 * Pins the results of the angle, interpolation, range, geometry and random point functions,
 * together with the Vec3Bounds box that some of them work on. Inputs are plain values or seeded
 * generators, so no engine has to run. The rows sit on and just beside the limits where a function
 * changes its answer, which makes them the place to look up whether a limit is inclusive. Results
 * that may carry rounding errors are compared to a number of decimals, the others exactly.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

namespace Driftisle.Tests.Utilities;

public sealed class MathHelperTests
{
    /// <summary>
    /// A single turn of 360 is added or taken away, never more: 550 becomes 190 and stays outside
    /// the half circle. Both 180 and -180 count as in range and keep their sign.
    /// </summary>
    [Theory]
    [InlineData(-190f, 170f)]
    [InlineData(370f, 10f)]
    [InlineData(550f, 190f)]
    [InlineData(-550f, -190f)]
    [InlineData(180f, 180f)]
    [InlineData(-180f, -180f)]
    [InlineData(45f, 45f)]
    public void WrapAngle_corrects_once(float degrees, float expected)
    {
        Assert.Equal(expected, MathHelper.WrapAngle(degrees));
    }

    [Fact]
    public void WrapAngles_wraps_each_component()
    {
        Assert.Equal(new Vector3(170f, 10f, 90f), MathHelper.WrapAngles(new Vector3(-190f, 370f, 90f)));
    }

    /// <summary>
    /// The fraction is cut off, not rounded: from 10 to 20 at 0.55 gives 15.5 and so 15. When the
    /// end lies below the start, the start comes back unchanged, as in 20 to 10 at 0.5.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 0.55f, 15)]
    [InlineData(20, 10, 0.5f, 20)]
    [InlineData(0, 10, 0.99f, 9)]
    [InlineData(-10, 0, 0.5f, -5)]
    [InlineData(5, 5, 0.5f, 5)]
    [InlineData(0, 10, 1f, 10)]
    public void LerpInt_truncates_and_only_goes_up(int from, int to, float t, int expected)
    {
        Assert.Equal(expected, MathHelper.LerpInt(from, to, t));
    }

    /// <summary>
    /// The step is amount divided by divisor, taken in the direction of the target: from 5 towards
    /// 1 with 1 / 4 gives 4.75. A step that would overshoot ends on the target, as with 3 / 2 = 1.5
    /// from 0 towards 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 3f, 2f, 1f)]
    [InlineData(5f, 1f, 1f, 4f, 4.75f)]
    [InlineData(0f, 10f, 1f, 0.5f, 2f)]
    [InlineData(1f, 0f, 5f, 1f, 0f)]
    [InlineData(3f, 3f, 1f, 1f, 3f)]
    public void StepTowards_never_passes_the_target(float current, float target, float amount, float divisor, float expected)
    {
        Assert.Equal(expected, MathHelper.StepTowards(current, target, amount, divisor), 5);
    }

    /// <summary>
    /// The limits lie at 60 and 120 on either side and belong to the smaller quarter: 60 gives 0,
    /// 60.5 gives 90, 120 still gives 90. Beyond -120 the answer is 180, not -180, so the half turn
    /// has a single value.
    /// </summary>
    [Theory]
    [InlineData(60f, 0f)]
    [InlineData(-60f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(60.5f, 90f)]
    [InlineData(120f, 90f)]
    [InlineData(121f, 180f)]
    [InlineData(-60.5f, -90f)]
    [InlineData(-120f, -90f)]
    [InlineData(-121f, 180f)]
    [InlineData(180f, 180f)]
    public void SnapToQuarterAngle_picks_the_quarter(float degrees, float expected)
    {
        Assert.Equal(expected, MathHelper.SnapToQuarterAngle(degrees));
    }

    /// <summary>
    /// The flag decides about both ends together: with it set, a value equal to min or max is
    /// outside.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 3f, false, true)]
    [InlineData(1f, 1f, 3f, true, false)]
    [InlineData(3f, 1f, 3f, false, true)]
    [InlineData(3f, 1f, 3f, true, false)]
    [InlineData(2f, 1f, 3f, true, true)]
    [InlineData(0.5f, 1f, 3f, false, false)]
    [InlineData(3.5f, 1f, 3f, false, false)]
    public void IsInRange_honours_the_exclusive_flag(float value, float min, float max, bool exclusive, bool expected)
    {
        Assert.Equal(expected, MathHelper.IsInRange(value, min, max, exclusive));
    }

    /// <summary>
    /// The sign follows the right-hand rule about the axis: X cross Z is -Y, so turning from X to Z
    /// about Y is -90. The row with lengths 2 and 5 shows that the lengths of the vectors do not
    /// matter.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 0f, 1f, -90f)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 90f)]
    [InlineData(2f, 0f, 0f, 0f, 0f, 5f, -90f)]
    [InlineData(1f, 0f, 0f, 1f, 0f, 0f, 0f)]
    public void SignedAngle_about_the_up_axis(float fx, float fy, float fz, float tx, float ty, float tz, float expected)
    {
        float angle = MathHelper.SignedAngle(new Vector3(fx, fy, fz), new Vector3(tx, ty, tz), Vector3.UnitY);

        Assert.Equal(expected, angle, 3);
    }

    /// <summary>
    /// X cross Y is Z, so the angle is positive about Z and negative about the opposite axis.
    /// </summary>
    [Fact]
    public void SignedAngle_flips_with_the_axis()
    {
        Assert.Equal(90f, MathHelper.SignedAngle(Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), 3);
        Assert.Equal(-90f, MathHelper.SignedAngle(Vector3.UnitX, Vector3.UnitY, -Vector3.UnitZ), 3);
    }

    [Theory]
    [InlineData(0f, 25f, 0f, true)]
    [InlineData(-50f, 20f, 50f, true)]
    [InlineData(50f, 35f, -50f, true)]
    [InlineData(50.01f, 25f, 0f, false)]
    [InlineData(0f, 19.99f, 0f, false)]
    [InlineData(0f, 25f, -50.01f, false)]
    public void BoundsContain_includes_the_faces(float x, float y, float z, bool expected)
    {
        // The arguments are pairs of minimum and maximum for X, then Y, then Z.
        var bounds = new Vec3Bounds(-50f, 50f, 20f, 35f, -50f, 50f);

        Assert.Equal(expected, MathHelper.BoundsContain(bounds, new Vector3(x, y, z)));
    }

    /// <summary>
    /// Clockwise maps (x, y) to (y, -x) and counter-clockwise to (-y, x), as seen with Y pointing
    /// up; the length is kept.
    /// </summary>
    [Fact]
    public void Perpendiculars_turn_a_quarter_either_way()
    {
        Assert.Equal(new Vector2(2f, -1f), MathHelper.PerpendicularClockwise(new Vector2(1f, 2f)));
        Assert.Equal(new Vector2(-2f, 1f), MathHelper.PerpendicularCounterClockwise(new Vector2(1f, 2f)));
    }

    [Theory]
    [InlineData(-3f, -1f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.5f, 1f)]
    public void ClampSignedUnit_limits_to_minus_one_to_one(float value, float expected)
    {
        Assert.Equal(expected, MathHelper.ClampSignedUnit(value));
    }

    /// <summary>
    /// The radius is passed squared, so 4 means a radius of 2. Of the two crossings the one met
    /// first when going from a to b is returned: at height 1 it is x = -√3. The points only give
    /// the direction of an endless line: in the first row the circle lies beyond b, and in the last
    /// one the entry lies behind a.
    /// </summary>
    [Theory]
    [InlineData(-10f, 0f, -5f, 0f, 0f, 0f, 4f, -2f, 0f)]
    [InlineData(0f, -10f, 0f, 10f, 0f, 0f, 9f, 0f, -3f)]
    [InlineData(-5f, 1f, 5f, 1f, 0f, 0f, 4f, -1.7320508f, 1f)]
    [InlineData(0f, 0f, 10f, 0f, 0f, 0f, 1f, -1f, 0f)]
    public void LineCircleEntryPoint_is_where_the_line_enters_the_circle(
        float ax, float ay, float bx, float by, float cx, float cy, float radiusSquared, float ex, float ey)
    {
        Vector2 point = MathHelper.LineCircleEntryPoint(new Vector2(ax, ay), new Vector2(bx, by), new Vector2(cx, cy), radiusSquared);

        Assert.Equal(ex, point.X, 4);
        Assert.Equal(ey, point.Y, 4);
    }

    /// <summary>
    /// The line passes at a distance of 5 from a circle of radius 2, so there is no crossing to
    /// return. Callers have to test with IsNaN, because a comparison with NaN using == is false.
    /// </summary>
    [Fact]
    public void LineCircleEntryPoint_is_not_a_number_when_the_line_misses()
    {
        Vector2 point = MathHelper.LineCircleEntryPoint(new Vector2(-10f, 5f), new Vector2(10f, 5f), Vector2.Zero, 4f);

        Assert.True(float.IsNaN(point.X));
    }

    /// <summary>
    /// The box reaches half the size either side of the centre, here X 9 to 11, Y -2 to 2 and Z -7
    /// to -1. Two generators with the same seed must give the same point, so the function may draw
    /// on no other source of chance.
    /// </summary>
    [Fact]
    public void RandomPointInBox_stays_in_the_box_and_follows_the_seed()
    {
        var centre = new Vector3(10f, 0f, -4f);
        var size = new Vector3(2f, 4f, 6f);
        var random = new Random(42);
        var bounds = new Vec3Bounds(centre, size);

        for (int i = 0; i < 500; i++)
        {
            Assert.True(MathHelper.BoundsContain(bounds, MathHelper.RandomPointInBox(centre, size, random)));
        }

        Assert.Equal(MathHelper.RandomPointInBox(centre, size, new Random(8)), MathHelper.RandomPointInBox(centre, size, new Random(8)));
    }

    /// <summary>
    /// A missing terrain is answered with the origin, not with an exception.
    /// </summary>
    [Fact]
    public void RandomPointOnTerrain_without_a_terrain_is_the_origin()
    {
        Assert.Equal(Vector3.Zero, MathHelper.RandomPointOnTerrain(null, new Random(1)));
    }

    /// <summary>
    /// For X, 1 ± 4 / 2 gives -1 and 3. The three sizes differ, so mixed up axes would show.
    /// </summary>
    [Fact]
    public void A_box_from_centre_and_size_has_half_the_size_either_side()
    {
        var bounds = new Vec3Bounds(new Vector3(1f, 2f, 3f), new Vector3(4f, 6f, 8f));

        Assert.Equal(new[] { -1f, 3f, -1f, 5f, -1f, 7f }, new[] { bounds.MinX, bounds.MaxX, bounds.MinY, bounds.MaxY, bounds.MinZ, bounds.MaxZ });
    }
}
