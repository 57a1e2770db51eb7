namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerStatsManagement;

/// <summary>The player's main stats; for now the health that damage lowers and a revive restores.</summary>
public sealed class PlayerMainStats
{
    public const float DefaultMaxHealth = 100f;

    public float HealthMaxValue { get; private set; } = DefaultMaxHealth;

    public float HealthValue { get; private set; } = DefaultMaxHealth;

    public bool IsAlive => HealthValue > 0f;

    /// <summary>Lowers the health, never below zero.</summary>
    public void ReduceHealth(float amount) => HealthValue = Math.Max(0f, HealthValue - Math.Max(0f, amount));

    public void Revive() => HealthValue = HealthMaxValue;
}
