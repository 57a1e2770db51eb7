using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;

/// <summary>On a collider's object: names the object that carries the hitable.</summary>
public sealed class HitableReference : Component
{
    public GameObject? HitableObject { get; set; }
}
