/*
 * Checks that GhostCourses.Of gives each ramp and parking level its own non-zero number, and gives
 * 0 to modes and level indexes that have no course.
 */
using Vexa.Game.Missions.Ghosts;
using Vexa.Game.Missions.Levels;
using Vexa.Game.State;

namespace Vexa.Game.Tests.Missions.Ghosts;

/// <summary>The course fingerprints a ghost is checked against: one per course.</summary>
public sealed class GhostCoursesTests
{
    private static List<uint> All() =>
        [.. Enumerable.Range(0, RampLevels.Count).Select(i => GhostCourses.Of(LevelModes.Ramp, i)),
         .. Enumerable.Range(0, ParkingPlan.Levels.Count).Select(i => GhostCourses.Of(LevelModes.Parking, i))];

    [Fact]
    public void EveryRampAndParkingCourseHasAFingerprintOfItsOwn()
    {
        var all = All();
        // Zero means "no course", so a real level that had it would look like one without.
        Assert.DoesNotContain(0u, all);
        Assert.Equal(all.Count, all.Distinct().Count());
    }

    /// <summary>
    /// Valid ramp indexes end at Count - 1, so Count and -1 test both edges.
    /// </summary>
    [Theory]
    [InlineData(LevelModes.Drift, 0)]
    [InlineData(LevelModes.Ramp, RampLevels.Count)]
    [InlineData(LevelModes.Ramp, -1)]
    [InlineData(LevelModes.FreeRide, 0)]
    public void LevelsWithoutAToldApartCourseHaveNone(int mode, int level) => Assert.Equal(0u, GhostCourses.Of(mode, level));
}
