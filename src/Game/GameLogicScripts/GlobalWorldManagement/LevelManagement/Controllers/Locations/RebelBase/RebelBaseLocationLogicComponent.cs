/*
 * Fields a camp's enemies and takes them back as its location is activated and deactivated. Init
 * groups the waypoints by type and loads the templates, and Restore links the data component, the
 * pool and the navigation mesh; both must come before the location events. The enemies list is the
 * shared state: activation and reinforcements add to it, Tick drives its members, and
 * UnregisterEnemy removes them. The number of survivors goes back to the data component, which
 * sets the size of the next garrison.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.PoolManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Humanoids;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Navigation;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Target;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.RebelBase;

/// <summary>
/// A camp of rebels: its garrison comes out at free spawn points while its location is active and goes back to the
/// pool (remembering how many lived) when it is not; under alarm it is topped up whenever two or fewer are left.
/// </summary>
public sealed class RebelBaseLocationLogicComponent : EntityLogicComponent, IUpdatable
{
    public const string SpawnPoint = "SpawnPoint";
    public const string ReinforcementPoint = "ReinforcementPoint";
    public const float AllyAlertDistanceSqr = 100f;

    /// <summary>
    /// Drawn from evenly by index, so the repeated entry sets the odds: a raider comes up three
    /// times in six, each other type once in six.
    /// </summary>
    private static readonly BasicLifeFormType[] SpawnTypes =
    [
        BasicLifeFormType.HumanoidEnemy1, BasicLifeFormType.HumanoidEnemy2, BasicLifeFormType.HumanoidEnemy3,
        BasicLifeFormType.HumanoidRaider, BasicLifeFormType.HumanoidRaider, BasicLifeFormType.HumanoidRaider,
    ];

    private readonly Dictionary<string, List<NavigationWaypoint>> waypoints = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds the dead as well until UnregisterEnemy removes them, so its Count can exceed
    /// CountLiving.
    /// </summary>
    private readonly List<EnemyHumanoid> enemies = new();
    /// <summary>
    /// Parallel to SpawnTypes: the same index means the same type. An empty place makes
    /// SpawnEnemyAt return null.
    /// </summary>
    private readonly LifeFormTemplate?[] templates = new LifeFormTemplate?[SpawnTypes.Length];
    /// <summary>
    /// Scratch list for SpawnReinforcements, kept to avoid a new one per call; its contents mean
    /// nothing between calls.
    /// </summary>
    private readonly List<NavigationWaypoint> candidates = new();
    private RebelBaseLocationDataComponent? data;
    private ObjectPoolController? pool;

    public Transform? CharactersSpawnRoot { get; set; }

    public RebelBaseCampfire? Campfire { get; set; }

    public AlertSpeakerLogicComponent? AlertSpeaker { get; set; }

    public Transform? NavigationPointsRoot { get; set; }

    public bool IsAlarmed { get; private set; }

    /// <summary>Bakes the camp's own mesh for its patrols; set in the camp's scene object.</summary>
    public BoxNavMeshBaker? Baker { get; private set; }

    public IReadOnlyList<EnemyHumanoid> Enemies => enemies;

    public RebelBaseLocationDataComponent? Data => data;

    /// <summary>The source of every draw; tests give a seeded one.</summary>
    internal Random Random { get; set; } = Random.Shared;

    public override void Init()
    {
        waypoints.Clear();
        if (NavigationPointsRoot != null)
        {
            // The true argument takes in waypoints on inactive objects too.
            foreach (NavigationWaypoint waypoint in NavigationPointsRoot.GameObject.GetComponentsInChildren<NavigationWaypoint>(true))
            {
                if (!waypoints.TryGetValue(waypoint.Type, out List<NavigationWaypoint>? group))
                {
                    waypoints[waypoint.Type] = group = new List<NavigationWaypoint>();
                }

                group.Add(waypoint);
            }
        }

        LifeFormTypeRegistry registry = FactoryManager.GetLifeFormFactory();
        for (int i = 0; i < SpawnTypes.Length; i++)
        {
            templates[i] = registry.GetTemplate(SpawnTypes[i]);
        }
    }

    public override void Restore()
    {
        data = GetEntity().GetDataComponent<RebelBaseLocationDataComponent>();
        if (data != null)
        {
            // Lets the data component count survivors when it is written during an active spell,
            // so a save then stores the living and not the number first fielded.
            data.LiveEnemies = CountLiving;
        }

        pool = LevelManager.Instance?.PoolController;
        GetEntity().RegisterForSave();
        GetEntity().AddUpdatable(this);
        Baker = GetComponent<BoxNavMeshBaker>();
        // The bake needs the location trigger's bounds; without a baker or a trigger no mesh is
        // built. The area name is set before Init and the bake.
        if (Baker != null && GetLocationTrigger() is { } trigger)
        {
            Baker.AreaName = BasicLifeForm.WalkableArea;
            Baker.Init();
            Baker.BakeAsync(trigger.GetBounds());
        }
    }

    public override void OnEntityEvent(string name, object? payload)
    {
        if (name == LocationMainLogicComponent.LOCATION_ACTIVATED_EVENT_NAME)
        {
            OnLocationActivated();
        }
        else if (name == LocationMainLogicComponent.LOCATION_DEACTIVATED_EVENT_NAME)
        {
            OnLocationDeactivated();
        }
    }

    // The mesh's bake worker and the sources it holds would otherwise outlive the level.
    public override void OnLevelUnloaded() => Baker?.RemoveData();

    public override void OnEntityDestroyed()
    {
        Baker?.RemoveData();
        // UnregisterEnemy shortens the list, which would break a foreach; taking the last entry
        // each time empties it.
        while (enemies.Count > 0)
        {
            UnregisterEnemy(enemies[^1]);
        }
    }

    /// <summary>Enemies still alive: those lying dead are not fielded again.</summary>
    public int CountLiving()
    {
        int living = 0;
        foreach (EnemyHumanoid enemy in enemies)
        {
            if (enemy.IsAlive())
            {
                living++;
            }
        }

        return living;
    }

    public ZoneTrigger? GetLocationTrigger() => GetEntity().GetLogicComponent<LocationMainLogicComponent>()?.Trigger;

    /// <summary>
    /// Fills a new list that the caller may change without touching the groups. True means at least
    /// one entry, so callers can draw an index at once; an unknown name or no free point gives
    /// false and an empty list.
    /// </summary>
    public bool TryGetWaypoints(string name, bool onlyFree, out List<NavigationWaypoint> list)
    {
        list = new List<NavigationWaypoint>();
        if (!waypoints.TryGetValue(name, out List<NavigationWaypoint>? group))
        {
            return false;
        }

        foreach (NavigationWaypoint waypoint in group)
        {
            if (!onlyFree || !waypoint.IsBusy)
            {
                list.Add(waypoint);
            }
        }

        return list.Count > 0;
    }

    public void Tick(float deltaTime)
    {
        if (data == null || !data.IsActivated)
        {
            return;
        }

        // Checked on each tick of an active camp, so when no reinforcement point is free now, the
        // next tick tries again.
        if (IsAlarmed && enemies.Count <= 2)
        {
            SpawnReinforcements();
        }

        for (int i = enemies.Count - 1; i >= 0; i--)
        {
            // An enemy's Tick may unregister others. If five shrink to two while index 4 is
            // ticking, indexes 3 and 2 are skipped and the loop goes on at 1.
            if (i < enemies.Count)
            {
                enemies[i].Tick(deltaTime);
            }
        }
    }

    public void RaiseAlarm()
    {
        IsAlarmed = true;
        Debug.Log("Camp alarm raised with " + enemies.Count + " enemies");
        ImTarget? player = PlayerTarget();
        // Those already out are alerted first; SpawnReinforcements alerts its own newcomers.
        foreach (EnemyHumanoid enemy in enemies)
        {
            enemy.Alert(player);
        }

        if (enemies.Count <= 2)
        {
            SpawnReinforcements();
        }
    }

    public void ClearAlarm() => IsAlarmed = false;

    /// <summary>
    /// The distance is squared, to match DistanceSquared: 100 reaches allies up to and including 10
    /// units away. The one who gives the alert and the dead are left out.
    /// </summary>
    public void AlertNearbyAllies(EnemyHumanoid alerted, ImTarget? target, float distanceSqr)
    {
        ArgumentNullException.ThrowIfNull(alerted);
        System.Numerics.Vector3 at = alerted.Position;
        foreach (EnemyHumanoid enemy in enemies)
        {
            if (enemy != alerted && enemy.IsAlive() && System.Numerics.Vector3.DistanceSquared(enemy.Position, at) <= distanceSqr)
            {
                enemy.AlertIfIdle(target);
            }
        }
    }

    /// <summary>Back to the pool; its waypoint is released as it goes.</summary>
    public void UnregisterEnemy(EnemyHumanoid enemy)
    {
        ArgumentNullException.ThrowIfNull(enemy);
        enemies.Remove(enemy);
        if (pool?.IsPoolingEnabled == true && enemy.Template != null)
        {
            pool.Push(enemy.Template.LifeFormName, enemy, false);
        }
        else
        {
            // Without pooling the enemy still gets its return call, so it can clean up before its
            // object is destroyed.
            enemy.OnReturnedToPool();
            GameObject.Destroy(enemy.GetPoolTransform().GameObject);
        }
    }

    /// <summary>
    /// Takes an enemy from the pool or builds one, then ties it to this camp and the waypoint. It
    /// does not add the enemy to the list: callers do that, and must expect null when the template
    /// or its prefab's component is missing.
    /// </summary>
    public EnemyHumanoid? SpawnEnemyAt(NavigationWaypoint waypoint)
    {
        ArgumentNullException.ThrowIfNull(waypoint);
        LifeFormTemplate? template = templates[Random.Next(templates.Length)];
        if (template == null)
        {
            return null;
        }

        EnemyHumanoid? enemy;
        if (pool?.IsPoolingEnabled == true && pool.Pop(template.LifeFormName) is EnemyHumanoid pooled)
        {
            enemy = pooled;
        }
        else
        {
            enemy = AssetResourcesManager.InstantiateObject(template.LifeFormPrefab, null, false)?.GetComponent<EnemyHumanoid>();
            if (enemy == null)
            {
                Debug.LogError("Enemy humanoid not found on " + template.LifeFormPrefab);
                return null;
            }

            // Only a newly built enemy needs its template set here, before it is put into use like
            // a pooled one.
            enemy.Init(template);
            enemy.OnTakenFromPool();
        }

        enemy.GetPoolTransform().SetParent(CharactersSpawnRoot, true);
        enemy.Base = this;
        enemy.Teleport(waypoint.GetTransform().Position);
        enemy.SetWaypoint(waypoint);
        return enemy;
    }

    public void SpawnReinforcements()
    {
        // The upper bound is exclusive, so two or three are called for.
        int n = Random.Next(2, 4);
        if (!TryGetWaypoints(ReinforcementPoint, true, out List<NavigationWaypoint> free))
        {
            return;
        }

        candidates.Clear();
        candidates.AddRange(free);
        ImTarget? player = PlayerTarget();
        for (int k = 0; k < n && candidates.Count > 0; k++)
        {
            int pick = Random.Next(candidates.Count);
            NavigationWaypoint waypoint = candidates[pick];
            // Removed even if the spawn fails, so each point is tried at most once per call. With
            // three called for and two points free, at most two arrive.
            candidates.RemoveAt(pick);
            EnemyHumanoid? enemy = SpawnEnemyAt(waypoint);
            if (enemy != null)
            {
                enemy.Alert(player);
                enemies.Add(enemy);
            }
        }

        Debug.Log("Camp reinforcements: " + enemies.Count + " enemies");
    }

    private static ImTarget? PlayerTarget() => LevelManager.Instance?.PlayerView?.OwnTarget;

    private void OnLocationActivated()
    {
        // A repeated activation must not field a second garrison on top of the first.
        if (data == null || data.IsActivated)
        {
            return;
        }

        for (int k = 0; k < data.AvailableUnitsCount; k++)
        {
            // Asked anew for each unit, because the enemy just placed may have taken its point.
            // Units without a free point are not fielded.
            if (!TryGetWaypoints(SpawnPoint, true, out List<NavigationWaypoint> free))
            {
                continue;
            }

            EnemyHumanoid? enemy = SpawnEnemyAt(free[Random.Next(free.Count)]);
            if (enemy != null)
            {
                enemies.Add(enemy);
            }
        }

        Campfire?.SetLit(true);
        data.IsActivated = true;
        Debug.Log("Camp fields " + enemies.Count + " enemies");
    }

    private void OnLocationDeactivated()
    {
        if (data == null)
        {
            return;
        }

        // Counted before the list is emptied, or the result would be 0. If five came out and two
        // died, three are kept for the next activation.
        int living = CountLiving();
        while (enemies.Count > 0)
        {
            UnregisterEnemy(enemies[^1]);
        }

        data.AvailableUnitsCount = living;
        IsAlarmed = false;
        // Also silences the siren; the speaker calls ClearAlarm in turn, which changes nothing
        // more.
        AlertSpeaker?.HandleEvent(AlertSpeakerLogicComponent.ForceStop, null);
        Campfire?.SetLit(false);
        // From here on the data component keeps the stored count when saved; while still marked
        // active, it would count the emptied list and write 0.
        data.IsActivated = false;
    }
}
