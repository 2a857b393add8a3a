/*
 * Holds the settings menu's texts as named Words, which the tab builders pass to labels, buttons
 * and hints. Each field carries a key and not the wording, so a key changed here must change in
 * the language tables too. SwitchState is the exception to passing Words on: it picks one of two
 * entries and returns a finished string in the stored language. Density goes further than text and
 * joins each group's name to the two Performans methods that switch it.
 */
using Vexa.Game.Kits.Hud;
using Vexa.Game.UiKit;
namespace Vexa.Game.Menus.SettingsMenu;

/// <summary>Every text of the settings menu, by key; their words are in UiKit/Languages.</summary>
internal static class SettingsTexts
{
    public static readonly Words Graphics = Words.Named("Settings.Graphics");
    public static readonly Words Performance = Words.Named("Settings.Performance");
    public static readonly Words Controls = Words.Named("Settings.Controls");
    public static readonly Words Language = Words.Named("Settings.Language");
    /// <summary>
    /// Used twice: as the caption of the sound tab and as the name of the mute switch's row on that
    /// page.
    /// </summary>
    public static readonly Words Sound = Words.Named("Settings.Sound");
    public static readonly Words Access = Words.Named("Settings.Access");
    public static readonly Words Display = Words.Named("Settings.Display");
    public static readonly Words InterfaceScale = Words.Named("Settings.InterfaceScale");
    public static readonly Words TextSize = Words.Named("Settings.TextSize");
    public static readonly Words DisplayHint = Words.Named("Settings.DisplayHint");
    public static readonly Words Window = Words.Named("Settings.Window");
    public static readonly Words Windowed = Words.Named("Settings.Windowed");
    public static readonly Words Borderless = Words.Named("Settings.Borderless");
    public static readonly Words Fullscreen = Words.Named("Settings.Fullscreen");
    public static readonly Words Resolution = Words.Named("Settings.Resolution");
    public static readonly Words CalmView = Words.Named("Settings.CalmView");
    public static readonly Words CalmViewHint = Words.Named("Settings.CalmViewHint");

    public static readonly Words Quality = Words.Named("Settings.Quality");
    public static readonly Words Low = Words.Named("Settings.Low");
    public static readonly Words Medium = Words.Named("Settings.Medium");
    public static readonly Words High = Words.Named("Settings.High");
    public static readonly Words QualityHint = Words.Named("Settings.QualityHint");
    public static readonly Words Antialiasing = Words.Named("Settings.Antialiasing");
    public static readonly Words MotionBlur = Words.Named("Settings.MotionBlur");
    public static readonly Words SunShadows = Words.Named("Settings.SunShadows");
    public static readonly Words CityTraffic = Words.Named("Settings.CityTraffic");

    public static readonly Words DensityHint = Words.Named("Settings.DensityHint");
    public static readonly Words FrameRate = Words.Named("Settings.FrameRate");
    public static readonly Words DisplayRate = Words.Named("Settings.DisplayRate");
    public static readonly Words Unlimited = Words.Named("Settings.Unlimited");
    /// <summary>
    /// SwitchState does not read this pair; it uses SwitchOn and SwitchOff below, so a change of
    /// wording here leaves the switch labels as they are.
    /// </summary>
    public static readonly Words On = Words.Named("Settings.On");
    public static readonly Words Off = Words.Named("Settings.Off");

    /// <summary>
    /// Read through SwitchState, which returns a plain string. A label already filled with it keeps
    /// its old language until its owner asks again, as SoundSettings does on each Show.
    /// </summary>
    public static readonly Words SwitchOn = Words.Named("Settings.SwitchOn");
    public static readonly Words SwitchOff = Words.Named("Settings.SwitchOff");

    /// <summary>What a settings switch reads beside it, in the player's language.</summary>
    public static string SwitchState(bool on) => GameTexts.InStoredLanguage(on ? SwitchOn : SwitchOff);

    /// <summary>
    /// One row per group that can be switched: its name, the method that turns it off, the method
    /// that turns it on, and its caption. Off comes before on, and both are strings, so swapping
    /// them would still compile. The method names cannot be put together from the group: "Koniler"
    /// goes with KonileriKapat and MKonileriAc. The nameof calls let the compiler catch a renamed
    /// method, but nothing checks the group string. Each caption key is "Settings.Density."
    /// followed by the group.
    /// </summary>
    public static readonly (string Group, string OffOp, string OnOp, Words Name)[] Density =
    [
        ("TrafikSistemi", nameof(Performans.TrafikSistemiKapat), nameof(Performans.TrafikSistemiAc), Words.Named("Settings.Density.TrafikSistemi")),
        ("Agaclar", nameof(Performans.AgaclarKapat), nameof(Performans.AgaclarAc), Words.Named("Settings.Density.Agaclar")),
        ("Masalar", nameof(Performans.MasalariKapat), nameof(Performans.MasalariAc), Words.Named("Settings.Density.Masalar")),
        ("TrafikTabelalari", nameof(Performans.TrafikTabelaKapat), nameof(Performans.TrafikTabelaAc), Words.Named("Settings.Density.TrafikTabelalari")),
        ("Koniler", nameof(Performans.KonileriKapat), nameof(Performans.MKonileriAc), Words.Named("Settings.Density.Koniler")),
        ("SokakLambalari", nameof(Performans.SokaklambalariKapat), nameof(Performans.SokaklambalariAc), Words.Named("Settings.Density.SokakLambalari")),
        ("FPSsayaci", nameof(Performans.FPSsayaciKapat), nameof(Performans.FPSsayaciAc), Words.Named("Settings.Density.FPSsayaci")),
    ];

    public static readonly Words ControlsHint = Words.Named("Settings.ControlsHint");
    /// <summary>
    /// The one key here outside the "Settings." names; it is looked up under "Ghost.".
    /// </summary>
    public static readonly Words Ghosts = Words.Named("Ghost.Ghosts");
    public static readonly Words Touch = Words.Named("Settings.Touch");
    public static readonly Words Wheel = Words.Named("Settings.Wheel");
    public static readonly Words Tilt = Words.Named("Settings.Tilt");

    public static readonly Words MasterVolume = Words.Named("Settings.MasterVolume");
    public static readonly Words MusicVolume = Words.Named("Settings.MusicVolume");
    /// <summary>
    /// This volume covers more than the effects: SoundVolumes.Apply gives the same value to the
    /// interface bus.
    /// </summary>
    public static readonly Words EffectsVolume = Words.Named("Settings.EffectsVolume");
    public static readonly Words SoundHint = Words.Named("Settings.SoundHint");

    public static readonly Words LanguageHint = Words.Named("Settings.LanguageHint");

}
