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
        Spawns = new TokenBucket(options.SpawnsPerSecond, options.SpawnBurst);
        Refusals = new RefusalWindow(options.RefusalsBeforeDisconnect, options.RefusalWindowSeconds);
    }

    internal LiteNetPeer? Peer { get; }
    public IPAddress Address { get; }

    /// <summary>The name the room shows: the chosen one, made distinct from the others' in the room.</summary>
    public string Name { get; internal set; } = "";

    /// <summary>The name the player asked for.</summary>
    public string ChosenName { get; internal set; } = "";

    public string Lobby { get; internal set; } = "";

    /// <summary>The player's id on the boards once the connection has signed in; empty before.</summary>
    public string BoardPlayer { get; internal set; } = "";
    public ServerRoom? Room { get; internal set; }

    /// <summary>The player number in its room (0 outside a room).</summary>
    public int Actor { get; internal set; }

    /// <summary>True once the server has dropped the player: nothing more it sends is read.</summary>
    public bool Dropped { get; internal set; }

    internal TokenBucket States;
    internal TokenBucket Calls;
    internal TokenBucket Control;
    internal TokenBucket Spawns;
    internal RefusalWindow Refusals;
    internal int PlacementTicket;
}
