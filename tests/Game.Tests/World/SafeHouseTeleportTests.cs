/*
 * Tests jumps between the two terminals on the rocky islet: when one is refused, what it costs,
 * and how long the player's collision stays off. Terminals are found by id in a static registry
 * that follows the loaded level. Each test loads fuel into terminal 9, calls TryTeleport and then
 * runs simulated seconds to reach a chosen moment of the jump. StartOnRockyIslet supplies the
 * setting here and in PlacePanelTests.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.SafeHouses;
using Driftisle.Tests.Player;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.World;

/// <summary>The rocky islet's two safe houses: terminals 9 and 11, jumps paid in fuel cells.</summary>
public sealed class SafeHouseTeleportTests
{
    private static TeleportTerminalLogicComponent Terminal(int id) => TeleportTerminalLogicComponent.Registry[id];

    private static bool CollisionOn => PlayerRun.Player.MovementComponent!.GetCharacterController()!.Enabled;

    /// <summary>
    /// On, off, on, on is 8 + 0 + 2 + 1 = 11, and on, off, off, on is 8 + 1 = 9.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, false, true, true }, 11)]
    [InlineData(new[] { true, false, false, true }, 9)]
    [InlineData(new[] { false, false, false, false }, 0)]
    public void The_code_switches_read_as_a_binary_number_first_switch_highest(bool[] switches, int code) =>
        Assert.Equal(code, TeleportCode.FromSwitches(switches));

    /// <summary>
    /// Target 9 is the terminal itself and 5 is in no registry, both with fuel to spare. Target 11
    /// exists, but four cells are one too few.
    /// </summary>
    [Theory]
    [InlineData(9, 10)]
    [InlineData(5, 10)]
    [InlineData(11, 4)]
    public void A_jump_to_its_own_id_an_unknown_id_or_without_five_cells_does_not_start_and_uses_nothing(int target, int cells)
    {
        using GameBoot boot = StartOnRockyIslet();
        TeleportTerminalLogicComponent terminal = Terminal(9);
        Fuel(terminal, cells);
        Vector3 before = PlayerRun.Player.Transform.Position;

        Assert.False(terminal.TryTeleport(target));
        // Longer than the 5.5 seconds in which a real jump has arrived, so one that started in
        // spite of the false result would show in the position below.
        boot.Host.RunSeconds(6f);

        Assert.Equal(cells, terminal.FuelSlot!.GetItemAmount(terminal.FuelItem!));
        Assert.True(CollisionOn);
        Assert.True(Vector3.Distance(before, PlayerRun.Player.Transform.Position) < 1f);
    }

    [Fact]
    public void A_jump_burns_five_cells_moves_the_player_and_a_second_press_meanwhile_neither_cancels_nor_pays()
    {
        using GameBoot boot = StartOnRockyIslet();
        TeleportTerminalLogicComponent from = Terminal(9);
        Fuel(from, 10);

        Assert.True(from.TryTeleport(11));
        // Collision goes off within the call itself, before any tick.
        Assert.False(CollisionOn);
        boot.Host.RunSeconds(1f);
        // Pressed again one second into the jump. It is refused, and 10 - 5 = 5 cells show that
        // only the first press paid.
        Assert.False(from.TryTeleport(11));
        Assert.Equal(5, from.FuelSlot!.GetItemAmount(from.FuelItem!));

        // 5.5 seconds in all: the player has arrived but collision is still off. Another 5.5
        // seconds see the jump finished and collision back.
        boot.Host.RunSeconds(4.5f);
        Assert.True(Vector3.Distance(Terminal(11).GetArrivalPosition(), PlayerRun.Player.Transform.Position) < 1f);
        Assert.False(CollisionOn);
        boot.Host.RunSeconds(5.5f);
        Assert.True(CollisionOn);
        Assert.False(from.IsJumping);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void Leaving_the_islet_during_a_jump_gives_the_player_back_a_collision_in_the_next_level()
    {
        using GameBoot boot = StartOnRockyIslet();
        TeleportTerminalLogicComponent from = Terminal(9);
        Fuel(from, 5);
        Assert.True(from.TryTeleport(11));

        // Travels right after the start, while collision is still off, so the level change itself
        // has to give it back.
        IslandRun.Travel(boot, BaseIsland, new Vector3(0, 2, 102));

        Assert.True(CollisionOn);
        // Leaving the islet must also empty the static registry, or terminals of a level that is
        // gone could still be found by id.
        Assert.Empty(TeleportTerminalLogicComponent.Registry);
    }

    private static void Fuel(TeleportTerminalLogicComponent terminal, int cells) =>
        terminal.FuelSlot!.SetHolder(ItemHolderFactory.GetInstance().CreateWithAmount(terminal.FuelItem!, cells));

    /// <summary>
    /// Starts on the big island and travels on from there, with 30 for settling on arrival. The log
    /// is cleared last, so errors from the way there do not count, and the caller disposes the
    /// boot.
    /// </summary>
    internal static GameBoot StartOnRockyIslet()
    {
        GameBoot boot = GameBoot.ToMainMenu();
        Start(boot);
        WaitForLevel(boot, BigIsland);
        IslandRun.Travel(boot, IslandTravelTests.FirstIsland, new Vector3(0, 7, -70), settle: 30);
        boot.ClearLog();
        return boot;
    }
}
