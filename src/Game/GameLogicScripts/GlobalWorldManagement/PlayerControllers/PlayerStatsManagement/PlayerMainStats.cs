using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerStatsManagement;

/// <summary>
/// The player's five stats and the dead flag. Each tick Energy, Hunger and Thirst decay, air runs out under water
/// and refills above it, and empty Hunger, Thirst or air drain Health; empty Health is death.
/// </summary>
public sealed class PlayerMainStats : IEventBusSubscriber
{
    public const string HEALTH = "Health";
    public const string HUNGER = "Hunger";
    public const string THIRST = "Thirst";
    public const string ENERGY = "Energy";
    public const string O2_LEVEL = "O2Level";

    private const float AirFull = 100f;
    private const float AirLossPerSecond = 4f;
    private const float AirGainPerSecond = 8f;
    private const float HungerDrainPerMinute = 0.025f;
    private const float ThirstDrainPerMinute = 0.02f;
    private const float AirDrainPerMinute = 4f;

    private readonly IObservableModel? owner;
    private bool subscribed;

    /// <summary>Stats from the "main_stats" object of the given "PlayerStats.json" document; the owner's observers hear of the death.</summary>
    public PlayerMainStats(IObservableModel? owner, JsonValue statsTable)
    {
        ArgumentNullException.ThrowIfNull(statsTable);
        this.owner = owner;
        JsonValue mainStats = statsTable.GetObject("main_stats");
        Health = new PlayerStat(HEALTH, mainStats);
        Hunger = new PlayerStat(HUNGER, mainStats);
        Thirst = new PlayerStat(THIRST, mainStats);
        Energy = new PlayerStat(ENERGY, mainStats);
        O2Level = new PlayerStat(O2_LEVEL, mainStats);
        EventBus.GetInstance().Subscribe(Topic.PlayerWaterStateUpdate, this);
        subscribed = true;
    }

    public PlayerStat Health { get; }

    public PlayerStat Hunger { get; }

    public PlayerStat Thirst { get; }

    public PlayerStat Energy { get; }

    public PlayerStat O2Level { get; }

    public bool IsDead { get; private set; }

    public bool IsAlive => !IsDead;

    /// <summary>True while the last posted water state was UnderWater.</summary>
    public bool IsUnderWater { get; private set; }

    public float HealthMaxValue => Health.MaxValue;

    public float HealthValue => Health.Value;

    /// <summary>"PlayerStats.json" from the data archive; an empty document when there is none.</summary>
    public static JsonValue ReadStatsTable()
    {
        string? text = DataArchive.Instance?.GetReferenceText(ReferencesNames.PlayerStats);
        return string.IsNullOrEmpty(text) ? JsonValue.NewObject() : JsonValue.Parse(text);
    }

    public void OnMessage(EventBusMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (message.Topic == Topic.PlayerWaterStateUpdate && message.Payload is PlayerInWaterState state)
        {
            IsUnderWater = state == PlayerInWaterState.UnderWater;
        }
    }

    public void Tick(float dt)
    {
        Energy.Add(-Energy.ChangeSpeed * dt);
        Hunger.Add(-Hunger.ChangeSpeed * dt);
        Thirst.Add(-Thirst.ChangeSpeed * dt);

        float air = O2Level.Value;
        if (IsUnderWater)
        {
            O2Level.SetValue(air > 0f ? air - (AirLossPerSecond * dt) : 0f);
        }
        else
        {
            O2Level.SetValue(air < AirFull ? air + (AirGainPerSecond * dt) : AirFull);
        }

        if (Hunger.Value <= 0f)
        {
            Health.Add(Health.MaxValue * dt * -HungerDrainPerMinute / 60f);
        }

        if (Thirst.Value <= 0f)
        {
            Health.Add(Health.MaxValue * dt * -ThirstDrainPerMinute / 60f);
        }

        if (O2Level.Value <= 0f)
        {
            Health.Add(Health.MaxValue * dt * -AirDrainPerMinute / 60f);
        }

        if (Health.Value <= 0f && !IsDead)
        {
            Die();
        }
    }

    /// <summary>False while dead. A negative amount does no damage rather than heal.</summary>
    public bool ApplyDamage(float amount)
    {
        if (IsDead)
        {
            return false;
        }

        Health.Add(-Math.Max(0f, amount));
        if (Health.Value <= 0f)
        {
            Health.SetValue(0f);
            Die();
        }

        return true;
    }

    public void ApplyConsumable(ItemBase item)
    {
        ArgumentNullException.ThrowIfNull(item);
        ConsumeEffectsProperties effects = item.ConsumeEffectsProperties;
        Hunger.Add(effects.Hunger);
        Thirst.Add(effects.Thirst);
        Health.Add(effects.Health);
        Energy.Add(effects.Energy);
    }

    /// <summary>False when Energy is short or the amount is negative (which would give energy).</summary>
    public bool TrySpendEnergy(int amount)
    {
        if (amount < 0 || Energy.Value < amount)
        {
            return false;
        }

        Energy.Add(-amount);
        return true;
    }

    public void RecoverOffline(TimeSpan span)
    {
        float speed = GameDataRegistry.PlayerInitialData?.EnergyRecoverySpeed ?? 0f;
        Energy.Add((float)(speed * Math.Max(0d, span.TotalSeconds)));
    }

    /// <summary>Alive with full Hunger, Thirst, Health and air; Energy stays.</summary>
    public void Revive()
    {
        IsDead = false;
        Hunger.SetValue(Hunger.MaxValue);
        Thirst.SetValue(Thirst.MaxValue);
        Health.SetValue(Health.MaxValue);
        O2Level.SetValue(O2Level.MaxValue);
    }

    /// <summary>Air is not saved.</summary>
    public PlayerStatsSaveModel CreateSaveModel() => new(Health.Value, Hunger.Value, Thirst.Value, Energy.Value, IsDead);

    public void LoadSaveModel(PlayerStatsSaveModel record)
    {
        ArgumentNullException.ThrowIfNull(record);
        Health.SetValue(record.Health);
        Hunger.SetValue(record.Hunger);
        Thirst.SetValue(record.Thirst);
        Energy.SetValue(record.Energy);
        IsDead = record.IsDead;
    }

    /// <summary>Stops listening for water states when the world that owns the player ends.</summary>
    public void Unsubscribe()
    {
        if (subscribed)
        {
            EventBus.GetInstance().Unsubscribe(Topic.PlayerWaterStateUpdate, this);
            subscribed = false;
        }
    }

    private void Die()
    {
        IsDead = true;
        owner?.NotifyObservers(PlayerStatsManager.ON_PLAYER_DEATH, null, owner);
    }
}
