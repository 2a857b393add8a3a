using System.Collections.Concurrent;
using System.Reflection;

namespace Vexa.Engine;

/// <summary>
/// Delivers trigger and collision callbacks to the behaviours of both parties: each collider's
/// object and, when different, its rigid body's object. Only active, enabled behaviours that
/// override the callback are called; an exception is logged and the others still run.
/// </summary>
internal static class ContactCallbacks
{
    private static readonly ConcurrentDictionary<Type, bool> TriggerListeners = new();
    private static readonly ConcurrentDictionary<Type, bool> CollisionListeners = new();

    public static void SendTrigger(ContactPhase phase, Collider a, Collider b)
    {
        if (!AnyListener(a, true) && !AnyListener(b, true)) return;
        Send(a, b, true, phase, beh => Trigger(beh, phase, b));
        Send(b, a, true, phase, beh => Trigger(beh, phase, a));
    }

    public static void SendCollision(ContactPhase phase, Collider a, Collider b, ContactRecord r)
    {
        if (!AnyListener(a, false) && !AnyListener(b, false)) return;
        // The normal points from A to B; each side sees it pointing out of the other collider.
        Send(a, b, false, phase, beh => Collide(beh, phase, new Collision(b, r.Point, -r.Normal, r.RelativeVelocity)));
        Send(b, a, false, phase, beh => Collide(beh, phase, new Collision(a, r.Point, r.Normal, -r.RelativeVelocity)));
    }

    private static void Send(Collider self, Collider other, bool trigger, ContactPhase phase, Action<Behaviour> call)
    {
        var own = self._gameObject;
        if (own == null) return;
        CallAll(own, trigger, phase, call);
        var rbObject = self._owner?._gameObject;
        if (rbObject != null && rbObject != own) CallAll(rbObject, trigger, phase, call);
    }

    /// <summary>
    /// Whether a behaviour on either of the collider's objects would hear the event. Checked before
    /// any closure or component snapshot is made: most pairs (a car on the ground) have no listener.
    /// </summary>
    private static bool AnyListener(Collider c, bool trigger)
    {
        var own = c._gameObject;
        if (own == null) return false;
        var rbObject = c._owner?._gameObject;
        return Listening(own, trigger) || (rbObject != null && rbObject != own && Listening(rbObject, trigger));
    }

    private static bool Listening(GameObject go, bool trigger)
    {
        if (go.IsDestroyed || !go.activeInHierarchy) return false;
        foreach (var c in go._components)
            if (c is Behaviour b && !c.IsDestroyed && b.isActiveAndEnabled && Listens(b.GetType(), trigger)) return true;
        return false;
    }

    private static void CallAll(GameObject go, bool trigger, ContactPhase phase, Action<Behaviour> call)
    {
        if (go.IsDestroyed || !go.activeInHierarchy) return;
        foreach (var b in go.GetComponents<Behaviour>())
        {
            if (!b.isActiveAndEnabled || !Listens(b.GetType(), trigger)) continue;
            try { call(b); }
            catch (Exception e) { Debug.LogException(e, $"{b.GetType().Name}.{Name(trigger, phase)} on '{go.name}'"); }
        }
    }

    private static void Trigger(Behaviour b, ContactPhase phase, Collider other)
    {
        switch (phase)
        {
            case ContactPhase.Enter: b.OnTriggerEnter(other); break;
            case ContactPhase.Stay: b.OnTriggerStay(other); break;
            default: b.OnTriggerExit(other); break;
        }
    }

    private static void Collide(Behaviour b, ContactPhase phase, Collision c)
    {
        switch (phase)
        {
            case ContactPhase.Enter: b.OnCollisionEnter(c); break;
            case ContactPhase.Stay: b.OnCollisionStay(c); break;
            default: b.OnCollisionExit(c); break;
        }
    }

    private static string Name(bool trigger, ContactPhase phase) => (trigger ? "OnTrigger" : "OnCollision") + phase;

    private static bool Listens(Type t, bool trigger) => trigger
        ? TriggerListeners.GetOrAdd(t, static type => Overrides(type, "OnTriggerEnter", "OnTriggerStay", "OnTriggerExit"))
        : CollisionListeners.GetOrAdd(t, static type => Overrides(type, "OnCollisionEnter", "OnCollisionStay", "OnCollisionExit"));

    private static bool Overrides(Type type, params string[] methods)
    {
        foreach (var name in methods)
        {
            var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
            if (m != null && m.GetBaseDefinition().DeclaringType != m.DeclaringType) return true;
        }
        return false;
    }
}
