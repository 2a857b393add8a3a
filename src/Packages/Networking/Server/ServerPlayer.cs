using System.Net;
using LiteNetLib;

namespace Vexa.Packages.Networking.Server;

/// <summary>One connection to the room server: its address, name, lobby, room and rate limits.</summary>
public sealed class ServerPlayer
{
    /// <summary>A null peer is a player with no connection: tests and the fuzzer feed its packets straight in, and what the server sends it goes nowhere.</summary>
    internal ServerPlayer(LiteNetPeer? peer, IPAddress address, RoomServerOptions options)
    {
        Peer = peer;
        Address = address;
        States = new TokenBucket(options.StatesPerSecond, options.StatesPerSecond / 2.0 + 2);
        Calls = new TokenBucket(options.CallsPerSecond, options.CallsPerSecond * 2.0);
        Control = new TokenBucket(5, 20);
    }

    internal LiteNetPeer? Peer { get; }
    public IPAddress Address { get; }
    public string Name { get; internal set; } = "";
    public string Lobby { get; internal set; } = "";
    public ServerRoom? Room { get; internal set; }

    /// <summary>The player's number in its room (0 outside a room).</summary>
    public int Actor { get; internal set; }

    internal TokenBucket States;
    internal TokenBucket Calls;
    internal TokenBucket Control;
    internal int ForgedMessages;
    internal int PlacementTicket;
}
