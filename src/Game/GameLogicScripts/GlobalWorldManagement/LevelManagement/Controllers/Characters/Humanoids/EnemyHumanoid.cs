/*
 * Runs one armed camp humanoid through its lives. OnInit builds the behaviour tree and caches
 * directions, colliders and the weapon pose; each OnTick then updates alertness, advances the
 * sight search by one entry, ticks the tree and steps the muzzle flashes. The tree's blackboard
 * holds the target and the waypoint, which the methods here write. Movement results arrive through
 * OnNavigationStateChanged and hits through OnHit. OnPooled and OnRespawn reset the state so that
 * the object can be used again.
 */
using System.Numerics;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.SoundManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Animals;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.RebelBase;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Navigation;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Target;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Humanoids;

/// <summary>
/// An armed rebel of a camp: alertness with a line-of-sight search, the shot and its muzzle flashes, patrol and firing
/// position searches, a random outfit and the loot bag it leaves. Its camp spawns, pools and ticks it.
/// </summary>
public sealed class EnemyHumanoid : BasicLifeForm
{
    public const string AttackItemName = "simple_attack_item";
    public const string BagPrefab = "enemy_bag_prefab";
    public const string ShotSound = "ak47_fire_loop";
    public const string StartShootEvent = "StartShoot";
    /// <summary>
    /// Per second: with a target in the finder, alertness climbs from 0 to the search threshold of
    /// 0.5 in 2.5 s.
    /// </summary>
    public const float AlertRise = 0.2f;
    /// <summary>
    /// Per second: with no target in the finder, alertness takes about 26 s from 1 to 0.1, below
    /// which the target is dropped (0.9 / 0.035).
    /// </summary>
    public const float AlertFall = 0.035f;
    public const float SightCheckPeriod = 1f;
    public const float FlashSeconds = 0.067f;
    public const float SampleDistance = 5f;

    /// <summary>Every layer but the ignore-raycast one.</summary>
    public const int SightMask = ~(1 << 2);

    /// <summary>The shortest time between two shots, whatever the clip says.</summary>
    public const float MinShotInterval = 0.25f;

    /// <summary>
    /// Steps 0, 2 and 4 show the flash, 1, 3 and 5 hide it, and reaching 6 ends the burst after 6 ×
    /// 0.067 ≈ 0.4 s.
    /// </summary>
    private const int FlashSteps = 6;

    /// <summary>
    /// Unit vectors 45° apart in the ground plane, filled in OnInit and shared by the patrol and
    /// attack searches.
    /// </summary>
    private readonly Vector3[] directions = new Vector3[8];
    private readonly Vector3[] candidates = new Vector3[8];
    private readonly List<KeyValuePair<string, int>> lootRoll = new();
    private readonly RaycastHit[] sightHits = new RaycastHit[8];
    /// <summary>
    /// Runs down only while the enemy is alert without a target; it starts at 0, so the first
    /// search begins at once.
    /// </summary>
    private float sightCountdown;
    /// <summary>
    /// Next entry of the finder's buffer to test; -1 means no search runs.
    /// </summary>
    private int searchIndex = -1;
    private int flashStep = -1;
    private float flashTimer;
    /// <summary>
    /// The weapon's pose at init, put back on each respawn.
    /// </summary>
    private Vector3 weaponLocalPosition;
    private Quaternion weaponLocalRotation;
    /// <summary>
    /// Collected once in OnInit; CanShootTarget ignores hits on these.
    /// </summary>
    private Collider[] ownColliders = [];

    /// <summary>Where the line of sight starts.</summary>
    public Transform? RaycastPoint { get; set; }

    public HumanoidAppearanceController? AppearanceController { get; set; }

    public GameObject? Weapon { get; set; }

    public GameObject? WeaponFireEffect { get; set; }

    public ParticleSystem? Tracer { get; set; }

    public HumanoidBehaviourTree? Behaviour { get; private set; }

    public ItemBase? AttackItem { get; private set; }

    public bool IsRagdoll { get; private set; }

    /// <summary>Whether the muzzle-flash burst runs.</summary>
    public bool IsBurstRunning => flashStep >= 0;

    /// <summary>Whether the frame-by-frame search for a visible target runs.</summary>
    public bool IsSearching => searchIndex >= 0;

    public HumanoidStates? Blackboard => Behaviour?.States;

    public RebelBaseLocationLogicComponent? Base { get; set; }

    public RebelBaseLocationLogicComponent? GetBase() => Base;

    public HumanoidBehaviourTree? GetTree() => Behaviour;

