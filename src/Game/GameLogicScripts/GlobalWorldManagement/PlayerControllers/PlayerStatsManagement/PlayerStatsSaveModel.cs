/*
 * Carries four stat values and the dead flag between PlayerMainStats and the player record.
 * CreateSaveModel fills it and ToJson writes it out; the JSON constructor reads it back for
 * LoadSaveModel.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerStatsManagement;

/// <summary>The stats part of the player record ("PlayerStats"); a missing object reads as all 0 and alive.</summary>
public sealed class PlayerStatsSaveModel
{
    public PlayerStatsSaveModel(float health, float hunger, float thirst, float energy, bool isDead)
    {
        Health = health;
        Hunger = hunger;
        Thirst = thirst;
        Energy = energy;
        IsDead = isDead;
    }

    public PlayerStatsSaveModel(JsonValue? json)
    {
        // Null or non-object JSON leaves zeros, so PlayerStatsManager.Restore checks HasStats
        // before loading; otherwise a living player would get zero health.
        if (json is not { IsObject: true })
        {
            return;
        }

        Health = json.GetFloat("health");
        Hunger = json.GetFloat("hunger");
        Thirst = json.GetFloat("thirst");
        Energy = json.GetFloat("energy");
        IsDead = json.GetBool("is_dead");
    }

    public float Health { get; }

    public float Hunger { get; }

    public float Thirst { get; }

    public float Energy { get; }

    public bool IsDead { get; }

    /// <summary>
    /// The names must match those the JSON constructor reads, or saved values would not come back.
    /// </summary>
    public JsonValue ToJson() => JsonValue.NewObject()
        .Add("health", Health)
        .Add("hunger", Hunger)
        .Add("thirst", Thirst)
        .Add("energy", Energy)
        .Add("is_dead", IsDead);
}
