/*
 * Assembles the garage's customization screens and connects them to the navigation, the menu and
 * the stage. Build creates the menu windows, lets Tabs add an empty page for each entry of the
 * page table, then lets Fill put pickers and catalogues into those pages; the category bar, plate
 * popup and old panel follow. The position of an entry in the table is its page number everywhere:
 * in the tabs, in CustomizationNav and in the fixed indices used here, so inserting or moving an
 * entry means updating them all. After construction, CustomizationNav decides which menu and page
 * are visible.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Garage.Paint;
using Vexa.Game.Garage.Plate;
using Vexa.Game.Garage.Showroom;
using Vexa.Game.Garage.Stats;
using Vexa.Game.Menus.MainMenu;
using Vexa.Game.UiKit;
namespace Vexa.Game.Garage.Customization;

/// <summary>
/// The customization menus (paint, wheels, parts, performance) on the right with their pages, the category bar
/// along the bottom, the plate popup, and the old modification panel; all start hidden.
/// </summary>
internal static class CustomizationPanels
{
    // Clear of the balance in the top bar.
    private static readonly Vector2 MenuSize = new(440, 600);

    /// <summary>Pages in order: the sub-menu field they fill (or a name), their tab caption and their menu.</summary>
    private static readonly (string Name, Words Tab, int Menu)[] Pages =
    [
        ("BodyPaintMini", GarageTexts.Body, 0), ("WindowsPaintMini", GarageTexts.Windows, 0), ("PrintsPage", GarageTexts.Prints, 0),
        ("WheelsPage", GarageTexts.Wheels, 1), ("WheelsPaintMini", GarageTexts.WheelPaint, 1),
        ("StickersPage", GarageTexts.Stickers, 2), ("StickersPaintMini", GarageTexts.StickerPaint, 2), ("SpoilersMini", GarageTexts.Spoilers, 2),
        ("EngineMini", GarageTexts.Engine, 3), ("SuspensionMini", GarageTexts.Suspension, 3),
    ];

    /// <summary>
    /// The hub must be built first: GarajAcMenu has to carry a CustomizationNav and the menu a
    /// GarageStage, or the first lines fail on null.
    /// </summary>
    public static void Build(GameObject canvas, AnaMenu menu)
    {
        var nav = menu.GarajAcMenu!.GetComponent<CustomizationNav>()!;
        var stage = menu.GetComponent<GarageStage>()!;
        nav.Hub = [menu.GarajAC!, menu.GarajAcMenu!];
        // Gives 0, 0, 0, 1, 1, 2, 2, 2, 3, 3. OpenCategory looks up the first match, so category 2
        // opens page 5, the stickers; the first entry listed for a menu is therefore its landing
        // page.
        nav.PageMenu = Pages.Select(p => p.Menu).ToArray();
        nav.Menus = MenuTexts.CarUiMenus.Select((title, i) => Menu(canvas, menu, title, i)).ToArray();
        menu.CarUiMenus = nav.Menus;
        // The slots stay null until Tabs has run for the menu they belong to, so the loop must
        // cover each menu before Fill reads the pages.
        nav.Pages = new GameObject[Pages.Length];
        for (int m = 0; m < nav.Menus.Length; m++) Tabs(nav, m);
        Fill(nav, menu, stage);
        nav.CategoryBar = CategoryBar(canvas, menu, nav);
        menu.MiniSubCateg = nav.CategoryBar;
        nav.PlatePopup = PlatePopup(canvas);

        // Menu 2 is split by page because it mixes kinds: its sticker pages 5 and 6 count as
        // paint, while page 7 goes to the spoiler panels.
        stage.PaintPanels = [nav.Menus[0], nav.Menus[1], nav.Pages[5], nav.Pages[6]];
        stage.SpoilerPanels = [nav.Pages[7]];
        stage.PlatePanels = [nav.PlatePopup];
        // Appends to the frames the stage already has; assigning only the new ones would drop the
        // earlier entries.
        stage.SideFrames = stage.SideFrames.Concat(nav.Menus.Select(m => m.transform.Find("Frame")!.gameObject.GetComponent<RectTransform>()!)).ToArray();
        var wiring = stage.gameObject.AddComponent<GarageWiring>();
        wiring.Menu = menu;
        stage.gameObject.AddComponent<PlateOnCar>();
        stage.gameObject.AddComponent<CarCustomizationMenu>();
        var modify = CustomizationModify.Build(canvas, menu);
        // Kept out of nav.Menus, whose indices must line up with PageMenu; OpenModify shows this
        // panel directly after hiding the hub.
        nav.ModifyPanel = modify;
        // The back buttons hide the customization menus; the old panel closes with them.
        menu.CarUiMenus = [.. nav.Menus, modify];
        // The search must include inactive objects, because CustomizationModify.Build returns its
        // panel already hidden.
        stage.Palettes = [.. stage.Palettes, modify.GetComponentInChildren<Renk>(true)!];
        // These page fields are filled by CustomizationModify.Build, so this and the next two
        // lines must stay after that call.
        stage.PaintPanels = [.. stage.PaintPanels, menu.RenkModifiyesi!];
        stage.PlatePanels = [.. stage.PlatePanels, menu.PlakaModifiyesi!];
        stage.SpoilerPanels = [.. stage.SpoilerPanels, menu.SpoilerModifiyesi!];
        stage.SideFrames = [.. stage.SideFrames, modify.transform.Find("Frame")!.gameObject.GetComponent<RectTransform>()!];
    }

    /// <summary>
    /// The menus share one position on the right edge, so they rely on CustomizationNav.OpenPage to
    /// show one and hide the others.
    /// </summary>
    private static GameObject Menu(GameObject canvas, AnaMenu menu, Words title, int i)
    {
        var w = Window.Build(canvas, "CarUiMenu" + i, title, MenuSize, menu, nameof(AnaMenu.BackToCarSelect),
            anchor: new Vector2(1f, 0.5f), offset: new Vector2(-28, -20));
        return GarageWidgets.Hidden(w.Root);
    }

    private static void Tabs(CustomizationNav nav, int m)
    {
        // Looks the body up by the child names Frame and Body, so renaming either in the window
        // breaks this.
        var body = nav.Menus[m].transform.Find("Frame")!.Find("Body")!.gameObject;
        // The index is taken before filtering, so it stays the page number in the whole table:
        // menu 1 gets 3 and 4, not 0 and 1. OpenPage and nav.Pages both expect that number.
        var mine = Pages.Select((p, i) => (p, i)).Where(x => x.p.Menu == m).ToList();
        var tabs = new List<RectTransform>();
        var buttons = new List<Button>();
        var markers = new List<GameObject>();
        foreach (var (p, i) in mine)
        {
            var tab = Ui.Choice(body, "Tab" + i, p.Tab, nav, nameof(CustomizationNav.OpenPage), MenuPalette.Accent, out var marker, i);
            tabs.Add(tab.GetComponent<RectTransform>()!);
            buttons.Add(tab);
            markers.Add(marker);
            var page = Ui.Node(body, p.Name);
            page.Stretch(0, 0, 0, 56);
            nav.Pages[i] = page.gameObject;
            marker.SetActive(false);
            page.gameObject.AddComponent<TabMarker>().Marker = marker;
            // Pages start hidden, the first one too; OpenPage activates the one that is wanted.
            page.gameObject.SetActive(false);
        }
        // beside the category bar, whose categories the shoulder buttons step: the triggers step these pages
        Ui.Tabs(nav.Menus[m], buttons, markers, inner: true);
        // The 48 is the window's side margins, leaving 392. Three tabs get (392 - 16) / 3, about
        // 125.3 each, and two tabs get 192.
        float width = (MenuSize.X - 48 - (tabs.Count - 1) * 8) / tabs.Count;
        Ui.Row(tabs, 0, width, 44, 8);
    }

    /// <summary>
    /// The page numbers here follow the order of the page table, and the pages must already have
    /// been created by Tabs.
    /// </summary>
    private static void Fill(CustomizationNav nav, AnaMenu menu, GarageStage stage)
    {
        var body = CustomizationPaint.Build(nav.Pages[0], PickerType.BodyColor, new Color(0.85f, 0.1f, 0.1f));
        Palette(nav.Pages[0], body);
        CustomizationPaint.Build(nav.Pages[1], PickerType.WindowsColor, new Color(0.05f, 0.07f, 0.1f, 0.85f));
        // The kinds built with withNone true are those CarCustomization clears on a negative
        // number: prints, stickers and spoilers. It ignores a negative wheel number.
        CustomizationCatalogue.Build(nav.Pages[2], PartKind.Prints, 8, withNone: true);
        CustomizationCatalogue.Build(nav.Pages[3], PartKind.Wheels, 9, withNone: false);
        CustomizationPaint.Build(nav.Pages[4], PickerType.WheelColor, new Color(0.78f, 0.8f, 0.84f));
        CustomizationCatalogue.Build(nav.Pages[5], PartKind.Stickers, 8, withNone: true);
        CustomizationPaint.Build(nav.Pages[6], PickerType.StickerColor, Color.white);
        CustomizationCatalogue.Build(nav.Pages[7], PartKind.Spoilers, 8, withNone: true);
        CustomizationCatalogue.Build(nav.Pages[8], PartKind.Engine, 6, withNone: false);
        CustomizationSuspension.Build(nav.Pages[9]);
        // Runs after both performance pages have their content, and takes their menu as well.
        CustomizationStatsBuilder.Build(nav.Menus[3], nav.Pages[8], nav.Pages[9]);
        foreach (var (p, i) in Pages.Select((p, i) => (p, i)))
        {
            // Finds a public field of AnaMenu by the page's name. A name without such a field is
            // skipped silently, so renaming a field there leaves it unset with no error.
            var field = typeof(AnaMenu).GetField(p.Name);
            field?.SetValue(menu, nav.Pages[i]);
        }
    }

    /// <summary>Quick colours beside the picker pick through it: what the car shows, the picker shows and saves.</summary>
    private static void Palette(GameObject page, ColorPicker picker)
    {
        var caption = Ui.Label(page, "PaletteCaption", GarageTexts.Palette, 16f, TextAnchor.MiddleLeft, MenuPalette.TextDim);
        caption.rectTransform.Place(new Vector2(0f, 0f), new Vector2(0, 36), new Vector2(300, 22), new Vector2(0f, 0f));
        for (int i = 1; i <= Renk.Colors.Length; i++)
        {
            var sw = Ui.Box(page, "Swatch" + i, Renk.Swatch(i), 14f, 4f);
            var b = sw.gameObject.AddComponent<Button>();
            b.targetGraphic = sw;
            b.highlightedColor = new Color(1.3f, 1.3f, 1.3f, 1f);
            b.pressedColor = new Color(0.7f, 0.7f, 0.7f, 1f);
            // Colours count from 1, as in Renk, but the click goes to the picker rather than to a
            // Renk. Swatch 3 sits at x = 2 * 35 = 70.
            b.onClick.Bind(picker, nameof(ColorPicker.SetSwatch), i);
            sw.rectTransform.Place(new Vector2(0f, 0f), new Vector2((i - 1) * 35, 0), new Vector2(30, 30), new Vector2(0f, 0f));
        }
    }

    private static GameObject CategoryBar(GameObject canvas, AnaMenu menu, CustomizationNav nav)
    {
        var root = Ui.Node(canvas, "MiniSubCateg");
        root.Stretch();
        var bar = Ui.Box(root.gameObject, "Bar", MenuPalette.Panel, 22f, 18f);
        bar.rectTransform.Place(new Vector2(0f, 0f), new Vector2(28, 24), new Vector2(760, 76), new Vector2(0f, 0f));
        var buttons = new List<RectTransform>
        {
            GarageWidgets.Rect(Ui.GoesBack(Ui.Button(bar.gameObject, "Back", Texts.Back, menu, nameof(AnaMenu.BackToCarSelect), ButtonStyle.Small with { Fill = MenuPalette.AccentDark }))),
        };
        var categories = new List<Button>();
        for (int i = 0; i < MenuTexts.CarUiMenus.Length; i++)
            categories.Add(Ui.Button(bar.gameObject, "Category" + i, MenuTexts.CarUiMenus[i], nav, nameof(CustomizationNav.OpenCategory), ButtonStyle.Small, i));
        buttons.AddRange(categories.Select(GarageWidgets.Rect));
        // The function is evaluated on demand and gives the index of the menu now open, or -1 when
        // none is. Only the categories are passed, so Back and Plate are not among the tabs.
        Ui.Tabs(root.gameObject, categories, () => Array.FindIndex(nav.Menus, m => m.activeSelf));
        buttons.Add(GarageWidgets.Rect(Ui.Button(bar.gameObject, "Plate", GarageTexts.Plate, nav, nameof(CustomizationNav.OpenPlate), ButtonStyle.Blue with { TextSize = 20, Height = 46 })));
        // The 15 centres buttons 46 high in a bar 76 high. With four categories there are six
        // buttons, taking 6 * 112 + 5 * 9 = 717 of the bar's 760.
        Ui.Row(buttons, 15, 112, 46, 9);
        // Stays hidden until CustomizationNav.OpenCategory shows it.
        root.gameObject.SetActive(false);
        return root.gameObject;
    }

    private static GameObject PlatePopup(GameObject canvas)
    {
        var popup = Ui.Modal(canvas, "PlakaPopup", GarageTexts.PlateTitle, GarageTexts.PlateBody, new Vector2(560, 320));
        var plaka = popup.Root.AddComponent<Plaka>();
        // Plaka gets the popup itself along with the input, while Cancel below closes the same
        // object through a PanelCloser and so never runs PlakaOnayla.
        plaka.PlakaPopup = popup.Root;
        var input = UIFactory.Input("PlakaVarible", popup.Body.transform, GarageTexts.PlateHint.En);
        input.characterLimit = 12;
        Ui.Translate(input.placeholder!, GarageTexts.PlateHint);
        input.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -6), new Vector2(320, 48));
        plaka.PlakaVarible = input;
        var ok = Ui.Button(popup.Body, "Confirm", GarageTexts.Confirm, plaka, nameof(Plaka.PlakaOnayla), ButtonStyle.Primary with { TextSize = 22, Height = 52 });
        GarageWidgets.Rect(ok).Place(new Vector2(1f, 0f), Vector2.Zero, new Vector2(200, 52), new Vector2(1f, 0f));
        var closer = popup.Root.AddComponent<PanelCloser>();
        closer.Panel = popup.Root;
        var cancel = Ui.GoesBack(Ui.Button(popup.Body, "Cancel", GarageTexts.Cancel, closer, nameof(PanelCloser.Close), ButtonStyle.Small));
        GarageWidgets.Rect(cancel).Place(new Vector2(0f, 0f), Vector2.Zero, new Vector2(180, 52), new Vector2(0f, 0f));
        popup.Root.SetActive(false);
        return popup.Root;
    }
}
