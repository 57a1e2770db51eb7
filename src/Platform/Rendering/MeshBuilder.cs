/*
 * Builds each mesh by feeding faces to a fresh FlatMeshWriter and turning it into a Mesh at the
 * end; MeshDescription.Build picks the public method from a shape name. Simple shapes use one
 * private helper or lay their quads directly, while the props combine several helper calls, some
 * moved by the writer's Placement, which is set before the faces it is for. No state is kept
 * between calls, and random choices come from the seed. Adding or moving a random draw changes
 * what existing seeds produce.
 */
using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// Procedural flat-shaded low-poly meshes with vertex colours. The box, sphere, plane and quad are centred on
/// the origin; the cylinder, the cone and the props stand on it (their base at y = 0).
/// </summary>
public static class MeshBuilder
{
    /// <summary>
    /// Largest brightness change of a face, as a fraction: at 0.06 a channel of 0.5 ends between
    /// 0.47 and 0.53. Foliage doubles it.
    /// </summary>
    private const float FaceVariation = 0.06f;

    public static Mesh Box(Vector3 size, Color color)
    {
        var w = new FlatMeshWriter();
        AddBox(w, Vector3.Zero, size, color);
        return w.ToMesh("Box");
    }

    /// <summary>A sphere of 20 × 4^subdivisions faces.</summary>
    public static Mesh Icosphere(float radius, int subdivisions, Color color)
    {
        var w = new FlatMeshWriter();
        AddIcosphere(w, Vector3.Zero, new Vector3(radius), subdivisions, color, 0f, 0, 0f);
        return w.ToMesh("Icosphere");
    }

    public static Mesh Cylinder(float radius, float height, int segments, Color color)
    {
        var w = new FlatMeshWriter();
        AddFrustum(w, radius, radius, height, segments, color, 0, 0f);
        return w.ToMesh("Cylinder");
    }

    public static Mesh Cone(float radius, float height, int segments, Color color)
    {
        var w = new FlatMeshWriter();
        AddFrustum(w, radius, 0f, height, segments, color, 0, 0f);
        return w.ToMesh("Cone");
    }

    /// <summary>A horizontal grid on XZ facing up.</summary>
    public static Mesh Plane(float width, float length, int subdivisions, Color color)
    {
        var w = new FlatMeshWriter();
        // At least one cell, so zero or negative subdivisions still give a full rectangle.
        int n = Math.Max(1, subdivisions);
        for (int z = 0; z < n; z++)
        {
            for (int x = 0; x < n; x++)
            {
                // Both edges use the same formula, so a cell's x1 equals its neighbour's x0
                // exactly and no crack opens. With width 10 and n = 2 the edges fall at -5, 0 and
                // 5.
                float x0 = ((x / (float)n) - 0.5f) * width;
                float x1 = (((x + 1) / (float)n) - 0.5f) * width;
                float z0 = ((z / (float)n) - 0.5f) * length;
                float z1 = (((z + 1) / (float)n) - 0.5f) * length;
                w.QuadFacing(new Vector3(x0, 0, z0), new Vector3(x1, 0, z0), new Vector3(x1, 0, z1), new Vector3(x0, 0, z1), Vector3.UnitY, color);
            }
        }

        return w.ToMesh("Plane");
    }

    /// <summary>An upright rectangle on XY facing -Z, towards a camera that looks along +Z.</summary>
    public static Mesh Quad(float width, float height, Color color)
    {
        var w = new FlatMeshWriter();
        float hx = width * 0.5f;
        float hy = height * 0.5f;
        w.QuadFacing(new Vector3(-hx, -hy, 0), new Vector3(hx, -hy, 0), new Vector3(hx, hy, 0), new Vector3(-hx, hy, 0), -Vector3.UnitZ, color);
        return w.ToMesh("Quad");
    }

