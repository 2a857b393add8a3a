/*
 * Exercises the picker's colour model without a runtime, store or scene, which is why this class
 * needs no fixture or collection. RGB, HSV and hex are entry points to one colour, so a test sets
 * it through one and reads it through another. Hue, saturation, value and alpha run from 0 to 1.
 * The static helpers for slider numbers and square texels work on their arguments alone.
 */
using Vexa.Engine;
using Vexa.Game.Garage.Paint;
namespace Vexa.Game.Tests.Garage.Paint;

/// <summary>The paint picker's colour: RGB and HSV kept together, the hex entry, the slider numbers and the square.</summary>
public sealed class ColorPickerModelTests
{
    /// <summary>
    /// Characters that are not hex digits are dropped and the rest is put in capitals, so
    /// "zz-12ab34!" leaves 12AB34. Lengths 3, 4 and 6 parse here; 5 and 0 do not, yet their cleaned
    /// text is still returned.
    /// </summary>
    [Theory]
    [InlineData("ff8000", true, "FF8000")]
    [InlineData("#f80", true, "F80")]
    [InlineData("zz-12ab34!", true, "12AB34")]
    [InlineData("12ab", true, "12AB")]
    [InlineData("12345", false, "12345")]
    [InlineData("", false, "")]
    [InlineData(null, false, "")]
    public void HexIsCleanedAndParsedAsAnHtmlColour(string? typed, bool parses, string cleaned)
    {
        var m = new ColorPickerModel();
        // A known colour is set first, so a failed parse can be shown to leave it untouched.
        m.SetRgb(new Color(0.1f, 0.2f, 0.3f, 1f));
        var before = m.Color;

        Assert.Equal(parses, m.SetHex(typed, out string text));
        Assert.Equal(cleaned, text);
        if (!parses) Assert.Equal(before, m.Color);
    }

    [Fact]
    public void ShortHexExpandsEachDigit()
    {
        var m = new ColorPickerModel();
        m.SetHex("F80", out _);
        Assert.Equal("FF8800", m.Hex);
        // The fourth digit is alpha and doubles like the others: F808 becomes FF880088, and 0x88 /
        // 255 is about 0.533.
        m.SetHex("F808", out _);
        Assert.Equal(0x88 / 255f, m.Color.a, 3);
    }

    [Fact]
    public void AGreyKeepsTheHueThatWasChosen()
    {
        var m = new ColorPickerModel();
        m.SetHsv(0.6f, 1f, 1f, 1f);
        // A grey has no hue of its own, and a plain conversion would report 0. The model must keep
        // 0.6, or the hue strip would jump to red.
        m.SetRgb(new Color(0.5f, 0.5f, 0.5f, 1f));
        Assert.Equal(0.6f, m.H, 4);
        Assert.Equal(0f, m.S);
        // Full saturation and value make the kept hue visible again; converting the resulting
        // colour back gives 0.6.
        m.SetSquare(1f, 1f);
        Assert.Equal(0.6f, m.H, 4);
        Color.RGBToHSV(m.Color, out float h, out _, out _);
        Assert.Equal(0.6f, h, 3);
    }

    [Fact]
    public void TheSquareSetsSaturationAndValueAndStaysInside()
    {
        var m = new ColorPickerModel();
        m.SetHsv(0f, 1f, 1f, 0.5f);
        // Both coordinates are clamped, 1.7 to 1 and -0.3 to 0. Value 0 is black whatever the
        // saturation, and the alpha of 0.5 survives.
        m.SetSquare(1.7f, -0.3f);
        Assert.Equal((1f, 0f), m.SquarePosition);
        Assert.Equal(new Color(0f, 0f, 0f, 0.5f), m.Color);
        // At hue 0 and value 1, saturation 0.5 leaves red at 1 and lowers green to 1 - 0.5 = 0.5.
        m.SetSquare(0.5f, 1f);
        Assert.Equal(1f, m.Color.r, 4);
        Assert.Equal(0.5f, m.Color.g, 4);
    }

    [Fact]
    public void TheHueStripKeepsSaturationAndValueAndTakesTheAlphaGiven()
    {
        var m = new ColorPickerModel();
        m.SetHsv(0f, 0.5f, 0.8f, 1f);
        // Hue 1/3 is green, so the green channel carries the value, 0.8. Alpha comes from the
        // argument and replaces the earlier 1.
        m.SetHue(1f / 3f, 0.25f);
        Assert.Equal(0.5f, m.S, 4);
        Assert.Equal(0.8f, m.V, 4);
        Assert.Equal(0.8f, m.Color.g, 4);
        Assert.Equal(0.25f, m.Color.a);
    }

    [Theory]
    [InlineData(0.5f, 255f, "128")]   // 127.5 rounds to the even 128
    [InlineData(0.25f, 10f, "2")]     // 2.5 rounds to the even 2
    [InlineData(0.75f, 10f, "8")]
    [InlineData(1f, 360f, "360")]
    [InlineData(0f, 100f, "0")]
    public void TheSliderNumberIsValueTimesMaximumRoundedHalfToEven(float value, float max, string shown)
    {
        Assert.Equal(shown, ColorPickerModel.SliderNumber(value, max));
    }

    /// <summary>
    /// A minus sign is dropped, not obeyed, so -40 reads as 40. 999 is capped at 255, which gives
    /// the value 1. Text with a point or letters is refused with null.
    /// </summary>
    [Theory]
    [InlineData("128", 255f, "128", 128f / 255f)]
    [InlineData("-40", 255f, "40", 40f / 255f)]
    [InlineData("999", 255f, "255", 1f)]
    [InlineData("12.5", 255f, null, 0f)]
    [InlineData("abc", 255f, null, 0f)]
    public void ATypedSliderNumberDropsSignsAndIsCapped(string typed, float max, string? text, float value)
    {
        var r = ColorPickerModel.ParseSliderNumber(typed, max);
        if (text == null) { Assert.Null(r); return; }
        Assert.Equal(text, r!.Value.Text);
        Assert.Equal(value, r.Value.Value, 5);
    }

    [Fact]
    public void SquareTexelsRunFromBlackAtTheBottomToTheFullHueTopRight()
    {
        // The first index is saturation and the second is value. Texel 127 of 128 must reach
        // exactly 1, so the index is scaled by the size less one.
        Assert.Equal(new Color(0f, 0f, 0f, 1f), ColorPickerModel.SquareTexel(0f, 0, 0, 128));
        Assert.Equal(new Color(1f, 0f, 0f, 1f), ColorPickerModel.SquareTexel(0f, 127, 127, 128));
        // Zero saturation at full value is white for any hue, so 0.3 leaves no trace.
        Assert.Equal(new Color(1f, 1f, 1f, 1f), ColorPickerModel.SquareTexel(0.3f, 0, 127, 128));
    }
}
