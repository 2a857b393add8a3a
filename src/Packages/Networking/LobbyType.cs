namespace Vexa.Packages.Networking;

/// <summary>How rooms of a lobby are matched. Rooms are matched by lobby name only; the type is kept for callers that name one.</summary>
public enum LobbyType
{
    Default,
    SqlLobby,
}
