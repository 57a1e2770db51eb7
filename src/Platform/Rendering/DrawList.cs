using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// The meshes one camera draws in a frame, from the registered mesh renderers and the terrains' trees: whatever lies
/// outside the camera's view or beyond its far clip is left out; opaque meshes are grouped into batches of one mesh
/// and one look, so that a host draws repeated props with one instanced call each, near to far (what a near prop
/// hides then costs only the depth test); transparent ones are listed apart, for drawing far to near. Its buffers are kept between builds, so a settled scene builds without allocating.
/// </summary>
public sealed class DrawList
{
    /// <summary>Builds after which a batch that received nothing is dropped, with its reference to the mesh.</summary>
    public const int DropUnusedAfterBuilds = 600;

    private readonly Dictionary<BatchKey, DrawBatch> batchesByKey = new();
    private readonly List<DrawBatch> batches = new();
    private readonly List<BlendedDraw> blended = new();
    private readonly List<BatchKey> unused = new();
    private long build;

    /// <summary>This build's opaque batches, the one with the nearest copy first.</summary>
    public IReadOnlyList<DrawBatch> Batches => batches;

    /// <summary>This build's transparent meshes, unsorted.</summary>
    public IReadOnlyList<BlendedDraw> Blended => blended;

    /// <summary>Meshes in view this build (batched copies and transparent ones).</summary>
    public int Visible { get; private set; }

    /// <summary>Meshes on a layer the camera sees that were left out, outside the view or beyond the far clip.</summary>
    public int Culled { get; private set; }

    /// <summary>Of <see cref="Culled"/>, those beyond the far clip.</summary>
    public int BeyondDrawDistance { get; private set; }

    public void Build(DrawableRegistry drawables, Camera camera, CameraView view)
    {
        Begin();
        if (camera.CullingMask == 0)
        {
            return;
        }

        var frustum = new ViewFrustum(view);
        RegisteredList<MeshRenderer> renderers = drawables.MeshRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer renderer = renderers[i];
            Mesh? mesh = renderer.Mesh;
            if (mesh == null || mesh.TriangleCount == 0 || !camera.SeesLayer(renderer.GameObject.Layer))
            {
                continue;
            }

            Bounds bounds = renderer.WorldBounds;
            if (Sees(frustum, bounds))
            {
                Add(mesh, renderer.Material, renderer.Transform.LocalToWorldMatrix, view.Position, bounds.Center);
            }
        }

        RegisteredList<Terrain> terrains = drawables.Terrains;
        for (int i = 0; i < terrains.Count; i++)
        {
            Terrain terrain = terrains[i];
            if (camera.SeesLayer(terrain.GameObject.Layer) && terrain.TerrainData is TerrainData data)
            {
                AddTrees(terrain.Transform.Position, data, frustum, view.Position);
            }
        }

        for (int i = 0; i < batches.Count; i++)
        {
            batches[i].SortNearFirst();
        }

        batches.Sort(static (a, b) => a.NearestDistanceSquared.CompareTo(b.NearestDistanceSquared));
        DropUnused();
    }

    private void Begin()
    {
        build++;
        for (int i = 0; i < batches.Count; i++)
        {
            batches[i].Clear();
        }

        batches.Clear();
        blended.Clear();
        Visible = 0;
        Culled = 0;
        BeyondDrawDistance = 0;
    }

    private bool Sees(in ViewFrustum frustum, Bounds bounds)
    {
        if (frustum.Intersects(bounds))
        {
            return true;
        }

        Culled++;
        if (frustum.IsBeyondDrawDistance(bounds))
        {
            BeyondDrawDistance++;
        }

        return false;
    }

    private void AddTrees(Vector3 origin, TerrainData data, in ViewFrustum frustum, Vector3 eye)
    {
        List<TreeInstance> trees = data.TreeInstances;
        for (int i = 0; i < trees.Count; i++)
        {
            TreeInstance tree = trees[i];
            if ((uint)tree.PrototypeIndex >= (uint)data.TreePrototypes.Count)
            {
                continue;
            }

            Mesh mesh = data.TreePrototypes[tree.PrototypeIndex];
            if (mesh.TriangleCount == 0)
            {
                continue;
            }

            float u = tree.Position.X;
            float v = tree.Position.Z;
            var at = origin + new Vector3(u * data.Size.X, data.GetInterpolatedHeight(u, v), v * data.Size.Z);
            Matrix4x4 model = Matrix4x4.CreateScale(tree.WidthScale, tree.HeightScale, tree.WidthScale)
                * Matrix4x4.CreateRotationY(tree.RotationDegrees * MathUtil.Deg2Rad)
                * Matrix4x4.CreateTranslation(at);
            Bounds bounds = mesh.Bounds.Transformed(model);
            if (Sees(frustum, bounds))
            {
                AddOpaque(mesh, Color.White, false, model, Vector3.DistanceSquared(eye, bounds.Center));
            }
        }
    }

    private void Add(Mesh mesh, Material material, in Matrix4x4 model, Vector3 eye, Vector3 center)
    {
        if (material.Transparent)
        {
            Visible++;
            blended.Add(new BlendedDraw(Vector3.DistanceSquared(eye, center), mesh, material.Color, material.Unlit, model));
        }
        else
        {
            AddOpaque(mesh, material.Color, material.Unlit, model, Vector3.DistanceSquared(eye, center));
        }
    }

    private void AddOpaque(Mesh mesh, Color color, bool unlit, in Matrix4x4 model, float distanceSquared)
    {
        var key = new BatchKey(mesh, color, unlit);
        if (!batchesByKey.TryGetValue(key, out DrawBatch? batch))
        {
            batch = new DrawBatch(mesh, color, unlit);
            batchesByKey.Add(key, batch);
        }

        if (batch.LastBuilt != build)
        {
            batch.LastBuilt = build;
            batches.Add(batch);
        }

        batch.Add(model, distanceSquared);
        Visible++;
    }

    private void DropUnused()
    {
        if (build % DropUnusedAfterBuilds != 0)
        {
            return;
        }

        unused.Clear();
        foreach ((BatchKey key, DrawBatch batch) in batchesByKey)
        {
            if (build - batch.LastBuilt >= DropUnusedAfterBuilds)
            {
                unused.Add(key);
            }
        }

        for (int i = 0; i < unused.Count; i++)
        {
            batchesByKey.Remove(unused[i]);
        }
    }

    /// <summary>Meshes compare by reference: copies of one shared mesh batch together.</summary>
    private readonly record struct BatchKey(Mesh Mesh, Color Color, bool Unlit);
}
