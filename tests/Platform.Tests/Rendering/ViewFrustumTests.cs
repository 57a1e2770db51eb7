/*
 * Checks which boxes a ViewFrustum built from a CameraView accepts, for perspective and
 * orthographic views and for a moved and turned camera. The tests share one immutable view, Ahead,
 * and derive variants from it using 'with', so no test can change it for another. Expected results
 * come from simple geometry: with a 90° field of view on a square picture, the visible half width
 * at depth z is z itself.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.Tests.Rendering;

public sealed class ViewFrustumTests
{
    // Eye at the origin looking along +Z, 90° vertical field of view on a square picture, clips 1..100.
    private static readonly CameraView Ahead = new(Vector3.Zero, Quaternion.Identity, 90f, 1f, 100f, new Vector2(400, 400));

    /// <summary>
    /// The size is the full edge length, so a box reaches half of it each way. At z = 0.4, size 0.2
    /// ends at 0.5, short of the near clip at 1, while size 1.4 reaches 1.1 and is seen. At x =
    /// 10.9, size 2 starts at 9.9 and touches the side.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 1, true)]
    [InlineData(0, 0, -10, 1, false)]
    [InlineData(0, 0, 0.4f, 0.2f, false)]
    [InlineData(0, 0, 0.4f, 1.4f, true)]
    [InlineData(0, 0, 120, 1, false)]
    [InlineData(0, 0, 100.5f, 2, true)]
    [InlineData(15, 0, 10, 1, false)]
    [InlineData(10.9f, 0, 10, 2, true)]
    [InlineData(-15, 0, 10, 1, false)]
    [InlineData(0, 15, 10, 1, false)]
    [InlineData(0, -15, 10, 1, false)]
    [InlineData(0, -10.5f, 10, 1.2f, true)]
    public void A_box_is_seen_unless_it_lies_wholly_outside_one_side(float x, float y, float z, float size, bool seen)
    {
        var frustum = new ViewFrustum(Ahead);

        Assert.Equal(seen, frustum.Intersects(new Bounds(new Vector3(x, y, z), new Vector3(size))));
    }

    /// <summary>
    /// Only the far clip counts here: a box behind the eye is out of view but not beyond the draw
    /// distance. At z = 99 the unit box ends at 99.5, still before 100.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 120, true)]
    [InlineData(0, 0, 99, false)]
    [InlineData(0, 0, -10, false)]
    public void Only_boxes_past_the_far_clip_are_beyond_the_draw_distance(float x, float y, float z, bool beyond)
    {
        Assert.Equal(beyond, new ViewFrustum(Ahead).IsBeyondDrawDistance(new Bounds(new Vector3(x, y, z), Vector3.One)));
    }

    [Fact]
    public void The_planes_turn_and_move_with_the_camera()
    {
        // Looking along +X from (50, 0, 0): what was ahead on +Z is now off to the side.
        CameraView turned = Ahead with { Position = new Vector3(50, 0, 0), Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f) };
        var frustum = new ViewFrustum(turned);

        Assert.True(frustum.Intersects(new Bounds(new Vector3(60, 0, 0), Vector3.One)));
        // This box lies level with the eye and 10 to the side, so it would be ahead only if the
        // rotation were ignored.
        Assert.False(frustum.Intersects(new Bounds(new Vector3(50, 0, 10), Vector3.One)));
        Assert.False(frustum.Intersects(new Bounds(new Vector3(40, 0, 0), Vector3.One)));
    }

    [Fact]
    public void Every_point_the_view_projects_into_the_picture_is_inside()
    {
        // Zero-sized boxes stand for single points, so the frustum has to agree with the view's
        // own projection right up to the picture's edges, here on a wide 16:9 picture.
        var frustum = new ViewFrustum(Ahead with { FieldOfView = 60f, PixelSize = new Vector2(1280, 720) });
        CameraView view = Ahead with { FieldOfView = 60f, PixelSize = new Vector2(1280, 720) };
        foreach (float u in new[] { 0.001f, 0.5f, 0.999f })
        {
            foreach (float v in new[] { 0.001f, 0.5f, 0.999f })
            {
                Vector3 point = view.ViewportToWorldPoint(new Vector3(u, v, 50f));
                Assert.True(frustum.Intersects(new Bounds(point, Vector3.Zero)), $"viewport ({u}, {v})");
            }
        }

        // Viewport coordinates run from 0 to 1, so 1.05 is just past the right edge and -0.05 just
        // below the bottom.
        Assert.False(frustum.Intersects(new Bounds(view.ViewportToWorldPoint(new Vector3(1.05f, 0.5f, 50f)), Vector3.Zero)));
        Assert.False(frustum.Intersects(new Bounds(view.ViewportToWorldPoint(new Vector3(0.5f, -0.05f, 50f)), Vector3.Zero)));
    }

    /// <summary>
    /// Boxes reach 0.4 from their centre: 10.6 starts at 10.2 and is out, 5.3 starts at 4.9 and is
    /// in, and a centre at depth 0.5 ends at 0.9, before the near clip.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, true)]
    [InlineData(9.5f, 0, 10, true)]
    [InlineData(10.6f, 0, 10, false)]
    [InlineData(0, 5.3f, 10, true)]
    [InlineData(0, 5.6f, 10, false)]
    [InlineData(0, 0, 0.5f, false)]
    public void An_orthographic_view_has_parallel_sides(float x, float y, float z, bool seen)
    {
        // Half height 5, twice as wide as high: x within ±10, y within ±5.
        CameraView flat = Ahead with { Orthographic = true, OrthographicSize = 5f, PixelSize = new Vector2(800, 400) };

        Assert.Equal(seen, new ViewFrustum(flat).Intersects(new Bounds(new Vector3(x, y, z), new Vector3(0.8f))));
    }
}
