namespace Vexa.Packages.Networking.Protocol;

/// <summary>What a game does on the server it is sent to.</summary>
public enum RedirectIntent : byte
{
    JoinRoom = 1,
    CreateRoom = 2,
}

/// <summary>
/// "The room lives on another server": where to connect and what to ask there. A server of a cluster
/// answers a join or create with it; the game's client follows it without the game noticing.
/// </summary>
public readonly record struct RoomRedirect(string Host, int Port, RedirectIntent Intent, string Room, int MaxPlayers)
{
    public const int MaxHostChars = 253;

    public void Write(PacketWriter w) =>
        w.Type(MessageType.Redirect).String(Host, MaxHostChars).UShort((ushort)Port).Byte((byte)Intent)
            .String(Room, NetLimits.MaxRoomNameChars).Byte((byte)Math.Clamp(MaxPlayers, 0, NetLimits.MaxPlayersPerRoom));

    /// <summary>Reads the body after the type byte; a port of 0, an unknown intent or an empty host is malformed.</summary>
    public static RoomRedirect Read(ref PacketReader r)
    {
        string host = r.String(MaxHostChars);
        int port = r.UShort();
        var intent = (RedirectIntent)r.Byte();
        string room = r.String(NetLimits.MaxRoomNameChars);
        int max = r.Byte();
        r.ExpectEnd();
        if (host.Length == 0 || port == 0) throw new MalformedPacketException("redirect without an address");
        if (intent is not (RedirectIntent.JoinRoom or RedirectIntent.CreateRoom)) throw new MalformedPacketException("unknown redirect intent");
        if (intent == RedirectIntent.JoinRoom && room.Length == 0) throw new MalformedPacketException("redirect to a join without a room");
        if (max > NetLimits.MaxPlayersPerRoom) throw new MalformedPacketException("room size out of range");
        return new RoomRedirect(host, port, intent, room, max);
    }
}
