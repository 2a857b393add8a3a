/*
 * Splits event delivery into two steps: GetEventHandler climbs from an object to the nearest one
 * able to handle the event, and Execute calls the handlers on one object only, without climbing.
 */
namespace Vexa.Engine.UI;

/// <summary>Finds the handler of an event: the first enabled component implementing it on the object or its ancestors.</summary>
public static class ExecuteEvents
{
    public static GameObject? GetEventHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.transform; t != null; t = t.parent)
            if (Find<T>(t.gameObject) != null) return t.gameObject;
        return null;
    }

    public static bool Execute<T>(GameObject? target, Action<T> call) where T : class
    {
        if (target == null || !target.activeInHierarchy) return false;
        bool any = false;
        foreach (var c in target.GetComponents<T>())
        {
            // Only a Behaviour can be disabled; other components implementing T are called
            // regardless.
            if (c is Behaviour { enabled: false }) continue;
            any = true;
            BoundEventRunner.Run(() => call(c));
        }
        return any;
    }

    private static T? Find<T>(GameObject go) where T : class =>
        go.GetComponents<T>().FirstOrDefault(c => c is not Behaviour b || b.enabled);
}
