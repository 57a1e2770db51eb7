using System.Numerics;

namespace Driftisle.Platform;

/// <summary>Circles its object slowly around a target at a fixed distance and height, always looking at it.</summary>
public sealed class CameraOrbit : Component
{
    private float angle;
    private float radius;
    private float height;

    public Vector3 Target { get; set; }

    /// <summary>Positive turns counter-clockwise seen from above.</summary>
    public float DegreesPerSecond { get; set; } = 1f;

    protected internal override void Awake()
    {
        Vector3 offset = Transform.Position - Target;
        radius = new Vector2(offset.X, offset.Z).Length();
        height = offset.Y;
        angle = MathF.Atan2(offset.Z, offset.X);
        Place();
    }

    protected internal override void LateUpdate()
    {
        // Standing still, it keeps the place and aim it took when it woke.
        if (DegreesPerSecond == 0f)
        {
            return;
        }

        angle += DegreesPerSecond * MathUtil.Deg2Rad * GameObject.Engine.Time.DeltaTime;
        Place();
    }

    private void Place()
    {
        Transform.Position = Target + new Vector3(MathF.Cos(angle) * radius, height, MathF.Sin(angle) * radius);
        Transform.LookAt(Target);
    }
}
