using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
namespace Vexa.Game.UiKit;

/// <summary>Builds the menu's pieces (canvas, panels, labels, buttons) in one visual language.</summary>
public static class Ui
{
    public static GameObject Canvas(string name, int order = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        go.AddComponent<Canvas>().sortingOrder = order;
        return go;
    }

    /// <summary>A child object with a layout rectangle.</summary>
    public static RectTransform Node(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go.AddComponent<RectTransform>();
    }

    /// <summary>A rounded panel with a soft shadow.</summary>
    public static Image Box(GameObject parent, string name, Color color, float corner = MenuPalette.Corner, float shadow = 18f)
    {
        var img = Node(parent, name).gameObject.AddComponent<Image>();
        img.color = color;
        img.cornerRadius = corner;
        img.shadowSize = shadow;
        return img;
    }

    /// <summary>A full-window dimmer that stops clicks reaching what is behind it.</summary>
    public static GameObject Scrim(GameObject parent, string name)
    {
        var img = Box(parent, name, MenuPalette.Scrim, 0f, 0f);
        img.rectTransform.Stretch();
        // What a scrim dims cannot be reached: the popup holds the keyboard focus while it is open.
        img.gameObject.AddComponent<ModalScope>();
        return img.gameObject;
    }

    /// <summary>A text control with its six translations; the English text is what it is built with.</summary>
    public static Text Label(GameObject parent, string name, Words words, float size, TextAnchor align = TextAnchor.MiddleCenter, Color? color = null, bool bold = false)
    {
        var text = Node(parent, name).gameObject.AddComponent<Text>();
        text.text = words.En;
        text.fontSize = size;
        text.alignment = align;
        text.bold = bold;
        text.color = color ?? MenuPalette.Text;
        Translate(text, words);
        return text;
    }

    /// <summary>A text that is filled by code (numbers, names), so it has no translations.</summary>
    public static Text Value(GameObject parent, string name, string initial, float size, TextAnchor align = TextAnchor.MiddleCenter, Color? color = null, bool bold = true)
    {
        var text = Node(parent, name).gameObject.AddComponent<Text>();
        text.text = initial;
        text.fontSize = size;
        text.alignment = align;
        text.bold = bold;
        text.color = color ?? MenuPalette.Text;
        return text;
    }

    /// <summary>
    /// Shows what a player typed (a name, a plate) exactly as typed: tags in it are letters, not markup. It stays on
    /// one line: too wide for its label, it shrinks and then is cut with an ellipsis.
    /// </summary>
    public static void ShowTyped(ITextHolder? holder, string typed)
    {
        if (holder == null) return;
        if (holder is Text t)
        {
            t.supportRichText = false;
            t.wrap = false;
            t.overflow = TextOverflow.ShrinkThenEllipsis;
        }
        holder.text = typed;
    }

    public static DilSistemim1 Translate(Text text, Words w)
    {
        var s = text.gameObject.AddComponent<DilSistemim1>();
        s.uiTextDosyasi = text;
        s.Kaynak = w;
        (s.MetinTurkce, s.MetinIngilizce, s.MetinAlmanca) = (w.Tr, w.En, w.De);
        (s.MetinItalyanca, s.MetinFransizca, s.MetinPortekizce) = (w.It, w.Fr, w.Pt);
        // Russian, Chinese, Spanish and Hindi are held but no setting selects them; English stands in.
        (s.MetinRusca, s.MetinCince, s.MetinIspanyolca, s.MetinHintce) = (w.En, w.En, w.En, w.En);
        return s;
    }

    /// <summary>A rounded button bound to an operation, with its caption and hover and press tints.</summary>
    public static Button Button(GameObject parent, string name, Words caption, Component target, string operation, ButtonStyle style, object? argument = null)
    {
        var img = Box(parent, name, style.Fill, style.Height * 0.28f, 10f);
        var button = img.gameObject.AddComponent<Button>();
        button.targetGraphic = img;
        button.highlightedColor = new Color(1.18f, 1.18f, 1.18f, 1f);
        button.pressedColor = new Color(0.72f, 0.72f, 0.75f, 1f);
        button.onClick.Bind(target, operation, argument);
        var label = Label(img.gameObject, "Text", caption, style.TextSize, TextAnchor.MiddleCenter, MenuPalette.Text, bold: true);
        label.rectTransform.Stretch(12, 4, 12, 4);
        label.resizeTextForBestFit = true;
        label.resizeTextMaxSize = style.TextSize;
        label.resizeTextMinSize = 12f;
        label.wrap = false;
        return button;
    }

