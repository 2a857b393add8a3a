/*
 * Finishes a level against a real room server on the loopback interface and checks what reaches
 * the board and what the end screen shows. The constructor starts the server, builds the level end
 * with its panel and stores the mode, level, car and plate. A test then names a port with Reach
 * and calls Finish, which ends the level and waits for the panel's answer. CountingBoards sits
 * behind the server, so a test can also add runs to it directly and count what was submitted.
 */
using System.Diagnostics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Missions.Boards;
using Vexa.Game.Missions.Careers;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.State;
using Vexa.Game.Tests.Support;
using Vexa.Game.UiKit;
using Vexa.Packages.Networking.Boards;
using Vexa.Packages.Networking.Server;

namespace Vexa.Game.Tests.Missions.Boards;

/// <summary>A level finished with a server to reach and without one: the run goes to the level's board once, and
/// the end screen shows the top places and the player's own rank, or that the board needs a connection.</summary>
public sealed class EndScreenBoardTests : IDisposable
{
    private const string Version = "VXDboards";
    private readonly GameFixture _f = new();
    private readonly CountingBoards _boards = new();
    private readonly RoomServer _server;
    private readonly EndLevelScript _end;
    private readonly BoardPanel _panel;

    public EndScreenBoardTests()
    {
        // Port 0 lets the system pick a free port, so the real number is read from _server.Port
        // once the server has started. The game version is the same constant that Reach gives to
        // the client.
        _server = new RoomServer(new RoomServerOptions { Port = 0, LoopbackOnly = true, GameVersion = Version }) { Boards = _boards };
        Assert.True(_server.Start());
        _server.StartThread();
        GameFixture.Add<CareerManager>("Career");
        var endScreen = new GameObject("EndScreen");
        endScreen.SetActive(false);
        _end = GameFixture.Add<EndLevelScript>("Canvas");
        _end.endScreen = endScreen;
        _panel = BoardPanelLayout.Build(endScreen.transform, "Board", new(0.5f, 0.5f), default, new(460, 620));
        _end.boardPanel = _panel;
        PlayerPrefs.SetInt(PrefKeys.GameplayType, LevelModes.Ramp);
        // The level number counts from zero, so 3 is the fourth ramp, whose board is "ramp-04" in
        // the test below.
        PlayerPrefs.SetInt(PrefKeys.CurrentSelectedLevel(LevelModes.Ramp), 3);
        PlayerPrefs.SetInt(PrefKeys.CurrentSelectedCar, 6);
        PlayerPrefs.SetString(PrefKeys.Plaka, "ANA-34");
        _end.gameplayType = LevelModes.Ramp;
        GameFixture.Add<LevelPar>("Finish");
        _f.Frames(1);
    }

    public void Dispose()
    {
        _server.Dispose();
        _f.Dispose();
    }

    /// <summary>
    /// The short timeout lets the case without a server give up well inside the ten seconds that
    /// Finish waits.
    /// </summary>
    private void Reach(int port) => Runtime.Current.Services.Add(new OnlineBoards("127.0.0.1", port, Version) { Timeout = TimeSpan.FromSeconds(1) });

    private void Finish(float seconds)
    {
        // The time that passes before EndLevel becomes the length of the run.
        _f.Seconds(seconds);
        _end.EndLevel();
        var wait = Stopwatch.StartNew();
        // The answer comes over a real socket while the panel moves on by game frames, so each
        // turn sleeps a little and then runs a frame. After ten seconds the loop gives up and the
        // assertion below fails instead of the test hanging.
        while (_panel.Waiting && wait.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(5);
            _f.Frames(1);
        }
        Assert.False(_panel.Waiting);
    }

    /// <summary>
    /// Reads one column of the panel from the active rows, so rows left unused do not appear in the
    /// result.
    /// </summary>
    private static string[] Shown(BoardPanel panel, Func<BoardRow, Text?> cell) =>
        panel.rows.Where(r => r.gameObject.activeSelf).Select(r => cell(r)!.text).ToArray();

