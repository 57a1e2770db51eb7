using System.Numerics;

namespace Driftisle.Platform;

/// <summary>Draws a mesh with a material at its object's transform, for cameras that see the object's layer.</summary>
public sealed class MeshRenderer : Component
{
    private Bounds localBounds;
    private Matrix4x4 boundsMatrix;
    private Bounds worldBounds;

    public Mesh? Mesh { get; set; }

    public Material Material { get; set; } = new();

    /// <summary>The mesh's box in world space; kept until the mesh or the transform changes, since the renderer asks
    /// for it every frame.</summary>
    public Bounds WorldBounds
    {
        get
        {
            Matrix4x4 matrix = Transform.LocalToWorldMatrix;
            Mesh? mesh = Mesh;
            if (mesh == null)
            {
                return new Bounds(matrix.Translation, Vector3.Zero);
            }

            Bounds local = mesh.Bounds;
            if (local != localBounds || matrix != boundsMatrix)
            {
                worldBounds = local.Transformed(matrix);
                localBounds = local;
                boundsMatrix = matrix;
            }

            return worldBounds;
        }
    }

    protected internal override void OnEnable() => GameObject.Engine.Drawables.MeshRenderers.Add(this);

    protected internal override void OnDisable() => GameObject.Engine.Drawables.MeshRenderers.Remove(this);
}
