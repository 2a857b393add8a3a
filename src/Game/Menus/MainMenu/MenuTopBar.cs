using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.UiKit;
namespace Vexa.Game.Menus.MainMenu;

/// <summary>The strip along the top of the menu: the coin balance, always in view.</summary>
internal static class MenuTopBar
{
    public static void Build(GameObject canvas)
    {
        var pill = Ui.Box(canvas, "Coins", MenuPalette.Panel, 24f, 12f);
        pill.rectTransform.Place(new Vector2(1f, 1f), new Vector2(-28, -22), new Vector2(210, 52));
        var coin = Ui.Box(pill.gameObject, "CoinIcon", MenuPalette.Coin, 0f, 0f);
        coin.type = ImageType.Filled;
        coin.fillMethod = FillMethod.Radial360;
        coin.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(10, 0), new Vector2(36, 36), new Vector2(0f, 0.5f));
        var mark = Ui.Value(coin.gameObject, "Mark", "V", 20f, TextAnchor.MiddleCenter, MenuPalette.AccentDark);
        mark.rectTransform.Stretch();
        // The left inset of 54 keeps the digits off the coin, which ends at 10 + 36 = 46.
        var value = Ui.Value(pill.gameObject, "DahiliPara", "0", MenuPalette.HeadingSize, TextAnchor.MiddleRight);
        value.rectTransform.Stretch(54, 0, 18, 0);
        pill.gameObject.AddComponent<CoinBalance>().label = value;
    }

    /// <summary>The strip (balance and the coin advert's button) steps aside while one of <paramref name="covers"/> is open.</summary>
    public static void HideUnder(GameObject canvas, params GameObject?[] covers)
    {
        var v = new GameObject("TopBarVisibility").AddComponent<TopBarVisibility>();
        v.bar = new[] { "Coins", "RewardedCoinsButton" }.Select(n => canvas.transform.Find(n)?.gameObject).OfType<GameObject>().ToArray();
        v.covers = covers.OfType<GameObject>().ToArray();
    }
}
