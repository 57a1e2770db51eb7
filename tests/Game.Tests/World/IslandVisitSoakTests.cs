using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.TestAids;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.World;

/// <summary>Going to an island and leaving it again, many times: what a visit puts on the event bus goes with it.</summary>
public sealed class IslandVisitSoakTests
{
    /// <summary>Far below what one visit of the big island held before its parts let go of the bus on unload (a few
    /// megabytes a visit, hundreds over the soak), and far above what the heap wanders between two samples.</summary>
    private const long HeapSlack = 96L * 1024 * 1024;

    private DateTime now = DateTime.UtcNow;

    public enum Journey
    {
        /// <summary>A short travel: the travel scene, then the island it ends on.</summary>
        Travel,

        /// <summary>The scene change a finished journey asks for, straight to the island.</summary>
        SceneChange,
    }

    private static Dictionary<Topic, int> Held()
    {
        EventBus bus = EventBus.GetInstance();
        return Enum.GetValues<Topic>().ToDictionary(t => t, bus.HeldCount);
    }

    private static long HeapAfterFullCollection(GameBoot boot)
    {
        // Bakes still running on their workers hold their sources; let them land before weighing.
        boot.Tick(20);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    [Fact]
    public void The_bus_holds_as_many_subscribers_after_many_visits_as_after_the_first_ones()
    {
        using var boot = GameBoot.ToMainMenu();
        Start(boot);
        WaitForLevel(boot, BigIsland);
        boot.Tick(2);
        LeaveAndContinue(boot);
        LeaveAndContinue(boot);
        Dictionary<Topic, int> settled = Held();

        for (int visit = 0; visit < 12; visit++)
        {
            LeaveAndContinue(boot);
            boot.ClearLog();
        }

        // The island's preplaced loot boxes and world-item placers are among these.
        Assert.True(settled[Topic.QuestEvents] > 0 && settled[Topic.WorldItemEvents] > 0);
        Dictionary<Topic, int> now = Held();
        Assert.Empty(settled.Where(t => now[t.Key] != t.Value).Select(t => t.Key + ": " + t.Value + " -> " + now[t.Key]));
    }

    [Theory]
    [InlineData(Journey.Travel)]
    [InlineData(Journey.SceneChange)]
    public void Two_hundred_journeys_between_the_big_and_the_base_island_leave_the_bus_and_the_heap_as_they_were(Journey way)
    {
        using GameBoot boot = StartOnBigIsland(() => now);
        boot.Tick(2);

        // The first round trips fill what is made once a game (pools, caches, the base island's first record).
        for (int journey = 0; journey < 4; journey++)
        {
            Go(boot, way, journey);
        }

        Dictionary<Topic, int> settled = Held();
        long heap = HeapAfterFullCollection(boot);

        for (int journey = 4; journey < 200; journey++)
        {
            Go(boot, way, journey);
            boot.ClearLog();
        }

        Assert.Equal(BigIsland, CurrentLevel.CurrentScene!.SceneName);
        Assert.True(settled[Topic.QuestEvents] > 0);
        Dictionary<Topic, int> held = Held();
        Assert.Empty(settled.Where(t => held[t.Key] != t.Value).Select(t => t.Key + ": " + t.Value + " -> " + held[t.Key]));
        long after = HeapAfterFullCollection(boot);
        Assert.True(after - heap < HeapSlack, "the heap after a full collection went from " + (heap >> 20) + " MB to " + (after >> 20) + " MB");
    }

    /// <summary>An even journey goes to the base island, an odd one back to the big island.</summary>
    private void Go(GameBoot boot, Journey way, int journey)
    {
        string to = journey % 2 == 0 ? BaseIsland : BigIsland;
        if (way == Journey.Travel)
        {
            WorldRoot.StartShortTravelToPlace(to, TravelType.Fast);
            boot.Tick();
            WaitForLevel(boot, TravelScene);
            now = now.AddSeconds(6);
            boot.Tick();
        }
        else
        {
            Assert.Null(ScriptTestAids.Scene([to]));
        }

        WaitForLevel(boot, to, 1200);
        boot.Tick(2);
    }
}
