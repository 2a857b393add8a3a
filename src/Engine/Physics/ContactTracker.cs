namespace Vexa.Engine;

/// <summary>
/// Turns the pairs recorded in each step into enter / stay / exit events by diffing against the
/// previous step. A pair whose bodies have both gone to sleep (or are static) drops out of
/// Jitter2's narrow phase but has not moved, so it stays. A pair whose collider was removed
/// (disabled, deactivated, destroyed) exits in the next dispatch.
/// </summary>
internal sealed class ContactTracker
{
    private Dictionary<ColliderPair, ContactRecord> _previous = new();
    private Dictionary<ColliderPair, ContactRecord> _current = new();
    private readonly Dictionary<ColliderPair, ContactRecord> _removed = new();
    private readonly List<(ContactPhase Phase, ColliderPair Pair, ContactRecord Record)> _events = new();
    private readonly List<(ContactPhase Phase, ColliderPair Pair, ContactRecord Record)> _sending = new();
    private readonly ContactOrder _order = new();
    private bool _dispatching;

    public int ActivePairs => _previous.Count;

    public void EndStep(List<ContactRecord> records)
    {
        _order.Sort(records);
        _current.Clear();
        foreach (var r in records)
        {
            var pair = new ColliderPair(r.A, r.B);
            if (!_current.ContainsKey(pair)) _current[pair] = Orient(r, pair);
        }
        foreach (var (pair, r) in _previous)
            if (!_current.ContainsKey(pair) && BothResting(pair)) _current[pair] = r;

        _events.Clear();
        foreach (var (pair, r) in _current)
        {
            bool known = _previous.ContainsKey(pair) || _removed.Remove(pair);
            _events.Add((known ? ContactPhase.Stay : ContactPhase.Enter, pair, r));
        }
        foreach (var (pair, r) in _previous)
            if (!_current.ContainsKey(pair)) _events.Add((ContactPhase.Exit, pair, r));
        foreach (var (pair, r) in _removed) _events.Add((ContactPhase.Exit, pair, r));
        _removed.Clear();
        (_previous, _current) = (_current, _previous);
    }

    /// <summary>Sends this step's events; callbacks may add, remove or move colliders meanwhile.</summary>
    public void Dispatch()
    {
        if (_events.Count == 0) return;
        // a reused buffer keeps the step free of garbage; a nested dispatch gets its own copy
        bool outer = !_dispatching;
        var events = outer ? _sending : new List<(ContactPhase, ColliderPair, ContactRecord)>(_events.Count);
        events.AddRange(_events);
        _events.Clear();
        _dispatching = true;
        try
        {
            for (int i = 0; i < events.Count; i++)
            {
                var (phase, pair, r) = events[i];
                if (phase != ContactPhase.Exit && !(pair.A.IsSimulated && pair.B.IsSimulated)) continue;
                if (r.Trigger) ContactCallbacks.SendTrigger(phase, pair.A, pair.B);
                else ContactCallbacks.SendCollision(phase, pair.A, pair.B, r);
            }
        }
        finally
        {
            if (outer)
            {
                _dispatching = false;
                events.Clear();
            }
        }
    }

    /// <summary>
    /// A collider left the simulation (destroyed, deactivated, disabled): its pairs exit at the next
    /// dispatch. The party that remains hears the exit; the leaving object's behaviours are inactive
    /// by then and hear nothing unless only the collider was switched off. Game code relies on the
    /// exit to close what an entry opened (a pump popup, a braking zone).
    /// </summary>
    public void ColliderRemoved(Collider c)
    {
        List<ColliderPair>? gone = null;
        foreach (var pair in _previous.Keys)
            if (pair.Involves(c)) (gone ??= new()).Add(pair);
        if (gone == null) return;
        foreach (var pair in gone)
        {
            _removed[pair] = _previous[pair];
            _previous.Remove(pair);
        }
    }

    /// <summary>A static collider moved: sleeping partners must wake to notice.</summary>
    public void WakePartners(Collider c)
    {
        foreach (var pair in _previous.Keys)
        {
            if (!pair.Involves(c)) continue;
            pair.A._owner?.WakeUp();
            pair.B._owner?.WakeUp();
        }
    }

    private static bool BothResting(ColliderPair pair) =>
        pair.A.IsSimulated && pair.B.IsSimulated && !PhysicsWorld.IsAwake(pair.A) && !PhysicsWorld.IsAwake(pair.B);

    private static ContactRecord Orient(ContactRecord r, ColliderPair pair) =>
        ReferenceEquals(r.A, pair.A) ? r : r with { A = r.B, B = r.A, Normal = -r.Normal, RelativeVelocity = -r.RelativeVelocity };
}
