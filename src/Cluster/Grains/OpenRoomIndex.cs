namespace Vexa.Cluster.Grains;

/// <summary>The rooms with a free place, by server and by how many places are free: the fullest open room is
/// found in a few steps however many rooms there are.</summary>
internal sealed class OpenRoomIndex
{
    private const int MaxFree = 64;
    private readonly Dictionary<ListedServer, List<ListedRoom>?[]> _byServer = new();

    /// <summary>Files the room under its free places now (or takes it out when it has none or left the lobby).</summary>
    public void Update(ListedRoom room)
    {
        int free = room.Listed ? Math.Clamp(room.Free, 0, MaxFree) : 0;
        if (free == room.IndexedFree) return;
        Remove(room);
        if (free == 0) return;
        if (!_byServer.TryGetValue(room.Server, out var buckets)) _byServer[room.Server] = buckets = new List<ListedRoom>?[MaxFree + 1];
        var bucket = buckets[free] ??= new List<ListedRoom>();
        room.IndexedFree = free;
        room.IndexPosition = bucket.Count;
        bucket.Add(room);
    }

    public void Forget(ListedServer server) => _byServer.Remove(server);

    /// <summary>A room with the fewest free places (random among them) on a server <paramref name="allowed"/> takes.</summary>
    public ListedRoom? Fullest(Random random, Func<ListedServer, bool> allowed)
    {
        for (int free = 1; free <= MaxFree; free++)
        {
            int total = 0;
            foreach (var (server, buckets) in _byServer)
                if (buckets[free] is { Count: > 0 } b && allowed(server)) total += b.Count;
            if (total == 0) continue;
            int pick = random.Next(total);
            foreach (var (server, buckets) in _byServer)
            {
                if (buckets[free] is not { Count: > 0 } b || !allowed(server)) continue;
                if (pick < b.Count) return b[pick];
                pick -= b.Count;
            }
        }
        return null;
    }

    private void Remove(ListedRoom room)
    {
        if (room.IndexedFree == 0) return;
        var bucket = _byServer[room.Server][room.IndexedFree]!;
        var last = bucket[^1];
        bucket[room.IndexPosition] = last;
        last.IndexPosition = room.IndexPosition;
        bucket.RemoveAt(bucket.Count - 1);
        room.IndexedFree = 0;
    }
}
