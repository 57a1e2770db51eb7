/*
 * Steps particle systems by hand and checks particle count, motion, fading and the playing and
 * emitting flags. Two tests advance time through Simulate in fixed amounts, so the expected
 * numbers can be worked out on paper; the third runs an engine frame instead. xUnit creates a new
 * instance of the class for each test, so no engine is shared between them.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.Tests.Rendering;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_burst_flies_along_the_forward_cone_and_dies_after_its_lifetime()
    {
        var go = new GameObject("Chips");
        go.Transform.Position = new Vector3(0f, 2f, 0f);
        ParticleSystem system = go.AddComponent<ParticleSystem>();
        system.BurstCount = 12;
        system.StartLifetime = 0.5f;
        system.Duration = 0.2f;
        system.SpreadAngle = 10f;
        system.StartSpeed = 4f;

        system.Play();
        Assert.Equal(12, system.ParticleCount);
        system.Simulate(0.25f);

        // At speed 4 for 0.25 s a chip travels 1 unit; 10° off the forward axis that is about 0.98
        // along Z and 0.17 sideways.
        Assert.All(system.Particles, p => Assert.True(p.Position.Z > 0.9f && MathF.Abs(p.Position.X) < 0.3f, p.Position.ToString()));
        // Half of the 0.5 s lifetime has passed, so alpha has faded from 1 to about 0.5.
        Assert.All(system.Particles, p => Assert.InRange(p.Color.A, 0.45f, 0.55f));
        // The 0.2 s emission cycle is over, yet the system counts as playing while particles are
        // still alive.
        Assert.True(system.IsPlaying);
        Assert.False(system.IsEmitting);

        // The total is now 0.55 s, past the 0.5 s lifetime.
        system.Simulate(0.3f);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void Playing_with_children_plays_them_all_and_the_rate_adds_particles_over_the_cycle()
    {
        var root = new GameObject("Effect");
        ParticleSystem top = root.AddComponent<ParticleSystem>();
        top.BurstCount = 0;
        top.RateOverTime = 20f;
        top.Duration = 1f;
        top.StartLifetime = 5f;
        var child = new GameObject("Dust");
        child.Transform.SetParent(root.Transform, false);
        ParticleSystem dust = child.AddComponent<ParticleSystem>();
        dust.BurstCount = 3;

        top.Play(true);
        Assert.Equal(3, dust.ParticleCount);
        // Twenty steps make 2 s, but emission ends after the 1 s duration: 20 per second gives 20
        // particles, and their 5 s lifetime keeps them all alive.
        for (int i = 0; i < 20; i++)
        {
            top.Simulate(0.1f);
        }

        Assert.Equal(20, top.ParticleCount);
        Assert.False(top.IsEmitting);
    }

    [Fact]
    public void Deactivating_the_object_clears_what_it_showed()
    {
        var go = new GameObject("Chips");
        ParticleSystem system = go.AddComponent<ParticleSystem>();
        system.Play();
        engine.Tick();

        go.SetActive(false);

        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }
}
