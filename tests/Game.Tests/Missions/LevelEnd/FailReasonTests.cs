/*
 * Fails levels in different ways and checks which FailCause the fail screen shows, and in which
 * words. Most tests build the in-game canvas, trigger a failure through LevelFinish, a fail zone
 * or LevelStallWatch, and read the cause from LevelFailScreen or the text from its panels. Some go
 * on after the first ending, to show that a later event does not change the outcome. Others check
 * the cases that must not fail at all, such as a level already won or a car that never got going.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Driving.Hud;
using Vexa.Game.Kits.Hud;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.Missions.Levels;
using Vexa.Game.Missions.Track;
using Vexa.Game.State;
using Vexa.Game.Tests.Support;
using Vexa.Game.UiKit;
using Vexa.Packages.Timer;
namespace Vexa.Game.Tests.Missions.LevelEnd;

/// <summary>The fail screen says why the level failed, in the player's language, and keeps the first reason.</summary>
public sealed class FailReasonTests : IDisposable
{
    private readonly GameFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Finds the label by its path: the named panel under the fail screen, then its child Reason.
    /// The null-forgiving operators mean that a missing panel or label breaks the test at once.
    /// </summary>
    private static string Reason(GameObject fail, string panel = "Box") => fail.transform.Find(panel)!.Find("Reason")!.GetComponent<Text>()!.text;

    [Theory]
    [InlineData(LanguageNumber.English, "Time is up.")]
    [InlineData(LanguageNumber.Turkish, "Süre doldu.")]
    [InlineData(LanguageNumber.German, "Die Zeit ist abgelaufen.")]
    public void TheTimerRunningOutSaysTimeIsUp(int language, string text)
    {
        // The language is stored before the canvas is built, so the texts are in that language
        // whether they are set at building or at the failure.
        PlayerPrefs.SetInt(PrefKeys.DilAyari, language);
        var w = InGameCanvas.Build(withStartLight: false);
        var finish = GameFixture.Add<LevelFinish>("LevelFinish");
        finish.CanvasFail = w.CanvasFail;
        finish.LevelFailed();
        Assert.True(w.CanvasFail.activeSelf);
        Assert.Equal(text, Reason(w.CanvasFail));
        // the advert offer covers the screen at first and must say it too
        Assert.Equal(text, Reason(w.CanvasFail, "ContinueOffer"));
    }

    [Fact]
    public void FallingIntoTheFailZoneSaysFellOffAndATimerLaterDoesNotRewriteIt()
    {
        var w = InGameCanvas.Build(withStartLight: false);
        var zone = GameFixture.Add<PlayerReposition>("FailZone");
        zone.canvasFail = w.CanvasFail;
        var (_, _, col) = _f.Car();
        // Enters the zone by a direct call, so the fall comes first for certain. The timer's
        // failure follows on the same screen and must leave both cause and text alone.
        Trigger.Enter(zone, col);
        var finish = GameFixture.Add<LevelFinish>("LevelFinish");
        finish.CanvasFail = w.CanvasFail;
        finish.LevelFailed();
        Assert.Equal(FailCause.FellOff, w.CanvasFail.GetComponent<LevelFailScreen>()!.cause);
        Assert.Equal(GameTexts.FellOff.En, Reason(w.CanvasFail));
    }

    [Fact]
    public void EveryCauseHasItsOwnTextInAllSixLanguages()
    {
        // Walks the enum itself, so a new cause is covered without a change here and fails the
        // test until it has words. Distinctness is checked on the English texts.
        var texts = Enum.GetValues<FailCause>().Select(LevelFailScreen.Words).ToList();
        Assert.Equal(texts.Count, texts.Select(t => t.En).Distinct().Count());
        foreach (var t in texts)
            Assert.All(new[] { t.Tr, t.En, t.De, t.It, t.Fr, t.Pt }, s => Assert.False(string.IsNullOrWhiteSpace(s)));
    }

    /// <summary>
    /// A stopped car fails somewhere between the two times tried: 6.1 s of standing is still
    /// allowed and 8.6 s is not. Without having driven first, or without the stop watch, even 12 s
    /// is fine. An empty tank fails almost at once, and a won level never fails.
    /// </summary>
    [Theory]
    // tank empty, stops watched (ramp), got going first, seconds standing, level already won, expected reason
    [InlineData(true, false, false, 0f, false, FailCause.OutOfFuel)]
    [InlineData(false, true, true, 8.5f, false, FailCause.CarStopped)]
    [InlineData(false, true, true, 6f, false, null)]
    [InlineData(false, true, false, 12f, false, null)]
    [InlineData(false, false, true, 12f, false, null)]
    [InlineData(true, true, true, 12f, true, null)]
    public void ALevelThatCannotGoOnFailsWithItsReason(bool tankEmpty, bool watchStops, bool moved, float standing, bool won, FailCause? expected)
    {
        var w = InGameCanvas.Build(withStartLight: false);
        LevelStallWatch.Build(w.End, w.CanvasFail, watchStops);
        _f.Car();
        if (won) w.End.isEnded = true;
        // Runs a few frames at speed so that the watch sees the car driving before it stops.
        if (moved)
        {
            _f.Vehicles.CarSpeed = 40f;
            _f.Frames(5);
        }
        _f.Vehicles.CarSpeed = 0f;
        _f.Vehicles.TankEmpty = tankEmpty;
        // The extra 0.1 s makes sure that frames also run in the rows with no standing time.
        _f.Seconds(standing + 0.1f);

        Assert.Equal(expected != null, w.CanvasFail.activeSelf);
        if (expected is { } cause) Assert.Equal(cause, w.CanvasFail.GetComponent<LevelFailScreen>()!.cause);
    }

    [Fact]
    public void TheDropOntoTheStartUnderTheRedLightIsNotDriving()
    {
        var w = InGameCanvas.Build(withStartLight: true);
        LevelStallWatch.Build(w.End, w.CanvasFail, watchStops: true);
        _f.Car();
        var light = GameFixture.Add<StartSemaphore>("StartSemaphore");
        light.DriveCanvas = w.DriveCanvas;
        _f.Vehicles.CarSpeed = 30f; // falling from the spawn height
        _f.Frames(5);
        Assert.True(light.holding);
        _f.Vehicles.CarSpeed = 0f;
        // The light lets go during this wait, which is longer than the stop limit. The screen must
        // stay hidden, because the speed seen while the light was holding does not count as having
        // got going.
        _f.Seconds(LevelStallWatch.StopSeconds + 3f);
        Assert.False(light.holding);
        Assert.False(w.CanvasFail.activeSelf);
    }

    [Theory]
    [InlineData("fall")]
    [InlineData("finish")]
    public void OnceARampRunIsOverItsClockStandsAndNeverFailsItLater(string ending)
    {
        PlayerPrefs.SetInt(PrefKeys.GameplayType, LevelModes.Ramp);
        var w = InGameCanvas.Build(withStartLight: false);
        var level = new GameObject("Level").transform;
        var finish = TrackPieces.FinishGate(level, Vector3.Zero, 10f, 30f, w, []);
        var zone = TrackPieces.FailZone(level, new Vector3(0, -20, 0), new Vector3(50, 2, 50), w).GetComponent<PlayerReposition>()!;
        // Places the car far from both the gate and the fail zone, so that just the trigger called
        // by hand ends the run.
        var (_, _, col) = _f.Car(new Vector3(100f, 0f, 0f));
        _f.Seconds(5f);
        if (ending == "fall") Trigger.Enter(zone, col);
        else Trigger.Enter(finish, col);
        // The clock sits on the finish gate in both cases, also when the run ends in the fail
        // zone. Its value right after the ending is what it must still show after 40 more seconds.
        float left = finish.GetComponent<LevelTimer>()!.remaining;

        _f.Seconds(40f);

        Assert.Equal(left, finish.GetComponent<LevelTimer>()!.remaining);
        Assert.False(w.TimerTop.activeSelf);
        Assert.Equal(ending == "fall", w.CanvasFail.activeSelf);
        if (ending == "fall") Assert.Equal(FailCause.FellOff, w.CanvasFail.GetComponent<LevelFailScreen>()!.cause);
    }
}
