using System.Numerics;

namespace Driftisle.Platform;

/// <summary>A transparent mesh to draw after the opaque ones, ordered by its squared distance to the eye.</summary>
public readonly record struct BlendedDraw(float DistanceSquared, Mesh Mesh, Color Color, bool Unlit, Matrix4x4 Model);
