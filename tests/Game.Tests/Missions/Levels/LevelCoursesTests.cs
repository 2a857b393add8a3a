/*
 * Checks that course fingerprints are non-zero and unique across ramp and parking levels together,
 * and that zero is returned where no course can be told apart.
 */
using Vexa.Game.Missions.Levels;
using Vexa.Game.State;

namespace Vexa.Game.Tests.Missions.Levels;

/// <summary>The course fingerprints ghosts and bests are checked against: one per course.</summary>
public sealed class LevelCoursesTests
{
    /// <summary>
    /// Ramp and parking share one list, so a clash between the two modes is caught as well.
    /// </summary>
    private static List<uint> All() =>
        [.. Enumerable.Range(0, RampLevels.Count).Select(i => LevelCourses.Fingerprint(LevelModes.Ramp, i)),
         .. Enumerable.Range(0, ParkingPlan.Levels.Count).Select(i => LevelCourses.Fingerprint(LevelModes.Parking, i))];

    [Fact]
    public void EveryRampAndParkingCourseHasAFingerprintOfItsOwn()
    {
        var all = All();
        Assert.DoesNotContain(0u, all);
        Assert.Equal(all.Count, all.Distinct().Count());
    }

    /// <summary>
    /// Ramp indices are zero-based, so Count is the first one past the end.
    /// </summary>
    [Theory]
    [InlineData(LevelModes.Drift, 0)]
    [InlineData(LevelModes.Ramp, RampLevels.Count)]
    [InlineData(LevelModes.Ramp, -1)]
    [InlineData(LevelModes.FreeRide, 0)]
    public void LevelsWithoutAToldApartCourseHaveNone(int mode, int level) => Assert.Equal(0u, LevelCourses.Fingerprint(mode, level));
}
