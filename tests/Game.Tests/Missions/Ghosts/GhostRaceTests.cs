using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Kits.Hud;
using Vexa.Game.Missions.CityMissions;
using Vexa.Game.Missions.Ghosts;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.Missions.Levels;
using Vexa.Game.State;
using Vexa.Game.Tests.Support;

namespace Vexa.Game.Tests.Missions.Ghosts;

/// <summary>A level raced against a known ghost: the splits at each checkpoint, the finish, and which run is kept.</summary>
public sealed class GhostRaceTests : IDisposable
{
    private readonly GameFixture _f = new();
    private readonly GhostRace _race;
    private readonly Text _split;

    public GhostRaceTests()
    {
        PlayerPrefs.SetInt(PrefKeys.GameplayType, LevelModes.Ramp);
        PlayerPrefs.SetInt(PrefKeys.CurrentSelectedLevel(LevelModes.Ramp), 2);
        PlayerPrefs.SetInt(PrefKeys.CurrentSelectedCar, 2);
        // The car driven is the one recorded, whatever is selected (a mission lends its own).
        _f.Car().Root.name = "Vexa-4(Clone)";
        _race = GameFixture.Add<GhostRace>("Canvas");
        _split = GameFixture.Add<Text>("Split");
        _race.splitText = _split;
        _race.splitPanel = _split.gameObject;
        _split.gameObject.SetActive(false);
    }

    public void Dispose()
    {
        GhostChoice.RaceYourBest = true;
        _f.Dispose();
    }

    private void Start(GhostRun? kept)
    {
        if (kept != null) GhostStore.Current.Keep(kept);
        GameFixture.Add<LevelPar>("Finish");
        _f.Frames(2);
    }

    [Fact]
    public void EachCheckpointIsTimedAgainstTheGhostsRedBehindGreenAhead()
    {
        Start(GhostRuns.Run("ramp-03", result: 12f, splits: [5f, 9f]));
        Assert.NotNull(_race.Ghost);

        _f.Seconds(6f);
        _race.Checkpoint();
        Assert.True(_split.gameObject.activeSelf);
        Assert.StartsWith("+1.0", _split.text);
        Assert.Equal(HudKit.Bad, _split.color);

        _f.Seconds(2f);
        _race.Checkpoint();
        Assert.StartsWith("\u22120.9", _split.text);
        Assert.Equal(HudKit.Good, _split.color);

        _f.Seconds(GhostRace.SplitSeconds + 0.2f);
        Assert.False(_split.gameObject.activeSelf);
    }

    [Theory]
    // finish time against the ghost's 12 s: kept as the new best or not
    [InlineData(11f, true)]
    [InlineData(13.5f, false)]
    public void TheFinishIsMeasuredAgainstTheGhostAndOnlyABetterRunReplacesIt(float finish, bool beaten)
    {
        Start(GhostRuns.Run("ramp-03", result: 12f, splits: [5f]));
        _f.Seconds(4f);
        _race.Checkpoint();
        _f.Seconds(2f);

        var outcome = _race.Finish(finish, higherIsBetter: false)!.Value;

        Assert.Equal(finish - 12f, outcome.Delta, 0.001f);
        Assert.Equal(beaten, outcome.Beaten);
        Assert.Equal(!beaten, outcome.Behind);
        var kept = GhostStore.Current.Load("ramp-03")!;
        Assert.Equal(beaten ? finish : 12f, kept.Result);
        if (!beaten) return;
        Assert.Equal(4, kept.Car);
        // stamped with the course it was driven on, so a later change to the level retires it
        Assert.Equal(LevelCourses.Fingerprint(LevelModes.Ramp, 2), kept.Course);
        Assert.Single(kept.Splits);
        Assert.Equal(4f, kept.Splits[0], 0.1f);
        Assert.InRange(kept.Duration, 5.8f, 6.2f);
    }

    [Fact]
    public void WithoutAGhostTheFirstRunIsKeptAndOffInTheSettingsNoneIsRaced()
    {
        GhostChoice.Enabled = false;
        Start(GhostRuns.Run("ramp-03", result: 12f));
        Assert.Null(_race.Ghost);
        _f.Seconds(3f);
        _race.Checkpoint();
        Assert.False(_split.gameObject.activeSelf);
        Assert.Equal(10f, _race.Finish(10f, false)!.Value.Delta + 12f, 0.001f);
        Assert.Equal(10f, GhostStore.Current.Load("ramp-03")!.Result);
    }

