using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>
/// Floats a body on a set of voxels sampled inside its collider's bounds: each voxel below the water level pushes up
/// with its share of the displaced weight (more the deeper it lies) and damps the motion at its point.
/// </summary>
public sealed class BuoyancyLogicComponent : EntityLogicComponent
{
    private const float Damping = 0.1f;

    private readonly List<Vector3> voxels = new();
    private Rigidbody? body;

    public float Density { get; set; } = 500f;

    public int SlicesPerAxis { get; set; } = 2;

    public int VoxelsLimit { get; set; } = 16;

    public Collider? HullCollider { get; set; }

    public float WaterLevel { get; set; }

    public IReadOnlyList<Vector3> Voxels => voxels;

    public float VoxelHalfHeight { get; private set; }

    public Vector3 ForcePerVoxel { get; private set; }

    public override void Init()
    {
        body = GetComponent<Rigidbody>();
        HullCollider ??= GetComponent<Collider>();
        if (body == null || HullCollider == null)
        {
            Debug.LogWarningFormat("[Buoyancy] Object \"{0}\" has no collider or Rigidbody and will not float.", GameObject.Name);
            return;
        }

        Transform t = Transform;
        Vector3 position = t.Position;
        Quaternion rotation = t.Rotation;
        t.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        Bounds bounds = HullCollider.Bounds;
        t.SetPositionAndRotation(position, rotation);

        Vector3 size = bounds.Size;
        VoxelHalfHeight = MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / (2f * SlicesPerAxis);
        body.CenterOfMass = bounds.Center;
        voxels.Clear();
        voxels.AddRange(SampleVoxels(bounds, SlicesPerAxis));
        Weld(voxels, VoxelsLimit);
        ForcePerVoxel = new Vector3(0f, body.Mass / Density * MathF.Abs(Physics.Gravity.Y) * 1000f / voxels.Count, 0f);
        Debug.LogFormat("[Buoyancy] Name=\"{0}\" volume={1:0.0}, mass={2:0.0}, density={3:0.0}", GameObject.Name, body.Mass / Density, body.Mass, Density);
    }

    /// <summary>n³ points at the centres of the bounds' cells (the bounds taken with the object at the origin).</summary>
    public static List<Vector3> SampleVoxels(Bounds bounds, int n)
    {
        var points = new List<Vector3>(n * n * n);
        Vector3 min = bounds.Center - (bounds.Size * 0.5f);
        for (int i = 0; i < n; i++)
        {
            for (int j = 0; j < n; j++)
            {
                for (int k = 0; k < n; k++)
                {
                    points.Add(min + new Vector3((i + 0.5f) * bounds.Size.X / n, (j + 0.5f) * bounds.Size.Y / n, (k + 0.5f) * bounds.Size.Z / n));
                }
            }
        }

        return points;
    }

    /// <summary>Merges the closest pair into its midpoint until no more than the limit are left.</summary>
    public static void Weld(List<Vector3> points, int limit)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (limit <= 1 || points.Count <= 2)
        {
            return;
        }

        while (points.Count > limit)
        {
            int a = 0;
            int b = 1;
            float best = float.MaxValue;
            for (int i = 0; i < points.Count - 1; i++)
            {
                for (int j = i + 1; j < points.Count; j++)
                {
                    float d = Vector3.DistanceSquared(points[i], points[j]);
                    if (d < best)
                    {
                        best = d;
                        a = i;
                        b = j;
                    }
                }
            }

            Vector3 mid = (points[a] + points[b]) * 0.5f;
            points.RemoveAt(b);
            points.RemoveAt(a);
            points.Add(mid);
        }
    }

    /// <summary>0 above the voxel's reach, √k of the full share between, damping by the point's velocity.</summary>
    public static float Submersion(float waterLevel, float voxelY, float halfHeight) =>
        Math.Clamp(((waterLevel - voxelY) / (2f * halfHeight)) + 0.5f, 0f, 1f);

    /// <summary>One physics step in water.</summary>
    public void ApplyForces()
    {
        if (body == null)
        {
            return;
        }

        for (int i = 0; i < voxels.Count; i++)
        {
            Vector3 w = Transform.TransformPoint(voxels[i]);
            if (WaterLevel <= w.Y - VoxelHalfHeight)
            {
                continue;
            }

            float k = Submersion(WaterLevel, w.Y, VoxelHalfHeight);
            Vector3 velocity = body.GetPointVelocity(w);
            Vector3 force = (velocity * (-Damping * body.Mass)) + (MathF.Sqrt(k) * ForcePerVoxel);
            body.AddForceAtPosition(force, w);
        }
    }
}
