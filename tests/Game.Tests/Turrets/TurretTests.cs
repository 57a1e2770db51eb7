/*
 * Runs a placed turret in a started game and checks it through its logic component, its entity
 * events and its view. A test boots the big island, calls Place, fills the ammo inventory with
 * Put, spawns a creature and switches on a target kind. That order matters, because
 * ToggleTargetKind scans at once only when the turret has ammunition, and several checks follow it
 * without a tick. Time passes only through Tick or Run, so state read straight after a call was
 * set by that call. Reload destroys the turret and returns a new one, so components must be
 * fetched again afterwards.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Animals;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Turrets;
using Driftisle.Platform;
using Driftisle.Tests.Creatures;
using Driftisle.Tests.InventoryScreen;
using Driftisle.Tests.Player;
using static Driftisle.Tests.Turrets.TurretRun;

namespace Driftisle.Tests.Turrets;

/// <summary>The placed turret on the big island: ammunition, scanning, aiming, firing, upgrades and its pace.</summary>
public sealed class TurretTests
{
    [Fact]
    public void Without_ammo_a_turret_waits_and_once_fed_and_restored_it_looks_around_and_rescans_on_its_first_update()
    {
        using GameBoot boot = CreatureRun.StartOnBigIsland();
        EntityController turret = Place(boot);
        // The tower's local rotation is kept to compare with two turrets: this one must still hold
        // it after two seconds without ammunition, and the reloaded one must have left it.
        Quaternion rest = Logic(turret).TowerTransform!.LocalRotation;
        Run(boot, 2f);
        Assert.Equal(TurretState.NoAmmo, Logic(turret).State);
        Assert.Equal(rest, Logic(turret).TowerTransform!.LocalRotation);
        Assert.Equal(0f, Logic(turret).ShotCountdown);

        List<string> events = Record(turret, TurretLogicComponent.UpdateStateEvent);
        // No tick runs between this and the checks below, so the change of inventory itself must
        // move the turret to Patrol and raise exactly one state event. Slot 1 is used, so
        // ammunition outside the first slot has to count too.
        Put(turret, 1, "pistol_ammo", 5);
        Assert.Equal(TurretState.Patrol, Logic(turret).State);
        Assert.Equal([TurretLogicComponent.UpdateStateEvent], events);

        turret = Reload(boot, turret);
        Assert.Equal(TurretState.Patrol, Logic(turret).State);
        boot.Tick();
        // The accepted range is 2.8 to 5. A countdown still at zero, as on the unfed turret above,
        // would fall outside it.
        Assert.InRange(Logic(turret).ShotCountdown, 3f - 0.2f, 5f);
        Run(boot, 1.5f);
        Assert.NotEqual(rest, Logic(turret).TowerTransform!.LocalRotation);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void A_target_behind_a_wall_is_skipped_for_the_next_one_in_the_clear_and_with_none_clear_the_turret_patrols()
    {
        using GameBoot boot = CreatureRun.StartOnBigIsland();
        // Offsets from the turret put the hidden deer 6 m away and the open one about 9.5 m away
        // (the root of 81 + 9), both inside the first grade's range of 25.
        EntityController turret = Place(boot);
        Put(turret, 0, "pistol_ammo", 50);

        // The nearer deer first: the finder keeps both, the nearest in its first entry.
        HerbivoreAnimal hidden = Creature<HerbivoreAnimal>("deer", TurretSpot + new Vector3(0f, 0f, -6f));
        HerbivoreAnimal open = Creature<HerbivoreAnimal>("deer", TurretSpot + new Vector3(-9f, 0f, -3f));
        // The wall stands about 3 m from the turret and is 4 m wide, so it covers roughly 2 m to
        // each side of the line to the hidden deer. The line to the open deer is only about 0.7 m
        // forward when it is 2 m to the side, so it passes clear. The wall must exist before the
        // toggle, which scans at once.
        GameObject wall = WallBetween(Logic(turret).GunTransform!.Position, hidden.Transform.Position);

        Logic(turret).ToggleTargetKind(0);
        // The finder still counts the deer behind the wall and lists it first. Sight is therefore
        // decided when the turret picks its Target from the buffer, not when the finder fills it.
        Assert.Equal(2, Logic(turret).GetTargetFinder()!.TargetCount);
        Assert.Same(hidden.OwnTarget, Logic(turret).GetTargetFinder()!.TargetsBuffer[0]);
        Assert.Equal(TurretState.Attack, Logic(turret).State);
        Assert.Same(open.OwnTarget, Logic(turret).Target);

        // With the open deer inactive only the hidden one is left, so the turret must drop its
        // target instead of falling back to one it cannot see.
        open.GameObject.SetActive(false);
        Run(boot, 1f);
        Assert.Equal(TurretState.Patrol, Logic(turret).State);
        Assert.Null(Logic(turret).Target);
        GameObject.Destroy(wall);
    }

    /// <summary>
    /// The two offsets lie on either side of the 15 degree limit: 20 must refuse the shot and 10
    /// must allow it.
    /// </summary>
    [Theory]
    [InlineData(20f, false)]
    [InlineData(10f, true)]
    public void A_shot_comes_only_with_the_tower_within_15_degrees_else_the_fire_animation_stops_and_the_countdown_restarts(float off, bool shoots)
    {
        using GameBoot boot = CreatureRun.StartOnBigIsland();
        EntityController turret = Place(boot);
        Put(turret, 0, "pistol_ammo", 50);
        HerbivoreAnimal deer = Creature<HerbivoreAnimal>("deer", CreatureSpot);
        TurretLogicComponent logic = Logic(turret);
        logic.ToggleTargetKind(0);
        Assert.Equal(TurretState.Attack, logic.State);

        Vector3 toDeer = TurretLogicComponent.AimPoint(deer.OwnTarget!) - logic.GunTransform!.Position;
        // A tween still turning the tower would write over the angle set by hand on the next line,
        // so it is killed first.
        Tween.Kill(logic.TowerTransform!);
        // The heading is written to the local Z angle because the tower's Z axis points up. Adding
        // the offset leaves the tower exactly that many degrees away from the deer.
        logic.TowerTransform!.LocalEulerAngles = new Vector3(0f, 0f, TurretLogicComponent.HeadingOf(toDeer, 0f) + off);
        // The countdown is left almost spent so that the single tick below reaches the moment of
        // firing. Recording starts after the toggle, which keeps earlier events out of the list.
        logic.ShotCountdown = 0.001f;
        List<string> events = Record(turret, TurretLogicComponent.OnShotEvent, TurretLogicComponent.DisableFireAnimationEvent);
        boot.Tick();

        Assert.Equal(shoots ? TurretLogicComponent.OnShotEvent : TurretLogicComponent.DisableFireAnimationEvent, Assert.Single(events));
        // Both outcomes restart the countdown near the first grade's attack time of 1 second, so a
        // refused shot costs a full interval.
        Assert.InRange(logic.ShotCountdown, 0.9f, 1f);
        Assert.Equal(shoots, View(turret).Fire);

        // The turn begun at the refused shot brings the tower round by the next one.
        events.Clear();
        // The limit of 1.1 seconds is just over one interval, and the run stops at the first
        // event. A second refusal would put the disable event in the list and fail the check.
        Run(boot, 1.1f, () => events.Count > 0);
        Assert.Equal([TurretLogicComponent.OnShotEvent], events);
        Assert.True(View(turret).LaserShown);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void Only_the_next_grades_kit_upgrades_it_empties_the_whole_slot_changes_range_and_interval_and_survives_a_reload()
    {
        using GameBoot boot = CreatureRun.StartOnBigIsland();
        EntityController turret = Place(boot);
        TurretLogicComponent logic = Logic(turret);
        // The second grade's kit is tried on a turret at grade 0. The refusal must leave both
        // grade and range untouched.
        Put(turret, 0, "turret_upgrade_kit_2", 1);
        Assert.False(logic.CanUpgrade());
        Assert.False(logic.TryUpgrade());
        Assert.Equal(0, logic.Data!.CurrentGradeLevel);
        Assert.Equal(25f, logic.GetTargetFinder()!.MaxRange);

        var speeds = new List<float>();
        // The event carries a rate, not an interval: an attack time of 0.7 seconds gives 1 / 0.7,
        // about 1.429. Single also demands that one upgrade raises the event once.
        turret.Subscribe(TurretLogicComponent.SetAttackSpeedEvent, payload => speeds.Add((float)payload!));
        Put(turret, 0, "turret_upgrade_kit_1", 3);
        Assert.True(logic.CanUpgrade());
        Assert.True(logic.TryUpgrade());

        // Three kits were put in and one upgrade was made, yet the slot ends up empty: the whole
        // stack is used, not one kit.
        Assert.True(Ammo(turret).GetSlots()[0].GetHolder().IsNull);
        Assert.Equal((1, 32f, 0.7f), (logic.Data.CurrentGradeLevel, logic.GetTargetFinder()!.MaxRange, logic.CurrentLevel!.AttackTime));
        Assert.Equal(1f / 0.7f, Assert.Single(speeds), 3);

        // The variable logic still belongs to the destroyed turret, so the checks from here on
        // fetch the component from the new one.
        turret = Reload(boot, turret);
        Assert.Equal((1, 32f, 0.7f), (Logic(turret).Data!.CurrentGradeLevel, Logic(turret).GetTargetFinder()!.MaxRange, Logic(turret).CurrentLevel!.AttackTime));
        Put(turret, 0, "turret_upgrade_kit_2", 1);
        Assert.True(Logic(turret).TryUpgrade());
        Assert.Equal(2, Logic(turret).Data!.CurrentGradeLevel);
        Assert.Empty(boot.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Toggling_a_kind_flips_its_flag_and_scans_at_once_unless_the_turret_is_out_of_ammo(bool withAmmo)
    {
        using GameBoot boot = CreatureRun.StartOnBigIsland();
        EntityController turret = Place(boot);
        if (withAmmo)
        {
            Put(turret, 0, "pistol_ammo", 10);
        }

        // The deer stands 8 m from the turret, well inside its range, so a count of zero can only
        // come from the scan not having run.
        Creature<HerbivoreAnimal>("deer", CreatureSpot);
        Logic(turret).ToggleTargetKind(0);

        // The flag flips with or without ammunition; only the scan and the resulting state depend
        // on it.
        Assert.True(Logic(turret).GetTargetFinder()!.FindAnimals);
        Assert.Equal(withAmmo ? 1 : 0, Logic(turret).GetTargetFinder()!.TargetCount);
        Assert.Equal(withAmmo ? TurretState.Attack : TurretState.NoAmmo, Logic(turret).State);
        Logic(turret).ToggleTargetKind(0);
        Assert.False(Logic(turret).GetTargetFinder()!.FindAnimals);
    }

    [Fact]
    public void Each_shot_uses_one_round_and_the_last_one_leaves_the_turret_out_of_ammo_with_its_yellow_lamp()
    {
        using GameBoot boot = CreatureRun.StartOnBigIsland();
        EntityController turret = Place(boot);
        Put(turret, 0, "pistol_ammo", 3);
        PredatorAnimal wolf = Creature<PredatorAnimal>("wolf", CreatureSpot);
        List<string> shots = Record(turret, TurretLogicComponent.OnShotEvent);
        var left = new List<int>();
        // The handler reads the ammunition at the moment of the event and heals the wolf, so that
        // the target outlives all the shots.
        turret.Subscribe(TurretLogicComponent.OnShotEvent, _ =>
        {
            left.Add(AmmoLeft(turret));
            wolf.SetHealth(wolf.GetMaxHealth());
        });
        Logic(turret).ToggleTargetKind(1);
        Assert.Equal(TurretState.Attack, Logic(turret).State);
        Assert.Equal(TurretViewComponent.LampRed, View(turret).StatusLampRenderer2!.Material.Color);

        Run(boot, 20f, () => Logic(turret).State == TurretState.NoAmmo);

        Assert.Equal(3, shots.Count);
        // The event comes before the round is taken: the first shot still sees 3 and the last sees
        // 1, while the count after the run is 0.
        Assert.Equal([3, 2, 1], left);
        Assert.Equal(0, AmmoLeft(turret));
        Assert.Equal(TurretState.NoAmmo, Logic(turret).State);
        Assert.Equal((TurretViewComponent.LampYellow, TurretViewComponent.LampGreen), (View(turret).StatusLampRenderer1!.Material.Color, View(turret).StatusLampRenderer2!.Material.Color));
        Assert.False(View(turret).LaserShown);
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(2, 0.5f)]
    public void With_its_cluster_active_a_turret_fires_once_per_attack_time_of_its_grade_not_twice_as_fast(int grade, float attackTime)
    {
        using GameBoot boot = CreatureRun.StartOnBigIsland();
        EntityController turret = Place(boot);
        // Grades are climbed one at a time because a kit works only for the next grade. Grade 2
        // takes kit 1 and then kit 2, and each upgrade empties slot 0 for the next item.
        for (int g = 1; g <= grade; g++)
        {
            Put(turret, 0, "turret_upgrade_kit_" + g, 1);
            Assert.True(Logic(turret).TryUpgrade());
        }

        Put(turret, 0, "pistol_ammo", 90);
        PredatorAnimal wolf = Creature<PredatorAnimal>("wolf", CreatureSpot);
        Logic(turret).ToggleTargetKind(1);
        var shots = 0;
        turret.Subscribe(TurretLogicComponent.OnShotEvent, _ =>
        {
            shots++;
            wolf.SetHealth(wolf.GetMaxHealth());
        });
        // Running up to the first shot starts the measured stretch at a shot, so the time spent
        // turning towards the wolf is not counted.
        Run(boot, 10f, () => shots > 0);
        Assert.Equal(1, shots);

        const float Seconds = 8f;
        float ran = Run(boot, Seconds);

        // The time really run is used, since the last frame can pass the 8 seconds. At an attack
        // time of 1 second 7 to 9 further shots are accepted, at 0.5 seconds 15 to 17; twice the
        // rate would give about 16 or 32 and fail.
        Assert.InRange(shots - 1, (int)(ran / attackTime) - 1, (int)(ran / attackTime) + 1);
        Assert.Equal(90 - shots, AmmoLeft(turret));
    }

    [Fact]
    public void A_tap_opens_its_panel_with_the_ammo_slots_the_kinds_lit_as_set_and_the_upgrade_button_only_for_the_next_grades_kit()
    {
        using GameBoot boot = CreatureRun.StartOnBigIsland();
        EntityController turret = Place(boot);
        PlayerRun.Player.StandBefore(turret.Transform.Find("Body")!, 1.6f);
        boot.Tick();
        PlayerRun.Player.WorldInteractionComponent!.TapAtCrosshair();
        boot.Tick(2);
        TurretPanel panel = Assert.IsType<TurretPanel>(InventoryScreenRun.Panel.CustomPanel);
        Assert.Same(Ammo(turret), panel.AmmoInventoryPanel!.Inventory);
        Assert.False(panel.UpgradeButton!.ActiveSelf);

        InventoryScreenRun.Tap(boot, "Right/Placer/TurretPanel/Kinds/AnimalPredatorButton");
        Assert.True(Logic(turret).GetTargetFinder()!.FindPredatorAnimals);
        Assert.Equal(panel.SelectedColor, panel.AnimalPredatorButtonBackground!.Color);
        Assert.Equal(panel.UnselectedColor, panel.AnimalButtonBackground!.Color);
        // Without this check the two colour comparisons above could pass even if a lit and an
        // unlit kind looked the same.
        Assert.NotEqual(panel.SelectedColor, panel.UnselectedColor);

        // The panel is open and no tick follows, so the button has to react to the inventory
        // change itself: hidden for kit 2 at grade 0, shown for kit 1.
        Put(turret, 0, "turret_upgrade_kit_2", 1);
        Assert.False(panel.UpgradeButton.ActiveSelf);
        Put(turret, 0, "turret_upgrade_kit_1", 1);
        Assert.True(panel.UpgradeButton.ActiveSelf);
        InventoryScreenRun.Tap(boot, "Right/Placer/TurretPanel/UpgradeButton");
        Assert.Equal(1, Logic(turret).Data!.CurrentGradeLevel);
        Assert.False(panel.UpgradeButton.ActiveSelf);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void Once_turned_the_tower_stands_upright_and_the_barrel_points_at_the_target()
    {
        using GameBoot boot = CreatureRun.StartOnBigIsland();
        EntityController turret = Place(boot);
        Put(turret, 0, "pistol_ammo", 50);
        HerbivoreAnimal deer = Creature<HerbivoreAnimal>("deer", CreatureSpot);
        TurretLogicComponent logic = Logic(turret);
        // An upright tower is what allows its heading to be set as a turn about its own Z axis. A
        // dot product above 0.99 permits a tilt of about 8 degrees.
        Assert.True(Vector3.Dot(Vector3.Transform(Vector3.UnitZ, logic.TowerTransform!.Rotation), Vector3.UnitY) > 0.99f, "tower z " + Vector3.Transform(Vector3.UnitZ, logic.TowerTransform.Rotation));
        logic.ToggleTargetKind(0);
        logic.AimAt(TurretLogicComponent.AimPoint(deer.OwnTarget!), 0.5f);
        Run(boot, 1.2f);

        // The barrel lies along the gun's own X axis. The limit of 0.995 used below allows it to
        // be off by a little under 6 degrees.
        Vector3 barrel = Vector3.Transform(Vector3.UnitX, logic.GunTransform!.Rotation);
        Vector3 toDeer = Vector3.Normalize(TurretLogicComponent.AimPoint(deer.OwnTarget!) - logic.GunTransform.Position);
        Assert.True(Vector3.Dot(barrel, toDeer) > 0.995f, "barrel " + barrel + " toward " + toDeer);
        // The logic and the view each have a gun transform. They must agree in direction and to
        // within 1 cm, or the gun on screen would point elsewhere than the one that aims.
        Vector3 viewBarrel = Vector3.Transform(Vector3.UnitX, View(turret).GunView!.Rotation);
        Assert.True(Vector3.Dot(viewBarrel, barrel) > 0.995f, "view barrel " + viewBarrel + " " + View(turret).GunView!.Position + " logic " + barrel + " " + logic.GunTransform.Position);
        Assert.True(Vector3.Distance(View(turret).GunView!.Position, logic.GunTransform.Position) < 0.01f, "view gun at " + View(turret).GunView!.Position + ", the logic's at " + logic.GunTransform.Position);
    }
}
