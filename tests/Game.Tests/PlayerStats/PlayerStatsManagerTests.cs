/*
 * Tests PlayerStatsManager, which puts the main stats, the armour factor and the loot budgets
 * behind one tick and one restore. The clock is replaced by a fixed Now for each test and given
 * back in Dispose, so offline spans come out exact. Restore takes a player record, sets the saved
 * bars and loot amounts, and then credits the time since the logout. Deaths are observed through
 * owner, as the manager is built on its model.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerSaveModels;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerStatsManagement;
using Driftisle.Platform.Json;
using Driftisle.Tests.GameData;

namespace Driftisle.Tests.PlayerStats;

/// <summary>The world-level stats: ticking only while alive, unscaled damage, the loot budgets and the offline catch-up.</summary>
public sealed class PlayerStatsManagerTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly DeathJournal owner = new();

    public PlayerStatsManagerTests()
    {
        GameTimeController.OverrideUtcNowForTests(() => Now);
    }

    public void Dispose()
    {
        // The override is static and would otherwise outlive this test and reach others that read
        // the game time.
        GameTimeController.OverrideUtcNowForTests(null);
    }

    [Fact]
    public void The_tick_stops_with_death_and_so_do_the_loot_budgets()
    {
        var stats = new PlayerStatsManager(owner.Model, StatsTables.Document);
        stats.LootAmountPool.Spend("box", 50f);
        // 36 seconds take 36 hunger and return 36 * 100 / 3600 = 1 to the loot budget. Thirst
        // still has 28, so health is untouched and the hit of 100 below is exactly fatal.
        stats.Tick(36f);
        Assert.Equal((64f, 51f), (stats.MainStats.Hunger.Value, stats.LootAmountPool.GetAmount("box")));

        stats.ApplyDamage(100f);
        stats.Tick(36f);

        Assert.False(stats.IsAlive);
        Assert.Equal((64f, 51f), (stats.MainStats.Hunger.Value, stats.LootAmountPool.GetAmount("box")));
        Assert.Equal(new[] { PlayerStatsManager.ON_PLAYER_DEATH }, owner.Names);
    }

    [Fact]
    public void Without_armour_damage_arrives_unscaled()
    {
        var stats = new PlayerStatsManager(owner.Model, StatsTables.Document);

        stats.ApplyDamage(35f);

        Assert.Equal((0f, 65f), (stats.ArmorFactor.GetValue(), stats.MainStats.Health.Value));
    }

    /// <summary>
    /// After spending 30, 720 seconds return 20 and give 90; a full hour would give 170 and is
    /// capped at 100. Spending 130 stops at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 30f, 70f)]
    [InlineData(720f, 30f, 90f)]
    [InlineData(3600f, 30f, 100f)]
    [InlineData(0f, 130f, 0f)]
    public void A_loot_box_starts_full_spends_down_to_zero_and_refills_100_an_hour(float seconds, float spent, float left)
    {
        var pool = new LootAmountPool();

        pool.Spend("crate", spent);
        pool.Regenerate(seconds);

        Assert.Equal(left, pool.GetAmount("crate"), 3);
        // A box that was never spent from reads as full.
        Assert.Equal(100f, pool.GetAmount("never_opened"));
    }

    /// <summary>
    /// 600 seconds give 600 * 0.01 = 6 energy and 16.67 loot. The first row logs out an hour in the
    /// future; its span is 0, so nothing is added or taken away.
    /// </summary>
    [Theory]
    [InlineData(-3600, 0.0, 50f, 40f)]
    [InlineData(600, 600.0, 56f, 56.6667f)]
    [InlineData(1800, 1800.0, 68f, 90f)]
    public void A_restore_catches_up_on_the_offline_time_and_a_future_logout_counts_as_now(int offlineSeconds, double span, float energy, float loot)
    {
        using var data = DataFixture.WithTables(new Dictionary<ReferencesNames, string>
        {
            [ReferencesNames.PlayerInitialData] = """{"common_parameters": {"energy_recovery_speed": 0.01}}""",
        });
        GameTimeController.OverrideUtcNowForTests(() => Now);
        var record = new PlayerSaveModel { LogoutTime = Now.AddSeconds(-offlineSeconds) };
        record.WriteStats(new PlayerStatsSaveModel(80f, 70f, 60f, 50f, false));
        record.WriteLootAmounts(new Dictionary<string, float> { ["crate"] = 40f });
        var stats = new PlayerStatsManager(owner.Model, StatsTables.Document);
        // Air is not part of the saved stats, so this 40 has to come through the restore
        // unchanged.
        stats.MainStats.O2Level.Add(-60f);

        stats.Restore(new PlayerSaveModel(JsonValue.Parse(record.Json.ToString())));

        Assert.Equal(span, stats.OfflineSpan.TotalSeconds);
        // Health, hunger and thirst come back as saved: offline time does not decay them.
        Assert.Equal((80f, 70f, 60f, 40f), (stats.MainStats.Health.Value, stats.MainStats.Hunger.Value, stats.MainStats.Thirst.Value, stats.MainStats.O2Level.Value));
        Assert.Equal(energy, stats.MainStats.Energy.Value, 3);
        Assert.Equal(loot, stats.LootAmountPool.GetAmount("crate"), 3);
    }

    [Fact]
    public void A_record_saved_before_stats_were_kept_leaves_the_new_player_alive()
    {
        GameTimeController.OverrideUtcNowForTests(() => Now);
        var fresh = new PlayerStatsManager(owner.Model, StatsTables.Document);
        var stats = new PlayerStatsManager(owner.Model, StatsTables.Document);

        // The record has a logout time but no stats. Reading the absent values as zeros would
        // restore an empty health bar and a dead player.
        stats.Restore(new PlayerSaveModel { LogoutTime = Now });
        stats.Tick(1f);

        Assert.True(stats.IsAlive);
        // fresh is never ticked, so equal health also shows that the first second drains nothing.
        Assert.Equal(fresh.MainStats.Health.Value, stats.MainStats.Health.Value);
    }
}
