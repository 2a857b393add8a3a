using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Driving.Hud;
using Vexa.Game.Kits.Hud;
using Vexa.Game.Kits.Sound;
namespace Vexa.Game.Missions.LevelEnd;

/// <summary>The fail screen's reason line: every way a level fails opens the screen through it.</summary>
public sealed class LevelFailScreen : Behaviour
{
    public Text? Reason;
    /// <summary>The same line on the advert offer that covers the screen at first.</summary>
    public Text? OfferReason;
    public FailCause cause;

    /// <summary>Opens the fail screen with its reason; a screen without a reason line still opens.</summary>
    public static void Open(GameObject? screen, FailCause cause)
    {
        // The first reason stands: a timer running out under an open fail screen does not rewrite it.
        if (screen == null || screen.activeSelf) return;
        // A won level stays won: a fall or a stall after the finish opens nothing over the end screen.
        if (GameObject.FindObjectOfType<EndLevelScript>() is { isEnded: true }) return;
        if (screen.GetComponent<LevelFailScreen>() is { } s) s.Show(cause);
        screen.SetActive(true);
        GameSounds.Interface(GameSounds.Fail);
        // A fall or a stall fails the run too: its clock must not run on under the screen.
        foreach (var finish in GameObject.FindObjectsOfType<LevelFinish>()) finish.StopClock();
    }

    public void Show(FailCause why)
    {
        cause = why;
        string text = GameTexts.InStoredLanguage(Words(why));
        if (Reason != null) Reason.text = text;
        if (OfferReason != null) OfferReason.text = text;
    }

    public static Vexa.Game.UiKit.Words Words(FailCause why) => why switch
    {
        FailCause.FellOff => GameTexts.FellOff,
        FailCause.TimeUp => GameTexts.TimeUp,
        FailCause.CarStopped => GameTexts.CarStopped,
        _ => GameTexts.OutOfFuel,
    };
}
