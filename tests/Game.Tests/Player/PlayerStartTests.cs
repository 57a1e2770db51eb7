/*
 * Checks that the randomly scattered producers leave the player room at the start. One test plays
 * forty games within a single boot and, in each, looks for solids inside the capsule and rolled
 * producers too near, then walks forward and back. The other shows one rock repeatedly just
 * outside the clearance and checks that it never reaches the capsule. Both rely on SolidsAround,
 * which probes the capsule with physics queries, and collect their findings so that one failure
 * lists them together.
 */
using System.Numerics;
using Driftisle.CoreScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.ResourceProducers;
using Driftisle.Platform;
using Driftisle.Tests.World;

namespace Driftisle.Tests.Player;

/// <summary>New game after new game, each with its own scatter of producers and items: the player starts free and
/// walks off at once.</summary>
public sealed class PlayerStartTests
{
    [Fact]
    public void Forty_new_games_in_a_row_each_start_the_player_free_to_walk_forward_and_back()
    {
        using var boot = GameBoot.ToMainMenu();
        var problems = new List<string>();
        for (int game = 0; game < 40; game++)
        {
            WorldRun.Start(boot);
            WorldRun.WaitForLevel(boot, WorldRun.BigIsland);
            boot.Tick(2);
            Vector3 start = PlayerRun.Player.Transform.Position;
            // Both lists are taken before the walk, since the overlap query uses the capsule's
            // current place and the walk would move it.
            string[] blocking = SolidsAround(PlayerRun.Player.MovementComponent!.GetCharacterController()!);
            string[] crowding = RolledProducersNear(start);
            PlayerRun.HoldKeys(boot, 20, KeyCode.W);
            Vector3 forward = PlayerRun.Player.Transform.Position;
            PlayerRun.HoldKeys(boot, 20, KeyCode.S);
            Vector3 back = PlayerRun.Player.Transform.Position;
            // A game is a problem if anything overlaps the player, a rolled producer is too near,
            // or either walk covers less than 1 m. The way back is measured from the point reached
            // going forward, not from the start.
            if (blocking.Length > 0 || crowding.Length > 0 || Vector3.Distance(start, forward) < 1f || Vector3.Distance(forward, back) < 1f)
            {
                problems.Add(FormattableString.Invariant($"game {game} at {start}: {Vector3.Distance(start, forward):F2} m forward, {Vector3.Distance(forward, back):F2} m back, inside [{string.Join(", ", blocking)}], rolled beside [{string.Join(", ", crowding)}]"));
            }

            // Returns to the menu so that the next round again begins a new game from there.
            WorldRun.WorldRoot.ExitToMainMenu();
            GameManager.Instance!.SceneLoader!.LoadScene("MainMenuScene");
            boot.RunUntil(() => boot.Engine.Scenes.ActiveScene.Name == "MainMenuScene", "the main menu");
            boot.Tick(5);
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void A_rock_shown_beside_the_player_is_never_grown_into_them()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        CharacterController capsule = PlayerRun.Player.MovementComponent!.GetCharacterController()!;
        // Takes the root object of the first entity that has a spawn zone component; the index
        // throws if there is none.
        GameObject zoneRoot = LevelManager.Instance!.ObjectManager!
            .FindEntityList(e => e.GetLogicComponent<ResourceProducersSpawnZoneLogicComponent>() != null)[0]
            .GetLogicComponent<ResourceProducersSpawnZoneLogicComponent>()!.Data!.RootObject!;
        Vector3 player = capsule.Transform.Position;
        // Only 0.1 beyond the clearance along x, so a rock reaching much farther towards the
        // player than that distance would be caught.
        Vector3 beside = Terrain.Active!.SurfacePoint(player + new Vector3(ResourceProducersSpawnZoneLogicComponent.PlayerClearance + 0.1f, 0f, 0f));
        var placer = new ResourceProducerPlacer(ResourceProducerPlacer.InitSaveRecord("multi_ore", beside), zoneRoot);
        var touching = new List<string>();
        // Each round shows the rock, checks it and hides it again, so a shape that differs from
        // one show to the next gets thirty chances to touch the player.
        for (int show = 0; show < 30; show++)
        {
            placer.Activate();
            // Brings physics up to date with the rock just shown before the overlap query looks
            // for it.
            Physics.SyncTransforms();
            touching.AddRange(SolidsAround(capsule).Select(name => show + ": " + name));
            placer.Deactivate();
        }

        Assert.True(touching.Count == 0, string.Join("\n", touching));
        // The player must not have been pushed aside either, which could hide an overlap.
        Assert.Equal(player, capsule.Transform.Position);
    }

    /// <summary>Producers the resource zones rolled for this game closer to the player than the zones allow
    /// (the few hand-placed ones by the start point are the scene's own).</summary>
    private static string[] RolledProducersNear(Vector3 start) =>
        LevelManager.Instance!.ObjectManager!.FindEntityList(e => e.GetLogicComponent<ResourceProducersSpawnZoneLogicComponent>() != null)
            .SelectMany(e => e.GetLogicComponent<ResourceProducersSpawnZoneLogicComponent>()!.Data!.Placers)
            .Where(p => new Vector2(p.Record.Position.X - start.X, p.Record.Position.Z - start.Z).Length() < ResourceProducersSpawnZoneLogicComponent.PlayerClearance - 0.2f)
            .Select(p => FormattableString.Invariant($"{p.TemplateKey} at {p.Record.Position}"))
            .ToArray();

    /// <summary>Solid colliders other than the ground that the player's capsule sinks into.</summary>
    private static string[] SolidsAround(CharacterController capsule)
    {
        // Centre of the capsule's lower end sphere. With height 2 and radius 0.5 it lies 0.5 below
        // the capsule's centre, and the upper one 0.5 above.
        Vector3 bottom = capsule.Transform.Position + capsule.Center - (Vector3.UnitY * ((capsule.Height / 2f) - capsule.Radius));
        Vector3 top = capsule.Transform.Position + capsule.Center + (Vector3.UnitY * ((capsule.Height / 2f) - capsule.Radius));
        // Three spheres at the bottom, middle and top stand in for the capsule. They are 0.05
        // slimmer and the lowest is raised by 0.1, so merely brushing something, or standing on
        // it, does not count as sinking in. Triggers are ignored, and a collider met by several
        // spheres is named once.
        return new[] { bottom + (Vector3.UnitY * 0.1f), (bottom + top) / 2f, top }
            .SelectMany(p => Physics.OverlapSphere(p, capsule.Radius - 0.05f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore))
            .Where(c => c != capsule && c is not TerrainCollider)
            .Select(c => c.GameObject.Name)
            .Distinct()
            .ToArray();
    }
}
