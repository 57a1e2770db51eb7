using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.World;

/// <summary>Going to an island and leaving it again, many times: what a visit puts on the event bus goes with it.</summary>
public sealed class IslandVisitSoakTests
{
    private static Dictionary<Topic, int> Held()
    {
        EventBus bus = EventBus.GetInstance();
        return Enum.GetValues<Topic>().ToDictionary(t => t, bus.HeldCount);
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
}
