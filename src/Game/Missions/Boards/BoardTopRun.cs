using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Kits.Hud;
using Vexa.Game.Missions.Careers;
using Vexa.Game.Missions.Ghosts;
using Vexa.Game.Platform;
using Vexa.Game.State;
using Vexa.Packages.Networking.Boards;

namespace Vexa.Game.Missions.Boards;

/// <summary>
/// "Race the top run" and "Watch the top run" beside a board: fetches the first place's ghost, checks it is whole and
/// that run's, and starts the level with it in place of the kept best (or plays it back). A ghost that fails the
/// check is not raced, and the board says so.
/// </summary>
public sealed class BoardTopRun : Behaviour
{
    public BoardPanel? panel;
    public LevelSelection? selection;
    public Text? problem;

    private Task<byte[]?>? _pending;
    private BoardEntry _entry;
    private string _board = "";
    private bool _watch;

    /// <summary>The last fetched ghost that passed the check.</summary>
    public GhostRun? Fetched { get; private set; }
    public bool Waiting => _pending != null;

    public void Race() => Fetch(watch: false);

    public void Watch() => Fetch(watch: true);

    private void Fetch(bool watch)
    {
        if (_pending != null || panel?.TopRun is not { } top) return;
        (_entry, _board, _watch) = (top, panel.Board, watch);
        Ui.SetActive(problem?.gameObject, false);
        _pending = OnlineBoards.Current.GhostAsync(_board, top.Player);
    }

    protected override void Update()
    {
        if (_pending is not { IsCompleted: true } done) return;
        _pending = null;
        var bytes = done.IsCompletedSuccessfully ? done.Result : null;
        string? why = bytes == null ? "no answer" : null;
        var run = bytes == null ? null : TopRunGhost.Verify(bytes, _board, _entry, out why);
        Fetched = run;
        if (run == null)
        {
            Debug.LogWarning($"The top run of {_board} was not raced: {why}.");
            if (problem != null)
            {
                problem.text = GameTexts.InStoredLanguage(bytes == null ? BoardTexts.Offline : BoardTexts.GhostBroken);
                problem.gameObject.SetActive(true);
            }
            return;
        }
        Begin(run);
    }

    private void Begin(GhostRun run)
    {
        (RivalGhost.Requested, RivalGhost.Driver) = (run, _entry.Name);
        PlayerPrefs.SetInt(PrefKeys.IsMultiplayer, 0);
        if (_watch)
        {
            GhostWatch.Requested = run.Key;
            SceneLoading.LoadThroughLoadScreen(SceneLoading.GameScene);
        }
        else if (selection != null) selection.StartGame();
        else SceneLoading.LoadThroughLoadScreen(SceneLoading.GameScene);
    }
}