    /// <summary>The "Gunplay" clip's length, taken from the template's attack animation time, never below the floor.</summary>
    public float GetShotInterval() => MathF.Max(Template?.AttackAnimationTime ?? 0f, MinShotInterval);

    public void SetTarget(ImTarget? target)
    {
        if (Blackboard == null)
        {
            return;
        }

        Blackboard.Target = target;
        // The event follows the write, so a handler that reads the blackboard finds the new
        // target. Behaviour is not null here, since Blackboard comes from it.
        Behaviour!.HandleEvent(HumanoidBehaviourTree.CurrentTargetChanged, null);
    }

    /// <summary>
    /// With a target set, the forced attack suspends the changes in UpdateAlertness, so the target
    /// is not lost by decay.
    /// </summary>
    public void Alert(ImTarget? target)
    {
        if (Blackboard == null)
        {
            return;
        }

        Blackboard.ForcedAttack = true;
        Stats.Alertness = 1f;
        SetTarget(target);
    }

    public void AlertIfIdle(ImTarget? target)
    {
        if (Blackboard == null || Blackboard.Target != null)
        {
            return;
        }

        Stats.Alertness = 1f;
        SetTarget(target);
    }

    public void SetWaypoint(NavigationWaypoint? waypoint)
    {
        if (Blackboard == null)
        {
            return;
        }

        // The old waypoint is freed before the new one is claimed, so passing the same one again
        // leaves it busy, and null only frees.
        if (Blackboard.CurrentWaypoint != null)
        {
            Blackboard.CurrentWaypoint.IsBusy = false;
        }

        Blackboard.CurrentWaypoint = waypoint;
        if (waypoint != null)
        {
            waypoint.IsBusy = true;
        }
    }

    public void UpdateAlertness(float dt)
    {
        HumanoidStates? states = Blackboard;
        if (states == null || TargetFinder == null || (states.ForcedAttack && states.Target != null))
        {
            return;
        }

        Stats.Alertness = Math.Clamp(Stats.Alertness + ((TargetFinder.HasTarget ? AlertRise : -AlertFall) * dt), 0f, 1f);
        // The gap between 0.5 to acquire a target and 0.1 to drop it keeps the target through
        // short losses of contact.
        if (Stats.Alertness > 0.5f && states.Target == null && TargetFinder.HasTarget)
        {
            sightCountdown -= dt;
            if (sightCountdown <= 0f)
            {
                sightCountdown = SightCheckPeriod;
                // Only arms the search; StepVisibleTargetSearch does the ray tests, one entry a
                // frame. A search still running when the period ends starts over.
                searchIndex = 0;
            }
        }
        else if (Stats.Alertness < 0.1f && states.Target != null)
        {
            SetTarget(null);
        }
    }

    /// <summary>One buffered entry a frame, the first in line of sight becomes the target.</summary>
    public void StepVisibleTargetSearch()
    {
        if (searchIndex < 0 || TargetFinder == null)
        {
            return;
        }

        // The count is read afresh each frame, so a list that shrank meanwhile ends the search
        // instead of yielding a stale entry.
        if (searchIndex >= TargetFinder.TargetCount)
        {
            searchIndex = -1;
            return;
        }

        ImTarget? entry = TargetFinder.TargetsBuffer[searchIndex];
        if (CanShootTarget(entry))
        {
            searchIndex = -1;
            SetTarget(entry);
            return;
        }

        searchIndex++;
    }

    public void Shoot()
    {
        ImTarget? target = Blackboard?.Target;
        if (target == null)
        {
            return;
        }

        // The random factor runs from 0.5 to just under 1.5, so 10 attack points give 5 to just
        // under 15.
        float coefficient = (Template?.PointsAttack ?? 0f) * (0.5f + Random.NextSingle());
        target.GetHitable()?.Hit(HitMessage.CreateScaled(OwnTarget, AttackItem, coefficient));
        Stats.Alertness = MathF.Min(1f, Stats.Alertness + 0.2f);
    }

    public bool CanShootTarget(ImTarget? target)
    {
        if (target == null || Template == null)
        {
            return false;
        }

        Vector3 aim = target.GetTargetTransform().Position + (Vector3.UnitY * target.VerticalOffset);
        Vector3 from = (RaycastPoint ?? GetPoolTransform()).Position;
        Vector3 line = aim - from;
        float distance = line.Length();
        if (distance > Template.AttackDistance)
        {
            return false;
        }

        // The ray direction is line / distance, which has no valid result at zero, so a target
        // this close counts as visible.
        if (distance < 0.001f)
        {
            return true;
        }

        // The target's own body and the shooter's do not block the line.
        int count = Physics.RaycastNonAlloc(from, line / distance, sightHits, distance, SightMask, QueryTriggerInteraction.Ignore);
        IHitable? targetHitable = target.GetHitable();
        for (int i = 0; i < count; i++)
        {
            Collider collider = sightHits[i].Collider!;
            if (Array.IndexOf(ownColliders, collider) >= 0)
            {
                continue;
            }

            IHitable? hitable = HitableReference.FindHitable(collider.GameObject);
            if (hitable != null && (hitable == targetHitable || IsSameTarget(hitable, target)))
            {
                continue;
            }

            // Anything else on the line blocks the shot, another enemy included.
            return false;
        }

        return true;
    }

