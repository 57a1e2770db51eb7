namespace Driftisle.Platform;

/// <summary>
/// The content's recipe for a procedural island: land in the middle rising to hills, a ragged coast, and a
/// sea floor at the edges. Heights are metres above the terrain's base; the sea lies at <see cref="SeaLevel"/>,
/// so a terrain placed at y = -SeaLevel has its shore at world height 0.
/// </summary>
public sealed class IslandSettings
{
    public int Seed { get; set; } = 1;

    /// <summary>Heightmap samples per side.</summary>
    public int Resolution { get; set; } = 129;

    /// <summary>Width and length in metres.</summary>
    public float Size { get; set; } = 400f;

    /// <summary>The vertical span in metres: the sea floor is at 0, the highest possible peak here.</summary>
    public float Height { get; set; } = 60f;

    public float SeaLevel { get; set; } = 12f;

    /// <summary>Where the coast lies, as a fraction of half the size.</summary>
    public float Radius { get; set; } = 0.68f;

    /// <summary>How ragged the coastline is (0 is a circle).</summary>
    public float CoastNoise { get; set; } = 0.3f;

    /// <summary>Hills across the island.</summary>
    public float NoiseScale { get; set; } = 3f;

    public int Octaves { get; set; } = 4;

    /// <summary>Strength of each finer octave of the hills.</summary>
    public float Roughness { get; set; } = 0.5f;

    /// <summary>Beach up to this many metres above the sea.</summary>
    public float BeachHeight { get; set; } = 1.6f;

    /// <summary>Grass up to this many metres above the sea; darker highland grass above.</summary>
    public float GrassHeight { get; set; } = 14f;

    /// <summary>Bare rock from this many metres above the sea.</summary>
    public float RockHeight { get; set; } = 30f;

    /// <summary>Slopes steeper than this (degrees) show rock.</summary>
    public float SteepAngle { get; set; } = 34f;

    /// <summary>The sea floor far from the shore, below <see cref="ShelfDepth"/>.</summary>
    public Color DeepColor { get; set; } = new(0.1f, 0.3f, 0.38f);

    /// <summary>Metres below the sea where the sandy shelf gives way to deep floor.</summary>
    public float ShelfDepth { get; set; } = 5f;

    public Color SeabedColor { get; set; } = new(0.62f, 0.58f, 0.42f);

    public Color SandColor { get; set; } = new(0.89f, 0.82f, 0.6f);

    public Color GrassColor { get; set; } = new(0.45f, 0.68f, 0.3f);

    public Color HighlandColor { get; set; } = new(0.33f, 0.55f, 0.26f);

    public Color RockColor { get; set; } = new(0.52f, 0.5f, 0.47f);
}
