/*
 * Exercises a single PlayerStat built from one entry of the main_stats object, with no player or
 * clock around it. Add is the one way the tests move the value; it clamps the result, derives the
 * state from it and raises StateChanged when that state differs from the one before.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerStatsManagement;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.PlayerStats;

/// <summary>A stat's bounds and its Zero, Low and Normal states.</summary>
public sealed class PlayerStatTests
{
    /// <summary>
    /// The bar starts at 100. Low includes its own threshold, so 20 is Low and 20.5 is Normal,
    /// while Zero needs the minimum itself.
    /// </summary>
    [Theory]
    [InlineData(-130f, PlayerStatState.Zero, 0f)]
    [InlineData(-100f, PlayerStatState.Zero, 0f)]
    [InlineData(-99f, PlayerStatState.Low, 1f)]
    [InlineData(-80f, PlayerStatState.Low, 20f)]
    [InlineData(-79.5f, PlayerStatState.Normal, 20.5f)]
    [InlineData(0f, PlayerStatState.Normal, 100f)]
    [InlineData(50f, PlayerStatState.Normal, 100f)]
    public void Adding_floors_at_min_caps_at_max_and_sets_the_state(float delta, PlayerStatState state, float value)
    {
        var stat = new PlayerStat("Hunger", StatsTables.MainStats);

        stat.Add(delta);

        Assert.Equal((state, value), (stat.State, stat.GetValue()));
    }

    /// <summary>
    /// With a maximum of 0 the value has no room to rise, so such a stat counts as empty from the
    /// start.
    /// </summary>
    [Fact]
    public void A_stat_missing_from_the_table_is_all_zero_and_empty()
    {
        var stat = new PlayerStat("Hunger", JsonValue.Parse("{}"));

        Assert.Equal((0f, 0f, 0f, PlayerStatState.Zero, string.Empty), (stat.GetValue(), stat.MaxValue, stat.ChangeSpeed, stat.State, stat.Icon));
    }

    [Fact]
    public void The_table_fills_every_field_and_the_value_starts_at_its_default()
    {
        var stat = new PlayerStat("Health", StatsTables.MainStats);

        Assert.Equal(("h", "hi", 0f, 20f, 100f, 100f, 0f, 100f, PlayerStatState.Normal),
            (stat.LocalizedName, stat.Icon, stat.MinValue, stat.LowValue, stat.MaxValue, stat.DefaultValue, stat.ChangeSpeed, stat.Value, stat.State));
    }

    /// <summary>
    /// The values run 90, 15, 10, 0, 0, 30. The second Low and the second Zero are silent, and the
    /// jump from 0 to 30 reports Normal without passing through Low.
    /// </summary>
    [Fact]
    public void State_changed_fires_only_when_the_state_changes()
    {
        var stat = new PlayerStat("Hunger", StatsTables.MainStats);
        var states = new List<PlayerStatState>();
        stat.StateChanged += states.Add;

        foreach (float delta in new[] { -10f, -75f, -5f, -20f, -1f, 30f })
        {
            stat.Add(delta);
        }

        Assert.Equal(new[] { PlayerStatState.Low, PlayerStatState.Zero, PlayerStatState.Normal }, states);
    }
}
