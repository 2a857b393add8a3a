using Vexa.Cluster.Grains;

namespace Vexa.Cluster.Tests;

/// <summary>What the cluster lists for a lobby, over all its shards.</summary>
public static class LobbyListing
{
    public static async Task<string[]> RoomNames(IGrainFactory grains, string lobby)
    {
        var shards = await Task.WhenAll(Enumerable.Range(0, LobbyKey.Shards).Select(k => grains.GetGrain<ILobbyGrain>(LobbyKey.Of(lobby, k)).Rooms()));
        return shards.SelectMany(s => s).Select(r => r.Room).Order(StringComparer.Ordinal).ToArray();
    }

    /// <summary>Room names of one lobby shard: tests that need rooms side by side in one grain pick them so.</summary>
    public static string[] NamesInShard(int shard, string prefix, int count) =>
        Enumerable.Range(0, 10_000).Select(i => $"{prefix}{i}").Where(n => LobbyKey.ShardOf(n) == shard).Take(count).ToArray();
}
