/*
 * Builds a small water volume by hand and checks which of its two surface meshes is shown as the
 * player dives and surfaces. The volume follows the player's underwater state, so the test moves
 * the player, waits until the movement component reports the change, and ticks once more before
 * looking at the meshes.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.Water;
using Driftisle.Platform;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.World;

/// <summary>Water volumes show their surface from above, and from below once the player dives under it.</summary>
public sealed class WaterVolumeTests
{
    [Fact]
    public void Diving_switches_every_water_volume_to_its_underside_and_surfacing_back()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        var pond = new GameObject("Pond");
        pond.AddComponent<BoxCollider>().IsTrigger = true;
        var above = new GameObject("Above", pond.Transform);
        above.AddComponent<MeshRenderer>();
        var below = new GameObject("Below", pond.Transform);
        below.AddComponent<MeshRenderer>();
        WaterVolumeLogicComponent volume = pond.AddComponent<WaterVolumeLogicComponent>();
        // Both meshes are assigned before the first tick, after which the volume is expected to
        // have chosen one and set up their materials.
        volume.WaterMeshHiQuality = above;
        volume.WaterMeshHiQualityFliped = below;
        boot.Tick();
        Assert.True(above.ActiveSelf);
        Assert.False(below.ActiveSelf);
        // The two sides carry different densities, and both are set even while the lower one is
        // hidden.
        Assert.Equal(WaterVolumeLogicComponent.AboveDensity, above.GetComponent<MeshRenderer>()!.Material.GetFloat("Density"));
        Assert.Equal(WaterVolumeLogicComponent.BelowDensity, below.GetComponent<MeshRenderer>()!.Material.GetFloat("Density"));
        Assert.True(above.GetComponent<MeshRenderer>()!.Material.HasProperty("_EnableReflections"));

        PlayerRun.Teleport(new Vector3(0f, -4f, -185f));
        boot.RunUntil(() => PlayerRun.Player.MovementComponent!.IsUnderwater(), "diving", 120);
        // The wait ends as soon as the player counts as underwater; this tick lets the volume
        // react to it.
        boot.Tick();
        Assert.False(above.ActiveSelf);
        Assert.True(below.ActiveSelf);

        // The same spot, now 0.2 above zero height, so that height is what changes between the two
        // states.
        PlayerRun.Teleport(new Vector3(0f, 0.2f, -185f));
        boot.RunUntil(() => !PlayerRun.Player.MovementComponent!.IsUnderwater(), "surfacing", 120);
        boot.Tick();
        Assert.True(above.ActiveSelf);
        Assert.False(below.ActiveSelf);
        Assert.Empty(boot.Errors);
    }
}
