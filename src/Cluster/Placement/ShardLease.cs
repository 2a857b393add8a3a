using Vexa.Cluster.Grains;

namespace Vexa.Cluster.Placement;

/// <summary>This server's lease in one lobby shard: what was last sent there and the renewal on its way.</summary>
internal sealed class ShardLease
{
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
