namespace Vexa.Packages.Networking.Client;

/// <summary>Where a game's connection to the room server stands.</summary>
public enum ClientState
{
    Disconnected,
    Initializing,
    Connecting,
    Connected,
    Disconnecting,
}
