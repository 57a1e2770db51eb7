using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;

/// <summary>On a collider's object: names the object that carries the hitable. In a pooled view part, which cannot
/// name its entity ahead, it names none and leads to the entity the view is attached to.</summary>
public sealed class HitableReference : Component
{
    public GameObject? HitableObject { get; set; }

    /// <summary>The receiver behind a collider's object: its own hitable, else the one its reference names (or its
    /// view's entity), else none.</summary>
    public static IHitable? FindHitable(GameObject? target)
    {
        if (target == null)
        {
            return null;
        }

        if (target.GetComponent<IHitable>() is { } own)
        {
            return own;
        }

        HitableReference? reference = target.GetComponent<HitableReference>();
        if (reference == null)
        {
            return null;
        }

        return reference.HitableObject != null
            ? reference.HitableObject.GetComponent<IHitable>()
            : reference.GetComponentInParent<EntityRootViewController>()?.Entity?.GetComponent<IHitable>();
    }
}