    /// <summary>A broadleaf tree: a tapered trunk under a lumpy round crown.</summary>
    public static Mesh Tree(float height, float crownRadius, Color trunkColor, Color crownColor, int seed)
    {
        var random = new Random(seed);
        var w = new FlatMeshWriter();
        // With height 4 and crownRadius 1 this is 2.5: the trunk is drawn up to 3, ending inside a
        // crown centred at 3.25 that spans about 2.4 to 4.1 before jitter.
        float trunkHeight = height - (crownRadius * 1.5f);
        AddFrustum(w, height * 0.05f, height * 0.035f, trunkHeight + (crownRadius * 0.5f), 6, trunkColor, seed, FaceVariation);
        var crown = new Vector3(0, trunkHeight + (crownRadius * 0.75f), 0);
        AddIcosphere(w, crown, new Vector3(crownRadius, crownRadius * 0.85f, crownRadius), 1, crownColor, 0.14f, seed, FaceVariation * 2f);
        float side = (float)(random.NextDouble() * Math.Tau);
        var lump = crown + new Vector3(MathF.Cos(side) * crownRadius * 0.6f, -crownRadius * 0.3f, MathF.Sin(side) * crownRadius * 0.6f);
        AddIcosphere(w, lump, new Vector3(crownRadius * 0.55f), 0, crownColor * 0.92f, 0.1f, seed + 1, FaceVariation * 2f);
        return w.ToMesh("Tree");
    }

    /// <summary>A conifer: a short trunk under three stacked cones.</summary>
    public static Mesh Pine(float height, float radius, Color trunkColor, Color needleColor, int seed)
    {
        var w = new FlatMeshWriter();
        float trunk = height * 0.18f;
        AddFrustum(w, height * 0.045f, height * 0.03f, trunk + (height * 0.1f), 5, trunkColor, seed, FaceVariation);
        float[] bases = { trunk, trunk + (height * 0.26f), trunk + (height * 0.47f) };
        float[] scales = { 1f, 0.76f, 0.52f };
        for (int i = 0; i < 3; i++)
        {
            // The lower cones cover 0.62 of the way to the treetop and so overlap the next one.
            // For height 10 the bases are 1.8, 4.4 and 6.5 and the tips about 6.9, 7.9 and 10.
            float coneHeight = (height - bases[i]) * (i == 2 ? 1f : 0.62f);
            w.Placement = Matrix4x4.CreateTranslation(0, bases[i], 0);
            AddFrustum(w, radius * scales[i], 0f, coneHeight, 7, needleColor * (1f + (i * 0.05f)), seed + i, FaceVariation * 2f);
        }

        return w.ToMesh("Pine");
    }

    /// <summary>A palm: a leaning, ringed trunk and drooping fronds.</summary>
    public static Mesh Palm(float height, Color trunkColor, Color leafColor, int seed)
    {
        var random = new Random(seed);
        var w = new FlatMeshWriter();
        Matrix4x4 yaw = Matrix4x4.CreateRotationY((float)(random.NextDouble() * Math.Tau));
        const int segments = 5;
        float lean = height * (0.15f + (0.15f * (float)random.NextDouble()));
        // The sideways offset grows with the square of k but the height evenly, so the trunk leans
        // more towards the top. With lean 2 and height 10, Point(5) is (2, 10, 0), before yaw.
        Vector3 Point(int k) => new(lean * (k / (float)segments) * (k / (float)segments), height * k / segments, 0);
        for (int k = 0; k < segments; k++)
        {
            Vector3 from = Point(k);
            Vector3 to = Point(k + 1);
            // Each section narrows to 0.8 of its own base, more than the next base shrinks, which
            // leaves a ledge at each joint: for height 10 the first ends at 0.36 and the second
            // starts at 0.41.
            float r0 = height * (0.045f - (0.004f * k));
            // System.Numerics applies the left matrix first: the section is tilted about its base,
            // moved to its start, then turned with the whole palm. Another order would swing it
            // off the curve.
            w.Placement = AlignY(to - from) * Matrix4x4.CreateTranslation(from) * yaw;
            AddFrustum(w, r0, r0 * 0.8f, Vector3.Distance(from, to) * 1.02f, 6, trunkColor * (k % 2 == 0 ? 1f : 0.88f), seed + k, 0f);
        }

        Vector3 top = Point(segments);
        // Frond points are already in the trunk's frame, so only the yaw remains; the last
        // section's tilt and offset must not carry over.
        w.Placement = yaw;
        int fronds = 7;
        for (int i = 0; i < fronds; i++)
        {
            // Each frond strays at most 0.4 of a slot from its place, a slot being a seventh of a
            // turn, so neighbours stay at least about 31 degrees apart.
            float angle = (float)((i + (random.NextDouble() * 0.4)) / fronds * Math.Tau);
            var dir = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
            var side = new Vector3(-dir.Z, 0, dir.X);
            float length = height * (0.42f + (0.12f * (float)random.NextDouble()));
            // The midpoint rises above the trunk's top and the tip falls below it, giving the
            // droop; the two triangles share the edge across mid.
            Vector3 mid = top + (dir * length * 0.5f) + new Vector3(0, height * 0.06f, 0);
            Vector3 tip = top + (dir * length) - new Vector3(0, height * 0.16f, 0);
            float width = length * 0.22f;
            Color leaf = Vary(leafColor, seed, i, FaceVariation * 2f);
            w.DoubleSided(top, mid + (side * width), mid - (side * width), leaf);
            w.DoubleSided(mid + (side * width), tip, mid - (side * width), leaf * 0.9f);
        }

        return w.ToMesh("Palm");
    }

