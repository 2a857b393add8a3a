using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Kits.Hud;
using Vexa.Game.Missions.Ghosts;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.Platform;
using Vexa.Packages.Networking.Boards;
using Words = Vexa.Game.UiKit.Words;

namespace Vexa.Game.Missions.Boards;

/// <summary>
/// A level's online board on screen: its top ten and the player's own rank, or why it cannot show them (no
/// connection, no answer, no runs yet). It sends a finished run or reads the board off the frame thread and shows
/// the answer once it has come.
/// </summary>
public sealed class BoardPanel : Behaviour
{
    public static readonly Color OwnBand = new(1f, 0.62f, 0.1f, 0.22f);
    public static readonly Color[] Medals = [new(1f, 0.8f, 0.15f), new(0.8f, 0.84f, 0.9f), new(0.85f, 0.55f, 0.3f)];

    public Text? title, status, own;
    public List<BoardRow> rows = new();
    /// <summary>Shown when the board's first place keeps its run's ghost.</summary>
    public GameObject? topRunButtons;

    private Task<BoardReply?>? _pending;
    private bool _submitted;

    /// <summary>The board shown or asked for, its last answer, and whether the server was reached.</summary>
    public string Board { get; private set; } = "";
    public BoardReply? Reply { get; private set; }
    public bool Waiting => _pending != null;
    public bool Offline { get; private set; }

    /// <summary>The first place when the board keeps its ghost.</summary>
    public BoardEntry? TopRun => Reply?.View?.Top is [{ HasGhost: true } first, ..] ? first : null;

    /// <summary>Sends a finished run of <paramref name="board"/> with its recording, when it has one that fits.</summary>
    public void SubmitRun(string board, float result, GhostRun? run)
    {
        var ghost = run != null ? GhostCodec.Write(run) : [];
        if (ghost.Length > BoardChecks.MaxGhostBytes) ghost = [];
        Submit(new BoardSubmission(board, "", "", run?.Car ?? GhostRace.CarNumber(), result, ghost));
    }

    /// <summary>Sends the run just finished; the answer shows the board with it.</summary>
    public void Submit(BoardSubmission run)
    {
        _submitted = true;
        Begin(run.Board, OnlineBoards.Current.SubmitAsync(run), BoardTexts.Sending);
    }

    public void Show(string board)
    {
        _submitted = false;
        Begin(board, OnlineBoards.Current.ReadAsync(board), BoardTexts.Loading);
    }

    private void Begin(string board, Task<BoardReply?> question, Words waiting)
    {
        Board = board;
        Reply = null;
        Offline = false;
        _pending = question;
        Fill(null);
        Status(waiting);
    }

    protected override void Update()
    {
        if (_pending is not { IsCompleted: true } done) return;
        _pending = null;
        var reply = done.IsCompletedSuccessfully ? done.Result : null;
        if (reply is { Verdict: BoardVerdict.Refused } refused && refused.View == null && BoardCatalogue.Find(Board) != null)
        {
            // The run was not taken, but the board is still worth showing.
            Debug.LogWarning($"The board {Board} did not take the run: {refused.Reason}.");
            _pending = OnlineBoards.Current.ReadAsync(Board);
            _submitted = false;
            Status(BoardTexts.NotTaken);
            return;
        }
        Apply(reply);
    }

    private void Apply(BoardReply? reply)
    {
        Reply = reply;
        Offline = reply == null;
        Fill(reply?.View);
        if (reply == null) Status(BoardTexts.Offline);
        else if (reply.View == null) Status(BoardTexts.Unanswered);
        else if (reply.View.Count == 0) Status(BoardTexts.Empty);
        else Ui.SetActive(status?.gameObject, false);
        if (own != null)
        {
            var view = reply?.View;
            own.gameObject.SetActive(view != null);
            if (view != null)
            {
                var line = view.OwnRank > 0 ? BoardTexts.YourRank.Format(view.OwnRank, view.Count) : BoardTexts.NotRanked;
                if (_submitted && reply!.Verdict == BoardVerdict.Improved && view.OwnRank > 0) line = Words.Join(BoardTexts.NewBest, line);
                own.text = GameTexts.InStoredLanguage(line);
                own.color = _submitted && reply!.Verdict == BoardVerdict.Improved ? HudKit.Good : Color.white;
            }
        }
        Ui.SetActive(topRunButtons, TopRun != null);
    }

    private void Fill(BoardView? view)
    {
        bool points = BoardCatalogue.Find(Board)?.HigherIsBetter ?? false;
        string me = view?.Own?.Player ?? "";
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            bool shown = view != null && i < view.Top.Count;
            row.gameObject.SetActive(shown);
            if (!shown) continue;
            var e = view!.Top[i];
            Ui.SetText(row.rank, (i + 1).ToString(CultureInfo.InvariantCulture));
            if (row.rank != null) row.rank.color = i < Medals.Length ? Medals[i] : Color.white;
            Ui.SetText(row.player, e.Name);
            Ui.SetText(row.car, OnlineBoards.CarName(e.Car));
            Ui.SetText(row.result, EndLevelScript.Format(points, e.Value));
            if (row.band != null) row.band.color = e.Player == me && me.Length > 0 ? OwnBand : Color.clear;
        }
        if (view == null) Ui.SetActive(topRunButtons, false);
        if (view == null && own != null) own.gameObject.SetActive(false);
    }

    private void Status(Words words)
    {
        if (status == null) return;
        status.text = GameTexts.InStoredLanguage(words);
        status.gameObject.SetActive(true);
    }
}
