namespace Vexa.Engine;

/// <summary>
/// A list of behaviours for one per-frame callback that tolerates adds and removes while it is
/// being walked: removed slots are nulled and compacted after the walk.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Behaviour?> _items = new();
    private readonly Dictionary<Behaviour, int> _index = new(ReferenceEqualityComparer.Instance);
    private int _walking;
    private bool _holes;

    public int Count => _index.Count;

    public void Add(Behaviour b)
    {
        if (_index.ContainsKey(b)) return;
        _index[b] = _items.Count;
        _items.Add(b);
    }

    public void Remove(Behaviour b)
    {
        if (!_index.Remove(b, out int i)) return;
        _items[i] = null;
        _holes = true;
        if (_walking == 0) Compact();
    }

    public void ForEach(Action<Behaviour> call)
    {
        _walking++;
        try
        {
            int n = _items.Count; // items added during the walk wait for the next frame
            for (int i = 0; i < n; i++)
            {
                var b = _items[i];
                if (b != null && b._started) call(b);
            }
        }
        finally
        {
            _walking--;
            if (_walking == 0 && _holes) Compact();
        }
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _items.Count; r++)
        {
            var b = _items[r];
            if (b == null) continue;
            _items[w] = b;
            _index[b] = w;
            w++;
        }
        _items.RemoveRange(w, _items.Count - w);
        _holes = false;
    }
}
