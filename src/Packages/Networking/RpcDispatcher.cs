using System.Reflection;
using Vexa.Engine;

namespace Vexa.Packages.Networking;

/// <summary>Finds and runs the methods marked <see cref="NetworkRpcAttribute"/> that a remote call names.
/// Arguments must match the method's parameters exactly; anything else is ignored with a log line.</summary>
internal static class RpcDispatcher
{
    // Per type, its marked methods by name: built once, so names that come off the wire never add entries.
    private static readonly Dictionary<Type, Dictionary<string, MethodInfo>> Cache = new();

    private static MethodInfo? Find(Type type, string name)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(type, out var methods))
            {
                methods = new Dictionary<string, MethodInfo>(StringComparer.Ordinal);
                foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                    if (m.GetCustomAttribute<NetworkRpcAttribute>() != null) methods.TryAdd(m.Name, m);
                Cache[type] = methods;
            }
            return methods.GetValueOrDefault(name);
        }
    }

    /// <summary>Names cached across every type: stays put however many unknown names arrive.</summary>
    internal static int CachedNames
    {
        get
        {
            lock (Cache) return Cache.Values.Sum(m => m.Count);
        }
    }

    /// <summary>Runs the call on every component of the object that has it; false when none could take it.</summary>
    public static bool Invoke(GameObject target, string method, object?[] args, NetworkMessageInfo info)
    {
        bool ran = false;
        foreach (var component in target.GetComponents<Component>())
        {
            var m = Find(component.GetType(), method);
            if (m == null) continue;
            var call = Bind(m, args, info);
            if (call == null)
            {
                Debug.LogWarning($"Remote call {method} with arguments that do not fit was ignored.");
                continue;
            }
            try
            {
                m.Invoke(component, call);
                ran = true;
            }
            catch (TargetInvocationException e)
            {
                Debug.LogException(e.InnerException ?? e, "remote call " + method);
            }
        }
        return ran;
    }

    private static object?[]? Bind(MethodInfo m, object?[] args, NetworkMessageInfo info)
    {
        var ps = m.GetParameters();
        bool wantsInfo = ps.Length > 0 && ps[^1].ParameterType == typeof(NetworkMessageInfo);
        int expected = wantsInfo ? ps.Length - 1 : ps.Length;
        if (args.Length != expected) return null;
        var call = new object?[ps.Length];
        for (int i = 0; i < expected; i++)
        {
            var t = ps[i].ParameterType;
            var a = args[i];
            if (a == null ? t.IsValueType : !t.IsInstanceOfType(a)) return null;
            call[i] = a;
        }
        if (wantsInfo) call[^1] = info;
        return call;
    }
}