    /// <summary>Makes <paramref name="button"/> the way back of its screen or popup: Escape and the pad's B press it.</summary>
    public static Button GoesBack(Button button)
    {
        button.cancel = true;
        return button;
    }

    /// <summary>Lets the pad's shoulder buttons (the triggers when <paramref name="inner"/>) step through <paramref name="tabs"/>.</summary>
    public static TabStrip Tabs(GameObject owner, IEnumerable<Selectable> tabs, Func<int> current, bool inner = false)
    {
        var strip = owner.AddComponent<TabStrip>();
        strip.tabs.AddRange(tabs);
        strip.current = current;
        strip.inner = inner;
        return strip;
    }

    /// <summary>The same for a row of tabs that light a marker while their page is open.</summary>
    public static TabStrip Tabs(GameObject owner, IEnumerable<Selectable> tabs, IReadOnlyList<GameObject?> markers, bool inner = false) =>
        Tabs(owner, tabs, () => markers.ToList().FindIndex(m => m is { activeSelf: true }), inner);

    /// <summary>A pager the shoulder buttons turn: LB presses <paramref name="previous"/>, RB <paramref name="next"/>.</summary>
    public static TabStrip Pager(GameObject owner, Selectable previous, Selectable next, bool inner = false)
    {
        var strip = owner.AddComponent<TabStrip>();
        (strip.previous, strip.next, strip.inner) = (previous, next, inner);
        return strip;
    }

    /// <summary>Stacks children from the top of a rectangle, each <paramref name="height"/> tall with a gap.</summary>
    public static void Column(IEnumerable<RectTransform> items, float top, float height, float gap, float width, float x = 0f, float anchorX = 0.5f)
    {
        float y = -top;
        foreach (var r in items)
        {
            r.Place(new Vector2(anchorX, 1f), new Vector2(x, y), new Vector2(width, height), new Vector2(anchorX, 1f));
            y -= height + gap;
        }
    }

    /// <summary>Lays children side by side, centred on a row at <paramref name="y"/> from the top.</summary>
    public static void Row(IReadOnlyList<RectTransform> items, float y, float width, float height, float gap)
    {
        float total = items.Count * width + (items.Count - 1) * gap;
        for (int i = 0; i < items.Count; i++)
            items[i].Place(new Vector2(0.5f, 1f), new Vector2(-total / 2 + width / 2 + i * (width + gap), -y), new Vector2(width, height), new Vector2(0.5f, 1f));
    }

    /// <summary>A button with a selection marker (a coloured fill under the caption) that code shows and hides.</summary>
    public static Button Choice(GameObject parent, string name, Words caption, Component target, string operation, Color markerColor, out GameObject marker, object? argument = null)
    {
        var img = Box(parent, name, MenuPalette.PanelRaised, 14f, 8f);
        var button = img.gameObject.AddComponent<Button>();
        button.targetGraphic = img;
        button.highlightedColor = new Color(1.25f, 1.25f, 1.25f, 1f);
        button.pressedColor = new Color(0.7f, 0.7f, 0.72f, 1f);
        button.onClick.Bind(target, operation, argument);
        var m = Box(img.gameObject, "Selected", markerColor, 14f, 0f);
        m.rectTransform.Stretch();
        m.raycastTarget = false;
        marker = m.gameObject;
        var label = Label(img.gameObject, "Text", caption, MenuPalette.BodySize, TextAnchor.MiddleCenter, MenuPalette.Text, bold: true);
        label.rectTransform.Stretch(8, 2, 8, 2);
        label.resizeTextForBestFit = true;
        label.resizeTextMaxSize = MenuPalette.BodySize;
        label.resizeTextMinSize = 11f;
        label.wrap = false;
        return button;
    }

    /// <summary>A modal box over a dimmed window: the scrim is the root that is shown and hidden.</summary>
    public static Window Modal(GameObject parent, string name, Words title, Words body, Vector2 size)
    {
        var scrim = Scrim(parent, name);
        var w = Window.Build(scrim, "Window", title, size);
        var text = Label(w.Body, "Message", body, MenuPalette.BodySize + 2, TextAnchor.UpperCenter, MenuPalette.Text);
        text.rectTransform.Stretch(0, 70, 0, 0);
        return new Window(scrim, w.Body);
    }
}
