/*
 * Runs the well through the whole game, from a new game to leaving and continuing a save. The
 * clock is replaced before the game starts, so the time away is exactly what the test adds to it.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Renewable;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.EntityComponents;

/// <summary>The well by the big island's camp.</summary>
public sealed class IslandWellTests
{
    /// <summary>
    /// The clock override reads this field at each call, so assigning it moves the game's time.
    /// </summary>
    private DateTime now = DateTime.UtcNow;

    /// <summary>
    /// Looked up afresh on each call, so it also finds the well of the level loaded after
    /// continuing. A missing or doubled id fails in Assert.Single.
    /// </summary>
    private static RenewableResource Water() => Assert.Single(CurrentLevel.ObjectManager!.FindEntityList(e => e.UniqueId == "well@79"))
        .GetDataComponent<RenewableResourceDataComponent>()!.GetResource("water")!;

    [Fact]
    public void A_new_game_finds_the_well_full_so_a_newcomer_drinks_at_once()
    {
        using var boot = GameBoot.ToMainMenu();
        Start(boot);
        WaitForLevel(boot, BigIsland);

        Assert.Equal(Water().MaxAmount, Water().GetAmount());
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void The_well_keeps_its_water_in_the_save_and_refills_by_the_whole_seconds_the_player_was_away()
    {
        using var boot = GameBoot.ToMainMenu();
        GameTimeController.OverrideUtcNowForTests(() => now);
        Start(boot);
        WaitForLevel(boot, BigIsland);
        Assert.Equal(20f, Water().MaxAmount);
        Water().SetAmount(5f);

        // The clock moves only after the exit, so the added seconds count as absence and not as
        // play.
        WorldRoot.ExitToMainMenu();
        now = now.AddSeconds(250.7);
        ContinueFromMenu(boot);

        // 250 whole seconds at 0.02 a second; the frames since add at most a step or two.
        Assert.InRange(Water().GetAmount(), 10f, 10.1f);
        Assert.Empty(boot.Errors);
    }
}
