using System.Globalization;

namespace Vexa.Game.State;

/// <summary>Every key of the saved game state, exactly as stored; composed families are built by the methods below.</summary>
public static class PrefKeys
{
    // Start-up, language and first-time markers
    public const string IlkAcilis = "ilkacilis";
    public const string IlkEkran = "ilkekran";
    public const string DilAyari = "DilAyari";
    public const string ComesFromMulti = "comesFromMulti";
    public const string TutMenuFinished = "TutMenuFinished";
    public const string PauseFirst = "PauseFirst";

    // Coins
    public const string DahiliPara = "DahiliPara";

    // Cars owned and selected
    public const string ArabaSatinAlindimi = "ArabaSatinAlindimi";
    public const string ArabaSatinSecildimi = "ArabaSatinSecildimi";
    public const string CurrentSelectedCar = "currentSelectedCar";

    // Per-car customization without a car id
    public const string Spoiler = "spoiler";

    // Game mode and level progress
    public const string GameplayType = "GameplayType";
    public const string IsMultiplayer = "isMultiplayer";
    public const string ALevelLocked19 = "A_level_locked_19";
    public const string FreeRoam = "FREEROAM";
    public const string IsCarBought5 = "is_car_bought_5";

    // Missions
    public const string GorevSistemi = "GorevSistemi";
    public const string Gorev = "gorev";
    public const string GorevKilitPrefix = "gorevkilit";
    /// <summary>Set to 1 once mission N has been completed; the missions menu marks it.</summary>
    public const string GorevBittiPrefix = "gorevbitti";
    public const string IncreasingCamera = "IncreasingCamera";
    public const int MissionCount = 30;

    // Settings
    public const string Kalite = "kalite";
    public const string Kontrol = "kontrol";
    public const string TrafikSistemi = "TrafikSistemi";
    public const string Agaclar = "Agaclar";
    public const string Masalar = "Masalar";
    public const string TrafikTabelalari = "TrafikTabelalari";
    public const string Koniler = "Koniler";
    public const string SokakLamba = "SokakLamba";
    public const string FpsSayaci = "FPSsayaci";
    /// <summary>The frame-rate choice: 30, 60, 0 for the display's rate (vertical sync, the default) or -1 for unlimited.</summary>
    public const string FrameRateCap = "FrameRateCap";
    public const string MotionBlur = "MotionBlur";
    public const string Antialising = "Antialising";
    public const string CityTraffic = "cityTraffic";
    /// <summary>1 or 0 once the player has switched sun shadows; missing means the renderer's default.</summary>
    public const string SunShadows = "SunShadows";
    /// <summary>Volumes as floats 0..1 (missing means full); "SesKapali" 1 mutes everything.</summary>
    public const string SesGenel = "SesGenel";
    public const string SesMuzik = "SesMuzik";
    public const string SesEfekt = "SesEfekt";
    public const string SesKapali = "SesKapali";
    /// <summary>0 once the player has turned ghosts off in the settings; missing means on.</summary>
    public const string Ghosts = "Ghosts";
    /// <summary>The player's key and pad bindings, one line an action ("Accelerate=W,Up,a5+"); missing means the defaults.</summary>
    public const string KeyBindings = "KeyBindings";
    /// <summary>The on-screen controls: 0 (or missing) Auto, 1 Always, 2 Never.</summary>
    public const string OnScreenControls = "OnScreenControls";
    /// <summary>1 once the player has turned off camera shake, motion blur and screen flashes; missing means off.</summary>
    public const string CalmView = "CalmView";
    /// <summary>The interface scale in percent (75 … 200); 0 or missing follows the window.</summary>
    public const string InterfaceScale = "InterfaceScale";
    /// <summary>The text size in percent (100, 125, 150); missing means 100.</summary>
    public const string TextSize = "TextSize";
    /// <summary>The window: 0 (or missing) windowed, 1 borderless, 2 full screen.</summary>
    public const string WindowMode = "WindowMode";
    /// <summary>The windowed window's place and size, "x,y,width,height"; its size is also the full-screen resolution.</summary>
    public const string WindowPlacement = "WindowPlacement";

