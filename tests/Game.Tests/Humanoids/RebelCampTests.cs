/*
 * Follows the rebel camp of the first island through sighting, alarm, reinforcement, death, saving
 * and re-entry. Each test boots a new game and reads the camp through CampRun; tests that depend
 * on time run frames with RunUntil, while the rest call the components directly and check at once.
 * The garrison's size varies from 3 to 5, so tests note the count at the start and compare against
 * that. A killed rebel stays in the camp's list for about five seconds before it is pooled, which
 * matters wherever the list is counted after a kill.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Humanoids;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.RebelBase;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Navigation;
using Driftisle.Platform;
using Driftisle.Platform.Json;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.Humanoids;

/// <summary>The first island's rebel camp: its garrison, alarm, reinforcements and what it remembers.</summary>
public sealed class RebelCampTests
{
    [Fact]
    public void ApproachingTheCampRaisesTheAlarmAndTheRebelsShootAfterTheirAlertnessRises()
    {
        using GameBoot boot = CampRun.StartOnFirstIsland();
        RebelBaseLocationLogicComponent camp = CampRun.Camp;
        Assert.InRange(camp.Enemies.Count, 3, 5);
        Assert.False(camp.IsAlarmed);
        PlayerRun.Teleport(CampRun.Lookout);
        // Read before any frame has run at the lookout, so no rebel can have fired yet and later
        // damage shows as a drop from this value.
        float health = PlayerRun.Player.GetHealth();

        // Alertness climbs 0.2 a second while a rebel's finder sees the player: above 0.5 it looks for a clear line.
        float sighted = CampRun.RunUntil(boot, 10f, () => camp.Enemies.Any(e => e.TargetFinder!.HasTarget));
        // RunUntil returns only the seconds of its own run, so this counts from the first
        // sighting. Climbing to 0.5 at 0.2 a second takes 2.5 s; the bound of 2.4 leaves a tenth
        // of a second for frame steps.
        float targeted = CampRun.RunUntil(boot, 20f, () => camp.Enemies.Any(e => e.Blackboard!.Target != null));
        Assert.True(targeted >= 2.4f, "a target " + targeted + " s after the player was first seen (" + sighted + " s)");
        CampRun.RunUntil(boot, 30f, () => camp.IsAlarmed);
        // RunUntil also returns when its seconds run out, so the condition has to be asserted
        // afterwards.
        Assert.True(camp.IsAlarmed);
        Assert.True(camp.AlertSpeaker!.IsOn);
        Assert.Contains(boot.Log, l => l.Message == "Alarm sounds");
        CampRun.RunUntil(boot, 30f, () => PlayerRun.Player.GetHealth() < health);
        Assert.True(PlayerRun.Player.GetHealth() < health);
        Assert.Contains(camp.Enemies, e => e.Blackboard!.Shoot.ShotsFired > 0);
    }

    [Fact]
    public void ACampLeftAndEnteredAgainFieldsItsLivingAndFreesItsWaypoints()
    {
        using GameBoot boot = CampRun.StartOnFirstIsland();
        RebelBaseLocationLogicComponent camp = CampRun.Camp;
        LocationMainLogicComponent location = camp.GetEntity().GetLogicComponent<LocationMainLogicComponent>()!;
        int fielded = camp.Enemies.Count;
        EnemyHumanoid fallen = camp.Enemies[0];
        fallen.Kill();
        // Deactivating takes the garrison in at once and stores the number still alive: with 4
        // fielded and one killed, 3 remain available.
        location.Deactivate();
        Assert.Empty(camp.Enemies);
        Assert.Equal(fielded - 1, camp.Data!.AvailableUnitsCount);
        Assert.True(camp.TryGetWaypoints(RebelBaseLocationLogicComponent.SpawnPoint, true, out List<NavigationWaypoint> free));
        // All five spawn points are free again, the fallen rebel's included; one kept occupied
        // would leave less room for the next garrison.
        Assert.Equal(5, free.Count);
        Assert.False(camp.Campfire!.IsLit);

        location.Activate();
        Assert.Equal(fielded - 1, camp.Enemies.Count);
        Assert.All(camp.Enemies, e => Assert.True(e.IsAlive()));
        Assert.True(camp.Campfire.IsLit);
        // A second round without a death shows that leaving and entering neither loses rebels nor
        // refills the camp.
        location.Deactivate();
        location.Activate();
        Assert.Equal(fielded - 1, camp.Enemies.Count);
    }

    [Fact]
    public void UnderAlarmACampDownToTwoGetsReinforcementsAttackingThePlayer()
    {
        using GameBoot boot = CampRun.StartOnFirstIsland();
        RebelBaseLocationLogicComponent camp = CampRun.Camp;
        while (camp.Enemies.Count > 2)
        {
            // Taking rebels from the end makes the list shorter on each pass, so the loop ends,
            // and keeps the first two in place for the Skip(2) below.
            camp.UnregisterEnemy(camp.Enemies[^1]);
        }

        // Forcing the speaker on raises the alarm, and the reinforcements arrive within this call,
        // since no frame runs before the count. Two rebels left plus two or three arrivals make 4
        // or 5.
        camp.AlertSpeaker!.HandleEvent(AlertSpeakerLogicComponent.ForceActivate, null);
        Assert.InRange(camp.Enemies.Count, 4, 5);
        EnemyHumanoid[] arrived = camp.Enemies.Skip(2).ToArray();
        Assert.All(arrived, e => Assert.Same(PlayerRun.Player.OwnTarget, e.Blackboard!.Target));
        Assert.All(arrived, e => Assert.True(e.Blackboard!.ForcedAttack));
        // As many distinct waypoints as arrivals means that no two share a reinforcement point.
        Assert.Equal(arrived.Length, arrived.Select(e => e.Blackboard!.CurrentWaypoint).Distinct().Count());
        Assert.All(arrived, e => Assert.Equal(RebelBaseLocationLogicComponent.ReinforcementPoint, e.Blackboard!.CurrentWaypoint!.Type));

        // The player's interaction with a sounding speaker switches the alarm off.
        camp.AlertSpeaker.HandleEvent(AlertSpeakerLogicComponent.PlayerStartInteraction, null);
        Assert.False(camp.IsAlarmed);
    }

    [Fact]
    public void TheGarrisonSavedWhileOutCountsOnlyTheLivingInBinaryTime()
    {
        using GameBoot boot = CampRun.StartOnFirstIsland();
        RebelBaseLocationLogicComponent camp = CampRun.Camp;
        int fielded = camp.Enemies.Count;
        camp.Enemies[0].Kill();
        // The write has to count the living while they are still out in the camp: with 4 fielded
        // and one just killed, it stores 3.
        camp.Data!.WriteToSaveModel();
        RebelBaseSaveModel part = camp.GetEntity().GetSavePart<RebelBaseSaveModel>()!;
        Assert.Equal(fielded - 1, part.AvailableUnitsCount);

        JsonValue written = part.Save();
        Assert.Equal(camp.Data.LastSpawnTime.ToBinary(), written.Get("last_spawn_time")!.AsLong);
        var read = new RebelBaseSaveModel();
        // Going through text and back shows that the binary time survives as a whole JSON number,
        // without losing ticks.
        read.Load(JsonValue.Parse(written.ToString()));
        Assert.Equal(fielded - 1, read.AvailableUnitsCount);
        Assert.Equal(camp.Data.LastSpawnTime, read.LastSpawnTime);
    }

    [Fact]
    public void AFallenRebelLeavesALootBagOnTheGroundFiveSecondsLaterAndGoesBackToItsCamp()
    {
        using GameBoot boot = CampRun.StartOnFirstIsland();
        RebelBaseLocationLogicComponent camp = CampRun.Camp;
        EnemyHumanoid fallen = camp.Enemies[0];
        fallen.Kill();
        boot.Tick();
        Assert.True(fallen.IsRagdoll);
        // With no condition the full 4.5 s run. The fallen rebel must still be listed then and
        // gone within one more second, which brackets the five-second delay.
        CampRun.RunUntil(boot, 4.5f, null);
        Assert.Contains(fallen, camp.Enemies);
        CampRun.RunUntil(boot, 1f, () => !camp.Enemies.Contains(fallen));
        Assert.DoesNotContain(fallen, camp.Enemies);
        Assert.True(fallen.IsPooled);
        // A pooled rebel must have let go of its waypoint, or the point would stay taken while
        // nobody stands there.
        Assert.Null(fallen.Blackboard!.CurrentWaypoint);
        HumanoidBackpackController bag = GameObject.FindObjectsOfType<HumanoidBackpackController>().Single();
        float ground = Terrain.Active!.SurfacePoint(bag.Transform.Position).Y;
        // The bag may rest up to 0.3 above or below the terrain under it, so one left hanging at
        // body height or sunk deep fails.
        Assert.InRange(bag.Transform.Position.Y, ground - 0.3f, ground + 0.3f);
        Assert.True(bag.TryInteract(PlayerRun.Player));
    }

    [Fact]
    public void ACarRunningIntoARebelFindsItKillable()
    {
        using GameBoot boot = CampRun.StartOnFirstIsland();
        EnemyHumanoid rebel = CampRun.Camp.Enemies[0];
        // The lookup starts from the rebel's game object, and the cast gives null both when
        // nothing is found and when the find cannot be killed.
        IKillable? killable = HitableReference.FindHitable(rebel.GameObject) as IKillable;
        Assert.NotNull(killable);
        killable.Kill();
        Assert.False(rebel.IsAlive());
    }

    /// <summary>
    /// A clip of zero seconds gives the floor itself, while 0.9 s lies above the floor and comes
    /// through unchanged.
    /// </summary>
    [Theory]
    [InlineData(0f, EnemyHumanoid.MinShotInterval)]
    [InlineData(0.9f, 0.9f)]
    public void AShotIntervalNeverFallsBelowItsFloor(float clip, float expected)
    {
        using GameBoot boot = CampRun.StartOnFirstIsland();
        LifeFormTemplate template = CampRun.TemplateWithClip(clip);
        EnemyHumanoid enemy = CampRun.Camp.Enemies[0];
        enemy.Init(template);
        Assert.Equal(expected, enemy.GetShotInterval());
    }
}
