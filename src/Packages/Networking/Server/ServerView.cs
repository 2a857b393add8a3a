using System.Numerics;

namespace Vexa.Packages.Networking.Server;

/// <summary>A live networked object of a room, kept so that late joiners receive it.</summary>
public sealed record ServerView(int ViewId, int Owner, string Resource, Vector3 Position, Quaternion Rotation, byte Group);
