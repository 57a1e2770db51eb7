using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

/// <summary>Piecewise cubic Bezier curves over the local positions of control transforms.</summary>
public static class BezierHelper
{
    /// <summary>
    /// The point at <paramref name="t"/> (0..1) of a curve of 3n + 1 control points, consecutive segments sharing
    /// their end points.
    /// </summary>
    public static Vector3 Evaluate(float t, IReadOnlyList<Transform> controls)
    {
        ArgumentNullException.ThrowIfNull(controls);
        int segments = controls.Count / 3;
        int k = Math.Max(0, Math.Min((int)MathF.Floor(segments * t), segments - 1));
        float u = Math.Clamp((t - ((float)k / segments)) * segments, 0f, 1f);
        Vector3 p0 = controls[3 * k].LocalPosition;
        Vector3 p1 = controls[(3 * k) + 1].LocalPosition;
        Vector3 p2 = controls[(3 * k) + 2].LocalPosition;
        Vector3 p3 = controls[(3 * k) + 3].LocalPosition;
        float v = 1f - u;
        return (v * v * v * p0) + (3f * u * v * v * p1) + (3f * u * u * v * p2) + (u * u * u * p3);
    }
}
