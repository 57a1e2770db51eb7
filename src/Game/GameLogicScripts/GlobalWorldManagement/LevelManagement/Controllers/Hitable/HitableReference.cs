using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;

/// <summary>On a collider's object: names the object that carries the hitable.</summary>
public sealed class HitableReference : Component
{
    public GameObject? HitableObject { get; set; }

    /// <summary>The receiver behind a collider's object: its own hitable, else the one its reference names, else none.</summary>
    public static IHitable? FindHitable(GameObject? target) =>
        target == null ? null : target.GetComponent<IHitable>() ?? target.GetComponent<HitableReference>()?.HitableObject?.GetComponent<IHitable>();
}
