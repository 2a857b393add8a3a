namespace Vexa.Packages.Networking.Protocol;

/// <summary>The first byte of every packet between a game and the room server.</summary>
public enum MessageType : byte
{
    // Game to server.
    JoinLobby = 1,
    JoinRandomRoom = 2,
    CreateRoom = 3,
    JoinRoom = 4,
    LeaveRoom = 5,
    SetName = 6,
    Instantiate = 7,
    Destroy = 8,
    State = 9,
    Rpc = 10,
    /// <summary>A random open room of the lobby, or a new one when there is none: one step on the server,
    /// so games entering at the same moment fill one room instead of making one each.</summary>
    JoinOrCreateRoom = 11,
    /// <summary>The connection's player on the boards: the game's secret, once per connection.</summary>
    SignIn = 12,
    /// <summary>A finished run for a board, with its ghost.</summary>
    SubmitRun = 13,
    ReadBoard = 14,
    ReadBoardGhost = 15,

    // Server to game.
    JoinedLobby = 64,
    JoinRandomFailed = 65,
    JoinRoomFailed = 66,
    JoinedRoom = 67,
    LeftRoom = 68,
    PlayerEntered = 69,
    PlayerLeft = 70,
    PlayerRenamed = 71,
    Instantiated = 72,
    Destroyed = 73,
    StateBatch = 74,
    RpcRelayed = 75,
    Redirect = 76,
    /// <summary>A board's top places and the player's own, after a read or a submission (or why it was refused).</summary>
    BoardAnswer = 77,
    BoardGhost = 78,
}
