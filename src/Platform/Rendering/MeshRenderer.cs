namespace Driftisle.Platform;

/// <summary>Draws a mesh with a material at its object's transform, for cameras that see the object's layer.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    public Material Material { get; set; } = new();

    /// <summary>The mesh's box in world space.</summary>
    public Bounds WorldBounds => Mesh == null ? new Bounds(Transform.Position, System.Numerics.Vector3.Zero) : Mesh.Bounds.Transformed(Transform.LocalToWorldMatrix);
}
