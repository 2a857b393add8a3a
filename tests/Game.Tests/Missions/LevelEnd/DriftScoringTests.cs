using Vexa.Engine;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.State;
using Vexa.Game.Tests.Support;
namespace Vexa.Game.Tests.Missions.LevelEnd;

/// <summary>Drift points: the combo multiplier over a minute, the grace period, and the time-up verdict.</summary>
public sealed class DriftScoringTests : IDisposable
{
    private readonly GameFixture _f = new();
    private readonly LevelFinish _finish;
    private readonly EndLevelScript _end;

    public DriftScoringTests()
    {
        PlayerPrefs.SetInt(PrefKeys.GameplayType, LevelModes.Drift);
        _f.Car().Root.GetComponent<Rigidbody>()!.isKinematic = true;
        _end = GameFixture.Add<EndLevelScript>("Canvas");
        var go = new GameObject("Finish");
        go.SetActive(false);
        _finish = go.AddComponent<LevelFinish>();
        _finish.level = _end.gameObject;
        _finish.DriftTargetPoints = 500;
        _finish.DriftComboParent = new GameObject("Combo");
        _finish.CanvasFail = new GameObject("Fail");
        _finish.CanvasFail.SetActive(false);
        go.SetActive(true);
        _f.Seconds(0.3f); // the car is assigned after 0.2 s
        _f.Vehicles.CarSpeed = 60f;
        _f.Vehicles.Drifting = true;
    }

    public void Dispose() => _f.Dispose();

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

    [Fact]
    public void EveryFrameAddsTheMultiplier()
    {
        _f.Seconds(2f);
        // 50 frames at x1, 50 at x2 (give or take the frame on the second boundary)
        Assert.InRange(_finish.AccumulatedScore, 148, 152);
        Assert.Equal(_finish.AccumulatedScore, _finish.DriftCurrentScore);
    }

    [Fact]
    public void ADriftOutlivesAShortBreakButNotALongOne()
    {
        _f.Seconds(2f);
        _f.Vehicles.Drifting = false;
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
        _f.Vehicles.CarSpeed = 20f;
        _f.Frames(1);
        Assert.Equal(0, _finish.DriftCurrentScore);
    }

    [Theory]
    [InlineData(499, false)]
    [InlineData(500, true)]
    public void TimeUpWinsWithEnoughPoints(int score, bool won)
    {
        _finish.AccumulatedScore = score;
        _finish.CheckIfWinOrLoseDrift();
        Assert.Equal(won, _end.isEnded);
        Assert.Equal(!won, _finish.CanvasFail!.activeSelf);
        var body = _f.Vehicles.ActiveCar!.GetComponent<Rigidbody>()!;
        Assert.Equal(won ? RigidbodyConstraints.None : RigidbodyConstraints.FreezeAll, body.constraints);
    }
}
