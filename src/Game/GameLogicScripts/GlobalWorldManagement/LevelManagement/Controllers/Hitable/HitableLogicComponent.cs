/*
 * Lets an entity be hit by passing the damage on to its HealthLogicComponent, which owns the
 * health and raises the events. The health queries go to the same component and answer 0 or not
 * alive when the entity has none.
 */
using Driftisle.Platform;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;

/// <summary>The plain entity receiver: every hit takes the attacking item's "damage_points" from the entity's health.</summary>
public sealed class HitableLogicComponent : EntityLogicComponent, IHitable
{
    private HealthLogicComponent? health;

    public HitableMaterialType HitableMaterialType { get; set; }

    [ContentKey("_needShowDamage")]
    public bool ShowsDamage { get; set; }

    public override void Restore() => health = GetEntity().GetLogicComponent<HealthLogicComponent>();

    public void Hit(HitMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        // A hit without an item deals 0, yet a living entity still sends "damage_received". The
        // message's DamageCoeff isn't read.
        health?.ApplyDamage(message.Item?.CommonProperties.DamagePoints ?? 0f);
    }

    public HitableMaterialType GetMaterialType() => HitableMaterialType;

    public float GetMaxHealth() => health?.GetMaxHealth() ?? 0f;

    public float GetHealth() => health?.GetHealth() ?? 0f;

    public bool NeedShowDamage() => ShowsDamage;

    public bool IsAlive() => health?.IsAlive() == true;
}
