/*
 * Checks how locations divide their ground into cells, renew after a day, store their renewal time
 * and feed modifiers to the level events director. The renewal tests replace the game's UTC clock
 * with a local variable, so they move hours on by assigning to it instead of waiting. Renewal
 * reaches its listeners as a message on the event bus that carries the renewing location, and a
 * listener reacts only when it stands inside that one. The last test uses the first island's camp,
 * the others the bunker.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.BunkerSecurity;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.LevelEvents;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.Renewal;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.Humanoids;

/// <summary>Locations around the player, their renewal after real hours, and the level events director.</summary>
public sealed class LocationRenewalTests
{
    /// <summary>
    /// Each side counts only its full hundreds and the two counts are multiplied: 250 by 250 gives
    /// 2 x 2 = 4, while 90 by 500 gives 0 x 5 = 0, so one short side leaves the box without cells.
    /// </summary>
    [Theory]
    [InlineData(250f, 250f, 4)]
    [InlineData(100f, 100f, 1)]
    [InlineData(90f, 500f, 0)]
    public void ALocationBoxIsCutIntoWholeHundredMetreCells(float x, float z, int cells)
    {
        using GameBoot boot = BunkerRun.StartInBunker();
        var made = new GameObject("Test location");
        made.Transform.Position = BunkerRun.Origin;
        ZoneTrigger trigger = made.AddComponent<ZoneTrigger>();
        trigger.Size = new Vector3(x, 40f, z);
        trigger.Bind(null!);
        Assert.Equal(cells, trigger.Cells.Count);
    }

    [Fact]
    public void AnOverdueLocationRenewsOnlyWhatStandsInsideIt()
    {
        DateTime now = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        // The lambda captures the variable and not its value, so each later assignment to now
        // moves the game's clock. It is installed before the boot so that the bunker starts on the
        // same time.
        GameTimeController.OverrideUtcNowForTests(() => now);
        using GameBoot boot = BunkerRun.StartInBunker();
        SecurityCameraLogicComponent camera = BunkerRun.Find<SecurityCameraLogicComponent>("Security camera 920");
        LocationRenewalSecurityCameraLogicComponent listener = camera.GetEntity().GetLogicComponent<LocationRenewalSecurityCameraLogicComponent>()!;
        // Killing the camera's health component is what disables it, giving the renewal something
        // to repair.
        camera.GetEntity().GetLogicComponent<HealthLogicComponent>()!.Kill();
        Assert.Equal(SecurityCameraState.Disabled, camera.CurrentState);

        // Another location of the level renewing leaves the bunker's camera broken.
        var elsewhere = new GameObject("Far location");
        elsewhere.Transform.Position = new Vector3(500f, 0f, 500f);
        LocationMainLogicComponent far = elsewhere.AddComponent<LocationMainLogicComponent>();
        far.Trigger = elsewhere.AddComponent<ZoneTrigger>();
        EventBus.GetInstance().Post(new EventBusMessage(Topic.LevelEvents, LocationRenewalLogicComponent.LOCATION_RENEW_MESSAGE_NAME, far));
        Assert.Equal(0, listener.RenewCount);
        Assert.Equal(SecurityCameraState.Disabled, camera.CurrentState);

        LocationRenewalLogicComponent bunker = BunkerRun.Find<LocationRenewalLogicComponent>("Bunker location 930");
        now = now.AddHours(24);
        // Exactly 24 hours is not yet overdue; the limit has to be passed, which the extra minute
        // does.
        Assert.False(bunker.CheckRenewal());
        now = now.AddMinutes(1);
        Assert.True(bunker.CheckRenewal());
        Assert.Equal(1, listener.RenewCount);
        Assert.Equal(SecurityCameraState.Patrol, camera.CurrentState);
        // The renewal has restarted the wait from the current time, so a second check at the same
        // moment finds nothing due.
        Assert.False(bunker.CheckRenewal());
    }

    [Fact]
    public void ARenewalTimeIsStoredInBinaryAndOneInTheFutureIsClampedToNow()
    {
        DateTime now = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        GameTimeController.OverrideUtcNowForTests(() => now);
        using GameBoot boot = BunkerRun.StartInBunker();
        LocationRenewalDataComponent data = BunkerRun.Find<LocationRenewalDataComponent>("Bunker location 930");
        var part = new LocationRenewalDataComponentSaveModel();
        part.Load(JsonValue.Parse("{\"renewal_time_binary\": " + now.AddDays(3).ToBinary() + "}"));
        // The part has to be attached to the entity before the restore, which reads from it. The
        // later write goes back into the same object, so its saved number changes from three days
        // ahead to now.
        data.Entity.SetSavePart(part);
        data.RestoreFromSaveModel();
        Assert.Equal(now, data.RenewalTime);
        data.WriteToSaveModel();
        Assert.Equal(now.ToBinary(), part.Save().Get("renewal_time_binary")!.AsLong);
        var missing = new LocationRenewalDataComponentSaveModel();
        missing.Load(JsonValue.Parse("{}"));
        // Without the key the time falls back to the earliest date, not to an error or to now.
        Assert.Equal(DateTime.MinValue, missing.RenewalTime);
    }

    [Fact]
    public void TheDirectorFollowsTheModifiersOfTheLocationsThePlayerIsIn()
    {
        using GameBoot boot = CampRun.StartOnFirstIsland();
        LevelEventsDirector director = GameObject.FindObjectsOfType<LevelEventsDirector>().Single();
        Assert.True(director.IsActive);
        Assert.InRange(director.EventCountdown, 1f, 60f);
        // A freshly built modifier is found in the list, so the match is by value and not by
        // reference.
        Assert.Contains(new LocationModifier(LocationModifierType.RebelBase, true), director.ActiveModifiers);
        LocationMainLogicComponent camp = CampRun.Camp.GetEntity().GetLogicComponent<LocationMainLogicComponent>()!;
        // No frame is run after this: leaving the location has to drop its modifier from the
        // director at once.
        camp.Deactivate();
        Assert.DoesNotContain(director.ActiveModifiers, m => m.ModifierType == LocationModifierType.RebelBase);
        Assert.NotNull(GameObject.Find(EnvironmentEnemyManager.RootName));
    }
}
