using System.Reflection;
using Vexa.Engine;

namespace Vexa.Game.Tests.Scenes;

/// <summary>The calls bound on a component's controls (a button's press, a slider's value) whose operation a press could not run.</summary>
internal static class UnresolvedBindings
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static IEnumerable<string> Of(Component component)
    {
        var type = component.GetType();
        var events = type.GetProperties(Members).Where(p => p.GetIndexParameters().Length == 0).Select(p => (p.PropertyType, Value: (Func<object?>)(() => p.GetValue(component))))
            .Concat(type.GetFields(Members).Select(f => (PropertyType: f.FieldType, Value: (Func<object?>)(() => f.GetValue(component)))));
        foreach (var (kind, value) in events)
        {
            // A value event hands its control's value to an operation bound without an argument.
            bool valueGiven = kind.IsGenericType && kind.GetGenericTypeDefinition() == typeof(BoundEvent<>);
            if (kind != typeof(BoundEvent) && !valueGiven) continue;
            var calls = (IReadOnlyList<BoundCall>?)kind.GetProperty(nameof(BoundEvent.Calls))!.GetValue(value());
            foreach (var call in calls ?? [])
                if (!call.Resolves(valueGiven)) yield return $"{component.gameObject.name}/{type.Name}: {call}";
        }
    }
}
