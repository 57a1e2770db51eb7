using System.Numerics;

namespace Driftisle.Platform;

/// <summary>A translucent sheet of water centred on its object, at the object's height.</summary>
public sealed class WaterSurface : Component
{
    /// <summary>Width (X) and length (Z) in metres.</summary>
    public Vector2 Size { get; set; } = new(2000f, 2000f);

    public Color Color { get; set; } = new(0.16f, 0.46f, 0.62f, 0.82f);

    /// <summary>Depth in metres of an opaque floor drawn under the whole sheet; 0 draws none and the sky shows through.</summary>
    public float FloorDepth { get; set; }

    public Color FloorColor { get; set; } = new(0.1f, 0.3f, 0.38f);

    /// <summary>Reserved for mirrored skies and shores; the renderer does not reflect yet.</summary>
    public bool ReflectionEnabled { get; set; }

    /// <summary>World height of the surface.</summary>
    public float Level
    {
        get => Transform.Position.Y;
        set => Transform.Position = Transform.Position with { Y = value };
    }

    protected internal override void OnEnable() => GameObject.Engine.Drawables.Waters.Add(this);

    protected internal override void OnDisable() => GameObject.Engine.Drawables.Waters.Remove(this);
}
