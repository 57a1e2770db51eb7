/*
 * Takes the pickup through a continue, a scene change and a save made at the wheel, then checks
 * where it stands, what it holds and whether the player sits in it. Car and Logic look the car up
 * in the current level at each use, so after a reload they give the new car. Values to compare
 * must therefore be copied to locals first.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;
using Driftisle.Platform;
using Driftisle.Tests.Player;
using static Driftisle.Tests.Cars.CarRun;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.Cars;

/// <summary>The car through saves, continues and scene changes: its world-level vehicle carries it.</summary>
public sealed class CarWorldSaveTests
{
    [Fact]
    public void A_parked_car_is_where_it_was_left_with_its_fuel_after_a_continue_and_the_level_save_never_holds_it()
    {
        using var boot = StartWithCar();
        EnterByCabinTap(boot);
        // Driving burns fuel, so the saved level differs from a full 1 and a car reset to full
        // would fail the comparison.
        PlayerRun.HoldKeys(boot, 150, KeyCode.W);
        PlayerRun.HoldKeys(boot, 60, KeyCode.S);
        Logic.Input!.OnControlButton(CarControlButtonType.Exit, true);
        // The car gets 60 ticks after the exit to come to rest before its position is read.
        boot.Tick(60);
        Vector3 parked = Car.CachedTransform.Position;
        float fuel = Logic.EngineData!.CurrentFuelAmount;
        int cells = Logic.GasTankLogic!.GetFuelCellCount();
        Assert.True(fuel < 1f);

        LeaveAndContinue(boot);
        boot.Tick(30);

        // Exactly one car may exist; a second copy restored from the level save would show up
        // here.
        Assert.Single(Spawner.Spawned, e => e.GetLogicComponent<CarLogicComponent>() != null);
        Assert.True(Vector3.Distance(parked, Car.CachedTransform.Position) < 0.5f, parked + " then " + Car.CachedTransform.Position);
        Assert.Equal(fuel, Logic.EngineData!.CurrentFuelAmount, 4);
        Assert.Equal(cells, Logic.GasTankLogic!.GetFuelCellCount());
        Assert.False(Logic.Data!.IsPlayerInside);
        Assert.DoesNotContain(CurrentLevel.CollectSceneSave().EntitySaveData!.PlacedModels, m => m.TemplateName == "pickup");
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void A_scene_change_takes_the_driver_out_first_so_the_car_left_behind_is_saved_empty()
    {
        using var boot = StartWithCar();
        EnterByCabinTap(boot);
        Assert.True(PlayerInside);

        IslandRun.Travel(boot, Cellar, new Vector3(0, 1, 0));

        Assert.Null(PlayerRun.Player.GetCurrentControlUnit());
        // The state is read from the global car, since the player is now in another scene.
        CarDataSaveModel saved = GlobalCar.GetEntitySaveModel()!.GetPart<CarDataSaveModel>()!;
        Assert.False(saved.IsPlayerInside);
    }

    [Fact]
    public void A_car_saved_with_the_player_inside_takes_the_player_in_again_on_continue()
    {
        using var boot = StartWithCar();
        EnterByCabinTap(boot);
        // Saving while seated puts the flag into the global car's record, which is checked before
        // leaving so that the continue has a seated driver to restore.
        EventBus.GetInstance().Post(new EventBusMessage(Topic.SaveGame, SaveLoadManager.SaveGameSyncMessageName, null));
        Assert.True(GlobalCar.GetEntitySaveModel()!.GetPart<CarDataSaveModel>()!.IsPlayerInside);

        LeaveAndContinue(boot);

        Assert.True(PlayerInside);
    }
}
