using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.UiKit;
namespace Vexa.Game.Garage.Showroom;

/// <summary>Small pieces the garage screens share: a price with its coin, arrow buttons, a badge.</summary>
internal static class GarageWidgets
{
    public static readonly ButtonStyle Arrow = new(MenuPalette.PanelRaised, 34f, 64f);
    public static readonly ButtonStyle Buy = new(MenuPalette.On, 22f, 48f);

    public static RectTransform Rect(Component c) => c.GetComponent<RectTransform>()!;

    /// <summary>A coin disc with the house mark, as in the top bar.</summary>
    public static Image Coin(GameObject parent, float size)
    {
        var coin = Ui.Box(parent, "Coin", MenuPalette.Coin, 0f, 0f);
        coin.type = ImageType.Filled;
        coin.fillMethod = FillMethod.Radial360;
        coin.raycastTarget = false;
        coin.rectTransform.sizeDelta = new Vector2(size, size);
        var mark = Ui.Value(coin.gameObject, "Mark", "V", size * 0.55f, TextAnchor.MiddleCenter, MenuPalette.AccentDark);
        mark.rectTransform.Stretch();
        return coin;
    }

    /// <summary>A price: a coin then the number, left-aligned in <paramref name="parent"/>; returns the number text.</summary>
    public static Text Price(GameObject parent, float size, out GameObject coin)
    {
        var c = Coin(parent, size);
        c.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0, 0), new Vector2(size, size), new Vector2(0f, 0.5f));
        coin = c.gameObject;
        var t = Ui.Value(parent, "Price", "0", size * 0.9f, TextAnchor.MiddleLeft, MenuPalette.Coin);
        t.rectTransform.Stretch(size + 8, 0, 0, 0);
        t.wrap = false;
        return t;
    }

    /// <summary>A rounded label on a coloured pill, for states such as "Owned" or "Selected".</summary>
    public static GameObject Badge(GameObject parent, string name, Words words, Color fill, float textSize = 20f)
    {
        var b = Ui.Box(parent, name, fill, 12f, 0f);
        b.raycastTarget = false;
        var t = Ui.Label(b.gameObject, "Text", words, textSize, TextAnchor.MiddleCenter, MenuPalette.Text, bold: true);
        t.rectTransform.Stretch(8, 2, 8, 2);
        return b.gameObject;
    }

    public static GameObject Hidden(GameObject go)
    {
        go.SetActive(false);
        return go;
    }
}
