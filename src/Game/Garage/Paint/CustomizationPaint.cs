/*
 * Lays out one paint picker page in code and hands its widgets to a ColorPicker. Build creates the
 * picker, the square and the hue strip, then calls Side for the right-hand column and Group for
 * the slider rows, each of which stores what it makes in the picker's fields. The layout runs from
 * the page's top-left corner with y going negative downwards, and its blocks are offset from the
 * size of the square. Page and picker must stay inactive until this wiring is done.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Engine.UI;
using Vexa.Game.Garage.Showroom;
using Vexa.Game.UiKit;
namespace Vexa.Game.Garage.Paint;

/// <summary>Builds a paint picker: square with its marker, hue strip, swatches, hex entry, mode switch and the two slider groups.</summary>
internal static class CustomizationPaint
{
    /// <summary>
    /// Width of the square and the hue strip; the square's height is 0.78 of it, 232 × 0.78 =
    /// 180.96, and the strip and slider rows are placed below that.
    /// </summary>
    private const float Square = 232f;

    /// <summary>
    /// Returns with the page still inactive, so the caller has to activate it before the picker
    /// shows.
    /// </summary>
    public static ColorPicker Build(GameObject page, PickerType type, Color start)
    {
        // Built on a hidden page: the picker paints and stores as soon as it is enabled.
        page.SetActive(false);
        // Type and start colour are set before anything can enable the picker, so its first paint
        // uses them and not the defaults.
        var picker = page.AddComponent<ColorPicker>();
        picker.PickerTypeSelect = type;
        picker.Color = start;

        var sq = Ui.Box(page, "Gradient", Color.white, 10f, 6f);
        sq.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0, 0), new Vector2(Square, Square * 0.78f), new Vector2(0f, 1f));
        sq.gameObject.AddComponent<SvSquare>().Picker = picker;
        picker.Gradient = sq;
        picker.RectTransform = sq.rectTransform;
        // Marker and dot take no pointer hits, so a press on them lands on the square, whose
        // SvSquare turns the position into saturation and value.
        var marker = Ui.Box(sq.gameObject, "ColorJoystick", Color.white, 9f, 4f);
        marker.raycastTarget = false;
        marker.rectTransform.sizeDelta = new Vector2(18, 18);
        var dot = Ui.Box(marker.gameObject, "Dot", new Color(0.05f, 0.05f, 0.06f), 6f, 0f);
        dot.rectTransform.Stretch(3, 3, 3, 3);
        dot.raycastTarget = false;
        picker.ColorJoystick = marker.rectTransform;

        var hue = UIFactory.Slider("Hue", page.transform, 0f, 1f, 0f);
        hue.rectTransform().Place(new Vector2(0f, 1f), new Vector2(0, -Square * 0.78f - 10), new Vector2(Square, 22), new Vector2(0f, 1f));
        // The slider's own track carries the rainbow: white leaves the sprite untinted, and the
        // fill is hidden because it would cover the hues left of the handle.
        var track = hue.GetComponent<Image>()!;
        track.color = Color.white;
        track.sprite = HueStrip();
        hue.fillRect!.gameObject.SetActive(false);
        picker.Hue = hue;

        Side(page, picker);
        picker.RgbSliders = Group(page, "RgbSliders", picker, [("R", new Color(0.9f, 0.25f, 0.25f), 255f), ("G", new Color(0.3f, 0.8f, 0.35f), 255f), ("B", new Color(0.3f, 0.5f, 1f), 255f)]);
        picker.HsvSliders = Group(page, "HsvSliders", picker, [("H", new Color(1f, 0.6f, 0.2f), 360f), ("S", new Color(0.9f, 0.4f, 0.7f), 100f), ("V", new Color(0.85f, 0.85f, 0.9f), 100f)]);
        // Starts at row 3, so alpha sits under the three rows that the RGB and HSV groups both
        // occupy. Its object is not stored in the picker, unlike those two groups.
        Group(page, "AlphaRow", picker, [("A", new Color(0.8f, 0.8f, 0.85f), 100f)], firstRow: 3);
        return picker;
    }

    private static void Side(GameObject page, ColorPicker picker)
    {
        float x = Square + 14;
        // Index 0 is the saved colour and index 1 the new one, matching the captions; the picker
        // receives the array in that order.
        var looks = new Image?[2];
        var captions = new[] { GarageTexts.Saved, GarageTexts.New };
        for (int i = 0; i < 2; i++)
        {
            var cap = Ui.Label(page, "CompareCaption" + i, captions[i], 14f, TextAnchor.MiddleLeft, MenuPalette.TextDim);
            cap.rectTransform.Place(new Vector2(0f, 1f), new Vector2(x + i * 62, 0), new Vector2(60, 18), new Vector2(0f, 1f));
            looks[i] = Ui.Box(page, "CompareLook" + i, Color.white, 8f, 4f);
            looks[i]!.rectTransform.Place(new Vector2(0f, 1f), new Vector2(x + i * 62, -20), new Vector2(56, 44), new Vector2(0f, 1f));
        }
        picker.CompareLook = looks;
        var checker = Ui.Box(page, "Checker", Color.white, 8f, 0f);
        checker.sprite = ProceduralTextures.Checker(Color.white, new Color(0.7f, 0.7f, 0.74f), 6, 48);
        checker.rectTransform.Place(new Vector2(0f, 1f), new Vector2(x, -72), new Vector2(118, 22), new Vector2(0f, 1f));
        // A child of the checker, so it draws on top and a translucent colour lets the pattern
        // show through.
        var alpha = Ui.Box(checker.gameObject, "TransparencyLook", Color.white, 8f, 0f);
        alpha.rectTransform.Stretch();
        picker.TransparencyLook = alpha;

        var hex = UIFactory.Input("Hex", page.transform, "RRGGBB");
        // Eight characters leave room for RRGGBBAA, although the placeholder shows only the
        // six-digit form.
        hex.characterLimit = 8;
        hex.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(x, -102), new Vector2(118, 38), new Vector2(0f, 1f));
        hex.textComponent!.fontSize = 18f;
        hex.placeholder!.fontSize = 18f;
        picker.Hex = hex;
        var mode = Ui.Box(page, "ModeButton", MenuPalette.Secondary, 12f, 4f);
        var b = mode.gameObject.AddComponent<Button>();
        b.targetGraphic = mode;
        b.highlightedColor = new Color(1.2f, 1.2f, 1.2f, 1f);
        b.pressedColor = new Color(0.7f, 0.7f, 0.75f, 1f);
        b.onClick.Bind(picker, nameof(ColorPicker.SwitchMode));
        mode.rectTransform.Place(new Vector2(0f, 1f), new Vector2(x, -148), new Vector2(118, 36), new Vector2(0f, 1f));
        var label = Ui.Value(mode.gameObject, "Mode", "HSV", 18f);
        label.rectTransform.Stretch();
        picker.Mode = label;
    }

    /// <summary>
    /// Builds one caption, slider and number entry per row. All groups share one origin, 44 below
    /// the square, and firstRow shifts the rows down by 38 each: row 3 starts at y = -114.
    /// </summary>
    private static GameObject Group(GameObject page, string name, ColorPicker picker, (string Channel, Color Tint, float Max)[] rows, int firstRow = 0)
    {
        var g = Ui.Node(page, name);
        g.Place(new Vector2(0f, 1f), new Vector2(0, -Square * 0.78f - 44), new Vector2(372, 4 * 38), new Vector2(0f, 1f));
        for (int i = 0; i < rows.Length; i++)
        {
            var (channel, tint, max) = rows[i];
            float y = -(i + firstRow) * 38;
            var caption = Ui.Value(g.gameObject, channel + "Caption", channel, 18f, TextAnchor.MiddleLeft, tint);
            caption.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0, y), new Vector2(24, 30), new Vector2(0f, 1f));
            var slider = UIFactory.Slider(channel, g, 0f, 1f, 0f);
            slider.rectTransform().Place(new Vector2(0f, 1f), new Vector2(28, y - 8), new Vector2(258, 14), new Vector2(0f, 1f));
            slider.fillRect!.GetComponent<Image>()!.color = tint;
            var number = UIFactory.Input(channel + "Number", g, "0");
            // Three digits are enough for the maxima in use: 255, 360 and 100.
            number.characterLimit = 3;
            number.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(298, y), new Vector2(70, 30), new Vector2(0f, 1f));
            number.textComponent!.fontSize = 17f;
            number.placeholder!.fontSize = 17f;
            var cs = slider.gameObject.AddComponent<ColorSlider>();
            // ColorSlider.Hook does nothing while Slider is null, so the slider has to be assigned
            // before hooking can succeed.
            cs.Slider = slider;
            cs.Number = number;
            cs.Maximum = max;
            // The channel string must equal the name of a public ColorPicker field, found by
            // reflection. Renaming that field still compiles but throws here when the page is
            // built.
            typeof(ColorPicker).GetField(channel)!.SetValue(picker, cs);
        }
        return g.gameObject;
    }

    /// <summary>
    /// Hue runs with u from left to right, matching the slider's 0..1 value; v is ignored because
    /// the strip is the same at each height.
    /// </summary>
    private static Texture2D HueStrip() =>
        ProceduralTextures.Build(128, 4, (u, v) => Color.HSVToRGB(u, 1f, 1f), "Hue strip");

    private static RectTransform rectTransform(this Component c) => c.GetComponent<RectTransform>()!;
}
