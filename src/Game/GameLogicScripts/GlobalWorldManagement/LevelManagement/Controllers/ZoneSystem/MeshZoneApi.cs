using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;

/// <summary>A zone drawn as a mesh of triangles on the terrain: its centre is that of the mesh's renderer, taken once
/// at init, and the mesh is hidden then.</summary>
public abstract class MeshZoneApi : ZoneApi
{
    public Vector3 Center { get; set; }

    internal Random Random { get; set; } = Random.Shared;

    public override void Init()
    {
        MeshRenderer? renderer = GetComponent<MeshRenderer>();
        if (renderer == null)
        {
            Center = Vector3.Zero;
            return;
        }

        Center = renderer.WorldBounds.Center;
        renderer.Enabled = false;
    }

    /// <summary>A point of a triangle picked by index. The mesh is authored in world coordinates, so its vertices are
    /// used as they are, without the object's transform. Zero without a mesh.</summary>
    public override Vector3 GetRandomPoint()
    {
        Mesh? mesh = GetComponent<MeshRenderer>()?.Mesh;
        if (mesh == null || mesh.TriangleCount == 0)
        {
            return Vector3.Zero;
        }

        int[] indices = mesh.Triangles;
        Vector3[] vertices = mesh.Vertices;
        int first = Random.Next(0, mesh.TriangleCount) * 3;
        var triangle = new Triangle(vertices[indices[first]], vertices[indices[first + 1]], vertices[indices[first + 2]]);
        return ZoneSurface.OnTerrain(triangle.GetRandomPoint(Random));
    }

    public override Vector3 GetCenter() => Center;
}
