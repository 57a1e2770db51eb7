using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlayerPlaceableObjects;

/// <summary>A ground-placed object as a hit receiver: the crowbar removes it at once, anything else damages it.</summary>
public sealed class GroundplacedHitableLogicComponent : EntityLogicComponent, IHitable
{
    public const string RemoveToolName = "crowbar";

    private HealthLogicComponent? health;

    public HitableMaterialType HitableMaterialType { get; set; }

    [ContentKey("_needShowDamage")]
    public bool ShowsDamage { get; set; }

    public override void Restore() => health = GetEntity().GetLogicComponent<HealthLogicComponent>();

    public void Hit(HitMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (message.Item?.GetName() == RemoveToolName)
        {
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
