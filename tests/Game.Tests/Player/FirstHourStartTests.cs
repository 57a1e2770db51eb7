/*
 * Starts sandbox games one after another within a single boot and inspects the producers around
 * the start point. Each round starts a game, reads the player's position, examines the active
 * producers and goes back to the main menu, from which the next round starts. Findings are
 * gathered in a list and asserted after the loop, so a failure names each game at fault instead of
 * stopping at the first.
 */
using System.Numerics;
using Driftisle.CoreScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.ResourceProducers;
using Driftisle.Platform;
using Driftisle.Tests.World;

namespace Driftisle.Tests.Player;

/// <summary>What a newcomer finds at the start point of a new sandbox game: ore to smelt a few steps away, and a view
/// of the island that no tree grown at random fills.</summary>
public sealed class FirstHourStartTests
{
    /// <summary>
    /// Rounds for the view test; the ore test plays four.
    /// </summary>
    private const int Games = 12;

    [Fact]
    public void Every_new_game_has_metal_ore_a_few_steps_from_the_start()
    {
        using var boot = GameBoot.ToMainMenu();
        var missing = new List<string>();
        for (int game = 0; game < 4; game++)
        {
            StartNewGame(boot);
            Vector3 start = PlayerRun.Player.Transform.Position;
            // An ore stone counts only if its template really yields metal_ore, so the producer
            // type alone is not enough.
            int ore = ShownProducers().Count(p => p.ProducerType == ResourceProducerType.MetalOreStone
                && PlayerStand.Across(p.Transform.Position, start) < 10f
                && p.ProducerTemplate!.Resources.Keys.Any(item => item.GetName() == "metal_ore"));
            // One ore stone is still too few: a game needs at least two.
            if (ore < 2)
            {
                missing.Add(FormattableString.Invariant($"game {game}: {ore} metal ore producers within 10 m of {start}"));
            }

            LeaveToMenu(boot);
        }

        Assert.True(missing.Count == 0, string.Join("\n", missing));
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void No_new_game_opens_on_a_producer_standing_in_the_view_ahead()
    {
        using var boot = GameBoot.ToMainMenu();
        var blocking = new List<string>();
        for (int game = 0; game < Games; game++)
        {
            StartNewGame(boot);
            Vector3 eye = PlayerRun.Player.Transform.Position;
            Vector3 forward = PlayerRun.Player.Transform.Forward;
            foreach (ResourceProducer producer in ShownProducers())
            {
                if (InCentralView(eye, forward, producer.Transform.Position))
                {
                    blocking.Add(FormattableString.Invariant($"game {game}: {producer.ProducerType} at {producer.Transform.Position}"));
                }
            }

            LeaveToMenu(boot);
        }

        Assert.True(blocking.Count == 0, string.Join("\n", blocking));
        Assert.Empty(boot.Errors);
    }

    /// <summary>Standing 4 to 30 m ahead, its trunk or the 4 m of its crown within 25 degrees of straight ahead: the
    /// middle of the first view.</summary>
    private static bool InCentralView(Vector3 eye, Vector3 forward, Vector3 at)
    {
        // Works on the flat: the vector's Y holds world z, and height is ignored.
        var offset = new Vector2(at.X - eye.X, at.Z - eye.Z);
        // Unit length makes the dot product below a distance in metres along the view.
        var facing = Vector2.Normalize(new Vector2(forward.X, forward.Z));
        float distance = offset.Length();
        float ahead = Vector2.Dot(offset, facing);
        if (distance < 4f || distance > 30f || ahead <= 0f)
        {
            return false;
        }

        // The size of the 2D cross product with a unit vector is the distance sideways from the
        // line of sight.
        float aside = MathF.Abs((offset.X * facing.Y) - (offset.Y * facing.X));
        // The cone widens with distance and the crown adds 4 m. At 10 m ahead tan 25° gives about
        // 4.66 m, so a producer less than about 8.66 m aside is in view.
        return aside - 4f < ahead * MathF.Tan(25f * MathUtil.Deg2Rad);
    }

    /// <summary>
    /// Leaves out inactive producers, which the player cannot see, and those without a template,
    /// which the ore count would dereference.
    /// </summary>
    private static ResourceProducer[] ShownProducers() =>
        GameObject.FindObjectsOfType<ResourceProducer>().Where(p => p.GameObject.ActiveInHierarchy && p.ProducerTemplate != null).ToArray();

    private static void StartNewGame(GameBoot boot)
    {
        WorldRun.Start(boot);
        WorldRun.WaitForLevel(boot, WorldRun.BigIsland);
        boot.Tick(2);
    }

    private static void LeaveToMenu(GameBoot boot)
    {
        // The world is left before the menu scene loads; the wait and the extra ticks let the menu
        // settle before the next game is started from it.
        WorldRun.WorldRoot.ExitToMainMenu();
        GameManager.Instance!.SceneLoader!.LoadScene("MainMenuScene");
        boot.RunUntil(() => boot.Engine.Scenes.ActiveScene.Name == "MainMenuScene", "the main menu");
        boot.Tick(5);
    }
}
