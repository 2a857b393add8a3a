/*
 * Finds by reflection which per-frame and application callbacks a behaviour type overrides, and
 * caches the answer per type so that the lookup is not repeated for each instance.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vexa.Engine;

/// <summary>Which per-step callbacks a behaviour type overrides, so the runtime only walks those.</summary>
internal readonly record struct CallbackOverrides(bool Update, bool FixedUpdate, bool LateUpdate, bool Pause, bool Focus)
{
    private static readonly ConcurrentDictionary<Type, CallbackOverrides> Cache = new();

    public static CallbackOverrides For(Type t) => Cache.GetOrAdd(t, static type => new CallbackOverrides(
        Overrides(type, nameof(Behaviour.Update)),
        Overrides(type, nameof(Behaviour.FixedUpdate)),
        Overrides(type, nameof(Behaviour.LateUpdate)),
        Overrides(type, nameof(Behaviour.OnApplicationPause)),
        Overrides(type, nameof(Behaviour.OnApplicationFocus))));

    private static bool Overrides(Type type, string method)
    {
        // GetMethod returns the most derived version. Its base definition is declared in
        // Behaviour, so a different declaring type means that a class below overrides it.
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        return m != null && m.GetBaseDefinition().DeclaringType != m.DeclaringType;
    }
}
