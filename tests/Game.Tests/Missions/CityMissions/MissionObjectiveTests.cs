/*
 * Checks how city missions are counted, finished, timed, locked and chosen, using bare game
 * objects on a GameFixture. Objective() builds a detector with a hidden completion object, and
 * Target() makes the tagged colliders that Trigger.Enter sends into it. PlayerPrefs is the state
 * shared between a test and the code it exercises: coins, locks and the chosen mission are seeded
 * there and results read back from it. Frames must be stepped after the setup, because the clock,
 * the lock list and the starter do their work only then.
 */
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Missions.CityMissions;
using Vexa.Game.State;
using Vexa.Game.Tests.Support;

namespace Vexa.Game.Tests.Missions.CityMissions;

/// <summary>The counting objectives, the finish line, the mission clock, the locks and the mission choice.</summary>
public sealed class MissionObjectiveTests : IDisposable
{
    private readonly GameFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Each row holds a detector type, the tag it counts and the number of hits that completes it.
    /// Objective() casts the component to CountingObjective, so a type that doesn't derive from it
    /// fails there.
    /// </summary>
    public static TheoryData<Type, string, int> Counting => new()
    {
        { typeof(TrafikCarpmaScripti), "Trafik Arabalar", 3 },
        { typeof(TrafikTableCarp), "TrafikTable", 5 },
        { typeof(ParkLambaCarp), "ParkLambasi", 10 },
        { typeof(SandalyeCarpScript), "Sandalye", 50 },
        { typeof(KonilereCarp), "Koni", 20 },
        { typeof(KutuCarp), "Kutu", 7 },
        { typeof(KumCarp), "Kum", 5 },
        { typeof(UcakAltindanGec), "Ucak", 3 },
        { typeof(StuntPuan), "PuanObjeleri", 10 }, // ten hits of ten points
    };

    /// <summary>
    /// The completion object starts hidden, so finding it active later proves that the objective
    /// fired. The reward is 1000 coins, and completion should write 1 under "gorevkilit8".
    /// </summary>
    private (CountingObjective Objective, GameObject Complete) Objective(Type type)
    {
        var go = new GameObject("Detector");
        var c = (CountingObjective)go.AddComponent(type);
        var complete = new GameObject("Complete");
        complete.SetActive(false);
        c.GörevTamamlandi = complete;
        c.ParaOdulu = 1000;
        c.SonrakiGorevKoduPrefsi = "gorevkilit8";
        c.SonrakiGorevAcikKapaliDegeri = 1;
        // The detector gets a frame to start with its fields already set, before the first hit
        // arrives.
        _f.Frames(1);
        return (c, complete);
    }

    private static Collider Target(string tag) => new GameObject("Target") { tag = tag }.AddComponent<BoxCollider>();

    [Theory]
    [MemberData(nameof(Counting))]
    public void TheHitThatReachesTheThresholdCompletesAndPaysOnce(Type type, string tag, int hits)
    {
        PlayerPrefs.SetInt(PrefKeys.DahiliPara, 500);
        var (c, complete) = Objective(type);
        // Stops one hit short of the threshold: for a row of 3, i takes 0 and 1, so two hits land
        // and nothing may be shown or unlocked yet.
        for (int i = 0; i < hits - 1; i++) Trigger.Enter(c, Target(tag));
        Assert.False(complete.activeSelf);
        Assert.Equal(0, PlayerPrefs.GetInt("gorevkilit8"));

        PlayerPrefs.SetInt(PrefKeys.DahiliPara, 700); // coins earned meanwhile are kept
        Trigger.Enter(c, Target(tag));
        Assert.True(complete.activeSelf);
        Assert.Equal(1, PlayerPrefs.GetInt("gorevkilit8"));
        // 700 + 1000 = 1700. A balance remembered from the start would give 1500 and lose the 200
        // coins earned in between.
        Assert.Equal(1700, PlayerPrefs.GetInt(PrefKeys.DahiliPara));

        // One hit beyond the threshold must change nothing; a second payment would leave 2700.
        Trigger.Enter(c, Target(tag));
        Assert.Equal(1700, PlayerPrefs.GetInt(PrefKeys.DahiliPara));
    }

