/*
 * Builds the shop window once, as a tree of UI objects wired to the behaviours that run it. Build
 * creates the window and its ShopManager first, because each card registers its buy strip with
 * that manager and binds its button to it. The stats panel is likewise built before the cards that
 * open it. CoinPacks then adds the pack tiles and calls Checkout for the store dialog and the
 * success popup. Afterwards the code here plays no part: clicks go to ShopManager, ShopSort,
 * StoreDialog and the menu through bound method names.
 */
using System.Globalization;
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Audio;
using Vexa.Engine.UI;
using Vexa.Game.Garage.CoinPacks;
using Vexa.Game.Garage.Roster;
using Vexa.Game.Garage.Showroom;
using Vexa.Game.Garage.Stats;
using Vexa.Game.Menus.MainMenu;
using Vexa.Game.UiKit;
namespace Vexa.Game.Garage.Shop;

/// <summary>The shop: the 17 cars as cards with their pictures, prices and buy buttons, the balance, and the coin packs with the store dialog.</summary>
internal static class GarageShop
{
    /// <summary>
    /// Six columns take 6 * 178 + 5 * 10 = 1118 of the window's width of 1180, and 17 cars fill
    /// three rows, 422 high. ShopSort receives the same three values, so its layout keeps to this
    /// grid.
    /// </summary>
    private const float CardW = 178f, CardH = 134f, Gap = 10f;

