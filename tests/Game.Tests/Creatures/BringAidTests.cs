/*
 * Runs the "bring" aid on a booted island and checks its three replies: null when a creature was
 * moved, and one message each for a kind with no living creature and for too few arguments. The
 * zones must keep their creatures here, because the test spawns none of its own for the aid to
 * fetch.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.TestAids;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.Platform;

namespace Driftisle.Tests.Creatures;

/// <summary>The play scripts' aid that brings the nearest creature of a kind to a point of the island.</summary>
public sealed class BringAidTests
{
    [Fact]
    public void The_bring_aid_stands_the_nearest_living_deer_on_the_ground_at_the_point_and_refuses_an_unknown_kind()
    {
        using GameBoot boot = CreatureRun.StartOnBigIsland(emptyZones: false);
        Vector3 point = CreatureRun.Ground(CreatureRun.Start + new Vector3(6f, 0f, 6f));

        // Arguments travel as text, so the invariant culture keeps a decimal point on machines
        // whose locale writes a comma.
        Assert.Null(ScriptAids.For(boot.Engine).Run("bring", new[] { "deer", point.X.ToString(System.Globalization.CultureInfo.InvariantCulture), point.Z.ToString(System.Globalization.CultureInfo.InvariantCulture) }));

        // Single also fails the test if a second creature stands within half a metre of the point.
        BasicLifeForm deer = GameObject.FindObjectsOfType<BasicLifeForm>().Single(c => Vector3.Distance(c.Transform.Position, point) < 0.5f);
        Assert.Equal("deer", deer.Template!.LifeFormName);
        Assert.Equal("no living unicorn on the island", ScriptTestAids.Bring(new[] { "unicorn", "0", "0" }));
        Assert.Equal("bring needs a creature kind and the x and z of a point", ScriptTestAids.Bring(new[] { "deer", "1" }));
    }
}
