/*
 * Keeps a creature's three running values within bounds by clamping in the property setters, so
 * code that adds or subtracts needs no checks of its own; Reset goes through those same setters.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;

/// <summary>A creature's health, boredom and alertness, each kept within its bounds.</summary>
public sealed class LifeFormStats
{
    private float health;
    private float boredom = 1f;
    private float alertness;

    public LifeFormStats(float maxHealth)
    {
        MaxHealth = maxHealth;
        health = maxHealth;
    }

    public float MaxHealth { get; }

    public float Health
    {
        get => health;
        // The inner Max lifts a negative MaxHealth to 0, since Math.Clamp throws when its upper
        // bound is below its lower one.
        set => health = Math.Clamp(value, 0f, MathF.Max(0f, MaxHealth));
    }

    /// <summary>Low: the creature idles; high: it wanders.</summary>
    public float Boredom
    {
        get => boredom;
        set => boredom = Math.Clamp(value, 0f, 1f);
    }

    public float Alertness
    {
        get => alertness;
        set => alertness = Math.Clamp(value, 0f, 1f);
    }

    public void Reset()
    {
        Health = MaxHealth;
        Boredom = 1f;
        Alertness = 0f;
    }
}
