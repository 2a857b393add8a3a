using Orleans.Concurrency;

namespace Vexa.Cluster.Grains;

/// <summary>One shard of a lobby (keyed by <see cref="LobbyKey.Of"/>): the rooms whose names fall in it, as every
/// server renews them. Kept in grain storage, so a shard moved or reactivated after its silo's death lists
/// the same rooms.</summary>
public interface ILobbyGrain : IGrainWithStringKey
{
    /// <summary>Replaces what the server holds in this shard; no rooms takes the server out. Entries outlive
    /// the lease only by being renewed. A draining server's rooms are offered to no random join.</summary>
    Task Renew(RoomServerAddress server, LobbyRoom[] rooms, TimeSpan lease, bool draining);

    /// <summary>An open room, the fullest there is (random among equals), or null; with <paramref name="onlyServers"/>
    /// only rooms of those servers, with <paramref name="freshOnly"/> only rooms of servers renewed lately. Its place
    /// is held for a moment so that joins racing to the same room never fill it past its capacity.</summary>
    Task<RoomLocation?> TakeRandomOpenRoom(string[]? onlyServers, bool freshOnly);

    Task<RoomLocation?> Find(string room);

    /// <summary>Claims a room name for <paramref name="target"/>: it gets the name unless a room has it or another
    /// server's claim holds it. The claim lasts until the room shows in a renewal or runs out, and the asking
    /// server keeps a claim made for it (the game sent on to it asks again). Null: the name is taken.</summary>
    Task<RoomServerAddress?> ClaimName(string room, string askingServerId, RoomServerAddress target);

    Task<RoomLocation[]> Rooms();

    /// <summary>A standby found on its primary's silo leaves it: its next call places it on another.</summary>
    [OneWay]
    Task LeaveIfOn(SiloAddress silo);
}
