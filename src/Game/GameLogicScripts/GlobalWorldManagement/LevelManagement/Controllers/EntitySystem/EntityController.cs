using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.GameUtilitiesManagement.GameAnalytics;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.EntityTemplates;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

/// <summary>
/// One entity of a level: the data and logic components on its object, an optional view part, child entities, a
/// bus of named events and a save model. It has no frame callback: components that need ticking join its update
/// list, and the entity joins its registry's update list while that list is not empty.
/// </summary>
public sealed class EntityController : Component, IUpdatable
{
    private const string ChildRootName = "ChildEntitiesRoot";

    private readonly OrderedDictionary<Type, EntityDataComponent> dataComponents = new();
    private readonly OrderedDictionary<Type, EntityLogicComponent> logicComponents = new();
    private readonly Dictionary<LogicRestoreOrder, List<EntityLogicComponent>> logicByLayer = new();
    private readonly List<IUpdatable> updatables = new();
    private readonly List<EntityController> children = new();
    private readonly EntityEventBus eventBus = new();
    private Transform? cachedTransform;
    private EntityRootViewController? pooledView;
    private UpdatableAction? placeholder;
    private bool registeredForSave;
    private SaveStamp saveStamp;
    private int saveChanges;
    private bool? allTellSaveChanges;
    private bool hasStaticView;
    private bool inRegistryUpdateList;
    private bool ticking;
    private bool needsCompaction;

    /// <summary>The static view part, set in the object template; empty when the view comes from the pool.</summary>
    [ContentKey("_viewPart")]
    public EntityRootViewController? StaticViewPart { get; set; }

    /// <summary>Where child entities hang; made on demand when the object template sets none.</summary>
    public Transform? ChildRoot { get; set; }

    /// <summary>The template name written into a fresh save model.</summary>
    [ContentKey("_templateName")]
    public string SceneTemplateName { get; set; } = string.Empty;

    /// <summary>Key of a scene entity's save data ("name@counter"); empty for placed entities.</summary>
    public string UniqueId { get; set; } = string.Empty;

    /// <summary>A scene entity with this flag gets an empty template when the data has none.</summary>
    public bool EmptyTemplate { get; set; }

    public Transform CachedTransform => cachedTransform ??= Transform;

    public PlacedObjectTemplate? Template { get; private set; }

    public string TemplateName => Template?.TemplateName ?? SceneTemplateName;

    public EntitySaveModel? SaveModel { get; private set; }

    /// <summary>Set when a restore failed; a disabled entity ignores events, updatables and save registration.</summary>
    public bool IsDisabled { get; private set; }

    public bool IsDestroyQueued { get; private set; }

    public bool IsRegisteredForSave => registeredForSave;

    public bool IsPreplaced => !string.IsNullOrEmpty(UniqueId);

    public EntityInstanceData? InstanceData { get; private set; }

    /// <summary>The registry that owns the entity; none until a slot is bound.</summary>
    public IEntityOwner? Owner { get; private set; }

    public EntityController? Parent { get; private set; }

    public IReadOnlyList<EntityController> Children => children;

    /// <summary>The attached view part, static or pooled.</summary>
    public EntityRootViewController? ViewPart => StaticViewPart ?? pooledView;

    internal int UpdatableCount => updatables.Count;

    /// <summary>The entity on this very object, else the entity an <see cref="IEntityLink"/> on it names; parents and
    /// children are not searched.</summary>
    public static EntityController? FromObject(GameObject? gameObject)
    {
        if (gameObject == null)
        {
            return null;
        }

        return gameObject.GetComponent<EntityController>() ?? gameObject.GetComponent<IEntityLink>()?.GetEntity();
    }

    public static EntityController? FromComponent(Component? component) => component == null ? null : FromObject(component.GameObject);

    /// <summary>Called by the registry when the entity takes a slot; the owner stays after the slot is released.</summary>
    public void BindSlot(EntityInstanceData slot, IEntityOwner owner)
    {
        ArgumentNullException.ThrowIfNull(slot);
        ArgumentNullException.ThrowIfNull(owner);
        InstanceData = slot;
        Owner = owner;
    }

    public void ReleaseSlot() => InstanceData = null;

    public void Init(PlacedObjectTemplate? template)
    {
        Template = template;
        cachedTransform = Transform;
        allTellSaveChanges = null;
        CollectDataComponents();
        CollectLogicComponents();
        CollectChildEntities();
        hasStaticView = StaticViewPart != null;
    }

