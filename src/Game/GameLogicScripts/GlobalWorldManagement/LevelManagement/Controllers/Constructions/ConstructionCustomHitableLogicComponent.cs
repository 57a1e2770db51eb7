using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;

/// <summary>A custom construction as a hit receiver: the crowbar salvages it, any other item damages it.</summary>
public sealed class ConstructionCustomHitableLogicComponent : EntityLogicComponent, IHitable
{
    public const string SalvageToolName = "crowbar";

    private HealthLogicComponent? health;

    public HitableMaterialType HitableMaterialType { get; set; }

    [ContentKey("_needShowDamage")]
    public bool ShowsDamage { get; set; }

    public override void Restore() => health = GetEntity().GetLogicComponent<HealthLogicComponent>();

    public void Hit(HitMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (message.Item?.GetName() == SalvageToolName)
        {
            SendEvent(ConstructionResources.EMIT_SELF_RESOURCES_MESSAGE_NAME);
            health?.Kill();
            return;
        }

        health?.ApplyDamage(message.Item?.CommonProperties.DamagePoints ?? 0f);
    }

    public HitableMaterialType GetMaterialType() => HitableMaterialType;

    public float GetMaxHealth() => health?.GetMaxHealth() ?? 0f;

    public float GetHealth() => health?.GetHealth() ?? 0f;

    public bool NeedShowDamage() => ShowsDamage;

    public bool IsAlive() => health?.IsAlive() == true;
}
