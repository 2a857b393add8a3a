/*
 * Builds a three-tab panel for paint, plate and spoilers and leaves it hidden. Build creates the
 * window, pairs tab i with page i, stores the pages on the menu and has one method fill each page.
 * Those methods add a component (Renk, Plaka or Spoiler) to their page and bind buttons to its
 * methods by name, so later clicks go to that component or to the menu. A caller may read the
 * menu's page fields only after Build has returned.
 */
using System.Globalization;
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Garage.Paint;
using Vexa.Game.Garage.Plate;
using Vexa.Game.Garage.Showroom;
using Vexa.Game.Menus.MainMenu;
using Vexa.Game.UiKit;
namespace Vexa.Game.Garage.Customization;

/// <summary>
/// The old modification panel on the right: quick paint colours, the plate entry and the six-spoiler selector,
/// one tab each. The garage hub opens it; its back button returns to the hub.
/// </summary>
internal static class CustomizationModify
{
    private static readonly Vector2 Size = new(440, 560);
    /// <summary>
    /// The width the pages lay out to: the 440 of Size less 48, so a change to Size.X needs a
    /// matching change here.
    /// </summary>
    private const float Width = 392f;

    public static GameObject Build(GameObject canvas, AnaMenu menu)
    {
        var modify = Window.Build(canvas, "ModifiyePaneli", MenuTexts.ModifyTitle, Size, menu, nameof(AnaMenu.BackToCarSelect),
            anchor: new Vector2(1f, 0.5f), offset: new Vector2(-28, -30));
        // The order must match the page names below, because tab i is paired with page i;
        // reordering one list alone would put a marker on the wrong page.
        var tabs = new (string Operation, Words Caption)[] { (nameof(AnaMenu.ModifiyeRenk), MenuTexts.Paint), (nameof(AnaMenu.ModifiyePlaka), MenuTexts.Plate), (nameof(AnaMenu.ModifiyeSpoiler), MenuTexts.Spoiler) };
        var rows = new List<RectTransform>();
        var pages = new[] { "RenkModifiyesi", "PlakaModifiyesi", "SpoilerModifiyesi" }.Select((name, i) => Page(modify.Body, name, i == 0)).ToArray();
        for (int i = 0; i < tabs.Length; i++)
        {
            var tab = Ui.Choice(modify.Body, "Tab" + i, tabs[i].Caption, menu, tabs[i].Operation, MenuPalette.Accent, out var marker);
            rows.Add(GarageWidgets.Rect(tab));
            // The page holds its own tab's marker. The first marker state is set by hand to agree
            // with Page, which shows index 0 alone.
            pages[i].AddComponent<TabMarker>().Marker = marker;
            marker.SetActive(i == 0);
        }
        // Three tabs and two gaps of 8 fill the width: (392 - 16) / 3 is about 125.3 for each tab.
        Ui.Row(rows, 0, (Width - 16) / 3, 44, 8);
        (menu.RenkModifiyesi, menu.PlakaModifiyesi, menu.SpoilerModifiyesi) = (pages[0], pages[1], pages[2]);
        Paint(pages[0]);
        Plate(pages[1]);
        Spoilers(pages[2]);
        modify.Root.SetActive(false);
        menu.ModifiyePaneli = modify.Root;
        return modify.Root;
    }

    private static GameObject Page(GameObject body, string name, bool shown)
    {
        var page = Ui.Node(body, name);
        // The inset of 60 keeps the page clear of the tab row, which is 44 high.
        page.Stretch(0, 0, 0, 60);
        page.gameObject.SetActive(shown);
        return page.gameObject;
    }

    public static Renk Paint(GameObject page)
    {
        var renk = page.AddComponent<Renk>();
        Caption(page, GarageTexts.Palette, 0);
        const float swatch = 56f, gap = 11f;
        // Renk numbers its colours from 1, while the grid cell counts from 0.
        for (int i = 1; i <= Renk.Colors.Length; i++)
        {
            int cell = i - 1;
            var sw = Ui.Box(page, "Swatch" + i, Renk.Swatch(i), 16f, 6f);
            var b = sw.gameObject.AddComponent<Button>();
            b.targetGraphic = sw;
            b.highlightedColor = new Color(1.3f, 1.3f, 1.3f, 1f);
            b.pressedColor = new Color(0.7f, 0.7f, 0.7f, 1f);
            b.onClick.Bind(renk, nameof(Renk.ChangeColor), i);
            // Six swatches in a row take 6 * 56 + 5 * 11 = 391 of the 392 available. Colour 8 is
            // cell 7, so column 1 of row 1: x = 67 and y = -40 - 67 = -107.
            sw.rectTransform.Place(new Vector2(0f, 1f), new Vector2(cell % 6 * (swatch + gap), -40 - cell / 6 * (swatch + gap)), new Vector2(swatch, swatch), new Vector2(0f, 1f));
        }
        // Sits at -182, just under two rows; a thirteenth colour would start a third row and run
        // into it.
        Hint(page, GarageTexts.PaletteHint, -40 - 2 * (swatch + gap) - 8);
        return renk;
    }

