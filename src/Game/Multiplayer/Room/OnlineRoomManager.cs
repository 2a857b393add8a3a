using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Driving.Spawn;
using Vexa.Game.Kits.Hud;
using Vexa.Game.State;
using Vexa.Packages.Networking;
using Vexa.Packages.Networking.Server;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Multiplayer.Room;

/// <summary>
/// Online start of the game scene: connects, enters the lobby of the mode and level, joins a random
/// room of up to 12 players or makes one, names the player after the plate text and asks the spawner
/// for a networked car. Removes itself offline.
/// </summary>
public sealed class OnlineRoomManager : NetworkBehaviour
{
    public GameObject? chat;

    /// <summary>A line under the chat saying where the connection stands.</summary>
    public Text? status;

    /// <summary>Games match only with games of the same version string.</summary>
    public static string GameVersion => RoomServerOptions.DefaultGameVersion;

    private bool _online;

    protected override void Start()
    {
        if (PlayerPrefs.GetInt(PrefKeys.IsMultiplayer) != 1)
        {
            Destroy(gameObject);
            return;
        }
        _online = true;
        Time.timeScale = 1f;
        ConnectToServer();
    }

    public void ConnectToServer()
    {
        Debug.Log("Connecting to the online server...");
        if (Network.IsConnected) Network.LeaveRoom(true);
        Network.AutoJoinLobby = false;
        // Known before joining, so the others see the name over this car from its first frame.
        Network.NickName = PlayerName(PlayerPrefs.GetString(PrefKeys.Plaka), PlayerPrefs.GetInt(PrefKeys.CurrentSelectedCar));
        if (!Network.IsConnected)
        {
            chat?.SetActive(false);
            Show(GameTexts.InStoredLanguage(OnlineTexts.Connecting));
            Network.ConnectUsingSettings(GameVersion);
        }
        if (Network.IsConnected)
        {
            chat?.SetActive(true);
            VehicleSceneManager.Get().activeDashboard?.SetDisplayType(DashboardDisplayType.Full);
        }
    }

    public override void OnConnectedToMaster() => Network.JoinLobby(LobbyNames.Current(), LobbyType.SqlLobby);

    /// <summary>A random room of the lobby or a new one, in one step on the server: games entering together
    /// (everyone, after a server restart) fill one room instead of making one each.</summary>
    public override void OnJoinedLobby()
    {
        Debug.Log("Joined Lobby");
        Network.JoinOrCreateRoom(new RoomOptions { MaxPlayers = 12 });
    }

    public override void OnJoinRandomFailed(string message)
    {
        Debug.Log("Joining to random room has failed!, Creating new room...");
        Network.CreateRoom(null, new RoomOptions { MaxPlayers = 12 });
    }

    public override void OnJoinRoomFailed(string message) => Show(GameTexts.InStoredLanguage(OnlineTexts.NoRoom) + " (" + message + ")");

    public override void OnJoinedRoom()
    {
        Debug.Log("Joined Room");
        if (PlayerPrefs.GetInt(PrefKeys.IsMultiplayer) == 1)
        {
            SetPlayerName();
            // Back after a lost server the car is still this game's: the session has created it in the room again.
            if (!HasOwnCar()) SpawnLevel.instance?.SpawnCar();
        }
        VehicleSceneManager.Get().activeDashboard?.SetDisplayType(DashboardDisplayType.Full);
        ShowRoom();
    }

    public override void OnPlayerEnteredRoom(NetworkPlayer player) => ShowRoom();
    public override void OnPlayerLeftRoom(NetworkPlayer player) => ShowRoom();

    /// <summary>Says what happened in the player's language; the transport's own words go to the log only.</summary>
    public override void OnDisconnected(string cause)
    {
        if (!_online) return;
        Debug.Log("Online: disconnected (" + cause + ")");
        chat?.SetActive(status != null);
        var session = NetworkSession.Current;
        // Still trying: coming back to a server it stood on, or still reaching one for the first time.
        var words = !session.IsReconnecting ? OnlineTexts.NoServer : session.HasBeenConnected ? OnlineTexts.Reconnecting : OnlineTexts.Connecting;
        Show(GameTexts.InStoredLanguage(words));
    }

    private static bool HasOwnCar()
    {
        foreach (var v in NetworkSession.Current.Views)
            if (v.isMine && v.IsInstantiated && IsAlive(v) && v.GetComponent<Vexa.Game.Multiplayer.NetworkCar.NetworkedVehicle>() != null) return true;
        return false;
    }

    /// <summary>The network name is the plate text; an empty plate gives the plate's own fallback.</summary>
    public void SetPlayerName()
    {
        Network.NickName = PlayerName(PlayerPrefs.GetString(PrefKeys.Plaka), PlayerPrefs.GetInt(PrefKeys.CurrentSelectedCar));
        chat?.SetActive(true);
    }

    public static string PlayerName(string plate, int selectedCar)
    {
        string name = plate.Trim();
        return name.Length > 0 ? name : "VEXA " + Math.Max(1, selectedCar).ToString(CultureInfo.InvariantCulture);
    }

    private void ShowRoom()
    {
        var session = NetworkSession.Current;
        if (!session.InRoom) return;
        Show(GameTexts.InStoredLanguage(OnlineTexts.Room) + " " + session.RoomName + "  ·  " + session.Players.Count.ToString(CultureInfo.InvariantCulture) + "/12");
    }

    private void Show(string line)
    {
        if (status != null) status.text = line;
    }

    protected override void OnDestroy()
    {
        if (!_online) return;
        Network.LeaveRoom(true);
        Network.Disconnect();
        Debug.Log("destroying...");
    }
}
