using System.Numerics;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;

namespace Driftisle.Tests.World;

/// <summary>A travel across a change to summer time: the device's zone is switched for the test, so it runs alone.</summary>
[Collection("ProcessWide")]
public sealed class TravelClockTests
{
    [Fact]
    public void A_travel_across_a_change_to_summer_time_counts_the_minutes_that_really_passed()
    {
        string? zone = Environment.GetEnvironmentVariable("TZ");
        Environment.SetEnvironmentVariable("TZ", "Europe/Berlin");
        TimeZoneInfo.ClearCachedData();
        try
        {
            // Berlin's clocks jump from 02:00 to 03:00 at 01:00 UTC on that day.
            DateTime now = new(2026, 3, 29, 0, 55, 0, DateTimeKind.Utc);
            GameTimeController.OverrideUtcNowForTests(() => now);
            var travel = new RealtimeTravelData(
                "PlayerBigIsland", "PlayerBaseIsland", TravelType.Slow, Vector3.Zero, Vector3.Zero, RealtimeTravelData.UtcNowTicks(), 1200f, true);

            now = now.AddMinutes(10);

            Assert.Equal(600f, travel.GetElapsedSeconds(), 1);
            Assert.Equal(600f, travel.GetRemainingSeconds(), 1);
        }
        finally
        {
            Environment.SetEnvironmentVariable("TZ", zone);
            TimeZoneInfo.ClearCachedData();
            GameTimeController.OverrideUtcNowForTests(null);
        }
    }
}