    [Theory]
    // seconds driven, seconds on the clock: a mission finished in time is kept with its time, one out of time is not
    [InlineData(7f, 30f, true)]
    [InlineData(7f, 5f, false)]
    public void AMissionIsRecordedFromItsCountdownAndKeptOnlyWhenCompleted(float driven, float clock, bool completed)
    {
        PlayerPrefs.SetInt(PrefKeys.GameplayType, LevelModes.FreeRide);
        PlayerPrefs.SetInt(PrefKeys.GorevSistemi, 1);
        PlayerPrefs.SetInt(PrefKeys.Gorev, 7);
        GameFixture.Add<GorevScripti>("Mission7").timer = clock;
        _f.Frames(2);
        _f.Seconds(driven);
        if (completed) new MissionCompletion().Complete();

        var kept = GhostStore.Current.Load("mission-07");
        Assert.Equal(completed, kept != null);
        if (kept == null) return;
        Assert.Equal(driven, kept.Result, 0.1f);
        Assert.InRange(kept.Duration, driven - 0.1f, driven + 0.1f);
    }

    // Mission 7 on the city map, with its kept run when there is one.
    private static void OnMission(float? kept)
    {
        PlayerPrefs.SetInt(PrefKeys.GameplayType, LevelModes.FreeRide);
        PlayerPrefs.SetInt(PrefKeys.GorevSistemi, 1);
        PlayerPrefs.SetInt(PrefKeys.Gorev, 7);
        if (kept is { } k) GhostStore.Current.Keep(GhostRuns.Run("mission-07", result: k));
    }

    private static Transform Canvas()
    {
        var canvas = new GameObject("MissionCanvas");
        canvas.AddComponent<RectTransform>();
        return canvas.transform;
    }

    // Drives mission 7 for the given seconds from its countdown and completes it.
    private GorevSonuEkrani CompleteMission(float driven)
    {
        var complete = GorevSonuEkrani.Build(Canvas(), complete: true);
        GameFixture.Add<GorevScripti>("Mission7").timer = 30f;
        _f.Frames(2);
        _f.Seconds(driven);
        new MissionCompletion { GörevTamamlandi = complete }.Complete();
        return complete.GetComponent<GorevSonuEkrani>()!;
    }

    [Theory]
    // seconds driven against the kept 9 s: the complete screen's line, and whether it reads "GHOST BEATEN!"
    [InlineData(7f, "\u2212", true)]
    [InlineData(11f, "+", false)]
    public void ACompletedMissionShowsItsFinishAgainstTheGhostOnTheCompleteScreen(float driven, string sign, bool beaten)
    {
        OnMission(kept: 9f);
        var line = CompleteMission(driven).ghostLine!;

        Assert.True(line.gameObject.activeInHierarchy);
        var text = line.difference!.text;
        Assert.StartsWith(sign, text);
        Assert.EndsWith(" s", text);
        Assert.Equal(MathF.Abs(driven - 9f), float.Parse(text[1..^2], System.Globalization.CultureInfo.InvariantCulture), 0.1f);
        Assert.Equal(beaten ? HudKit.Good : HudKit.Bad, line.difference.color);
        Assert.Equal(beaten, line.beaten!.activeSelf);
        Assert.Equal(beaten ? driven : 9f, GhostStore.Current.Load("mission-07")!.Result, 0.1f);
    }

    [Theory]
    // seconds driven, the kept run's time (none before the first), the time and best the screen reads, "NEW BEST!"
    [InlineData(7f, 9f, "0:07", "0:07", true)]
    [InlineData(11f, 9f, "0:11", "0:09.0", false)]
    [InlineData(7f, null, "0:07", "0:07", false)]
    public void ACompletedMissionShowsItsTimeAndNewBestOnlyWhenItBeatsTheKeptRun(float driven, float? kept, string time, string best, bool newBest)
    {
        OnMission(kept);
        var row = CompleteMission(driven).result!;

        Assert.True(row.gameObject.activeInHierarchy);
        Assert.True(row.timeCaption!.activeSelf);
        Assert.False(row.scoreCaption!.activeSelf);
        Assert.Matches(@"^\d:\d\d\.\d$", row.result!.text);
        Assert.StartsWith(time, row.result.text);
        Assert.StartsWith(best, row.best!.text);
        Assert.Equal(newBest, row.newBest!.activeSelf);
    }

    [Theory]
    // "Race your best" as the briefing leaves it: the run after START races the kept ghost or none
    [InlineData(true)]
    [InlineData(false)]
    public void TheBriefingsRaceYourBestDecidesWhetherTheMissionsRunRacesItsGhost(bool raceYourBest)
    {
        OnMission(kept: 9f);
        var briefing = MissionBriefing.Build(Canvas());
        var clock = GameFixture.Add<GorevScripti>("Mission7");
        (clock.timer, clock.Brifing) = (30f, briefing.gameObject);
        _f.Frames(2);
        var toggle = briefing.GetComponentInChildren<RaceYourBestToggle>()!;
        Assert.True(toggle.gameObject.activeInHierarchy);
        if (!raceYourBest) toggle.Toggle();
        Assert.Equal(raceYourBest, toggle.tick!.activeSelf);

        briefing.Current = clock;
        briefing.Basla();
        _f.Frames(2);

        Assert.True(clock.Running);
        Assert.Equal(raceYourBest, _race.Ghost != null);
    }
}
