using Driftisle.CoreScripts.GameUtilitiesManagement.TestAids;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.Tests.Navigation;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.World;

/// <summary>
/// What a scene allocates while the player stays in it, counted over every thread (the navigation bakes run on
/// workers, and their garbage is collected like any other), so these run alone.
/// </summary>
[Collection("ProcessWide")]
public sealed class SceneGarbageTests
{
    /// <summary>Over 500 frames after the first bakes: the average takes in the re-bakes that the level starts meanwhile.</summary>
    [Theory]
    [InlineData(WorldRun.BigIsland)]
    [InlineData(WorldRun.BaseIsland)]
    [InlineData("PlayerFirstIsland")]
    [InlineData("Bunker1Scene")]
    [InlineData("BigIslandCellar")]
    public void Every_scene_allocates_under_a_kilobyte_a_frame_on_average(string scene)
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        if (scene != WorldRun.BigIsland)
        {
            IslandRun.Visit(boot, scene, settle: 0);
        }

        SaveLoadManager.Instance!.DisableAutoSave();
        boot.Tick(60);
        NavRun.WaitForSettledBakes(boot);
        boot.Tick(240);
        NavRun.WaitForSettledBakes(boot);

        long before = GC.GetTotalAllocatedBytes(precise: true);
        boot.Tick(500);
        NavRun.WaitForSettledBakes(boot);
        long perFrame = (GC.GetTotalAllocatedBytes(precise: true) - before) / 500;

        Assert.True(perFrame < 1024, perFrame + " bytes a frame on " + scene);
        Assert.Empty(boot.Errors);
    }
}