    [Fact]
    public void ARewardNearTheLimitSaturatesInsteadOfGoingNegative()
    {
        // Only 10 coins fit below the limit while the reward is 1000, so a plain int addition
        // would wrap to a negative balance.
        PlayerPrefs.SetInt(PrefKeys.DahiliPara, int.MaxValue - 10);
        var (c, _) = Objective(typeof(TrafikCarpmaScripti));
        for (int i = 0; i < 3; i++) Trigger.Enter(c, Target("Trafik Arabalar"));
        Assert.Equal(int.MaxValue, PlayerPrefs.GetInt(PrefKeys.DahiliPara));
    }

    [Fact]
    public void OtherTagsAreIgnoredAndEachDetectorCountsOnItsOwn()
    {
        var (a, complete) = Objective(typeof(TrafikCarpmaScripti));
        var (b, _) = Objective(typeof(TrafikCarpmaScripti));
        // Both detectors point at the same completion object, so completion by either one would
        // show up in the check on it.
        b.GörevTamamlandi = complete;
        Trigger.Enter(a, Target("Koni"));
        Assert.Equal(0, a.puan);
        // Four hits are shared out as a, b, a, b. A common counter would pass the threshold of 3
        // here, while separate ones stand at 2 each until the extra hit on a.
        foreach (var d in new[] { a, b, a, b }) Trigger.Enter(d, Target("Trafik Arabalar"));
        Assert.Equal((2, 2), (a.puan, b.puan));
        Assert.False(complete.activeSelf);
        Trigger.Enter(a, Target("Trafik Arabalar"));
        Assert.True(complete.activeSelf);
    }

    [Fact]
    public void StuntPointsGoUpInTens()
    {
        var (c, complete) = Objective(typeof(StuntPuan));
        for (int i = 1; i <= 9; i++)
        {
            Trigger.Enter(c, Target("PuanObjeleri"));
            // Points rise to 10 after the first hit and 90 after the ninth; the tenth brings 100
            // and completes the objective.
            Assert.Equal(i * 10, c.puan);
        }
        Assert.False(complete.activeSelf);
        Trigger.Enter(c, Target("PuanObjeleri"));
        Assert.True(complete.activeSelf);
    }

    [Theory]
    [InlineData("Araba", true)]
    [InlineData("Top", true)]
    [InlineData("Untagged", false)]
    public void TheFinishLineTakesTheCarOrTheBall(string tag, bool completes)
    {
        var complete = new GameObject("Complete");
        complete.SetActive(false);
        var f = GameFixture.Add<FinishScript>();
        f.GörevTamamlandi = complete;
        f.ParaOdulu = 300;
        _f.Frames(1);
        Trigger.Enter(f, Target(tag));
        // Crossing twice shows that the reward is paid once: 300 coins, not 600. With an ignored
        // tag, neither crossing pays or writes the PauseFirst key.
        Trigger.Enter(f, Target(tag));
        Assert.Equal(completes, complete.activeSelf);
        Assert.Equal(completes ? 300 : 0, PlayerPrefs.GetInt(PrefKeys.DahiliPara));
        Assert.Equal(completes, PlayerPrefs.HasKey(PrefKeys.PauseFirst));
    }

