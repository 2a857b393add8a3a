/*
 * Turns text such as "Car.speed" into live values through reflection: Split separates the names,
 * TypeNamed resolves the component class, Find picks an instance in the running scenes and
 * ReadMember fetches the value. Bad names raise ScenarioException, while a missing instance is
 * returned as null.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vexa.Engine.Scripting;

/// <summary>Finds component types by class name and reads members by name, for scenario scripts.</summary>
public static class ComponentLookup
{
    /// <summary>
    /// Failed lookups are cached as null too, so a type from an assembly loaded later stays unknown
    /// once its name was asked for.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Type?> Types = new();

    public static Type TypeNamed(string name) =>
        Types.GetOrAdd(name, static n => AppDomain.CurrentDomain.GetAssemblies()
            .SelectMany(SafeTypes)
            .FirstOrDefault(t => t.Name == n && typeof(Component).IsAssignableFrom(t) && !t.IsAbstract))
        ?? throw new ScenarioException($"no component type named '{name}'");

    /// <summary>The instance scripts act on: active ones first (enabled before disabled), else any when allowed.</summary>
    public static Component? Find(Type t, bool includeInactive)
    {
        var all = Runtime.Current.Scenes.AllObjects(includeInactive: true)
            .SelectMany(go => go._components.Where(c => t.IsInstanceOfType(c) && !c.IsDestroyed).Select(c => (go, c)))
            .ToList();
        var active = all.Where(x => x.go.activeInHierarchy).Select(x => x.c).ToList();
        // Components that are not a Behaviour have no enabled flag and count as enabled.
        var pick = active.FirstOrDefault(c => c is not Behaviour { enabled: false }) ?? active.FirstOrDefault();
        return pick ?? (includeInactive ? all.Select(x => x.c).FirstOrDefault() : null);
    }

    /// <summary>
    /// A field wins over a property of the same name. Private members declared on a base class are
    /// not found.
    /// </summary>
    public static object? ReadMember(object target, string member)
    {
        var t = target.GetType();
        const BindingFlags F = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.FlattenHierarchy;
        if (t.GetField(member, F) is { } f) return f.GetValue(f.IsStatic ? null : target);
        if (t.GetProperty(member, F) is { } p) return p.GetValue(p.GetMethod!.IsStatic ? null : target);
        throw new ScenarioException($"{t.Name} has no field or property '{member}'");
    }

    /// <summary>
    /// Splits at the first dot: "Car.body.mass" gives "Car" and "body.mass", while ".mass", "Car."
    /// and "Car" throw.
    /// </summary>
    public static (string Component, string Member) Split(string dotted)
    {
        int dot = dotted.IndexOf('.');
        if (dot <= 0 || dot == dotted.Length - 1) throw new ScenarioException($"expected Component.member, got '{dotted}'");
        return (dotted[..dot], dotted[(dot + 1)..]);
    }

    /// <summary>
    /// An assembly with unloadable types still contributes those that did load.
    /// </summary>
    private static IEnumerable<Type> SafeTypes(Assembly a)
    {
        try { return a.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(x => x != null)!; }
    }
}
