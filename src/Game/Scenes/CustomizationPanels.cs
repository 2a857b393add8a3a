/*
 * Builds the garage's customization windows and stores each one in a field of the AnaMenu it is
 * given, which is how the menu reaches them later. Window titles and sub-menu field names come
 * from MenuTexts, and buttons call AnaMenu methods by name. The windows are hidden as they are
 * stored.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Content.Ui;
using Vexa.Game.Menus;

namespace Vexa.Game.Scenes;

/// <summary>The customization menus and sub-menus and the old modification panel with its three tabs; all start hidden.</summary>
internal static class CustomizationPanels
{
    public static void Build(GameObject canvas, AnaMenu menu)
    {
        // The array follows the order of MenuTexts.CarUiMenus, so an index means the same menu in
        // both. ToArray also forces the lazy Select to run, which is what builds the windows.
        menu.CarUiMenus = MenuTexts.CarUiMenus.Select((title, i) =>
            Hidden(Window.Build(canvas, "CarUiMenu" + i, title, new Vector2(420, 520), menu, nameof(AnaMenu.BackToCarSelect),
                anchor: new Vector2(1f, 0.5f), offset: new Vector2(-40, -10)).Root)).ToArray();

        foreach (var (field, title) in MenuTexts.SubMenus)
        {
            var w = Window.Build(canvas, field, title, new Vector2(420, 300), menu, nameof(AnaMenu.BackToCarSelect),
                anchor: new Vector2(1f, 0f), offset: new Vector2(-40, 30));
            // The name must be a public field of AnaMenu. For any other name GetField returns null
            // and this line throws.
            typeof(AnaMenu).GetField(field)!.SetValue(menu, Hidden(w.Root));
        }

        var modify = Window.Build(canvas, "ModifiyePaneli", MenuTexts.ModifyTitle, new Vector2(760, 480), menu, nameof(AnaMenu.BackToCarSelect));
        var tabs = new[] { (nameof(AnaMenu.ModifiyeRenk), MenuTexts.Paint), (nameof(AnaMenu.ModifiyePlaka), MenuTexts.Plate), (nameof(AnaMenu.ModifiyeSpoiler), MenuTexts.Spoiler) }
            .Select((t, i) => Ui.Button(modify.Body, "Tab" + i, t.Item2, menu, t.Item1, ButtonStyle.Small).GetComponent<Vexa.Engine.UI.RectTransform>()!).ToList();
        Ui.Row(tabs, 0, 200, 46, 14);
        // Paint is the tab already open when the panel is first shown; the others wait inactive.
        menu.RenkModifiyesi = TabPage(modify.Body, "RenkModifiyesi", true);
        menu.PlakaModifiyesi = TabPage(modify.Body, "PlakaModifiyesi", false);
        menu.SpoilerModifiyesi = TabPage(modify.Body, "SpoilerModifiyesi", false);
        menu.ModifiyePaneli = Hidden(modify.Root);
    }

    /// <summary>The empty page of a tab, under the tab row; the garage fills it.</summary>
    public static GameObject TabPage(GameObject body, string name, bool shown)
    {
        var page = Ui.Box(body, name, MenuPalette.PanelRaised with { a = 0.6f }, 14f, 0f);
        // The 62 keeps the page clear of the tab row above it.
        page.rectTransform.Stretch(0, 0, 0, 62);
        page.gameObject.SetActive(shown);
        return page.gameObject;
    }

    /// <summary>
    /// Returns its argument so a window can be hidden and assigned in one expression.
    /// </summary>
    private static GameObject Hidden(GameObject go)
    {
        go.SetActive(false);
        return go;
    }
}
