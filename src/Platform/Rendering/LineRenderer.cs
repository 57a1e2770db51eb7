using System.Numerics;

namespace Driftisle.Platform;

/// <summary>A polyline of constant width facing the camera, through points in world space or the object's space.</summary>
public sealed class LineRenderer : Component
{
    public List<Vector3> Positions { get; set; } = new();

    public float Width { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>False: points are in the object's space and move with it.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    public int PositionCount => Positions.Count;

    public void SetPositions(IEnumerable<Vector3> positions)
    {
        Positions.Clear();
        Positions.AddRange(positions);
    }

    public Vector3 GetWorldPosition(int index) => UseWorldSpace ? Positions[index] : Transform.TransformPoint(Positions[index]);

    protected internal override void OnEnable() => GameObject.Engine.Drawables.Lines.Add(this);

    protected internal override void OnDisable() => GameObject.Engine.Drawables.Lines.Remove(this);
}
