/*
 * Runs a creature from set-up through life in and out of the pool. Init gathers the components on
 * the object and its children and wires them together; OnTakenFromPool then has to run, since Tick
 * does nothing while IsPooled holds. Hits come from the body part colliders into ApplyHit, which
 * lowers the health in Stats, lets the kind react through OnHit and reports a player's kill. The
 * virtual hooks are empty here, so states, dying and the moment to call RollLoot are left to the
 * kinds.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.SoundManagement;
using Driftisle.GameLogicScripts.GameDataManagement.PoolManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Navigation;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Target;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;

/// <summary>
/// Every creature that is not the player: a pooled scene object made from its template, with health, boredom and
/// alertness, a target finder, a mover and hooks that the kinds override. Its spawn slot ticks it while it is out.
/// </summary>
public abstract class BasicLifeForm : Component, IPoolable
{
    public const string WalkableArea = "Walkable";
    /// <summary>
    /// Squared distance, so 6.25 means the mover stops 2.5 from its target.
    /// </summary>
    private const float ArrivalThresholdSqr = 6.25f;

    /// <summary>
    /// Reused by each RollLoot; Fill only reads it during the call, so clearing it later is
    /// harmless.
    /// </summary>
    private readonly List<KeyValuePair<string, int>> lootRoll = new();
    private Transform? poolTransform;

    public LifeFormTemplate? Template { get; private set; }

    public LifeFormStats Stats { get; private set; } = new(0f);

    public LifeFormTargetFinder? TargetFinder { get; private set; }

    public ImTarget? OwnTarget { get; private set; }

    public LifeFormAnimator? Animator { get; private set; }

    public AudioSource? AudioSource { get; private set; }

    /// <summary>The mover on the creature's root.</summary>
    public CharacterAndNavMeshAgent? Agent { get; set; }

    public BasicLifeFormsSpawnZoneLogicComponent? HomeZone { get; set; }

    public BasicLifeFormInventory? LootInventory { get; set; }

    /// <summary>
    /// Starts true, so a creature that is built but not yet taken out ignores Tick.
    /// </summary>
    public bool IsPooled { get; private set; } = true;

    /// <summary>The source of every draw; tests give a seeded one.</summary>
    internal Random Random { get; set; } = Random.Shared;

    public Vector3 Position => GetPoolTransform().Position;

    /// <summary>
    /// Call once per object: OnDestroy removes a single subscription to the mover, so a second Init
    /// would leave one behind and report each arrival twice.
    /// </summary>
    public void Init(LifeFormTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        AudioSource = GetComponent<AudioSource>();
        TargetFinder = GetComponent<LifeFormTargetFinder>();
        Template = template;
        Stats = new LifeFormStats(template.PointsHealth);
        Animator = GetComponentInChildren<LifeFormAnimator>();
        if (Animator != null)
        {
            // Playback falls between 0.9 and 1.1, so creatures of one kind drift out of step.
            Animator.Playback = 0.9f + (Random.NextSingle() * 0.2f);
        }

        foreach (LifeFormHitableCollider part in GetComponentsInChildren<LifeFormHitableCollider>())
        {
            // Without this link the part drops its hits and reports itself dead.
            part.LinkedLifeForm = this;

            // The body parts ride along with the creature's own capsule, which must not bump into them.
            if (part.GameObject.Layer != GameObject.Layer)
            {
                Physics.IgnoreLayerCollision(GameObject.Layer, part.GameObject.Layer);
            }
        }

        OwnTarget = GetComponentInChildren<ImTarget>();
        if (TargetFinder != null)
        {
            TargetFinder.ThisTarget = OwnTarget;
        }

        LootInventory ??= GetComponentInChildren<BasicLifeFormInventory>();
        if (LootInventory != null)
        {
            LootInventory.Init(template);
            LootInventory.Owner = this;
            // Closed to looting until RollLoot enables it.
            LootInventory.Enabled = false;
        }

        Agent ??= GetComponent<CharacterAndNavMeshAgent>();
        if (Agent != null)
        {
            Agent.Setup();
            Agent.StopDistanceSqr = ArrivalThresholdSqr;
            Agent.SetStopped(true);
            Agent.OnTargetReached += OnNavigationStateChanged;
            Agent.SetSpeed(1f);
        }

        OnInit();
    }

    public void Tick(float dt)
    {
        if (IsPooled)
        {
            return;
        }

        // The order matters: the kind's OnTick sees targets found this tick, the mover then acts
        // on what OnTick ordered, and the animator reads the speed last, after the move.
        TargetFinder?.Tick(dt);
        OnTick(dt);
        Agent?.Tick(dt);
        if (Animator != null)
        {
            UpdateSpeedParameter();
            Animator.Tick(dt);
        }
    }

    public void OnPushedToPool() => OnReturnedToPool();

    public void OnPoppedFromPool() => OnTakenFromPool();

    /// <summary>
    /// OnPooled runs first, while the target is still enabled and IsPooled is still false.
    /// </summary>
    public virtual void OnReturnedToPool()
    {
        OnPooled();
        if (OwnTarget != null)
        {
            OwnTarget.Enabled = false;
        }

        Agent?.DisableCollider();
        if (LootInventory != null)
        {
            LootInventory.Enabled = false;
        }

        IsPooled = true;
    }

    /// <summary>
    /// OnRespawn runs last, with target, collider and animator ready. Health is not restored here;
    /// the spawn slot sets it afterwards.
    /// </summary>
    public virtual void OnTakenFromPool()
    {
        if (OwnTarget != null)
        {
            OwnTarget.Enabled = true;
        }

        Agent?.EnableCollider();
        IsPooled = false;
        Animator?.Revive();
        OnRespawn();
    }

    /// <summary>
    /// The first call fixes the answer: the mover's transform, or the creature's own when Agent is
    /// not set yet. A call made before Init finds the mover would therefore keep the wrong one.
    /// </summary>
    public virtual Transform GetPoolTransform() => poolTransform ??= Agent?.GetTransform() ?? Transform;

    public void ApplyHit(HitMessage message, float partCoefficient)
    {
        ArgumentNullException.ThrowIfNull(message);
        // A dead creature takes no more hits, so one death posts at most one kill.
        if (Stats.Health <= 0f)
        {
            return;
        }

        float damagePoints = message.Item?.CommonProperties.DamagePoints ?? 0f;
        // Rounded up after all factors: 10 points at coefficient 1 on a part of 0.25 give 2.5, so
        // 3 is taken. A hit without an item does 0.
        float damage = MathF.Ceiling(damagePoints * message.DamageCoeff * partCoefficient);
        Stats.Health -= damage;
        Debug.Log(Template?.LifeFormName + " hit for " + damage + ", health " + Stats.Health);
        // The kind reacts after the health has dropped but before the kill test below, so health
        // changed in OnHit also decides whether the kill is posted.
        OnHit(message);

        // Only the blow that ends a life counts, and only when the player (his weapons, shots and turrets) dealt it.
        if (Stats.Health <= 0f && message.Source != null && message.Source.Player)
        {
            EventBus.GetInstance().Post(new EventBusMessage(Topic.KilledByPlayer, null, this));
        }
    }

    public bool IsAlive() => Stats.Health > 0f;

    public float GetHealth() => Stats.Health;

    public void SetHealth(float value) => Stats.Health = value;

    public float GetMaxHealth() => Template?.PointsHealth ?? 0f;

    /// <summary>A car that runs the creature over.</summary>
    public void Kill() => Die();

    /// <summary>
    /// The move comes first, then the mover is bound to the home zone's mesh.
    /// </summary>
    public virtual void Teleport(Vector3 point)
    {
        Agent?.Teleport(point);
        SwitchToZoneNavMesh();
    }

    public bool HasHomeZone() => HomeZone != null;

    /// <summary>Back on the home zone's own mesh; without a zone the mover keeps what it has.</summary>
    public virtual void SwitchToZoneNavMesh()
    {
        if (HomeZone != null)
        {
            BindNavArea(HomeZone, WalkableArea);
        }
    }

    /// <summary>
    /// Init leaves the mover stopped, so it has to be released before a destination has any effect.
    /// </summary>
    public void MoveTo(Vector3 point, bool snapToGround)
    {
        Agent?.SetStopped(false);
        Agent?.SetDestination(point, snapToGround);
    }

    public void BindNavArea(INavMeshBoundsProvider? provider, string areaName) => Agent?.BindNavArea(provider, areaName);

    public void SetAnimationTrigger(string trigger) => Animator?.SetTrigger(trigger);

    public void ResetAnimationTrigger(string trigger) => Animator?.ResetTrigger(trigger);

    public void UpdateSpeedParameter()
    {
        if (Animator != null)
        {
            // Squared speed, as LifeFormAnimator expects; it takes the root itself, so 9 here
            // animates as 3.
            Animator.Speed = Agent?.GetHorizontalSpeedSqr() ?? 0f;
        }
    }

    public void ResetSpeedParameter()
    {
        if (Animator != null)
        {
            Animator.Speed = 0f;
        }
    }

    public void PlaySound(string? key)
    {
        if (!string.IsNullOrEmpty(key) && AudioSource != null)
        {
            SoundManager.Instance?.PlayOnSource(key, AudioSource, false);
        }
    }

    /// <summary>The carcass becomes lootable with what its loot table rolls: "max" is exclusive.</summary>
    public void RollLoot()
    {
        if (LootInventory == null || Template == null)
        {
            return;
        }

        LootInventory.Enabled = true;
        lootRoll.Clear();
        foreach (LifeFormLootEntry entry in Template.Items)
        {
            // Draws 0 to 99 against a strict comparison: chance 100 always passes, 0 never does,
            // and 25 passes on 0 to 24.
            int r = Random.Next(0, 100);
            if (entry.Chance > r)
            {
                // Min 2 and Max 5 give 2, 3 or 4. When Max is not above Min the amount is Min,
                // which also keeps Random.Next from throwing on a reversed range.
                int amount = entry.Amount.Max > entry.Amount.Min ? Random.Next(entry.Amount.Min, entry.Amount.Max) : entry.Amount.Min;
                lootRoll.Add(new KeyValuePair<string, int>(entry.ItemName, amount));
            }
        }

        // Called even when nothing was rolled, because Fill also clears what an earlier life left
        // in the slots.
        LootInventory.Fill(lootRoll);
    }

    public virtual void OnAnimationEvent(string name)
    {
    }

    protected virtual void OnInit()
    {
    }

    protected virtual void OnTick(float dt)
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    protected virtual void OnHit(HitMessage message)
    {
    }

    protected virtual void OnNavigationStateChanged(bool failed)
    {
    }

    protected virtual void OnRespawn()
    {
    }

    protected virtual void OnPooled()
    {
    }

    /// <summary>
    /// Reached through Kill, not from ApplyHit. Neither Kill nor this base changes the health, so
    /// an override must lower it itself for IsAlive to turn false.
    /// </summary>
    protected virtual void Die()
    {
    }

    protected override void OnDestroy()
    {
        // Drops the subscription made in Init, so the mover no longer calls into a destroyed
        // creature.
        if (Agent != null)
        {
            Agent.OnTargetReached -= OnNavigationStateChanged;
        }

        OnDestroyed();
    }
}
