namespace Vexa.Packages.Networking.Server;

/// <summary>Where the server keeps its lobbies and rooms. One process holds them in memory today; the
/// interface is the seam for a directory shared by several server processes.</summary>
public interface IRoomDirectory
{
    int Count { get; }
    IEnumerable<ServerRoom> Rooms { get; }
    ServerRoom? Find(string roomName);

    /// <summary>A room of the lobby with a free place, picked at random, or null.</summary>
    ServerRoom? FindRandomOpenRoom(string lobby);

    /// <summary>A new room; null when a room of that name exists. A null name lets the directory name it.</summary>
    ServerRoom? Create(string lobby, string? roomName, int maxPlayers);

    void Remove(ServerRoom room);
}
