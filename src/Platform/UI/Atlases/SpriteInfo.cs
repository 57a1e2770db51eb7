using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// One sprite of an atlas: its pixels in the texture (top-left origin), its 9-slice border (left, bottom, right,
/// top, in pixels) and its size in pixels.
/// </summary>
public readonly record struct SpriteInfo(string Name, Rect Source, Vector4 Border, Vector2 Size);
