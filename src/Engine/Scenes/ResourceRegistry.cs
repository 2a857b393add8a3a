namespace Vexa.Engine;

/// <summary>
/// Named object templates built by code ("Vexa-1", "cell", ...). A template is built once, on first
/// use, outside every scene, and is only ever cloned.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Runtime _rt;
    private readonly Dictionary<string, Func<GameObject>> _builders = new();
    private readonly Dictionary<string, GameObject> _built = new();

    internal ResourceRegistry(Runtime rt) => _rt = rt;

    /// <summary>Registers a template builder; objects it creates become the template's tree.</summary>
    public void Register(string name, Func<GameObject> build)
    {
        _builders[name] = build;
        _built.Remove(name);
    }

    public bool Contains(string name) => _builders.ContainsKey(name);
    public IEnumerable<string> Names => _builders.Keys;

    /// <summary>The template of that name, or null (with a log line) when there is none.</summary>
    public GameObject? Load(string name)
    {
        if (_built.TryGetValue(name, out var t) && !t.IsDestroyed) return t;
        if (!_builders.TryGetValue(name, out var build))
        {
            Debug.LogWarning($"Resource '{name}' not found.");
            return null;
        }
        _rt.PushCreationScene(null);
        try
        {
            t = build();
        }
        catch (Exception e)
        {
            Debug.LogException(e, $"building resource '{name}'");
            return null;
        }
        finally
        {
            _rt.PopCreationScene();
        }
        t.name = name;
        _built[name] = t;
        return t;
    }
}

/// <summary>Game-code access to the named templates.</summary>
public static class Resources
{
    public static GameObject? Load(string name) => Runtime.Current.Resources.Load(name);
}
