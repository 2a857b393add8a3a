using Vexa.Engine;
using Vexa.Game.Missions.Ghosts;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.State;
using Vexa.Game.Tests.Support;

namespace Vexa.Game.Tests.Missions.Ghosts;

/// <summary>Watching a kept run: its own clock, paused or at 0.25× to 4×, and nothing recorded or kept meanwhile.</summary>
public sealed class GhostWatchTests : IDisposable
{
    private readonly GameFixture _f = new();

    public void Dispose()
    {
        GhostWatch.Requested = null;
        _f.Dispose();
    }

    [Fact]
    public void TheSpeedStepsFromAQuarterToFourTimesAndPauseStopsIt()
    {
        var bar = GameFixture.Add<GhostWatchBar>("Bar");
        for (int i = 0; i < 6; i++) bar.Slower();
        Assert.Equal(0.25f, bar.Rate);
        for (int i = 0; i < 9; i++) bar.Faster();
        Assert.Equal(4f, bar.Rate);
        bar.TogglePause();
        Assert.Equal(0f, bar.Rate);
    }

    [Fact]
    public void AWatchedRunTakesTheRequestOnceAndIsNeverRecordedOverTheKeptOne()
    {
        PlayerPrefs.SetInt(PrefKeys.GameplayType, LevelModes.Ramp);
        PlayerPrefs.SetInt(PrefKeys.CurrentSelectedLevel(LevelModes.Ramp), 0);
        _f.Car();
        GhostStore.Current.Keep(GhostRuns.Run("ramp-01", result: 12f));
        GhostWatch.Requested = "ramp-01";
        var race = GameFixture.Add<GhostRace>("Canvas");
        var bar = GameFixture.Add<GhostWatchBar>("Bar");
        race.watchBar = bar;
        Assert.Null(GhostWatch.Requested);
        GameFixture.Add<LevelPar>("Finish");
        _f.Frames(2);

        Assert.Equal("ramp-01", race.Watching);
        Assert.Null(race.Recorder);
        bar.Faster(); // 2×
        _f.Seconds(2f);
        Assert.Null(race.Finish(1f, higherIsBetter: false));
        Assert.Equal(12f, GhostStore.Current.Load("ramp-01")!.Result);
    }
}
