/*
 * Builds a nearly opaque cover with the brand, the loading caption and an accent bar, and returns
 * its root switched off. The caller keeps the root and activates it just before a scene load, as
 * AnaMenu.StartPlay does with its Loading panel.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.UiKit;

namespace Vexa.Game.Menus.Loading;

/// <summary>The full-window "Loading…" cover shown while the next scene is built; starts hidden.</summary>
public static class LoadingOverlay
{
    public static GameObject Build(GameObject canvas)
    {
        // An alpha of 0.96 lets a faint 4 % of the menu show through.
        var root = Ui.Box(canvas, "Loading", new Color(0.04f, 0.05f, 0.08f, 0.96f), 0f, 0f);
        root.rectTransform.Stretch();
        var brand = Ui.Value(root.gameObject, "Brand", "VEXA DRIVE", 64f, TextAnchor.MiddleCenter, MenuPalette.Accent, bold: true);
        brand.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(800, 90));
        var text = Ui.Label(root.gameObject, "Text", Texts.Loading, MenuPalette.HeadingSize, TextAnchor.MiddleCenter, MenuPalette.TextDim);
        text.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(600, 40));
        // The bar is plain decoration: no slider or script drives it, so it shows no progress.
        var bar = Ui.Box(root.gameObject, "Bar", MenuPalette.Accent, 3f, 0f);
        bar.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(240, 6));
        // Hiding the root hides its children too, so one SetActive(true) later brings up the whole
        // cover.
        root.gameObject.SetActive(false);
        return root.gameObject;
    }
}
