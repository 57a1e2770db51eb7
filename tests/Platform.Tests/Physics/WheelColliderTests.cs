/*
 * Checks wheel colliders by driving a small car on flat ground. Each test starts from Car, which
 * builds the hull and four wheels and returns once they have had time to settle. The test then
 * sets torque, brake or steering on the wheels, runs for some seconds and reads the body's motion.
 * Bounds are loose, since the results come from a simulation and not a formula.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.Tests.Physics;

public sealed class WheelColliderTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>A 1000 kg box car facing +Z with a wheel at each corner, settled on flat ground.</summary>
    private (Rigidbody Body, WheelCollider[] Wheels) Car()
    {
        PhysicsScene.Ground();
        BoxCollider hull = PhysicsScene.Box("Car", new Vector3(0, 1.0f, 0), new Vector3(1.8f, 0.6f, 4f));
        Rigidbody body = PhysicsScene.Body(hull, mass: 1000f);
        var wheels = new List<WheelCollider>();
        // The order matters to the tests, which use the array by index: 0 and 1 are the front
        // wheels, 2 and 3 the rear.
        foreach ((string name, float x, float z) in new[] { ("FL", -0.9f, 1.4f), ("FR", 0.9f, 1.4f), ("RL", -0.9f, -1.4f), ("RR", 0.9f, -1.4f) })
        {
            var go = new GameObject(name, hull.Transform);
            go.Transform.LocalPosition = new Vector3(x, -0.3f, z);
            WheelCollider wheel = go.AddComponent<WheelCollider>();
            wheel.Radius = 0.4f;
            wheels.Add(wheel);
        }

        // Time for the springs to settle, so that tests don't measure the first drop.
        scene.RunSeconds(2f);
        return (body, wheels.ToArray());
    }

    [Fact]
    public void Wheels_hold_the_body_up_on_its_springs()
    {
        (Rigidbody body, WheelCollider[] wheels) = Car();

        Assert.All(wheels, w => Assert.True(w.IsGrounded));
        Assert.InRange(body.Transform.Position.Y, 0.8f, 1.3f);
        Assert.True(body.Velocity.Length() < 0.1f);
        wheels[0].GetWorldPose(out Vector3 pose, out _);
        // The ground is at y = 0, so a resting wheel's centre is about its radius, 0.4, above it.
        Assert.InRange(pose.Y, 0.35f, 0.45f);
        Assert.True(wheels[0].GetGroundHit(out WheelHit hit));
        // A quarter of the weight is about 1000 * 9.81 / 4 = 2450 N.
        Assert.InRange(hit.Force, 1500f, 3500f);
    }

    [Fact]
    public void A_parked_car_falls_asleep_on_its_springs_and_a_driven_wheel_wakes_it()
    {
        (Rigidbody body, WheelCollider[] wheels) = Car();
        scene.RunSeconds(1f);

        Assert.True(body.IsSleeping, "a car standing still undriven sleeps");
        Assert.All(wheels, w => Assert.True(w.IsGrounded));
        float parked = body.Transform.Position.Y;
        scene.RunSeconds(1f);
        // Compared exactly, as a sleeping body should not move at all.
        Assert.Equal(parked, body.Transform.Position.Y);

        // Torque alone has to wake the car; the test never calls WakeUp.
        wheels[2].MotorTorque = 600f;
        wheels[3].MotorTorque = 600f;
        scene.RunSeconds(2f);

        Assert.False(body.IsSleeping);
        Assert.True(body.Transform.Position.Z > 1f, "driven off, at " + body.Transform.Position.Z);
    }

    [Fact]
    public void Motor_torque_drives_forward_and_brakes_stop_the_car()
    {
        (Rigidbody body, WheelCollider[] wheels) = Car();
        foreach (WheelCollider w in wheels)
        {
            w.MotorTorque = 600f;
        }

        scene.RunSeconds(3f);
        Vector3 moving = body.Velocity;
        // Kept to measure the braking distance from here.
        float driven = body.Transform.Position.Z;
        Assert.True(moving.Z > 5f, "speed " + moving.Z);
        Assert.True(driven > 6f);
        Assert.True(MathF.Abs(body.Transform.Position.X) < 0.3f, "drove straight");
        Assert.True(wheels[0].Rpm > 100f);

        foreach (WheelCollider w in wheels)
        {
            w.MotorTorque = 0f;
            w.BrakeTorque = 4000f;
        }

        scene.RunSeconds(3f);
        Assert.True(body.Velocity.Length() < 0.2f, "stopped, speed " + body.Velocity.Length());
        // The bound is the ground covered in 1.5 s at the starting speed: 9 m from 6 m/s.
        Assert.True(body.Transform.Position.Z - driven < moving.Z * 1.5f, "stopped within a short distance");
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(-20f)]
    public void Steering_the_front_wheels_turns_the_car_that_way(float steer)
    {
        (Rigidbody body, WheelCollider[] wheels) = Car();
        foreach (WheelCollider w in wheels)
        {
            w.MotorTorque = 300f;
        }

        wheels[0].SteerAngle = steer;
        wheels[1].SteerAngle = steer;
        scene.RunSeconds(2f);

        Vector3 forward = body.Transform.Forward;
        // Atan2(x, z) is 0 along +Z and grows toward +X, so a positive steer should give a
        // positive heading.
        float heading = MathF.Atan2(forward.X, forward.Z) * MathUtil.Rad2Deg;
        // Multiplying by the sign lets one range serve both turns: a heading of -40 with steer -20
        // becomes 40.
        Assert.InRange(heading * MathF.Sign(steer), 15f, 170f);
        Assert.True(body.Transform.Position.X * MathF.Sign(steer) > 0.5f, "moved toward the turn: " + body.Transform.Position);
        // 0.95 allows a tilt of about 18 degrees.
        Assert.True(Vector3.Dot(body.Transform.Up, Vector3.UnitY) > 0.95f, "stayed on its wheels");
    }
}