    [Fact]
    public void TheClockShowsTheTimeBeforeTheFrameTakesItsShare()
    {
        var clock = GameFixture.Add<GorevScripti>();
        clock.timer = 30f;
        clock.GorevSuresi = GameFixture.Add<Text>("Label");
        _f.Frames(1);
        Assert.Equal("0:30.0", clock.GorevSuresi.text);
        // One frame lasts 0.02 s, so the timer already stands at 29.98 while the label still reads
        // the 30.0 it had before the subtraction.
        Assert.Equal(29.98f, clock.timer, 3);
        _f.Frames(5);
        // The sixth frame writes its label after five subtractions, 30 - 5 × 0.02 = 29.9, and only
        // then takes its own share.
        Assert.Equal("0:29.9", clock.GorevSuresi.text);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(5f, false)]
    public void ANonPositiveStartShowsTimeOverAtOnce(float start, bool over)
    {
        var timeUp = new GameObject("SureBitti");
        timeUp.SetActive(false);
        var clock = GameFixture.Add<GorevScripti>();
        clock.timer = start;
        clock.SureBittiCanvas = timeUp;
        // Two frames use up 0.04 s, so a start of 5 is nowhere near its end, while a start of 0
        // must already show the time-over object.
        _f.Frames(2);
        Assert.Equal(over, timeUp.activeSelf);
    }

    [Fact]
    public void LockedMissionsAreHiddenAndTheLastChoiceHolds()
    {
        var locks = GameFixture.Add<GorevKilitSistemi>();
        for (int n = 1; n <= PrefKeys.MissionCount; n++)
        {
            locks.Gorevler[n - 1] = new GameObject("Entry" + n);
            // Mission 4 gets no unlock key and so counts as locked. Missions are numbered from 1
            // and the array from 0, which puts it at index 3 and the open mission 5 at index 4.
            if (n != 4) PlayerPrefs.SetInt(PrefKeys.GorevKilit(n), 1);
        }
        _f.Frames(1);
        Assert.False(locks.Gorevler[3]!.activeSelf);
        Assert.True(locks.Gorevler[4]!.activeSelf);

        var menu = GameFixture.Add<GorevSecimi>();
        menu.InMenu = true;
        menu.Gorev7Sec();
        // The second choice overwrites the first, so the stored mission is 12 and not 7.
        menu.Gorev12Sec();
        Assert.Equal(12, PlayerPrefs.GetInt(PrefKeys.Gorev));
        Assert.Equal(1, PlayerPrefs.GetInt(PrefKeys.GorevSistemi));
        Assert.Equal(0, PlayerPrefs.GetInt(PrefKeys.IsMultiplayer));
    }

    [Fact]
    public void TheStarterSwitchesOnTheChosenSetupAndItsObjectiveOnly()
    {
        PlayerPrefs.SetInt(PrefKeys.Gorev, 11);
        var detectors = Enumerable.Range(1, GorevSecimi.Detectors).Select(i =>
        {
            var d = new GameObject("TespitObjesi" + i);
            // Both objectives start disabled, so an enabled one can only be the starter's doing.
            d.AddComponent<KonilereCarp>().enabled = false;
            d.AddComponent<KutuCarp>().enabled = false;
            return d;
        }).ToArray();
        var starter = new GameObject("Starter");
        // The starter stays inactive until its arrays are filled, so its start-up code can't run
        // against missing setups or detectors.
        starter.SetActive(false);
        var s = starter.AddComponent<GorevSecimi>();
        s.TespitObjeleri = detectors;
        for (int n = 1; n <= PrefKeys.MissionCount; n++) { s.Gorevler[n - 1] = new GameObject("Gorev" + n); s.Gorevler[n - 1]!.SetActive(false); }
        starter.SetActive(true);
        _f.Frames(1);
        // Mission 11 sits at index 10. Its setup must be the only active one, and its cone
        // objective must be on in every detector while the box objective stays off.
        Assert.True(s.Gorevler[10]!.activeSelf);
        Assert.Single(s.Gorevler, g => g!.activeSelf);
        Assert.All(detectors, d => Assert.True(d.GetComponent<KonilereCarp>()!.enabled));
        Assert.All(detectors, d => Assert.False(d.GetComponent<KutuCarp>()!.enabled));
    }
}
