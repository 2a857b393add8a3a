/*
 * Gives game code one shared Words object for each caption, created when the class is initialised,
 * so screens pass around a Words and not a finished string. Named ties an entry to a key in the
 * language tables, while Same takes the text itself. InStoredLanguage turns an entry into a string
 * by reading the language number from PlayerPrefs on each call, so a string fetched earlier does
 * not follow a later change of language. Captions built through HudKit can take the Words itself,
 * which HudKit hands on to Ui.Translate together with the label.
 */
using Vexa.Engine;
using Vexa.Game.State;
using Vexa.Game.UiKit;
namespace Vexa.Game.Kits.Hud;

/// <summary>Every text a player reads in the game scene and on the level screen, by key; their words are in UiKit/Languages.</summary>
public static class GameTexts
{
    // Start light and read-outs
    public static readonly Words Ready = Words.Named("Game.Ready");
    /// <summary>
    /// The key is a plain string that the compiler cannot check against the language tables, so
    /// renaming "Game.Go" here needs the same change where its words are kept. Renaming only the C#
    /// field leaves the lookup as it was.
    /// </summary>
    public static readonly Words Go = Words.Named("Game.Go");
    public static readonly Words Time = Words.Named("Game.Time");
    public static readonly Words Target = Words.Named("Game.Target");
    public static readonly Words Score = Words.Named("Game.Score");
    public static readonly Words Crash = Words.Named("Game.Crash");
    /// <summary>
    /// Has its own key apart from ParkingMode on the level screen, so rewording one leaves the
    /// other alone.
    /// </summary>
    public static readonly Words Parking = Words.Named("Game.Parking");

    // Driving buttons
    public static readonly Words Map = Words.Named("Game.Map");
    public static readonly Words Respawn = Words.Named("Game.Respawn");
    public static readonly Words Flip = Words.Named("Game.Flip");
    public static readonly Words Pause = Words.Same("II");
    public static readonly Words Close = Words.Same("X");
    public static readonly Words Drive = Words.Named("Game.Drive");
    public static readonly Words Handling = Words.Named("Game.Handling");
    public static readonly Words Handbrake = Words.Named("Game.Handbrake");
    public static readonly Words Boost = Words.Named("Game.Boost");
    public static readonly Words Fuel = Words.Named("Game.Fuel");
    public static readonly Words Rpm = Words.Named("Game.Rpm");
    public static readonly Words Camera = Words.Named("Game.Camera");

    // Pause, end and fail screens
    public static readonly Words Paused = Words.Named("Game.Paused");
    public static readonly Words Resume = Words.Named("Game.Resume");
    public static readonly Words Restart = Words.Named("Game.Restart");
    public static readonly Words MainMenu = Words.Named("Game.MainMenu");
    public static readonly Words Loading = Words.Named("Game.Loading");
    public static readonly Words LevelComplete = Words.Named("Game.LevelComplete");
    public static readonly Words Best = Words.Named("Game.Best");
    public static readonly Words NewBest = Words.Named("Game.NewBest");
    public static readonly Words Reward = Words.Named("Game.Reward");
    public static readonly Words NextLevel = Words.Named("Game.NextLevel");
    public static readonly Words Replay = Words.Named("Game.Replay");
    public static readonly Words FreeRide = Words.Named("Game.FreeRide");
    public static readonly Words Garage = Words.Named("Game.Garage");
    public static readonly Words Home = Words.Named("Game.Home");
    public static readonly Words LevelFailed = Words.Named("Game.LevelFailed");
    public static readonly Words FellOff = Words.Named("Game.FellOff");
    public static readonly Words TimeUp = Words.Named("Game.TimeUp");
    public static readonly Words CarStopped = Words.Named("Game.CarStopped");
    public static readonly Words OutOfFuel = Words.Named("Game.OutOfFuel");
    public static readonly Words TryAgain = Words.Named("Game.TryAgain");

    // Messages
    public static readonly Words SpeedCamera = Words.Named("Game.SpeedCamera");
    public static readonly Words TooSlow = Words.Named("Game.TooSlow");
    public static readonly Words Gift = Words.Named("Game.Gift");
    /// <summary>
    /// Separate from Drift below: this one names a zone met while driving, that one belongs to the
    /// level screen, and each has its own key.
    /// </summary>
    public static readonly Words DriftZone = Words.Named("Game.DriftZone");

    // Level screen
    public static readonly Words Career = Words.Named("Game.Career");
    public static readonly Words Ramps = Words.Named("Game.Ramps");
    public static readonly Words Drift = Words.Named("Game.Drift");
    public static readonly Words ParkingMode = Words.Named("Game.ParkingMode");
    public static readonly Words WorldA = Words.Named("Game.WorldA");
    public static readonly Words WorldB = Words.Named("Game.WorldB");
    public static readonly Words Level = Words.Named("Game.Level");
    public static readonly Words Locked = Words.Named("Game.Locked");
    /// <summary>
    /// The three Next captions are whole phrases under their own keys, not NextLevel joined to a
    /// mode name, so each language can choose its own word order and endings.
    /// </summary>
    public static readonly Words NextRamp = Words.Named("Game.NextRamp");
    public static readonly Words NextDrift = Words.Named("Game.NextDrift");
    public static readonly Words NextParking = Words.Named("Game.NextParking");
    public static readonly Words OnlineCity = Words.Named("Game.OnlineCity");
    public static readonly Words OnlineRamps = Words.Named("Game.OnlineRamps");

    /// <summary>The text in the language the settings store (English for a number no language has).</summary>
    public static string InStoredLanguage(Words w) => w.In(PlayerPrefs.GetInt(PrefKeys.DilAyari));
}
