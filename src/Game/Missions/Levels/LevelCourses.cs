using System.Text;
using Vexa.Engine;
using Vexa.Game.State;

namespace Vexa.Game.Missions.Levels;

/// <summary>
/// A fingerprint of each career level's course as the game builds it now. A ghost and a best time carry the
/// fingerprint of the course they were set on, so those of a level whose course has changed since are never
/// raced or shown as if they matched.
/// </summary>
public static class LevelCourses
{
    /// <summary>The fingerprint of level <paramref name="level"/> of <paramref name="mode"/>; 0 where courses are not told apart (missions, drift).</summary>
    public static uint Fingerprint(int mode, int level) => mode switch
    {
        LevelModes.Ramp when level is >= 0 and < RampLevels.Count => Hash(Layout(RampLevels.Plan(level))),
        // the par is not part of the course: a ghost stays good when only the star times move
        LevelModes.Parking when level >= 0 && level < ParkingPlan.Levels.Count => Hash((ParkingPlan.Levels[level] with { Par = 0f }).ToString()),
        _ => 0u,
    };

    // the numbers print the same in every language: the game runs with the invariant culture
    private static string Layout(RampPlan plan) => plan.Width + ";" + string.Join(";", plan.Pieces.Select(p => p.ToString()));

    private static uint Hash(string layout)
    {
        uint h = Crc32.Of(Encoding.UTF8.GetBytes(layout));
        return h == 0u ? 1u : h;
    }
}
