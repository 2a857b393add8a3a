/*
 * Keeps short-lived reservations as lists of end times per key, which the grains add to their
 * reported numbers. No timer runs: ended holds are cleared when Count is called for their key.
 */
namespace Vexa.Cluster.Grains;

/// <summary>Places handed out but not yet seen in a renewal, each until it runs out.</summary>
internal sealed class HeldPlaces
{
    private readonly Dictionary<string, List<DateTimeOffset>> _until = new(StringComparer.Ordinal);

    public int Count(string key, DateTimeOffset now)
    {
        if (!_until.TryGetValue(key, out var list)) return 0;
        // A hold that ends exactly at now is already over.
        list.RemoveAll(t => t <= now);
        if (list.Count == 0) _until.Remove(key);
        return list.Count;
    }

    public void Hold(string key, DateTimeOffset until)
    {
        if (!_until.TryGetValue(key, out var list)) _until[key] = list = new List<DateTimeOffset>();
        list.Add(until);
    }

    public void KeepOnly(Func<string, bool> keep)
    {
        foreach (var key in _until.Keys.Where(k => !keep(k)).ToList()) _until.Remove(key);
    }
}
