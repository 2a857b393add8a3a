using Vexa.Engine;

namespace Vexa.Game.State;

/// <summary>The settings switch for the ghosts of the career levels, kept in the save; on until turned off.</summary>
public static class GhostSetting
{
    public static bool On
    {
        get => !PlayerPrefs.HasKey(PrefKeys.Ghosts) || PlayerPrefs.GetInt(PrefKeys.Ghosts) != 0;
        set => PlayerPrefs.SetInt(PrefKeys.Ghosts, value ? 1 : 0);
    }
}
