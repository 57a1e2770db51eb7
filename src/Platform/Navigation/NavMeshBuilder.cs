using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// Collects bake sources from the scene's physics colliders and starts asynchronous bakes. Collection runs on the
/// main thread and copies what the bake will read; the bake itself runs on a worker.
/// </summary>
public static class NavMeshBuilder
{
    /// <summary>
    /// Adds a source for every enabled collider whose layer is in the mask and whose box meets the bounds, with the
    /// area given. Character controllers move themselves and are left out.
    /// </summary>
    public static void CollectSources(Bounds includedWorldBounds, int includedLayerMask, int defaultArea, List<NavMeshBuildSource> results)
    {
        results.Clear();
        PhysicsWorld? physics = PhysicsWorld.Of(Engine.Require());
        if (physics == null)
        {
            return;
        }

        foreach (Collider collider in physics.Colliders)
        {
            if (collider.IsDestroyed || !collider.IsActiveAndEnabled || collider.IsSelfMoving || (includedLayerMask & (1 << collider.GameObject.Layer)) == 0)
            {
                continue;
            }

            Bounds box = collider.Bounds;
            if (!Overlaps(box, includedWorldBounds))
            {
                continue;
            }

            NavMeshBuildSource? source = Snapshot(collider, box, includedWorldBounds, defaultArea);
            if (source != null)
            {
                results.Add(source.Value);
            }
        }
    }

    /// <summary>Starts a bake of the sources inside the bounds into the data; the data keeps its current mesh until it finishes.</summary>
    public static AsyncOperation UpdateNavMeshDataAsync(NavMeshData data, NavMeshBuildSettings buildSettings, IReadOnlyList<NavMeshBuildSource> sources, Bounds localBounds) =>
        NavigationSystem.For(Engine.Require()).UpdateAsync(data, buildSettings, sources, localBounds);

    private static NavMeshBuildSource? Snapshot(Collider collider, Bounds box, Bounds bake, int area)
    {
        Matrix4x4 world = collider.Transform.LocalToWorldMatrix;
        switch (collider)
        {
            case TerrainCollider terrainCollider:
                TerrainData? data = terrainCollider.TerrainData;
                TerrainSnapshot? heights = data == null ? null : TerrainSnapshot.Take(data, collider.Transform.Position, bake);
                return heights == null ? null : new NavMeshBuildSource { Shape = NavMeshBuildSourceShape.Terrain, Transform = Matrix4x4.CreateTranslation(collider.Transform.Position), Size = data!.Size, Area = area, Component = collider, Terrain = heights };
            case BoxCollider boxCollider:
                return new NavMeshBuildSource { Shape = NavMeshBuildSourceShape.Box, Transform = Matrix4x4.CreateTranslation(boxCollider.Center) * world, Size = boxCollider.Size, Area = area, Component = collider };
            case MeshCollider meshCollider:
                return MeshSource(meshCollider, world, area);
            default:
                // Round shapes bake as the box around them.
                return new NavMeshBuildSource
                {
                    Shape = collider is SphereCollider ? NavMeshBuildSourceShape.Sphere : NavMeshBuildSourceShape.Capsule,
                    Transform = Matrix4x4.CreateTranslation(box.Center),
                    Size = box.Size,
                    Area = area,
                    Component = collider,
                };
        }
    }

    private static NavMeshBuildSource? MeshSource(MeshCollider collider, Matrix4x4 world, int area)
    {
        Mesh? mesh = collider.EffectiveMesh;
        if (mesh == null || mesh.TriangleCount == 0)
        {
            return null;
        }

        Vector3[] vertices = mesh.Vertices;
        int[] indices = mesh.Triangles;
        var triangles = new Vector3[indices.Length - (indices.Length % 3)];
        for (int i = 0; i < triangles.Length; i++)
        {
            triangles[i] = Vector3.Transform(vertices[indices[i]], world);
        }

        return new NavMeshBuildSource { Shape = NavMeshBuildSourceShape.Mesh, Transform = world, Size = mesh.Bounds.Size, Area = area, Component = collider, Triangles = triangles };
    }

    private static bool Overlaps(Bounds a, Bounds b) =>
        a.Min.X <= b.Max.X && a.Max.X >= b.Min.X && a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y && a.Min.Z <= b.Max.Z && a.Max.Z >= b.Min.Z;
}
