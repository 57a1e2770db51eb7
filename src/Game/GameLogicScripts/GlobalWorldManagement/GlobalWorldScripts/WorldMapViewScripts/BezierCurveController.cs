using System.Globalization;
using System.Numerics;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.WorldMapViewScripts;

/// <summary>
/// One route of the world map between two places: a piecewise cubic Bézier curve whose control points are the
/// curve object's children (point 0 starts the first segment; points 3, 6, … join two segments).
/// </summary>
public sealed class BezierCurveController : Component
{
    public const string ObjectName = "BezierCurve";

    private readonly List<Vector3> points = new();

    public string PlaceA { get; set; } = string.Empty;

    public string PlaceB { get; set; } = string.Empty;

    public float LineWidth { get; set; } = 0.025f;

    /// <summary>Line segments the drawn line is made of.</summary>
    public int Precision { get; set; } = 100;

    public bool IsVisible { get; private set; }

    /// <summary>The drawn line in the curve's local space, Precision + 1 points; none before <see cref="BuildLine"/>.</summary>
    public IReadOnlyList<Vector3> Line { get; private set; } = Array.Empty<Vector3>();

    public static BezierCurveController CreateFromPath(ScenePathRecord path, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(path);
        var go = new GameObject(string.IsNullOrEmpty(path.Name) ? ObjectName : path.Name);
        go.Transform.SetParent(parent, false);
        BezierCurveController curve = go.AddComponent<BezierCurveController>();
        curve.PlaceA = path.PlaceNameA;
        curve.PlaceB = path.PlaceNameB;
        foreach (Vector3 point in path.Points)
        {
            curve.AddControlPoint(point);
        }

        curve.BuildLine();
        go.Transform.LocalPosition = path.Position;
        return curve;
    }

    /// <summary>The name of the n-th control point: "segment_0_n" for the first four, then by segment and place in it.</summary>
    public static string ControlPointName(int index) => index < 4
        ? string.Format(CultureInfo.InvariantCulture, "segment_0_{0}", index)
        : string.Format(CultureInfo.InvariantCulture, "segment_{0}_{1}", ((index - 4) / 3) + 1, (index - 4) % 3);

    public void AddControlPoint(Vector3 localPosition)
    {
        var point = new GameObject(ControlPointName(Transform.ChildCount));
        point.Transform.SetParent(Transform, false);
        point.Transform.LocalPosition = localPosition;
        points.Clear();
    }

    /// <summary>The local point at t (clamped to 0…1).</summary>
    public Vector3 GetPoint(float t)
    {
        ReadControlPoints();
        int n = points.Count;
        int segments = n / 3;
        if (segments == 0)
        {
            return n > 0 ? points[0] : Vector3.Zero;
        }

        t = Math.Clamp(t, 0f, 1f);
        int i = Math.Min((int)MathF.Floor(segments * t), segments - 1);
        float u = (t - ((float)i / segments)) * segments;
        return Cubic(points[3 * i], points[(3 * i) + 1], points[(3 * i) + 2], points[Math.Min((3 * i) + 3, n - 1)], u);
    }

    public void BuildLine()
    {
        var line = new Vector3[Precision + 1];
        for (int i = 0; i <= Precision; i++)
        {
            line[i] = GetPoint((float)i / Precision);
        }

        Line = line;
    }

    public void SetVisible(bool visible) => IsVisible = visible;

    private static Vector3 Cubic(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t)
    {
        float s = 1f - t;
        return (s * s * s * a) + (3f * s * s * t * b) + (3f * s * t * t * c) + (t * t * t * d);
    }

    private void ReadControlPoints()
    {
        if (points.Count == Transform.ChildCount && points.Count > 0)
        {
            return;
        }

        points.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            points.Add(Transform.GetChild(i).LocalPosition);
        }
    }
}
