/*
 * Runs a turret as a three-state machine. Restore resolves the weapon, grade and ammo, picks the
 * first state and joins a space cluster, whose ticks reach Advance through Tick. Patrol scans and
 * looks around until SelectTarget finds something to shoot; Attack then aims and fires at
 * intervals, and NoAmmo idles until OnInventoryEvent sees ammo again. Upgrades are items placed in
 * the first ammo slot and taken by TryUpgrade. Other components follow the turret through the
 * events it sends, and observers of the upgrade state through Model.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.WeaponTemplates;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SpacePartitioning;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Target;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Turrets;

/// <summary>
/// A placed turret: fed through "ammo_inventory", it looks around, scans for the kinds of creature it is told to
/// shoot, turns its tower and gun on the first one in clear line of fire and fires at its grade's interval. It runs
/// only while its space cluster is active, and the grid's tick of that cluster is its one tick a frame.
/// </summary>
public sealed class TurretLogicComponent : EntityLogicComponent, ISpaceClusterMember, IInventoryListener
{
    public const string AmmoInventoryName = "ammo_inventory";
    public const string UpdateStateEvent = "update_state";
    public const string SetAttackSpeedEvent = "set_attack_speed";
    public const string TargetChangedEvent = "turret_target_changed";
    public const string OnShotEvent = "on_shot";
    public const string DisableFireAnimationEvent = "disable_fire_animation";
    public const string UpgradeStateChanged = "upgrade_state_changed";
    public const string CustomPanelName = "TurretPanel";
    public const string CustomViewKey = "turret_panel";
    public const float RescanSeconds = 0.5f;
    public const float AimedWithinDegrees = 15f;
    public const float LookAroundSeconds = 3f;
    public const float AttackLookSeconds = 1f;

    /// <summary>Every layer but layer 2, as the placement checks use.</summary>
    public const int FireMask = ~(1 << 2);

    /// <summary>
    /// SetState indexes this array by the numeric value of the state, so the order here must match
    /// the enum's values. The states are boxed once and shared, which saves an allocation at each
    /// event.
    /// </summary>
    private static readonly object[] BoxedStates = { TurretState.NoAmmo, TurretState.Patrol, TurretState.Attack };

    private TurretDataComponent? data;
    private Inventory? ammoInventory;
    /// <summary>
    /// The null item stands in until Restore finds the real one, so the code can test IsNull
    /// instead of a null reference.
    /// </summary>
    private ItemBase turretItem = ItemBaseNull.Instance;
    private ItemBase ammoItem = ItemBaseNull.Instance;
    /// <summary>
    /// The upgrade level for the current grade; null when the weapon is unknown or has no entry for
    /// that grade.
    /// </summary>
    private FireWeaponUpgradeLevel? level;
    private SpaceCluster? cluster;
    private float shotCountdown;
    /// <summary>
    /// Seconds until Patrol next tries to pick a target. It starts at 0, so the first patrol step
    /// already tries.
    /// </summary>
    private float rescanCountdown;
    /// <summary>
    /// Set at the very end of Restore and cleared first on destruction, so Tick does no work on a
    /// half-built or dying turret.
    /// </summary>
    private bool ready;
    /// <summary>
    /// Follows the cluster's state through Activate and Deactivate, and is false while the turret
    /// is in no cluster.
    /// </summary>
    private bool active;

    public Transform? TowerTransform { get; set; }

    public Transform? GunTransform { get; set; }

    public Collider? MainCollider { get; set; }

    public TurretState State { get; private set; }

    public ImTarget? Target { get; private set; }

    public FireWeaponUpgradeLevel? CurrentLevel => level;

    public TurretDataComponent? Data => data;

    public Inventory? AmmoInventory => ammoInventory;

    /// <summary>
    /// Restore replaces this object, so observers have to be added after it.
    /// </summary>
    public ObservableModel Model { get; private set; } = new();

    public bool IsActive => active;

    /// <summary>The seconds until the next shot is due, or in Patrol until the next look around.</summary>
    public float ShotCountdown
    {
        get => shotCountdown;
        internal set => shotCountdown = value;
    }

    /// <summary>
    /// Can be replaced within the assembly, for example by a seeded generator that makes the
    /// look-around directions and pauses repeatable.
    /// </summary>
    internal Random Random { get; set; } = Random.Shared;

    public override void Restore()
    {
        EntityController entity = GetEntity();
        data = entity.GetDataComponent<TurretDataComponent>();
        // Without its data component the turret stays unready: Tick then returns at once and the
        // turret never joins a cluster here.
        if (data == null)
        {
            Debug.LogError("A turret without its data on " + entity.Name);
            return;
        }

        turretItem = ItemBaseManager.GetInstance().GetItem(entity.TemplateName);
        // Must come before LevelOf and the ammo lookup, as both read the template from the data
        // component. The grade must also have been restored by then.
        data.WeaponDataTemplate = turretItem.FireWeaponLink.GetTemplate();
        level = LevelOf(data.CurrentGradeLevel);
        ammoItem = data.WeaponDataTemplate?.AmmoItem ?? ItemBaseNull.Instance;
        ApplyGrade();
        ammoInventory = entity.GetDataComponent<InventoryDataComponent>()?.GetInventory(AmmoInventoryName);
        ammoInventory?.AddListener(this);
        // Needs both the ammo item and the inventory from the lines above. Ammo left from a save
        // starts the turret in Patrol; a target is then found by the normal scan.
        SetState(HasAmmo() ? TurretState.Patrol : TurretState.NoAmmo);
        UpdateGridCell();
        Model = new ObservableModel();
        entity.RegisterForSave();
        ready = true;
    }

    public override void OnEntityDestroyed()
    {
        ready = false;
        LeaveCluster();
        ammoInventory?.RemoveListener(this);
    }

    public LifeFormTargetFinder? GetTargetFinder() => data?.TargetFinder;

    public void ApplyGrade()
    {
        if (level == null)
        {
            return;
        }

        data?.TargetFinder?.SetMaxRange(level.ShootRange);
        // The event carries shots per second, the inverse of the interval: an AttackTime of 0.5
        // gives 2. Zero or less gives 1, which avoids a division by zero.
        SendEvent(SetAttackSpeedEvent, level.AttackTime > 0f ? 1f / level.AttackTime : 1f);
    }

    /// <summary>Joins the cluster under the tower, leaving an earlier one, and takes its state; none outside the grid.</summary>
    public void UpdateGridCell()
    {
        GameSpaceManager? grid = (GetEntity().Owner as LevelObjectManager)?.SpaceManager;
        Vector3 position = GetPosition();
        // Still being inside the same cluster needs no work, and the early return keeps the
        // membership and the active flag as they are.
        if (grid != null && grid.IsInCluster(cluster, position))
        {
            return;
        }

        LeaveCluster();
        cluster = grid?.GetClusterAt(position);
        if (cluster == null)
        {
            active = false;
            return;
        }

        cluster.AddMember(this);
        // The flag is copied on joining because the cluster may have become active earlier, before
        // this member could receive Activate.
        active = cluster.IsActive;
    }

    public void Activate() => active = true;

    public void Deactivate() => active = false;

    public Vector3 GetPosition() => (TowerTransform ?? GetEntity().CachedTransform).Position;

    /// <summary>
    /// The guarded way into Advance, which itself checks neither flag.
    /// </summary>
    public void Tick(float deltaTime)
    {
        if (ready && active)
        {
            Advance(deltaTime);
        }
    }

    public void OnInventoryEvent(IInventory inventory, string name)
    {
        // Sent for each inventory event, since the stack in the first slot may have become, or
        // stopped being, a fitting upgrade.
        NotifyUpgradeState();
        bool hasAmmo = HasAmmo();
        // State changes just when ammo appears or runs out, so adding rounds to a stocked turret
        // does not interrupt an attack. Fresh ammo leads to Patrol, and from there the scan has to
        // choose a target.
        if (State == TurretState.NoAmmo && hasAmmo)
        {
            SetState(TurretState.Patrol);
        }
        else if (State != TurretState.NoAmmo && !hasAmmo)
        {
            SetState(TurretState.NoAmmo);
        }
    }

    /// <summary>Whether the stack in the first ammo slot raises this turret by one grade.</summary>
    public bool CanUpgrade() => UpgradeItem() != null;

    public void NotifyUpgradeState() => Model.NotifyObservers(UpgradeStateChanged, CanUpgrade(), null);

    public bool TryUpgrade()
    {
        if (UpgradeItem() is not { } upgrade || ammoInventory == null || data == null)
        {
            return false;
        }

        // UpgradeItem has already checked that this level exists in the weapon's table, so LevelOf
        // finds it.
        int next = upgrade.UpgradeProperties.UpgradeLevel;
        level = LevelOf(next);
        data.CurrentGradeLevel = next;
        ApplyGrade();
        // The slot is cleared after the grade is raised, so an upgrade check made in response to
        // the clearing compares against the new grade. The whole slot is emptied, whatever the
        // size of its stack.
        InventoryOperations.ClearSlotAt(ammoInventory, 0);
        return true;
    }

    /// <summary>0 animals, 1 predators, 2 humanoids, 3 enemy humanoids.</summary>
    public void ToggleTargetKind(int kind)
    {
        LifeFormTargetFinder? finder = GetTargetFinder();
        if (finder == null)
        {
            return;
        }

        switch (kind)
        {
            case 0:
                finder.FindAnimals = !finder.FindAnimals;
                break;
            case 1:
                finder.FindPredatorAnimals = !finder.FindPredatorAnimals;
                break;
            case 2:
                finder.FindHumanoids = !finder.FindHumanoids;
                break;
            case 3:
                finder.FindEnemyHumanoids = !finder.FindEnemyHumanoids;
                break;
            default:
                return;
        }

        // Rescans at once so the new choice does not wait for the next patrol scan. An empty
        // turret is left out because SelectTarget would move it out of NoAmmo.
        if (State != TurretState.NoAmmo)
        {
            finder.ScanNow();
            SelectTarget();
        }
    }

    public bool IsKindOn(int kind)
    {
        LifeFormTargetFinder? finder = GetTargetFinder();
        return kind switch
        {
            0 => finder?.FindAnimals == true,
            1 => finder?.FindPredatorAnimals == true,
            2 => finder?.FindHumanoids == true,
            3 => finder?.FindEnemyHumanoids == true,
            _ => false,
        };
    }

    /// <summary>
    /// One step of the state machine. NoAmmo has no case, so an empty turret neither scans nor
    /// turns.
    /// </summary>
    public void Advance(float dt)
    {
        LifeFormTargetFinder? finder = GetTargetFinder();
        if (finder == null)
        {
            return;
        }

        switch (State)
        {
            case TurretState.Patrol:
                shotCountdown -= dt;
                rescanCountdown -= dt;
                finder.Tick(dt);
                if (rescanCountdown <= 0f)
                {
                    rescanCountdown = RescanSeconds;
                    // Once a target is taken the state is Attack, so the step ends here and no
                    // look-around can turn the gun away from it.
                    if (finder.HasTarget && SelectTarget())
                    {
                        return;
                    }
                }

                if (shotCountdown <= 0f)
                {
                    // NextSingle is in [0, 1), so the pause is from 3 up to just under 5 seconds:
                    // a draw of 0.5 gives 4. The shortest pause equals LookAroundSeconds, which
                    // lets one turn end before the next begins.
                    shotCountdown = 3f + (Random.NextSingle() * 2f);
                    LookAround();
                }

                break;
            case TurretState.Attack:
                // A lost target is replaced within the same step after a fresh scan. If none is
                // found, SelectTarget has already gone back to Patrol.
                if (Target == null || !Target.IsTargetable())
                {
                    finder.ScanNow();
                    if (!SelectTarget())
                    {
                        return;
                    }
                }

                shotCountdown -= dt;
                if (shotCountdown <= 0f)
                {
                    // The interval restarts whether or not a shot follows. A turret that was still
                    // turning, or whose line of fire is blocked, therefore waits a full interval
                    // before it tries again.
                    shotCountdown = level?.AttackTime ?? 1f;
                    // The turn starts here and runs on as a tween; the result tells where the
                    // tower pointed beforehand. A target far off to the side thus costs at least
                    // one interval of turning before the first shot.
                    if (AimAt(AimPoint(Target!), AttackLookSeconds))
                    {
                        Fire();
                    }
                    else
                    {
                        SendEvent(DisableFireAnimationEvent);
                    }
                }

                break;
        }
    }

    /// <summary>The first buffered target in clear line of fire becomes the target; with none the turret patrols.</summary>
    public bool SelectTarget()
    {
        LifeFormTargetFinder? finder = GetTargetFinder();
        if (finder != null && GunTransform != null)
        {
            // Takes the first match in buffer order, not the nearest or weakest, so the finder's
            // ordering decides who is shot.
            for (int i = 0; i < finder.TargetCount; i++)
            {
                ImTarget? candidate = finder.TargetsBuffer[i];
                if (candidate != null && HasLineOfFire(candidate, AimPoint(candidate) - GunTransform.Position, out _))
                {
                    Target = candidate;
                    SendEvent(TargetChangedEvent, candidate);
                    SetState(TurretState.Attack);
                    return true;
                }
            }
        }

        Target = null;
        SendEvent(TargetChangedEvent, null);
        // Skipped when already in Patrol, so repeated fruitless scans do not send the state event
        // again.
        if (State != TurretState.Patrol)
        {
            SetState(TurretState.Patrol);
        }

        return false;
    }

    /// <summary>A ray from the gun, within the grade's range, whose first hit is the target's own damage receiver.</summary>
    public bool HasLineOfFire(ImTarget target, Vector3 direction, out RaycastHit hit)
    {
        hit = default;
        IHitable? wanted = target.GetHitable();
        // Rejects a direction of almost zero length, which could not be normalised into a ray.
        if (wanted == null || GunTransform == null || direction.LengthSquared() < 1e-8f)
        {
            return false;
        }

        var ray = new Ray(GunTransform.Position, Vector3.Normalize(direction));
        float range = level?.ShootRange ?? 0f;
        // The turret's own collider is ignored, as the ray starts at its gun, and triggers do not
        // block it. Without a level the range is 0.
        if (!Physics.RaycastIgnoring(MainCollider, ray, out hit, range, FireMask, QueryTriggerInteraction.Ignore) || hit.Collider == null)
        {
            return false;
        }

        IHitable? met = HitableReference.FindHitable(hit.Collider.GameObject);
        // Whatever the ray meets first decides: a wall or another creature in front means no line
        // of fire, while another part of the same creature counts as the target.
        return met != null && (ReferenceEquals(met, wanted) || IsPartOf(hit.Collider, target));
    }

    /// <summary>A creature's head and body take hits of their own: a ray meeting its head first still meets the creature.</summary>
    private static bool IsPartOf(Collider collider, ImTarget target)
    {
        BasicLifeForm? owner = target.GetComponentInParent<BasicLifeForm>();
        return owner != null && ReferenceEquals(collider.GetComponentInParent<BasicLifeForm>(), owner);
    }

    /// <summary>Tweens the gun's pitch and the tower's heading toward the point; true when the tower was already
    /// within 15 degrees of that heading before this turn began.</summary>
    public bool AimAt(Vector3 point, float duration)
    {
        if (TowerTransform == null || GunTransform == null)
        {
            return false;
        }

        // Earlier turns are stopped before the angles are read, so two tweens never drive the same
        // transform and the new ones start from the present pose.
        Tween.Kill(GunTransform);
        Tween.Kill(TowerTransform);
        Vector3 d = point - GunTransform.Position;
        if (d.LengthSquared() < 1e-8f)
        {
            return false;
        }

        // The arccosine gives the angle from straight up: 0 for up, 90 for level, 180 for down.
        // Less 90 it becomes the gun's angle, so a level target gives 0 and one overhead gives
        // -90. The clamp keeps rounding just past 1 or -1 from producing NaN.
        float pitch = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, Vector3.Normalize(d)), -1f, 1f)) * MathUtil.Rad2Deg;
        Vector3 gunAngles = GunTransform.LocalEulerAngles;
        Tween.RotateLocal(GunTransform, gunAngles with { Y = pitch - 90f }, duration);

        Vector3 towerAngles = TowerTransform.LocalEulerAngles;
        float heading = HeadingOf(d, towerAngles.Z);
        // Read before the tween changes the tower. With the tower at 350 and a heading of 2 the
        // gap is 12, so this is true; at a heading of 10 the gap is 20 and it is false.
        bool aimed = AngleApart(towerAngles.Z, heading) < AimedWithinDegrees;
        Tween.RotateLocal(TowerTransform, towerAngles with { Z = heading }, duration);
        return aimed;
    }

    public void Fire()
    {
        if (ammoInventory == null || Target == null || GunTransform == null || !HasAmmo())
        {
            return;
        }

        // A local copy keeps the ray, the hit and the log line on one target even if Target
        // changes during the events below.
        ImTarget target = Target;
        Vector3 direction = AimPoint(target) - GunTransform.Position;
        // Checked anew because target and obstacles may have moved since SelectTarget. A blocked
        // shot ends here, with no event, no damage and no ammo spent.
        if (!HasLineOfFire(target, direction, out RaycastHit hit))
        {
            return;
        }

        // The part the ray met takes the hit, as a hand-held gun's bullet would.
        IHitable receiver = HitableReference.FindHitable(hit.Collider!.GameObject)!;
        var info = new AdvancedRaycastHitInfo<IHitable>
        {
            HitGameObject = hit.Collider?.GameObject,
            HitComponent = receiver,
            HitNormal = hit.Normal,
            HitPoint = hit.Point,
            HitRayDirection = Vector3.Normalize(direction),
        };
        // Sent before the damage and the ammo removal, so listeners get the hit details while the
        // round is still in the inventory.
        SendEvent(OnShotEvent, info);

        // The turret's shots count as the player's.
        receiver.Hit(HitMessage.Create(LevelManager.Instance?.PlayerView?.OwnTarget, ammoItem));
        // One round per shot. When the last one goes, the inventory listener moves the turret to
        // NoAmmo.
        InventoryOperations.TryRemoveItem(ammoInventory, ammoItem, 1);
        Debug.Log("Turret shot hits " + (target.GetComponentInParent<BasicLifeForm>()?.Name ?? target.Name) + ", " + InventoryOperations.CountItem(ammoInventory, ammoItem) + " rounds left");
    }

    /// <summary>The heading (degrees in [0, 360)) that turns world right into the horizontal part of the direction.</summary>
    public static float HeadingOf(Vector3 direction, float whenVertical)
    {
        // A direction straight up or down has no heading, so the caller's value is returned; AimAt
        // passes the tower's current angle and the tower stays put.
        if ((direction.X * direction.X) + (direction.Z * direction.Z) < 1e-8f)
        {
            return whenVertical;
        }

        // Atan2 gives -180 to 180, and negative results are moved up by a full turn. Direction (0,
        // 0, -1) gives 90, while (0, 0, 1) gives -90 and so 270.
        float degrees = MathF.Atan2(-direction.Z, direction.X) * MathUtil.Rad2Deg;
        return degrees < 0f ? degrees + 360f : degrees;
    }

    /// <summary>How far apart two headings are, the short way round: 359 and 1 are 2 degrees apart.</summary>
    public static float AngleApart(float a, float b)
    {
        // The remainder handles angles more than a turn apart, and a gap above 180 is measured the
        // other way round. The result lies between 0 and 180.
        float d = MathF.Abs(a - b) % 360f;
        return d > 180f ? 360f - d : d;
    }

    /// <summary>Where the turret aims: the transform of the target's damage receiver.</summary>
    public static Vector3 AimPoint(ImTarget target) => target.GetTargetTransform().Position;

    private void LookAround()
    {
        if (GunTransform == null)
        {
            return;
        }

        Vector3 v = new(
            (Random.NextSingle() * 2f) - 1f,
            (Random.NextSingle() * 2f) - 1f,
            (Random.NextSingle() * 2f) - 1f);
        // A random vector too short to normalise is replaced by a fixed direction.
        v = v.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(v);
        // Folding the height upward keeps the look-around from pointing below the horizon.
        v.Y = MathF.Abs(v.Y);
        AimAt(GunTransform.Position + (3f * v), LookAroundSeconds);
    }

    private ItemBase? UpgradeItem()
    {
        if (ammoInventory == null || level == null || InventoryOperations.GetHolderAt(ammoInventory, 0) is not { IsNull: false } holder)
        {
            return null;
        }

        ItemBase item = holder.GetItem();
        UpgradeProperties upgrade = item.UpgradeProperties;
        // The item must be made for this turret and lead exactly one grade up: at grade 1 an
        // upgrade to 2 fits and one to 3 does not. The last test refuses a grade the weapon has no
        // entry for, so the top grade has no upgrade.
        return upgrade.IsPresent && upgrade.ItemToUpgrade.IsSameItem(turretItem) && upgrade.UpgradeLevel == level.Level + 1
            && LevelOf(upgrade.UpgradeLevel) != null ? item : null;
    }

    private FireWeaponUpgradeLevel? LevelOf(int grade) =>
        data?.WeaponDataTemplate is { } weapon && weapon.UpgradeLevels.TryGetValue(grade, out FireWeaponUpgradeLevel? found) ? found : null;

    /// <summary>
    /// False until Restore has found both the inventory and a real ammo item; rounds of another
    /// kind do not count.
    /// </summary>
    private bool HasAmmo() => ammoInventory != null && !ammoItem.IsNull && InventoryOperations.CountItem(ammoInventory, ammoItem) > 0;

    private void SetState(TurretState state)
    {
        State = state;
        SendEvent(UpdateStateEvent, BoxedStates[(int)state]);
    }

    private void LeaveCluster()
    {
        // The reference and the flag are reset together, so a turret outside the grid stays
        // inactive until UpdateGridCell finds it a cluster.
        cluster?.RemoveMember(this);
        cluster = null;
        active = false;
    }
}
