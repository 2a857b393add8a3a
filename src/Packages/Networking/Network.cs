/*
 * Forwards game code's calls and property reads to NetworkSession.Current and keeps no state of
 * its own. The join, create and leave methods return nothing; their outcome arrives later through
 * callbacks the session raises on behaviours, such as OnJoinedRoom or OnJoinRoomFailed.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Packages.Networking.Client;

namespace Vexa.Packages.Networking;

/// <summary>Game-code access to the current runtime's online session.</summary>
public static class Network
{
    /// <summary>
    /// Looked up again on each access, so a call reaches whichever session is current at that
    /// moment.
    /// </summary>
    private static NetworkSession S => NetworkSession.Current;

    public static ClientState connectionState => S.State;
    public static bool IsConnected => S.IsConnected;
    public static bool InLobby => S.InLobby;
    public static bool InRoom => S.InRoom;
    public static bool AutoJoinLobby { get => S.AutoJoinLobby; set => S.AutoJoinLobby = value; }
    public static int SendRate { get => S.SendRate; set => S.SendRate = value; }
    public static string NickName { get => S.NickName; set => S.NickName = value; }
    /// <summary>
    /// Null outside a room: the session sets it on joining and clears it on leaving or losing the
    /// connection.
    /// </summary>
    public static NetworkPlayer? LocalPlayer => S.LocalPlayer;
    public static IReadOnlyCollection<NetworkPlayer> PlayerList => S.Players;

    public static bool ConnectUsingSettings(string gameVersion) => S.ConnectUsingSettings(gameVersion);
    public static void JoinLobby(string name, LobbyType type = LobbyType.Default) => S.JoinLobby(name, type);
    public static void JoinRandomRoom() => S.JoinRandomRoom();
    public static void JoinOrCreateRoom(RoomOptions? options = null) => S.JoinOrCreateRoom(options);
    public static void CreateRoom(string? name, RoomOptions? options = null) => S.CreateRoom(name, options);
    public static void LeaveRoom(bool becomeInactive = true) => S.LeaveRoom(becomeInactive);
    public static void Disconnect() => S.Disconnect();

    /// <summary>
    /// The result can be null, so callers must check it before use.
    /// </summary>
    public static GameObject? Instantiate(string resource, Vector3 position, Quaternion rotation, byte group = 0) =>
        S.Instantiate(resource, position, rotation, group);
}
