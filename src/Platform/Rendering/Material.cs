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

    /// <summary>Named numbers for effects that read them, as a shader's float properties.</summary>
    public Dictionary<string, float> Floats { get; set; } = new(StringComparer.Ordinal);

    public void SetFloat(string name, float value) => Floats[name] = value;

    /// <summary>0 for a name never set.</summary>
    public float GetFloat(string name) => Floats.TryGetValue(name, out float value) ? value : 0f;

    public bool HasProperty(string name) => Floats.ContainsKey(name);

    /// <summary>A separate copy, so one renderer can change its material without touching others that share it.</summary>
    public Material Clone() => new()
    {
        Name = Name,
        Color = Color,
        Unlit = Unlit,
        Transparent = Transparent,
        Floats = new Dictionary<string, float>(Floats, StringComparer.Ordinal),
    };
}
