/*
 * Checks that sleeping in a bed takes its price first and only then changes the clock and the
 * player's energy, and that the slider maps to whole hours.
 */
using Driftisle.CoreScripts.ShopManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Bed;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerStatsManagement;
using Driftisle.Platform;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.Home;

/// <summary>The bed: an hour of sleep costs one unit of money, moves the clock an hour on and gives 10 energy.</summary>
public sealed class BedTests
{
    /// <summary>
    /// At one unit an hour, 12 pays for 12 hours exactly, 11 is refused and stays 11, and 20 less 3
    /// leaves 17.
    /// </summary>
    [Theory]
    [InlineData(12, 12, true, 0)]
    [InlineData(11, 12, false, 11)]
    [InlineData(20, 3, true, 17)]
    public void Sleep_is_paid_by_the_hour_and_moves_the_clock_and_the_energy_only_when_paid(int money, int hours, bool slept, int moneyLeft)
    {
        using GameBoot boot = StartOnBigIsland(() => DateTime.UtcNow);
        MoneyWallet.GetInstance().SetAmount(money, money);
        PlayerStat energy = GlobalWorldController.Instance!.Player!.Stats.MainStats.Energy;
        // Taking away the full maximum brings the energy down to its minimum, so the gain can be
        // measured.
        energy.Add(-energy.MaxValue);
        GameTimeController clock = GameTimeController.Instance!;
        clock.SetHour(6f);
        var bed = new GameObject("Bed").AddComponent<BedComponent>();

        Assert.Equal(slept, bed.Sleep(hours));

        Assert.Equal(moneyLeft, MoneyWallet.GetInstance().GetAmount());
        // From 6 o'clock, 12 hours lead to 18 and 3 hours to 9; a refused sleep leaves 6.
        Assert.Equal(slept ? (6 + hours) % 24 : 6, clock.GetHour());
        Assert.Equal(slept ? Math.Min(energy.MaxValue, energy.MinValue + (hours * 10f)) : energy.MinValue, energy.Value, 1);
        // The dialog about missing money appears only when the sleep was refused.
        Assert.Equal(!slept, GameObject.Find(BedComponent.NotEnoughMoneyDialogName) != null);
    }

    /// <summary>
    /// Twelve hours need the very end of the slider: 0.99 still gives 11.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 6)]
    [InlineData(0.99f, 11)]
    [InlineData(1f, 12)]
    public void The_slider_chooses_one_to_twelve_hours(float position, int hours) => Assert.Equal(hours, UiSleepOnBedView.HoursAt(position));
}
