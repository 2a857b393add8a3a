namespace Vexa.Engine;

/// <summary>Engine subsystems attached to a runtime, found by type (one of each).</summary>
public sealed class ServiceRegistry
{
    private readonly List<object> _services = new();

    public T Add<T>(T service) where T : class
    {
        _services.RemoveAll(s => s is T);
        _services.Add(service);
        return service;
    }

    public T? Get<T>() where T : class
    {
        // a plain loop: physics queries look the world up on every call
        foreach (var s in _services)
            if (s is T t) return t;
        return null;
    }
    public IReadOnlyList<object> All => _services;
}