    /// <summary>
    /// Picks at random among the navigable points around the centre; on false the point is only a
    /// zero placeholder.
    /// </summary>
    public bool FindPatrolPoint(Vector3 centre, out Vector3 point, float radius)
    {
        int count = CollectPointsAround(centre, radius);
        point = count > 0 ? candidates[Random.Next(count)] : Vector3.Zero;
        return count > 0;
    }

    /// <summary>
    /// Tries eight points at the radius around the target and keeps the one nearest to this enemy
    /// in a straight line.
    /// </summary>
    public bool FindAttackPosition(out Vector3 point, float radius)
    {
        point = Vector3.Zero;
        ImTarget? target = Blackboard?.Target;
        if (target == null || Agent == null)
        {
            return false;
        }

        Vector3 centre = target.GetTargetTransform().Position;
        Vector3 own = Position;
        float best = float.PositiveInfinity;
        bool found = false;
        for (int i = 0; i < directions.Length; i++)
        {
            Vector3 candidate = AnimalMoves.AboveTerrain(centre + (directions[i] * radius));
            // True means the navigation ray from the target was stopped on its way to the
            // candidate.
            if (Agent.NavRaycast(centre, candidate, out _))
            {
                continue;
            }

            float d2 = Vector3.DistanceSquared(candidate, own);
            if (d2 < best)
            {
                best = d2;
                point = candidate;
                found = true;
            }
        }

        return found;
    }

    /// <summary>The bag at the chest, filled with the template's roll ("max" exclusive); it stays until the scene goes.</summary>
    public HumanoidBackpackController? DropLootBag()
    {
        GameObject? made = AssetResourcesManager.InstantiateObject(BagPrefab, null, false);
        HumanoidBackpackController? bag = made?.GetComponent<HumanoidBackpackController>();
        if (made == null || bag == null)
        {
            Debug.LogError("Bag not found on " + BagPrefab);
            return null;
        }

        made.Transform.Position = Animator?.Body?.Position ?? (Position + Vector3.UnitY);
        made.Transform.Rotation = Quaternion.Identity;
        bag.Init();
        lootRoll.Clear();
        if (Template != null)
        {
            foreach (LifeFormLootEntry entry in Template.Items)
            {
                // Chance is a percentage: the roll is 0 to 99, so 30 wins on 0 to 29, 100 wins
                // every time and 0 never.
                if (entry.Chance > Random.Next(0, 100))
                {
                    // Min 1 and Max 4 give 1, 2 or 3; equal bounds give Min, and reversed ones
                    // never reach Random.Next, which would throw.
                    int amount = entry.Amount.Max > entry.Amount.Min ? Random.Next(entry.Amount.Min, entry.Amount.Max) : entry.Amount.Min;
                    lootRoll.Add(new KeyValuePair<string, int>(entry.ItemName, amount));
                }
            }
        }

        bag.Fill(lootRoll);
        return bag;
    }

    public void EnableRagdoll()
    {
        IsRagdoll = true;
        SetAnimationTrigger(LifeFormAnimator.Death);
    }

    public void DisableRagdoll() => IsRagdoll = false;

    public override void OnAnimationEvent(string name)
    {
        if (name != StartShootEvent)
        {
            return;
        }

        // Step 0 is shown right here and StepBurst does the rest; another event during a burst
        // restarts it.
        flashStep = 0;
        flashTimer = 0f;
        ShowFlash(true);
        Tracer?.Play();
        SoundManager.Instance?.StopSource(AudioSource);
        SoundManager.Instance?.PlayOnSource(ShotSound, AudioSource, false);
    }

    /// <summary>Back on the camp's own mesh, bounded by its location.</summary>
    public override void SwitchToZoneNavMesh()
    {
        if (Base?.GetLocationTrigger() is { } trigger)
        {
            BindNavArea(trigger, WalkableArea);
        }
    }

