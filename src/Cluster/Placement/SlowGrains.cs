using System.Collections.Concurrent;

namespace Vexa.Cluster.Placement;

/// <summary>Directory grains that lately did not answer in time (their silo paused or dead): asked last, or not
/// at all, for a while, so that every join does not wait out the same sick silo.</summary>
internal sealed class SlowGrains(TimeSpan forHowLong)
{
    private readonly ConcurrentDictionary<string, long> _until = new(StringComparer.Ordinal);

    public bool IsSlow(string key) => _until.TryGetValue(key, out long until) && Environment.TickCount64 < until;

    public void Slow(string key) => _until[key] = Environment.TickCount64 + (long)forHowLong.TotalMilliseconds;

    public void Answered(string key) => _until.TryRemove(key, out _);
}
