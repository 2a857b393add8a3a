using Vexa.Engine;
using Vexa.Game.Platform;
using Vexa.Game.State;

namespace Vexa.Game.Missions.Quests;

/// <summary>Which level a quest loads: as a rule the one after the highest finished level of its mode.</summary>
public static class QuestLevels
{
    /// <summary>Whether mode <paramref name="mode"/> still has a level after index <paramref name="current"/>; free ride always does.</summary>
    public static bool HasNext(int mode, int current) =>
        !LevelModes.IsLevelMode(mode) || current + 1 < LevelModes.LevelCount(mode);

    /// <summary>Chooses the level of <paramref name="mode"/> and loads "GameScene" behind the loading screen. When the mode has
    /// no next level nothing is written and the scene reloads in the mode already stored.</summary>
    /// <param name="writeMode">The quest screen also stores the mode and offline play; the missions popup has stored the mode itself.</param>
    public static void Load(int mode, bool writeMode)
    {
        string currentKey = PrefKeys.CurrentSelectedLevel(mode), finishedKey = PrefKeys.FinishedLvl(mode);
        int current = PlayerPrefs.GetInt(currentKey);
        if (HasNext(mode, current))
        {
            if (writeMode)
            {
                PlayerPrefs.SetInt(PrefKeys.IsMultiplayer, 0);
                PlayerPrefs.SetInt(PrefKeys.GameplayType, mode);
            }
            // moves on past the finished level even when it is the one stored, as the career screen does
            if (PlayerPrefs.HasKey(finishedKey) || PlayerPrefs.HasKey(currentKey))
                PlayerPrefs.SetInt(currentKey, Clamp(mode, PlayerPrefs.GetInt(finishedKey) + 1));
            else PlayerPrefs.SetInt(currentKey, 0);
            PlayerPrefs.Save();
        }
        SceneLoading.LoadThroughLoadScreen(SceneLoading.GameScene);
    }

    // The last level finished leaves no level after it: stay on the last one rather than load an index no level has.
    private static int Clamp(int mode, int level) => LevelModes.LevelCount(mode) is > 0 and var n ? Math.Min(level, n - 1) : level;
}
