/*
 * Implements scene graph nodes that own an ordered list of components and tell them when their
 * effective active state flips. SetActive and reparenting go through OnHierarchyActiveChanged, and
 * new components go through Attach; both work from ActiveInHierarchy, which combines an object's
 * own flag with its ancestors. Destruction has two steps: Destroy queues the object on the engine
 * and marks its subtree, and DestroyNow later tears that subtree down. Parent and child links live
 * in Transform, so walks up and down the tree go through it.
 */
namespace Driftisle.Platform;

/// <summary>An object of the scene graph: a name, a tag, a layer, a transform and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    public GameObject(string name = "GameObject")
        : this(name, null)
    {
    }

    /// <summary>
    /// Throws when no engine is running. With a parent the object takes over the parent's scene;
    /// without one it becomes a root of CreationScene, which is the scene under construction during
    /// a build and the active scene otherwise.
    /// </summary>
    public GameObject(string name, Transform? parent)
    {
        Name = name;
        Engine = Engine.Current ?? throw new InvalidOperationException("No engine is running.");
        Transform = new Transform(this);
        if (parent != null)
        {
            // Passing false leaves the local values at their defaults, so the object starts at the
            // parent's origin and not at the world's.
            Transform.SetParent(parent, false);
        }
        else
        {
            AttachToScene(Engine.Scenes.CreationScene);
        }
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public Transform Transform { get; }

    public Engine Engine { get; }

    /// <summary>The scene this object lives in; roots of the persistent scene survive loads.</summary>
    public Scene? Scene { get; private set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// Recurses up the parents, so one inactive or destroyed ancestor makes the whole branch
    /// inactive. A root falls back to true for the missing parent.
    /// </summary>
    public bool ActiveInHierarchy => activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true) && !IsDestroyed;

    /// <summary>True once the object has been destroyed at the end of a frame.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True from the Destroy call on; the object still exists until the end of the frame.</summary>
    public bool IsDestroying { get; private set; }

    /// <summary>
    /// Wraps the live list without copying, so adding or removing a component during a foreach
    /// makes the enumerator throw on its next step.
    /// </summary>
    public ListView<Component> Components => new(components);

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
        {
            return;
        }

        // The effective state must be read before the flag changes, because
        // OnHierarchyActiveChanged compares it with the state afterwards. Under an inactive parent
        // both are false and no component is called.
        bool was = ActiveInHierarchy;
        activeSelf = value;
        Transform.MarkLayoutDirty();
        OnHierarchyActiveChanged(was);
    }

    public bool CompareTag(string tag) => Tag == tag;

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        // A type lacking a public parameterless constructor passes this test and makes
        // Activator.CreateInstance throw instead.
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException(type.FullName + " is not a component type.", nameof(type));
        }

        var component = (Component)Activator.CreateInstance(type)!;
        Attach(component);
        return component;
    }

    /// <summary>
    /// Returns the first match in order of attachment. T may be an interface or a base class.
    /// Destroyed components are passed over, but those only marked as destroying still count.
    /// </summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (Component c in components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type) => components.FirstOrDefault(c => type.IsInstanceOfType(c) && !c.IsDestroyed);

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T GetOrAddComponent<T>()
        where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public List<T> GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        foreach (Component c in components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                list.Add(match);
            }
        }

        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        // When this object is inactive its children are still visited, yet each fails the same
        // test, since ActiveInHierarchy includes the ancestors.
        if (includeInactive || ActiveInHierarchy)
        {
            T? own = GetComponent<T>();
            if (own != null)
            {
                return own;
            }
        }

        foreach (Transform child in Transform.Children)
        {
            T? found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>
    /// Starts at this object, so its own component wins over an ancestor's. Active state is not
    /// checked.
    /// </summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (Transform? walk = Transform; walk != null; walk = walk.Parent)
        {
            T? found = walk.GameObject.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public override string ToString() => Name;

    /// <summary>Destroys an object with its children and components at the end of the frame.</summary>
    public static void Destroy(GameObject? gameObject)
    {
        // Also covers an object below one already marked, since MarkDestroying sets the flag on
        // the whole subtree.
        if (gameObject == null || gameObject.IsDestroying)
        {
            return;
        }

        gameObject.Engine.QueueDestroy(gameObject);
        gameObject.MarkDestroying();
    }

    /// <summary>Destroys a component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || component.IsDestroying)
        {
            return;
        }

        component.IsDestroying = true;
        component.GameObject.Engine.QueueDestroy(component);
    }

    /// <summary>Keeps a root object (or the root of the given object) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject gameObject)
    {
        // A tree shares one scene, so the whole tree moves: MakePersistent swaps the root between
        // root lists and sets the scene on its descendants.
        GameObject root = gameObject.Transform.Root.GameObject;
        root.Engine.Scenes.MakePersistent(root);
    }

    /// <summary>
    /// Collects all matches and keeps the first, so it costs as much as FindObjectsOfType.
    /// </summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class => Engine.Require().FindObjectsOfType<T>(includeInactive).FirstOrDefault();

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false)
        where T : class => Engine.Require().FindObjectsOfType<T>(includeInactive);

    public static GameObject? Find(string name) => Engine.Require().FindByName(name);

    /// <summary>Adds the matching components of this object and those below it; returns how many objects it visited.</summary>
    internal int CollectInChildren<T>(List<T> list, bool includeInactive)
        where T : class
    {
        // An inactive object counts as visited, but its subtree is skipped because nothing below
        // it can be active. An active object with one active, childless child and one inactive
        // child that has five children returns 1 + 1 + 1 = 3.
        if (!includeInactive && !ActiveInHierarchy)
        {
            return 1;
        }

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].IsDestroyed)
            {
                list.Add(match);
            }
        }

        int visited = 1;
        ListView<Transform> children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            visited += children[i].GameObject.CollectInChildren(list, includeInactive);
        }

        return visited;
    }

    /// <summary>
    /// Transform.Parent must already hold its final value, as it decides whether the object joins
    /// the scene's root list. The subtree's scene is set either way.
    /// </summary>
    internal void AttachToScene(Scene? scene)
    {
        if (Transform.Parent == null)
        {
            scene?.AddRoot(this);
        }

        SetSceneRecursive(scene);
    }

    /// <summary>
    /// Has to run while Transform.Parent still holds the old value, since a missing parent is what
    /// identifies a root. Scene stays set, and SetParent uses that to keep an unparented child in
    /// its scene.
    /// </summary>
    internal void DetachFromScene()
    {
        if (Transform.Parent == null)
        {
            Scene?.RemoveRoot(this);
        }
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (Transform child in Transform.Children)
        {
            child.GameObject.SetSceneRecursive(scene);
        }
    }

    /// <summary>
    /// Takes the effective state from before a change and does nothing if it equals the present
    /// one, as when an object moves between two active parents.
    /// </summary>
    internal void OnHierarchyActiveChanged(bool wasActive)
    {
        bool now = ActiveInHierarchy;
        if (now == wasActive)
        {
            return;
        }

        // Both branches walk array copies, so callbacks can add or remove components and children
        // without breaking the enumeration.
        if (now)
        {
            // Children first see their parent active, then wake in order.
            foreach (Component c in components.ToArray())
            {
                c.OnBecameActive();
            }

            foreach (Transform child in Transform.Children.ToArray())
            {
                // A child switched off by its own flag stays inactive whatever its parent does, so
                // its branch is left out.
                if (child.GameObject.activeSelf)
                {
                    child.GameObject.OnHierarchyActiveChanged(false);
                }
            }
        }
        else
        {
            foreach (Component c in components.ToArray())
            {
                c.OnBecameInactive();
            }

            foreach (Transform child in Transform.Children.ToArray())
            {
                if (child.GameObject.activeSelf)
                {
                    child.GameObject.OnHierarchyActiveChanged(true);
                }
            }
        }
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    /// <summary>Runs at the end of the frame: disables, then destroys children first, then this object.</summary>
    internal void DestroyNow()
    {
        // An object can be reached twice, for example when a child was queued before its parent;
        // the second call ends here.
        if (IsDestroyed)
        {
            return;
        }

        if (ActiveInHierarchy)
        {
            foreach (Component c in components.ToArray())
            {
                c.OnBecameInactive();
            }
        }

        // Each child removes itself from this transform's list as it is destroyed, so the loop
        // needs a copy.
        foreach (Transform child in Transform.Children.ToArray())
        {
            child.GameObject.DestroyNow();
        }

        foreach (Component c in components.ToArray())
        {
            c.DestroyNow(false);
        }

        // Set only after the children are done. Set earlier, it would make ActiveInHierarchy false
        // for them and their components would miss OnBecameInactive.
        IsDestroyed = true;
        if (Transform.Parent != null)
        {
            Transform.Parent.RemoveChildOnDestroy(Transform);
        }
        else
        {
            Scene?.RemoveRoot(this);
        }

        components.Clear();
    }

    /// <summary>
    /// Flags the subtree at once, so later Destroy calls on these objects or components return
    /// early. A scene switch calls DestroyNow directly and does not pass through here.
    /// </summary>
    private void MarkDestroying()
    {
        IsDestroying = true;
        foreach (Component c in components)
        {
            c.IsDestroying = true;
        }

        foreach (Transform child in Transform.Children)
        {
            child.GameObject.MarkDestroying();
        }
    }

    private void Attach(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException("Cannot add a component to destroyed object " + Name + ".");
        }

        // Binding and listing come before the callback, so OnBecameActive runs on a component that
        // GetComponent can already find. On an inactive object the callback waits for
        // OnHierarchyActiveChanged.
        component.Bind(this);
        components.Add(component);
        Transform.MarkLayoutDirty();
        if (ActiveInHierarchy)
        {
            component.OnBecameActive();
        }
    }
}
