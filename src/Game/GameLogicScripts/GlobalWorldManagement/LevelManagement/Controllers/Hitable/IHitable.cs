namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;

/// <summary>Whatever takes damage from creatures, weapons and tools.</summary>
public interface IHitable
{
    void Hit(HitMessage message);

    HitableMaterialType GetMaterialType();

    float GetMaxHealth();

    float GetHealth();

    bool NeedShowDamage();

    bool IsAlive();
}
