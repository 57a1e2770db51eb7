/*
 * Moves a pooled projectile in physics steps and sets off its blast. Init gives it the item and
 * explosive data, Launch sets its speeds and clears the flags, and FixedUpdate drives Step, which
 * sweeps the path and calls OnHit on contact. After the blast the object stays in place, hidden,
 * until Lifetime runs out and ProjectilePool takes it back. A reused rocket must be popped, which
 * renews Lifetime, and then launched, which lets Step move it again.
 */
using System.Numerics;
using Driftisle.CoreScripts.SoundManagement;
using Driftisle.GameLogicScripts.GameDataManagement.PoolManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Weapons;

/// <summary>
/// A rocket or grenade: flies straight along its launch velocity, or with a gravity influence keeps its horizontal
/// speed while its height follows a vertical speed; explodes on its first hit and goes back to its pool 3 s later
/// (16 s when it never hits).
/// </summary>
public sealed class RocketController : Component, IPoolable
{
    public const float PooledLifetime = 16f;
    public const float ExplodedLifetime = 3f;

    /// <summary>Launch and step use this one threshold: a rocket either falls or flies straight, never both at once.</summary>
    public const float GravityThreshold = 0.1f;

    private const float EffectTime = 5f;

    private Vector3 velocity;
    /// <summary>
    /// Height speed under gravity, held apart from velocity, whose Y is then zero; in straight
    /// flight it stays 0.
    /// </summary>
    private float verticalSpeed;
    private Routine? effectRoutine;

    public ItemBase Item { get; private set; } = ItemBaseNull.Instance;

    public ExplosiveProperties? Properties { get; private set; }

    /// <summary>The visible rocket, hidden when it blows up.</summary>
    public GameObject? RocketObject { get; set; }

    public ParticleSystem? RocketSmokeParticleSystem { get; set; }

    public ParticleSystem? ExplosiveParticleController { get; set; }

    /// <summary>Share of gravity: 0 flies straight; -1 falls as a thrown stone does.</summary>
    public float GravityInfluence { get; set; }

    public float Lifetime { get; private set; } = PooledLifetime;

    public Vector3 Velocity => velocity;

    public float VerticalSpeed => verticalSpeed;

    public bool Stopped { get; private set; }

    public bool Exploded { get; private set; }

    /// <summary>
    /// The sign does not matter and the bound is exclusive: -1 and 0.5 count, 0.1 itself flies
    /// straight.
    /// </summary>
    public static bool UsesGravity(float influence) => MathF.Abs(influence) > GravityThreshold;

    public void Init(ItemBase item)
    {
        Item = item ?? ItemBaseNull.Instance;
        Properties = new ExplosiveProperties(Item.GetRawData());
    }

    public void Launch(float speed, Vector3 direction)
    {
        // A zero direction cannot be normalised, so the rocket's own forward axis is used instead.
        Vector3 dir = direction == Vector3.Zero ? Transform.Forward : Vector3.Normalize(direction);
        RocketObject?.SetActive(true);
        RocketSmokeParticleSystem?.Play();
        velocity = dir * speed;
        verticalSpeed = 0f;
        if (UsesGravity(GravityInfluence))
        {
            // Splits the launch speed: 20 along (0, 0.6, 0.8) gives a vertical speed of 12 and a
            // velocity of (0, 0, 16).
            verticalSpeed = dir.Y * speed;
            velocity.Y = 0f;
        }

        Stopped = false;
        Exploded = false;
        Face();
    }

    /// <summary>One physics step.</summary>
    public void Step(float dt)
    {
        if (Stopped)
        {
            return;
        }

        // Counted down before the Exploded check, because an exploded rocket must still time out
        // to reach its pool.
        Lifetime -= dt;
        if (Lifetime <= 0f)
        {
            ProjectilePool.Return(Item, this);
            return;
        }

        if (Exploded)
        {
            return;
        }

        Vector3 from = Transform.Position;
        Vector3 to = from + (velocity * dt);
        if (UsesGravity(GravityInfluence))
        {
            // Speed changes before height does: with influence -1 and a 0.02 s step, the speed
            // drops by about 0.196 and the height by 0.0039 in the first step of a level shot.
            verticalSpeed += dt * GravityInfluence * 9.81f;
            to.Y += dt * verticalSpeed;
        }

        if (ProjectileFlight.Sweep(from, to, out RaycastHit hit))
        {
            // Must come before OnHit, since the blast takes its centre from this transform and not
            // from the point passed on.
            Transform.Position = hit.Point;
            OnHit(hit.Point, hit.Normal);
            return;
        }

        Transform.Position = to;
        Face();
    }

    /// <summary>The first hit only: the blast, its sound and its effect at the contact point.</summary>
    public void OnHit(Vector3 point, Vector3 normal)
    {
        if (Exploded)
        {
            return;
        }

        // Set before the blast, so a further OnHit during it returns at once.
        Exploded = true;
        Lifetime = ExplodedLifetime;
        RocketSmokeParticleSystem?.Clear();
        RocketSmokeParticleSystem?.Stop();
        RocketObject?.SetActive(false);
        // Without explosive data there is no sound or damage, but the particle effect below still
        // plays.
        if (Properties is { IsPresent: true } properties)
        {
            if (!string.IsNullOrEmpty(properties.ExplosionSound))
            {
                SoundManager.Instance?.PlayGameFxOverlapping(properties.ExplosionSound, 0f, 1f, false);
            }

            (GetComponent<ExplosiveObject>() ?? GameObject.AddComponent<ExplosiveObject>()).Explode(Item, properties);
        }

        if (ExplosiveParticleController is { } effect)
        {
            effect.Transform.Position = point;
            effect.Transform.Rotation = UpAlong(normal);
            effect.Play();
            // Ends the wait left from an earlier blast, which could otherwise stop this effect too
            // soon.
            effectRoutine?.Stop();
            effectRoutine = StartRoutine(StopEffect(effect));
        }
    }

    public void OnPushedToPool()
    {
        // Stopped keeps a pooled rocket from counting down and being returned again; Launch clears
        // both flags.
        Stopped = true;
        Exploded = true;
    }

    public void OnPoppedFromPool() => Lifetime = PooledLifetime;

    public Transform GetPoolTransform() => Transform;

    protected override void FixedUpdate() => Step(Time.FixedDeltaTime);

    private static IEnumerator<object?> StopEffect(ParticleSystem effect)
    {
        yield return new WaitForSeconds(EffectTime);
        effect.Stop();
    }

    /// <summary>
    /// Turns the effect's up axis onto the surface normal. The cross product gives axis and sine,
    /// the dot product the cosine: normal (1, 0, 0) yields 90 degrees about -Z. Near-parallel
    /// vectors give no usable axis, so they get no turn, or a half turn about X for a ceiling.
    /// </summary>
    private static Quaternion UpAlong(Vector3 normal)
    {
        Vector3 axis = Vector3.Cross(Vector3.UnitY, normal);
        float sin = axis.Length();
        if (sin < 1e-4f)
        {
            return Vector3.Dot(Vector3.UnitY, normal) >= 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }

        return Quaternion.CreateFromAxisAngle(axis / sin, MathF.Atan2(sin, Vector3.Dot(Vector3.UnitY, normal)));
    }

    private void Face()
    {
        Vector3 heading = velocity;
        if (UsesGravity(GravityInfluence))
        {
            heading.Y = verticalSpeed;
        }

        // Skipped at zero speed, where normalising would give NaN; the last rotation is kept.
        if (heading != Vector3.Zero)
        {
            Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(heading), Vector3.UnitY);
        }
    }
}