    public static void Build(GameObject canvas, AnaMenu menu, GarageShowroom.Stage stage)
    {
        // Sits on the menu's object, not on the window, because ShopReturn's Update has to notice
        // when the window is inactive. Its Menu must be set, or Back does nothing.
        var back = menu.gameObject.AddComponent<ShopReturn>();
        back.Menu = menu;
        var w = Window.Build(canvas, "Market", MenuTexts.ShopTitle, new Vector2(1180, 640), back, nameof(ShopReturn.Back), offset: new Vector2(0, -10));
        var shop = w.Root.AddComponent<ShopManager>();
        // Must be on the same object as ShopManager, whose Start looks it up there to play the
        // purchase sound.
        w.Root.AddComponent<AudioSource>();
        shop.SatinAlmaSesi = ClipSynth.PurchaseChime();
        var bar = w.Root.transform.Find("Frame")!.Find("TitleBar")!.gameObject;
        var balance = Ui.Box(bar, "Balance", MenuPalette.AccentDark, 18f, 0f);
        balance.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-14, 0), new Vector2(210, 46), new Vector2(1f, 0.5f));
        var inner = Ui.Node(balance.gameObject, "Inner");
        inner.Stretch(12, 0, 8, 0);
        // Only the text object is handed over; ShopManager's Update writes the balance into it
        // every frame.
        shop.DahiliParaText = GarageWidgets.Price(inner.gameObject, 30f, out _);

        var details = CarStatsPanelBuilder.Build(w.Body, 440f, closable: true);
        var sort = w.Root.AddComponent<ShopSort>();
        (sort.cardWidth, sort.cardHeight, sort.gap) = (CardW, CardH, Gap);
        // The list order is that of CarListings.All, but a card's starting place comes from the
        // car's own slot.
        sort.cards = [.. CarListings.All.Select(car => Card(w.Body, shop, stage, car, details))];
        // The panel was created before the cards, so it has to move to the end of the siblings to
        // be drawn over them.
        details.transform.SetAsLastSibling();
        details.GetComponent<RectTransform>()!.Place(new Vector2(1f, 1f), new Vector2(0, 0), new Vector2(440, CarStatsPanelBuilder.Height), new Vector2(1f, 1f));
        details.gameObject.SetActive(false);
        var order = Ui.Button(bar, "Sort", StatsTexts.Sort.Format(StatsTexts.Price.En), sort, nameof(ShopSort.Next), ButtonStyle.Small with { TextSize = 17, Height = 42 });
        GarageWidgets.Rect(order).Place(new Vector2(1f, 0.5f), new Vector2(-236, 0), new Vector2(250, 42), new Vector2(1f, 0.5f));
        sort.label = order.transform.Find("Text")?.GetComponent<Text>();
        // The sort writes its caption itself, in the stored language, each time the order changes.
        EngineObject.DestroyImmediate(sort.label?.GetComponent<DilSistemim1>());
        CoinPacks(canvas, w.Body);
        var drive = Ui.Button(w.Body, "PlayBtn", GarageTexts.DriveIt, menu, nameof(AnaMenu.ArabaSecimPaneli), ButtonStyle.Primary with { TextSize = 22, Height = 56 });
        GarageWidgets.Rect(drive).Place(new Vector2(1f, 0f), new Vector2(0, 0), new Vector2(230, 64), new Vector2(1f, 0f));
        // ShopManager.SelectCurrentCar switches this button on, so it appears once a car has been
        // bought or selected in the shop.
        shop.PlayBtn = GarageWidgets.Hidden(drive.gameObject);
        // ShopReturn reads this field to close the window and to notice that it was closed some
        // other way.
        menu.Market = w.Root;
    }

    /// <summary>
    /// Builds one car's card: picture, invisible details button, name, and at the bottom the owned
    /// badge with the offer strip over it. The shop must already have an offer for the car's key
    /// number, since the lookup throws when none matches.
    /// </summary>
    private static RectTransform Card(GameObject body, ShopManager shop, GarageShowroom.Stage stage, CarListing car, CarStatsPanel details)
    {
        // Six cards to a row: slot 7 is column 1, row 1, so it lands at x 188, y -144 from the top
        // left corner.
        int slot = car.Slot, col = slot % 6, row = slot / 6;
        var card = Ui.Box(body, "Car" + (slot + 1), MenuPalette.PanelRaised, 14f, 8f);
        card.rectTransform.Place(new Vector2(0f, 1f), new Vector2(col * (CardW + Gap), -row * (CardH + Gap)), new Vector2(CardW, CardH), new Vector2(0f, 1f));
        var picture = Ui.Node(card.gameObject, "Picture").gameObject.AddComponent<RawImage>();
        picture.rectTransform.Stretch(6, 44, 6, 6);
        picture.raycastTarget = false;
        picture.texture = stage.Photographer.Photograph(stage.ShowroomModels[slot], 215f, 14f, pixels: 256, fill: 1.25f);
        // The picture opens the car's figures beside the selected car's.
        var look = Ui.Node(card.gameObject, "Details").gameObject.AddComponent<Image>();
        // Fully transparent, so the picture shows through while the image still gives the button
        // an area to click.
        look.color = new Color(0, 0, 0, 0);
        look.rectTransform.Stretch(6, 44, 6, 6);
        var open = look.gameObject.AddComponent<Button>();
        open.targetGraphic = look;
        open.onClick.Bind(details, nameof(CarStatsPanel.Open), car.Number);
        var name = Ui.Value(card.gameObject, "Name", car.DisplayName, 17f, TextAnchor.UpperLeft, MenuPalette.Text);
        name.rectTransform.Place(new Vector2(0f, 1f), new Vector2(10, -8), new Vector2(CardW - 20, 24), new Vector2(0f, 1f));
        name.shadowColor = new Color(0, 0, 0, 0.8f);

        // The badge and the offer strip share one place and size. The strip is created later and
        // covers the badge; when the shop hides the strip of an owned car, the badge comes into
        // view without any further switching.
        var owned = GarageWidgets.Badge(card.gameObject, "Owned", GarageTexts.Owned, MenuPalette.Off, 18f);
        owned.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0, 6), new Vector2(CardW - 12, 32), new Vector2(0.5f, 0f));
        var offer = Ui.Box(card.gameObject, "Offer", MenuPalette.PanelRaised, 10f, 0f).rectTransform;
        offer.Place(new Vector2(0.5f, 0f), new Vector2(0, 6), new Vector2(CardW - 12, 32), new Vector2(0.5f, 0f));
        var priceArea = Ui.Node(offer.gameObject, "PriceArea");
        priceArea.Place(new Vector2(0f, 0.5f), new Vector2(2, 0), new Vector2(90, 26), new Vector2(0f, 0.5f));
        GarageWidgets.Price(priceArea.gameObject, 20f, out _).text = car.Price.ToString("N0", CultureInfo.InvariantCulture);
        // The item code travels as the click's argument, and BuyItem finds the car by comparing it
        // exactly with the codes of its offers.
        var buy = Ui.Button(offer.gameObject, "Buy", GarageTexts.Buy, shop, nameof(ShopManager.BuyItem), GarageWidgets.Buy with { TextSize = 16, Height = 32 }, car.ItemCode);
        GarageWidgets.Rect(buy).Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(76, 32), new Vector2(1f, 0.5f));
        // Registers the whole strip rather than the button alone, so hiding it removes the price
        // along with the button.
        shop.Offer(car.KeyNumber).BuyButton = offer.gameObject;
        return card.rectTransform;
    }

    private static void CoinPacks(GameObject canvas, GameObject body)
    {
        var handlers = body.AddComponent<PurchaseIaps>();
        var store = body.AddComponent<StoreDialog>();
        store.Handlers = handlers;
        var label = Ui.Label(body, "CoinPacksTitle", GarageTexts.CoinPacks, MenuPalette.BodySize, TextAnchor.MiddleLeft, MenuPalette.TextDim, bold: true);
        label.rectTransform.Place(new Vector2(0f, 0f), new Vector2(0, 70), new Vector2(300, 26), new Vector2(0f, 0f));
        // Coins is the number of coin icons drawn on the tile, not what the pack holds. A null
        // Caption means Amount is shown as plain text; the last pack shows its translated caption
        // instead.
        var packs = new (string Amount, int Coins, Words? Caption)[] { ("2,500", 1, null), ("15,000", 3, null), ("110,000", 5, null), (CarListings.AllCars, 0, GarageTexts.UnlockAll) };
        for (int i = 0; i < packs.Length; i++)
        {
            var tile = Ui.Box(body, "Pack" + (i + 1), i == 3 ? MenuPalette.Secondary : MenuPalette.PanelRaised, 14f, 8f);
            var button = tile.gameObject.AddComponent<Button>();
            button.targetGraphic = tile;
            button.highlightedColor = new Color(1.2f, 1.2f, 1.2f, 1f);
            button.pressedColor = new Color(0.72f, 0.72f, 0.75f, 1f);
            // The store dialog is told only the pack's position, so the order of the array above
            // has to agree with what StoreDialog and its handlers expect.
            button.onClick.Bind(store, nameof(StoreDialog.Open), i);
            tile.rectTransform.Place(new Vector2(0f, 0f), new Vector2(i * 218, 0), new Vector2(206, 64), new Vector2(0f, 0f));
            // Icons are 30 wide but only 13 apart, so they overlap as a pile: five of them reach
            // from x 12 to 94. The limit on i keeps the last tile free of coins, which the minimum
            // of one would otherwise give it.
            for (int c = 0; c < Math.Max(1, packs[i].Coins) && i < 3; c++)
                GarageWidgets.Coin(tile.gameObject, 30f).rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(12 + c * 13, 0), new Vector2(30, 30), new Vector2(0f, 0.5f));
            var amount = packs[i].Caption is { } caption
                ? Ui.Label(tile.gameObject, "Amount", caption, 22f, TextAnchor.MiddleCenter, MenuPalette.Text, bold: true)
                : Ui.Value(tile.gameObject, "Amount", packs[i].Amount, 24f, TextAnchor.MiddleRight, MenuPalette.Coin);
            amount.rectTransform.Stretch(i == 3 ? 10 : 56, 0, 14, 0);
            // Lets clicks on the text through to the tile's button.
            amount.raycastTarget = false;
        }
        Checkout(canvas, store, handlers);
    }

    /// <summary>
    /// Builds the store dialog in one of two forms and the popup for a completed purchase. The form
    /// is chosen once, when the menu is built, so a store that changes later does not alter it.
    /// </summary>
    private static void Checkout(GameObject canvas, StoreDialog store, PurchaseIaps handlers)
    {
        // Without a store that sells (the default) the dialog says so and offers nothing to confirm.
        bool sells = Stores.Current.Sells;
        var dialog = sells
            ? Ui.Modal(canvas, "TestStore", GarageTexts.StoreTitle, GarageTexts.StoreNotice, new Vector2(560, 340))
            : Ui.Modal(canvas, "Store", GarageTexts.StoreClosedTitle, GarageTexts.StoreUnavailable, new Vector2(600, 360));
        // Starts empty; the label and the store dialog are both handed to StoreAmount below.
        var amount = Ui.Value(dialog.Body, "Amount", "", 40f, TextAnchor.MiddleCenter, sells ? MenuPalette.Coin : MenuPalette.TextDim);
        amount.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, sells ? -8 : -28), new Vector2(400, 50));
        var shows = dialog.Root.AddComponent<StoreAmount>();
        shows.Dialog = store;
        shows.Amount = amount;
        if (sells)
        {
            var ok = Ui.Button(dialog.Body, "Confirm", GarageTexts.GetFree, store, nameof(StoreDialog.Confirm), ButtonStyle.Primary with { TextSize = 22, Height = 52 });
            GarageWidgets.Rect(ok).Place(new Vector2(1f, 0f), Vector2.Zero, new Vector2(230, 52), new Vector2(1f, 0f));
            var cancel = Ui.GoesBack(Ui.Button(dialog.Body, "Cancel", GarageTexts.Cancel, store, nameof(StoreDialog.Cancel), ButtonStyle.Small));
            GarageWidgets.Rect(cancel).Place(new Vector2(0f, 0f), Vector2.Zero, new Vector2(180, 52), new Vector2(0f, 0f));
        }
        else
        {
            // Closes through the same Cancel as the selling form, so StoreDialog needs no separate
            // path for a store that does not sell.
            var shut = Ui.GoesBack(Ui.Button(dialog.Body, "Close", Texts.Ok, store, nameof(StoreDialog.Cancel), ButtonStyle.Primary with { TextSize = 22, Height = 52 }));
            GarageWidgets.Rect(shut).Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(200, 52), new Vector2(0.5f, 0f));
        }
        store.Dialog = GarageWidgets.Hidden(dialog.Root);

        var done = Ui.Modal(canvas, "IapSuccessPopup", GarageTexts.Granted, GarageTexts.GrantedBody, new Vector2(480, 260));
        var closer = done.Root.AddComponent<PanelCloser>();
        closer.Panel = done.Root;
        var close = Ui.GoesBack(Ui.Button(done.Body, "Ok", Texts.Ok, closer, nameof(PanelCloser.Close), ButtonStyle.Primary with { TextSize = 22, Height = 52 }));
        GarageWidgets.Rect(close).Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(200, 52), new Vector2(0.5f, 0f));
        // The purchase handlers hold this popup, while its OK button only closes it through the
        // PanelCloser on its root.
        handlers.IapSuccessPopup = GarageWidgets.Hidden(done.Root);
    }
}
