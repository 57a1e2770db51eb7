/*
 * Stands for one creature whether or not its scene object exists. A zone fills the slot by
 * SetPosition and SetLifeFormType, or by RestoreFromSave, and then calls UpdateGridCell, which
 * joins a cell and activates or deactivates the slot to match it. While the creature is out, Tick
 * drives it and moves the slot between cells; while it is away, Save carries its health and place.
 */
using System.Numerics;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.PoolManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SpacePartitioning;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;

/// <summary>
/// One creature of a zone as a member of the space grid: it takes its creature out of the pool while its cell is
/// active, ticks it, puts it back when the cell sleeps, and follows it into the next cell within 5 s.
/// </summary>
public sealed class LifeFormSpawnSlot : ISpaceClusterMember
{
    public const float RegisterPeriod = 5f;

    private readonly ObjectPoolController? pool;
    private readonly GameSpaceManager? grid;
    private float countdown = RegisterPeriod;
    /// <summary>
    /// Copied from the creature only when the countdown runs out, so it can lag behind a walking
    /// one by about 5 s.
    /// </summary>
    private Vector3 position;

    /// <summary>
    /// Without a level both stay null: creatures are then built and destroyed instead of pooled,
    /// and no cell is ever found.
    /// </summary>
    public LifeFormSpawnSlot(GameObject? parent)
    {
        Parent = parent;
        pool = LevelManager.Instance?.PoolController;
        grid = LevelManager.Instance?.SpaceManager;
    }

    public event Action<LifeFormSpawnSlot>? Deactivated;

    public GameObject? Parent { get; }

    public BasicLifeFormsSpawnZoneLogicComponent? Zone { get; set; }

    public BasicLifeFormType LifeFormType { get; private set; }

    public LifeFormTemplate? Template { get; private set; }

    public LifeFormZoneSave Save { get; private set; } = new();

    public SpaceCluster? Cluster { get; private set; }

    public BasicLifeForm? Creature { get; private set; }

    public void SetPosition(Vector3 value) => position = value;

    public Vector3 GetPosition() => position;

    /// <summary>
    /// Set the position first, because the new record copies it here. The record starts alive at
    /// the template's full health.
    /// </summary>
    public void SetLifeFormType(BasicLifeFormType type)
    {
        LifeFormType = type;
        Template = FactoryManager.GetLifeFormFactory().GetTemplate(type);
        Save = new LifeFormZoneSave
        {
            ObjectName = Template?.LifeFormName ?? string.Empty,
            Health = Template?.PointsHealth ?? 0f,
            IsEmpty = false,
            Position = position,
        };
    }

    public void RestoreFromSave(LifeFormZoneSave save)
    {
        ArgumentNullException.ThrowIfNull(save);
        Save = save;
        LifeFormType = FactoryManager.GetLifeFormFactory().GetTypeByKey(save.ObjectName);
        position = save.Position;
        Template = FactoryManager.GetLifeFormFactory().GetTemplate(LifeFormType);
    }

    public LifeFormZoneSave GetSave()
    {
        if (Creature != null)
        {
            SyncSave();
        }

        return Save;
    }

    public void SyncSave()
    {
        if (Creature == null)
        {
            return;
        }

        Save.IsEmpty = !Creature.IsAlive();
        Save.Health = Creature.GetHealth();
        // Writes the last registered position, not where the creature stands at this moment.
        Save.Position = position;
    }

    /// <summary>
    /// Answers from the record, which learns of a death through SyncSave.
    /// </summary>
    public bool IsDead() => Save.IsEmpty;

    public void UpdateGridCell()
    {
        if (Cluster != null && Cluster.Contains(position))
        {
            return;
        }

        LeaveGridCell();
        SpaceCluster? cell = grid?.GetClusterAt(position);
        if (cell == null)
        {
            return;
        }

        Cluster = cell;
        cell.AddMember(this);
        // Walking into a sleeping cell stores the creature at once; crossing between two active
        // cells keeps the same one.
        if (!cell.IsActive)
        {
            Deactivate();
        }
        else if (Creature == null)
        {
            Activate();
        }
    }

    public void LeaveGridCell()
    {
        Cluster?.RemoveMember(this);
        Cluster = null;
    }

    /// <summary>The zone is renewed or goes: the creature goes back to the pool and the slot leaves the grid.</summary>
    public void Release()
    {
        if (Creature != null)
        {
            StoreCreature();
        }

        LeaveGridCell();
    }

    public void Activate()
    {
        // The dead stay away until the zone rolls again, and a second activation cannot take out a
        // second creature.
        if (Save.IsEmpty || Creature != null || Template == null)
        {
            return;
        }

        BasicLifeForm? creature = TakeCreature(Template);
        if (creature == null)
        {
            return;
        }

        Creature = creature;
        creature.GetPoolTransform().SetParent(Parent?.Transform, true);
        // Must precede Teleport, which binds the mover to the home zone's mesh.
        creature.HomeZone = Zone;
        creature.Teleport(position);
        // Comes last, so a wounded creature returns with its saved health whatever its respawn
        // hook set.
        creature.SetHealth(Save.Health);
    }

    public void Deactivate()
    {
        if (Creature != null)
        {
            // Has to come before StoreCreature, which clears Creature and would leave nothing to
            // read.
            SyncSave();
            StoreCreature();
        }

        Deactivated?.Invoke(this);
    }

    public void Tick(float deltaTime)
    {
        if (Creature == null)
        {
            return;
        }

        Creature.Tick(deltaTime);
        countdown -= deltaTime;
        // Checked again because the creature's own tick may have led to this slot being emptied.
        if (countdown < 0f && Creature != null)
        {
            position = Creature.Position;
            countdown = RegisterPeriod;
            UpdateGridCell();
        }
    }

    private BasicLifeForm? TakeCreature(LifeFormTemplate template)
    {
        // An empty pool, or one that yields something else, falls through to building a new
        // creature.
        if (pool?.IsPoolingEnabled == true && pool.Pop(template.LifeFormName) is BasicLifeForm pooled)
        {
            return pooled;
        }

        BasicLifeForm? made = AssetResourcesManager.InstantiateObject(template.LifeFormPrefab, null, false)?.GetComponent<BasicLifeForm>();
        if (made == null)
        {
            Debug.LogError("Creature not found on " + template.LifeFormPrefab);
            return null;
        }

        // Init finds the components that OnTakenFromPool then switches on, so the order is fixed.
        made.Init(template);
        made.OnTakenFromPool();
        return made;
    }

    private void StoreCreature()
    {
        BasicLifeForm creature = Creature!;
        // Cleared before the hand-over, so anything that looks at the slot meanwhile finds it
        // empty.
        Creature = null;
        if (pool?.IsPoolingEnabled == true && Template != null)
        {
            pool.Push(Template.LifeFormName, creature, false);
        }
        else
        {
            // With no pool to take it, the return hooks are run by hand before the object is
            // destroyed.
            creature.OnReturnedToPool();
            GameObject.Destroy(creature.GetPoolTransform().GameObject);
        }
    }
}
