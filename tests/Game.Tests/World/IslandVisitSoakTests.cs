using System.Diagnostics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.TestAids;
using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.Platform;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.World;

/// <summary>Going to an island and leaving it again, many times: what a visit puts on the event bus goes with it.
/// The heap is the whole process's, so these run alone.</summary>
[Collection("ProcessWide")]
public sealed class IslandVisitSoakTests
{
    /// <summary>Far below what a level kept alive by each visit adds up to over the soak (hundreds of megabytes), and
    /// far above what the heap wanders between two samples.</summary>
    private const long HeapSlack = 96L * 1024 * 1024;

    /// <summary>Workers of the pool come and go; a level's bake worker left running each visit would add 200.</summary>
    private const int ThreadSlack = 24;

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
        // Bakes still running on their workers hold their sources, and queued save writes their trees (a busy
        // machine's worker falls behind a journey a frame); let both land before weighing.
        boot.Tick(20);
        boot.RunUntil(() => NavigationSystem.Of(boot.Engine) is not { RunningBakes: > 0 }, "the navigation bakes");
        boot.RunUntil(() => !SaveFileStore.GetInstance().HasPendingWrites, "the queued save writes");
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

    // The cellar is the smallest scene, so the base island's constructions, creatures and bakes are what a journey
    // there and back has to leave behind; the first island's renewal listeners and its bunker are the other round.
    [Theory]
    [InlineData(Journey.Travel, BaseIsland, Cellar, 200)]
    [InlineData(Journey.SceneChange, BaseIsland, Cellar, 200)]
    [InlineData(Journey.SceneChange, Bunker, FirstIsland, 40)]
    public void Many_journeys_there_and_back_leave_the_bus_and_the_heap_as_they_were(Journey way, string there, string back, int journeys)
    {
        using GameBoot boot = StartOnBigIsland(() => now);
        boot.Tick(2);
        Go(boot, Journey.SceneChange, back);

        // The first round trips fill what is made once a game (pools, caches, the base island's first record).
        for (int journey = 0; journey < 4; journey++)
        {
            Go(boot, way, journey % 2 == 0 ? there : back);
        }

        Dictionary<Topic, int> settled = Held();
        long heap = HeapAfterFullCollection(boot);
        int threads = Process.GetCurrentProcess().Threads.Count;

        for (int journey = 4; journey < journeys; journey++)
        {
            Go(boot, way, journey % 2 == 0 ? there : back);
            boot.ClearLog();
        }

        Assert.Equal(back, CurrentLevel.CurrentScene!.SceneName);
        Dictionary<Topic, int> held = Held();
        Assert.Empty(settled.Where(t => held[t.Key] != t.Value).Select(t => t.Key + ": " + t.Value + " -> " + held[t.Key]));
        long after = HeapAfterFullCollection(boot);
        Assert.True(after - heap < HeapSlack, "the heap after a full collection went from " + (heap >> 20) + " MB to " + (after >> 20) + " MB");
        int threadsAfter = Process.GetCurrentProcess().Threads.Count;
        Assert.True(threadsAfter - threads < ThreadSlack, "the process went from " + threads + " threads to " + threadsAfter);
    }

    private void Go(GameBoot boot, Journey way, string to)
    {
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
