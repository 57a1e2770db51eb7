using System.Numerics;

namespace Driftisle.Platform;

/// <summary>A textured triangle: texture coordinates in texture pixels (top-left origin) and screen points in overlay pixels.</summary>
public readonly record struct OverlayTriangle(Vector2 Uv0, Vector2 Uv1, Vector2 Uv2, Vector2 P0, Vector2 P1, Vector2 P2);
