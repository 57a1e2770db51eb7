/*
 * Drives the deer zone's two slots through the player's distance and through the passing of time.
 * One test walks the player away and back, and follows the same deer into the pool and out again;
 * the other kills a deer, then leaves and continues the game at two later times. The game's clock
 * is replaced for the whole process by one that reads a field of this class, so a test moves time
 * by assigning that field.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.Tests.Player;
using Driftisle.Tests.World;

namespace Driftisle.Tests.Creatures;

/// <summary>The big island's deer zone: its slots on the space grid as the player walks, and its cooldown across saves.</summary>
public sealed class SpawnZoneTests : IDisposable
{
    private const string DeerZone = "Deer zone 90";
    private DateTime now = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The lambda reads the field at each call, so a new value assigned to it takes effect without
    /// another override.
    /// </summary>
    public SpawnZoneTests() => GameTimeController.OverrideUtcNowForTests(() => now);

    /// <summary>
    /// xUnit calls this after each test. Without it the static override would outlive the test and
    /// hold later ones at this clock.
    /// </summary>
    public void Dispose() => GameTimeController.OverrideUtcNowForTests(null);

    /// <summary>
    /// Looked up afresh on each use, so a test that leaves and continues the game gets the zone of
    /// the newly loaded level.
    /// </summary>
    private static BasicLifeFormsSpawnZoneLogicComponent Zone => CreatureRun.Zones.Single(zone => zone.GameObject.Name == DeerZone);

    [Fact]
    public void A_zones_creatures_go_back_to_the_pool_when_the_player_walks_away_and_come_back_with_their_health()
    {
        using GameBoot boot = CreatureRun.StartOnBigIsland(emptyZones: false);
        List<LifeFormSpawnSlot> slots = Zone.Data!.Placers;
        Assert.Equal(2, slots.Count);
        Assert.All(slots, slot => Assert.NotNull(slot.Creature));
        var out1 = slots.Select(slot => slot.Creature!).ToHashSet();
        slots[0].Creature!.SetHealth(50f);
        // Start reads the player's present position, so it must be kept before he is teleported
        // away.
        Vector3 start = CreatureRun.Start;

        // Two cells west of the deer zone and of the boar zone, whose deer would take one from the pool again.
        PlayerRun.Teleport(CreatureRun.Ground(new Vector3(-101f, 0f, 0f)));
        boot.Host.RunSeconds(4f);
        Assert.All(slots, slot => Assert.Null(slot.Creature));
        Assert.All(slots, slot => Assert.False(slot.Cluster!.IsActive));
        // Both deer are in the pool, and none from elsewhere: a third would mean another zone had
        // also put its deer away.
        Assert.Equal(2, LevelManager.Instance!.PoolController!.CountOf("deer"));
        Assert.All(out1, deer => Assert.True(deer.IsPooled));

        PlayerRun.Teleport(start);
        boot.Host.RunSeconds(4f);
        Assert.All(slots, slot => Assert.NotNull(slot.Creature));
        // Compared as sets, because the pool may hand the two deer back to the slots in either
        // order.
        Assert.Equal(out1, slots.Select(slot => slot.Creature!).ToHashSet());
        // The 50 health belongs to the slot, not to the animal: slot 0 must show it even if it
        // received the other deer.
        Assert.Equal(50f, slots[0].Creature!.GetHealth());
        Assert.Equal(0, LevelManager.Instance.PoolController.CountOf("deer"));
    }

    [Fact]
    public void Within_its_cooldown_a_zone_brings_back_its_living_creatures_where_they_were_and_after_it_rolls_anew()
    {
        using GameBoot boot = CreatureRun.StartOnBigIsland(emptyZones: false);
        DateTime rolled = now;
        List<LifeFormSpawnSlot> slots = Zone.Data!.Placers;
        slots[0].Creature!.Kill();
        boot.Tick();
        Vector3 living = slots[1].GetSave().Position;

        // One hour is inside the cooldown: the spawn time stays at the first roll, the killed deer
        // stays dead and the living one keeps its position.
        now = rolled.AddHours(1);
        WorldRun.LeaveAndContinue(boot);
        CreatureRun.WaitForZones(boot);
        Assert.Equal(rolled, Zone.Data!.SpawnTime);
        Assert.Equal(2, Zone.Data.Placers.Count);
        Assert.True(Zone.Data.Placers[0].IsDead());
        Assert.Null(Zone.Data.Placers[0].Creature);
        Assert.Equal(living, Zone.Data.Placers[1].GetSave().Position);

        // Seven hours is past the cooldown, counted from the first roll and not from the last
        // load. The zone stamps the new time and both slots live again.
        now = rolled.AddHours(7);
        WorldRun.LeaveAndContinue(boot);
        CreatureRun.WaitForZones(boot);
        Assert.Equal(now, Zone.Data!.SpawnTime);
        Assert.Equal(2, Zone.Data.Placers.Count);
        Assert.All(Zone.Data.Placers, slot => Assert.False(slot.IsDead()));
    }
}
