/*
 * Drives EndLevelScript through its buttons and end-of-level calls, and reads the outcome from the
 * preferences, the end screen and the active scene. The constructor sets up a career manager and a
 * hidden end screen, and runs one frame so that CareerManager.Instance is set before a test uses
 * it. Play then selects a mode and a level, after which a test ends, skips or leaves the level.
 * Level indices count from zero throughout, so the last ramp and drift level is 9 and the last
 * parking level is 19.
 */
using Vexa.Engine;
using Vexa.Game.Missions.Careers;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.State;
using Vexa.Game.Tests.Support;
namespace Vexa.Game.Tests.Missions.LevelEnd;

/// <summary>What finishing a level writes, that it pays once, and where the end screen's buttons lead.</summary>
public sealed class EndLevelTests : IDisposable
{
    private readonly GameFixture _f = new();
    private readonly EndLevelScript _end;
    private readonly GameObject _endScreen;

    public EndLevelTests()
    {
        var career = GameFixture.Add<CareerManager>("Career");
        _endScreen = new GameObject("EndScreen");
        _endScreen.SetActive(false);
        _end = GameFixture.Add<EndLevelScript>("Canvas");
        _end.endScreen = _endScreen;
        _f.Frames(1);
        Assert.Same(career, CareerManager.Instance);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Makes the given level the one being played. The mode goes into the component as well as the
    /// preference, because the component already exists by the time a test picks its mode. The
    /// career world follows the mode: 1 for parking, 0 for the rest.
    /// </summary>
    private void Play(int mode, int level)
    {
        PlayerPrefs.SetInt(PrefKeys.GameplayType, mode);
        PlayerPrefs.SetInt(PrefKeys.CurrentSelectedLevel(mode), level);
        _end.gameplayType = mode;
        CareerManager.Instance!.CurrentWorldId = mode == LevelModes.Parking ? 1 : 0;
    }

    /// <summary>
    /// Progress keeps the highest level finished: after level 4 a stored 6 stays 6, while after
    /// level 3 a stored 1 becomes 3. The unlock key names the level after the finished one, so
    /// finishing 9 still writes 10.
    /// </summary>
    [Theory]
    // mode, level finished, "FinishedLvl" before (-99 = absent), after, unlock key, tutorial key
    [InlineData(1, 4, 6, 6, "B_level_locked_5", "TutMap1")]
    [InlineData(0, 0, -99, 0, "A_level_locked_1", "TutMap2")]
    [InlineData(-1, 3, 1, 3, "A_level_locked_4", "TutMap3")]
    [InlineData(0, 9, 8, 9, "A_level_locked_10", "TutMap2")]
    public void EndLevelPaysUnlocksAndRecordsProgress(int mode, int level, int before, int after, string unlockKey, string tutKey)
    {
        PlayerPrefs.SetInt(PrefKeys.DahiliPara, 500);
        if (before != -99) PlayerPrefs.SetInt(PrefKeys.FinishedLvl(mode), before);
        Play(mode, level);

        _end.EndLevel();

        // The 500 already there plus the reward of 1000.
        Assert.Equal(1500, _f.Int(PrefKeys.DahiliPara));
        Assert.Equal(1, _f.Int(unlockKey));
        Assert.Equal(after, _f.Int(PrefKeys.FinishedLvl(mode)));
        // Tells a written 0 from a missing key, which matters for the row where level 0 is the
        // first one finished.
        Assert.True(PlayerPrefs.HasKey(PrefKeys.FinishedLvl(mode)));
        Assert.Equal(1, _f.Int(tutKey));
        Assert.True(_endScreen.activeSelf);
    }

    [Theory]
    [InlineData(LevelModes.Ramp, 8, true)]
    [InlineData(LevelModes.Ramp, 9, false)]
    [InlineData(LevelModes.Parking, 19, false)]
    [InlineData(LevelModes.Drift, 0, true)]
    public void TheNextLevelButtonShowsOnlyWhereThereIsANextLevel(int mode, int level, bool shown)
    {
        var next = new GameObject("NextLevel");
        // The button is a child of the end screen with this name. The check reads its own active
        // flag, so it does not depend on whether the screen around it is showing.
        next.transform.SetParent(_endScreen.transform, false);
        Play(mode, level);
        _end.EndLevel();
        Assert.Equal(shown, next.activeSelf);
    }

    /// <summary>
    /// Ending twice and then skipping still gives 1000 and not 3000, so the two ways out of a level
    /// share one payment.
    /// </summary>
    [Fact]
    public void ARunPaysOnceHoweverOftenItEnds()
    {
        Play(LevelModes.Parking, 2);
        _end.EndLevel();
        _end.EndLevel();
        _end.SkipLevel();
        Assert.Equal(1000, _f.Int(PrefKeys.DahiliPara));
    }

    [Fact]
    public void AnExistingTutorialKeyIsLeftAlone()
    {
        // Uses 7 because EndLevel writes 1 to a new key, so an overwrite would show.
        PlayerPrefs.SetInt("TutMap3", 7);
        Play(LevelModes.Drift, 0);
        _end.EndLevel();
        Assert.Equal(7, _f.Int("TutMap3"));
    }

    [Fact]
    public void FreeRideCreatesNoTutorialKey()
    {
        Play(LevelModes.FreeRide, 0);
        _end.EndLevel();
        Assert.DoesNotContain(_f.Runtime.Prefs.Keys, k => k.StartsWith("TutMap"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AllCarsOfferOnlyWithoutThePurchaseKey(bool bought, bool shown)
    {
        var popup = new GameObject("Offer");
        popup.SetActive(false);
        _end.unlockAllCarsPopup = popup;
        // The stored value is 0 on purpose: it is the presence of the key that hides the offer,
        // not its value.
        if (bought) PlayerPrefs.SetInt(PrefKeys.IsCarBought5, 0);
        Play(LevelModes.Ramp, 1);
        _end.EndLevel();
        Assert.Equal(shown, popup.activeSelf);
    }

    [Theory]
    [InlineData(0, 3, 4)]
    [InlineData(1, 18, 19)]
    [InlineData(-1, 0, 1)]
    public void NextLevelLoadsTheFollowingIndex(int mode, int level, int next)
    {
        Play(mode, level);
        _end.NextLevel();
        // Lets the scene load run through before the active scene is read.
        _f.Settle();
        Assert.Equal(next, _f.Int(PrefKeys.CurrentSelectedLevel(mode)));
        Assert.Equal(mode, _f.Int(PrefKeys.GameplayType));
        Assert.Equal("GameScene", _f.ActiveScene);
    }

    /// <summary>
    /// After the last level the stored selection stays on it, so no index past the end is written.
    /// The mode changes to free ride instead, and the multiplayer flag, set to 1 beforehand, is
    /// cleared.
    /// </summary>
    [Theory]
    [InlineData(0, 9)]
    [InlineData(-1, 9)]
    [InlineData(1, 19)]
    public void NextLevelAfterTheModesLastLevelIsFreeRide(int mode, int last)
    {
        Play(mode, last);
        PlayerPrefs.SetInt(PrefKeys.IsMultiplayer, 1);
        _end.NextLevel();
        _f.Settle();
        Assert.Equal(LevelModes.FreeRide, _f.Int(PrefKeys.GameplayType));
        Assert.Equal(0, _f.Int(PrefKeys.IsMultiplayer));
        Assert.Equal(last, _f.Int(PrefKeys.CurrentSelectedLevel(mode)));
        Assert.Equal("GameScene", _f.ActiveScene);
    }

    /// <summary>
    /// Ramps and drift end at index 9 and parking at 19, so 10 and 20 are the first indices
    /// refused. Level -1 and free ride, mode 2, are refused too. A refused skip pays nothing and
    /// leaves the end screen hidden.
    /// </summary>
    [Theory]
    // mode, level, skipped (paid and moved on)
    [InlineData(0, 25, false)]
    [InlineData(0, 10, false)]
    [InlineData(-1, 10, false)]
    [InlineData(1, 20, false)]
    [InlineData(1, 44, false)]
    [InlineData(0, -1, false)]
    [InlineData(2, 0, false)]
    [InlineData(0, 3, true)]
    [InlineData(0, 8, true)]
    [InlineData(-1, 8, true)]
    [InlineData(1, 18, true)]
    public void OnlyALevelThatExistsCanBeSkipped(int mode, int level, bool skips)
    {
        Play(mode, level);
        _end.SkipLevel();
        Assert.Equal(skips ? 1000 : 0, _f.Int(PrefKeys.DahiliPara));
        Assert.Equal(skips, _endScreen.activeSelf);
        // Checked just for skips that went through: level 8 moves the selection to 9.
        if (skips) Assert.Equal(level + 1, _f.Int(PrefKeys.CurrentSelectedLevel(mode)));
    }

    [Fact]
    public void TheLevelRewardStopsAtTheLargestBalance()
    {
        // Ten below the largest int, so adding 1000 would overflow into a negative balance. The
        // reward has to stop at the maximum.
        PlayerPrefs.SetInt(PrefKeys.DahiliPara, int.MaxValue - 10);
        Play(LevelModes.Ramp, 1);
        _end.EndLevel();
        Assert.Equal(int.MaxValue, _f.Int(PrefKeys.DahiliPara));
    }

    /// <summary>
    /// Mode 2 is free ride. The multiplayer flag starts at 1 so that clearing it can be seen.
    /// </summary>
    [Fact]
    public void GoToMapWritesFreeRideOffline()
    {
        PlayerPrefs.SetInt(PrefKeys.IsMultiplayer, 1);
        _end.GoToMap();
        Assert.Equal(2, _f.Int(PrefKeys.GameplayType));
        Assert.Equal(0, _f.Int(PrefKeys.IsMultiplayer));
    }

    [Fact]
    public void PauseStopsGameTimeAndResumeRestartsIt()
    {
        _end.Pause();
        Assert.Equal(0f, Time.timeScale);
        _end.ResumePause();
        Assert.Equal(1f, Time.timeScale);
    }
}
