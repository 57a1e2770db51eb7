using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.RealtimeTravel;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerSaveModels;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerStatsManagement;

/// <summary>
/// The player's stats at world level, for the whole running game: the main stats, the armour factor, the loot box
/// budgets, and how long the game was closed, which the world clock catches up on.
/// </summary>
public sealed class PlayerStatsManager
{
    public const string ON_PLAYER_DEATH = "on_player_death";

    /// <summary>Stats from "PlayerStats.json" of the data archive; the owner's observers hear of the player's death.</summary>
    public PlayerStatsManager(IObservableModel? owner = null)
        : this(owner, PlayerMainStats.ReadStatsTable())
    {
    }

    public PlayerStatsManager(IObservableModel? owner, JsonValue statsTable)
    {
        MainStats = new PlayerMainStats(owner, statsTable);
    }

    public PlayerMainStats MainStats { get; }

    public PlayerArmorFactor ArmorFactor { get; } = new();

    /// <summary>Budgets of the random loot boxes by their tag.</summary>
    public LootAmountPool LootAmountPool { get; } = new();

    public bool IsAlive => MainStats.IsAlive;

    /// <summary>From the saved logout time to the restore; zero for a new game or a logout time in the future.</summary>
    public TimeSpan OfflineSpan { get; private set; }

    /// <summary>Nothing advances while the player is dead or a realtime sea travel runs.</summary>
    public void Tick(float deltaTime)
    {
        if (!IsAlive || RealtimeTravelSceneController.IsRunning)
        {
            return;
        }

        MainStats.Tick(deltaTime);
        LootAmountPool.Regenerate(deltaTime);
    }

    /// <summary>Scaled by the armour; ignored while dead.</summary>
    public void ApplyDamage(float amount) => MainStats.ApplyDamage(amount * ArmorFactor.DamageScale);

    /// <summary>
    /// Stats, offline energy, armour and loot budgets from the record. A logout time in the future or a record without
    /// one counts as logged out now; no record at all leaves the stats as they are.
    /// </summary>
    public void Restore(PlayerSaveModel? record)
    {
        OfflineSpan = TimeSpan.Zero;
        ArmorFactor.Reset();
        if (record == null)
        {
            return;
        }

        if (record.Json.HasField(PlayerSaveModel.LogoutTimeKey))
        {
            DateTime logout = record.LogoutTime;
            if (logout.Kind == DateTimeKind.Local)
            {
                logout = logout.ToUniversalTime();
            }

            TimeSpan span = GameTimeController.GetUtcNow() - logout;
            OfflineSpan = span > TimeSpan.Zero ? span : TimeSpan.Zero;
        }

        // A record without stats keeps the new player's values rather than starting everyone at zero health.
        if (record.HasStats)
        {
            MainStats.LoadSaveModel(record.ReadStats());
        }

        MainStats.RecoverOffline(OfflineSpan);
        LootAmountPool.Load(record);
        LootAmountPool.Regenerate(OfflineSpan.TotalSeconds);
    }

    /// <summary>The world that owns the player ends.</summary>
    public void Release() => MainStats.Unsubscribe();
}
