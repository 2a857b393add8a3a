using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Kits.Hud;
using Vexa.Game.Missions.Careers;
using Vexa.Game.Missions.Ghosts;
using Vexa.Game.State;

namespace Vexa.Game.Missions.Boards;

/// <summary>The career screen's online board: the board of the level selected there, over the level screen, with
/// the first place's run to race or watch.</summary>
public sealed class LevelScreenBoard : Behaviour
{
    public GameObject? screen;
    public BoardPanel? panel;
    public Text? level;

    public void Open()
    {
        int mode = PlayerPrefs.GetInt(PrefKeys.GameplayType);
        if (!LevelModes.IsLevelMode(mode) || screen == null || panel == null) return;
        var caption = mode switch { LevelModes.Drift => GameTexts.Drift, LevelModes.Parking => GameTexts.ParkingMode, _ => GameTexts.Ramps };
        int index = PlayerPrefs.GetInt(PrefKeys.CurrentSelectedLevel(mode));
        int number = index + 1;
        if (level != null) level.text = GameTexts.InStoredLanguage(caption) + "  ·  " + LevelCell.LevelLabel + number.ToString(CultureInfo.InvariantCulture);
        screen.SetActive(true);
        panel.Show(GhostKeys.Level(mode, index));
    }

    public void Close() => screen?.SetActive(false);
}
