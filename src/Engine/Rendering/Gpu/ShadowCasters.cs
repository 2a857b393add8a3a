namespace Vexa.Engine.Rendering;

/// <summary>
/// Which renderers the kept sun shadow map was drawn from, and which have proved to move for good. A caster
/// that moved under a kept map <see cref="MovesToLeave"/> times (a guide arrow riding above the car) would
/// redraw the map every frame; from then on it stays out and keeps its blob shadow, like a car does.
/// </summary>
internal sealed class ShadowCasters
{
    public const int MovesToLeave = 2;
    private readonly List<Transform> _still = new();
    private readonly HashSet<Renderer> _inMap = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Transform, int> _moves = new(ReferenceEqualityComparer.Instance);
    private long _drawnAt;

    /// <summary>Starts a new map: nothing is in it yet.</summary>
    public void Begin()
    {
        _still.Clear();
        _inMap.Clear();
        _drawnAt = Transform.ChangeCount;
    }

    /// <summary>Whether <paramref name="r"/> may go into the map (it has not shown itself a mover).</summary>
    public bool Admits(Renderer r) => !(_moves.TryGetValue(r.transform, out int n) && n >= MovesToLeave);

    public void Add(Renderer r)
    {
        if (_inMap.Add(r)) _still.Add(r.transform);
    }

    /// <summary>Whether the kept map holds this renderer's shadow.</summary>
    public bool Casts(Renderer r) => _inMap.Contains(r);

    /// <summary>Whether any caster moved since <see cref="Begin"/>; each one that did is counted against it.</summary>
    public bool AnyMoved()
    {
        bool moved = false;
        foreach (var t in _still)
        {
            if (t.changeStamp <= _drawnAt) continue;
            _moves[t] = _moves.GetValueOrDefault(t) + 1;
            moved = true;
        }
        return moved;
    }

    /// <summary>Forgets the counts of destroyed objects.</summary>
    public void Sweep()
    {
        foreach (var t in _moves.Keys.Where(t => t.IsDestroyed || t.gameObject.IsDestroyed).ToList()) _moves.Remove(t);
    }
}
