/*
 * Checks that the base island's shack is activated by its first use, stays so after a reload, and
 * takes paid jumps once active. StartOnBaseIsland prepares both tests: it starts a new game on a
 * fixed clock, travels to the base island and puts the player near the shack until the game
 * reports a closest one. The tests then act on the shack found in the scene and compare its state,
 * the messages sent and the player's energy.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.TravelerShacks;
using Driftisle.Platform;
using Driftisle.Tests.Player;
using Driftisle.Tests.Saving;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.World;

/// <summary>The base island's traveler shack: switched on by its first use for good, and a destination of shack jumps.</summary>
public sealed class TravelerShackTests
{
    private readonly DateTime now = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Searched anew at each use, because the reload builds the level again and a kept reference
    /// would point to the old component.
    /// </summary>
    private static TravelerShackLogicComponent Shack => GameObject.FindObjectOfType<TravelerShackLogicComponent>()!;

    private static float Energy => WorldRoot.Player!.Stats.MainStats.Energy.Value;

    [Fact]
    public void The_first_use_switches_the_radio_on_once_and_it_stays_on_after_a_reload()
    {
        using GameBoot boot = StartOnBaseIsland();
        // Starts recording after the arrival, so messages from loading the islands are not
        // counted.
        var events = new MessageRecorder(Topic.LevelEvents);
        Assert.False(Shack.IsActivated);
        Assert.False(TravelerShackLogicComponent.IsClosestShackActivated());

        Shack.GetEntity().SendEvent("player_start_interaction", PlayerRun.Player);
        // The second use must not announce the activation again; Assert.Single below would fail on
        // two messages.
        Shack.GetEntity().SendEvent("player_start_interaction", PlayerRun.Player);

        Assert.True(Shack.IsActivated);
        Assert.True(TravelerShackLogicComponent.IsClosestShackActivated());
        Assert.Single(events.Messages, m => m.Name == TravelerShackLogicComponent.TRAVELER_SHACK_ACTIVATED_MESSAGE_NAME);
        TravelerShackViewComponent? view = GameObject.FindObjectOfType<TravelerShackViewComponent>();
        Assert.True(view?.IsOnLook);

        WorldRoot.ExitToMainMenu();
        ContinueFromMenu(boot, BaseIsland);
        Assert.True(Shack.IsActivated);
        Assert.True(TravelerShackLogicComponent.IsClosestShackActivated(), "the continued game starts at the shack without counting it");
    }

    /// <summary>
    /// The start energy is one below the cost: 0 for the 40 m jump and 2 for the 250 m jump, which
    /// costs 3.
    /// </summary>
    [Theory]
    [InlineData(40f, 1)]
    [InlineData(250f, 3)]
    public void A_jump_to_an_active_shack_costs_energy_by_distance_and_without_it_nothing_happens(float metres, int cost)
    {
        using GameBoot boot = StartOnBaseIsland();
        TravelerShackLogicComponent shack = Shack;
        // Refused before activation, whatever the distance; nothing has been paid or moved yet.
        Assert.False(shack.TryTravelHere());
        shack.Activate();
        Vector3 arrival = shack.GetSpawnPosition();
        // The offset lies along one axis from the arrival point, so the distance to pay for is
        // exactly the given metres.
        PlayerRun.Teleport(arrival + new Vector3(metres, 0f, 0f));
        WorldRoot.Player!.Stats.MainStats.Energy.SetValue(cost - 1);

        Assert.False(shack.TryTravelHere());
        Assert.Equal(cost - 1, Energy);

        WorldRoot.Player.Stats.MainStats.Energy.SetValue(50f);
        Assert.True(shack.TryTravelHere());
        Assert.Equal(50f - cost, Energy, 2);
        Assert.True(Vector3.Distance(arrival, PlayerRun.Player.Transform.Position) < 0.5f);
    }

    private GameBoot StartOnBaseIsland()
    {
        var boot = GameBoot.ToMainMenu();
        GameTimeController.OverrideUtcNowForTests(() => now);
        Start(boot);
        WaitForLevel(boot, BigIsland);
        IslandRun.Travel(boot, BaseIsland, new Vector3(0, 2, 102), new Vector3(0, 180, 0));
        PlayerRun.Teleport(new Vector3(0f, 5f, 97f));
        // The closest shack becomes known some frames after the teleport, and
        // IsClosestShackActivated needs it, so the setup waits for it.
        boot.RunUntil(() => TravelerShackLogicComponent.ClosestToPlayer != null, "the space grid showing the shack beside the player");
        boot.ClearLog();
        return boot;
    }
}
