/*
 * Builds the settings window and leaves its root and pages in the fields of the menu object, whose
 * own methods the tab buttons name as handlers. Build makes the tab buttons first, then lets each
 * tab class fill its page and connect a settings component, and last hides the pages that do not
 * open first and ties each page to its tab's marker. Tabs, markers and pages share one index, so
 * their orders must agree. The remaining methods are row builders that tab classes such as
 * SoundTab call while they fill a page.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Engine.UI;
using Vexa.Game.Menus.Languages;
using Vexa.Game.Menus.MainMenu;
using Vexa.Game.UiKit;
namespace Vexa.Game.Menus.SettingsMenu;

/// <summary>The settings menu: a tab row (graphics, display, performance, controls, language, sound, accessibility) over the seven tab pages.</summary>
internal static class SettingsPanel
{
    public static void Build(GameObject canvas, AnaMenu menu, SettingsComponents s)
    {
        var w = Window.Build(canvas, "AyarlarMenu", MenuTexts.SettingsTitle, new Vector2(1000, 580), menu, nameof(AnaMenu.Geri));
        // The position in this list picks the marker too: entry i lights markers[i], which is
        // later paired with pages[i]. A new tab needs the same place in both arrays, or the wrong
        // tab lights up.
        var tabs = new[]
        {
            (nameof(AnaMenu.Grafik), SettingsTexts.Graphics), (nameof(AnaMenu.Ekran), SettingsTexts.Display), (nameof(AnaMenu.Performans), SettingsTexts.Performance),
            (nameof(AnaMenu.Kontrol), SettingsTexts.Controls), (nameof(AnaMenu.Dil), SettingsTexts.Language),
            (nameof(AnaMenu.Ses), SettingsTexts.Sound), (nameof(AnaMenu.Erisim), SettingsTexts.Access),
        };
        // the open page lights its tab, as the garage's tab rows do
        var markers = new GameObject[tabs.Length];
        // ToList runs the lambda once, here. A lazy sequence would leave the markers null for now
        // and build the buttons again each time it was read.
        var tabButtons = tabs.Select((t, i) => Ui.Choice(w.Body, "Tab" + i, t.Item2, menu, t.Item1, MenuPalette.Accent, out markers[i])).ToList();
        Ui.Row(tabButtons.Select(b => b.GetComponent<RectTransform>()!).ToList(), 0, 128, 48, 9);
        Ui.Tabs(w.Root, tabButtons, markers);

        menu.GrafikAyari = GraphicsTab.Build(Page(w.Body, "GrafikAyari"), s.Grafik);
        menu.EkranAyari = DisplayTab.Build(Page(w.Body, "EkranAyari"), s.Display);
        menu.PerformansAyari = DensityTab.Build(Page(w.Body, "PerformansAyari"), s.Performans);
        menu.KontrolAyari = ControlsTab.Build(Page(w.Body, "KontrolAyari"), s.Kontroller, s.Bindings, canvas);
        menu.DilAyari = LanguageTab.Build(Page(w.Body, "DilAyari"), s.Dil);
        menu.SesAyari = SoundTab.Build(Page(w.Body, "SesAyari"), s.Sound);
        menu.ErisimAyari = AccessTab.Build(Page(w.Body, "ErisimAyari"), s.Access);
        // The graphics page is left out, which makes it the page that is open at first. A new page
        // has to be added here as well as to the array below.
        foreach (var hidden in new[] { menu.EkranAyari, menu.PerformansAyari, menu.KontrolAyari, menu.DilAyari, menu.SesAyari, menu.ErisimAyari }) hidden.SetActive(false);
        var pages = new[] { menu.GrafikAyari, menu.EkranAyari, menu.PerformansAyari, menu.KontrolAyari, menu.DilAyari, menu.SesAyari, menu.ErisimAyari };
        for (int i = 0; i < pages.Length; i++)
        {
            // Reads the state set by the hiding loop above, so it has to come after it; only the
            // graphics marker starts lit.
            markers[i].SetActive(pages[i].activeSelf);
            pages[i].AddComponent<TabMarker>().Marker = markers[i];
        }
        menu.AyarlarMenu = w.Root;
    }

    private static GameObject Page(GameObject body, string name) => Window.TabPage(body, name, true);

    /// <summary>A setting's name on the left of a row.</summary>
    public static void RowLabel(GameObject page, Words name, float y)
    {
        // The name runs from 28 to 388 across, which keeps it clear of the controls, whose column
        // starts at 400.
        var t = Ui.Label(page, "Label", name, MenuPalette.BodySize + 2, TextAnchor.MiddleLeft);
        t.rectTransform.Place(new Vector2(0f, 1f), new Vector2(28, -y), new Vector2(360, 44), new Vector2(0f, 1f));
    }

    /// <summary>A hint line at the foot of a page.</summary>
    public static void Hint(GameObject page, Words text)
    {
        // Hung from the middle of the bottom edge, 12 above it, so it needs no y from the caller.
        var t = Ui.Label(page, "Hint", text, MenuPalette.BodySize - 2, TextAnchor.MiddleCenter, MenuPalette.TextDim);
        t.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 12), new Vector2(880, 30), new Vector2(0.5f, 0f));
    }

    /// <summary>An on/off switch row: the name, the switch image bound to <paramref name="toggle"/> and its ON/OFF label.</summary>
    public static (Image Switch, Text State) Switch(GameObject page, Component target, Texture? on, Words name, string toggle, float y)
    {
        RowLabel(page, name, y);
        var img = Ui.Node(page, "Switch").gameObject.AddComponent<Image>();
        // Image and label both start as "on" whatever the setting is. The caller keeps the
        // returned pair and must show the real state, as SoundSettings does in its Show.
        img.sprite = on;
        var button = img.gameObject.AddComponent<Button>();
        button.targetGraphic = img;
        button.highlightedColor = new Color(1.15f, 1.15f, 1.15f, 1f);
        // The handler is bound by name on the target, so callers pass nameof to have a rename
        // caught by the compiler.
        button.onClick.Bind(target, toggle);
        At(button, 400, y, 112, 48);
        var state = Ui.Value(page, "State", SettingsTexts.SwitchState(true), MenuPalette.BodySize, TextAnchor.MiddleLeft);
        // The switch ends at 400 + 112 = 512, so the label at 528 leaves a gap of 16.
        At(state, 528, y, 100, 48);
        return (img, state);
    }

    /// <summary>A row of percentage choices (0 reads Auto) bound to one handler, their markers in order.</summary>
    public static GameObject?[] PercentChoices(GameObject page, Component target, string prefix, Words name, string handler, int[] percents, float y)
    {
        RowLabel(page, name, y);
        // Marker i belongs to percents[i]; a caller finds the one to light by the position of its
        // value.
        var markers = new GameObject?[percents.Length];
        float x = 400;
        for (int i = 0; i < percents.Length; i++)
        {
            bool auto = percents[i] == InterfaceSize.Auto;
            float w = auto ? 104 : 80; // a word ("Otomatik") needs more room than a number
            // A value of 100 is captioned "100 %", while the Auto value takes a translated word.
            var caption = auto ? ControlsTexts.Auto : Words.Same(percents[i] + " %");
            At(Ui.Choice(page, prefix + percents[i], caption, target, handler, MenuPalette.Accent, out var marker, percents[i]), x, y, w, 44);
            // No choice starts lit; lighting the stored one is left to the caller.
            marker.SetActive(false);
            markers[i] = marker;
            // The step follows the button's own width: with Auto first, the buttons start at 400,
            // 512 (400 + 104 + 8) and 600.
            x += w + 8;
        }
        return markers;
    }

    /// <summary>
    /// Places a control by its top left corner. The y counts down from the top of the page and is
    /// negated here, so a row at y = 110 sits at -110. The component's object must already have a
    /// RectTransform.
    /// </summary>
    public static RectTransform At(Component c, float x, float y, float w, float h)
    {
        var r = c.GetComponent<RectTransform>()!;
        r.Place(new Vector2(0f, 1f), new Vector2(x, -y), new Vector2(w, h), new Vector2(0f, 1f));
        return r;
    }
}