    private static void Plate(GameObject page)
    {
        var plaka = page.AddComponent<Plaka>();
        Caption(page, GarageTexts.PlateTitle, 0);
        // A plate-like box showing what is stored now.
        var plate = Ui.Box(page, "PlatePreview", new Color(0.95f, 0.95f, 0.92f, 1f), 10f, 6f);
        plate.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(300, 72), new Vector2(0.5f, 1f));
        var band = Ui.Box(plate.gameObject, "Band", MenuPalette.Secondary, 8f, 0f);
        band.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(4, 0), new Vector2(34, 64), new Vector2(0f, 0.5f));
        var shown = Ui.Value(plate.gameObject, "PlakaGoster", "", 34f, TextAnchor.MiddleCenter, new Color(0.08f, 0.08f, 0.1f, 1f));
        // The left inset of 42 clears the band, which ends at 4 + 34 = 38.
        shown.rectTransform.Stretch(42, 0, 8, 0);
        shown.wrap = false;
        plaka.PlakaGoster = shown;
        plate.gameObject.AddComponent<PlatePreview>().Plate = shown;

        var input = UIFactory.Input("PlakaVarible", page.transform, GarageTexts.PlateHint.En);
        // The plate popup in CustomizationPanels has the same limit; keep the two equal, or the
        // entries would accept different lengths.
        input.characterLimit = 12;
        Ui.Translate(input.placeholder!, GarageTexts.PlateHint);
        input.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(0, -132), new Vector2(Width, 50), new Vector2(0f, 1f));
        plaka.PlakaVarible = input;
        var ok = Ui.Button(page, "Confirm", GarageTexts.Confirm, plaka, nameof(Plaka.PlakaOnayla), ButtonStyle.Primary with { TextSize = 22, Height = 52 });
        GarageWidgets.Rect(ok).Place(new Vector2(0f, 1f), new Vector2(0, -196), new Vector2(Width, 52), new Vector2(0f, 1f));
        Hint(page, GarageTexts.PlateBody, -262);
    }

    private static void Spoilers(GameObject page)
    {
        var selector = page.AddComponent<Spoiler>();
        var targets = page.AddComponent<SpoilerTargets>();
        targets.Selector = selector;
        Caption(page, MenuTexts.Spoiler, 0);
        const float cell = 122f, gap = 13f;
        // Slot i of both arrays belongs to spoiler i + 1, the number the button shows and passes
        // to Sec.
        var buttons = new Button[6];
        var markers = new GameObject?[6];
        for (int i = 0; i < 6; i++)
        {
            string n = (i + 1).ToString(CultureInfo.InvariantCulture);
            var b = Ui.Choice(page, "Spoiler" + n, Words.Same(n), selector, nameof(Spoiler.Sec), MenuPalette.Accent, out var marker, i + 1);
            // Three cells and two gaps fill the width: 3 * 122 + 2 * 13 = 392. Button 5 has i = 4,
            // so it lands in column 1 of row 1 at x = 135, y = -125.
            GarageWidgets.Rect(b).Place(new Vector2(0f, 1f), new Vector2(i % 3 * (cell + gap), -40 - i / 3 * (72 + gap)), new Vector2(cell, 72), new Vector2(0f, 1f));
            marker.SetActive(false);
            (buttons[i], markers[i]) = (b, marker);
        }
        (targets.Buttons, targets.Markers) = (buttons, markers);
        Hint(page, GarageTexts.SpoilerHint, -40 - 2 * (72 + gap) - 8);
    }

    /// <summary>
    /// Here and in Hint, y counts from the page's top edge, so positions further down are negative.
    /// </summary>
    private static void Caption(GameObject page, Words words, float y)
    {
        var t = Ui.Label(page, "Caption", words, MenuPalette.BodySize, TextAnchor.MiddleLeft, MenuPalette.Text, bold: true);
        t.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0, y), new Vector2(Width, 30), new Vector2(0f, 1f));
    }

    private static void Hint(GameObject page, Words words, float y)
    {
        var t = Ui.Label(page, "Hint", words, 16f, TextAnchor.UpperLeft, MenuPalette.TextDim);
        t.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0, y), new Vector2(Width, 66), new Vector2(0f, 1f));
        t.wrap = true;
    }
}
