namespace Driftisle.Platform;

/// <summary>A colour for terrain up to a height (metres above the terrain's base).</summary>
public sealed class TerrainBand
{
    public float MaxHeight { get; set; }

    public Color Color { get; set; } = Color.White;

    public TerrainGround Ground { get; set; }
}
