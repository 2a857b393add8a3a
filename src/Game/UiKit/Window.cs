using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.UiKit;

/// <summary>A titled panel: its root (what gets shown and hidden) and the area under the title.</summary>
public sealed record Window(GameObject Root, GameObject Body)
{
    /// <summary>A centred panel of <paramref name="size"/> with a title bar and, when given, a back button bound to it.</summary>
    public static Window Build(GameObject parent, string name, Words title, Vector2 size, Component? backTarget = null, string? backOperation = null, Words? backCaption = null, Vector2? anchor = null, Vector2? offset = null)
    {
        var root = Ui.Node(parent, name);
        root.Stretch();
        var box = Ui.Box(root.gameObject, "Frame", MenuPalette.Panel, 22f, 28f);
        var at = anchor ?? new Vector2(0.5f, 0.5f);
        box.rectTransform.Place(at, offset ?? new Vector2(0, -20), size, at);
        var bar = Ui.Box(box.gameObject, "TitleBar", MenuPalette.Accent, 22f, 0f);
        bar.rectTransform.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(size.X, 64), new Vector2(0.5f, 1f));
        var t = Ui.Label(bar.gameObject, "Title", title, MenuPalette.HeadingSize + 4, TextAnchor.MiddleCenter, bold: true);
        bool hasBack = backTarget != null && backOperation != null;
        // Keep the title clear of the back button; a narrow window centres it in the space beside the button.
        float left = hasBack ? 150 : 80, right = hasBack && size.X >= 600 ? 150 : hasBack ? 16 : 80;
        t.rectTransform.Stretch(left, 0, right, 0);
        if (backTarget != null && backOperation != null)
        {
            var back = Ui.GoesBack(Ui.Button(bar.gameObject, "Back", backCaption ?? Texts.Back, backTarget, backOperation, ButtonStyle.Small with { Fill = MenuPalette.AccentDark }));
            back.GetComponent<RectTransform>()!.Place(new Vector2(0f, 0.5f), new Vector2(12, 0), new Vector2(130, 44), new Vector2(0f, 0.5f));
        }
        var body = Ui.Node(box.gameObject, "Body");
        body.Stretch(24, 24, 24, 84);
        return new Window(root.gameObject, body.gameObject);
    }

    /// <summary>The page of a tab, under the window's tab row.</summary>
    public static GameObject TabPage(GameObject body, string name, bool shown)
    {
        var page = Ui.Box(body, name, MenuPalette.PanelRaised with { a = 0.6f }, 14f, 0f);
        page.rectTransform.Stretch(0, 0, 0, 62);
        page.gameObject.SetActive(shown);
        return page.gameObject;
    }
}