    [Fact]
    public async Task The_finish_goes_to_the_board_once_and_the_end_screen_shows_its_top_places_and_the_players_rank()
    {
        await _boards.SubmitAsync(new BoardSubmission("ramp-04", "aaaaaaaaaaaaaaaa", "NOVA", 16, 19.8f, []));
        await _boards.SubmitAsync(new BoardSubmission("ramp-04", "bbbbbbbbbbbbbbbb", "Kestrel", 2, 30.4f, []));
        // The two runs added above pass through the same counter, so the count is taken after
        // them.
        int before = _boards.Submissions;
        Reach(_server.Port);

        // 22 seconds falls between the stored 19.8 and 30.4, which puts the player second of
        // three.
        Finish(22f);
        // Ends the level a second time and leaves frames for another submission to go out; the
        // count must still rise by only one.
        _end.EndLevel();
        _f.Frames(5);

        Assert.Equal(before + 1, _boards.Submissions);
        var mine = (await _boards.ReadAsync("ramp-04", OnlineBoards.Player)).Own!.Value;
        Assert.Equal(("ANA-34", 6), (mine.Name, mine.Car));
        Assert.Equal(["NOVA", "ANA-34", "Kestrel"], Shown(_panel, r => r.player));
        Assert.Equal(["1", "2", "3"], Shown(_panel, r => r.rank));
        // The expected text is made from the value held by the board and not from a fixed 22, so
        // the test does not depend on the exact time recorded.
        Assert.Equal(EndLevelScript.Format(false, mine.Value), Shown(_panel, r => r.result)[1]);
        Assert.Equal("Vexa Aurexa", Shown(_panel, r => r.car)[0]);
        // The player's run is in the second row, index 1, and that row gets the coloured band
        // while the first row's stays clear.
        Assert.Equal(BoardPanel.OwnBand, _panel.rows[1].band!.color);
        Assert.Equal(Color.clear, _panel.rows[0].band!.color);
        Assert.Equal("New best! Your rank: 2 of 3", _panel.own!.text);
        Assert.False(_panel.status!.gameObject.activeSelf);
    }

    [Fact]
    public void Without_a_server_the_end_screen_says_the_board_needs_a_connection_in_the_players_language()
    {
        PlayerPrefs.SetInt(PrefKeys.DilAyari, LanguageNumber.German);
        Reach(ClosedPort());

        Finish(12f);

        Assert.True(_panel.Offline);
        Assert.True(_panel.status!.gameObject.activeSelf);
        Assert.Equal(BoardTexts.Offline.De, _panel.status.text);
        // Offline, the rows and the player's own line are hidden, so the status text is not mixed
        // with places from a board.
        Assert.All(_panel.rows, r => Assert.False(r.gameObject.activeSelf));
        Assert.False(_panel.own!.gameObject.activeSelf);
    }

    /// <summary>
    /// Binds a socket to port 0 to get a free number, then closes it on return, so the test's own
    /// socket no longer holds the port when the client tries it.
    /// </summary>
    private static int ClosedPort()
    {
        using var socket = new System.Net.Sockets.UdpClient(0, System.Net.Sockets.AddressFamily.InterNetwork);
        return ((System.Net.IPEndPoint)socket.Client.LocalEndPoint!).Port;
    }

    /// <summary>The server's own boards, counting what reaches them.</summary>
    private sealed class CountingBoards : IBoards
    {
        private readonly LocalBoards _inner = new();
        public int Submissions;

        public Task<(BoardVerdict Verdict, BoardView View)> SubmitAsync(BoardSubmission submission)
        {
            // Submissions can arrive on the server's thread as well as from the test itself, so
            // the count is raised atomically.
            Interlocked.Increment(ref Submissions);
            return _inner.SubmitAsync(submission);
        }

        public Task<BoardView> ReadAsync(string board, string player) => _inner.ReadAsync(board, player);

        public Task<byte[]> GhostAsync(string board, string player) => _inner.GhostAsync(board, player);
    }
}
