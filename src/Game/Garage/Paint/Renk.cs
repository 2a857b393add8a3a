using Vexa.Engine;
using Vexa.Game.Garage.Customization;

namespace Vexa.Game.Garage.Paint;

/// <summary>The fixed paint palette: eleven preset body colours, shown on the car but not stored.</summary>
public sealed class Renk : Behaviour
{
    public GameObject? ArabaKaportasi;

    /// <summary>The palette in button order, as bytes.</summary>
    public static readonly (byte R, byte G, byte B)[] Colors =
    [
        (250, 250, 250), (114, 114, 114), (174, 157, 0), (171, 105, 0), (0, 27, 123), (0, 123, 6),
        (169, 0, 8), (77, 0, 6), (128, 0, 100), (88, 0, 154), (8, 8, 8),
    ];

    /// <summary>Palette colour 1..11; other numbers do nothing.</summary>
    public void ChangeColor(int colorNbr)
    {
        if (colorNbr < 1 || colorNbr > Colors.Length) return;
        var m = PartLook.MaterialOf(ArabaKaportasi);
        if (m != null) m.color = Swatch(colorNbr);
    }

    // Our renderer blends any colour with alpha below 1, so a zero alpha would make the body vanish: the palette paints opaque.
    public static Color Swatch(int colorNbr)
    {
        var (r, g, b) = Colors[colorNbr - 1];
        return Color.FromBytes(r, g, b, 255);
    }
}
