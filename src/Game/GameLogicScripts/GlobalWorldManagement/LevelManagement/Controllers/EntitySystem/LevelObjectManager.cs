using System.Globalization;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.EntityTemplates;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.LodSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SpacePartitioning;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

/// <summary>
/// The entity registry of one loaded level: instance-id slots, creation of entities from the scene, the level's save
/// data and templates, the layered restore of new entities, the level save data, the update list and the destroys
/// deferred to the end of its tick. The level's LOD manager and space grid are handed to it by whoever starts the
/// level, so the entities' LOD components reach them through their owner.
/// </summary>
public sealed class LevelObjectManager : IEntityOwner
{
    public const int MinSlotCount = 1500;
    public const int SlotGrowth = 1000;

    /// <summary>Saved ids at or above this are treated as beyond the table, so damaged records cannot demand a huge
    /// one; ids handed out during play are not limited.</summary>
    public const int MaxSavedInstanceId = 100_000;

    private readonly List<(EntityController Entity, Action Destroy)> destroyQueue = new();
    private readonly List<IUpdatable> updateList = new();
    private readonly HashSet<IUpdatable> inUpdateList = new(ReferenceEqualityComparer.Instance);
    private readonly UpdatableAction placeholder;
    private List<EntityController> pending = new();
    private EntityInstanceData[] slots;
    private LevelObjectManagerSaveModel saveData = new();
    private bool ticking;
    private bool needsCompaction;

    public LevelObjectManager(IEntityViewPool? viewPool = null, LodManager? lodManager = null, GameSpaceManager? spaceManager = null)
    {
        ViewPool = viewPool;
        LodManager = lodManager;
        SpaceManager = spaceManager;
        placeholder = new UpdatableAction(MarkNeedsCompaction);
        slots = NewSlots(MinSlotCount);
    }

    public IEntityViewPool? ViewPool { get; }

    public LodManager? LodManager { get; }

    public GameSpaceManager? SpaceManager { get; }

    /// <summary>The live save data: what entities register into and what a save collects.</summary>
    public LevelObjectManagerSaveModel SaveData => saveData;

    public int SlotCount => slots.Length;

    public int PendingCount => pending.Count;

    public int UpdateListCount => updateList.Count;

    /// <summary>Builds the level from the loaded scene and the scene's record; once per level start.</summary>
    public void RestoreEntities(SceneSaveModel record) => FrameSteps.RunAll(RestoreEntitiesInSteps(record, double.PositiveInfinity));

    /// <summary>
    /// <see cref="RestoreEntities"/> in steps: each step runs until it has taken about
    /// <paramref name="budgetMilliseconds"/>, so a large record can be restored over several frames. The placed
    /// entities are made in the steps; their links and logic restore once all of them stand.
    /// </summary>
    public IEnumerable<bool> RestoreEntitiesInSteps(SceneSaveModel record, double budgetMilliseconds)
    {
        ArgumentNullException.ThrowIfNull(record);
        var clock = new FrameSteps(budgetMilliseconds);
        saveData = record.EntitySaveData ??= LevelObjectManagerSaveModel.FromJson(JsonValue.NewObject());
        slots = NewSlots(SlotCountForSave(saveData));
        MarkSavedIdsBusy();
        RestoreSceneEntities();
        List<EntitySaveModel> placed = saveData.PlacedModels;
        for (int i = placed.Count - 1; i >= 0; i--)
        {
            if (clock.TakeBreak())
            {
                yield return true;
            }

            RestorePlacedEntity(placed, i);
        }

        FreeOrphanSlots();
        ReattachChildren();
        foreach (bool step in FinishPendingEntitiesInSteps(budgetMilliseconds))
        {
            yield return step;
        }
    }

    /// <summary>
    /// Builds the kept record tree of registered entities that have none yet, in steps of about
    /// <paramref name="budgetMilliseconds"/>, so the first save after a large level starts has little left to build.
    /// </summary>
    public IEnumerable<bool> BuildSaveTreesInSteps(double budgetMilliseconds)
    {
        var clock = new FrameSteps(budgetMilliseconds);
        for (int i = 0; i < slots.Length; i++)
        {
            if (slots[i] is { IsBusy: true, IsRestored: true, Entity: { IsRegisteredForSave: true, SaveModel.KeptTree: null } entity })
            {
                if (clock.TakeBreak())
                {
                    yield return true;
                }

                if (!entity.IsDestroyed && !entity.IsDestroyQueued)
                {
                    entity.BuildSaveTree();
                }
            }
        }
    }

