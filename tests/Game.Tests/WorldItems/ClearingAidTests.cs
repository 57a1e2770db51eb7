/*
 * Runs the clearing aid in a real big island level, centred on one shown producer, and checks that
 * its placer is emptied while the distant ones keep theirs. The aid takes its arguments as text
 * and returns null on success or a message on failure.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.TestAids;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.ResourceProducers;
using Driftisle.Platform;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.WorldItems;

/// <summary>The play scripts' aid that clears the trees, rocks and bushes around a point.</summary>
public sealed class ClearingAidTests
{
    [Fact]
    public void Clearing_harvests_out_what_stands_inside_the_radius_and_leaves_the_rest()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        boot.Tick(30);
        List<ResourceProducer> shown = GameObject.FindObjectsOfType<ResourceProducer>().Where(p => p.Placer != null).ToList();
        Assert.True(shown.Count > 1, "producers are shown around the player");
        ResourceProducer target = shown[0];
        Vector3 at = target.Transform.Position;
        ResourceProducerPlacer placer = target.Placer!;
        // Distance is measured on the ground plane, ignoring height. The 3 m limit leaves a margin
        // beyond the 1 m clearing radius.
        List<ResourceProducerPlacer> outside = shown.Where(p => Vector2.Distance(new Vector2(p.Transform.Position.X, p.Transform.Position.Z), new Vector2(at.X, at.Z)) > 3f)
            .Select(p => p.Placer!).ToList();

        Assert.Equal("clearing needs the x and z of a point and a radius above 0", ScriptTestAids.Clearing(new[] { "1", "2" }));
        Assert.Null(ScriptTestAids.Clearing(new[] { F(at.X), F(at.Z), "1" }));
        boot.Tick(5);

        Assert.True(placer.IsEmpty);
        Assert.Null(placer.Shown);
        Assert.NotEmpty(outside);
        Assert.All(outside, p => Assert.False(p.IsEmpty));
        Assert.Empty(boot.Errors);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point whatever the machine's locale.
    /// </summary>
    private static string F(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
