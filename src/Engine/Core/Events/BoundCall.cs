using System.Globalization;
using System.Reflection;

namespace Vexa.Engine;

/// <summary>
/// A call a control makes when used, bound in the scene data: an operation on a component,
/// optionally with one fixed argument. It survives cloning (the target is remapped).
/// </summary>
public sealed class BoundCall
{
    public BoundCall(Component target, string operation, object? argument = null)
    {
        Target = target;
        Operation = operation;
        Argument = argument;
    }

    public Component Target { get; internal set; }
    public string Operation { get; }
    public object? Argument { get; }

    public bool Matches(string componentType, string operation, string? argument) =>
        Target.GetType().Name == componentType && Operation == operation &&
        (argument == null || string.Equals(Convert.ToString(Argument, CultureInfo.InvariantCulture), argument, StringComparison.Ordinal));

    /// <summary>Invokes the operation; <paramref name="dynamicArg"/> is the control's value for operations that take one and have no fixed argument.</summary>
    public void Invoke(object? dynamicArg = null)
    {
        if (Target.IsDestroyed) return;
        var arg = Argument ?? dynamicArg;
        var m = Resolve(arg != null);
        if (m == null)
        {
            Debug.LogWarning($"Bound operation {Target.GetType().Name}.{Operation} does not exist.");
            return;
        }
        var ps = m.GetParameters();
        object?[]? args = ps.Length == 0 ? null : new[] { ArgumentConverter.Convert(arg, ps[0].ParameterType) };
        m.Invoke(Target, args);
    }

    /// <summary>
    /// Whether the operation exists on the target as a public method a press can run: one taking the fixed argument
    /// (or the control's value, when <paramref name="valueGiven"/>), or one taking nothing.
    /// </summary>
    public bool Resolves(bool valueGiven = false) => Resolve(Argument != null || valueGiven) != null;

    private MethodInfo? Resolve(bool withArgument)
    {
        var methods = Target.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public).Where(m => m.Name == Operation).ToArray();
        return methods.FirstOrDefault(x => x.GetParameters().Length == (withArgument ? 1 : 0))
               ?? methods.FirstOrDefault(x => x.GetParameters().Length == 0);
    }

    public override string ToString() => $"{Target.GetType().Name}.{Operation}{(Argument != null ? " " + Argument : "")}";
}
