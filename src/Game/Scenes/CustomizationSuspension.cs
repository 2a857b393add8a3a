/*
 * Lays out the suspension page and connects it to a SuspensionItem, which holds the sliders and
 * price objects and receives the button clicks. Build adds that component first, because both rows
 * and the buy button need it as their target. Row makes one caption, slider and button pair and
 * returns the slider for the item to keep.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Content.Ui;
using Vexa.Game.Garage;

namespace Vexa.Game.Scenes;

/// <summary>The suspension page: front and rear height sliders with minus and plus, the price and the buy button.</summary>
internal static class CustomizationSuspension
{
    public static void Build(GameObject page)
    {
        // Hidden before the component is added, so SuspensionItem does not become active with its
        // fields still unset. The page is left hidden; the caller shows it.
        page.SetActive(false);
        var item = page.AddComponent<SuspensionItem>();
        item.MainSliderFront = Row(page, item, GarageTexts.Front, 0, nameof(SuspensionItem.MinusValFront), nameof(SuspensionItem.PlusValFront));
        item.MainSliderRear = Row(page, item, GarageTexts.Rear, 1, nameof(SuspensionItem.MinusValRear), nameof(SuspensionItem.PlusValRear));

        var price = Ui.Node(page, "PriceObj");
        price.Place(new Vector2(0f, 1f), new Vector2(0, -236), new Vector2(160, 40), new Vector2(0f, 1f));
        item.Price = GarageWidgets.Price(price.gameObject, 30f, out var coin);
        item.PriceObj = price.gameObject;
        item.CoinObj = coin;
        var buy = Ui.Button(page, "Buy", GarageTexts.BuySetting, item, nameof(SuspensionItem.BuyCarSuspension), GarageWidgets.Buy);
        GarageWidgets.Rect(buy).Place(new Vector2(1f, 1f), new Vector2(0, -230), new Vector2(210, 52), new Vector2(1f, 1f));
    }

    private static Slider Row(GameObject page, SuspensionItem item, Words caption, int row, string minus, string plus)
    {
        // Rows are 104 units apart going down: row 0 starts at 0, row 1 at -104, which puts its
        // buttons at -144.
        float y = -row * 104;
        // Object names use the English caption, so they stay the same in every language.
        var label = Ui.Label(page, caption.En, caption, MenuPalette.BodySize, TextAnchor.MiddleLeft, MenuPalette.Text, bold: true);
        label.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0, y), new Vector2(300, 30), new Vector2(0f, 1f));
        var m = Ui.Button(page, caption.En + "Minus", Words.Same("-"), item, minus, ButtonStyle.Small);
        GarageWidgets.Rect(m).Place(new Vector2(0f, 1f), new Vector2(0, y - 40), new Vector2(52, 46), new Vector2(0f, 1f));
        var slider = UIFactory.Slider(caption.En + "Slider", page.transform, 0.05f, 0.35f, 0.05f);
        // The slider only displays the height; the player changes it with the minus and plus
        // buttons.
        slider.interactable = false;
        // Centred on the buttons: 56 + 14 / 2 = 63 and 40 + 46 / 2 = 63 below the row's top. It
        // spans 66 to 326, leaving 14 units to each button.
        slider.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(66, y - 56), new Vector2(260, 14), new Vector2(0f, 1f));
        var p = Ui.Button(page, caption.En + "Plus", Words.Same("+"), item, plus, ButtonStyle.Small);
        GarageWidgets.Rect(p).Place(new Vector2(0f, 1f), new Vector2(340, y - 40), new Vector2(52, 46), new Vector2(0f, 1f));
        return slider;
    }
}
