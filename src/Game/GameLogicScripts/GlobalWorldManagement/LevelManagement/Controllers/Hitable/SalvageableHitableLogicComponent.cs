using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;

/// <summary>A hit receiver over the entity's health that one tool, named by item, takes apart instead of damaging;
/// every other item takes its "damage_points" (the hit's coefficient is not applied).</summary>
public abstract class SalvageableHitableLogicComponent : EntityLogicComponent, IHitable
{
    public HitableMaterialType HitableMaterialType { get; set; }

    [ContentKey("_needShowDamage")]
    public bool ShowsDamage { get; set; }

    protected HealthLogicComponent? Health { get; private set; }

    /// <summary>The name of the item that takes this apart.</summary>
    protected abstract string ToolName { get; }

    public override void Restore() => Health = GetEntity().GetLogicComponent<HealthLogicComponent>();

    public void Hit(HitMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (message.Item?.GetName() == ToolName)
        {
            Salvage();
            return;
        }

        Health?.ApplyDamage(message.Item?.CommonProperties.DamagePoints ?? 0f);
    }

    /// <summary>Takes the object apart whatever its health.</summary>
    public abstract void Salvage();

    public HitableMaterialType GetMaterialType() => HitableMaterialType;

    public float GetMaxHealth() => Health?.GetMaxHealth() ?? 0f;

    public float GetHealth() => Health?.GetHealth() ?? 0f;

    public bool NeedShowDamage() => ShowsDamage;

    public bool IsAlive() => Health?.IsAlive() == true;
}
