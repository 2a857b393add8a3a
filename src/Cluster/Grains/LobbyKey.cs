namespace Vexa.Cluster.Grains;

/// <summary>The grain keys of a lobby: each lobby is split into <see cref="Shards"/> grains by room name, so
/// no one grain carries every room and the shards spread over the silos. Each shard has a standby copy on
/// another silo that every server renews too: while the primary's silo is paused, joins read the standby.</summary>
public static class LobbyKey
{
    public const int Shards = 8;

    private const string PrimaryPrefix = "lobby/", StandbyPrefix = "standby/";

    /// <summary>The primary of a shard: the one that grants names, and the one joins ask first.</summary>
    public static string Of(string lobby, int shard) => $"{PrimaryPrefix}{shard}/{lobby}";

    /// <summary>The primary's key and its standby's, in the order joins ask them.</summary>
    public static string[] Copies(string primary) => [primary, StandbyPrefix + primary[PrimaryPrefix.Length..]];

    /// <summary>Which copy a key names (0 the primary, 1 the standby) and the part both copies share; copy -1
    /// for a key that is no lobby shard's.</summary>
    public static (int Copy, string Shard) Parse(string key) =>
        key.StartsWith(PrimaryPrefix, StringComparison.Ordinal) ? (0, key[PrimaryPrefix.Length..])
        : key.StartsWith(StandbyPrefix, StringComparison.Ordinal) ? (1, key[StandbyPrefix.Length..])
        : (-1, key);

    /// <summary>The key of the shard's other copy: the standby's for the primary's and back; null for a key
    /// that is no lobby shard's.</summary>
    public static string? OtherCopy(string key) => Parse(key) switch
    {
        (0, var shard) => StandbyPrefix + shard,
        (1, var shard) => PrimaryPrefix + shard,
        _ => null,
    };

    /// <summary>The shard a room name belongs to, the same on every server and every run (FNV-1a).</summary>
    public static int ShardOf(string room) => (int)(Hash(room) % Shards);

    public static uint Hash(string text)
    {
        uint hash = 2166136261;
        foreach (char c in text) hash = (hash ^ c) * 16777619;
        return hash;
    }
}
