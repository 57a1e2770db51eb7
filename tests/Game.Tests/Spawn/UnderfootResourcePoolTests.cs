/*
 * Checks how the pools of underfoot items refill with time, first on a single pool and then on the
 * spawner that restores, refills and saves them by item name. The second test plays a return to a
 * level: a saved record is put in the store, the spawner restores, the time away is applied, and
 * the new record is read back.
 */
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Spawn;
using Driftisle.Platform;
using Driftisle.Platform.Json;
using Driftisle.Tests.EntityComponents;

namespace Driftisle.Tests.Spawn;

/// <summary>The regenerating pools of the underfoot spawner and their save record.</summary>
public sealed class UnderfootResourcePoolTests
{
    /// <summary>
    /// One unit takes 180 s: 200 s turns 5 into 6 and carries 20 s over. At 14 of 15 only one unit
    /// fits, so 1000 s leaves 820. An amount above the maximum stays at 21 after 3 s and falls to
    /// 20 once a whole unit of time is reached.
    /// </summary>
    [Theory]
    [InlineData(20, 20, 500.0, 20, 0f)]
    [InlineData(15, 5, 360.0, 7, 0f)]
    [InlineData(15, 5, 200.0, 6, 20f)]
    [InlineData(15, 14, 1000.0, 15, 820f)]
    [InlineData(15, 5, 100.0, 5, 100f)]
    [InlineData(20, 21, 3.0, 21, 3f)]
    [InlineData(20, 21, 180.0, 20, 0f)]
    public void Whole_units_of_the_time_come_back_and_the_rest_carries_over(int max, int available, double seconds, int expected, float remainder)
    {
        var pool = new UnderfootResourcePool(ItemBaseNull.Instance, max, 3, 180f) { AvailableAmount = available };

        pool.Regenerate(seconds);

        Assert.Equal((expected, remainder), (pool.AvailableAmount, pool.RegenAccumulator));
    }

    [Fact]
    public void A_level_left_with_five_stones_has_seven_when_entered_again_six_minutes_later()
    {
        using var world = new ComponentWorld();
        PreplacedLevelLogicSaveStore.Put(UnderfootResourcesSpawnSaveModel.Key, JsonValue.Parse("""{"remaining_resources": {"stone": 5, "wood": 2, "coal": 9}}"""));
        var spawner = new GameObject("spawner").AddComponent<UnderfootResourcesSpawnLogicComponent>();

        spawner.AfterRestore();
        // AfterRestore leaves the stones at 15; the saved 5 shows only in the result of
        // ApplyElapsedTime, where 360 s add two.
        Assert.Equal(15, spawner.SpawnData["stone"].AvailableAmount);
        spawner.ApplyElapsedTime(360);

        // Coal is saved but is not one of this spawner's items, so it is dropped. The water bottle
        // and the banana are missing from the record and keep 1 and 3.
        Assert.Equal(new[] { "water_bottle", "stone", "wood", "banana" }, spawner.SpawnData.Keys);
        Assert.Equal(new[] { 1, 7, 5, 3 }, spawner.SpawnData.Values.Select(p => p.AvailableAmount));
        spawner.OnSave();
        Assert.Equal(
            """{"remaining_resources":{"water_bottle":1,"stone":7,"wood":5,"banana":3}}""",
            PreplacedLevelLogicSaveStore.Get(UnderfootResourcesSpawnSaveModel.Key).ToJson());
    }
}
