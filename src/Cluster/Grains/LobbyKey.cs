namespace Vexa.Cluster.Grains;

/// <summary>The grain keys of a lobby: each lobby is split into <see cref="Shards"/> grains by room name, so
/// no one grain carries every room and the shards spread over the silos.</summary>
public static class LobbyKey
{
    public const int Shards = 8;

    public static string Of(string lobby, int shard) => $"lobby/{shard}/{lobby}";

    /// <summary>The shard a room name belongs to, the same on every server and every run (FNV-1a).</summary>
    public static int ShardOf(string room)
    {
        uint hash = 2166136261;
        foreach (char c in room) hash = (hash ^ c) * 16777619;
        return (int)(hash % Shards);
    }
}
