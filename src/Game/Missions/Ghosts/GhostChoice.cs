using Vexa.Game.State;

namespace Vexa.Game.Missions.Ghosts;

/// <summary>
/// Whether a run races its ghost: the settings switch (kept in the save, on until turned off) and, under it,
/// "Race your best" on the level and mission screens, which holds for the runs after it until changed.
/// </summary>
public static class GhostChoice
{
    private static bool _raceYourBest = true;

    /// <summary>The settings switch: no ghost is shown anywhere while it is off (runs are still recorded).</summary>
    public static bool Enabled
    {
        get => GhostSetting.On;
        set => GhostSetting.On = value;
    }

    /// <summary>"Race your best" for the next run.</summary>
    public static bool RaceYourBest
    {
        get => _raceYourBest;
        set => _raceYourBest = value;
    }

    /// <summary>Whether the run starting now shows its ghost.</summary>
    public static bool ShowGhost => Enabled && RaceYourBest;
}