    /// <summary>A boulder: a squashed icosphere with each corner pushed in or out by up to <paramref name="jitter"/>.</summary>
    public static Mesh Rock(float radius, float jitter, Color color, int seed)
    {
        var random = new Random(seed);
        var w = new FlatMeshWriter();
        // X grows to at most 1.3 while Y shrinks to between 0.6 and 0.8, so the boulder is wider
        // than tall. For radius 1 and Y 0.7 the bottom lies near -0.21 before jitter.
        var stretch = new Vector3(1f + (0.3f * (float)random.NextDouble()), 0.6f + (0.2f * (float)random.NextDouble()), 1f);
        Vector3 scale = stretch * radius;

        // Sunk a little so it sits in uneven ground.
        AddIcosphere(w, new Vector3(0, scale.Y * 0.7f, 0), scale, 1, color, jitter, seed, FaceVariation * 1.5f);
        return w.ToMesh("Rock");
    }

    /// <summary>One mesh from several, each placed by its matrix.</summary>
    public static Mesh Combine(string name, IEnumerable<(Mesh Mesh, Matrix4x4 Placement)> parts)
    {
        var w = new FlatMeshWriter();
        foreach ((Mesh mesh, Matrix4x4 placement) in parts)
        {
            w.Placement = placement;
            w.Append(mesh, Color.White);
        }

        return w.ToMesh(name);
    }

    /// <summary>A colour made a little lighter or darker per face, for the faceted look.</summary>
    internal static Color Vary(Color color, int seed, int index, float amount)
    {
        if (amount <= 0f)
        {
            return color;
        }

        // Hashes seed and face index, so a face gets the same shade on every build; only the low
        // 16 bits are used. Seed 0 and index 0 hash to 0, so with amount 0.06 k is 0.94, the dark
        // end of 0.94 to 1.06.
        uint h = (uint)((seed * 73856093) ^ (index * 19349663));
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        float k = 1f + (((h & 0xFFFF) / 65535f) - 0.5f) * 2f * amount;
        return new Color(Math.Clamp(color.R * k, 0f, 1f), Math.Clamp(color.G * k, 0f, 1f), Math.Clamp(color.B * k, 0f, 1f), color.A);
    }

    private static void AddBox(FlatMeshWriter w, Vector3 center, Vector3 size, Color color)
    {
        Vector3 h = size * 0.5f;
        for (int axis = 0; axis < 3; axis++)
        {
            for (int sign = -1; sign <= 1; sign += 2)
            {
                Vector3 n = axis == 0 ? Vector3.UnitX : axis == 1 ? Vector3.UnitY : Vector3.UnitZ;
                // n, u and v follow the axes in cyclic order, so v is again a positive axis. For
                // size (2, 4, 6) centred on the origin, the +X face has c = (1, 0, 0), du = (0, 2,
                // 0) and dv = (0, 0, 3).
                Vector3 u = axis == 0 ? Vector3.UnitY : axis == 1 ? Vector3.UnitZ : Vector3.UnitX;
                Vector3 v = Vector3.Cross(n, u);
                Vector3 c = center + (n * sign * Dot(h, n));
                Vector3 du = u * Dot(h, u);
                Vector3 dv = v * Dot(h, v);
                w.QuadFacing(c - du - dv, c + du - dv, c + du + dv, c - du + dv, n * sign, color);
            }
        }
    }

    private static float Dot(Vector3 h, Vector3 axis) => MathF.Abs(Vector3.Dot(h, axis));

