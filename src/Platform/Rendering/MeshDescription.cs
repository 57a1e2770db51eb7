using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// A procedural mesh as content writes it, e.g. {"shape": "box", "size": [1, 2, 1], "color": "#8a6b4a"}.
/// Shapes: box, sphere (icosphere), cylinder, cone, plane, quad, tree, pine, palm, rock.
/// </summary>
public sealed class MeshDescription
{
    public string Shape { get; set; } = "box";

    /// <summary>Box size; plane and quad use X and Z (quad: X and Y).</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 1f;

    public int Segments { get; set; } = 8;

    public int Subdivisions { get; set; } = 1;

    /// <summary>Main colour (trunk of a tree).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Second colour: crown, needles or leaves.</summary>
    public Color Color2 { get; set; } = new(0.3f, 0.6f, 0.25f);

    /// <summary>Rock roughness: how far corners move, as a fraction of the radius.</summary>
    public float Jitter { get; set; } = 0.2f;

    public int Seed { get; set; }

    public Mesh Build()
    {
        Mesh mesh = Shape.ToLowerInvariant() switch
        {
            "box" or "cube" => MeshBuilder.Box(Size, Color),
            "sphere" or "icosphere" => MeshBuilder.Icosphere(Radius, Subdivisions, Color),
            "cylinder" => MeshBuilder.Cylinder(Radius, Height, Segments, Color),
            "cone" => MeshBuilder.Cone(Radius, Height, Segments, Color),
            "plane" => MeshBuilder.Plane(Size.X, Size.Z, Subdivisions, Color),
            "quad" => MeshBuilder.Quad(Size.X, Size.Y, Color),
            "tree" => MeshBuilder.Tree(Height, Radius, Color, Color2, Seed),
            "pine" => MeshBuilder.Pine(Height, Radius, Color, Color2, Seed),
            "palm" => MeshBuilder.Palm(Height, Color, Color2, Seed),
            "rock" => MeshBuilder.Rock(Radius, Jitter, Color, Seed),
            _ => throw new ContentException("unknown mesh shape " + Shape),
        };
        mesh.Name = Shape;
        return mesh;
    }

    public MeshDescription WithSeed(int seed)
    {
        var copy = (MeshDescription)MemberwiseClone();
        copy.Seed = seed;
        return copy;
    }
}
