/*
 * Checks the aids that play scripts call with string arguments, each time in a freshly started
 * game. An aid returns null when it succeeds and a message saying what was wrong when it fails, so
 * Assert.Null here means that the command worked. Inspect belongs to another class of the same
 * name, hence its full name, and it answers through the game's log.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.TestAids;
using Driftisle.Platform;
using Driftisle.Tests.Player;
using static Driftisle.Tests.Weapons.WeaponRun;

namespace Driftisle.Tests.Weapons;

/// <summary>The play scripts' test aids in a running game.</summary>
public sealed class ScriptTestAidsTests
{
    [Fact]
    public void The_aids_give_items_into_the_inventory_or_a_quick_slot_stand_the_player_somewhere_and_check_what_it_carries()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        // Remembered by name because the pistol given below takes over this slot.
        string axe = Inventory.QuickSlots.Inventory.GetSlots()[0].GetHolder().GetItem().GetName();

        Assert.Null(ScriptTestAids.Give(new[] { "pistol_ammo", "12" }));
        Assert.Null(ScriptTestAids.Give(new[] { "pistol", "1", "0" }));
        Assert.Null(ScriptTestAids.GoTo(new[] { "78", "0.8", "-108", "270" }));
        boot.Tick(30);

        Assert.Equal(12, Carried("pistol_ammo"));
        Assert.Equal("pistol", Inventory.QuickSlots.Inventory.GetSlots()[0].GetHolder().GetItem().GetName());
        // The item pushed out of the quick slot must still be carried, not lost.
        Assert.Equal(1, Carried(axe));
        // The player is sent to a height of 0.8 but expected near 0.6; the 30 ticks let it settle,
        // and the tolerance covers the rest.
        Assert.InRange(Vector3.Distance(PlayerRun.Player.Transform.Position, new Vector3(78f, 0.6f, -108f)), 0f, 0.3f);
        Assert.Null(ScriptTestAids.Carries(new[] { "pistol_ammo", "12" }));
        Assert.Equal("the player carries 12 pistol_ammo, not 13", ScriptTestAids.Carries(new[] { "pistol_ammo", "13" }));
        Assert.Equal("no item nothing", ScriptTestAids.Give(new[] { "nothing", "1" }));
        // Slot 5 is the first one past the valid range of 0 to 4.
        Assert.Equal("give needs an item name, a count above 0 and optionally a quick slot from 0 to 4", ScriptTestAids.Give(new[] { "pistol", "1", "5" }));
        Assert.Equal("goto needs x, y, z and a yaw", ScriptTestAids.GoTo(new[] { "1", "2" }));
    }

    [Fact]
    public void Inspect_bag_logs_the_quick_slots_and_pockets_slot_by_slot()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        // Emptied first, so a matching line can only come from the call below.
        boot.ClearLog();

        Assert.Null(Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.ScriptTestAids.Inspect(new[] { "bag" }));

        // Each entry reads slot, item and count. The text is compared whole, so a change to the
        // items a new game starts with breaks this test.
        Assert.Contains(
            "inspect: bag quick 0 stone_axe:1 1 stone_pickaxe:1 2 water_bottle:1 3 knife:1 4 campfire:1 pockets 0 water_bottle:1 1 banana:3 2 bandage:1 3 raw_meat:2 4 torch:1 5 machete:1",
            boot.Log.Select(l => l.Message));
    }

    [Fact]
    public void Inspect_names_the_car_under_the_crosshair_and_where_it_stands()
    {
        using GameBoot boot = Driftisle.Tests.Cars.CarRun.StartWithCar();
        Driftisle.Tests.Cars.CarRun.StandBehindCabin(boot);
        boot.ClearLog();

        Assert.Null(Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.ScriptTestAids.Inspect(Array.Empty<string>()));

        Vector3 car = Driftisle.Tests.Cars.CarRun.Car.Transform.Position;
        // The invariant culture keeps the decimal point on every machine, and two decimals turn
        // 12.5 into 12.50.
        string at = string.Create(System.Globalization.CultureInfo.InvariantCulture, $" at {car.X:0.00} {car.Y:0.00} {car.Z:0.00}");
        // Only the start and the end are compared; what the car holds is left open.
        Assert.Contains(boot.Log, l => l.Message.StartsWith("inspect: " + Driftisle.Tests.Cars.CarRun.Car.TemplateName + " holds ", StringComparison.Ordinal)
            && l.Message.EndsWith(at, StringComparison.Ordinal));
    }

    [Fact]
    public void Goto_stands_the_player_on_the_ground_where_it_is_higher_than_the_object()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        Terrain terrain = Terrain.Active!;
        // An object sunk into a slope, as a dropped bag lies: the spot before it is above the object.
        var sunk = new GameObject("Sunk");
        // Three metres under the surface, so a player placed at the object's own height would end
        // up below the ground.
        sunk.Transform.Position = terrain.SurfacePoint(new Vector3(60f, 0f, -100f)) - new Vector3(0f, 3f, 0f);

        Assert.Null(PlayerRun.Player.StandBefore(sunk.Transform, 1f));

        Vector3 feet = PlayerRun.Player.Transform.Position;
        // Measured against the ground under the player's own feet, as the slope gives the object's
        // spot a different height.
        Assert.InRange(feet.Y - terrain.SurfacePoint(feet).Y, 0f, 0.5f);
    }
}
