using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// One piece of geometry for a bake: its shape, placement and area. Sources collected from the scene carry a copy
/// of their geometry taken on the main thread, so a bake on a worker never reads live objects.
/// </summary>
public struct NavMeshBuildSource
{
    public NavMeshBuildSourceShape Shape { get; set; }

    /// <summary>Local to world placement; for boxes the box of <see cref="Size"/> sits centred at its origin.</summary>
    public Matrix4x4 Transform { get; set; }

    public Vector3 Size { get; set; }

    public int Area { get; set; }

    /// <summary>The collider or component the source was collected from, if any.</summary>
    public Component? Component { get; set; }

    internal TerrainSnapshot? Terrain { get; set; }

    /// <summary>World-space triangles, three points each.</summary>
    internal Vector3[]? Triangles { get; set; }
}
