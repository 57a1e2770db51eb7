/*
 * Runs the booted game through a full circle: start a world, change the player, exit to the menu,
 * read the save slot, then continue and look at the player again. Exiting writes the record that
 * ReadSlot returns, so the slot is read after it. The menu scene has to be active before the
 * second Start. Frames run between the changes and the checks, so values that move with time are
 * compared with some tolerance.
 */
using Driftisle.CoreScripts;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerSaveModels;
using Driftisle.Platform.Json;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.PlayerStats;

/// <summary>The stats, skills and loot budgets survive a save and a continue of the real game.</summary>
public sealed class PlayerStatsSaveTests
{
    private const string MainMenuSceneName = "MainMenuScene";

    [Fact]
    public void Stats_skills_and_loot_budgets_are_saved_under_their_keys_and_restored_on_continue()
    {
        using var boot = GameBoot.ToMainMenu();
        DateTime now = DateTime.UtcNow;
        // The clock is frozen at one moment, so the time between the save and the continue counts
        // as zero and no offline recovery blurs the numbers.
        GameTimeController.OverrideUtcNowForTests(() => now);
        try
        {
            Start(boot);
            WaitForLevel(boot, BigIsland);
            GlobalPlayerController player = WorldRoot.Player!;
            player.Stats.MainStats.Hunger.Add(-30f);
            player.Stats.ApplyDamage(25f);
            player.Stats.LootAmountPool.Spend("crate", 40f);
            // 100 of the 120 pays for the first level, which leaves level 2 with 20 experience and
            // 1 point.
            player.Skills.AddExperience(120f);
            float hunger = player.Stats.MainStats.Hunger.Value;

            WorldRoot.ExitToMainMenu();
            JsonValue record = JsonValue.Parse(ReadSlot())["PlayerSaveModel"]!;
            Assert.Equal(new[] { "health", "hunger", "thirst", "energy", "is_dead" }, record["PlayerStats"]!.Keys);
            Assert.Equal(new[] { "PlayerLevel", "PlayerExperience", "FreeSkillPoints" }, record["PlayerSkills"]!.Keys);
            // 60 is left after the spending, and the budget regains 1 in 36 seconds of play, so it
            // stays below 61.
            Assert.True(record["loot_amount"]!["crate"]!.AsFloat < 61f);

            GameManager.Instance!.SceneLoader!.LoadScene(MainMenuSceneName);
            boot.RunUntil(() => boot.Engine.Scenes.ActiveScene.Name == MainMenuSceneName, "the main menu");
            Start(boot, newGame: false);
            WaitForLevel(boot, BigIsland);

            // The continue builds a new player, so the reference from the first run must not be
            // used for these checks.
            player = WorldRoot.Player!;
            Assert.Equal(75f, player.Stats.MainStats.Health.Value, 1);
            // Hunger keeps falling while the level loads and runs, hence the comparison in whole
            // points.
            Assert.Equal(hunger, player.Stats.MainStats.Hunger.Value, 0);
            Assert.InRange(player.Stats.LootAmountPool.GetAmount("crate"), 60f, 61f);
            Assert.Equal((2, 20f, 1), (player.Skills.GetLevel(), player.Skills.Experience, player.Skills.FreeSkillPoints));
            Assert.True(player.Stats.IsAlive);
        }
        finally
        {
            // The static override must go even when an assertion fails, or later tests would run
            // on the frozen clock.
            GameTimeController.OverrideUtcNowForTests(null);
        }
    }

    [Fact]
    public void A_player_saved_dead_continues_alive_with_full_bars_at_the_respawn_position()
    {
        using var boot = GameBoot.ToMainMenu();
        Start(boot);
        WaitForLevel(boot, BigIsland);
        WorldRoot.Player!.Stats.MainStats.Energy.Add(-50f);
        WorldRoot.Player.Stats.ApplyDamage(1000f);
        // One frame runs with the player dead before the exit saves the world.
        boot.Tick();

        WorldRoot.ExitToMainMenu();
        // The save keeps the death as it is; the revive happens on the continue, not while saving.
        Assert.True(JsonValue.Parse(ReadSlot())["PlayerSaveModel"]!["PlayerStats"]!["is_dead"]!.AsBool);
        GameManager.Instance!.SceneLoader!.LoadScene(MainMenuSceneName);
        boot.RunUntil(() => boot.Engine.Scenes.ActiveScene.Name == MainMenuSceneName, "the main menu");
        Start(boot, newGame: false);
        WaitForLevel(boot, BigIsland);

        GlobalPlayerController player = WorldRoot.Player!;
        Assert.True(player.Stats.IsAlive);
        Assert.Equal((100f, 100f), (player.Stats.MainStats.Health.Value, player.Stats.MainStats.O2Level.Value));
        // Hunger is refilled and then decays for the few frames that have run, so it may sit just
        // under 100.
        Assert.InRange(player.Stats.MainStats.Hunger.Value, 99.9f, 100f);
        // Energy is the bar that a revive does not refill. It was cut to about 50 and may have
        // recovered slightly.
        Assert.True(player.Stats.MainStats.Energy.Value < 51f);
        // Only X and Z are compared, so the height at which the player stands is left open.
        Assert.Equal(player.Place!.Scene.RespawnPosition.X, player.LocalPosition.X, 1);
        Assert.Equal(player.Place.Scene.RespawnPosition.Z, player.LocalPosition.Z, 1);
    }

    private static string ReadSlot() => SaveFileStore.GetInstance().ReadNow(
        SaveLoadManager.GetSlotEntryName(0, GameMode.Sandbox), SaveSettings.Current.WorldPassword);
}
