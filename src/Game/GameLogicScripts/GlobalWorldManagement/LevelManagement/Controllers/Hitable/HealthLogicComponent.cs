/*
 * Turns damage into lower health points and entity events, working on the data component that Init
 * looks up. ApplyDamage does the lowering, and Kill goes through it so that a kill raises the same
 * events as a hit. Without a data component damage has no effect and the health queries answer 0,
 * so the entity reads as not alive.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;

/// <summary>Takes damage into the entity's health and tells the entity: every hit as "damage_received", the fall to 0
/// once as "on_death".</summary>
public sealed class HealthLogicComponent : EntityLogicComponent
{
    public const string DAMAGE_RECEIVED_MESSAGE_NAME = "damage_received";
    public const string ON_DEATH_MESSAGE_NAME = "on_death";

    public HealthDataComponent? Data { get; private set; }

    public override void Init() => Data = GetEntity().GetDataComponent<HealthDataComponent>();

    public void ApplyDamage(float amount)
    {
        // An entity already at 0 takes no more damage, which keeps "on_death" from being sent
        // again by later hits.
        if (Data == null || Data.HealthPoints <= 0f)
        {
            return;
        }

        Data.HealthPoints -= amount;
        // Sent before the clamp below, so a listener can read health under 0: 5 points hit for 8
        // read -3 here and 0 in "on_death".
        SendEvent(DAMAGE_RECEIVED_MESSAGE_NAME, amount);
        if (Data.HealthPoints <= 0f)
        {
            Data.HealthPoints = 0f;
            SendEvent(ON_DEATH_MESSAGE_NAME, amount);
        }
    }

    public void Kill() => ApplyDamage(GetHealth());

    public void RestoreFullHealth()
    {
        if (Data != null)
        {
            Data.HealthPoints = Data.MaxHealthPoints;
        }
    }

    public float GetHealth() => Data?.HealthPoints ?? 0f;

    public float GetMaxHealth() => Data?.MaxHealthPoints ?? 0f;

    public bool IsAlive() => GetHealth() > 0f;
}
