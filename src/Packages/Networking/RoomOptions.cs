using Vexa.Packages.Networking.Protocol;

namespace Vexa.Packages.Networking;

/// <summary>How a new room is made.</summary>
public sealed class RoomOptions
{
    /// <summary>Players the room holds; the server caps it at 12.</summary>
    public int MaxPlayers { get; set; } = NetLimits.MaxPlayersPerRoom;
}