    /// <summary>A new entity of the template in the lowest free slot, pending until
    /// <see cref="FinishPendingEntities"/>; not registered for save.</summary>
    public EntityController? CreateEntity(PlacedObjectTemplate? template, GameObject? parent = null, bool resetLocalPose = false)
    {
        EntityController? entity = Instantiate(template, parent, resetLocalPose);
        if (entity == null)
        {
            return null;
        }

        BindSlot(entity, TakeFreeSlot());
        return InitAndRestore(entity, template!, null);
    }

    public EntityController? CreateEntityByName(string templateName, GameObject? parent = null, bool resetLocalPose = false) =>
        CreateEntity(PlacedObjectTemplatesManager.GetInstance().GetTemplate(templateName), parent, resetLocalPose);

    /// <summary>The saved entity again, in the slot of its saved id (the lowest free one when that id has no slot).</summary>
    public EntityController? CreateEntityFromSave(EntitySaveModel? model, GameObject? parent = null, bool resetLocalPose = false) =>
        CreateFromModel(model, parent, resetLocalPose, keepId: true);

    /// <summary>The saved entity again with a new id; it adopts the model and counts as registered for save.</summary>
    public EntityController? CreateEntityFromSaveNewId(EntitySaveModel? model, GameObject? parent = null, bool resetLocalPose = false) =>
        CreateFromModel(model, parent, resetLocalPose, keepId: false);

    /// <summary>Runs the layered logic restore of every pending entity; entities created meanwhile wait for the next
    /// call.</summary>
    public void FinishPendingEntities() => FrameSteps.RunAll(FinishPendingEntitiesInSteps(double.PositiveInfinity));

    /// <summary>
    /// <see cref="FinishPendingEntities"/> in steps of about <paramref name="budgetMilliseconds"/>: every entity of the
    /// batch restores a layer before any of them restores the next, however the steps fall.
    /// </summary>
    public IEnumerable<bool> FinishPendingEntitiesInSteps(double budgetMilliseconds)
    {
        List<EntityController> batch = pending;
        pending = new List<EntityController>();
        var clock = new FrameSteps(budgetMilliseconds);
        foreach (LogicRestoreOrder layer in LogicRestoreLayers.InRestoreOrder)
        {
            for (int i = batch.Count - 1; i >= 0; i--)
            {
                if (clock.TakeBreak())
                {
                    yield return true;
                }

                EntityController entity = batch[i];
                if (entity.IsDisabled || !entity.RestoreLogicLayer(layer))
                {
                    batch.RemoveAt(i);
                }
            }
        }

        for (int i = batch.Count - 1; i >= 0; i--)
        {
            EntityController entity = batch[i];
            if (entity.IsDestroyed || entity.IsDestroying || entity.IsDestroyQueued)
            {
                continue;
            }

            if (entity.InstanceData != null)
            {
                entity.InstanceData.IsRestored = true;
            }

            entity.InitStaticView();
        }
    }

    public EntityController? GetEntityById(int id) => FindSlot(id)?.Entity;

    /// <summary>The entities of busy slots in id order for which the predicate holds.</summary>
    public List<EntityController> FindEntityList(Func<EntityController, bool> predicate)
    {
        ArgumentNullException.ThrowIfNull(predicate);
        var found = new List<EntityController>();
        foreach (EntityInstanceData slot in slots)
        {
            if (slot.IsBusy && slot.Entity != null && predicate(slot.Entity))
            {
                found.Add(slot.Entity);
            }
        }

        return found;
    }

    /// <summary>As <see cref="FindEntityList"/>, evaluated while walked, up to the table length at the first step.</summary>
    public IEnumerable<EntityController> FindEntities(Func<EntityController, bool> predicate)
    {
        ArgumentNullException.ThrowIfNull(predicate);
        return Walk(predicate);
    }

    public void ApplyElapsedTime(double seconds)
    {
        foreach (EntityInstanceData slot in slots)
        {
            if (slot.IsBusy && slot.IsRestored && slot.Entity != null)
            {
                slot.Entity.ApplyElapsedTime(seconds);
            }
        }
    }

    /// <summary>
    /// Brings the record of every restored entity up to date; the live save data itself is returned. An entity in the
    /// save data keeps the tree of its last save while nothing of it changed, so only what changed is built again;
    /// one outside it is only written into its model.
    /// </summary>
    public LevelObjectManagerSaveModel CollectEntitySaves()
    {
        foreach (EntityInstanceData slot in slots)
        {
            if (slot.IsBusy && slot.IsRestored && slot.Entity is { } entity)
            {
                if (entity.IsRegisteredForSave)
                {
                    entity.BuildSaveTree();
                }
                else
                {
                    entity.WriteSaveModel();
                }
            }
        }

        saveData.CurrentMaxInstanceId = slots.Length;
        return saveData;
    }

