using Vexa.Engine;

namespace Vexa.Game.State;

/// <summary>When the on-screen pedals, steering and buttons show.</summary>
public enum OnScreenMode
{
    /// <summary>Hidden while the keyboard or a pad drives, back on a click or touch where they are.</summary>
    Auto,
    Always,
    Never,
}

/// <summary>The on-screen controls setting, kept in the save; Auto until chosen (a damaged value reads as Auto).</summary>
public static class OnScreenControlsSetting
{
    public static OnScreenMode Mode
    {
        get => PlayerPrefs.GetInt(PrefKeys.OnScreenControls) is var v && Enum.IsDefined((OnScreenMode)v) ? (OnScreenMode)v : OnScreenMode.Auto;
        set => PlayerPrefs.SetInt(PrefKeys.OnScreenControls, (int)value);
    }
}
