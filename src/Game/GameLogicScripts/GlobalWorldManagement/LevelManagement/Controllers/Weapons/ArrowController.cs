using System.Numerics;
using Driftisle.GameLogicScripts.GameDataManagement.PoolManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers.FireWeapons;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Weapons;

/// <summary>
/// An arrow or bolt: flies at 150 m/s whatever speed its launcher asks for, falls under gravity, sticks on its first
/// hit, damages what it struck with its item's "damage_points" and goes back to its pool 5 s later (15 s when it
/// never hits).
/// </summary>
public sealed class ArrowController : Component, IPoolable
{
    public const float FlightSpeed = 150f;
    public const float PooledLifetime = 15f;
    public const float StuckLifetime = 5f;

    private Vector3 velocity;

    public ItemBase Item { get; private set; } = ItemBaseNull.Instance;

    public float Lifetime { get; private set; } = PooledLifetime;

    public bool Stuck { get; private set; }

    public bool Stopped { get; private set; }

    public Vector3 Velocity => velocity;

    /// <summary>The object it stuck in, none before a hit.</summary>
    public GameObject? StuckIn { get; private set; }

    public void Init()
    {
    }

    public void SetItem(ItemBase item) => Item = item ?? ItemBaseNull.Instance;

    public ItemBase GetItem() => Item;

    public void Launch(float speed, Vector3 direction)
    {
        _ = speed;
        Vector3 dir = direction == Vector3.Zero ? Transform.Forward : Vector3.Normalize(direction);
        if (StuckIn != null)
        {
            Transform.SetParent(null, true);
        }

        Transform.Rotation = MathUtil.LookRotation(dir, Vector3.UnitY);
        velocity = dir * FlightSpeed;
        Stuck = false;
        Stopped = false;
        StuckIn = null;
    }

    /// <summary>One step of flight; the frame callback calls it with the frame time.</summary>
    public void Step(float dt)
    {
        if (Stopped)
        {
            return;
        }

        Lifetime -= dt;
        if (Lifetime <= 0f)
        {
            ProjectilePool.Return(Item, this);
            return;
        }

        if (Stuck)
        {
            return;
        }

        Vector3 from = Transform.Position;
        velocity += Physics.Gravity * dt;
        Vector3 to = from + (velocity * dt);
        if (ProjectileFlight.Sweep(from, to, out RaycastHit hit))
        {
            Transform.Position = hit.Point;
            OnHit(hit.Collider!.GameObject);
            return;
        }

        Transform.Position = to;
        if (velocity != Vector3.Zero)
        {
            Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(velocity), Vector3.UnitY);
        }
    }

    /// <summary>The first hit only: it sticks, and a damage receiver behind the object takes the arrow's item.</summary>
    public void OnHit(GameObject other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (Stuck)
        {
            return;
        }

        Stuck = true;
        velocity = Vector3.Zero;
        Lifetime = StuckLifetime;
        if (other.GetComponent<ArrowReparent>() != null)
        {
            StuckIn = other;
            Transform.SetParent(other.Transform, true);
        }

        if (HitableReference.FindHitable(other) is { } hitable)
        {
            hitable.Hit(HitMessage.Create(LevelManager.Instance?.PlayerView?.OwnTarget, Item));
            HitScanShot.PostHitIndicator();
        }
    }

    public void OnPushedToPool()
    {
        Stuck = true;
        Stopped = true;
        StuckIn = null;
    }

    public void OnPoppedFromPool()
    {
        Transform.LocalScale = Vector3.One;
        Lifetime = PooledLifetime;
    }

    public Transform GetPoolTransform() => Transform;

    protected override void Update() => Step(Time.DeltaTime);
}
