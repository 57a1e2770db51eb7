/*
 * Checks CameraView's projection maths by round trips and by points whose place on screen is
 * known. The pose theories project a world point to pixels, then come back to it by depth or by
 * ray; the other tests fix the sense of the axes and the meaning of the field of view. Each view
 * comes from the View helper.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.Tests.Rendering;

public sealed class CameraViewTests
{
    /// <summary>
    /// Wider than high, so mixing up the two axes or leaving out the aspect shows up in the
    /// results.
    /// </summary>
    private static readonly Vector2 Screen = new(1280, 720);

    /// <summary>Camera position, Euler angles, field of view, orthographic; then a world point in front of it.</summary>
    public static TheoryData<Vector3, Vector3, float, bool, Vector3> Poses => new()
    {
        { Vector3.Zero, Vector3.Zero, 60f, false, new(1, 2, 10) },
        { new(0, 30, -275), new(8, 0, 0), 45f, false, new(-60, 12, 40) },
        { new(5, 1, 5), new(20, 225, 10), 75f, false, new(-3, -2, 1) },
        { new(0, 400, 0), new(90, 0, 0), 60f, true, new(50, 0, -80) },
        { new(-10, 5, 3), new(-15, 250, 0), 30f, true, new(-14, 6, 7) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void World_to_screen_and_back_returns_the_point(Vector3 position, Vector3 euler, float fov, bool ortho, Vector3 world)
    {
        CameraView view = View(position, euler, fov, ortho);

        Vector3 screen = view.WorldToScreenPoint(world);

        Assert.True(screen.Z > 0f, "the point is in front of the camera");
        AssertNear(world, view.ScreenToWorldPoint(screen));
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void Ray_through_a_projected_point_passes_through_the_point(Vector3 position, Vector3 euler, float fov, bool ortho, Vector3 world)
    {
        CameraView view = View(position, euler, fov, ortho);
        Vector3 screen = view.WorldToScreenPoint(world);

        // Only X and Y go in, so the ray has to find the point again without its depth.
        Ray ray = view.ScreenPointToRay(new Vector2(screen.X, screen.Y));

        // This is the distance to the point's nearest place on the ray only if Direction has
        // length one.
        float along = Vector3.Dot(world - ray.Origin, ray.Direction);
        Assert.True(along > 0f, "the point lies ahead on the ray");
        AssertNear(world, ray.GetPoint(along));
    }

    /// <summary>Camera Euler angles, a world point, and whether it shows in the right half and the top half.</summary>
    public static TheoryData<Vector3, Vector3, bool, bool> Sides => new()
    {
        { Vector3.Zero, new(1, 0, 5), true, false },
        { Vector3.Zero, new(-1, 0, 5), false, false },
        { Vector3.Zero, new(0.1f, 1, 5), true, true },
        { new(0, 90, 0), new(5, 1, -1), true, true },
        { new(0, 180, 0), new(1, -1, -5), false, false },
        { new(90, 0, 0), new(1, -5, 1), true, true },
    };

    [Theory]
    [MemberData(nameof(Sides))]
    public void Plus_x_shows_right_and_plus_y_up_in_the_left_handed_world(Vector3 euler, Vector3 world, bool right, bool top)
    {
        Vector3 screen = View(Vector3.Zero, euler, 60f, false).WorldToScreenPoint(world);

        // Y grows upwards on screen. With yaw 90 the camera looks along +X and its right is -Z, so
        // (5, 1, -1) lands right and up. A point at eye height sits on the middle line, which
        // counts as not top.
        Assert.Equal(right, screen.X > Screen.X / 2f);
        Assert.Equal(top, screen.Y > Screen.Y / 2f);
    }

    [Fact]
    public void Field_of_view_is_vertical_and_the_width_follows_the_aspect()
    {
        CameraView view = View(Vector3.Zero, Vector3.Zero, 60f, false);
        // Half of 60° at depth 10 gives about 5.77 up; times 1280 / 720 that is about 10.26
        // sideways.
        float halfHeight = 10f * MathF.Tan(30f * MathUtil.Deg2Rad);

        AssertNear(new Vector3(0, halfHeight, 10), view.ViewportToWorldPoint(new Vector3(0.5f, 1f, 10f)));
        AssertNear(new Vector3(halfHeight * 1280f / 720f, 0, 10), view.ViewportToWorldPoint(new Vector3(1f, 0.5f, 10f)));
        AssertNear(Vector3.UnitZ, view.ViewportPointToRay(new Vector2(0.5f, 0.5f)).Direction);
    }

    private static CameraView View(Vector3 position, Vector3 euler, float fov, bool ortho) =>
        new(position, MathUtil.FromEuler(euler), fov, 0.3f, 1000f, Screen, ortho, 20f);

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // The tolerance is 0.001 up to length 1 and then grows with it, as float error does: about
        // 0.094 for (50, 0, -80).
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f * MathF.Max(1f, expected.Length()), "expected " + expected + ", got " + actual);
    }
}
