/*
 * Walks the player through a portal from the big island to its cellar and back, and checks that a
 * portal with no route from here does nothing when tapped. The round trip runs on a test clock:
 * the game reads the now field as its UTC time, and WalkThrough moves it on while the travel scene
 * is loaded, so the travel ends without real waiting. WalkThrough looks the portal up in the
 * current level, so the level holding it must be loaded first.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ScenePortalSystem;
using Driftisle.Tests.Player;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.World;

/// <summary>The cellar hatch on the big island and the ladder back, walked through as a player does.</summary>
public sealed class ScenePortalTests
{
    private const string Cellar = "BigIslandCellar";

    /// <summary>
    /// The lambda handed to GameTimeController captures this field, so assigning it changes the
    /// time the game reads next.
    /// </summary>
    private DateTime now = DateTime.UtcNow;

    /// <summary>
    /// Assert.Single makes the lookup fail on no match as well as on two, so a duplicated unique id
    /// cannot pass unnoticed.
    /// </summary>
    private static EntityController Portal(string uniqueId) =>
        Assert.Single(CurrentLevel.ObjectManager!.FindEntityList(e => e.UniqueId == uniqueId));

    /// <summary>Steps up to the portal and taps it, then waits out the short travel.</summary>
    private void WalkThrough(GameBoot boot, string uniqueId, string destination)
    {
        EntityController portal = Portal(uniqueId);
        PlayerRun.Teleport(portal.Transform.Position + new Vector3(0, 1, -1.5f));
        boot.Tick();
        portal.GetComponentInChildren<InteractionPoint>()!.Interact(PlayerRun.Player);
        boot.Tick();
        WaitForLevel(boot, TravelScene);
        // Time moves on after the travel scene is loaded; the six seconds have to cover the whole
        // short travel, or the wait for the destination fails.
        now = now.AddSeconds(6);
        boot.Tick();
        WaitForLevel(boot, destination);
        boot.Tick(30);
    }

    [Fact]
    public void The_hatch_on_the_big_island_leads_into_the_cellar_and_its_ladder_back()
    {
        using var boot = GameBoot.ToMainMenu();
        GameTimeController.OverrideUtcNowForTests(() => now);
        Start(boot);
        WaitForLevel(boot, BigIsland);
        boot.Tick(2);

        WalkThrough(boot, "cellar_hatch@78", Cellar);

        Assert.Equal(Cellar, WorldRoot.Player!.Place!.Scene.SceneName);
        Vector3 inCellar = PlayerRun.Player.Transform.Position;
        Assert.Equal(0f, inCellar.X, 1);
        Assert.Equal(-2.5f, inCellar.Z, 1);
        Assert.InRange(inCellar.Y, -0.1f, 1.5f);
        Assert.True(ScenePortalLogicComponent.IsAvailable());

        WalkThrough(boot, "cellar_ladder@1", BigIsland);

        Vector3 back = PlayerRun.Player.Transform.Position;
        Assert.Equal(5f, back.X, 1);
        Assert.Equal(-98f, back.Z, 1);
        // A half turn can be reported as 180 or -180, so the sign is dropped.
        Assert.Equal(180f, MathF.Abs(WorldRoot.Player.EulerAngles.Y), 1);
        Assert.NotNull(Portal("cellar_hatch@78"));
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void A_tap_on_a_portal_whose_place_has_no_way_from_here_changes_nothing()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        EntityController ladder = CurrentLevel.ObjectManager!.CreateEntityByName("cellar_ladder")!;
        // The ladder has to be finished as an entity before the event below is sent to it.
        CurrentLevel.ObjectManager.FinishPendingEntities();

        // From the big island the ladder's target is the island itself, which has no travel to itself.
        ladder.SendEvent(InteractionLogicComponent.PlayerStartInteraction, null);
        boot.Tick(3);

        Assert.Null(WorldRoot.PendingSceneChange);
        Assert.True(WorldRoot.Travel!.CurrentTravel.IsEmpty);
        Assert.Equal(BigIsland, CurrentLevel.CurrentScene!.SceneName);
        Assert.Empty(boot.Errors);
    }
}
