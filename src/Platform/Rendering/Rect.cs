using System.Numerics;

namespace Driftisle.Platform;

/// <summary>An axis-aligned rectangle: X, Y of its corner, then its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + (Width * 0.5f), Y + (Height * 0.5f));

    public bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not meet.</summary>
    public Rect Intersect(Rect other)
    {
        float x = MathF.Max(X, other.X);
        float y = MathF.Max(Y, other.Y);
        float w = MathF.Min(XMax, other.XMax) - x;
        float h = MathF.Min(YMax, other.YMax) - y;
        return new Rect(x, y, MathF.Max(0f, w), MathF.Max(0f, h));
    }
}
