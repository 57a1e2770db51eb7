/*
 * Checks the engine's list of mesh renderers against the space clusters of a running level. The
 * test lets the big island run, finds the transform that shows each cluster member through
 * ShownBy, and counts the listed renderers hanging under it with CountListedUnder. Members of
 * inactive clusters must have none, and the active clusters together must have some.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.ResourceProducers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SpacePartitioning;
using Driftisle.Platform;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.Rendering;

public sealed class IslandDrawablesTests
{
    [Fact]
    public void The_renderer_lists_the_view_parts_of_active_clusters_and_none_of_inactive_ones()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        boot.Tick(30);
        RegisteredList<MeshRenderer> renderers = Engine.Current!.Drawables.MeshRenderers;
        IReadOnlyList<SpaceCluster> clusters = LevelManager.Instance!.SpaceManager!.AllClusters;
        int drawnInActive = 0;
        int membersOfInactive = 0;

        foreach (SpaceCluster cluster in clusters)
        {
            foreach (ISpaceClusterMember member in cluster.Members)
            {
                Transform? shown = ShownBy(member);
                // A member with nothing to show, such as a placer whose Shown is null, counts as
                // zero listed renderers.
                int listed = shown == null ? 0 : CountListedUnder(renderers, shown);
                if (cluster.IsActive)
                {
                    drawnInActive += listed;
                }
                else
                {
                    // Counted so that the check after the loop can prove the inactive branch met
                    // real members and did not pass on an empty set.
                    membersOfInactive++;
                    Assert.True(listed == 0, "drawn in the inactive cluster " + cluster.Key + " at " + member.GetPosition());
                }
            }
        }

        Assert.True(clusters.Any(c => c.IsActive) && clusters.Any(c => !c.IsActive));
        Assert.True(drawnInActive > 0);
        Assert.True(membersOfInactive > 0);
        // The check the other way round: whatever the list holds must itself be active and
        // enabled, whether or not a cluster member owns it.
        for (int i = 0; i < renderers.Count; i++)
        {
            Assert.True(renderers[i].IsActiveAndEnabled, renderers[i].ToString());
        }

        Assert.Empty(boot.Errors);
    }

    /// <summary>Where a member's picture hangs: an entity's own object, or the producer a placer shows.</summary>
    private static Transform? ShownBy(ISpaceClusterMember member) => member switch
    {
        EntityLogicComponent logic => logic.GetEntity().CachedTransform,
        ResourceProducerPlacer placer => placer.Shown?.GetTransform(),
        _ => null,
    };

    /// <summary>
    /// Climbs from each renderer through its parents until it meets the root, so a renderer on the
    /// root itself counts as well as one nested deep below it. The break stops the climb at the
    /// match, and a renderer outside the root ends at a null parent uncounted.
    /// </summary>
    private static int CountListedUnder(RegisteredList<MeshRenderer> renderers, Transform root)
    {
        int count = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            for (Transform? t = renderers[i].Transform; t != null; t = t.Parent)
            {
                if (t == root)
                {
                    count++;
                    break;
                }
            }
        }

        return count;
    }
}
