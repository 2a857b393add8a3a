/*
 * Builds the graphics page for a Grafik component. Quality buttons and switches call Grafik's
 * methods by name, and the objects created here go into its fields so that it can update markers,
 * labels and sprites later.
 */
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.UiKit;
namespace Vexa.Game.Menus.SettingsMenu;

/// <summary>The graphics tab: three quality buttons with markers and four switches with ON/OFF labels.</summary>
internal static class GraphicsTab
{
    public static GameObject Build(GameObject page, Grafik g)
    {
        SettingsPanel.RowLabel(page, SettingsTexts.Quality, 22);
        // Low, medium, high is also the order in which the markers are assigned below;
        // Grafik.Markers relies on each field holding the marker of its own level.
        var levels = new[] { (nameof(Grafik.Dusuk), SettingsTexts.Low), (nameof(Grafik.Orta), SettingsTexts.Medium), (nameof(Grafik.Yuksek), SettingsTexts.High) };
        var markers = new GameObject[3];
        for (int i = 0; i < 3; i++)
            SettingsPanel.At(Ui.Choice(page, "Quality" + i, levels[i].Item2, g, levels[i].Item1, MenuPalette.Accent, out markers[i]), 400 + i * 170, 20, 156, 48);
        (g.DusukKaliteSecili, g.OrtaKaliteSecili, g.YuksekKaliteSecili) = (markers[0], markers[1], markers[2]);

        // Both sprites are set before the switches are built, because Switch passes g.BtnOn on as
        // the image's sprite argument.
        g.BtnOn = SwitchSprites.On();
        g.BtnOff = SwitchSprites.Off();
        (g.BtnAntialising, g.TxtAntialising) = Switch(page, g, SettingsTexts.Antialiasing, nameof(Grafik.TriggerAntialising), 100);
        (g.BtnMotionBlur, g.TxtMotion) = Switch(page, g, SettingsTexts.MotionBlur, nameof(Grafik.TriggerMotionBlur), 170);
        (g.BtnTraffic, g.TxtTraffic) = Switch(page, g, SettingsTexts.CityTraffic, nameof(Grafik.TriggerTraffic), 240);
        (g.BtnShadows, g.TxtShadows) = Switch(page, g, SettingsTexts.SunShadows, nameof(Grafik.TriggerShadows), 310);
        SettingsPanel.Hint(page, SettingsTexts.QualityHint);
        return page;
    }

    /// <summary>
    /// Returns the image's game object instead of the image, as Grafik looks up the Image, and for
    /// shadows the Button, on it.
    /// </summary>
    private static (GameObject, Text) Switch(GameObject page, Grafik g, Words name, string toggle, float y)
    {
        var (img, state) = SettingsPanel.Switch(page, g, g.BtnOn, name, toggle, y);
        return (img.gameObject, state);
    }
}
