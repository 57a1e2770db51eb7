using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;

/// <summary>One body part's collider: hits on it reach the creature scaled by the part's coefficient; a fast car
/// running into it kills the creature.</summary>
public sealed class LifeFormHitableCollider : Component, IKillable
{
    public BasicLifeForm? LinkedLifeForm { get; set; }

    /// <summary>The head takes more than a leg.</summary>
    public float PartCoefficient { get; set; } = 1f;

    public void Hit(HitMessage message) => LinkedLifeForm?.ApplyHit(message, PartCoefficient);

    public HitableMaterialType GetMaterialType() => HitableMaterialType.Meat;

    public float GetMaxHealth() => LinkedLifeForm?.GetMaxHealth() ?? 0f;

    public float GetHealth() => LinkedLifeForm?.GetHealth() ?? 0f;

    public bool NeedShowDamage() => LinkedLifeForm?.IsAlive() == true;

    public bool IsAlive() => LinkedLifeForm?.IsAlive() == true;

    public void Kill() => LinkedLifeForm?.Kill();
}
