namespace Driftisle.Platform;

/// <summary>
/// A tree drawn by the terrain: <see cref="Position"/> X and Z run 0..1 across the terrain (Y is ignored, the
/// tree stands on the surface); the prototype is an index into <see cref="TerrainData.TreePrototypes"/>.
/// </summary>
public readonly record struct TreeInstance(System.Numerics.Vector3 Position, int PrototypeIndex, float WidthScale = 1f, float HeightScale = 1f, float RotationDegrees = 0f);
