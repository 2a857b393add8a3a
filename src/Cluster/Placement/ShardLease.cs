using Vexa.Cluster.Grains;

namespace Vexa.Cluster.Placement;

/// <summary>This server's lease in one copy of a lobby shard: what was last sent there and the renewal on its way.</summary>
internal sealed class ShardLease(string primary)
{
    /// <summary>The shard's primary key, by which the server's rooms are grouped.</summary>
    public string Primary { get; } = primary;

    public LobbyRoom[]? Sent { get; set; }
    public Task<bool>? InFlight { get; set; }

    /// <summary>The last renewal is done; one that failed forgets what it sent so the next check sends again.</summary>
    public bool Ready
    {
        get
        {
            if (InFlight == null) return true;
            if (!InFlight.IsCompleted) return false;
            if (!InFlight.Result) Sent = null;
            InFlight = null;
            return true;
        }
    }
}