    /// <summary>Ticks the entities of the update list, then runs the destroys requested until now.</summary>
    public void Tick(float deltaTime)
    {
        TickUpdateList(deltaTime);
        if (destroyQueue.Count > 0)
        {
            RunDeferredDestroys();
        }
    }

    public void AddSave(EntityController entity)
    {
        ArgumentNullException.ThrowIfNull(entity);
        EntitySaveModel? model = entity.SaveModel;
        if (model == null)
        {
            return;
        }

        if (entity.IsPreplaced)
        {
            saveData.PreplacedModels[entity.UniqueId] = model;
        }
        else if (!saveData.PlacedModels.Contains(model))
        {
            saveData.PlacedModels.Add(model);
        }
    }

    public void RemoveSave(EntityController entity)
    {
        ArgumentNullException.ThrowIfNull(entity);
        if (entity.IsPreplaced)
        {
            saveData.PreplacedModels.Remove(entity.UniqueId);
        }
        else if (entity.SaveModel != null)
        {
            saveData.PlacedModels.Remove(entity.SaveModel);
        }
    }

    public void AddUpdatable(EntityController entity)
    {
        ArgumentNullException.ThrowIfNull(entity);
        if (inUpdateList.Add(entity))
        {
            updateList.Add(entity);
        }
    }

    /// <summary>During a walk the entry becomes the placeholder, which the next walk compacts away.</summary>
    public void RemoveUpdatable(EntityController entity)
    {
        ArgumentNullException.ThrowIfNull(entity);
        if (!inUpdateList.Remove(entity))
        {
            return;
        }

        int index = updateList.IndexOf(entity);
        if (ticking)
        {
            updateList[index] = placeholder;
        }
        else
        {
            updateList.RemoveAtSwapBack(index);
        }
    }

    /// <summary>The entity leaves the save data at once; its destroy runs at the end of the tick.</summary>
    public void QueueDestroy(EntityController entity, Action destroyAction)
    {
        ArgumentNullException.ThrowIfNull(entity);
        ArgumentNullException.ThrowIfNull(destroyAction);
        if (entity.IsDestroyQueued)
        {
            return;
        }

        RemoveSave(entity);
        destroyQueue.Add((entity, destroyAction));
    }

    public void BindSlot(EntityController entity, EntityInstanceData slot)
    {
        ArgumentNullException.ThrowIfNull(entity);
        ArgumentNullException.ThrowIfNull(slot);
        slot.IsBusy = true;
        slot.Entity = entity;
        entity.BindSlot(slot, this);
    }

    public void ReleaseSlot(EntityController entity)
    {
        ArgumentNullException.ThrowIfNull(entity);
        EntityInstanceData? slot = entity.InstanceData;
        if (slot != null)
        {
            slot.IsBusy = false;
            slot.IsRestored = false;
            slot.Entity = null;
        }

        entity.ReleaseSlot();
    }

    /// <summary>The lowest free slot; when none is free the table grows by <see cref="SlotGrowth"/> slots.</summary>
    public EntityInstanceData TakeFreeSlot()
    {
        foreach (EntityInstanceData slot in slots)
        {
            if (!slot.IsBusy)
            {
                return slot;
            }
        }

        int oldLength = slots.Length;
        EntityInstanceData[] grown = new EntityInstanceData[oldLength + SlotGrowth];
        Array.Copy(slots, grown, oldLength);
        for (int i = oldLength; i < grown.Length; i++)
        {
            grown[i] = new EntityInstanceData(i);
        }

        slots = grown;
        return slots[oldLength];
    }

    public EntityInstanceData? FindSlot(int id) => id >= 0 && id < slots.Length ? slots[id] : null;

    /// <summary>Level teardown: entities end with their scene, and each is told first so that nothing outside the
    /// scene keeps hold of it.</summary>
    public void Dispose()
    {
        var told = new HashSet<EntityController>(ReferenceEqualityComparer.Instance);
        foreach (EntityController entity in slots.Select(static s => s.Entity).Concat(pending).OfType<EntityController>())
        {
            if (!entity.IsDestroyed && told.Add(entity))
            {
                entity.NotifyLevelUnloaded();
            }
        }

        pending.Clear();
    }

