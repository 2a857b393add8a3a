using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Kits.Hud;
using Vexa.Game.UiKit;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Driving.Hud;

/// <summary>
/// The vehicle package builds its dashboard and on-screen controls with English captions, knowing no
/// languages; these put every caption a driver reads into the player's language.
/// </summary>
public static class PackageLabels
{
    public static void Translate(DashboardView view)
    {
        view.boostLabel = GameTexts.InStoredLanguage(GameTexts.Boost);
        if (view.revCounter != null) view.revCounter.unit = GameTexts.InStoredLanguage(GameTexts.Rpm);
        foreach (var text in view.GetComponentsInChildren<Text>(includeInactive: true))
            if (text.name == "FuelLabel") Ui.Translate(text, GameTexts.Fuel);
    }

    public static void Translate(MobileControlsCanvas controls)
    {
        Caption(controls.handbrakeButton, GameTexts.Handbrake);
        Caption(controls.boostButton, GameTexts.Boost);
        Caption(controls.steeringWheelBoost, GameTexts.Boost);
        Caption(controls.AvatarCamera, GameTexts.Camera);
    }

    private static void Caption(GameObject? button, Words words)
    {
        if (button?.transform.Find("Label")?.GetComponent<Text>() is { } text) Ui.Translate(text, words);
    }
}