    protected override void OnInit()
    {
        Behaviour = new HumanoidBehaviourTree(this);
        for (int i = 0; i < directions.Length; i++)
        {
            // i = 0 points along +Z, i = 2 along +X and i = 4 along -Z.
            float a = i * MathF.PI / 4f;
            directions[i] = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            candidates[i] = Vector3.Zero;
        }

        AttackItem = ItemBaseManager.GetInstance().GetItem(AttackItemName);
        if (Weapon != null)
        {
            weaponLocalPosition = Weapon.Transform.LocalPosition;
            weaponLocalRotation = Weapon.Transform.LocalRotation;
        }

        ownColliders = GetComponentsInChildren<Collider>(true).ToArray();
        AppearanceController?.Init();
        WeaponFireEffect?.SetActive(false);
    }

    protected override void OnTick(float dt)
    {
        // The order matters: alertness may arm a search, which tests its first entry in the same
        // tick, and the tree then already sees a target found there.
        UpdateAlertness(dt);
        StepVisibleTargetSearch();
        Behaviour?.Tick(dt);
        StepBurst(dt);
    }

    protected override void OnHit(HitMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        // A hit that finds the enemy no longer alive only raises the death event; alertness and
        // target stay as they are.
        if (!IsAlive())
        {
            Behaviour?.HandleEvent(HumanoidBehaviourTree.OnDead, null);
            return;
        }

        Stats.Alertness = 1f;
        // Only an enemy without a target turns on the attacker and alerts its camp; later hits do
        // not switch targets.
        if (Blackboard != null && Blackboard.Target == null)
        {
            SetTarget(message.Source);
            Base?.AlertNearbyAllies(this, message.Source, 100f);
        }
    }

    protected override void Die()
    {
        if (IsAlive())
        {
            Stats.Health = 0f;
            Behaviour?.HandleEvent(HumanoidBehaviourTree.OnDead, null);
        }
    }

    protected override void OnNavigationStateChanged(bool failed)
    {
        if (Blackboard != null)
        {
            // A failed move also counts as finished, so a reader of MoveFinished needs MoveFailed
            // to tell the two apart.
            Blackboard.MoveFailed = failed;
            Blackboard.MoveFinished = true;
        }
    }

    protected override void OnRespawn()
    {
        AppearanceController?.Randomize(Random);
        if (Weapon != null)
        {
            Weapon.Transform.LocalPosition = weaponLocalPosition;
            Weapon.Transform.LocalRotation = weaponLocalRotation;
        }

        Stats.Reset();
        SetWaypoint(null);
        searchIndex = -1;
        Behaviour?.ResetTree();
    }

    protected override void OnPooled()
    {
        DisableRagdoll();
        // Frees the waypoint, so its busy flag does not stay set while this enemy is pooled.
        SetWaypoint(null);
        // Cuts a running burst short. StepBurst does nothing at -1, so the effect has to be hidden
        // here as well.
        flashStep = -1;
        searchIndex = -1;
        WeaponFireEffect?.SetActive(false);
    }

    private static bool IsSameTarget(IHitable hitable, ImTarget target) =>
        target.MainHitableObject != null && HitableReference.FindHitable(target.MainHitableObject) == hitable;

    private int CollectPointsAround(Vector3 centre, float radius)
    {
        int count = 0;
        if (Agent == null)
        {
            return 0;
        }

        for (int i = 0; i < directions.Length; i++)
        {
            Vector3 candidate = AnimalMoves.AboveTerrain(centre + (directions[i] * radius));
            if (Agent.SampleNavPosition(candidate, out Vector3 sampled, SampleDistance))
            {
                // Packed from the front, so an index below the returned count hits only positions
                // from this call.
                candidates[count++] = sampled;
            }
        }

        return count;
    }

    // Show, wait, hide, wait: three flashes 0.067 s apart.
    private void StepBurst(float dt)
    {
        if (flashStep < 0)
        {
            return;
        }

        flashTimer += dt;
        // A loop, since one long frame can cover several steps: 0.15 s from a fresh start advances
        // two and keeps 0.016 s.
        while (flashStep >= 0 && flashTimer >= FlashSeconds)
        {
            flashTimer -= FlashSeconds;
            flashStep++;
            if (flashStep >= FlashSteps)
            {
                flashStep = -1;
                WeaponFireEffect?.SetActive(false);
                break;
            }

            ShowFlash(flashStep % 2 == 0);
        }
    }

    private void ShowFlash(bool on)
    {
        if (WeaponFireEffect == null)
        {
            return;
        }

        if (on)
        {
            // Adds a random turn of up to 180° about the local Z axis, so successive flashes
            // differ.
            WeaponFireEffect.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Random.NextSingle() * MathF.PI);
        }

        WeaponFireEffect.SetActive(on);
    }
}
