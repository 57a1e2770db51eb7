/*
 * Runs the scene and money aids against a live game, first with arguments that they must refuse.
 * Both aids answer null on success and a message on failure.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.TestAids;
using Driftisle.Tests.Player;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.World;

/// <summary>The play scripts' aids that take the player to another island's scene and set the money.</summary>
public sealed class SceneAidTests
{
    [Fact]
    public void The_scene_aid_takes_the_player_to_the_point_of_another_island_and_the_money_aid_sets_the_money()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        // These two calls must fail without starting a travel: one names an unknown scene, the
        // other gives only part of the coordinates.
        Assert.Equal("no running game has a place in the scene Nowhere", ScriptTestAids.Scene(new[] { "Nowhere", "0", "0", "0", "0" }));
        Assert.Equal("scene needs a scene name, and x, y, z and a yaw unless the place's arrival point will do", ScriptTestAids.Scene(new[] { BaseIsland, "1" }));

        // The arguments are the scene, x, y, z and the yaw. Null only means that the travel was
        // accepted, so the level still has to be waited for.
        Assert.Null(ScriptTestAids.Scene(new[] { BaseIsland, "-15", "7.5", "85", "90" }));
        WaitForLevel(boot, BaseIsland, 1200);
        boot.Tick(10);
        Assert.Null(Driftisle.Platform.ScriptAids.For(boot.Engine).Run("money", new[] { "120" }));
        Assert.Equal(120, Driftisle.CoreScripts.ShopManagement.MoneyWallet.GetInstance().GetAmount());
        // Height is zeroed on both sides, so a player who dropped from 7.5 to the ground still
        // matches.
        Assert.InRange(Vector3.Distance(PlayerRun.Player.Transform.Position with { Y = 0f }, new Vector3(-15f, 0f, 85f)), 0f, 0.5f);
    }
}
