using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.Tests.Physics;

/// <summary>A character's move sweeps against the shapes it gathered once; each sweep finds what the tree's would.</summary>
public sealed class GatheredSweepTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(0f, -1f, 0f, 0.3f)] // onto the sloping terrain
    [InlineData(0f, 1f, 0f, 0.4f)] // up under the beam
    [InlineData(1f, 0f, 0f, 0.8f)] // into the wall
    [InlineData(0f, 0f, 1f, 0.8f)] // into the ball
    [InlineData(-1f, 0f, 0f, 0.8f)] // along the open ground
    [InlineData(1f, -0.5f, 1f, 0.9f)] // down and across
    [InlineData(1f, 0f, 0f, 5f)] // beyond what was gathered, which goes to the tree
    public void A_gathered_sweep_meets_what_the_tree_sweep_meets(float x, float y, float z, float distance)
    {
        PhysicsScene.Terrain(new Vector3(-20f, -1f, -20f), 33, new Vector3(40f, 10f, 40f), (wx, wz) => (0.1f * wx) + (0.05f * wz));
        PhysicsScene.Box("Wall", new Vector3(1.1f, 2.5f, 0f), new Vector3(0.2f, 3f, 3f));
        PhysicsScene.Box("Beam", new Vector3(0f, 3.5f, 0f), new Vector3(3f, 0.2f, 3f));
        PhysicsScene.Sphere("Ball", new Vector3(0f, 2.8f, 1.2f), 0.3f);
        GameObject walker = PhysicsScene.Object("Walker", new Vector3(0f, 2.1f, 0f));
        CharacterController cc = walker.AddComponent<CharacterController>();
        cc.Height = 1.2f;
        cc.Radius = 0.4f;
        cc.Center = new Vector3(0f, 0.6f, 0f);
        scene.Tick();

        PhysicsQueries queries = scene.World.Queries;
        int mask = scene.World.GetLayerCollisionMask(0);
        Vector3 centre = walker.Transform.Position + cc.Center;
        var direction = Vector3.Normalize(new Vector3(x, y, z));
        bool treeHit = queries.CapsuleCast(centre, 0.4f, 0.2f, direction, out RaycastHit tree, distance, mask, QueryTriggerInteraction.Ignore, cc);
        queries.GatherForCapsule(new Bounds(centre, new Vector3(3.2f)), mask, cc);
        bool gatheredHit = queries.CapsuleCastGathered(centre, 0.4f, 0.2f, direction, out RaycastHit gathered, distance, mask, cc);
        queries.ForgetGathered();

        Assert.Equal(treeHit, gatheredHit);
        Assert.Equal(tree.Collider, gathered.Collider);
        Assert.Equal(tree.Distance, gathered.Distance, 4);
        Assert.Equal(tree.Normal, gathered.Normal, new VectorComparer(1e-4f));
    }
}
