using Vexa.Engine;
namespace Vexa.Game.State;

/// <summary>
/// How the game scene is to be played: the mode ("GameplayType"), online or not, the level of a level mode, the
/// mission (none outside mission mode) and the car. A menu saves one before it loads the scene and the scene's
/// builder reads it back: the keys carry it, so a resumed game and the components that read them see the same.
/// </summary>
public sealed record GameStart(int Mode, bool Online, int Level, int? Mission, int Car)
{
    public bool IsMission => Mission != null;

    /// <summary>The start the saved keys describe: a resumed game, or a scene a script loads after setting keys.</summary>
    public static GameStart Saved()
    {
        int mode = PlayerPrefs.GetInt(PrefKeys.GameplayType);
        int? mission = PlayerPrefs.GetInt(PrefKeys.GorevSistemi) == 1 ? PlayerPrefs.GetInt(PrefKeys.Gorev) : null;
        return new GameStart(mode, PlayerPrefs.GetInt(PrefKeys.IsMultiplayer) == 1,
            PlayerPrefs.GetInt(PrefKeys.CurrentSelectedLevel(mode)), mission, PlayerPrefs.GetInt(PrefKeys.CurrentSelectedCar));
    }

    /// <summary>Writes the keys this start stands for; the level only for a level mode, the car only when one is chosen.</summary>
    public void Save()
    {
        PlayerPrefs.SetInt(PrefKeys.GameplayType, Mode);
        PlayerPrefs.SetInt(PrefKeys.IsMultiplayer, Online ? 1 : 0);
        if (LevelModes.IsLevelMode(Mode)) PlayerPrefs.SetInt(PrefKeys.CurrentSelectedLevel(Mode), Level);
        PlayerPrefs.SetInt(PrefKeys.GorevSistemi, IsMission ? 1 : 0);
        if (Mission is { } n) PlayerPrefs.SetInt(PrefKeys.Gorev, n);
        if (Car > 0) PlayerPrefs.SetInt(PrefKeys.CurrentSelectedCar, Car);
    }
}
