using System.Numerics;
using BenchmarkDotNet.Attributes;
using Driftisle.Platform;

namespace Driftisle.Bench;

/// <summary>
/// One fixed physics step of a car driving on flat ground: its body and four raycast wheels under the wheeled
/// vehicle's inputs (the shape of the big island's pickup), alone in the physics world but for the ground.
/// </summary>
[MemoryDiagnoser]
public class CarPhysicsBenchmarks : HostBenchmarkBase
{
    private PhysicsWorld? world;
    private WheeledVehicle? car;

    [GlobalSetup]
    public void Setup()
    {
        string dataDir = MakeDataDir();
        Host = new HeadlessHost(new HostOptions { ContentRoot = dataDir, DataDirectory = dataDir, ConsoleLog = false });
        world = PhysicsWorld.Of(Host.Engine) ?? throw new InvalidOperationException("The Host has no physics world.");
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(4000f, 1f, 4000f);

        var body = new GameObject("Car");
        body.Transform.Position = new Vector3(0f, 0.4f, 0f);
        body.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 0.5f, 4.3f);
        Rigidbody rb = body.AddComponent<Rigidbody>();
        rb.Mass = 1200f;
        foreach ((float x, float z) in new[] { (-0.86f, 1.35f), (0.86f, 1.35f), (-0.86f, -1.3f), (0.86f, -1.3f) })
        {
            var wheel = new GameObject("Wheel", body.Transform);
            wheel.Transform.LocalPosition = new Vector3(x, 0.2f, z);
            wheel.AddComponent<WheelCollider>().Radius = 0.38f;
        }

        car = body.AddComponent<WheeledVehicle>();
        car.CollectWheels();
        car.Throttle = 1f;
        car.Steering = 0.2f;
        Host.RunSeconds(3f);
    }

    /// <summary>The inputs turned into wheel torques, then the world's step with the four wheel casts.</summary>
    [Benchmark]
    public void StepCar()
    {
        car!.ApplyInputs();
        world!.FixedStep(0.02f);
    }
}
