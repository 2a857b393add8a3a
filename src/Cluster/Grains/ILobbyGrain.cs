namespace Vexa.Cluster.Grains;

/// <summary>One lobby of the cluster (keyed by <see cref="LobbyKey.Of"/>): the rooms every server renews into it.
/// It keeps them in memory only: after a move to another silo the renewals fill it again.</summary>
public interface ILobbyGrain : IGrainWithStringKey
{
    /// <summary>Replaces what the server holds in this lobby; no rooms takes the server out. Entries outlive
    /// the lease only by being renewed.</summary>
    Task Renew(RoomServerAddress server, LobbyRoom[] rooms, TimeSpan lease);

    /// <summary>A room with a free place, picked at random over every server, or null. Its place is held for a
    /// moment so that joins racing to the same room never fill it past its capacity.</summary>
    Task<RoomLocation?> TakeRandomOpenRoom();

    Task<RoomLocation?> Find(string room);

    Task<RoomLocation[]> Rooms();
}
