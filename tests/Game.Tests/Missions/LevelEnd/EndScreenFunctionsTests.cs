using Vexa.Engine;
using Vexa.Game.Missions.Careers;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.State;
using Vexa.Game.Tests.Support;
namespace Vexa.Game.Tests.Missions.LevelEnd;

/// <summary>The second end screen's next level: by career world, and free ride after the last world.</summary>
public sealed class EndScreenFunctionsTests : IDisposable
{
    private readonly GameFixture _f = new();
    private readonly CareerManager _career;

    public EndScreenFunctionsTests()
    {
        _career = GameFixture.Add<CareerManager>("Career");
    }

    public void Dispose() => _f.Dispose();

    [Theory]
    // mode played, world left current, level played, level key after, mode after
    [InlineData(0, 0, 3, 4, 0)]
    [InlineData(0, 2, 3, 4, 0)]
    [InlineData(0, 0, 9, 9, 2)] // the ramps' last level: free ride, not the parking world with the mode still ramps
    [InlineData(-1, 0, 9, 9, 2)]
    [InlineData(1, 1, 4, 5, 1)]
    [InlineData(1, 0, 19, 19, 2)]
    public void NextLevelStaysInThePlayedModesWorldAndEndsInFreeRide(int mode, int world, int level, int levelAfter, int modeAfter)
    {
        PlayerPrefs.SetInt(PrefKeys.GameplayType, mode);
        PlayerPrefs.SetInt(PrefKeys.IsMultiplayer, 1);
        _f.Frames(1);
        var screen = GameFixture.Add<EndScreenFunctions>("End" + mode);
        _f.Frames(1);
        _career.CurrentWorldId = world;
        PlayerPrefs.SetInt(PrefKeys.CurrentSelectedLevel(mode), level);
        Time.timeScale = 0f;
        screen.NextLevel();
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(LevelModes.WorldOf(mode), _career.CurrentWorldId);
        Assert.Equal(levelAfter, _f.Int(PrefKeys.CurrentSelectedLevel(mode)));
        Assert.Equal(modeAfter, _f.Int(PrefKeys.GameplayType));
        Assert.Equal(modeAfter == mode ? 1 : 0, _f.Int(PrefKeys.IsMultiplayer));
    }
}
