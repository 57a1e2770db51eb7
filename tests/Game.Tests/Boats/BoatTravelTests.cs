/*
 * Boards the boat at the pier, starts a fast trip to the base island and follows boat and player
 * through the travel scene to the far side. The game's clock is overridden, so the test decides
 * when the trip is over.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapPlaces;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.Tests.Player;
using static Driftisle.Tests.Boats.BoatRun;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.Boats;

/// <summary>A crossing made sitting in the boat takes the boat along.</summary>
public sealed class BoatTravelTests
{
    [Fact]
    public void Sailing_from_the_boat_leaves_it_at_the_destinations_landing_not_at_the_pier()
    {
        DateTime now = DateTime.UtcNow;
        using GameBoot boot = GameBoot.ToMainMenu();
        // The lambda reads the variable at each call, so raising now later moves the game's clock
        // without a second override.
        GameTimeController.OverrideUtcNowForTests(() => now);
        Start(boot);
        WaitForLevel(boot, BigIsland);
        PlayerRun.Teleport(OnPier);
        boot.Tick(300);
        TapHull(boot);
        Assert.True(PlayerInside);

        WorldRoot.StartShortTravelToPlace(BaseIsland, TravelType.Fast);
        boot.Tick();
        WaitForLevel(boot, TravelScene);

        GlobalMapPlace baseIsland = WorldRoot.Places!.GetPlace(BaseIsland)!;
        // The boat belongs to the destination while the travel scene still runs, before the
        // arrival.
        Assert.Same(baseIsland, GlobalBoat.Place);
        Assert.Equal(baseIsland.Scene.AfterTravelPosition, GlobalBoat.LocalPosition);

        now = now.AddSeconds(6);
        boot.Tick();
        WaitForLevel(boot, BaseIsland);
        boot.Tick(10);
        Assert.NotNull(Spawner.FindSpawned(GlobalBoat));
        // The player arrives out of the boat, although the crossing was made sitting in it.
        Assert.Null(PlayerRun.Player.GetCurrentControlUnit());
        Assert.Empty(boot.Errors);
    }
}
