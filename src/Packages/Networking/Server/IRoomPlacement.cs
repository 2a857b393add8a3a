namespace Vexa.Packages.Networking.Server;

/// <summary>
/// The lobby shared by several room servers: which server holds a room, and which server a new room
/// goes to. The answers are tasks so the server's one thread never waits on the directory; the server
/// posts each answer back to its own thread. This server's own rooms stay in its <see cref="IRoomDirectory"/>.
/// </summary>
public interface IRoomPlacement
{
    /// <summary>An open room of the lobby on any server, its place held for a moment so it is not handed out twice.</summary>
    Task<RoomPlace> FindRandomOpenRoomAsync(string lobby);

    /// <summary>The server a new room should open on (the least loaded); <see cref="RoomPlaceKind.None"/> when the name is taken.</summary>
    Task<RoomPlace> PlaceNewRoomAsync(string lobby, string? roomName);

    /// <summary>Where a room of that name lives in the lobby.</summary>
    Task<RoomPlace> FindRoomAsync(string lobby, string roomName);

    /// <summary>Called on the server thread every loop: the moment to read this server's rooms and renew their lease.</summary>
    void Update(IRoomDirectory rooms, int players);
}

public enum RoomPlaceKind
{
    None,
    Here,
    Elsewhere,

    /// <summary>The directory failed or was too slow: only this server's own rooms are known.</summary>
    Unanswered,
}

/// <summary>An answer of the shared directory: nothing, a room (or a new room) on this server, one on another server, or no answer.</summary>
public readonly record struct RoomPlace(RoomPlaceKind Kind, string Room = "", string Host = "", int Port = 0)
{
    public static RoomPlace None => new(RoomPlaceKind.None);
    public static RoomPlace Unanswered => new(RoomPlaceKind.Unanswered);
    public static RoomPlace Here(string room = "") => new(RoomPlaceKind.Here, room);
    public static RoomPlace Elsewhere(string host, int port, string room = "") => new(RoomPlaceKind.Elsewhere, room, host, port);
}