    /// <summary>Sides and caps between a bottom ring at y = 0 and a top ring; a zero top radius makes a cone.</summary>
    private static void AddFrustum(FlatMeshWriter w, float bottomRadius, float topRadius, float height, int segments, Color color, int seed, float variation)
    {
        int n = Math.Max(3, segments);
        var top = new Vector3(0, height, 0);
        for (int i = 0; i < n; i++)
        {
            float a0 = i * MathF.Tau / n;
            float a1 = (i + 1) * MathF.Tau / n;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            Vector3 outward = d0 + d1;
            Color face = Vary(color, seed, i, variation);
            Vector3 p0 = d0 * bottomRadius;
            Vector3 p1 = d1 * bottomRadius;
            if (topRadius > 0f)
            {
                w.QuadFacing(p0, p1, top + (d1 * topRadius), top + (d0 * topRadius), outward, face);
                w.TriangleFacing(top, top + (d0 * topRadius), top + (d1 * topRadius), Vector3.UnitY, face);
            }
            else
            {
                // Tilts the facing direction upward with the slope, more for a wide, low cone; the
                // floor of 1e-4 avoids dividing by zero for a flat one.
                w.TriangleFacing(p0, p1, top, outward + (Vector3.UnitY * (bottomRadius / MathF.Max(height, 1e-4f))), face);
            }

            w.TriangleFacing(Vector3.Zero, p0, p1, -Vector3.UnitY, face * 0.8f);
        }
    }

    private static void AddIcosphere(FlatMeshWriter w, Vector3 center, Vector3 scale, int subdivisions, Color color, float jitter, int seed, float variation)
    {
        (List<Vector3> unit, List<int> faces) = IcosphereTopology(Math.Clamp(subdivisions, 0, 4));
        var random = new Random(seed);
        var placed = new Vector3[unit.Count];
        for (int i = 0; i < unit.Count; i++)
        {
            // One draw per shared corner, not per face, so the faces that meet there move together
            // and jitter opens no cracks. With jitter 0.2, k runs from 0.8 to 1.2.
            float k = 1f + (jitter * (((float)random.NextDouble() * 2f) - 1f));
            placed[i] = center + (unit[i] * scale * k);
        }

        for (int i = 0; i < faces.Count; i += 3)
        {
            int a = faces[i];
            int b = faces[i + 1];
            int c = faces[i + 2];

            // Faces are turned outward on the unit sphere, before jitter can tilt them.
            if (Vector3.Dot(Vector3.Cross(unit[b] - unit[a], unit[c] - unit[a]), unit[a] + unit[b] + unit[c]) < 0f)
            {
                (b, c) = (c, b);
            }

            w.Triangle(placed[a], placed[b], placed[c], Vary(color, seed, i / 3, variation));
        }
    }

    private static (List<Vector3> Vertices, List<int> Faces) IcosphereTopology(int subdivisions)
    {
        // The golden ratio: with it the twelve points below are the corners of a regular
        // icosahedron, which normalising puts on the unit sphere.
        float t = (1f + MathF.Sqrt(5f)) / 2f;
        var v = new List<Vector3>
        {
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        };
        for (int i = 0; i < v.Count; i++)
        {
            v[i] = Vector3.Normalize(v[i]);
        }

        var f = new List<int>
        {
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        };
        for (int s = 0; s < subdivisions; s++)
        {
            var midpoints = new Dictionary<(int, int), int>();
            int Mid(int a, int b)
            {
                // Two triangles may name their common edge in opposite directions; ordering the
                // pair makes them find one midpoint. The first split thus adds 30 points to the
                // 12, not 60.
                var key = a < b ? (a, b) : (b, a);
                if (!midpoints.TryGetValue(key, out int m))
                {
                    m = v.Count;
                    v.Add(Vector3.Normalize((v[a] + v[b]) * 0.5f));
                    midpoints[key] = m;
                }

                return m;
            }

            var next = new List<int>(f.Count * 4);
            for (int i = 0; i < f.Count; i += 3)
            {
                int a = f[i];
                int b = f[i + 1];
                int c = f[i + 2];
                int ab = Mid(a, b);
                int bc = Mid(b, c);
                int ca = Mid(c, a);
                // Three corner triangles and the middle one, all wound like the parent; 20 faces
                // become 80.
                next.AddRange(new[] { a, ab, ca, b, bc, ab, c, ca, bc, ab, bc, ca });
            }

            f = next;
        }

        return (v, f);
    }

    /// <summary>A rotation taking +Y onto the direction.</summary>
    private static Matrix4x4 AlignY(Vector3 direction)
    {
        Vector3 d = Vector3.Normalize(direction);
        Vector3 axis = Vector3.Cross(Vector3.UnitY, d);
        // Rounding can push the dot product just past 1, where Acos returns NaN.
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, d), -1f, 1f));
        // A direction already along +Y leaves no axis to turn about, and normalising a zero cross
        // product would give NaN.
        return axis.LengthSquared() < 1e-10f ? Matrix4x4.Identity : Matrix4x4.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }
}
