/*
 * Ties a transform, a component list, a tag and an active flag into one scene node, and turns
 * changes to them into lifecycle calls. Every such call is gated by IsLive, so objects in a scene
 * that is not running, or in none, only change their data. Activity depends on the whole parent
 * chain, which is why SetActive compares the state before and after flipping its own flag.
 * Component lookups skip destroyed components, and the static searches walk the running scenes.
 * Destruction runs callbacks first, then marks the subtree and unlinks it.
 */
namespace Vexa.Engine;

/// <summary>A named node in a scene: a transform, a list of components, a tag, a layer and an active flag.</summary>
public sealed class GameObject : EngineObject
{
    /// <summary>
    /// In attach order, with the transform at index 0 because the constructor adds it first and
    /// RemoveComponentNow refuses to take it out.
    /// </summary>
    internal readonly List<Component> _components = new(4);
    private bool _activeSelf = true;
    /// <summary>
    /// Null for an object that belongs to no scene, such as a resource template; IsLive is then
    /// false.
    /// </summary>
    internal Scene? _scene;

    public string name { get; set; }
    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }
    public Transform transform { get; }

    /// <summary>The network view id this object answers to online (0 = not networked).</summary>
    public int networkViewId { get; set; }

    /// <summary>Creates an object in the scene that is being built or is active (or as a resource template while one is being built).</summary>
    public GameObject(string name = "GameObject") : this(name, Runtime.Current.CreationScene) { }

    /// <summary>
    /// The object is already in its scene when these are added, so in a running scene each
    /// component wakes before the next one exists. List a component after those its Awake looks up.
    /// </summary>
    public GameObject(string name, params Type[] components) : this(name)
    {
        foreach (var t in components) AddComponent(t);
    }

    internal GameObject(string name, Scene? scene)
    {
        this.name = name;
        transform = new Transform { _gameObject = this };
        // Added directly because AddComponentInstance rejects transforms.
        _components.Add(transform);
        _scene = scene;
        scene?.AddRoot(this);
    }

    public Scene? scene => _scene;
    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy
    {
        get
        {
            // Starts at this object and climbs to the root, so one switched-off ancestor is enough
            // for false. The cost grows with depth.
            for (var t = transform; t != null; t = t.parent)
                if (!t.gameObject._activeSelf) return false;
            return !IsDestroyed;
        }
    }

    /// <summary>True when the object is in a running scene, so lifecycle callbacks apply to it.</summary>
    internal bool IsLive => _scene is { IsRunning: true } && !IsDestroyed;

    public bool CompareTag(string t) => tag == t;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        // Must run before the flag flips: children built now are still under an inactive object,
        // so they wake together with it below instead of one by one while being built.
        if (value) DeferredContent.BuildBeforeActivation(this);
        bool wasActive = activeInHierarchy;
        _activeSelf = value;
        if (!IsLive) return;
        bool isActive = activeInHierarchy;
        // Switching on a child of an inactive parent leaves both values false, so no callback
        // runs; only the stored flag changes.
        if (!wasActive && isActive) Runtime.Current.Lifecycle.Activate(this);
        else if (wasActive && !isActive) Runtime.Current.Lifecycle.Deactivate(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponentInstance(new T());

    public Component AddComponent(Type type) => AddComponentInstance((Component)Activator.CreateInstance(type)!);

    internal Component AddComponentInstance(Component c)
    {
        if (c is Transform) throw new InvalidOperationException("An object has exactly one transform.");
        // Set before Attach and the wake-up, since both may reach the object through the
        // component.
        c._gameObject = this;
        _components.Add(c);
        if (IsLive)
        {
            c.Attach();
            if (activeInHierarchy && c is Behaviour b) Runtime.Current.Lifecycle.AwakeAndEnable(b);
        }
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        // Depth first: this object, then each child's full subtree before the next sibling. A deep
        // match under the first child beats a shallow one under the second.
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform._children)
        {
            if (!includeInactive && !child.gameObject._activeSelf) continue;
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(this, includeInactive, list);
        return list.ToArray();
    }

    private static void CollectInChildren<T>(GameObject go, bool includeInactive, List<T> into) where T : class
    {
        if (!includeInactive && !go.activeInHierarchy) return;
        foreach (var c in go._components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
        foreach (var child in go.transform._children)
            if (includeInactive || child.gameObject._activeSelf) CollectInChildren(child.gameObject, includeInactive, into);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            // Skips rather than stops, because an ancestor above the switched-off one can still be
            // active. With an active root, an inactive middle and a leaf, the search from the leaf
            // passes over two objects and tests the root.
            if (!includeInactive && !t.gameObject.activeInHierarchy) continue;
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>The active object with this name, or at this path ("Canvas/Panel/Button"), in any running scene.</summary>
    public static GameObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            // Splits off only the root name: "Canvas/Panel/Button" gives "Canvas" and
            // "Panel/Button", and the rest is resolved from that root's transform. If it is not
            // found there, another root with the same name is tried.
            var parts = nameOrPath.TrimStart('/').Split('/', 2);
            foreach (var root in Runtime.Current.Scenes.RunningRoots())
            {
                if (root.name != parts[0] || !root.activeInHierarchy) continue;
                var t = root.transform.Find(parts[1]);
                if (t != null && t.gameObject.activeInHierarchy) return t.gameObject;
            }
            return null;
        }
        foreach (var go in Runtime.Current.Scenes.AllObjects(includeInactive: false))
            if (go.name == nameOrPath) return go;
        return null;
    }

    public static GameObject? FindWithTag(string tag)
    {
        foreach (var go in Runtime.Current.Scenes.AllObjects(includeInactive: false))
            if (go.tag == tag) return go;
        return null;
    }

    public static GameObject[] FindGameObjectsWithTag(string tag) =>
        Runtime.Current.Scenes.AllObjects(includeInactive: false).Where(g => g.tag == tag).ToArray();

    /// <summary>The first component of this type in the running scenes; active ones only unless asked.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in Runtime.Current.Scenes.AllObjects(includeInactive))
            foreach (var c in go._components)
                if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var go in Runtime.Current.Scenes.AllObjects(includeInactive))
            foreach (var c in go._components)
                if (c is T t && !c.IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    internal void RemoveComponentNow(Component c)
    {
        if (c is Transform) return;
        // Runs while the component is still listed and not marked destroyed, so its last callbacks
        // can still find it with GetComponent.
        if (c is Behaviour b && IsLive) Runtime.Current.Lifecycle.DestroyBehaviour(b);
        c.IsDestroyed = true;
        _components.Remove(c);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        var rt = Runtime.Current;
        // Has to precede MarkDestroyed, which makes IsLive false and hides the components from
        // lookups that the callbacks may make.
        if (IsLive) rt.Lifecycle.DestroyTree(this);
        MarkDestroyed(this);
        transform.DetachFromParentForDestroy();
        _scene?.RemoveRoot(this);
    }

    private static void MarkDestroyed(GameObject go)
    {
        // Marks the whole subtree, so a destroy already queued for a child finds it dead and does
        // nothing. Components stay in their lists and keep their object reference.
        foreach (var child in go.transform._children.ToArray()) MarkDestroyed(child.gameObject);
        foreach (var c in go._components) c.IsDestroyed = true;
        go.IsDestroyed = true;
    }

    /// <summary>
    /// Each object stores its own scene and IsLive reads it without climbing, so a subtree must
    /// change scene as a whole.
    /// </summary>
    internal void SetSceneRecursive(Scene? scene)
    {
        _scene = scene;
        foreach (var child in transform._children) child.gameObject.SetSceneRecursive(scene);
    }

    public override string ToString() => name;
}