    /// <summary>The six scene-density switches, in the order the first launch writes them.</summary>
    public static readonly IReadOnlyList<string> SceneDensity =
        [TrafikSistemi, Agaclar, Masalar, TrafikTabelalari, Koniler, SokakLamba];

    // Names, adverts and traffic menu
    public const string OyuncuAdi = "oyuncuadi";
    /// <summary>This save's secret on the online boards (32 hex digits), made the first time a board is used.</summary>
    public const string OnlinePlayerKey = "OnlinePlayerKey";
    public const string Plaka = "plaka";
    public const string ReklamKaldir = "reklamkaldir";
    public const string SelectedModeIndex = "SelectedModeIndex";
    public const string SelectedPlayerCarIndex = "SelectedPlayerCarIndex";

    public static string TutMap(int step) => "TutMap" + N(step);

    public static string VexaSatinAlindimi(int keyNumber) => "VEXA" + N(keyNumber) + "SatinAlindimi";
    public static string VexaSec(int keyNumber) => "VEXA" + N(keyNumber) + "Sec";

    public static string CarColor(int carId) => "CarColor_" + N(carId);
    public static string CarWindowsColor(int carId) => "CarWindowsColor_" + N(carId);
    public static string CarWheelsColor(int carId) => "CarWheelsColor_" + N(carId);
    public static string CarStickersColor(int carId) => "CarStickersColor_" + N(carId);
    public static string CarPrintsCurrent(int carId) => "CarPrintsCurrent_" + N(carId);
    public static string CarStickersCurrent(int carId) => "CarStickersCurrent_" + N(carId);
    public static string CarWheelsCurrent(int carId) => "CarWheelsCurrent_" + N(carId);
    public static string CarSpoiler(int carId) => "CarSpoiler_" + N(carId);
    public static string CarEngine(int carId) => "CarEngine_" + N(carId);
    public static string CarSuspensionFront(int carId) => "CarSuspensionFront_" + N(carId);
    public static string CarSuspensionRear(int carId) => "CarSuspensionRear_" + N(carId);

    public static string CarWheelsUnlocked(int entry, int carId) => Unlocked("CarWheelsUnlocked_", entry, carId);
    public static string CarPrintsUnlocked(int entry, int carId) => Unlocked("CarPrintsUnlocked_", entry, carId);
    public static string CarStickersUnlocked(int entry, int carId) => Unlocked("CarStickersUnlocked_", entry, carId);
    public static string CarSpoilersUnlocked(int entry, int carId) => Unlocked("CarSpoilersUnlocked_", entry, carId);

    public static string CurrentSelectedLevel(int mode) => "current_selected_level" + N(mode);
    public static string FinishedLvl(int mode) => "FinishedLvl" + N(mode);
    public static string LevelLocked(string world, int level) => world + "_level_locked_" + N(level);
    public static string LevelStars(string world, int level) => world + "_level_stars_" + N(level);
    /// <summary>The best result of a career level (seconds for ramp and parking, points for drift).</summary>
    public static string LevelBest(int mode, int level) => "LevelBest_" + N(mode) + "_" + N(level);
    /// <summary>The fingerprint of the course that best was set on (ramp and parking levels).</summary>
    public static string LevelBestCourse(int mode, int level) => "LevelBestCourse_" + N(mode) + "_" + N(level);

    public static string GorevKilit(int mission) => GorevKilitPrefix + N(mission);
    public static string GorevBitti(int mission) => GorevBittiPrefix + N(mission);

    private static string Unlocked(string family, int entry, int carId) => family + N(entry) + "_CarId_" + N(carId);

    // Keys are shared across machines and versions: never let the player's culture shape a number.
    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
