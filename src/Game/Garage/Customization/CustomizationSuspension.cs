/*
 * Builds the suspension page in code on a page object the caller supplies. Build attaches a
 * SuspensionItem and calls Row once per axle, then fills the item's slider and price fields, while
 * the buttons are wired to the item's methods by name. The sliders only display a height, and the
 * SliderNumber on each one keeps the text beside it in step.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Cars.Stats;
using Vexa.Game.Garage.Catalogues;
using Vexa.Game.Garage.Showroom;
using Vexa.Game.UiKit;
namespace Vexa.Game.Garage.Customization;

/// <summary>The suspension page: front and rear height sliders with minus, plus and their heights, and the buy button carrying the price.</summary>
internal static class CustomizationSuspension
{
    private const float Width = 392f;

    /// <summary>
    /// Leaves the page inactive on return, so the code that shows it has to activate it.
    /// </summary>
    public static void Build(GameObject page)
    {
        page.SetActive(false);
        var item = page.AddComponent<SuspensionItem>();
        item.MainSliderFront = Row(page, item, GarageTexts.Front, 0, nameof(SuspensionItem.MinusValFront), nameof(SuspensionItem.PlusValFront));
        item.MainSliderRear = Row(page, item, GarageTexts.Rear, 1, nameof(SuspensionItem.MinusValRear), nameof(SuspensionItem.PlusValRear));

        var hint = Ui.Label(page, "Hint", GarageTexts.SuspensionHint, 15f, TextAnchor.UpperLeft, MenuPalette.TextDim);
        // The second row's buttons end at -184 (100 + 38 + 46), so the hint starts 22 below them
        // and ends at -250, 8 above the buy button.
        hint.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0, -206), new Vector2(Width, 44), new Vector2(0f, 1f));
        hint.wrap = true;

        // The price sits on the buy button itself, so what the press costs is read where it is pressed.
        var buy = Ui.Button(page, "Buy", GarageTexts.BuySetting, item, nameof(SuspensionItem.BuyCarSuspension), GarageWidgets.Buy with { TextSize = 20, Height = 60 });
        GarageWidgets.Rect(buy).Place(new Vector2(0f, 1f), new Vector2(0, -258), new Vector2(Width, 60), new Vector2(0f, 1f));
        // Depends on the button having a child named "Text"; without it this line throws.
        var caption = buy.transform.Find("Text")!.GetComponent<Text>()!;
        caption.alignment = TextAnchor.MiddleLeft;
        // The 160 inset keeps the caption clear of the price box, which is 144 wide and sits 8
        // from the edge, leaving a gap of 8.
        caption.rectTransform.Stretch(18, 4, 160, 4);
        var price = Ui.Box(buy.gameObject, "PriceObj", MenuPalette.Panel with { a = 0.85f }, 12f, 0f);
        // The box lies over the button, so it must not catch presses meant for it.
        price.raycastTarget = false;
        price.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-8, 0), new Vector2(144, 44), new Vector2(1f, 0.5f));
        var inner = Ui.Node(price.gameObject, "Inner");
        inner.Stretch(12, 0, 8, 0);
        item.Price = GarageWidgets.Price(inner.gameObject, 26f, out var coin);
        item.PriceObj = price.gameObject;
        item.CoinObj = coin;
    }

    private static Slider Row(GameObject page, SuspensionItem item, Words caption, int row, string minus, string plus)
    {
        // Row 1 starts at -100, which puts its buttons at -138 and its slider at -154; both centre
        // on -161.
        float y = -row * 100;
        var label = Ui.Label(page, caption.En, caption, MenuPalette.BodySize, TextAnchor.MiddleLeft, MenuPalette.Text, bold: true);
        label.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0, y), new Vector2(300, 30), new Vector2(0f, 1f));
        var m = Ui.Button(page, caption.En + "Minus", Words.Same("-"), item, minus, ButtonStyle.Small);
        GarageWidgets.Rect(m).Place(new Vector2(0f, 1f), new Vector2(0, y - 38), new Vector2(46, 46), new Vector2(0f, 1f));
        var slider = UIFactory.Slider(caption.En + "Slider", page.transform, SuspensionSettings.ShortestDriven, SuspensionSettings.Longest, SuspensionSettings.ShortestDriven);
        // Dragging is off, so the player changes the height through minus and plus.
        slider.interactable = false;
        slider.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(60, y - 54), new Vector2(176, 14), new Vector2(0f, 1f));
        var p = Ui.Button(page, caption.En + "Plus", Words.Same("+"), item, plus, ButtonStyle.Small);
        GarageWidgets.Rect(p).Place(new Vector2(0f, 1f), new Vector2(250, y - 38), new Vector2(46, 46), new Vector2(0f, 1f));

        var box = Ui.Box(page, caption.En + "Number", MenuPalette.PanelRaised, 10f, 0f);
        box.rectTransform.Place(new Vector2(0f, 1f), new Vector2(308, y - 38), new Vector2(Width - 308, 46), new Vector2(0f, 1f));
        // Formatted from the slider at once, so the text is right before SliderNumber first runs.
        var number = Ui.Value(box.gameObject, "Value", SliderNumber.Format(slider.value), 20f, TextAnchor.MiddleCenter, MenuPalette.Text);
        number.rectTransform.Stretch();
        var shows = slider.gameObject.AddComponent<SliderNumber>();
        (shows.Slider, shows.Number) = (slider, number);
        return slider;
    }
}
