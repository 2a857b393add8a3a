/*
 * Creates the menu's modal boxes, hides each one and stores its root in the matching AnaMenu
 * field. AnaMenu's methods open and close the about and no-car boxes through those fields, so
 * Build has to run before they have any effect. Buttons are passed as target and method name.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Ads;
using Vexa.Game.UiKit;
namespace Vexa.Game.Menus.MainMenu;

/// <summary>The menu's modal boxes: about, no car selected, unlock all (the garage adds its own). All start hidden.</summary>
internal static class MenuPopups
{
    public static void Build(GameObject canvas, AnaMenu menu)
    {
        var about = Ui.Modal(canvas, "Hakkinda", MenuTexts.AboutTitle, MenuTexts.AboutBody, new Vector2(760, 340));
        var version = Ui.Label(about.Body, "Version", MenuTexts.Version, MenuPalette.BodySize - 2, TextAnchor.LowerLeft, MenuPalette.TextDim);
        version.rectTransform.Place(new Vector2(0f, 0f), new Vector2(0, 8), new Vector2(200, 30), new Vector2(0f, 0f));
        Bottom(Ui.GoesBack(Ui.Button(about.Body, "Close", Texts.Close, menu, nameof(AnaMenu.HakkindaKapat), ButtonStyle.Blue)), 1f);
        AdPlaces.PrivacyButton(about.Body);
        menu.Hakkinda = Hidden(about.Root);

        var noCar = Ui.Modal(canvas, "ArabaSecmedin", MenuTexts.NoCarTitle, MenuTexts.NoCarBody, new Vector2(560, 300));
        // This button closes the notice and opens car selection, while Close below only hides it.
        // They take opposite corners, 1 for right and 0 for left.
        Bottom(Ui.Button(noCar.Body, "ChooseCar", MenuTexts.ChooseCar, menu, nameof(AnaMenu.ArabaSecimineGit), ButtonStyle.Primary with { TextSize = 22, Height = 52 }), 1f);
        Bottom(Ui.GoesBack(Ui.Button(noCar.Body, "Close", Texts.Close, menu, nameof(AnaMenu.ArabaSecmedinPanelButon), ButtonStyle.Small with { Height = 52 })), 0f);
        menu.ArabaSecmedin = Hidden(noCar.Root);

        menu.UnlockAllPopup = Hidden(Ui.Modal(canvas, "UnlockAllPopup", MenuTexts.UnlockAll, MenuTexts.GarageEntry, new Vector2(560, 300)).Root);
    }

    /// <summary>
    /// Uses x as both anchor and pivot, so 0 sits flush left and 1 flush right without an offset.
    /// </summary>
    internal static void Bottom(Button b, float x) =>
        b.GetComponent<RectTransform>()!.Place(new Vector2(x, 0f), Vector2.Zero, new Vector2(220, 52), new Vector2(x, 0f));

    /// <summary>
    /// Returns its argument so that a box can be hidden and stored in one statement.
    /// </summary>
    internal static GameObject Hidden(GameObject go)
    {
        go.SetActive(false);
        return go;
    }
}
