namespace Vexa.Cluster.Grains;

/// <summary>A room of a lobby shard with its held places and its slot in the open-room index.</summary>
internal sealed class ListedRoom(ListedServer server, LobbyRoom room)
{
    public ListedServer Server { get; } = server;
    public LobbyRoom Room { get; set; } = room;
    public int Held { get; set; }
    public bool Listed { get; set; } = true;

    /// <summary>Free places when indexed (0: not in the index) and the position in that bucket.</summary>
    public int IndexedFree { get; set; }
    public int IndexPosition { get; set; }

    public int Free => Room.Capacity - Room.Players - Held;

    public RoomLocation Location => new(Server.Address, Room.Room, Room.Players, Room.Capacity);
}
