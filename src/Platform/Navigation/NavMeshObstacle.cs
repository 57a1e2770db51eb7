using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// A box that agents path around while it is enabled. A carving obstacle cuts its box (grown by the agent's
/// radius) out of every mesh without a re-bake, and bakes leave its object's colliders out.
/// </summary>
public sealed class NavMeshObstacle : Component
{
    private bool carving = true;

    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public bool Carving
    {
        get => carving;
        set
        {
            if (carving == value)
            {
                return;
            }

            carving = value;
            if (IsActiveAndEnabled)
            {
                // Re-registering tells the meshes their cut-outs changed.
                NavigationSystem.Of(GameObject.Engine)?.Remove(this);
                NavigationSystem.For(GameObject.Engine).Add(this);
            }
        }
    }

    /// <summary>The obstacle's box in world space: a unit-free matrix placing a box of <see cref="Size"/> at its centre.</summary>
    internal Matrix4x4 BoxMatrix => Matrix4x4.CreateTranslation(Center) * Transform.LocalToWorldMatrix;

    protected internal override void OnEnable() => NavigationSystem.For(GameObject.Engine).Add(this);

    protected internal override void OnDisable() => NavigationSystem.Of(GameObject.Engine)?.Remove(this);
}
