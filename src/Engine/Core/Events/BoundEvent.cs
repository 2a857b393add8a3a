/*
 * Holds the handlers of a control and runs them when it is used. Invoke goes through the bound
 * calls and then the listeners, passing each to the shared Run, which logs an exception instead of
 * letting it stop the rest. The generic version works the same way but also supplies the control's
 * value. CloneRemapped builds the event for a cloned object from the bound calls alone.
 */
namespace Vexa.Engine;

/// <summary>
/// An event of a control: calls bound in the scene data (run first, in order, and kept by clones)
/// and listeners added by code at run time (run after, dropped by clones).
/// </summary>
public sealed class BoundEvent : ICloneRemap
{
    private readonly List<BoundCall> _calls = new();
    private readonly List<Action> _listeners = new();

    public IReadOnlyList<BoundCall> Calls => _calls;

    public BoundEvent Bind(Component target, string operation, object? argument = null)
    {
        _calls.Add(new BoundCall(target, operation, argument));
        return this;
    }

    public void AddListener(Action listener) => _listeners.Add(listener);
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public bool IsBoundTo(string componentType, string operation, string? argument) =>
        _calls.Any(c => c.Matches(componentType, operation, argument));

    public void Invoke()
    {
        // Each list is copied just before its loop, so a handler may change it; a listener added
        // by a bound call still runs this time.
        foreach (var c in _calls.ToArray()) Run(() => c.Invoke(), c.ToString());
        foreach (var l in _listeners.ToArray()) Run(l, "listener");
    }

    internal static void Run(Action a, string what)
    {
        // BoundCall invokes by reflection, which wraps what the operation threw; the inner
        // exception is logged because it shows the real cause.
        try { a(); }
        catch (System.Reflection.TargetInvocationException e) { Debug.LogException(e.InnerException ?? e, what); }
        catch (Exception e) { Debug.LogException(e, what); }
    }

    public object CloneRemapped(Func<object, object> remap)
    {
        var copy = new BoundEvent();
        // remap gives the clone's counterpart of the target and must return a component, or the
        // cast throws.
        foreach (var c in _calls) copy._calls.Add(new BoundCall((Component)remap(c.Target), c.Operation, c.Argument));
        return copy;
    }
}

/// <summary>An event that passes the control's value (a slider's number, a field's text) to its listeners.</summary>
public sealed class BoundEvent<T> : ICloneRemap
{
    private readonly List<BoundCall> _calls = new();
    private readonly List<Action<T>> _listeners = new();

    public IReadOnlyList<BoundCall> Calls => _calls;

    public BoundEvent<T> Bind(Component target, string operation, object? argument = null)
    {
        _calls.Add(new BoundCall(target, operation, argument));
        return this;
    }

    public void AddListener(Action<T> listener) => _listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        // The value is only a fallback: a call bound with argument 5 gets 5 even when the control
        // passes 8.
        foreach (var c in _calls.ToArray()) BoundEvent.Run(() => c.Invoke(value), c.ToString());
        foreach (var l in _listeners.ToArray()) BoundEvent.Run(() => l(value), "listener");
    }

    public object CloneRemapped(Func<object, object> remap)
    {
        var copy = new BoundEvent<T>();
        foreach (var c in _calls) copy._calls.Add(new BoundCall((Component)remap(c.Target), c.Operation, c.Argument));
        return copy;
    }
}
