/*
 * Checks the arithmetic of PlayerMainStats by moving time by hand, without a running game. A test
 * builds the stats through Create, which joins the StatsTables rates to the owner's model, then
 * changes bars directly or posts a water state on the event bus, and advances with Tick or
 * TickFor. Deaths are read from the Names list of owner, which observes that model. The water
 * state has to be posted after the stats exist and before the ticks it should affect.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerStatsManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;
using Driftisle.Platform.Json;
using Driftisle.Tests.GameData;

namespace Driftisle.Tests.PlayerStats;

/// <summary>The stats tick: decay, air under water, the health drains and death.</summary>
public sealed class PlayerMainStatsTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so Names starts empty and holds just
    /// this case's events.
    /// </summary>
    private readonly DeathJournal owner = new();

    /// <summary>
    /// At 60 seconds thirst has used 120 of its 100 points, so the last row also shows the floor at
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(10f, 90f, 80f, 95f)]
    [InlineData(45f, 55f, 10f, 77.5f)]
    [InlineData(60f, 40f, 0f, 70f)]
    public void Hunger_thirst_and_energy_fall_by_their_change_speed(float seconds, float hunger, float thirst, float energy)
    {
        var stats = Create();

        TickFor(stats, seconds);

        Assert.Equal(hunger, stats.Hunger.Value, 2);
        Assert.Equal(thirst, stats.Thirst.Value, 2);
        Assert.Equal(energy, stats.Energy.Value, 2);
    }

    /// <summary>
    /// The rates are fixed at 4 down and 8 up; the table's change_speed of 9 for O2Level plays no
    /// part. The second row would reach -10 and stops at 0, the last would reach 130 and stops at
    /// 100.
    /// </summary>
    [Theory]
    [InlineData(true, 100f, 5f, 80f)]
    [InlineData(true, 10f, 5f, 0f)]
    [InlineData(false, 0f, 5f, 40f)]
    [InlineData(false, 90f, 5f, 100f)]
    public void Air_drops_by_4_a_second_under_water_and_refills_by_8_above(bool underWater, float start, float seconds, float air)
    {
        var stats = Create();
        // Add takes a difference, so subtracting the current value lands the bar exactly on start.
        stats.O2Level.Add(start - stats.O2Level.Value);
        PostWater(underWater ? PlayerInWaterState.UnderWater : PlayerInWaterState.Swimming);

        TickFor(stats, seconds);

        Assert.Equal(air, stats.O2Level.Value, 2);
    }

    /// <summary>
    /// Full health would last 2400 seconds on the hunger drain (2.5 a minute), 3000 on the thirst
    /// drain (2 a minute) and 15 on the air drain (20 in 3 seconds).
    /// </summary>
    [Theory]
    [InlineData("Hunger", 60f, 2.5f)]
    [InlineData("Thirst", 60f, 2f)]
    [InlineData("O2Level", 3f, 20f)]
    public void An_empty_hunger_thirst_or_air_drains_health_by_its_rate(string empty, float seconds, float lost)
    {
        var stats = Create();
        if (empty == "O2Level")
        {
            // Without this the air would refill at 8 a second and its drain would stop.
            PostWater(PlayerInWaterState.UnderWater);
        }

        PlayerStat stat = empty switch { "Hunger" => stats.Hunger, "Thirst" => stats.Thirst, _ => stats.O2Level };
        // Overshooting is harmless because Add floors at the minimum, so the drain runs from the
        // first tick.
        stat.Add(-1000f);
        // Keep the other two full so only one drain runs.
        PlayerStat[] others = new[] { stats.Hunger, stats.Thirst }.Where(s => s != stat).ToArray();

        for (int i = 0; i < seconds * 10; i++)
        {
            foreach (PlayerStat other in others)
            {
                other.Add(1000f);
            }

            stats.Tick(0.1f);
        }

        Assert.Equal(100f - lost, stats.Health.Value, 2);
    }

    /// <summary>
    /// Air runs out after 100 / 4 = 25 seconds. At 39.7 seconds health has drained for 14.7 seconds
    /// and about 2 is left; the last 0.6 seconds pass zero at 40. A few ticks follow the death, so
    /// the single name also proves that it is not announced again.
    /// </summary>
    [Fact]
    public void Under_water_air_lasts_25_seconds_and_health_15_more_then_the_owner_hears_of_the_death_once()
    {
        var stats = Create();
        PostWater(PlayerInWaterState.UnderWater);

        TickFor(stats, 24.9f);
        Assert.Equal((PlayerStatState.Low, 100f), (stats.O2Level.State, stats.Health.Value));
        TickFor(stats, 14.8f);
        Assert.False(stats.IsDead);
        TickFor(stats, 0.6f);

        Assert.True(stats.IsDead);
        Assert.Equal(new[] { PlayerStatsManager.ON_PLAYER_DEATH }, owner.Names);
    }

    [Fact]
    public void A_missing_hunger_entry_is_empty_and_drains_health_from_the_first_tick()
    {
        // Thirst is missing from this table as well, so the test asks just that health fell, not
        // by how much.
        var stats = new PlayerMainStats(owner.Model, JsonValue.Parse("""{"main_stats": {"Health": {"max_value": 100, "default_value": 100}}}"""));

        stats.Tick(1f);

        Assert.Equal(PlayerStatState.Zero, stats.Hunger.State);
        Assert.True(stats.Health.Value < 100f);
    }

    /// <summary>
    /// Health starts at 60 here. A negative amount is accepted and returns true, yet it neither
    /// heals nor hurts.
    /// </summary>
    [Theory]
    [InlineData(30f, true, 30f, false)]
    [InlineData(60f, true, 0f, true)]
    [InlineData(250f, true, 0f, true)]
    [InlineData(-20f, true, 60f, false)]
    public void Damage_lowers_health_and_emptying_it_is_death(float amount, bool applied, float health, bool dead)
    {
        var stats = Create();
        stats.Health.Add(-40f);

        Assert.Equal(applied, stats.ApplyDamage(amount));

        Assert.Equal((health, dead), (stats.Health.Value, stats.IsDead));
        Assert.Equal(dead ? new[] { PlayerStatsManager.ON_PLAYER_DEATH } : Array.Empty<string>(), owner.Names);
    }

    /// <summary>
    /// ApplyDamage returns false once the player is dead. Energy stays at 60 through the revive,
    /// and neither the ignored hit nor the revive adds a second event.
    /// </summary>
    [Fact]
    public void Damage_to_the_dead_is_ignored_and_a_revive_refills_all_but_energy()
    {
        var stats = Create();
        stats.Energy.Add(-40f);
        stats.Hunger.Add(-70f);
        stats.ApplyDamage(100f);

        Assert.False(stats.ApplyDamage(5f));
        stats.Revive();

        Assert.False(stats.IsDead);
        Assert.Equal((100f, 100f, 100f, 100f, 60f), (stats.Health.Value, stats.Hunger.Value, stats.Thirst.Value, stats.O2Level.Value, stats.Energy.Value));
        Assert.Single(owner.Names);
    }

    /// <summary>
    /// Spending the exact balance is allowed. A refused amount takes nothing, and a negative one is
    /// refused, so it cannot add energy.
    /// </summary>
    [Theory]
    [InlineData(30, 50f, true, 20f)]
    [InlineData(50, 50f, true, 0f)]
    [InlineData(51, 50f, false, 50f)]
    [InlineData(-10, 50f, false, 50f)]
    public void Spending_energy_needs_enough_of_it(int amount, float energy, bool spent, float left)
    {
        var stats = Create();
        stats.Energy.Add(energy - 100f);

        Assert.Equal(spent, stats.TrySpendEnergy(amount));
        Assert.Equal(left, stats.Energy.Value);
    }

    [Fact]
    public void Consumables_add_their_effects_and_offline_time_recovers_energy()
    {
        using var data = DataFixture.WithTables(
            new Dictionary<ReferencesNames, string>
            {
                [ReferencesNames.PlayerInitialData] = """{"common_parameters": {"energy_recovery_speed": 0.01}}""",
            },
            """{"g": {"fish": {"names": ["fish"], "consume_effects_properties": {"hunger": 15, "thirst": -5, "health": 10, "energy": 2}}}}""");
        var stats = Create();
        foreach (PlayerStat stat in new[] { stats.Hunger, stats.Thirst, stats.Health, stats.Energy })
        {
            stat.Add(-50f);
        }

        // Energy goes from 50 to 52 with the fish, then gains 1800 seconds * 0.01 = 18 offline,
        // which gives 70. The other bars show the item's effect alone, since offline time leaves
        // them as they are.
        stats.ApplyConsumable(data.Item("fish"));
        stats.RecoverOffline(TimeSpan.FromMinutes(30));

        Assert.Equal((65f, 45f, 60f, 70f), (stats.Hunger.Value, stats.Thirst.Value, stats.Health.Value, stats.Energy.Value));
    }

    /// <summary>
    /// Thirst empties at 50 seconds and costs 1/30 health a second, so 1.67 is gone by 100 seconds.
    /// Hunger is then empty too, and together they cost 0.075 a second: 500 more seconds take 37.5,
    /// leaving 60.83. Health runs out near 1411 seconds.
    /// </summary>
    [Theory]
    [InlineData(50f, 100f, false)]
    [InlineData(100f, 98.33f, false)]
    [InlineData(600f, 60.83f, false)]
    [InlineData(1400f, 0.83f, false)]
    [InlineData(1420f, 0f, true)]
    public void Left_alone_the_player_goes_thirsty_then_hungry_and_dies_when_both_drains_empty_health(float seconds, float health, bool dead)
    {
        var stats = Create();

        TickFor(stats, seconds);

        Assert.Equal((health, dead), ((float)Math.Round(stats.Health.Value, 2), stats.IsDead));
        Assert.Equal(dead ? new[] { PlayerStatsManager.ON_PLAYER_DEATH } : Array.Empty<string>(), owner.Names);
    }

    [Fact]
    public void A_drink_at_the_edge_of_thirst_stops_the_drain_until_the_water_is_used_up()
    {
        var stats = Create();
        TickFor(stats, 90f);
        float health = stats.Health.Value;

        // The 9 seconds use 18 of the 35 points, leaving 17. Hunger is at about 1 by then; a
        // longer wait would start its own drain and spoil the health comparison.
        stats.Thirst.Add(35f);
        TickFor(stats, 9f);

        Assert.Equal(health, stats.Health.Value, 3);
        Assert.True(stats.Thirst.Value > 0f);
    }

    private PlayerMainStats Create() => new(owner.Model, StatsTables.Document);

    private static void TickFor(PlayerMainStats stats, float seconds)
    {
        // Rounding keeps the step count whole when the float product lands slightly off, as 24.9
        // seconds must give 249 steps.
        for (int i = 0; i < Math.Round(seconds * 10); i++)
        {
            stats.Tick(0.1f);
        }
    }

    private static void PostWater(PlayerInWaterState state) =>
        EventBus.GetInstance().Post(new EventBusMessage(Topic.PlayerWaterStateUpdate, PlayerWaterDetectionController.MESSAGE_NAME, state));
}
