/*
 * Builds two physics scenes in a headless host and times one call pattern on each. Both setups
 * call Boot first, which fills Host and world, then add their own objects and run the host before
 * anything is measured. The island setup also fills origins and directions, which the ray
 * benchmark only reads, so generating rays stays out of the timing. The crate benchmark steps
 * world directly, leaving the rest of a host frame out.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Driftisle.Platform;
using PhysicsApi = Driftisle.Platform.Physics;

namespace Driftisle.Bench;

/// <summary>
/// The physics layer's two hot paths: a batch of 10,000 ray casts over a generated island terrain with 2,000
/// static boxes on it, and one fixed step of 200 awake dynamic boxes resting on the ground.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks : HostBenchmarkBase
{
    private const int Rays = 10_000;

    private readonly Vector3[] origins = new Vector3[Rays];
    private readonly Vector3[] directions = new Vector3[Rays];
    private PhysicsWorld? world;

    [GlobalSetup(Target = nameof(RaycastIsland))]
    public void SetupIsland()
    {
        Boot();
        var settings = new IslandSettings();
        var terrainObject = new GameObject("Island");
        terrainObject.Transform.Position = new Vector3(-settings.Size / 2f, -settings.SeaLevel, -settings.Size / 2f);
        Terrain terrain = terrainObject.AddComponent<Terrain>();
        terrain.Island = settings;
        terrainObject.AddComponent<TerrainCollider>();

        // The fixed seed gives the same scene on every run. Boxes and rays share this generator:
        // each box takes five draws, so the rays begin after 10,000 of them, and a draw added to
        // the box loop would shift every ray.
        var random = new Random(7);
        float half = settings.Size / 2f;
        for (int i = 0; i < 2000; i++)
        {
            var at = new Vector3(((float)random.NextDouble() * 2f - 1f) * half * 0.8f, 0f, ((float)random.NextDouble() * 2f - 1f) * half * 0.8f);
            // The boxes are 1 high, so raising the centre by 0.5 puts the underside at the terrain
            // height sampled below the centre.
            at.Y = terrainObject.Transform.Position.Y + terrain.SampleHeight(at) + 0.5f;
            var box = new GameObject("Box" + i);
            box.Transform.Position = at;
            box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)random.NextDouble() * MathF.PI);
            box.AddComponent<BoxCollider>().Size = new Vector3(1f + (float)random.NextDouble() * 3f, 1f, 1f + (float)random.NextDouble() * 3f);
        }

        // Half straight down from the sky, half slanted across the island, as ground probes and view rays do.
        for (int i = 0; i < Rays; i++)
        {
            var start = new Vector3(((float)random.NextDouble() * 2f - 1f) * half, 80f, ((float)random.NextDouble() * 2f - 1f) * half);
            origins[i] = i % 2 == 0 ? start : start with { Y = 20f };
            directions[i] = i % 2 == 0 ? -Vector3.UnitY : Vector3.Normalize(new Vector3((float)random.NextDouble() - 0.5f, -0.15f, (float)random.NextDouble() - 0.5f));
        }

        Host!.Tick();
    }

    [GlobalSetup(Target = nameof(StepBodies))]
    public void SetupBodies()
    {
        Boot();
        // Crates that fell asleep at rest would drop out of the work the step is meant to measure.
        world!.AllowSleeping = false;
        var ground = new GameObject("Ground");
        // With a height of 1 and its centre at -0.5, the slab has its top face at 0.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        for (int i = 0; i < 200; i++)
        {
            var crate = new GameObject("Crate" + i);
            // Two layers of 20 by 5 crates, where the integer division i / 100 picks the layer.
            // Crate 25 lands at (-10, 0.5, -3) and crate 125 at (-10, 1.5, -3), straight above it.
            crate.Transform.Position = new Vector3((i % 20) * 2f - 20f, 0.5f + (i / 100), ((i / 20) % 5) * 2f - 5f);
            crate.AddComponent<BoxCollider>();
            crate.AddComponent<Rigidbody>().Mass = 10f;
        }

        Host!.RunSeconds(2f);
    }


    [Benchmark]
    public int RaycastIsland()
    {
        int hits = 0;
        for (int i = 0; i < Rays; i++)
        {
            if (PhysicsApi.Raycast(origins[i], directions[i], out _, 500f))
            {
                hits++;
            }
        }

        // Returning the count keeps the casts from being optimised away as unused work.
        return hits;
    }

    [Benchmark]
    public void StepBodies() => world!.FixedStep(0.02f);

    private void Boot()
    {
        string dataDir = MakeDataDir();
        Host = new HeadlessHost(new HostOptions { ContentRoot = dataDir, DataDirectory = dataDir, ConsoleLog = false });
        world = PhysicsWorld.Of(Host.Engine) ?? throw new InvalidOperationException("The Host has no physics world.");
    }
}
