/*
 * Spawns world-item zones under a clock the tests control and looks at the placers each zone ends
 * up with. Zone builds an entity with the area, the spawn data and the logic, either fresh or from
 * a saved model. The cooldown test saves one zone, moves the clock and spawns a second from that
 * save, so the order of these steps matters.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;
using Driftisle.Tests.EntityComponents;

namespace Driftisle.Tests.WorldItems;

/// <summary>A world-item zone's roll and its cooldown on the local clock, through its save part.</summary>
public sealed class WorldItemZoneTests : IDisposable
{
    private readonly ComponentWorld world = new();
    /// <summary>
    /// The clock override reads this field on each call, so assigning a new value moves the game's
    /// time at once.
    /// </summary>
    private DateTime now = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    public WorldItemZoneTests() => GameTimeController.OverrideUtcNowForTests(() => now);

    public void Dispose()
    {
        // The override is static and would otherwise reach into tests that run later.
        GameTimeController.OverrideUtcNowForTests(null);
        world.Dispose();
    }

    /// <summary>
    /// Adds the logic component last, once the area, cooldown and spawn list are in place. Without
    /// a model the zone starts fresh and makes its first roll.
    /// </summary>
    private EntityController Zone(int count, float chance, EntitySaveModel? model = null) => world.Spawn("{}", go =>
    {
        go.AddComponent<TerrainLevelZone>().Bounds = new Vector3(50f, 1f, 50f);
        WorldItemsSpawnZoneDataComponent data = go.AddComponent<WorldItemsSpawnZoneDataComponent>();
        data.CooldownHours = 24f;
        data.SpawnList = new List<SerializedWorldItemSpawnType> { new() { ItemName = "stone", Count = count, Chance = chance } };
        go.AddComponent<WorldItemsSpawnZoneLogicComponent>();
    }, model);

    private static List<WorldItemPlacer> Placers(EntityController zone) => zone.GetDataComponent<WorldItemsSpawnZoneDataComponent>()!.Placers;

    /// <summary>
    /// Chance is given in percent and applied to each of the five tries: 100 places all five, 0
    /// places none.
    /// </summary>
    [Theory]
    [InlineData(5, 100f, 5)]
    [InlineData(5, 0f, 0)]
    public void A_fresh_zone_rolls_each_try_against_its_chance_and_registers_for_saving(int count, float chance, int placed)
    {
        EntityController zone = Zone(count, chance);

        Assert.Equal(placed, Placers(zone).Count);
        Assert.True(zone.IsRegisteredForSave);
        // The spawn time is kept in local time, so the UTC test clock is converted before the
        // comparison.
        Assert.Equal(now.ToLocalTime(), zone.GetDataComponent<WorldItemsSpawnZoneDataComponent>()!.SpawnTime);
    }

    /// <summary>
    /// The cooldown is 24 hours. After 2 hours the saved positions return exactly and in order,
    /// while after 25 hours four new positions are rolled.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(25, false)]
    public void Within_the_cooldown_the_saved_items_come_back_and_after_it_a_new_roll(int hours, bool same)
    {
        EntityController first = Zone(4, 100f);
        List<Vector3> rolled = Placers(first).Select(p => p.GetPosition()).ToList();
        EntitySaveModel saved = ComponentWorld.RoundTrip(first);

        // Moved after saving and before the second spawn, so that the age of the save is exactly
        // the given number of hours.
        now = now.AddHours(hours);
        EntityController again = Zone(4, 100f, saved);

        Assert.Equal(4, Placers(again).Count);
        Assert.Equal(same, rolled.SequenceEqual(Placers(again).Select(p => p.GetPosition())));
        Assert.All(Placers(again), p => Assert.Equal("stone", p.ItemName));
    }
}
