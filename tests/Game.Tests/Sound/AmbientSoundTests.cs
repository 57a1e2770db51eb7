using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Animals;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.SceneEnvironment;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Target;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;
using Driftisle.Platform;
using Driftisle.Tests.Player;
using Driftisle.Tests.Targets;

namespace Driftisle.Tests.Sound;

/// <summary>The level's ambience follows the place around the player and the music switches to the battle theme
/// while a hostile is within 100 m, and back once it has gone.</summary>
public sealed class AmbientSoundTests
{
    [Fact]
    public void A_hostile_near_brings_the_battle_theme_and_its_leaving_the_calm_theme_back()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        WorldAmbientSoundsManager ambience = LevelManager.Instance!.AmbientSounds!;
        // Lets the ambience settle first, so the calm theme and a zone are in place before the
        // hostile appears.
        RunWithoutTheIslandsPredators(boot, 1.2f);
        Assert.Equal(WorldAmbientSoundsManager.CALM_MUSIC_NAME, ambience.CurrentMusic);
        Assert.NotEqual(PlayerGlobalSoundZone.None, ambience.CurrentZone);

        ImTarget wolf = TestHitable.Target("Wolf", PlayerRun.Player.Transform.Position + new Vector3(60f, 0f, 0f), t => t.PredatorAnimal = true);
        // After 3 s the calm is already broken but the old theme still plays. A further 2.2 s, 5.2
        // in total, brings the battle theme.
        RunWithoutTheIslandsPredators(boot, 3f);
        Assert.False(ambience.Calm);
        Assert.Equal(WorldAmbientSoundsManager.CALM_MUSIC_NAME, ambience.CurrentMusic);
        RunWithoutTheIslandsPredators(boot, 2.2f);
        Assert.Equal(WorldAmbientSoundsManager.BATTLE_MUSIC_NAME, ambience.CurrentMusic);

        // Deactivating the wolf stands for its leaving. Calm is back within 3.1 s, but the music
        // needs the following 5.1 s to return.
        wolf.GameObject.SetActive(false);
        RunWithoutTheIslandsPredators(boot, 3.1f);
        Assert.True(ambience.Calm);
        Assert.Equal(WorldAmbientSoundsManager.BATTLE_MUSIC_NAME, ambience.CurrentMusic);
        RunWithoutTheIslandsPredators(boot, 5.1f);
        Assert.Equal(WorldAmbientSoundsManager.CALM_MUSIC_NAME, ambience.CurrentMusic);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void A_hostile_beyond_a_hundred_metres_keeps_the_calm_and_a_local_sound_zone_holds_everything()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        WorldAmbientSoundsManager ambience = LevelManager.Instance!.AmbientSounds!;
        // One metre outside the 100 m limit. The 6 s run is longer than the 5.2 s in which a near
        // wolf changes the music, so staying calm is not just a delay.
        TestHitable.Target("Far wolf", PlayerRun.Player.Transform.Position + new Vector3(0f, 0f, 101f), t => t.PredatorAnimal = true);
        RunWithoutTheIslandsPredators(boot, 6f);
        Assert.True(ambience.Calm);
        Assert.Equal(WorldAmbientSoundsManager.CALM_MUSIC_NAME, ambience.CurrentMusic);

        var zone = new GameObject("Cabin").AddComponent<LocalSoundZone>();
        ambience.EnterLocalSoundZone(zone);
        // At 5 m this wolf would break the calm, but inside the local zone the manager is
        // suspended and neither the flag nor the theme moves. Leaving the zone lets the same wolf
        // bring the battle theme within 5.5 s.
        TestHitable.Target("Near wolf", PlayerRun.Player.Transform.Position + new Vector3(5f, 0f, 0f), t => t.PredatorAnimal = true);
        RunWithoutTheIslandsPredators(boot, 6f);
        Assert.True(ambience.IsSuspended);
        Assert.True(ambience.Calm);
        Assert.Equal(WorldAmbientSoundsManager.CALM_MUSIC_NAME, ambience.CurrentMusic);

        ambience.ExitLocalSoundZone(zone);
        RunWithoutTheIslandsPredators(boot, 5.5f);
        Assert.Equal(WorldAmbientSoundsManager.BATTLE_MUSIC_NAME, ambience.CurrentMusic);
    }

    /// <summary>
    /// The day runs as a fraction from 0 to 1: 0.5 is the middle of it, while 0.95 and 0.05 lie on
    /// either side of the wrap and must both count as night.
    /// </summary>
    [Theory]
    [InlineData(0.5f, PlayerGlobalSoundZone.Forest)]
    [InlineData(0.95f, PlayerGlobalSoundZone.NightForest)]
    [InlineData(0.05f, PlayerGlobalSoundZone.NightForest)]
    public void Inland_the_forest_sounds_by_day_and_the_night_forest_by_night(float dayFraction, PlayerGlobalSoundZone expected)
    {
        using var boot = PlayerRun.StartOnBigIsland();
        Assert.Equal(expected, WorldAmbientSoundsManager.ChooseZone(new Vector3(0f, InlandHeight(), 0f), dayFraction));
    }

    [Fact]
    public void Near_the_shore_the_sea_sounds_and_diving_switches_to_the_underwater_sounds_at_once()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        WorldAmbientSoundsManager ambience = LevelManager.Instance!.AmbientSounds!;
        Vector3 shore = LevelManager.Instance.CurrentScene!.RespawnPosition;
        Assert.Equal(PlayerGlobalSoundZone.Beach, WorldAmbientSoundsManager.ChooseZone(shore, 0.5f));

        PlayerRun.Teleport(new Vector3(0f, -4f, -185f));
        // Waits for the movement component to report diving, then allows just two frames, so a
        // zone change that waited for a slower periodic check would fail.
        boot.RunUntil(() => PlayerRun.Player.MovementComponent!.IsUnderwater(), "diving", 120);
        boot.Tick(2);
        Assert.Equal(PlayerGlobalSoundZone.UnderWater, ambience.CurrentZone);
        Assert.Empty(boot.Errors);
    }

    /// <summary>
    /// Height of a point one unit above the ground at the world origin. The sample is relative to
    /// the terrain, so the terrain's own Y is added.
    /// </summary>
    private static float InlandHeight()
    {
        Terrain terrain = Terrain.Active!;
        return terrain.Transform.Position.Y + terrain.SampleHeight(Vector3.Zero) + 1f;
    }

    /// <summary>Runs the seconds with the island's own predators put away as they come (their spawn zones place and
    /// chase with wolves), so only the test's stand-in hostiles count.</summary>
    private static void RunWithoutTheIslandsPredators(GameBoot boot, float seconds)
    {
        // Thirty frames a second, rounded up so the run is not shorter than asked: 3 s gives 90
        // frames.
        int frames = (int)MathF.Ceiling(seconds * 30f);
        for (int i = 0; i < frames; i++)
        {
            // Repeated before each frame because spawn zones may add animals during the run. The
            // test's hostiles are marked by a flag on their target and are not swept up here.
            foreach (PredatorAnimal animal in GameObject.FindObjectsOfType<PredatorAnimal>())
            {
                animal.GameObject.SetActive(false);
            }

            boot.Host.RunSeconds(1f / 30f);
        }
    }
}
