/*
 * Checks how a board's top run gets from raw bytes into a race. The first tests hand encoded
 * ghosts to TopRunGhost.Verify, which gives back either the run or null with a reason. The others
 * go through Start, which sets the preferences, a car, a kept best of 12 and a rival run, then
 * adds GhostRace and lets time pass so that it can settle which run to race. GhostChoice and
 * RivalGhost hold static state that outlives a test, so Dispose resets both.
 */
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Missions.Boards;
using Vexa.Game.Missions.Ghosts;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.State;
using Vexa.Game.Tests.Missions.Ghosts;
using Vexa.Game.Tests.Support;
using Vexa.Packages.Networking.Boards;

namespace Vexa.Game.Tests.Missions.Boards;

/// <summary>A board's top run: checked before it is raced, then raced in the game scene like the kept best.</summary>
public sealed class TopRunTests : IDisposable
{
    private readonly GameFixture _f = new();

    public void Dispose()
    {
        RivalGhost.Take();
        GhostChoice.RaceYourBest = true;
        _f.Dispose();
    }

    private static readonly BoardEntry Top = new("aaaaaaaaaaaaaaaa", "NOVA", 3, 10f, 1, HasGhost: true);

    public static TheoryData<string, byte[]> Unusable()
    {
        var whole = GhostCodec.Write(GhostRuns.Run("ramp-03", result: 10f));
        var changed = (byte[])whole.Clone();
        // Flips one bit in the clone and leaves the length alone. The original stays intact for
        // the row that cuts off its last 10 bytes, which is refused for the same reason.
        changed[40] ^= 0x20;
        return new()
        {
            { "it is a run of ramp-04", GhostCodec.Write(GhostRuns.Run("ramp-04", result: 10f)) },
            { "its result is not the board's", GhostCodec.Write(GhostRuns.Run("ramp-03", result: 9.5f)) },
            { "its checksum does not match", changed },
            { "its checksum does not match", whole[..^10] },
            { "it is over 131072 bytes", new byte[BoardChecks.MaxGhostBytes + 1] },
            { "it has no frames", GhostCodec.Write(GhostRuns.Run("ramp-03", result: 10f, seconds: 0f)) },
        };
    }

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_ghost_that_is_damaged_too_big_or_not_the_entrys_run_is_not_raced(string why, byte[] bytes)
    {
        Assert.Null(TopRunGhost.Verify(bytes, "ramp-03", Top, out var problem));
        Assert.Equal(why, problem);
    }

    [Fact]
    public void The_entrys_own_run_is_taken()
    {
        // A result of 10.004 passes against the entry's 10 while 9.5 is refused above, so the
        // match allows a small difference. The run keeps its own exact result.
        var run = TopRunGhost.Verify(GhostCodec.Write(GhostRuns.Run("ramp-03", result: 10.004f)), "ramp-03", Top, out var problem);
        Assert.Null(problem);
        Assert.Equal(("ramp-03", 10.004f), (run!.Key, run.Result));
    }

    [Fact]
    public void A_top_run_driven_on_an_earlier_course_of_its_level_is_not_raced()
    {
        // The level is right but the course number is not, so the race falls back to the kept best
        // of 12.
        var race = Start(GhostRuns.Run("ramp-03", result: 10f, course: 12345u), ghostsOn: true);
        Assert.Equal(12f, race.Ghost!.Result);
        Assert.False(race.RacingRival);
    }

    private GhostRace Start(GhostRun rival, bool ghostsOn)
    {
        GhostChoice.RaceYourBest = ghostsOn;
        PlayerPrefs.SetInt(PrefKeys.GameplayType, LevelModes.Ramp);
        // Level indexes count from zero, so 2 selects the level keyed ramp-03.
        PlayerPrefs.SetInt(PrefKeys.CurrentSelectedLevel(LevelModes.Ramp), 2);
        _f.Car().Root.name = "Vexa-4(Clone)";
        GhostStore.Current.Keep(GhostRuns.Run("ramp-03", result: 12f));
        // The kept best and the request must both be in place before GhostRace is added and the
        // frames run.
        RivalGhost.Requested = rival;
        var race = GameFixture.Add<GhostRace>("Canvas");
        var split = GameFixture.Add<Text>("Split");
        (race.splitText, race.splitPanel) = (split, split.gameObject);
        GameFixture.Add<LevelPar>("Finish");
        _f.Frames(2);
        _f.Seconds(3f);
        return race;
    }

    [Theory]
    // the rival's level, whether ghosts are on, the finish: the run raced, and whether it counts as beaten
    [InlineData("ramp-03", false, 9.5f, 10f, true)]
    [InlineData("ramp-03", true, 11f, 10f, false)]
    [InlineData("ramp-07", true, 11f, 12f, true)]
    [InlineData("ramp-07", false, 11f, 0f, false)]
    public void A_top_run_handed_over_is_raced_in_place_of_the_kept_best_of_its_own_level(string rivalLevel, bool ghostsOn, float finish, float raced, bool beaten)
    {
        var race = Start(GhostRuns.Run(rivalLevel, result: 10f), ghostsOn);
        // With ghosts off, only a rival of the level being driven is raced, so this row has no
        // ghost and no outcome to check.
        if (!ghostsOn && rivalLevel != "ramp-03")
        {
            Assert.Null(race.Ghost);
            return;
        }
        Assert.Equal(raced, race.Ghost!.Result);
        Assert.Equal(raced == 10f, race.RacingRival);
        // Lower is better here: 9.5 against 10 gives a delta of -0.5 and counts as beaten, while
        // 11 against 10 gives 1 and does not.
        var outcome = race.Finish(finish, higherIsBetter: false)!.Value;
        Assert.Equal(finish - raced, outcome.Delta, 0.001f);
        Assert.Equal(beaten, outcome.Beaten);
        // The kept best is the player's own, whatever was raced.
        Assert.Equal(Math.Min(finish, 12f), GhostStore.Current.Load("ramp-03")!.Result);
        Assert.Null(RivalGhost.Requested);
    }
}