    private static EntityInstanceData[] NewSlots(int count)
    {
        var table = new EntityInstanceData[count];
        for (int i = 0; i < count; i++)
        {
            table[i] = new EntityInstanceData(i);
        }

        return table;
    }

    /// <summary>Large enough for every saved id, grown in the registry's steps. The stored length is checked against
    /// the ids rather than trusted, since a damaged value could demand any size.</summary>
    private static int SlotCountForSave(LevelObjectManagerSaveModel data)
    {
        int largest = -1;
        foreach (EntitySaveModel model in data.PreplacedModels.Values.Concat(data.PlacedModels))
        {
            if (model.InstanceId < MaxSavedInstanceId && model.InstanceId > largest)
            {
                largest = model.InstanceId;
            }
        }

        int count = MinSlotCount;
        if (largest >= MinSlotCount)
        {
            count += (((largest + 1 - MinSlotCount) + SlotGrowth - 1) / SlotGrowth) * SlotGrowth;
        }

        if (Math.Max(MinSlotCount, data.CurrentMaxInstanceId) != count)
        {
            Debug.LogError("Saved current_max_instance_id " + data.CurrentMaxInstanceId + " does not fit the largest saved instance id "
                + largest + "; the slot table has " + count + " slots");
        }

        return count;
    }

    private void MarkSavedIdsBusy()
    {
        foreach (EntitySaveModel model in saveData.PreplacedModels.Values.Concat(saveData.PlacedModels))
        {
            if (model.InstanceId < 0 || FindSlot(model.InstanceId) is not { } slot)
            {
                continue;
            }

            if (slot.IsBusy)
            {
                Debug.LogError("Mark already busy instance data as busy");
            }

            slot.IsBusy = true;
        }
    }

    private void RestoreSceneEntities()
    {
        List<EntityController> found = GameObject.FindObjectsOfType<EntityController>();
        var unclaimed = new List<string>(saveData.PreplacedModels.Keys);
        PlacedObjectTemplatesManager templates = PlacedObjectTemplatesManager.GetInstance();
        foreach (EntityController entity in found)
        {
            if (!entity.IsPreplaced)
            {
                continue;
            }

            unclaimed.Remove(entity.UniqueId);
            PlacedObjectTemplate? template = templates.GetTemplate(entity.SceneTemplateName, entity.EmptyTemplate);
            if (template == null)
            {
                Debug.LogError("Invalid TemplateName (" + entity.SceneTemplateName + ") on preplacedEntity : " + entity.Name);
                entity.Disable();
                continue;
            }

            saveData.PreplacedModels.TryGetValue(entity.UniqueId, out EntitySaveModel? model);
            BindSlot(entity, model != null ? SlotOfSavedId(model) : TakeFreeSlot());
            InitAndRestore(entity, template, model);
        }

        for (int i = unclaimed.Count - 1; i >= 0; i--)
        {
            if (SaveCleanupLists.IsObsoleteUniqueId(unclaimed[i]))
            {
                saveData.PreplacedModels.Remove(unclaimed[i]);
            }
        }
    }

    private void RestorePlacedEntity(List<EntitySaveModel> placed, int i)
    {
        EntitySaveModel model = placed[i];
        if (CreateEntityFromSave(model) != null)
        {
            return;
        }

        Debug.LogError("Found broken Entity Save Model for " + model.TemplateName);
        if (SaveCleanupLists.IsObsoleteTemplate(model.TemplateName))
        {
            placed.RemoveAt(i);
        }
    }

    private void FreeOrphanSlots()
    {
        foreach (EntityInstanceData slot in slots)
        {
            if (slot.IsBusy && slot.Entity == null)
            {
                slot.IsBusy = false;
            }
        }
    }

    /// <summary>Children keep the pose they were saved with; only their parent link is rebuilt.</summary>
    private void ReattachChildren()
    {
        foreach (EntityInstanceData slot in slots)
        {
            EntityController? child = slot.Entity;
            int parentId = child?.SaveModel?.ParentId ?? -1;
            if (!slot.IsBusy || child == null || parentId < 0)
            {
                continue;
            }

            if (FindSlot(parentId) is not { IsBusy: true, Entity: { } parent })
            {
                RestoreLosses.Report("the link of entity " + child.SaveModel!.TemplateName + " " + slot.InstanceId.ToString(CultureInfo.InvariantCulture)
                    + " to its parent " + parentId.ToString(CultureInfo.InvariantCulture) + ", which is not in the level");
                continue;
            }

            // A damaged record can name the entity itself or one of its descendants as parent.
            if (parent == child || parent.CachedTransform.IsChildOf(child.CachedTransform))
            {
                Debug.LogError("Can't attach entity " + slot.InstanceId + " to its own descendant " + parentId);
                continue;
            }

            parent.AttachChild(child, false);
        }
    }

