using System.Runtime.CompilerServices;
using Vexa.Engine;

namespace Vexa.Packages.Vehicle;

/// <summary>A single shared instance per running engine, so parallel runtimes (tests, tools) never see each other's.</summary>
internal sealed class PerRuntime<T> where T : EngineObject
{
    private readonly ConditionalWeakTable<Runtime, Box> _table = new();

    private sealed class Box
    {
        public T? Value;
    }

    public T? Get() => Runtime.HasCurrent && _table.TryGetValue(Runtime.Current, out var b) && b.Value is { IsDestroyed: false } v ? v : null;

    public void Set(T? value)
    {
        if (Runtime.HasCurrent) _table.GetOrCreateValue(Runtime.Current).Value = value;
    }
}
