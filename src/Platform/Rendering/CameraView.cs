using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// The pure projection math of a camera: where it is, where it looks and how wide, over a picture of
/// <see cref="PixelSize"/>. Camera space is left-handed like the world: +X right, +Y up, +Z forward.
/// Viewport points run 0..1 from the bottom-left corner; screen points are pixels from the bottom-left;
/// their Z is the distance along the camera's forward.
/// </summary>
public readonly record struct CameraView(
    Vector3 Position,
    Quaternion Rotation,
    float FieldOfView,
    float NearClip,
    float FarClip,
    Vector2 PixelSize,
    bool Orthographic = false,
    float OrthographicSize = 5f)
{
    public float Aspect => PixelSize.Y > 0f ? PixelSize.X / PixelSize.Y : 1f;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>World to camera space (System.Numerics row vectors: camera = Vector3.Transform(world, M)).</summary>
    public Matrix4x4 WorldToCameraMatrix => Matrix4x4.CreateTranslation(-Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation));

    private float TanHalfFov => MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);

    public Vector3 ToCameraSpace(Vector3 world) => Vector3.Transform(world - Position, Quaternion.Conjugate(Rotation));

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        Vector3 c = ToCameraSpace(world);
        if (Orthographic)
        {
            return new Vector3(0.5f + (c.X / (2f * OrthographicSize * Aspect)), 0.5f + (c.Y / (2f * OrthographicSize)), c.Z);
        }

        // A point on the camera's plane has no picture position; keep the sign and stay finite.
        float z = MathF.Abs(c.Z) < 1e-6f ? MathF.CopySign(1e-6f, c.Z) : c.Z;
        float t = TanHalfFov;
        return new Vector3(0.5f + (0.5f * c.X / (z * t * Aspect)), 0.5f + (0.5f * c.Y / (z * t)), c.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        float halfHeight = Orthographic ? OrthographicSize : viewport.Z * TanHalfFov;
        var c = new Vector3((viewport.X - 0.5f) * 2f * halfHeight * Aspect, (viewport.Y - 0.5f) * 2f * halfHeight, viewport.Z);
        return Position + Vector3.Transform(c, Rotation);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector3 v = WorldToViewportPoint(world);
        return new Vector3(v.X * PixelSize.X, v.Y * PixelSize.Y, v.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ScreenToViewportPoint(Vector3 screen) =>
        new(PixelSize.X > 0f ? screen.X / PixelSize.X : 0f, PixelSize.Y > 0f ? screen.Y / PixelSize.Y : 0f, screen.Z);

    /// <summary>The ray from the near plane through a viewport point.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        Vector3 origin = ViewportToWorldPoint(new Vector3(viewport, NearClip));
        return Orthographic ? new Ray(origin, Forward) : new Ray(origin, origin - Position);
    }

    public Ray ScreenPointToRay(Vector2 screen)
    {
        Vector3 v = ScreenToViewportPoint(new Vector3(screen, 0f));
        return ViewportPointToRay(new Vector2(v.X, v.Y));
    }
}
