/*
 * Plays kept ghost runs back through GhostRace and GhostWatchBar in a game fixture. A test stores
 * a run in GhostStore.Current, puts its key in the static GhostWatch.Requested, and only then adds
 * the race, which takes the request and clears it. After some frames it checks that the run is
 * played, that nothing is recorded, and that finishing leaves the kept result as it was.
 */
using Vexa.Engine;
using Vexa.Game.Missions.CityMissions;
using Vexa.Game.Missions.Ghosts;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.Scenes;
using Vexa.Game.State;
using Vexa.Game.Tests.Support;

namespace Vexa.Game.Tests.Missions.Ghosts;

/// <summary>Watching a kept run: its own clock, paused or at 0.25× to 4×, and nothing recorded or kept meanwhile.</summary>
public sealed class GhostWatchTests : IDisposable
{
    private readonly GameFixture _f = new();

    public void Dispose()
    {
        // The request is static and outlives the fixture, so a test that stops before a race takes
        // it would otherwise hand it to the next test.
        GhostWatch.Requested = null;
        _f.Dispose();
    }

    [Fact]
    public void TheSpeedStepsFromAQuarterToFourTimesAndPauseStopsIt()
    {
        var bar = GameFixture.Add<GhostWatchBar>("Bar");
        // Presses more often than there are steps, so the rate has to stop at each end of its
        // range instead of running on or wrapping.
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
        // The stored level counts from zero, so index 0 belongs to the key ramp-01.
        PlayerPrefs.SetInt(PrefKeys.CurrentSelectedLevel(LevelModes.Ramp), 0);
        _f.Car();
        GhostStore.Current.Keep(GhostRuns.Run("ramp-01", result: 12f));
        GhostWatch.Requested = "ramp-01";
        var race = GameFixture.Add<GhostRace>("Canvas");
        var bar = GameFixture.Add<GhostWatchBar>("Bar");
        race.watchBar = bar;
        // The request is already gone before any frame has run, so it has to be set before the
        // race is added.
        Assert.Null(GhostWatch.Requested);
        GameFixture.Add<LevelPar>("Finish");
        _f.Frames(2);

        Assert.Equal("ramp-01", race.Watching);
        Assert.Null(race.Recorder);
        bar.Faster(); // 2×
        _f.Seconds(2f);
        // A result of 1 would beat the kept 12 if the run counted, so the null and the unchanged
        // 12 show that watching never competes.
        Assert.Null(race.Finish(1f, higherIsBetter: false));
        Assert.Equal(12f, GhostStore.Current.Load("ramp-01")!.Result);
    }

    [Fact]
    public void AWatchedMissionPutsTheBriefingAndTheClockAwayAndPlaysTheKeptRun()
    {
        // These three preferences select mission 7, from which the key mission-07 is built below.
        PlayerPrefs.SetInt(PrefKeys.GameplayType, LevelModes.FreeRide);
        PlayerPrefs.SetInt(PrefKeys.GorevSistemi, 1);
        PlayerPrefs.SetInt(PrefKeys.Gorev, 7);
        var car = _f.Car();
        CarResources.Register(_f.Runtime);
        GhostStore.Current.Keep(GhostRuns.Run("mission-07", result: 9f));
        var briefing = new GameObject("Brifing");
        var clock = GameFixture.Add<GorevScripti>("Mission7");
        (clock.timer, clock.Brifing) = (30f, briefing);
        var watch = GameFixture.Add<WatchBestRun>("Briefing");
        watch.mission = true;
        Assert.Equal("mission-07", watch.Key());
        GhostWatch.Requested = watch.Key();
        var race = GameFixture.Add<GhostRace>("Canvas");
        race.watchBar = GameFixture.Add<GhostWatchBar>("Bar");
        _f.Frames(2);

        Assert.Equal("mission-07", race.Watching);
        Assert.False(briefing.activeSelf);
        Assert.False(clock.enabled);
        Assert.False(clock.Running);
        Assert.False(car.Root.activeSelf);
        Assert.Null(race.Recorder);
        // at 1×, from the first frame of the scene: about two seconds into the run (30 m/s)
        _f.Seconds(2f);
        // The true position at 2 s is -32 + 30 × 2 = 28 m along Z. The tolerance of 1.5 m is 0.05
        // s of driving at 30 m/s, which leaves room for a few frames of offset.
        Assert.Equal(GhostRuns.TruePose(2f).Position.Z, race.GhostCar!.Root.transform.position.Z, 1.5f);
        Assert.Null(race.FinishMission());
        Assert.Equal(9f, GhostStore.Current.Load("mission-07")!.Result);
    }
}
