/*
 * Plays fishing through a running game: each test boots the island and puts the rod in quick slot
 * 0, and those that need a bite wait until one is posted on the event bus. WaitForBite reads only
 * what the journal has recorded, so the journal is created before the wait. The rod's random
 * source is swapped after the bite, which makes the outcome of the press that follows certain. The
 * last test leaves the rod out and calls the nearest fish zone directly.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.Fish;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.AdvancedItemControllers;
using Driftisle.Platform;
using Driftisle.Tests.Play;
using Driftisle.Tests.Player;
using static Driftisle.Tests.Weapons.WeaponRun;

namespace Driftisle.Tests.Weapons;

/// <summary>The rod at the end of the big island's pier over the fish zone: the hook on the water calls a fish, the
/// fish bites on arrival and a press inside the bite window lands it (or lets it get away).</summary>
public sealed class FishingTests
{
    private const string SeaBream = FishingRodItemView.CaughtItemName;

    /// <summary>
    /// Looked up through the current player on each use with null checks suppressed, so it can be
    /// read only once Hold has put the rod in hand.
    /// </summary>
    private static FishingRodItemView Rod => PlayerRun.Player.EquipmentComponent!.MeleeSpecialManager!.RodCatcher!.Controller.RodView!;

    /// <summary>A draw of at most 0.75 lands the fish: one sea bream and the "+1" notice; above, the fish gets away
    /// with its notice. Either way the window closes.</summary>
    [Theory]
    [InlineData(0.75f, true)]
    [InlineData(0.76f, false)]
    public void A_press_inside_the_bite_window_lands_the_fish_three_times_in_four(float draw, bool landed)
    {
        using GameBoot boot = StartAtPierEnd();
        Hold(boot, "fishing_rod", slot: 0);
        using var journal = new BusJournal(Inventory, Topic.FishingEvents, Topic.NotificationEvents);
        FishController fish = WaitForBite(boot, journal);
        Assert.True(Rod.InWater);
        // The range bounds how long a window can last: at most 3 s, which the test of an unused
        // bite relies on when it waits the window out.
        Assert.InRange(Rod.BiteTimeLeft, 1.4f, 3f);
        Rod.Random = new FixedDraw(draw);
        // Counted before the press, so the check is on the difference and does not depend on what
        // the player starts with.
        int before = Carried(SeaBream);

        ActionCommandBus.Send<AttackPressedCommand>();
        ActionCommandBus.Send<AttackReleasedCommand>();
        boot.Tick();

        Assert.Null(Rod.BitingFish);
        Assert.Equal(landed ? before + 1 : before, Carried(SeaBream));
        // A landed fish may show up either as marked caught or as already detached from its
        // placer. One that got away must be neither, since the whole expression then has to be
        // false.
        Assert.Equal(landed, fish.Caught || fish.Placer == null);
        Assert.Contains(landed ? "NotificationEvents ItemAdded" : "NotificationEvents FailToCatchFish", journal.Entries);
    }

    /// <summary>
    /// Proves that time alone ends the window: the press comes late, and nothing else stands in the
    /// way of a catch.
    /// </summary>
    [Fact]
    public void A_bite_left_alone_closes_its_window_and_a_later_press_lands_nothing()
    {
        using GameBoot boot = StartAtPierEnd();
        Hold(boot, "fishing_rod", slot: 0);
        using var journal = new BusJournal(Inventory, Topic.FishingEvents);
        WaitForBite(boot, journal);
        // A draw of 0 is below the 0.75 limit and would land the fish, so an unchanged count can
        // only come from the closed window.
        Rod.Random = new FixedDraw(0f);
        int before = Carried(SeaBream);

        // At 60 ticks a second this is about 3.08 s, just past the longest window of 3 s.
        boot.Tick(185);
        Assert.Null(Rod.BitingFish);
        ActionCommandBus.Send<AttackPressedCommand>();
        ActionCommandBus.Send<AttackReleasedCommand>();
        boot.Tick();

        Assert.Equal(before, Carried(SeaBream));
    }

    /// <summary>With every slot taken, the landed fish is dropped on the ground beside the player with the
    /// full-inventory notice; it used to be lost without a word.</summary>
    [Fact]
    public void A_landed_fish_that_does_not_fit_is_dropped_beside_the_player_with_the_full_inventory_notice()
    {
        using GameBoot boot = StartAtPierEnd();
        PlayerRun.InventoryWithFreePockets(0);
        Hold(boot, "fishing_rod", slot: 0);
        using var journal = new BusJournal(Inventory, Topic.FishingEvents, Topic.NotificationEvents);
        WaitForBite(boot, journal);
        // 0.1 is a winning draw, so the catch itself succeeds and only storing it can fail.
        Rod.Random = new FixedDraw(0.1f);

        ActionCommandBus.Send<AttackPressedCommand>();
        ActionCommandBus.Send<AttackReleasedCommand>();
        boot.Tick(10);

        Assert.Equal(0, Carried(SeaBream));
        Assert.Contains("NotificationEvents FullInventory", journal.Entries);
        Vector3 player = PlayerRun.Player.Transform.Position;
        // Single throws on none as well as on two, so it also proves that the fish was dropped
        // exactly once.
        WorldItem dropped = GameObject.FindObjectsOfType<WorldItem>().Single(w => w.GetItemHolder().GetItem().GetName() == SeaBream);
        Assert.InRange(Vector3.Distance(dropped.Transform.Position, player), 0.3f, 1.5f);
        Assert.True(dropped.Transform.Position.Y > 0.4f, "it lies on the pier, not in the sea");
    }

    /// <summary>
    /// Covers both ways a line could start on land: the rod finding water by itself, and a bite
    /// message reaching it from outside.
    /// </summary>
    [Fact]
    public void Over_land_the_rod_hangs_no_line_posts_no_hook_and_ignores_a_bite()
    {
        using GameBoot boot = StartAtTarget();
        Hold(boot, "fishing_rod", slot: 0);
        Assert.Null(Driftisle.CoreScripts.GameUtilitiesManagement.TestAids.ScriptTestAids.GoTo(new[] { "60", "2.5", "-108", "270" }));
        boot.Tick(20);
        // Created after the move and its 20 ticks, so a hook posted from the starting place does
        // not count against the rod.
        using var journal = new BusJournal(Inventory, Topic.FishingEvents);

        boot.Tick(30);
        FishController fish = GameObject.FindObjectsOfType<FishController>().First();
        // Posted by hand for whichever fish comes first, because no real bite can be expected
        // here.
        EventBus.GetInstance().Post(new EventBusMessage(Topic.FishingEvents, FishingEventNames.FishBite, fish));

        Assert.False(Rod.InWater);
        Assert.DoesNotContain("FishingEvents " + FishingEventNames.FishingRodHitWater, journal.Entries);
        Assert.Null(Rod.BitingFish);
        Assert.Empty(Rod.Line!.Positions);
    }

    /// <summary>A hook 99 m from a zone's centre calls one of its fish; 100 m away does not; nor does any hook
    /// during the 3 to 5 s after a bite.</summary>
    [Theory]
    [InlineData(99f, 0f, true)]
    [InlineData(100f, 0f, false)]
    [InlineData(10f, 2f, false)]
    public void A_hook_within_100_metres_of_a_fish_zone_calls_a_fish_unless_it_rests_after_a_bite(float distance, float cooldown, bool called)
    {
        using GameBoot boot = StartAtPierEnd();
        FishSpawnZoneLogicComponent zone = GameObject.FindObjectsOfType<FishSpawnZoneLogicComponent>()
            .OrderBy(z => Vector3.Distance(z.Transform.Position, PlayerRun.Player.Transform.Position)).First();
        // Six hookable placers rule out an empty zone as the reason when no fish is called.
        Assert.Equal(6, zone.Data!.Placers.Count(p => p.CanHook()));
        zone.BiteCooldown = cooldown;

        // The offset runs along one axis, so its length is the distance itself: 99 is inside,
        // while 100 already counts as outside.
        zone.CallFish(zone.Transform.Position + new Vector3(0f, 0f, distance));

        Assert.Equal(called, zone.CalledFish != null);
        if (called)
        {
            Assert.Equal(FishMoveAction.ToRod, zone.CalledFish!.MoveAction);
            Assert.Equal(FishController.RodSpeed, zone.CalledFish.Speed);
        }
    }

    /// <summary>
    /// Runs the game until the journal holds a bite and returns the fish carried as that message's
    /// payload. A bite already recorded ends the wait at once.
    /// </summary>
    private static FishController WaitForBite(GameBoot boot, BusJournal journal)
    {
        boot.RunUntil(() => journal.Messages.Any(m => m.Name == FishingEventNames.FishBite), "a fish biting", 900);
        return (FishController)journal.Messages.Last(m => m.Name == FishingEventNames.FishBite).Payload!;
    }

    /// <summary>
    /// Overrides NextSingle alone; other draws on this object stay random.
    /// </summary>
    private sealed class FixedDraw(float value) : Random
    {
        public override float NextSingle() => value;
    }
}
