/*
 * Checks that a GameStart survives a trip through the stored preferences, and which keys Save
 * leaves untouched. GameFixture is set up before each test and disposed after it.
 */
using Vexa.Engine;
using Vexa.Game.State;
using Vexa.Game.Tests.Support;
namespace Vexa.Game.Tests.State;

/// <summary>The typed start of the game scene and the keys that carry it.</summary>
public sealed class GameStartTests : IDisposable
{
    private readonly GameFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(LevelModes.Parking, false, 4, null, 3)]
    [InlineData(LevelModes.Drift, true, 0, null, 17)]
    [InlineData(LevelModes.FreeRide, false, 0, 11, 2)]
    public void A_start_reads_back_from_the_keys_it_writes(int mode, bool online, int level, int? mission, int car)
    {
        var start = new GameStart(mode, online, level, mission, car);
        start.Save();
        Assert.Equal(start, GameStart.Saved());
        // The mission flag is separate from the mission number: mission 11 stores 1, no mission
        // stores 0.
        Assert.Equal(mission == null ? 0 : 1, PlayerPrefs.GetInt(PrefKeys.GorevSistemi));
    }

    [Fact]
    public void Free_ride_leaves_the_level_keys_alone_and_no_car_leaves_the_selection_alone()
    {
        PlayerPrefs.SetInt(PrefKeys.CurrentSelectedCar, 5);
        // Level 9 must leave no key in free ride, and car 0 means no choice, so the 5 stored above
        // stays.
        new GameStart(LevelModes.FreeRide, false, 9, null, 0).Save();
        Assert.False(PlayerPrefs.HasKey(PrefKeys.CurrentSelectedLevel(LevelModes.FreeRide)));
        Assert.Equal(5, PlayerPrefs.GetInt(PrefKeys.CurrentSelectedCar));
    }
}
