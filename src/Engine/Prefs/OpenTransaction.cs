namespace Vexa.Engine;

/// <summary>
/// The bookkeeping of an open transaction: the keys it wrote with their new values, and what each held before
/// (null when absent) so a rollback can put the in-memory values back. Nested scopes join the outermost one.
/// </summary>
internal sealed class OpenTransaction
{
    public int Depth;
    public readonly Dictionary<string, PrefEntry> Written = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PrefEntry?> _before = new(StringComparer.Ordinal);

    public void Record(string key, PrefEntry? before, PrefEntry now)
    {
        _before.TryAdd(key, before);
        Written[key] = now;
    }

    public void Undo(Dictionary<string, PrefEntry> values)
    {
        foreach (var (key, before) in _before)
        {
            if (before is { } b) values[key] = b;
            else values.Remove(key);
        }
    }
}
