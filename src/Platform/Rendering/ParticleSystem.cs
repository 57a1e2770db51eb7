using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// A small emitter: on play it bursts a count of particles and, for its duration, emits more at a rate; each flies
/// from the object's position within a cone around its forward axis at the start speed, falls by the gravity
/// modifier and dies after the start lifetime. Particles live in world space; the desktop host draws them as small
/// camera-facing squares that fade out with age.
/// </summary>
public sealed class ParticleSystem : Component
{
    private const float Gravity = 9.81f;

    private readonly List<Particle> particles = new();
    private readonly Random random = new();
    // Summed in double: frame steps added up in float fall short of the duration and lose a particle.
    private double time;
    private double pendingEmission;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Seconds a particle lives.</summary>
    public float StartLifetime { get; set; } = 1f;

    /// <summary>Metres per second at birth.</summary>
    public float StartSpeed { get; set; } = 2f;

    /// <summary>Edge of a particle's square, metres.</summary>
    public float StartSize { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Particles emitted at once when the system plays.</summary>
    public int BurstCount { get; set; } = 10;

    /// <summary>Particles per second while the cycle runs.</summary>
    public float RateOverTime { get; set; }

    public int MaxParticles { get; set; } = 200;

    /// <summary>Half-angle of the emission cone, degrees; 180 sprays in every direction.</summary>
    public float SpreadAngle { get; set; } = 30f;

    /// <summary>How much of the gravity pulls the particles (0: none).</summary>
    public float GravityModifier { get; set; }

    /// <summary>Starts a new cycle at the end of each one.</summary>
    public bool Looping { get; set; }

    public bool PlayOnAwake { get; set; }

    /// <summary>Alpha falls from the start colour's to 0 over a particle's life.</summary>
    public bool FadeOut { get; set; } = true;

    /// <summary>Off, the cycle runs on without emitting at its rate; bursts still come.</summary>
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Scales the rate over time.</summary>
    public float RateMultiplier { get; set; } = 1f;

    /// <summary>Size of the box around the object's position, in its local axes, that particles start in; zero
    /// starts them all at the position.</summary>
    public Vector3 ShapeBox { get; set; }

    /// <summary>Above 0 a particle is drawn as a streak along its motion, this many times its size long.</summary>
    public float Stretch { get; set; }

    /// <summary>Emitting, or still showing particles of the last emission.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsEmitting { get; private set; }

    public int ParticleCount => particles.Count;

    public IReadOnlyList<Particle> Particles => particles;

    /// <summary>Starts a cycle with its burst; a system that is still playing goes on as it is.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (ParticleSystem system in Systems(withChildren))
        {
            system.Begin();
        }
    }

    /// <summary>Stops emitting; what was emitted lives on.</summary>
    public void Stop(bool withChildren = true)
    {
        foreach (ParticleSystem system in Systems(withChildren))
        {
            system.IsEmitting = false;
        }
    }

    public void Clear(bool withChildren = true)
    {
        foreach (ParticleSystem system in Systems(withChildren))
        {
            system.particles.Clear();
            system.IsPlaying = system.IsEmitting;
        }
    }

    /// <summary>Emits a number of particles now, playing or not.</summary>
    public void Emit(int count)
    {
        if (GameObject.IsDestroying)
        {
            return;
        }

        Matrix4x4 world = Transform.LocalToWorldMatrix;
        Vector3 origin = Transform.Position;
        for (int i = 0; i < count && particles.Count < MaxParticles; i++)
        {
            Vector3 direction = Vector3.TransformNormal(RandomDirection(), world);
            if (direction.LengthSquared() > 1e-12f)
            {
                direction = Vector3.Normalize(direction);
            }

            Vector3 start = origin;
            if (ShapeBox != Vector3.Zero)
            {
                var local = new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * ShapeBox;
                start = Vector3.Transform(local, world);
            }

            particles.Add(new Particle
            {
                Position = start,
                Velocity = direction * StartSpeed,
                Lifetime = StartLifetime,
                Size = StartSize,
                Color = StartColor,
            });
        }

        if (particles.Count > 0)
        {
            IsPlaying = true;
        }
    }

    /// <summary>Advances the particles and the emission by a time step.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f)
        {
            return;
        }

        var pull = new Vector3(0f, -Gravity * GravityModifier * dt, 0f);
        for (int i = particles.Count - 1; i >= 0; i--)
        {
            Particle p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles.RemoveAt(i);
                continue;
            }

            p.Velocity += pull;
            p.Position += p.Velocity * dt;
            if (FadeOut)
            {
                p.Color = StartColor.WithAlpha(StartColor.A * (1f - p.NormalizedAge));
            }

            particles[i] = p;
        }

        if (IsEmitting)
        {
            double step = Math.Min(dt, Math.Max(0d, Duration - time));
            pendingEmission += EmissionEnabled ? RateOverTime * RateMultiplier * step : 0d;
            int whole = (int)Math.Floor(pendingEmission + 1e-6);
            pendingEmission -= whole;
            Emit(whole);
            time += dt;
            if (time >= Duration - 1e-6)
            {
                if (Looping)
                {
                    time = 0d;
                    Emit(BurstCount);
                }
                else
                {
                    IsEmitting = false;
                }
            }
        }

        IsPlaying = IsEmitting || particles.Count > 0;
    }

    protected internal override void Awake()
    {
        if (PlayOnAwake)
        {
            Play(false);
        }
    }

    protected internal override void Update() => Simulate(GameObject.Engine.Time.DeltaTime);

    protected internal override void OnEnable() => GameObject.Engine.Drawables.ParticleSystems.Add(this);

    /// <summary>An inactive effect shows nothing when it comes back.</summary>
    protected internal override void OnDisable()
    {
        GameObject.Engine.Drawables.ParticleSystems.Remove(this);
        particles.Clear();
        IsEmitting = false;
        IsPlaying = false;
    }

    private void Begin()
    {
        if (IsPlaying)
        {
            return;
        }

        time = 0d;
        pendingEmission = 0d;
        IsEmitting = true;
        IsPlaying = true;
        Emit(BurstCount);
    }

    private IEnumerable<ParticleSystem> Systems(bool withChildren) =>
        withChildren ? GetComponentsInChildren<ParticleSystem>(false) : new[] { this };

    /// <summary>A direction within the cone around +Z.</summary>
    private Vector3 RandomDirection()
    {
        float spread = Math.Clamp(SpreadAngle, 0f, 180f) * MathUtil.Deg2Rad;
        float cosMax = MathF.Cos(spread);
        float cos = 1f - (random.NextSingle() * (1f - cosMax));
        float sin = MathF.Sqrt(Math.Max(0f, 1f - (cos * cos)));
        float turn = random.NextSingle() * MathF.PI * 2f;
        return new Vector3(sin * MathF.Cos(turn), sin * MathF.Sin(turn), cos);
    }
}
