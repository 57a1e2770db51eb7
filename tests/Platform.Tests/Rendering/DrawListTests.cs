/*
 * Checks how DrawList turns the registered renderers and terrain trees into ordered batches,
 * blended draws and counts. The constructor puts a camera with a far clip of 200 into a test
 * engine; tests add boxes with Place and read the list that Build fills from the engine's
 * registry. Game objects are made without naming an engine, yet turn up in its registry, so the
 * engine field has to be built before the first of them.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.Tests.Rendering;

public sealed class DrawListTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly Mesh crate = MeshBuilder.Box(Vector3.One, Color.White);
    private readonly Material wood = new() { Color = Color.Red };
    private readonly Camera camera;

    public DrawListTests()
    {
        engine.Engine.Input.ScreenSize = new Vector2(640, 480);
        camera = new GameObject("Eye").AddComponent<Camera>();
        camera.FarClip = 200f;
    }

    private DrawableRegistry Drawables => engine.Engine.Drawables;

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Copies_of_one_mesh_with_one_look_make_one_batch()
    {
        for (int i = 0; i < 5; i++)
        {
            Place(new Vector3(i, 0, 10), crate, wood);
        }

        var stone = new Material { Color = Color.Gray };
        Place(new Vector3(0, 1, 12), crate, stone);
        // The clone is another object with equal values and must still join the batch: materials
        // are matched by look. The mesh on the next line has the same shape but is a separate
        // object, and does not join the crates.
        Place(new Vector3(1, 1, 12), crate, stone.Clone());
        Place(new Vector3(0, 2, 12), MeshBuilder.Box(Vector3.One, Color.White), wood);
        Place(new Vector3(0, 3, 12), crate, new Material { Color = Color.Red, Unlit = true });
        Place(new Vector3(0, 4, 12), crate, new Material { Color = Color.Red, Transparent = true });

        DrawList list = Build();

        // Five wood crates, two stone ones, the second mesh and the unlit crate make nine in
        // batches; the transparent one goes to Blended instead, which brings Visible to ten.
        Assert.Equal(new[] { 5, 2, 1, 1 }, list.Batches.Select(b => b.Count));
        Assert.True(list.Batches[3].Unlit);
        BlendedDraw blended = Assert.Single(list.Blended);
        Assert.Equal(new Vector3(0, 4, 12), blended.Model.Translation);
        Assert.Equal(10, list.Visible);
    }

    [Fact]
    public void Copies_and_batches_go_near_to_far()
    {
        Place(new Vector3(0, 0, 30), crate, wood);
        Place(new Vector3(0, 0, 10), crate, wood);
        Place(new Vector3(0, 0, 20), crate, wood);
        Place(new Vector3(0, 0, 5), crate, new Material { Color = Color.Gray });

        DrawList list = Build();

        // The grey crate was placed last but stands at 5 m, nearer than the nearest wood one at 10
        // m, so its batch comes first.
        Assert.Equal(new[] { 1, 3 }, list.Batches.Select(b => b.Count));
        Assert.Equal(new[] { 10f, 20f, 30f }, list.Batches[1].Transforms.Take(3).Select(m => m.Translation.Z));
    }

    [Theory]
    [InlineData(0, 0, 10, true, false)]
    [InlineData(0, 0, -10, false, false)]
    [InlineData(300, 0, 10, false, false)]
    [InlineData(0, 0, 250, false, true)]
    [InlineData(0, 0, 199.8f, true, false)]
    public void What_lies_outside_the_view_or_past_the_draw_distance_is_left_out(float x, float y, float z, bool drawn, bool beyond)
    {
        Place(new Vector3(x, y, z), crate, wood);

        DrawList list = Build();

        // With a single object in the scene, it is either visible or culled. At z = 250 it is past
        // the far clip of 200 and counts both as culled and as beyond the draw distance; behind
        // the camera or far to the side it is only culled.
        Assert.Equal(drawn ? 1 : 0, list.Visible);
        Assert.Equal(drawn ? 0 : 1, list.Culled);
        Assert.Equal(beyond ? 1 : 0, list.BeyondDrawDistance);
    }

    [Fact]
    public void Renderers_switched_off_leave_the_registry_and_the_picture()
    {
        var parent = new GameObject("Cluster");
        MeshRenderer own = Place(new Vector3(0, 0, 10), crate, wood);
        MeshRenderer child = Place(new Vector3(1, 0, 10), crate, wood);
        MeshRenderer doomed = Place(new Vector3(2, 0, 10), crate, wood);
        // The child has to hang below the parent before the parent is switched off, as it is
        // reached only through the hierarchy; its own Enabled stays untouched.
        child.Transform.SetParent(parent.Transform, true);

        own.Enabled = false;
        parent.SetActive(false);
        GameObject.Destroy(doomed.GameObject);
        // The registry is read after a tick, so the destroyed renderer has to be gone by the next
        // frame, not at the moment of the call.
        engine.Tick();

        Assert.Equal(0, Drawables.MeshRenderers.Count);
        Assert.Equal(0, Build().Visible);

        own.Enabled = true;
        parent.SetActive(true);

        Assert.True(Drawables.MeshRenderers.Contains(own));
        Assert.True(Drawables.MeshRenderers.Contains(child));
        // The two that were switched off come back; the destroyed one does not.
        Assert.Equal(2, Build().Visible);
    }

    [Fact]
    public void Cameras_see_only_their_layers_and_leave_the_others_uncounted()
    {
        MeshRenderer hidden = Place(new Vector3(0, 0, 10), crate, wood);
        hidden.GameObject.Layer = 3;
        Place(new Vector3(1, 0, 10), crate, wood);
        // Clears bit 3 alone, so layer 3 is hidden and the other layers stay visible.
        camera.CullingMask = ~(1 << 3);

        DrawList list = Build();

        Assert.Equal(1, list.Visible);
        // A renderer on a masked layer is no candidate at all, so it must not raise the culled
        // count.
        Assert.Equal(0, list.Culled);
    }

    [Fact]
    public void Terrain_trees_batch_by_prototype_and_stand_on_the_ground()
    {
        var data = new TerrainData(3, new Vector3(100, 10, 100));
        Mesh pine = MeshBuilder.Box(new Vector3(1, 4, 1), Color.Green);
        data.TreePrototypes.Add(pine);
        data.TreePrototypes.Add(crate);
        // Tree positions are fractions of the terrain's size, moved by the ground's position: 0.5
        // × 100 - 50 gives x = 0 and 0.5 × 100 - 20 gives z = 30.
        data.TreeInstances.Add(new TreeInstance(new Vector3(0.5f, 0, 0.5f), 0));
        data.TreeInstances.Add(new TreeInstance(new Vector3(0.55f, 0, 0.5f), 0, 1f, 2f));
        data.TreeInstances.Add(new TreeInstance(new Vector3(0.5f, 0, 0.55f), 1));
        // Ends up at z = 0.05 × 100 - 20 = -15, behind the camera, and is the one culled tree.
        data.TreeInstances.Add(new TreeInstance(new Vector3(0.5f, 0, 0.05f), 0));
        // There are only prototypes 0 and 1, so this tree is passed over: it is neither drawn nor
        // counted as culled.
        data.TreeInstances.Add(new TreeInstance(new Vector3(0.5f, 0, 0.5f), 7));
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(-50, 0, -20);
        ground.AddComponent<Terrain>().TerrainData = data;

        DrawList list = Build();

        Assert.Equal(new[] { 2, 1 }, list.Batches.Select(b => b.Count));
        Assert.Same(pine, list.Batches[0].Mesh);
        Assert.Equal(new Vector3(0, 0, 30), list.Batches[0].Transforms[0].Translation);
        // M22 scales Y, so the last argument of the second tree stretches its height.
        Assert.Equal(2f, list.Batches[0].Transforms[1].M22, 3);
        Assert.Equal(1, list.Culled);
    }

    [Fact]
    public void A_settled_scene_builds_again_without_allocating()
    {
        for (int i = 0; i < 50; i++)
        {
            // Half the crates share one opaque material and half have a transparent one each, so
            // both the batched and the blended path are measured.
            Place(new Vector3(i % 10, i / 10, 20), crate, i % 2 == 0 ? wood : new Material { Transparent = true });
        }

        var list = new DrawList();
        CameraView view = camera.View;
        // The builds before the measured one let the list grow its storage. It must be the same
        // list throughout, as a new one would have to allocate again.
        list.Build(Drawables, camera, view);
        list.Build(Drawables, camera, view);

        // Counts this thread only, so tests running beside this one do not disturb the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        list.Build(Drawables, camera, view);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(50, list.Visible);
        Assert.Equal(0, allocated);
    }

    private DrawList Build()
    {
        var list = new DrawList();
        list.Build(Drawables, camera, camera.View);
        return list;
    }

    private static MeshRenderer Place(Vector3 at, Mesh mesh, Material material)
    {
        var go = new GameObject("Prop");
        go.Transform.Position = at;
        MeshRenderer renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }
}
