using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Driftisle.Platform;

/// <summary>
/// Static triangle geometry from a mesh (<see cref="SharedMesh"/>, else the object's <see cref="MeshRenderer"/> mesh).
/// Triangles are solid from their front side only, as the mesh's winding gives it. Under a rigidbody the
/// triangles move with it but add no mass; use it there only on kinematic bodies.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? sharedMesh;
    private int builtVersion = -1;

    public Mesh? SharedMesh
    {
        get => sharedMesh;
        set { sharedMesh = value; Invalidate(); }
    }

    internal Mesh? EffectiveMesh => sharedMesh ?? GetComponent<MeshRenderer>()?.Mesh;

    /// <summary>An edited mesh needs new triangles.</summary>
    internal bool IsStale => EffectiveMesh is Mesh m ? m.Version != builtVersion : builtVersion != -1;

    internal override void CreateShapes(List<RigidBodyShape> output, Vector3 scale, Vector3 translation, Quaternion rotation)
    {
        Mesh? mesh = EffectiveMesh;
        builtVersion = mesh?.Version ?? -1;
        if (mesh == null || mesh.TriangleCount == 0)
        {
            return;
        }

        Vector3[] source = mesh.Vertices;
        var vertices = new JVector[source.Length];
        for (int i = 0; i < source.Length; i++)
        {
            vertices[i] = (Vector3.Transform(source[i] * scale, rotation) + translation).ToJ();
        }

        TriangleMesh triangles;
        try
        {
            triangles = new TriangleMesh(vertices, mesh.Triangles, ignoreDegenerated: true);
        }
        catch (ArgumentException e)
        {
            Debug.LogWarning("MeshCollider on " + Name + " skipped mesh " + mesh.Name + ": " + e.Message);
            return;
        }

        if (triangles.Indices.Length == 0)
        {
            return;
        }

        output.AddRange(TriangleShape.CreateAllShapes(triangles));
    }

    internal override Bounds ComputeWorldBounds()
    {
        Mesh? mesh = EffectiveMesh;
        return mesh == null ? new Bounds(Transform.Position, Vector3.Zero) : mesh.Bounds.Transformed(Transform.LocalToWorldMatrix);
    }
}
