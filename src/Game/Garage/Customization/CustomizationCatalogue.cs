/*
 * Builds the grid of part buttons for a catalogue page and leaves their later state to the item
 * components and CatalogueSlots. Build creates the tiles in number order and gives them to the
 * page's CatalogueSlots. For each tile, Item draws the parts, attaches the item component for the
 * kind, binds the buttons to that component's methods by name, and finally passes it the displays
 * through Wire. The switches over the kind and the item type have to agree with each other, since
 * a name from one is used on a component from another.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Garage.Catalogues;
using Vexa.Game.Garage.Shop;
using Vexa.Game.Garage.Showroom;
using Vexa.Game.UiKit;
namespace Vexa.Game.Garage.Customization;

/// <summary>Catalogue pages: a grid of item buttons, each with the part's picture, its price or "USE" with the coin, and its selected state.</summary>
internal static class CustomizationCatalogue
{
    /// <summary>
    /// Three tiles and two gaps make a row 3 * 124 + 2 * 10 = 392 wide; neighbouring tiles start
    /// 134 apart.
    /// </summary>
    public const float Tile = 124f, Gap = 10f;

    /// <summary>One page of a choice catalogue: the "none" button when the kind has one, then the entries.</summary>
    public static void Build(GameObject page, PartKind kind, int count, bool withNone)
    {
        var slots = page.AddComponent<CatalogueSlots>();
        slots.Kind = kind;
        var items = new List<Behaviour>();
        // The "none" button is number -1 and is not part of count: a count of 5 with it gives six
        // tiles, and entry 0 moves to the second cell.
        int first = withNone ? -1 : 0;
        for (int n = first; n < count; n++)
        {
            int cell = n - first;
            // Fills three columns row by row. Cell 4 is column 1 of row 1, at (134, -134); y is
            // negative because tiles are placed downwards from the page's top left corner.
            items.Add(Item(page, kind, n, new Vector2(cell % 3 * (Tile + Gap), -(cell / 3) * (Tile + Gap))));
        }
        slots.Items = items.ToArray();
    }

    private static Behaviour Item(GameObject page, PartKind kind, int n, Vector2 at)
    {
        var tile = Ui.Box(page, kind + "Item" + n, MenuPalette.PanelRaised, 14f, 8f);
        tile.rectTransform.Place(new Vector2(0f, 1f), at, new Vector2(Tile, Tile), new Vector2(0f, 1f));
        var pictureBox = Ui.Box(tile.gameObject, "Picture", Color.white, 10f, 0f);
        // The inset of 36 keeps the picture above the strip at the bottom of the tile, which
        // starts at 5 and is 26 high, so ends at 31.
        pictureBox.rectTransform.Stretch(6, 36, 6, 6);
        // Leaves the picture out of pointer hits, so a click on it lands on the tile, which
        // carries the choose button.
        pictureBox.raycastTarget = false;
        pictureBox.preserveAspect = true;
        if (n < 0)
        {
            // The sticker "none" button keeps the picture it is built with: start it as faint as the other kinds' "none".
            pictureBox.color = ItemDisplay.NoneItemTint;
            var none = Ui.Label(tile.gameObject, "None", GarageTexts.None, 18f, TextAnchor.MiddleCenter, MenuPalette.TextDim);
            none.rectTransform.Stretch(6, 36, 6, 6);
        }
        if (kind == PartKind.Engine)
        {
            // Engine entries count from 0 but the label counts from 1, so entry 0 reads "1".
            var level = Ui.Value(tile.gameObject, "Level", (n + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 22f, TextAnchor.UpperLeft, MenuPalette.Accent);
            level.rectTransform.Stretch(12, 36, 6, 8);
            level.shadowColor = new Color(0, 0, 0, 0.8f);
        }
        // The selected badge, the upgraded badge and the price button all take this same
        // rectangle, so what the player sees there depends on which of them is active.
        var selected = GarageWidgets.Badge(tile.gameObject, "SelectedObj", GarageTexts.Selected, MenuPalette.On, 15f);
        selected.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0, 5), new Vector2(Tile - 10, 26), new Vector2(0.5f, 0f));
        var upgraded = GarageWidgets.Badge(tile.gameObject, "UpgradedObj", GarageTexts.Upgraded, MenuPalette.Off, 15f);
        upgraded.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0, 5), new Vector2(Tile - 10, 26), new Vector2(0.5f, 0f));
        // Wire passes this badge to engine items only. No other item holds a reference to it, so
        // it has to start hidden.
        upgraded.SetActive(false);

        // Comes before the buttons because their clicks are bound to this component.
        var behaviour = AddItem(tile.gameObject, kind, n);
        var priceBtn = Ui.Box(tile.gameObject, "PriceObj", MenuPalette.AccentDark, 10f, 0f);
        priceBtn.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 5), new Vector2(Tile - 10, 26), new Vector2(0.5f, 0f));
        var buy = priceBtn.gameObject.AddComponent<Button>();
        buy.targetGraphic = priceBtn;
        buy.highlightedColor = new Color(1.2f, 1.2f, 1.2f, 1f);
        buy.pressedColor = new Color(0.7f, 0.7f, 0.72f, 1f);
        // Bound by method name, so the name must belong to the component AddItem chose; both
        // switches treat a kind they do not list as an engine.
        buy.onClick.Bind(behaviour, BuyOperation(kind));
        // The logic shows CoinObj with every price text; the icon inside it shows only beside a number.
        var coinObj = Ui.Node(priceBtn.gameObject, "CoinObj");
        coinObj.Stretch();
        var coin = GarageWidgets.Coin(coinObj.gameObject, 18f);
        coin.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(8, 0), new Vector2(18, 18), new Vector2(0f, 0.5f));
        var price = Ui.Value(priceBtn.gameObject, "Price", "", 16f, TextAnchor.MiddleCenter, MenuPalette.Text);
        // The left inset of 26 clears the coin, which starts at 8 and is 18 wide.
        price.rectTransform.Stretch(26, 0, 6, 0);
        price.raycastTarget = false;
        var shows = priceBtn.gameObject.AddComponent<PriceCoin>();
        (shows.Price, shows.Coin) = (price, coin.gameObject);

        // An engine tile can only be bought from, not chosen, so the tile itself gets no button
        // and its price button is the sole control.
        if (kind != PartKind.Engine)
        {
            var choose = tile.gameObject.AddComponent<Button>();
            choose.targetGraphic = tile;
            choose.highlightedColor = new Color(1.25f, 1.25f, 1.25f, 1f);
            choose.pressedColor = new Color(0.7f, 0.7f, 0.72f, 1f);
            choose.onClick.Bind(behaviour, ChooseOperation(kind));
        }
        Wire(behaviour, pictureBox, price, selected, priceBtn.gameObject, coinObj.gameObject, upgraded);
        return behaviour;
    }

    /// <summary>
    /// Sets the entry number that CatalogueSlots later reads to decide whether the tile shows; -1
    /// marks the "none" button.
    /// </summary>
    private static Behaviour AddItem(GameObject tile, PartKind kind, int n)
    {
        // Added on a hidden page, so the item's first refresh waits until the page opens with its displays wired.
        switch (kind)
        {
            case PartKind.Wheels: { var i = tile.AddComponent<WheelsItem>(); i.WheelsNbr = n; return i; }
            case PartKind.Prints: { var i = tile.AddComponent<PrintItem>(); i.PrintNbr = n; return i; }
            case PartKind.Stickers: { var i = tile.AddComponent<StickersItem>(); i.StickerNbr = n; return i; }
            case PartKind.Spoilers: { var i = tile.AddComponent<SpoilersItem>(); i.SpoilerNbr = n; return i; }
            default: { var i = tile.AddComponent<EngineItem>(); i.EngineNbr = n; return i; }
        }
    }

    /// <summary>
    /// Each case fills the display fields of one item type. A new item type needs a case here, or
    /// its fields keep their defaults without any error.
    /// </summary>
    private static void Wire(Behaviour item, Image picture, Text price, GameObject selected, GameObject priceObj, GameObject coin, GameObject upgraded)
    {
        switch (item)
        {
            case WheelsItem w: (w.WheelImage, w.Price, w.SelectedObj, w.PriceObj, w.CoinObj) = (picture, price, selected, priceObj, coin); break;
            case PrintItem p: (p.PrintImage, p.Price, p.SelectedObj, p.PriceObj, p.CoinObj) = (picture, price, selected, priceObj, coin); break;
            case StickersItem s: (s.StickerImage, s.Price, s.SelectedObj, s.PriceObj, s.CoinObj) = (picture, price, selected, priceObj, coin); break;
            case SpoilersItem s: (s.SpoilerImage, s.Price, s.SelectedObj, s.PriceObj, s.CoinObj) = (picture, price, selected, priceObj, coin); break;
            case EngineItem e: (e.EngineImage, e.Price, e.SelectedObj, e.PriceObj, e.CoinObj, e.UpgradedObj) = (picture, price, selected, priceObj, coin, upgraded); break;
        }
    }

    /// <summary>
    /// Not for engines: the last arm would answer with a spoiler method, which an engine item is
    /// not meant to receive. Item's test of the kind keeps that call from happening.
    /// </summary>
    private static string ChooseOperation(PartKind kind) => kind switch
    {
        PartKind.Wheels => nameof(WheelsItem.ChangeCarWheels),
        PartKind.Prints => nameof(PrintItem.ChangeCarPrint),
        PartKind.Stickers => nameof(StickersItem.ChangeCarSticker),
        _ => nameof(SpoilersItem.ChangeCarSpoiler),
    };

    private static string BuyOperation(PartKind kind) => kind switch
    {
        PartKind.Wheels => nameof(WheelsItem.BuyCarWheels),
        PartKind.Prints => nameof(PrintItem.BuyCarPrint),
        PartKind.Stickers => nameof(StickersItem.BuyCarSticker),
        PartKind.Spoilers => nameof(SpoilersItem.BuyCarSpoilers),
        _ => nameof(EngineItem.BuyCarEngine),
    };
}
