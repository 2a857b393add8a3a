/*
 * Assembles ready-wired controls from a few primitives: Rect creates a parented object, Image and
 * Label add a graphic to it, and the larger controls combine these with a behaviour component and
 * hand it references to its parts. Apart from Canvas, the methods take a parent and leave the
 * position of the outer object to the caller. Starting values are set without notifying listeners.
 */
using System.Numerics;

namespace Vexa.Engine.UI;

/// <summary>Builds styled interface objects in the game's one visual language (rounded dark panels, orange accent).</summary>
public static class UIFactory
{
    public static readonly Color Panel = new(0.08f, 0.1f, 0.14f, 0.86f);
    public static readonly Color Accent = Color.FromBytes(0xFF, 0x8D, 0x33);
    public static readonly Color Ink = new(0.95f, 0.96f, 0.98f);
    public static readonly Color Muted = new(0.62f, 0.67f, 0.74f);
    public static readonly Color Field = new(0.93f, 0.94f, 0.96f);

    public static GameObject Canvas(string name = "Canvas")
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        go.AddComponent<Canvas>();
        return go;
    }

    /// <summary>
    /// Base of the other parented builders; the returned rectangle still has its default anchors
    /// and size, so the caller has to place or stretch it.
    /// </summary>
    public static RectTransform Rect(string name, Component parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go.AddComponent<RectTransform>();
    }

    public static Image Image(string name, Component parent, Color color, float radius = 0f, float shadow = 0f)
    {
        var rt = Rect(name, parent);
        var img = rt.gameObject.AddComponent<Image>();
        img.color = color;
        img.cornerRadius = radius;
        img.shadowSize = shadow;
        return img;
    }

    public static Text Label(string name, Component parent, string text, float size, Color color, TextAnchor align = TextAnchor.MiddleLeft, bool bold = false)
    {
        var rt = Rect(name, parent);
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.color = color;
        t.alignment = align;
        t.bold = bold;
        return t;
    }

    /// <summary>
    /// A null fill means the accent colour. The caption is stretched over the background, so it
    /// stays centred whatever size the caller gives the button.
    /// </summary>
    public static Button Button(string name, Component parent, string caption, Color? fill = null)
    {
        var img = Image(name, parent, fill ?? Accent, 14f, 6f);
        var b = img.gameObject.AddComponent<Button>();
        b.targetGraphic = img;
        Label("Text", img.transform, caption, 24, Ink, TextAnchor.MiddleCenter, true).rectTransform.Stretch();
        return b;
    }

    public static Slider Slider(string name, Component parent, float min, float max, float value)
    {
        var track = Image(name, parent, new Color(1, 1, 1, 0.16f), 8f);
        var slider = track.gameObject.AddComponent<Slider>();
        var fill = Image("Fill", track.transform, Accent, 8f);
        // The fill and the handle are drawn over the track and would win the raycast; switching
        // them off leaves the hit on the track, which carries the Slider.
        fill.raycastTarget = false;
        var handle = Image("Handle", track.transform, Ink, 14f, 4f);
        handle.raycastTarget = false;
        handle.rectTransform.sizeDelta = new Vector2(28, 12);
        slider.fillRect = fill.rectTransform;
        slider.handleRect = handle.rectTransform;
        slider.targetGraphic = handle;
        slider.minValue = min;
        slider.maxValue = max;
        // The value comes last, once the range and both rectangles are assigned.
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    public static InputField Input(string name, Component parent, string placeholder)
    {
        var bg = Image(name, parent, Field, 10f, 3f);
        var field = bg.gameObject.AddComponent<InputField>();
        field.targetGraphic = bg;
        var text = Label("Text", bg.transform, "", 22, new Color(0.1f, 0.12f, 0.16f));
        text.rectTransform.Stretch(14, 4, 14, 4);
        // Typed text stays on one line however long it grows, because wrapping is off.
        text.wrap = false;
        var hint = Label("Placeholder", bg.transform, placeholder, 22, new Color(0.45f, 0.48f, 0.53f));
        // Same insets and text size as the typed text, so the placeholder sits exactly where
        // typing will appear.
        hint.rectTransform.Stretch(14, 4, 14, 4);
        field.textComponent = text;
        field.placeholder = hint;
        return field;
    }

    public static Toggle Toggle(string name, Component parent, string caption, bool on)
    {
        // The row has no graphic of its own, so a pointer hit lands on a child such as the box,
        // and ExecuteEvents.GetEventHandler climbs from there to the Toggle on the row.
        var row = Rect(name, parent);
        var box = Image("Box", row, new Color(1, 1, 1, 0.16f), 6f);
        box.rectTransform.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(30, 30));
        var check = Image("Check", box.transform, Accent, 4f);
        check.rectTransform.Stretch(6, 6, 6, 6);
        check.raycastTarget = false;
        var label = Label("Label", row, caption, 22, Ink);
        // The left inset of 42 clears the 30-wide box and leaves a gap of 12.
        label.rectTransform.Stretch(42, 0, 0, 0);
        var t = row.gameObject.AddComponent<Toggle>();
        t.targetGraphic = box;
        t.graphic = check;
        t.SetIsOnWithoutNotify(on);
        return t;
    }

    /// <summary>A vertical scroll view; add rows under the returned content.</summary>
    public static (ScrollRect Scroll, RectTransform Content) ScrollList(string name, Component parent)
    {
        var bg = Image(name, parent, new Color(0, 0, 0, 0.25f), 10f);
        // UIRaycaster also honours this mask, so rows scrolled out of the view take no pointer
        // hits.
        bg.gameObject.AddComponent<RectMask2D>();
        var scroll = bg.gameObject.AddComponent<ScrollRect>();
        var content = Rect("Content", bg.transform);
        // Anchored along the top edge with the pivot at the top, so the content grows downwards as
        // rows are added.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        // Width follows the viewport; the height stays 0 until a layout rebuild sets it from the
        // rows.
        content.sizeDelta = new Vector2(0, 0);
        var layout = content.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 6;
        layout.paddingLeft = layout.paddingRight = layout.paddingTop = layout.paddingBottom = 8;
        // Works only together with the layout group above, whose preferredHeight it applies: three
        // rows 40 high give 8 + 120 + 12 + 8 = 148.
        content.gameObject.AddComponent<ContentSizeFitter>();
        scroll.content = content;
        // The background doubles as the viewport, so the area that masks the rows and the area
        // they scroll in are the same rectangle.
        scroll.viewport = bg.rectTransform;
        return (scroll, content);
    }
}