    /// <summary>Adopts the saved model (or makes a fresh one) and restores every data component from it. A failure is
    /// logged, reported and disables the entity.</summary>
    public bool RestoreData(EntitySaveModel? model)
    {
        if (model != null)
        {
            SaveModel = model;
            registeredForSave = true;
            if (!IsPreplaced)
            {
                new WorldPositionSaver(CachedTransform).ApplyRecord(model.Pose);
            }
        }
        else
        {
            SaveModel = new EntitySaveModel(SceneTemplateName);
            registeredForSave = false;
        }

        try
        {
            for (int i = 0; i < dataComponents.Count; i++)
            {
                dataComponents.GetAt(i).Value.RestoreFromSaveModel();
            }
        }
        catch (Exception e)
        {
            const string message = "Can't restore entity data components from save model";
            Debug.LogError(message);
            Debug.LogException(e);
            AnalyticsService.GetInstance().ReportException(e, message + " on " + Name);
            Disable();
            return false;
        }

        return true;
    }

    /// <summary>Restores the logic components of one layer; true when the layer has none. The first failure skips the
    /// rest of the layer and disables the entity.</summary>
    public bool RestoreLogicLayer(LogicRestoreOrder layer)
    {
        if (!logicByLayer.TryGetValue(layer, out List<EntityLogicComponent>? components))
        {
            return true;
        }

        try
        {
            foreach (EntityLogicComponent component in components)
            {
                component.Restore();
            }
        }
        catch (Exception e)
        {
            Debug.LogError("Can't restore entity logic components from save model on layer " + layer + " on " + Name);
            Debug.LogException(e);
            Disable();
            return false;
        }

        return true;
    }

    /// <summary>Collects and attaches the static view part once the restore has finished.</summary>
    public void InitStaticView()
    {
        if (hasStaticView && StaticViewPart != null)
        {
            StaticViewPart.Collect();
            StaticViewPart.Attach(this);
        }
    }

    public void ApplyElapsedTime(double seconds)
    {
        if (IsDisabled)
        {
            return;
        }

        for (int i = 0; i < logicComponents.Count; i++)
        {
            logicComponents.GetAt(i).Value.ApplyElapsedTime(seconds);
        }
    }

    /// <summary>Writes the current pose, ids and data component state into the entity's own save model.</summary>
    public EntitySaveModel WriteSaveModel()
    {
        EntitySaveModel model = SaveModel ??= new EntitySaveModel(SceneTemplateName);
        model.KeptTree = null;
        model.Pose = new WorldPositionSaver(CachedTransform).CaptureRecord();
        model.InstanceId = InstanceData?.InstanceId ?? -1;
        model.ParentId = Parent?.InstanceData?.InstanceId ?? -1;
        for (int i = 0; i < dataComponents.Count; i++)
        {
            dataComponents.GetAt(i).Value.WriteToSaveModel();
        }

        return model;
    }

    /// <summary>
    /// The entity's record as a save writes it: the tree of the last save while the entity has not moved, changed its
    /// ids or changed the state of a data component since; otherwise the model is written and its tree built anew.
    /// </summary>
    public JsonValue BuildSaveTree()
    {
        EntitySaveModel model = SaveModel ??= new EntitySaveModel(SceneTemplateName);
        Transform transform = CachedTransform;
        Vector3 position = transform.Position;
        Quaternion rotation = transform.Rotation;
        int id = InstanceData?.InstanceId ?? -1;
        int parentId = Parent?.InstanceData?.InstanceId ?? -1;
        if (model.KeptTree is { } kept && AllTellSaveChanges() && saveStamp.Matches(position, rotation, id, parentId, saveChanges))
        {
            return kept;
        }

        WriteSaveModel();
        JsonValue tree = model.ToJson();
        model.KeptTree = tree;
        saveStamp.Take(position, rotation, id, parentId, saveChanges);
        return tree;
    }

    /// <summary>A data component's state written into the record changed since the last save.</summary>
    public void NoteSaveChange() => saveChanges++;

    private bool AllTellSaveChanges()
    {
        if (allTellSaveChanges is not { } all)
        {
            all = true;
            for (int i = 0; i < dataComponents.Count && all; i++)
            {
                all = dataComponents.GetAt(i).Value.TellsSaveChanges;
            }

            allTellSaveChanges = all;
        }

        return all;
    }

