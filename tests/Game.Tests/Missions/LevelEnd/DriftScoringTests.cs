using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.Missions.Levels;
using Vexa.Game.State;
using Vexa.Game.Tests.Support;
namespace Vexa.Game.Tests.Missions.LevelEnd;

/// <summary>Drift points: only inside a zone, the combo multiplier over a minute, the grace period, and the time-up verdict.</summary>
public sealed class DriftScoringTests : IDisposable
{
    private readonly GameFixture _f = new();
    private readonly LevelFinish _finish;
    private readonly EndLevelScript _end;
    private readonly GameObject _car;
    private readonly DriftZones _zones;

    public DriftScoringTests()
    {
        PlayerPrefs.SetInt(PrefKeys.GameplayType, LevelModes.Drift);
        _car = _f.Car().Root;
        _car.GetComponent<Rigidbody>()!.isKinematic = true;
        // the car stands on a line of 10 m round a point 10 m to its side: inside the zone, 3.5 m from either edge
        _zones = new GameObject("Level").AddComponent<DriftZones>();
        _zones.AddAlong(new Vector3(10f, 0f, 0f), 10f);
        _end = GameFixture.Add<EndLevelScript>("Canvas");
        var go = new GameObject("Finish");
        go.SetActive(false);
        _finish = go.AddComponent<LevelFinish>();
        _finish.level = _end.gameObject;
        _finish.DriftTargetPoints = 500;
        _finish.DriftComboParent = new GameObject("Combo");
        _finish.Zones = _zones;
        _finish.DriftZoneSign = new GameObject("ZoneSign");
        _finish.CanvasFail = new GameObject("Fail");
        _finish.CanvasFail.SetActive(false);
        go.SetActive(true);
        _f.Seconds(0.3f); // the car is assigned after 0.2 s
        _f.Vehicles.CarSpeed = 60f;
        _f.Vehicles.Drifting = true;
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The times lie half a second from each step to avoid rounding at the boundary. The multiplier
    /// is the whole seconds modulo 60, plus 1: 30.5 gives 31, 59.5 gives 60 and 60.5 wraps to 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(30.5f, 31f)]
    [InlineData(59.5f, 60f)]
    [InlineData(60.5f, 1f)]
    public void TheMultiplierClimbsOnePerSecondAndWrapsAtAMinute(float seconds, float multiplier)
    {
        _f.Seconds(seconds);
        Assert.Equal(multiplier, _finish.CurrentComboMultiplier);
        Assert.True(_finish.DriftComboParent!.activeSelf);
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void TwoSecondsOfDriftScoreTheSameAtAnyFrameRate(float frame)
    {
        _f.Seconds(2f, frame);
        // 60 points a second at x1, then 60 at x2 (give or take a frame on the second boundary)
        Assert.InRange(_finish.AccumulatedScore, 176, 184);
        Assert.Equal(_finish.AccumulatedScore, _finish.DriftCurrentScore);
    }

    [Fact]
    public void ADriftOutlivesAShortBreakButNotALongOne()
    {
        _f.Seconds(2f);
        _f.Vehicles.Drifting = false;
        // A break of 1 s keeps the combo. The next 0.6 s brings it to 1.6 s, which is past the
        // grace period.
        _f.Seconds(1f);
        Assert.NotEqual(0, _finish.DriftCurrentScore);
        _f.Seconds(0.6f);
        Assert.Equal(0, _finish.DriftCurrentScore);
        Assert.Equal(1f, _finish.CurrentComboMultiplier);
        Assert.False(_finish.DriftComboParent!.activeSelf);
        Assert.True(_finish.AccumulatedScore > 0);
    }

    [Fact]
    public void SlowingBelowThirtyEndsTheDriftAtOnce()
    {
        _f.Seconds(1f);
        // Drifting stays true here, so the low speed alone must end the combo, with no grace
        // period.
        _f.Vehicles.CarSpeed = 20f;
        _f.Frames(1);
        Assert.Equal(0, _finish.DriftCurrentScore);
    }

    [Theory]
    [InlineData(0f, true)]      // on the line
    [InlineData(-3f, true)]     // near the outer edge
    [InlineData(3f, true)]      // near the inner edge
    [InlineData(-4f, false)]    // past the outer edge
    [InlineData(4f, false)]     // on the island side of the inner edge
    [InlineData(10f, false)]    // on the island itself
    public void ADriftScoresOnlyInsideAZone(float x, bool scores)
    {
        _car.transform.position = new Vector3(x, 0f, 0f);
        _f.Seconds(2f);
        Assert.Equal(scores, _finish.AccumulatedScore > 0);
        Assert.Equal(scores, _finish.InZone);
        Assert.Equal(scores, _finish.DriftZoneSign!.activeSelf);
    }

    [Fact]
    public void LeavingTheZoneStopsThePointsAndTheGraceThenEndsTheCombo()
    {
        _f.Seconds(2f);
        int scored = _finish.AccumulatedScore;
        _car.transform.position = new Vector3(-20f, 0f, 0f);
        _f.Seconds(1f);
        Assert.Equal(scored, _finish.AccumulatedScore);
        Assert.Equal(2f, _finish.CurrentComboMultiplier); // a slide into the next zone within the grace keeps it
        _f.Seconds(0.6f);
        Assert.Equal(1f, _finish.CurrentComboMultiplier);
        Assert.Equal(scored, _finish.AccumulatedScore);
    }

    [Fact]
    public void ALevelWithoutZonesScoresNothing()
    {
        _finish.Zones = null;
        _f.Seconds(2f);
        Assert.Equal(0, _finish.AccumulatedScore);
    }

    [Theory]
    [InlineData(499, false)]
    [InlineData(500, true)]
    public void TimeUpWinsWithEnoughPoints(int score, bool won)
    {
        // The score is set directly to test the limit: exactly 500 wins and 499 loses. Only a loss
        // freezes the car's body.
        _finish.AccumulatedScore = score;
        _finish.CheckIfWinOrLoseDrift();
        Assert.Equal(won, _end.isEnded);
        Assert.Equal(!won, _finish.CanvasFail!.activeSelf);
        var body = _f.Vehicles.ActiveCar!.GetComponent<Rigidbody>()!;
        Assert.Equal(won ? RigidbodyConstraints.None : RigidbodyConstraints.FreezeAll, body.constraints);
    }
}
