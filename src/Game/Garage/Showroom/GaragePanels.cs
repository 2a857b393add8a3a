/*
 * Builds the garage's 3D stage, then the panels over it, and wires both to one GarageStage
 * component on the menu object. Build runs the steps in order: Hub and CarSelection store their
 * panels on the AnaMenu, and GarageStage receives those references so that its Update can follow
 * whichever panel is open. Both screens get their bottom strip from GalleryStrip, which returns a
 * CarOffer that the caller must still link to its own gallery. Nothing here runs per frame; the
 * components added here do the later work.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Audio;
using Vexa.Engine.UI;
using Vexa.Game.Garage.Customization;
using Vexa.Game.Garage.Gallery;
using Vexa.Game.Garage.Roster;
using Vexa.Game.Garage.Shop;
using Vexa.Game.Garage.Stats;
using Vexa.Game.Menus.MainMenu;
using Vexa.Game.UiKit;
namespace Vexa.Game.Garage.Showroom;

/// <summary>The garage's panels: the showroom hub with its gallery strip, the garage menu, car selection and the shop.</summary>
internal static class GaragePanels
{
    /// <summary>
    /// Needs menu.AnaMenu1 to exist already, with a "Column" child, because Hub looks that child up
    /// as a side frame.
    /// </summary>
    public static void Build(GameObject canvas, AnaMenu menu)
    {
        var stage = GarageShowroom.Build();
        var showroom = stage.ShowroomCars.AddComponent<ArabaGaleri>();
        showroom.models = stage.ShowroomModels;
        // GarageShowroom leaves each car model inactive, so the models list has to be assigned
        // before a first car can be selected.
        showroom.SelectFirstCar();
        var director = menu.gameObject.AddComponent<GarageStage>();
        director.ShowroomCars = stage.ShowroomCars;
        director.SelectorCars = stage.SelectorCars;
        director.Showroom = showroom;
        director.Cameras = stage.Cameras;
        director.Rotators = stage.Rotators;
        director.Turntable = stage.Turntable;

        Hub(canvas, menu, showroom, director);
        // Must follow Hub, which assigns menu.GarajAcMenu. GarageStage treats a null HubPanel as
        // closed, so reading it earlier would leave the turntable still while the garage menu is
        // open.
        director.HubPanel = menu.GarajAcMenu;
        director.MenuPanel = menu.AnaMenu1;
        CarSelection(canvas, menu, stage, director);
        GarageShop.Build(canvas, menu, stage);
        menu.gameObject.AddComponent<GarageVisit>().menu = menu;
        menu.gameObject.AddComponent<GarageNavigation>().menu = menu;
    }

    /// <summary>
    /// Creates two separate panels: the full-screen entry panel with the drag hint, and the garage
    /// window with its menu buttons and gallery strip. Both are stored on the menu for later use.
    /// </summary>
    private static void Hub(GameObject canvas, AnaMenu menu, ArabaGaleri showroom, GarageStage director)
    {
        var entry = Ui.Node(canvas, "GarajAC");
        entry.Stretch();
        var hint = Ui.Label(entry.gameObject, "Hint", GarageTexts.DragHint, MenuPalette.BodySize - 2, TextAnchor.MiddleCenter, MenuPalette.TextDim);
        hint.shadowColor = new Color(0, 0, 0, 0.7f);
        // The hint starts at 118, just above the gallery strip, whose top is at 24 + 88 = 112, and
        // shares the strip's 120 shift to the right.
        hint.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(120, 118), new Vector2(600, 28), new Vector2(0.5f, 0f));
        menu.GarajAC = entry.gameObject;
        var garage = Window.Build(canvas, "GarajAcMenu", MenuTexts.GarageTitle, new Vector2(360, 484), menu, nameof(AnaMenu.Geri),
            anchor: new Vector2(0f, 0.5f), offset: new Vector2(40, 30));
        // The strip lives with the garage menu: the garage opens without the entry panel.
        var offer = GalleryStrip(garage.Root, showroom, nameof(ArabaGaleri.OncekiAraba), nameof(ArabaGaleri.SonrakiAraba), out var owned);
        // GalleryStrip knows the gallery only as a button target, so each caller links the offer
        // itself: Showroom here, Selector in CarSelection.
        offer.Showroom = showroom;
        var select = Ui.Button(owned, "Select", GarageTexts.Select, offer, nameof(CarOffer.SelectShown), ButtonStyle.Blue);
        Rect(select).Stretch();
        offer.SelectButton = select.gameObject;
        // The mark and the Select button both fill the owned group, so they cover the same spot;
        // CarOffer holds a reference to each.
        var mark = GarageWidgets.Badge(owned, "SelectedMark", GarageTexts.Selected, MenuPalette.On with { a = 0.85f });
        mark.GetComponent<RectTransform>()!.Stretch();
        offer.SelectedMark = mark;

        var nav = garage.Root.AddComponent<CustomizationNav>();
        var items = new List<RectTransform>
        {
            Rect(Ui.Button(garage.Body, "ChooseCar", MenuTexts.ChooseCar, menu, nameof(AnaMenu.ArabaSecimPaneli), ButtonStyle.Primary with { TextSize = 26, Height = 64 })),
            Rect(Ui.Button(garage.Body, "Customize", GarageTexts.Customize, nav, nameof(CustomizationNav.OpenCategory), ButtonStyle.Menu, 0)),
            Rect(Ui.Button(garage.Body, "Shop", MenuTexts.Shop, menu, nameof(AnaMenu.MarketiAc), ButtonStyle.Menu)),
            Rect(Ui.Button(garage.Body, "Plate", GarageTexts.Plate, nav, nameof(CustomizationNav.OpenPlate), ButtonStyle.Menu)),
            Rect(Ui.Button(garage.Body, "QuickModify", GarageTexts.QuickModify, nav, nameof(CustomizationNav.OpenModify), ButtonStyle.Menu)),
        };
        // The order of the list matters: the first entry is laid out alone at the height of 64 its
        // style asks for. The rest start at 6 + 64 + 14 = 84 with a height of 56, so a button
        // inserted at the front would take the large slot.
        Ui.Column(items.Take(1), 6, 64, 12, 300);
        Ui.Column(items.Skip(1), 6 + 64 + 14, 56, 12, 300);
        menu.GarajAcMenu = garage.Root;
        // the main menu's column counts too: the car is framed beside it
        director.SideFrames = [garage.Root.transform.Find("Frame")!.gameObject.GetComponent<RectTransform>()!, menu.AnaMenu1!.transform.Find("Column")!.gameObject.GetComponent<RectTransform>()!];
    }

    /// <summary>The bottom strip of a gallery: previous, the car's name, its offer (price and buy, or the owned group), next.</summary>
    public static CarOffer GalleryStrip(GameObject parent, Component gallery, string previous, string next, out GameObject ownedGroup)
    {
        // The strip is 720 wide and its children are placed from either end, so widths depend on
        // each other. The parameters previous and next are names of methods on gallery; callers
        // pass them with nameof so that a rename carries through.
        var strip = Ui.Box(parent, "GalleryStrip", MenuPalette.Panel, 22f, 18f);
        strip.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(120, 24), new Vector2(720, 88), new Vector2(0.5f, 0f));
        var offer = strip.gameObject.AddComponent<CarOffer>();
        var prev = Ui.Button(strip.gameObject, "Previous", Words.Same("<"), gallery, previous, GarageWidgets.Arrow);
        Rect(prev).Place(new Vector2(0f, 0.5f), new Vector2(12, 0), new Vector2(64, 64), new Vector2(0f, 0.5f));
        var nxt = Ui.Button(strip.gameObject, "Next", Words.Same(">"), gallery, next, GarageWidgets.Arrow);
        Rect(nxt).Place(new Vector2(1f, 0.5f), new Vector2(-12, 0), new Vector2(64, 64), new Vector2(1f, 0.5f));
        Ui.Pager(strip.gameObject, prev, nxt);
        var name = Ui.Value(strip.gameObject, "CarName", "", 34f, TextAnchor.MiddleLeft, MenuPalette.Text);
        // Starts 16 past the left arrow (12 + 64 = 76) and ends at 92 + 196 = 288, which is 10
        // short of the buy group.
        name.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(92, 0), new Vector2(196, 60), new Vector2(0f, 0.5f));
        // A long name shrinks to stay clear of the price.
        (name.resizeTextForBestFit, name.resizeTextMaxSize, name.resizeTextMinSize, name.wrap) = (true, 34f, 18f, false);
        offer.CarName = name;

        var buy = Ui.Node(strip.gameObject, "BuyGroup");
        // Spans 298 to 628 of the strip's 720: the right edge is 720 - 92 and the width 330.
        // Inside, the price area and the button take 160 each and leave 10 between them.
        buy.Place(new Vector2(1f, 0.5f), new Vector2(-92, 0), new Vector2(330, 56), new Vector2(1f, 0.5f));
        var priceArea = Ui.Node(buy.gameObject, "PriceArea");
        priceArea.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(160, 40), new Vector2(0f, 0.5f));
        offer.Price = GarageWidgets.Price(priceArea.gameObject, 30f, out _);
        var buyBtn = Ui.Button(buy.gameObject, "Buy", GarageTexts.Buy, offer, nameof(CarOffer.Buy), GarageWidgets.Buy);
        Rect(buyBtn).Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(160, 52), new Vector2(1f, 0.5f));
        offer.BuyGroup = buy.gameObject;

        var owned = Ui.Node(strip.gameObject, "OwnedGroup");
        // Shares its right edge with the buy group and spans 428 to 628, so the two overlap if
        // both are active. The caller fills this group through ownedGroup: Select and its mark in
        // the hub, Play in car selection.
        owned.Place(new Vector2(1f, 0.5f), new Vector2(-92, 0), new Vector2(200, 52), new Vector2(1f, 0.5f));
        offer.OwnedGroup = owned.gameObject;
        ownedGroup = owned.gameObject;
        return offer;
    }

    /// <summary>
    /// Builds the full-screen selection panel. GarageStage watches whether this panel is active to
    /// swap the car groups and the camera, so it must be handed over as CarSelectPanel.
    /// </summary>
    private static void CarSelection(GameObject canvas, AnaMenu menu, GarageShowroom.Stage stage, GarageStage director)
    {
        var root = Ui.Node(canvas, "ArabaSecimMenusu");
        root.Stretch();
        var go = root.gameObject;
        go.AddComponent<AudioSource>();
        var secimi = go.AddComponent<ArabaSecimi>();
        secimi.SatinAlmaSesi = ClipSynth.PurchaseChime();
        var gallery = go.AddComponent<ArabaGaleriUI>();
        // These are separate instances from the showroom's models, built from the same listings in
        // the same order, so each gallery can switch its own cars on and off.
        gallery.models = stage.SelectorModels;

        var title = Ui.Box(go, "TitlePill", MenuPalette.Accent, 22f, 14f);
        title.rectTransform.Place(new Vector2(0f, 1f), new Vector2(36, -24), new Vector2(470, 64), new Vector2(0f, 1f));
        var t = Ui.Label(title.gameObject, "Title", MenuTexts.CarSelectionTitle, MenuPalette.HeadingSize + 4, TextAnchor.MiddleCenter, bold: true);
        // The left inset of 150 keeps the title clear of the Back button, which ends at 12 + 130 =
        // 142.
        t.rectTransform.Stretch(150, 0, 12, 0);
        var back = Ui.GoesBack(Ui.Button(title.gameObject, "Back", Texts.Back, menu, nameof(AnaMenu.BackToCarSelect), ButtonStyle.Small with { Fill = MenuPalette.AccentDark }));
        Rect(back).Place(new Vector2(0f, 0.5f), new Vector2(12, 0), new Vector2(130, 44), new Vector2(0f, 0.5f));

        var offer = GalleryStrip(go, gallery, nameof(ArabaGaleriUI.OncekiAraba), nameof(ArabaGaleriUI.SonrakiAraba), out var owned);
        // Overrides the strip's 120 shift, which suits the hub's left-hand window, and centres it
        // here at the same height.
        Rect(offer).anchoredPosition = new Vector2(0, 24);
        offer.Selector = gallery;
        // Play sits inside the owned group, so it is visible only while that group is active.
        var play = Ui.Button(owned, "Play", Texts.Play, menu, nameof(AnaMenu.Basla), ButtonStyle.Primary with { TextSize = 28, Height = 56 });
        Rect(play).Stretch();
        gallery.PlayBtn = play.gameObject;
        var stats = CarStatsPanelBuilder.Build(go, 420f, closable: false);
        Rect(stats).Place(new Vector2(1f, 0.5f), new Vector2(-36, 60), new Vector2(420, CarStatsPanelBuilder.Height), new Vector2(1f, 0.5f));
        var follow = go.AddComponent<GalleryStats>();
        (follow.gallery, follow.panel) = (gallery, stats);
        // GarageNavigation.ShowOwnedCar finds the gallery through this reference, so ArabaGaleriUI
        // must stay on this same object.
        menu.ArabaSecimMenusu = go;
        director.CarSelectPanel = go;
        director.Selector = gallery;
    }

    private static RectTransform Rect(Component c) => c.GetComponent<RectTransform>()!;
}
