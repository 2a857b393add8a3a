namespace Vexa.Cluster.Grains;

/// <summary>The cluster's room servers with their load (one grain, key 0), each on a lease it renews.</summary>
public interface IRoomServersGrain : IGrainWithIntegerKey
{
    /// <summary>Renews the server's lease and answers every live server's load, which the servers use to steer
    /// random joins towards one that carries too little.</summary>
    Task<RoomServerLoad[]> Renew(RoomServerLoad load, TimeSpan lease);

    /// <summary>A server stopping in good order leaves at once instead of waiting out its lease.</summary>
    Task Leave(string serverId);

    /// <summary>The least loaded server that is not draining and has room for another room, or null. The asking server is kept when
    /// it is within <see cref="RoomServersGrain.SelfMargin"/> players of the least, so a game sent to a server is not
    /// sent on again. The pick counts as a player on that server for a moment, so a burst of creates spreads.</summary>
    Task<RoomServerAddress?> TakeLeastLoaded(string askingServerId);

    Task<RoomServerLoad[]> Servers();
}
