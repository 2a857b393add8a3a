namespace Vexa.Cluster.Grains;

/// <summary>A room server as one lobby shard knows it: its lease and its rooms there.</summary>
internal sealed class ListedServer(RoomServerAddress address)
{
    public RoomServerAddress Address { get; set; } = address;
    public DateTimeOffset Expires { get; set; }

    /// <summary>When its last renewal came (or the shard was activated with it).</summary>
    public DateTimeOffset Renewed { get; set; }
    public bool Draining { get; set; }
    public Dictionary<string, ListedRoom> Rooms { get; } = new(StringComparer.Ordinal);

    /// <summary>The lease as last written to storage: a renewal that only extends it is written when it has run half down.</summary>
    public DateTimeOffset StoredExpires { get; set; }
}