    private EntityController? CreateFromModel(EntitySaveModel? model, GameObject? parent, bool resetLocalPose, bool keepId)
    {
        if (model == null)
        {
            Debug.LogError("Trying create entity with Null save model!");
            return null;
        }

        PlacedObjectTemplate? template = PlacedObjectTemplatesManager.GetInstance().GetTemplate(model.TemplateName);
        EntityController? entity = Instantiate(template, parent, resetLocalPose);
        if (entity == null)
        {
            return null;
        }

        BindSlot(entity, keepId ? SlotOfSavedId(model) : TakeFreeSlot());
        return InitAndRestore(entity, template!, model);
    }

    private static EntityController? Instantiate(PlacedObjectTemplate? template, GameObject? parent, bool resetLocalPose)
    {
        if (template == null)
        {
            Debug.LogError("PlacedObjectTemplate is null");
            return null;
        }

        string key = template.GetWorldObjectKey();
        if (string.IsNullOrEmpty(key))
        {
            Debug.LogError("No prefab on PlacedObjectTemplate: " + template.TemplateName);
            return null;
        }

        GameObject? made = AssetResourcesManager.InstantiateObject(key, parent, resetLocalPose);
        if (made == null)
        {
            return null;
        }

        EntityController? entity = made.GetComponent<EntityController>();
        if (entity == null)
        {
            Debug.LogError("No EntityController on object asset " + key + " of template " + template.TemplateName);
            GameObject.Destroy(made);
        }

        return entity;
    }

    private EntityController? InitAndRestore(EntityController entity, PlacedObjectTemplate template, EntitySaveModel? model)
    {
        entity.Init(template);
        if (!entity.RestoreData(model))
        {
            return null;
        }

        pending.Add(entity);
        return entity;
    }

    private EntityInstanceData SlotOfSavedId(EntitySaveModel model)
    {
        EntityInstanceData? slot = FindSlot(model.InstanceId);
        if (slot is { Entity: null })
        {
            return slot;
        }

        // Two records naming one id: the second would take the first one's slot, and only one of them be saved.
        if (slot != null)
        {
            RestoreLosses.Report("the instance id " + model.InstanceId.ToString(CultureInfo.InvariantCulture) + " of entity " + model.TemplateName
                + ", which entity " + slot.Entity.SaveModel?.TemplateName + " holds already; it gets a new one");
            return TakeFreeSlot();
        }

        Debug.LogError("Can't find instance data with id " + model.InstanceId + " template " + model.TemplateName);
        RestoreLosses.Report("the instance id " + model.InstanceId.ToString(CultureInfo.InvariantCulture) + " of entity " + model.TemplateName + ", which gets a new one");
        return TakeFreeSlot();
    }

    private IEnumerable<EntityController> Walk(Func<EntityController, bool> predicate)
    {
        int length = slots.Length;
        for (int i = 0; i < length && i < slots.Length; i++)
        {
            EntityInstanceData slot = slots[i];
            if (slot.IsBusy && slot.Entity != null && predicate(slot.Entity))
            {
                yield return slot.Entity;
            }
        }
    }

    private void TickUpdateList(float deltaTime)
    {
        ticking = true;
        try
        {
            if (needsCompaction)
            {
                for (int i = updateList.Count - 1; i >= 0; i--)
                {
                    if (ReferenceEquals(updateList[i], placeholder))
                    {
                        updateList.RemoveAtSwapBack(i);
                    }
                    else
                    {
                        updateList[i].Tick(deltaTime);
                    }
                }

                needsCompaction = false;
            }
            else
            {
                for (int i = updateList.Count - 1; i >= 0; i--)
                {
                    updateList[i].Tick(deltaTime);
                }
            }
        }
        finally
        {
            ticking = false;
        }
    }

    private void RunDeferredDestroys()
    {
        var batch = destroyQueue.ToArray();
        destroyQueue.Clear();
        for (int i = batch.Length - 1; i >= 0; i--)
        {
            (EntityController entity, Action destroy) = batch[i];
            pending.Remove(entity);
            ReleaseSlot(entity);
            destroy();
        }
    }

    private void MarkNeedsCompaction() => needsCompaction = true;
}
