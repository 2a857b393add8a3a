/*
 * Creates the garage's four panels under the menu canvas and stores each root object in AnaMenu,
 * which also receives the button and window callbacks. The panels are left as built; MenuScene
 * hides them once the whole menu exists.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Content.Ui;
using Vexa.Game.Menus;

namespace Vexa.Game.Scenes;

/// <summary>The garage's panels: entry strip, garage menu, car selection and shop (filled by the garage later).</summary>
internal static class GaragePanels
{
    public static void Build(GameObject canvas, AnaMenu menu)
    {
        var entry = Ui.Node(canvas, "GarajAC");
        entry.Stretch();
        var strip = Ui.Box(entry.gameObject, "Strip", MenuPalette.Panel, 18f, 16f);
        // Anchored and pivoted at the bottom centre, so the strip's lower edge sits 26 above the
        // canvas edge.
        strip.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 26), new Vector2(760, 64), new Vector2(0.5f, 0f));
        var hint = Ui.Label(strip.gameObject, "Hint", MenuTexts.GarageEntry, MenuPalette.BodySize, TextAnchor.MiddleCenter, MenuPalette.Text);
        hint.rectTransform.Stretch(20, 0, 20, 0);
        menu.GarajAC = entry.gameObject;

        var garage = Window.Build(canvas, "GarajAcMenu", MenuTexts.GarageTitle, new Vector2(380, 330), menu, nameof(AnaMenu.Geri),
            anchor: new Vector2(0f, 0.5f), offset: new Vector2(52, 10));
        // Handlers are passed as method names on menu, and nameof keeps them in step with renames.
        // The with expression copies the style, leaving the shared Primary unchanged.
        var choose = Ui.Button(garage.Body, "ChooseCar", MenuTexts.ChooseCar, menu, nameof(AnaMenu.ArabaSecimPaneli), ButtonStyle.Primary with { TextSize = 26, Height = 64 });
        var shop = Ui.Button(garage.Body, "Shop", MenuTexts.Shop, menu, nameof(AnaMenu.MarketiAc), ButtonStyle.Menu);
        Ui.Column([choose.GetComponent<RectTransform>()!, shop.GetComponent<RectTransform>()!], 10, 64, 16, 300);
        menu.GarajAcMenu = garage.Root;

        // Both windows go back through BackToCarSelect, whereas the garage menu uses Geri.
        menu.ArabaSecimMenusu = Window.Build(canvas, "ArabaSecimMenusu", MenuTexts.CarSelectionTitle, new Vector2(1000, 560), menu, nameof(AnaMenu.BackToCarSelect)).Root;
        menu.Market = Window.Build(canvas, "Market", MenuTexts.ShopTitle, new Vector2(1000, 560), menu, nameof(AnaMenu.BackToCarSelect)).Root;
    }
}
