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

    /// <summary>For a game that found no open room: true when a room of the lobby is opening and has a place for
    /// it, which it takes (the game waits for the room to show); false when none is, and the game's own new room
    /// counts as opening from now. A burst of games that find no open room at once (a dead server's) then fills
    /// new rooms instead of each opening its own.</summary>
    Task<bool> JoinOpening(string lobby, int placesIfNew);

    Task<RoomServerLoad[]> Servers();
}
