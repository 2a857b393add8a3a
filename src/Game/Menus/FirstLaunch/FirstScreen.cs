/*
 * Lays out the first screen in code and wires it to one ilkEkranDil component, which does the
 * work: it receives the scene to load next, the overlay to show, and through Sec the number of the
 * language whose button is pressed. The buttons come from the word catalog, so a new language
 * there gets one without a change here.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Menus.Loading;
using Vexa.Game.Menus.MainMenu;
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
        var buttons = Words.Catalog.Languages
            .Select(l => Ui.Button(canvas, l.Name, Words.Same(l.Name), screen, nameof(ilkEkranDil.Sec), ButtonStyle.Menu, l.Number).GetComponent<RectTransform>()!)
            .ToList();
        // Rows of up to three, 84 units apart: seven languages would give rows of 3, 3 and 1 at
        // 330, 414 and 498.
        foreach (var (row, i) in buttons.Chunk(3).Select((r, i) => (r, i))) Ui.Row([.. row], 330 + i * 84, 240, 64, 20);
        screen.Loading = LoadingOverlay.Build(canvas);
    }
}
