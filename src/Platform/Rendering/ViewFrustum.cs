using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// The six planes around what a camera view shows, in world space, for culling boxes before they are drawn. The far
/// plane is the camera's far clip, its draw distance: what lies beyond is never drawn. A box that touches the
/// volume counts as seen, so culling never removes anything from the picture.
/// </summary>
public readonly struct ViewFrustum
{
    // Inward normals in X, Y, Z and the plane's offset in W: a point p is inside when dot(n, p) + w >= 0.
    private readonly Vector4 near;
    private readonly Vector4 far;
    private readonly Vector4 left;
    private readonly Vector4 right;
    private readonly Vector4 bottom;
    private readonly Vector4 top;

    public ViewFrustum(CameraView view)
    {
        float n = view.NearClip;
        float f = view.FarClip;
        Vector3 l;
        Vector3 r;
        Vector3 b;
        Vector3 t;
        float sideOffset;
        float heightOffset;
        if (view.Orthographic)
        {
            // The sides are parallel: x within ±half width, y within ±half height.
            float halfHeight = view.OrthographicSize;
            float halfWidth = halfHeight * view.Aspect;
            l = Vector3.UnitX;
            r = -Vector3.UnitX;
            b = Vector3.UnitY;
            t = -Vector3.UnitY;
            sideOffset = halfWidth;
            heightOffset = halfHeight;
        }
        else
        {
            // A side plane through the eye: x + z·tan(half width) >= 0 for the left, and so on.
            float tanHalfHeight = MathF.Tan(view.FieldOfView * 0.5f * MathUtil.Deg2Rad);
            float tanHalfWidth = tanHalfHeight * view.Aspect;
            l = Vector3.Normalize(new Vector3(1f, 0f, tanHalfWidth));
            r = Vector3.Normalize(new Vector3(-1f, 0f, tanHalfWidth));
            b = Vector3.Normalize(new Vector3(0f, 1f, tanHalfHeight));
            t = Vector3.Normalize(new Vector3(0f, -1f, tanHalfHeight));
            sideOffset = 0f;
            heightOffset = 0f;
        }

        near = ToWorld(view, Vector3.UnitZ, -n);
        far = ToWorld(view, -Vector3.UnitZ, f);
        left = ToWorld(view, l, sideOffset);
        right = ToWorld(view, r, sideOffset);
        bottom = ToWorld(view, b, heightOffset);
        top = ToWorld(view, t, heightOffset);
    }

    /// <summary>False only when the box lies wholly outside one of the planes (behind, beyond the far clip or off to
    /// a side).</summary>
    public bool Intersects(Bounds box)
    {
        Vector3 center = box.Center;
        Vector3 extents = box.Extents;
        return Reaches(near, center, extents) && Reaches(far, center, extents) && Reaches(left, center, extents)
            && Reaches(right, center, extents) && Reaches(bottom, center, extents) && Reaches(top, center, extents);
    }

    /// <summary>Whether the box lies wholly beyond the far clip, the draw distance.</summary>
    public bool IsBeyondDrawDistance(Bounds box) => !Reaches(far, box.Center, box.Extents);

    private static bool Reaches(Vector4 plane, Vector3 center, Vector3 extents)
    {
        var normal = new Vector3(plane.X, plane.Y, plane.Z);
        float distance = Vector3.Dot(normal, center) + plane.W;
        float reach = Vector3.Dot(extents, Vector3.Abs(normal));
        return distance + reach >= 0f;
    }

    /// <summary>A plane given in camera space (normal, offset) moved into world space.</summary>
    private static Vector4 ToWorld(CameraView view, Vector3 cameraNormal, float offset)
    {
        Vector3 normal = Vector3.Transform(cameraNormal, view.Rotation);
        return new Vector4(normal, offset - Vector3.Dot(normal, view.Position));
    }
}
