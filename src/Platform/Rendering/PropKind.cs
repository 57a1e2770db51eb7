namespace Driftisle.Platform;

/// <summary>One kind of prop a <see cref="PropScatter"/> places: its look, how many, and where it may stand.</summary>
public sealed class PropKind
{
    public string Name { get; set; } = "Prop";

    /// <summary>The procedural mesh, written like a mesh renderer's: {"shape": "tree", ...}.</summary>
    public MeshDescription Mesh { get; set; } = new();

    public Material Material { get; set; } = new();

    public int Count { get; set; } = 10;

    /// <summary>Differently seeded meshes to pick from.</summary>
    public int Variants { get; set; } = 3;

    /// <summary>World heights the prop may stand between.</summary>
    public float MinHeight { get; set; } = 1f;

    public float MaxHeight { get; set; } = 1000f;

    /// <summary>Steepest ground in degrees.</summary>
    public float MaxSteepness { get; set; } = 30f;

    public float MinScale { get; set; } = 0.8f;

    public float MaxScale { get; set; } = 1.25f;

    /// <summary>Least distance in metres to any other scattered prop.</summary>
    public float Spacing { get; set; } = 4f;

    /// <summary>Painted on the terrain as its tree instances instead of standing as objects of their own, so that what
    /// the terrain's trees stand for (a tree that yields wood) holds for these too.</summary>
    public bool PaintOnTerrain { get; set; }
}
