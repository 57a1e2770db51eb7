/*
 * Scatters props by rejection sampling: for each kind, Awake builds the variant meshes, then draws
 * random spots and keeps those that pass the height, slope and spacing tests. An accepted spot
 * becomes either a tree instance in the terrain data or a child object. One random generator and
 * one list of taken spots serve all kinds in turn, so reordering the kinds, or changing one, can
 * shift the placement of those after it.
 */
using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// Places props on a terrain when it wakes, as child objects with mesh renderers on its own layer. The same seed
/// gives the same placement. The terrain is the given one, else the nearest in the parents, else the active one.
/// </summary>
public sealed class PropScatter : Component
{
    private const int AttemptsPerProp = 40;
    private const float EdgeMargin = 0.02f;

    public Terrain? Terrain { get; set; }

    public int Seed { get; set; } = 1;

    public List<PropKind> Props { get; set; } = new();

    protected internal override void Awake()
    {
        Terrain? terrain = Terrain ?? GetComponentInParent<Terrain>() ?? Terrain.Active;
        TerrainData? data = terrain?.TerrainData;
        if (terrain == null || data == null)
        {
            Debug.LogWarning("PropScatter " + Name + " has no terrain to place props on");
            return;
        }

        var random = new Random(Seed);
        var placed = new List<Vector2>();
        Vector3 origin = terrain.Transform.Position;
        foreach (PropKind kind in Props)
        {
            var meshes = new Mesh[Math.Max(1, kind.Variants)];
            // Prototypes already in the list keep their indices, so instances offset by this: with
            // 4 present, variant 2 is prototype 6.
            int firstPrototype = data.TreePrototypes.Count;
            for (int i = 0; i < meshes.Length; i++)
            {
                // Each variant steps the seed by 101: seed 5 gives 5, 106, 207.
                meshes[i] = kind.Mesh.WithSeed(kind.Mesh.Seed + (i * 101)).Build();
                if (kind.PaintOnTerrain)
                {
                    data.TreePrototypes.Add(meshes[i]);
                }
            }

            int count = 0;
            // The cap ends the search when too little ground qualifies: a count of 10 gets 400
            // tries, and fewer props may stand.
            for (int attempt = 0; attempt < kind.Count * AttemptsPerProp && count < kind.Count; attempt++)
            {
                // Maps to 0.02..0.98, so on a 200 m side props stay 4 m from the edges.
                float u = EdgeMargin + ((float)random.NextDouble() * (1f - (2f * EdgeMargin)));
                float v = EdgeMargin + ((float)random.NextDouble() * (1f - (2f * EdgeMargin)));
                var at = new Vector3(origin.X + (u * data.Size.X), origin.Y + data.GetInterpolatedHeight(u, v), origin.Z + (v * data.Size.Z));
                var flat = new Vector2(at.X, at.Z);
                // Heights here include the terrain's own Y. Spacing is measured flat, using this
                // kind's value even against props of other kinds.
                if (at.Y < kind.MinHeight || at.Y > kind.MaxHeight || data.GetSteepness(u, v) > kind.MaxSteepness
                    || placed.Exists(p => Vector2.DistanceSquared(p, flat) < kind.Spacing * kind.Spacing))
                {
                    continue;
                }

                placed.Add(flat);
                float scale = kind.MinScale + ((float)random.NextDouble() * (kind.MaxScale - kind.MinScale));
                float turn = (float)random.NextDouble() * 360f;
                float height = scale * (0.9f + (0.2f * (float)random.NextDouble()));
                int variant = random.Next(meshes.Length);
                if (kind.PaintOnTerrain)
                {
                    // Back to a fraction of the terrain's height, to match u and v: 12 m up on a
                    // 48 m terrain gives 0.25.
                    float up = data.Size.Y > 0f ? (at.Y - origin.Y) / data.Size.Y : 0f;
                    data.TreeInstances.Add(new TreeInstance(new Vector3(u, up, v), firstPrototype + variant, scale, height, turn));
                }
                else
                {
                    var prop = new GameObject(kind.Name + " " + count, Transform) { Layer = GameObject.Layer };
                    prop.Transform.Position = at;
                    prop.Transform.Rotation = MathUtil.FromEuler(0f, turn, 0f);
                    prop.Transform.LocalScale = new Vector3(scale, height, scale);
                    var renderer = prop.AddComponent<MeshRenderer>();
                    renderer.Mesh = meshes[variant];
                    renderer.Material = kind.Material;
                }

                count++;
            }
        }
    }
}
