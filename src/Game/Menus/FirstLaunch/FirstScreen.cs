/*
 * Builds the first screen in code and hands the work to ilkEkranDil, which receives the next
 * scene's name, the button presses and the overlay. Its Start moves on unprompted, storing English
 * on a first launch.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Menus.Loading;
using Vexa.Game.Menus.MainMenu;
using Vexa.Game.Menus.SettingsMenu;
using Vexa.Game.UiKit;
namespace Vexa.Game.Menus.FirstLaunch;

/// <summary>The first screen: the brand, the language buttons and the loading overlay, moving on to the next scene.</summary>
public static class FirstScreen
{
    public static void Build(string next)
    {
        MenuBackdrop.Build();
        var canvas = Ui.Canvas("FirstScreenCanvas");
        var screen = new GameObject("ilkEkran").AddComponent<ilkEkranDil>();
        screen.YuklenecekScene = next;

        var brand = Ui.Value(canvas, "Brand", "VEXA DRIVE", 84f, TextAnchor.MiddleCenter, MenuPalette.Accent, bold: true);
        brand.shadowColor = new Color(0, 0, 0, 0.6f);
        brand.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(900, 110), new Vector2(0.5f, 1f));
        // Each handler is looked up on the ilkEkranDil component, so the language table and its
        // methods must agree.
        var buttons = SettingsTexts.Languages
            .Select(l => Ui.Button(canvas, l.Name, Words.Same(l.Name), screen, l.Handler, ButtonStyle.Menu).GetComponent<RectTransform>()!)
            .ToList();
        // The rows sit 84 apart: 64 plus the gap of 20.
        Ui.Row(buttons.Take(3).ToList(), 330, 240, 64, 20);
        Ui.Row(buttons.Skip(3).ToList(), 414, 240, 64, 20);
        // Must be set before ilkEkranDil's Start, which shows it immediately.
        screen.Loading = LoadingOverlay.Build(canvas);
    }
}
