/*
 * Tests the countdown that ends a parking level, run by EndLevelScript on simulated time.
 * ResetCount starts it, the fixture advances frames or seconds, and the tests read the count, the
 * flags and the stored coins. A balance of 1000 also shows that the level's reward was paid once
 * and not twice.
 */
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.State;
using Vexa.Game.Tests.Support;
namespace Vexa.Game.Tests.Missions.Track;

/// <summary>The three-second parking countdown: starts once, keeps running, restarts on a stats reset.</summary>
public sealed class ParkingCountdownTests : IDisposable
{
    private readonly GameFixture _f = new();
    private readonly EndLevelScript _end;
    private readonly Text _label;

    public ParkingCountdownTests()
    {
        // Stored before the script is added, so that its start-up finds the parking mode; the
        // frame at the end of the constructor lets that start-up run.
        PlayerPrefs.SetInt(PrefKeys.GameplayType, LevelModes.Parking);
        _end = GameFixture.Add<EndLevelScript>("Canvas");
        _label = GameFixture.Add<Text>("Count");
        _end.countScreenText = _label;
        _f.Frames(1);
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void CountsTwoOneZeroThenEndsTheLevel()
    {
        _end.ResetCount();
        var seen = new List<string>();
        for (int i = 0; i < 160; i++)
        {
            _f.Frames(1);
            // Records a text only when it changes, so a number shown for many frames is listed
            // once, and the blank label is skipped.
            if (seen.LastOrDefault() != _label.text && _label.text != "") seen.Add(_label.text);
        }
        Assert.Equal(["2", "1", "0"], seen);
        Assert.True(_end.isEnded);
        Assert.False(_end.isCounting);
        Assert.Equal(1000, _f.Int(PrefKeys.DahiliPara));
    }

    [Fact]
    public void ASecondSignalDuringTheCountdownChangesNothing()
    {
        _end.ResetCount();
        _f.Seconds(1.5f);
        _end.ResetCount(); // the car left and came back: no restart
        Assert.Equal(2, _end.count);
        // 1.5 and 1.6 seconds pass the three-second mark by 0.1; a restarted countdown would still
        // be running here.
        _f.Seconds(1.6f);
        Assert.True(_end.isEnded);
        Assert.Equal(1000, _f.Int(PrefKeys.DahiliPara));
    }

    [Fact]
    public void ResetStatsRestartsARunningCountdownFromThree()
    {
        _end.ResetCount();
        _f.Seconds(2.1f);
        _end.ResetStats();
        // 4.2 seconds have passed since the first start but only 2.1 since the reset, so the level
        // must still be open; 1.1 more ends it.
        _f.Seconds(2.1f);
        Assert.False(_end.isEnded);
        _f.Seconds(1.1f);
        Assert.True(_end.isEnded);
    }

    [Fact]
    public void NoCountdownAfterTheLevelEnded()
    {
        _end.EndLevel();
        _end.ResetCount();
        Assert.False(_end.isCounting);
        // Longer than a whole countdown, so a hidden one would have paid a second reward by now.
        _f.Seconds(4f);
        Assert.Equal(1000, _f.Int(PrefKeys.DahiliPara));
    }

    [Fact]
    public void PausedGameHoldsTheCountdown()
    {
        _end.ResetCount();
        // At this scale five seconds add only 0.000005 s of game time.
        Time.timeScale = 0.000001f;
        _f.Seconds(5f);
        Assert.False(_end.isEnded);
        Time.timeScale = 1f;
        _f.Seconds(3.1f);
        Assert.True(_end.isEnded);
    }
}
