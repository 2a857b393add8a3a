using Vexa.Engine;
using Vexa.Game.Missions.Levels;
using Vexa.Game.State;

namespace Vexa.Game.Missions.LevelEnd;

/// <summary>
/// The best result of each career level, kept with the fingerprint of the course it was set on (<see cref="LevelCourses"/>):
/// a best set on an earlier course of the level, or before bests carried one, is not shown or measured against, so
/// the first run on a changed course sets the level's best. The old value stays in the save until then.
/// </summary>
public static class LevelBests
{
    public static float? Of(int mode, int level)
    {
        string key = PrefKeys.LevelBest(mode, level);
        if (!PlayerPrefs.HasKey(key)) return null;
        uint course = LevelCourses.Fingerprint(mode, level);
        if (course != 0u && PlayerPrefs.GetInt(PrefKeys.LevelBestCourse(mode, level)) != unchecked((int)course)) return null;
        return PlayerPrefs.GetFloat(key);
    }

    public static void Keep(int mode, int level, float result)
    {
        PlayerPrefs.SetFloat(PrefKeys.LevelBest(mode, level), result);
        uint course = LevelCourses.Fingerprint(mode, level);
        if (course != 0u) PlayerPrefs.SetInt(PrefKeys.LevelBestCourse(mode, level), unchecked((int)course));
    }
}
