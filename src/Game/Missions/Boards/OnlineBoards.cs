using System.Globalization;
using Vexa.Engine;
using Vexa.Game.Multiplayer.Room;
using Vexa.Game.State;
using Vexa.Packages.Networking;
using Vexa.Packages.Networking.Boards;

namespace Vexa.Game.Missions.Boards;

/// <summary>
/// The game's way to the online boards: the configured server (or this machine's), reached with a short
/// connection of its own for each request, as this save's player (its secret, made once and kept in the save)
/// under the name other drivers see online.
/// </summary>
public sealed class OnlineBoards(string host, int port, string gameVersion)
{
    /// <summary>How long a request waits for the server before the board says it needs a connection.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>The boards of the running game: its server setting, or a copy that tests register.</summary>
    public static OnlineBoards Current => Runtime.Current.Services.Get<OnlineBoards>() ?? Runtime.Current.Services.Add(FromSettings());

    private static OnlineBoards FromSettings()
    {
        string host = "127.0.0.1";
        int port = NetworkSettings.LocalPort;
        if (NetworkSettings.ServerAddress is { } address && NetworkSettings.TryParseAddress(address, out var h, out var p, out _)) (host, port) = (h, p);
        return new OnlineBoards(host, port, OnlineRoomManager.GameVersion);
    }

    /// <summary>This save's player on the boards.</summary>
    public static string Player => BoardPlayer.IdOf(Secret());

    public Task<BoardReply?> SubmitAsync(BoardSubmission run) => Link().SubmitAsync(run);

    public Task<BoardReply?> ReadAsync(string board) => Link().ReadAsync(board);

    public Task<byte[]?> GhostAsync(string board, string player) => Link().GhostAsync(board, player);

    private BoardLink Link() => new(host, port, gameVersion, Secret(), OnlineRoomManager.PlayerName(PlayerPrefs.GetString(PrefKeys.Plaka), PlayerPrefs.GetInt(PrefKeys.CurrentSelectedCar))) { Timeout = Timeout };

    // Made on first use and kept: the boards know this save by it, across every connection.
    private static string Secret()
    {
        string secret = PlayerPrefs.GetString(PrefKeys.OnlinePlayerKey);
        if (BoardPlayer.IsSecret(secret)) return secret;
        secret = BoardPlayer.NewSecret();
        PlayerPrefs.SetString(PrefKeys.OnlinePlayerKey, secret);
        return secret;
    }

    /// <summary>A car number as the board shows it: the model's name.</summary>
    public static string CarName(int car) =>
        car >= 1 && car <= Vexa.Game.Cars.CarDesigns.All.Length ? "Vexa " + Vexa.Game.Cars.CarDesigns.All[car - 1].Name : "Vexa " + car.ToString(CultureInfo.InvariantCulture);
}
