using System.Globalization;
using System.Text.RegularExpressions;
using Vexa.Engine;

namespace Vexa.Game.Garage.Paint;

/// <summary>
/// The colour a paint picker edits, held both as RGB and as HSV so that a grey (saturation 0)
/// keeps the hue the player had chosen.
/// </summary>
public sealed partial class ColorPickerModel
{
    public Color Color { get; private set; } = Color.white;
    public float H { get; private set; }
    public float S { get; private set; }
    public float V { get; private set; } = 1f;

    public void SetRgb(Color c)
    {
        Color = Clamp(c);
        Color.RGBToHSV(Color, out float h, out float s, out float v);
        if (s > 0f) H = h;
        S = s;
        V = v;
    }

    public void SetHsv(float h, float s, float v, float a)
    {
        H = Math.Clamp(h, 0f, 1f);
        S = Math.Clamp(s, 0f, 1f);
        V = Math.Clamp(v, 0f, 1f);
        Color = Color.HSVToRGB(H, S, V, Math.Clamp(a, 0f, 1f));
    }

    /// <summary>The hue strip: new hue with the current saturation and value and the given alpha.</summary>
    public void SetHue(float hue, float alpha) => SetHsv(hue, S, V, alpha);

    /// <summary>The marker on the square, as fractions from its left and bottom edges (kept inside).</summary>
    public void SetSquare(float fromLeft, float fromBottom) => SetHsv(H, fromLeft, fromBottom, Color.a);

    /// <summary>Where the marker sits on the square for the current colour.</summary>
    public (float FromLeft, float FromBottom) SquarePosition => (S, V);

    /// <summary>The hex entry: upper-cased, cleaned to 0-9 and A-F; true when it parsed and set the colour.</summary>
    public bool SetHex(string? typed, out string cleaned)
    {
        cleaned = NotHex().Replace((typed ?? "").ToUpperInvariant(), "");
        if (!TryParseHtml(cleaned, out var c)) return false;
        SetRgb(c);
        return true;
    }

    public string Hex => Color.ToHex();

    /// <summary>The colour of the square's texel at (x, y) of a size × size texture for a hue.</summary>
    public static Color SquareTexel(float hue, int x, int y, int size) =>
        Color.HSVToRGB(hue, x / (float)(size - 1), y / (float)(size - 1), 1f);

    /// <summary>The number shown beside a slider: value × maximum, halves to the even number.</summary>
    public static string SliderNumber(float value, float maximum) =>
        ((int)MathF.Round(value * maximum, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);

    /// <summary>A number typed beside a slider: signs dropped, capped at the maximum; null when not a whole number.</summary>
    public static (string Text, float Value)? ParseSliderNumber(string? typed, float maximum)
    {
        string digits = (typed ?? "").Replace("-", "", StringComparison.Ordinal).Trim();
        if (!long.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out long n)) return null;
        float number = Math.Min(n, maximum);
        return (number.ToString(CultureInfo.InvariantCulture), maximum <= 0f ? 0f : number / maximum);
    }

    // HTML colours: #RGB, #RGBA, #RRGGBB and #RRGGBBAA.
    private static bool TryParseHtml(string hex, out Color c)
    {
        if (hex.Length is 3 or 4) hex = string.Concat(hex.Select(ch => new string(ch, 2)));
        return Color.TryParseHex(hex, out c);
    }

    private static Color Clamp(Color c) =>
        new(Math.Clamp(c.r, 0f, 1f), Math.Clamp(c.g, 0f, 1f), Math.Clamp(c.b, 0f, 1f), Math.Clamp(c.a, 0f, 1f));

    [GeneratedRegex("[^0-9A-F]")]
    private static partial Regex NotHex();
}
