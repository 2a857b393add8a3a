using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Garage.Gallery;
using Vexa.Game.Garage.Shop;
using Vexa.Game.Menus.MainMenu;
using Vexa.Game.UiKit;
namespace Vexa.Game.Garage.Showroom;

/// <summary>The not-enough-coins box the shop, the galleries and the catalogues raise over the menu; it starts hidden.</summary>
internal static class NoCoinsPopup
{
    public static void Build(GameObject canvas, AnaMenu menu)
    {
        var coins = Ui.Modal(canvas, "YetersizParaPanel", MenuTexts.NoCoinsTitle, MenuTexts.NoCoinsBody, new Vector2(560, 250));
        // The shop opens in place of the panels the popup was raised over, and its back returns to them.
        Component toShop = menu.GetComponent<ShopReturn>() is { } back ? back : menu;
        string toShopOp = toShop is ShopReturn ? nameof(ShopReturn.GoToShop) : nameof(AnaMenu.MarketiAc);
        MenuPopups.Bottom(Ui.Button(coins.Body, "ToShop", MenuTexts.ToShop, toShop, toShopOp, ButtonStyle.Primary with { TextSize = 22, Height = 52 }), 1f);
        // The shop, the galleries and the catalogues share this panel; the showroom gallery's close hides it wherever it was raised.
        if (menu.GetComponent<GarageStage>()?.Showroom is { } showroom)
            MenuPopups.Bottom(Ui.GoesBack(Ui.Button(coins.Body, "Close", Texts.Close, showroom, nameof(ArabaGaleri.YetersizParaPaneliKapat), ButtonStyle.Small with { Height = 52 })), 0f);
        menu.YetersizParaPanel = MenuPopups.Hidden(coins.Root);
    }
}
