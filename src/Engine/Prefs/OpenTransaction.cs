namespace Vexa.Engine;

/// <summary>
/// The bookkeeping of an open transaction: the keys it wrote with their new values, and what each held before
/// (null when absent) so a rollback can put the in-memory values back. Nested scopes join the outermost one; an
/// inner scope left without a commit after it wrote dooms the whole update, which then lands nowhere.
/// </summary>
internal sealed class OpenTransaction
{
    private readonly Dictionary<string, PrefEntry> _values;
    private readonly Action<OpenTransaction?> _setCurrent;
    private readonly Action<Dictionary<string, PrefEntry>> _persist;
    private readonly Dictionary<string, PrefEntry?> _before = new(StringComparer.Ordinal);
    private int _depth;
    private int _writes;
    private bool _doomed;

    public OpenTransaction(Dictionary<string, PrefEntry> values, Action<OpenTransaction?> setCurrent, Action<Dictionary<string, PrefEntry>> persist)
    {
        _values = values;
        _setCurrent = setCurrent;
        _persist = persist;
    }

    public readonly Dictionary<string, PrefEntry> Written = new(StringComparer.Ordinal);

    public void Record(string key, PrefEntry? before, PrefEntry now)
    {
        _before.TryAdd(key, before);
        Written[key] = now;
        _writes++;
    }

    /// <summary>Opens a scope on this transaction (the first one opens the transaction itself).</summary>
    public PrefsTransaction Scope()
    {
        _depth++;
        int writesAtStart = _writes;
        return new PrefsTransaction(() => End(commit: true, writesAtStart), () => End(commit: false, writesAtStart));
    }

    private void End(bool commit, int writesAtStart)
    {
        if (!commit && _writes != writesAtStart) _doomed = true;
        if (--_depth > 0) return;
        _setCurrent(null);
        if (_doomed || !commit)
        {
            foreach (var (key, before) in _before)
            {
                if (before is { } b) _values[key] = b;
                else _values.Remove(key);
            }
            if (commit) throw new InvalidOperationException("A part of this save update was taken back, so none of it was saved.");
            return;
        }
        _persist(Written);
    }
}
