namespace Driftisle.Platform;

/// <summary>How a mesh's surface is coloured: a tint over the vertex colours, lit or not, opaque or blended.</summary>
public sealed class Material
{
    public string Name { get; set; } = "Material";

    public Color Color { get; set; } = Color.White;

    /// <summary>Skips sun and ambient light (fog still applies).</summary>
    public bool Unlit { get; set; }

    /// <summary>Blended by alpha and drawn after the opaque objects.</summary>
    public bool Transparent { get; set; }
}
