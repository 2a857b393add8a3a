using System.Numerics;

namespace Vexa.Packages.Networking.Client;

/// <summary>A networked object as the server announces it: to late joiners, and when a player creates one.</summary>
public readonly record struct ViewSpawn(int ViewId, int Owner, string Resource, Vector3 Position, Quaternion Rotation, byte Group);

/// <summary>What a game learns when it enters a room: its number, who is there and every live object.</summary>
public sealed record RoomSnapshot(string Name, int Actor, int MaxPlayers, IReadOnlyList<(int Actor, string Name)> Players, IReadOnlyList<ViewSpawn> Views);
