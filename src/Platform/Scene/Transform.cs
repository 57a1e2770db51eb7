/*
 * Keeps the parent and child links of the scene graph with each node's local position, rotation
 * and scale, and derives world values from them. A changed local value runs MarkDirty, which
 * invalidates cached matrices down the subtree; LocalToWorldMatrix rebuilds them on the next read,
 * going up through the parents. The same change runs MarkLayoutDirty, which flags the node and
 * leaves a trail up its ancestors for the UI layout. SetParent changes links, scene membership and
 * active state together, and its steps depend on their order.
 */
using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// Position, rotation and scale of an object in its parent's space. Y is up, +Z forward, +X right;
/// Euler angles are degrees, applied Z, then X, then Y.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    /// <summary>
    /// Valid only while worldDirty is false.
    /// </summary>
    private Matrix4x4 cachedWorld;
    private bool worldDirty = true;

    // The UI layout's bookkeeping; see MarkLayoutDirty. Objects outside any UI keep their flags set, which makes a
    // mark cost them one check.
    internal bool LayoutDirty = true;
    internal bool LayoutChildDirty;
    /// <summary>
    /// While set, MarkLayoutDirty records a change in LayoutPlacedChanged and leaves LayoutDirty
    /// and the ancestors alone.
    /// </summary>
    internal bool LayoutBeingPlaced;
    internal bool LayoutPlacedChanged;
    internal UiLayoutNode? LayoutNode;

    internal Transform(GameObject owner)
    {
        GameObject = owner;
    }

    public GameObject GameObject { get; }

    public string Name => GameObject.Name;

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    public int ChildCount => children.Count;

    public ListView<Transform> Children => new(children);

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (value == localPosition)
            {
                return;
            }

            localPosition = value;
            MarkDirty();
            MarkLayoutDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            // Normalizing first compares like with like, as the stored rotation is kept at unit
            // length.
            Quaternion normalized = Quaternion.Normalize(value);
            if (normalized == localRotation)
            {
                return;
            }

            localRotation = normalized;
            MarkDirty();
            MarkLayoutDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (value == localScale)
            {
                return;
            }

            localScale = value;
            MarkDirty();
            MarkLayoutDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(localRotation);
        set => LocalRotation = MathUtil.FromEuler(value);
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                // System.Numerics multiplies row vectors, so the leftmost matrix acts first:
                // scale, rotation, translation, then the parent's matrix.
                Matrix4x4 local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
                cachedWorld = Parent == null ? local : local * Parent.LocalToWorldMatrix;
                worldDirty = false;
            }

            return cachedWorld;
        }
    }

    /// <summary>
    /// The setter converts into the parent's space. Under an unrotated parent at (10, 0, 0) with
    /// scale 2, setting (14, 0, 0) stores a LocalPosition of (2, 0, 0).
    /// </summary>
    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>
    /// The right factor of a quaternion product acts first, so the local rotation is applied before
    /// the parent's. The setter cancels the parent by multiplying with its inverse on the left.
    /// </summary>
    public Quaternion Rotation
    {
        get => Parent == null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEuler(Rotation);
        set => Rotation = MathUtil.FromEuler(value);
    }

    /// <summary>Scale in world space, ignoring skew.</summary>
    public Vector3 LossyScale => Parent == null ? localScale : localScale * Parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // A zero scale on an axis leaves the matrix without an inverse; the world point is then
        // returned unchanged.
        return Matrix4x4.Invert(LocalToWorldMatrix, out Matrix4x4 inverse) ? Vector3.Transform(world, inverse) : world;
    }

    /// <summary>
    /// Only rotates, so unlike TransformPoint it ignores position and scale and keeps the vector's
    /// length.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector3 delta) => Position += delta;

    public void LookAt(Vector3 target) => Rotation = MathUtil.LookRotation(target - Position, Vector3.UnitY);

    /// <summary>Attaches to a new parent; by default the world placement is kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }

        // Also catches parenting to itself. A cycle would keep upward walks such as Root from ever
        // ending.
        for (Transform? walk = parent; walk != null; walk = walk.Parent)
        {
            if (walk == this)
            {
                throw new InvalidOperationException("Cannot parent " + Name + " under its own child.");
            }
        }

        // World values and active state are read while the old parent is still linked, since they
        // are computed through it.
        Vector3 position = Position;
        Quaternion rotation = Rotation;
        Vector3 scale = LossyScale;
        bool wasActive = GameObject.ActiveInHierarchy;

        // The old parent's layout mark and DetachFromScene both need the old link, so they precede
        // the assignment of Parent; AttachToScene needs the new one and follows it.
        Parent?.MarkLayoutVisit();
        Parent?.children.Remove(this);
        GameObject.DetachFromScene();
        Parent = parent;
        if (parent != null)
        {
            parent.children.Add(this);
        }

        // An unparented object stays in the scene it already had, and CreationScene serves only
        // when it had none.
        GameObject.AttachToScene(parent != null ? parent.GameObject.Scene : GameObject.Scene ?? GameObject.Engine.Scenes.CreationScene);

        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            Vector3 parentScale = parent?.LossyScale ?? Vector3.One;
            // Divides the parent's scale out per axis: a world scale of 6 under a parent of 2
            // gives 3. A zero parent axis keeps the world value to avoid dividing by zero.
            localScale = new Vector3(
                parentScale.X == 0 ? scale.X : scale.X / parentScale.X,
                parentScale.Y == 0 ? scale.Y : scale.Y / parentScale.Y,
                parentScale.Z == 0 ? scale.Z : scale.Z / parentScale.Z);
        }

        // Needed even if no local value changed, because the world matrix depends on the new
        // parent. The direct write to localScale also skipped its setter.
        MarkDirty();
        MarkLayoutDirty();
        // Moving from an active parent to an inactive one, or back, notifies the components here,
        // once the new links are in place.
        GameObject.OnHierarchyActiveChanged(wasActive);
    }

    public Transform? Find(string name)
    {
        // Supports "a/b/c" paths like the scene files use.
        Transform? current = this;
        // Each part takes the first direct child of that name and there is no backtracking: if two
        // children are called "a" and only the second holds "b", "a/b" gives null.
        foreach (string part in name.Split('/'))
        {
            current = current?.children.FirstOrDefault(c => c.Name == part);
            if (current == null)
            {
                return null;
            }
        }

        return current;
    }

    /// <summary>Depth-first search below this transform for a child of the given name.</summary>
    public Transform? FindDeep(string name)
    {
        // A child's whole subtree is searched before its next sibling, so a deeper match under the
        // first child wins over a direct second child.
        foreach (Transform child in children)
        {
            if (child.Name == name)
            {
                return child;
            }

            Transform? found = child.FindDeep(name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>
    /// For a root this is the position in its scene's root list, or 0 without a scene.
    /// </summary>
    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? GameObject.Scene?.IndexOfRoot(GameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
        {
            return;
        }

        Parent.children.Remove(this);
        // The index applies to the list after removal. With three children, int.MaxValue is
        // clamped to 2, which appends at the end.
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
        Parent.MarkLayoutVisit();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// True for the transform itself as well as for each of its ancestors.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (Transform? walk = this; walk != null; walk = walk.Parent)
        {
            if (walk == other)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Called from the child's DestroyNow. The siblings did not change, so a visit mark is enough.
    /// </summary>
    internal void RemoveChildOnDestroy(Transform child)
    {
        children.Remove(child);
        MarkLayoutVisit();
    }

    /// <summary>
    /// Something that can move this object's widget, or those below it, changed: the next UI layout places this
    /// subtree again, and walks down to it through ancestors that are flagged as having a changed child.
    /// </summary>
    internal void MarkLayoutDirty()
    {
        if (LayoutBeingPlaced)
        {
            // The layout's own writes (anchors, a label fitting its text) are taken in by the pass that made them.
            LayoutPlacedChanged = true;
            return;
        }

        LayoutDirty = true;
        MarkLayoutAncestors();
    }

    /// <summary>Only the list of children changed: the next layout visits this object again, but not the children
    /// that did not change themselves.</summary>
    internal void MarkLayoutVisit()
    {
        LayoutChildDirty = true;
        MarkLayoutAncestors();
    }

    private void MarkLayoutAncestors()
    {
        // Stops at the first flagged ancestor, relying on those above it having been flagged along
        // with it. Repeated marks in one branch therefore stay cheap.
        for (Transform? walk = Parent; walk != null && !walk.LayoutChildDirty; walk = walk.Parent)
        {
            walk.LayoutChildDirty = true;
        }
    }

    private void MarkDirty()
    {
        // Only a leaf that is already dirty can stop here; with children, the walk goes on down.
        if (worldDirty && children.Count == 0)
        {
            return;
        }

        worldDirty = true;
        foreach (Transform child in children)
        {
            child.MarkDirty();
        }
    }
}
