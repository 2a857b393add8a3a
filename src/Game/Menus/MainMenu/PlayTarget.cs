using System.Globalization;
using Vexa.Engine;
using Vexa.Game.Kits.Hud;
using Vexa.Game.State;
namespace Vexa.Game.Menus.MainMenu;

/// <summary>
/// The line under PLAY: the mode and level PLAY starts, read from the saved state, so a mode chosen on
/// the career screen shows before the press.
/// </summary>
public sealed class PlayTarget : Behaviour
{
    public ITextHolder? label;

    private (int Mode, int Level, int Language)? _shown;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    /// <summary>What a start with this mode and level index opens, in a language.</summary>
    public static string Describe(int mode, int level, int language)
    {
        var name = mode switch
        {
            LevelModes.Ramp => GameTexts.Ramps,
            LevelModes.Parking => GameTexts.ParkingMode,
            LevelModes.Drift => GameTexts.Drift,
            _ => GameTexts.FreeRide,
        };
        // a stored level past the mode's last one opens the mode with no level: the number would be a promise
        if (!LevelModes.IsLevelMode(mode) || level < 0 || level >= LevelModes.LevelCount(mode)) return name.In(language);
        return name.In(language) + " · " + GameTexts.Level.In(language) + " " + (level + 1).ToString(CultureInfo.InvariantCulture);
    }

    private void Refresh()
    {
        if (label == null) return;
        int mode = PlayerPrefs.GetInt(PrefKeys.GameplayType);
        var now = (mode, PlayerPrefs.GetInt(PrefKeys.CurrentSelectedLevel(mode)), PlayerPrefs.GetInt(PrefKeys.DilAyari));
        if (_shown == now) return;
        _shown = now;
        label.text = Describe(now.Item1, now.Item2, now.Item3);
    }
}
