namespace Vexa.Engine;

/// <summary>Something attached to a <see cref="GameObject"/>. Plain data components derive from this;
/// components with callbacks derive from <see cref="Behaviour"/>.</summary>
public abstract class Component : EngineObject
{
    // Set once when attached; clones get their own.
    internal GameObject? _gameObject;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");
    public Transform transform => gameObject.transform;
    public string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }
    public bool CompareTag(string t) => gameObject.CompareTag(t);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public Component? GetComponent(Type t) => gameObject.GetComponent(t);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInParent<T>(includeInactive);
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Called once when the owning object is about to be part of a live scene (before Awake).</summary>
    internal virtual void Attach() { }

    internal virtual void DestroyNow()
    {
        if (IsDestroyed) return;
        gameObject.RemoveComponentNow(this);
    }

    /// <summary>Called after this component was copied into a clone and its references remapped.</summary>
    protected internal virtual void OnCloned() { }

    internal Component CloneShallow() => (Component)MemberwiseClone();

    public override string ToString() => $"{(_gameObject?.name ?? "?")} ({GetType().Name})";
}
