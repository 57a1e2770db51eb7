using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;

/// <summary>A main part as a hit receiver: the sledgehammer salvages it with everything fitted to it, any other item
/// takes its "damage_points" from the part's health.</summary>
public sealed class ConstructionHitableLogicComponent : EntityLogicComponent, IHitable
{
    public const string SalvageToolName = "sledgehammer";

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
            Salvage();
            return;
        }

        health?.ApplyDamage(message.Item?.CommonProperties.DamagePoints ?? 0f);
    }

    /// <summary>The part's own recipe first, then each fitted construction's (last fitted first), then the death
    /// cascade, so nothing is given twice.</summary>
    public void Salvage()
    {
        SendEvent(ConstructionResources.EMIT_SELF_RESOURCES_MESSAGE_NAME);
        if (GetEntity().GetLogicComponent<ConstructionObjectLogicComponent>() is { } part)
        {
            foreach (ConstructionCustomPartPlacer placer in part.GetCustomPlacers())
            {
                placer.PruneDestroyed();
                for (int i = placer.PlacedObjects.Count - 1; i >= 0; i--)
                {
                    placer.PlacedObjects[i].SendEvent(ConstructionResources.EMIT_SELF_RESOURCES_MESSAGE_NAME);
                }
            }
        }

        health?.Kill();
    }

    public HitableMaterialType GetMaterialType() => HitableMaterialType;

    public float GetMaxHealth() => health?.GetMaxHealth() ?? 0f;

    public float GetHealth() => health?.GetHealth() ?? 0f;

    public bool NeedShowDamage() => ShowsDamage;

    public bool IsAlive() => health?.IsAlive() == true;
}
