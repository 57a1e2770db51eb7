/*
 * Tests the pickup from both sides of a blow: what a hit does to its body, and what the car does
 * to a wolf. Hits and catches are passed straight to the components, so no swing has to land and
 * no wolf has to be steered into. Each test measures a value before the blow and compares the
 * change after it, and the car has to be entered first wherever a driver is needed.
 */
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Animals;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Target;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerLevel;
using Driftisle.Tests.Creatures;
using Driftisle.Tests.Player;
using static Driftisle.Tests.Cars.CarRun;

namespace Driftisle.Tests.Cars;

/// <summary>Hits on the big island pickup's body while it is driven, and what it hits at speed.</summary>
public sealed class CarBodyHitTests
{
    /// <summary>The machete does 22, the knife 12: the body loses a thirtieth of the item's damage points.</summary>
    [Theory]
    [InlineData("machete", 22f)]
    [InlineData("knife", 12f)]
    public void A_hit_on_the_driven_cars_target_wears_its_body_by_the_items_damage_points(string item, float damagePoints)
    {
        using GameBoot boot = StartWithCar();
        EnterByCabinTap(boot);
        Assert.True(PlayerInside);
        CarBodyDataComponent body = Car.GetDataComponent<CarBodyDataComponent>()!;
        // Passing true lets the search find the target even if its object is inactive.
        ImTarget target = Car.GetComponentInChildren<ImTarget>(true)!;
        float before = body.Condition;
        float health = PlayerRun.Player.GetHealth();

        target.GetHitable()!.Hit(HitMessage.Create(null, ItemBaseManager.GetInstance().GetItem(item)));

        // The loss is the item's damage points over DamageDivider: 22 / 30 is about 0.733 for the
        // machete and 12 / 30 is 0.4 for the knife, compared to four decimals.
        Assert.Equal(before - (damagePoints / CarBodyHitableLogicComponent.DamageDivider), body.Condition, 4);
        // The player sits inside during the hit, and the body must take all of it.
        Assert.Equal(health, PlayerRun.Player.GetHealth());
    }

    /// <summary>
    /// The same collision runs with and without a driver. The wolf dies both times, and only the
    /// experience differs.
    /// </summary>
    [Theory]
    [InlineData(true, PlayerSkillsController.KillExperience)]
    [InlineData(false, 0f)]
    public void A_wolf_run_over_is_the_players_kill_only_when_he_drives(bool driven, float experience)
    {
        using GameBoot boot = StartWithCar();
        if (driven)
        {
            EnterByCabinTap(boot);
            Assert.True(PlayerInside);
        }

        PredatorAnimal wolf = CreatureRun.Spawn<PredatorAnimal>("wolf", Car.CachedTransform.Position, 30f);
        var adapter = (CarPhysicsAdapter)Logic.CarPhysicsController!;
        // Dividing by 3.6 turns 20 km/h into about 5.6 metres per second, along the way the car
        // faces. The speed is set by hand, so the empty car moves just as fast as the driven one.
        adapter.Vehicle!.Body!.Velocity = Car.CachedTransform.Forward * (20f / 3.6f);
        adapter.Vehicle.ApplyInputs();
        // Runs the car's logic once after the new speed is set and before the catch, with a step
        // of zero so that no time passes for it.
        Logic.Tick(0f);
        float before = World.WorldRun.WorldRoot.Player!.Skills.Experience;

        // Hands the wolf's first hit collider to the trigger directly, and the trigger must report
        // that it caught it.
        Assert.True(Car.GetLogicComponent<VehicleCatchTriggerLogicComponent>()!.Catch(wolf.GetComponentsInChildren<LifeFormHitableCollider>()[0]));

        Assert.False(wolf.IsAlive());
        // Without a driver the expected gain is 0, so the total has to stay exactly as it was.
        Assert.Equal(before + experience, World.WorldRun.WorldRoot.Player.Skills.Experience);
    }
}