    public T? GetDataComponent<T>(bool includeChildren = false)
        where T : EntityDataComponent
    {
        if (dataComponents.TryGetValue(typeof(T), out EntityDataComponent? own))
        {
            return (T)own;
        }

        if (includeChildren)
        {
            foreach (EntityController child in children)
            {
                T? found = child.GetDataComponent<T>(true);
                if (found != null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    public T? GetLogicComponent<T>(bool includeChildren = false)
        where T : EntityLogicComponent
    {
        if (logicComponents.TryGetValue(typeof(T), out EntityLogicComponent? own))
        {
            return (T)own;
        }

        if (includeChildren)
        {
            foreach (EntityController child in children)
            {
                T? found = child.GetLogicComponent<T>(true);
                if (found != null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    public T? GetLogicComponentByInterface<T>(bool includeChildren = false)
        where T : class
    {
        for (int i = 0; i < logicComponents.Count; i++)
        {
            if (logicComponents.GetAt(i).Value is T match)
            {
                return match;
            }
        }

        if (includeChildren)
        {
            foreach (EntityController child in children)
            {
                T? found = child.GetLogicComponentByInterface<T>(true);
                if (found != null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    public T? GetSavePart<T>()
        where T : ComponentSaveModel => SaveModel?.GetPart<T>();

    public void SetSavePart(ComponentSaveModel part)
    {
        SaveModel ??= new EntitySaveModel(SceneTemplateName);
        SaveModel.SetPart(part);
    }

    public void Subscribe(string name, EntityEventDelegate handler) => eventBus.Subscribe(name, handler);

    public void Unsubscribe(string name, EntityEventDelegate handler) => eventBus.Unsubscribe(name, handler);

    /// <summary>Raises the event to the bus subscribers, then to every logic component. Ignored by a disabled or
    /// destroyed entity; a throwing handler stops the delivery and the exception reaches the sender.</summary>
    public void SendEvent(string name, object? data = null)
    {
        if (IsDisabled || IsDestroying)
        {
            return;
        }

        eventBus.Raise(name, data);
        for (int i = 0; i < logicComponents.Count; i++)
        {
            logicComponents.GetAt(i).Value.OnEntityEvent(name, data);
        }
    }

    public void AttachChild(EntityController child, bool resetLocalPose)
    {
        ArgumentNullException.ThrowIfNull(child);
        if (children.Contains(child))
        {
            return;
        }

        Transform root = EnsureChildRoot();
        child.CachedTransform.SetParent(root, true);
        if (resetLocalPose)
        {
            child.CachedTransform.LocalPosition = Vector3.Zero;
            child.CachedTransform.LocalRotation = Quaternion.Identity;
        }

        child.SetParent(this);
        children.Add(child);
    }

    /// <summary>Links the entity to its parent entity; an earlier, different parent drops it first.</summary>
    public void SetParent(EntityController? parent)
    {
        if (Parent != null && Parent != parent)
        {
            Parent.RemoveChild(this);
        }

        Parent = parent;
    }

    public void RemoveChild(EntityController child)
    {
        if (children.Remove(child) && child.Parent == this)
        {
            child.Parent = null;
        }
    }

    /// <summary>Enters the level save data from now on; refused for a disabled entity or one queued for destroy.</summary>
    public void RegisterForSave()
    {
        if (registeredForSave || IsDisabled || IsDestroyQueued)
        {
            return;
        }

        Owner?.AddSave(this);
        registeredForSave = true;
    }

    public void UnregisterFromSave()
    {
        if (!registeredForSave || IsDisabled)
        {
            return;
        }

        Owner?.RemoveSave(this);
        registeredForSave = false;
    }

    public void AddUpdatable(IUpdatable updatable)
    {
        ArgumentNullException.ThrowIfNull(updatable);
        if (IsDisabled || IsDestroyQueued || updatables.Contains(updatable))
        {
            return;
        }

        updatables.Add(updatable);
        if (!inRegistryUpdateList)
        {
            inRegistryUpdateList = true;
            Owner?.AddUpdatable(this);
        }
    }

    /// <summary>During a tick the entry becomes a placeholder that a later tick compacts away; otherwise it is
    /// removed at once.</summary>
    public void RemoveUpdatable(IUpdatable updatable)
    {
        int index = updatables.IndexOf(updatable);
        if (index < 0)
        {
            return;
        }

        if (ticking)
        {
            updatables[index] = placeholder ??= new UpdatableAction(MarkNeedsCompaction);
            return;
        }

        updatables.RemoveAtSwapBack(index);
        if (updatables.Count == 0)
        {
            LeaveRegistryUpdateList();
        }
    }

    public void Tick(float deltaTime)
    {
        ticking = true;
        try
        {
            if (needsCompaction)
            {
                TickCompacting(deltaTime);
            }
            else
            {
                TickPlain(deltaTime);
            }
        }
        finally
        {
            ticking = false;
        }
    }

    public void AcquirePooledView()
    {
        if (hasStaticView || pooledView != null)
        {
            return;
        }

        pooledView = Owner?.ViewPool?.Acquire(this);
    }

    public void ReleasePooledView()
    {
        if (hasStaticView || pooledView == null)
        {
            return;
        }

        Owner?.ViewPool?.Release(this, pooledView);
        pooledView = null;
    }

    public void ReleaseStaticView()
    {
        if (StaticViewPart != null && StaticViewPart.Entity != null)
        {
            StaticViewPart.Detach();
            StaticViewPart.Release();
        }

        StaticViewPart = null;
    }

    /// <summary>Queues the entity and its children for destroy at the end of the registry's tick; the entity leaves
    /// the level save data at once.</summary>
    public void RequestDestroy()
    {
        if (IsDestroyQueued)
        {
            return;
        }

        Owner?.QueueDestroy(this, OnDeferredDestroy);
        IsDestroyQueued = true;
        foreach (EntityController child in children.ToArray())
        {
            if (!child.IsDestroyed)
            {
                child.RequestDestroy();
            }
        }
    }

    public void Disable()
    {
        IsDisabled = true;
        LeaveRegistryUpdateList();
        GameObject.SetActive(false);
    }

    private void CollectDataComponents()
    {
        foreach (EntityDataComponent component in GameObject.GetComponents<EntityDataComponent>())
        {
            component.Bind(Template, this);
            dataComponents[component.GetType()] = component;
        }
    }

    private void CollectLogicComponents()
    {
        List<EntityLogicComponent> found = GameObject.GetComponents<EntityLogicComponent>();
        foreach (EntityLogicComponent component in found)
        {
            logicComponents[component.GetType()] = component;
        }

        foreach (EntityLogicComponent component in found)
        {
            component.Bind(this);
            if (!logicByLayer.TryGetValue(component.RestoreLayer, out List<EntityLogicComponent>? layer))
            {
                layer = new List<EntityLogicComponent>();
                logicByLayer.Add(component.RestoreLayer, layer);
            }

            layer.Add(component);
        }
    }

    private void CollectChildEntities()
    {
        if (ChildRoot == null)
        {
            return;
        }

        for (int i = ChildRoot.ChildCount - 1; i >= 0; i--)
        {
            EntityController? child = ChildRoot.GetChild(i).GameObject.GetComponent<EntityController>();
            if (child != null)
            {
                AttachChild(child, false);
            }
        }
    }

    private Transform EnsureChildRoot() => ChildRoot ??= new GameObject(ChildRootName, CachedTransform).Transform;

    private void TickPlain(float deltaTime)
    {
        for (int i = updatables.Count - 1; i >= 0; i--)
        {
            updatables[i].Tick(deltaTime);
        }
    }

    private void TickCompacting(float deltaTime)
    {
        for (int i = updatables.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(updatables[i], placeholder))
            {
                updatables.RemoveAtSwapBack(i);
            }
            else
            {
                updatables[i].Tick(deltaTime);
            }
        }

        needsCompaction = false;
        if (updatables.Count == 0)
        {
            LeaveRegistryUpdateList();
        }
    }

    private void MarkNeedsCompaction() => needsCompaction = true;

    private void LeaveRegistryUpdateList()
    {
        if (inRegistryUpdateList)
        {
            inRegistryUpdateList = false;
            Owner?.RemoveUpdatable(this);
        }
    }

    /// <summary>The level goes with this entity in it; each logic component lets go of what lies outside the scene,
    /// and none stays on the game-wide bus, whatever topics it forgot to leave.</summary>
    public void NotifyLevelUnloaded()
    {
        EventBus bus = EventBus.GetInstance();
        for (int i = 0; i < logicComponents.Count; i++)
        {
            EntityLogicComponent logic = logicComponents.GetAt(i).Value;
            logic.OnLevelUnloaded();
            if (logic is IEventBusSubscriber subscriber)
            {
                bus.UnsubscribeEverywhere(subscriber);
            }
        }

        // A view shown when the level goes is let go as a view taken back is, so its components leave the bus too.
        if (ViewPart is { } view && view.Entity == this)
        {
            view.Detach();
        }
    }

    private void OnDeferredDestroy()
    {
        LeaveRegistryUpdateList();
        for (int i = 0; i < logicComponents.Count; i++)
        {
            logicComponents.GetAt(i).Value.OnEntityDestroyed();
        }

        Parent?.RemoveChild(this);
        Parent = null;
        eventBus.Clear();
        if (hasStaticView)
        {
            ReleaseStaticView();
        }
        else
        {
            ReleasePooledView();
        }

        GameObject.Destroy(GameObject);
    }
}
