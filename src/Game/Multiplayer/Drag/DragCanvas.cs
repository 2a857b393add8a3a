using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Multiplayer.Drag;

/// <summary>The in-game canvas's shared drag objects: the accept and lose popups, the challenge button,
/// the start line and where cars go back to after a race. When the scene starts it hands the race's
/// countdown, clock and win popup to the strip's start and finish lines.</summary>
public sealed class DragCanvas : Behaviour
{
    public static DragCanvas? instance { get => Single<DragCanvas>.Instance; private set => Single<DragCanvas>.Instance = value; }

    public GameObject? PopupAcceptDrag;
    public GameObject? PopupDragChallengeTxt;
    public GameObject? ChallengeToDragBtn;
    public GameObject? DragLosePopup;
    public GameObject? CityRespawnPoint;
    public GameObject? DragSpawnpoint;
    public GameObject? PopupGasPump;

    public GameObject? GoAnimation, TimerTop, WinPopup, PrizeTxt, IncreasingSpeedCamera;
    public Text? TimerText, WinTime;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        var start = DragSpawnpoint?.GetComponent<DragRaceSpawn>() ?? GameObject.FindObjectOfType<DragRaceSpawn>(true);
        if (start == null) return;
        DragSpawnpoint = start.gameObject;
        if (PopupAcceptDrag?.GetComponent<DragMultiPopup>() is { } popup) popup.DragSpawnpoint ??= DragSpawnpoint;
        start.GoAnimation ??= GoAnimation;
        var finish = start.DragRaceFinish?.GetComponent<DragRaceFinish>();
        if (finish == null) return;
        CityRespawnPoint ??= finish.CityRespawnPoint;
        finish.TimerTop ??= TimerTop;
        finish.DragWinPopup ??= WinPopup;
        finish.DragWinTimer ??= WinTime;
        finish.DragLosePopup ??= DragLosePopup;
        finish.PrizeTxt ??= PrizeTxt;
        finish.IncreasingSpeedCamera ??= IncreasingSpeedCamera;
        if (finish.GetComponent<DragStopwatch>() is { } watch) watch.display ??= TimerText;
    }
}
