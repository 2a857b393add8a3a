/*
 * Tests how the second end screen picks the next level from the career manager's world and the
 * stored level. A world's last level leads to level 0 of the next world, and the last world leads
 * to free ride, mode 2, with world and level unchanged.
 */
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
    private readonly EndScreenFunctions _screen;

    public EndScreenFunctionsTests()
    {
        _career = GameFixture.Add<CareerManager>("Career");
        _screen = GameFixture.Add<EndScreenFunctions>("End");
        _f.Frames(1);
    }

    public void Dispose() => _f.Dispose();

    [Theory]
    // world, level played, world after, level key after, mode after
    [InlineData(0, 3, 0, 4, 0)]
    [InlineData(0, 9, 1, 0, 0)]
    [InlineData(1, 19, 1, 19, 2)]
    public void NextLevelMovesThroughTheWorlds(int world, int level, int worldAfter, int levelAfter, int modeAfter)
    {
        _career.CurrentWorldId = world;
        // The level is stored under mode 0's key for both worlds, so the world id alone tells
        // level 9 of one from level 9 of the other.
        PlayerPrefs.SetInt(PrefKeys.CurrentSelectedLevel(0), level);
        // Starts with game time stopped, so the check for 1 proves that NextLevel() restarts it.
        Time.timeScale = 0f;
        _screen.NextLevel();
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(worldAfter, _career.CurrentWorldId);
        Assert.Equal(levelAfter, _f.Int(PrefKeys.CurrentSelectedLevel(0)));
        Assert.Equal(modeAfter, _f.Int(PrefKeys.GameplayType));
    }
}
