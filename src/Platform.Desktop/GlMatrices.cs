using System.Numerics;

namespace Driftisle.Platform.Desktop;

/// <summary>
/// A camera's view and projection for OpenGL, as System.Numerics row-vector matrices (transpose before handing
/// them to raylib). The view flips Z from our left-handed camera space into GL's right-handed eye space, which
/// keeps +X on the right of the picture and reverses the screen winding of every triangle.
/// </summary>
internal static class GlMatrices
{
    public static Matrix4x4 View(CameraView view) => view.WorldToCameraMatrix * Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Matrix4x4 Projection(CameraView view)
    {
        float n = view.NearClip;
        float f = view.FarClip;
        if (view.Orthographic)
        {
            float s = view.OrthographicSize;
            return new Matrix4x4(
                1f / (s * view.Aspect), 0, 0, 0,
                0, 1f / s, 0, 0,
                0, 0, -2f / (f - n), 0,
                0, 0, -(f + n) / (f - n), 1);
        }

        float k = 1f / MathF.Tan(view.FieldOfView * 0.5f * MathUtil.Deg2Rad);
        return new Matrix4x4(
            k / view.Aspect, 0, 0, 0,
            0, k, 0, 0,
            0, 0, (f + n) / (n - f), -1,
            0, 0, 2f * f * n / (n - f), 0);
    }
}
