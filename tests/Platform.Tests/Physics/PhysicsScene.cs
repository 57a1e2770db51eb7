/*
 * Gives the physics tests a world to build in and a clock to step it. Each instance owns a
 * TestEngine, which Dispose ends. The builders are static and take no scene, so test classes hold
 * an instance in a field, constructed before a test body calls them. Tests then query at once or
 * advance with Tick or RunSeconds.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.Tests.Physics;

/// <summary>A headless engine ticking one physics step per frame, with builders for small test worlds.</summary>
internal sealed class PhysicsScene : IDisposable
{
    private readonly TestEngine engine = new();

    public PhysicsScene()
    {
        // Tick and RunSeconds count frames as steps, which holds only while the frame time equals
        // Step.
        engine.Host.FrameTime = Step;
        World = PhysicsWorld.Of(engine.Engine) ?? throw new InvalidOperationException("The host has no physics world.");
    }

    public const float Step = 0.02f;

    public PhysicsWorld World { get; }

    public IReadOnlyList<string> Errors => engine.Errors;

    /// <summary>Frames of exactly one physics step each.</summary>
    public void Tick(int steps = 1) => engine.Tick(steps);

    /// <summary>
    /// Rounds up, so a part step counts as a whole one: 0.03 s runs 2 steps.
    /// </summary>
    public void RunSeconds(float seconds) => Tick((int)MathF.Ceiling(seconds / Step));

    public static GameObject Object(string name, Vector3 position, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        // Placed before a caller adds a collider, so the collider starts out in position.
        go.Transform.Position = position;
        return go;
    }

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false)
    {
        BoxCollider box = Object(name, position, layer).AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public static SphereCollider Sphere(string name, Vector3 position, float radius, int layer = 0, bool trigger = false)
    {
        SphereCollider sphere = Object(name, position, layer).AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return sphere;
    }

    /// <summary>A wide static slab whose top is at the given height.</summary>
    public static BoxCollider Ground(float top = 0f, float size = 200f) => Box("Ground", new Vector3(0f, top - 0.5f, 0f), new Vector3(size, 1f, size));

    public static Rigidbody Body(Collider collider, float mass = 1f, bool gravity = true)
    {
        Rigidbody rb = collider.GameObject.AddComponent<Rigidbody>();
        rb.Mass = mass;
        rb.UseGravity = gravity;
        return rb;
    }

    /// <summary>A terrain of res² samples over size, its corner at the position, heights from a function of (x, z) in metres.</summary>
    public static Terrain Terrain(Vector3 corner, int resolution, Vector3 size, Func<float, float, float> height)
    {
        var data = new TerrainData(resolution, size);
        for (int z = 0; z < resolution; z++)
        {
            for (int x = 0; x < resolution; x++)
            {
                // Dividing by resolution - 1 puts the last sample on the far edge: 33 samples over
                // 40 m stand 1.25 m apart. The height function gets metres from the corner, not
                // world coordinates.
                float wx = x * size.X / (resolution - 1);
                float wz = z * size.Z / (resolution - 1);
                // Heights are stored as a fraction of size.Y: 3 m in a 10 m terrain becomes 0.3.
                data.SetHeight01(x, z, height(wx, wz) / size.Y);
            }
        }

        GameObject go = Object("Terrain", corner);
        Terrain terrain = go.AddComponent<Terrain>();
        // Set before the TerrainCollider is added, so the heights are there when it arrives.
        terrain.TerrainData = data;
        go.AddComponent<TerrainCollider>();
        return terrain;
    }

    public void Dispose() => engine.Dispose();
}
