/*
 * Builds the HUD's objects in layers: Node creates and places an object, Panel and Label add a
 * graphic to it, and Button combines a Panel with a Label child. The overloads that take Words
 * build with the English text through the string versions, then pass the label and its Words to
 * Ui.Translate. Nothing is kept here between calls, so the caller owns what is returned. Screen
 * stands apart: it stretches over its parent and comes back inactive.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.UiKit;
namespace Vexa.Game.Kits.Hud;

/// <summary>Panels, labels and buttons of the in-game canvas, in one visual language.</summary>
public static class HudKit
{
    public static readonly Color PanelColor = new(0.07f, 0.09f, 0.13f, 0.86f);
    public static readonly Color Accent = new(1f, 0.62f, 0.1f);
    public static readonly Color Good = new(0.25f, 0.85f, 0.4f);
    public static readonly Color Bad = new(0.9f, 0.25f, 0.2f);
    public static readonly Color ButtonColor = new(0.16f, 0.2f, 0.28f, 0.95f);

    public static GameObject Node(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        // False keeps the new object's local values instead of preserving its world placement, so
        // it takes on the canvas's scale and position.
        go.transform.SetParent(parent, false);
        go.AddComponent<RectTransform>().Place(anchor, position, size);
        return go;
    }

    public static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var img = Node(parent, name, anchor, position, size).AddComponent<Image>();
        // A default argument must be a compile-time constant, which a Color is not, so null stands
        // for "use the standard colour" and is resolved here.
        img.color = color ?? PanelColor;
        img.cornerRadius = 14f;
        img.shadowSize = 10f;
        return img;
    }

    /// <summary>A full-screen dimmed panel for the end, fail and pause screens.</summary>
    public static GameObject Screen(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.AddComponent<RectTransform>().Stretch();
        go.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.55f);
        go.AddComponent<ModalScope>();
        // Switched off last, once its components are in place; the caller fills the screen and
        // activates it when it is due.
        go.SetActive(false);
        return go;
    }

    public static Text Label(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 28f, Color? color = null)
    {
        var t = Node(parent, name, anchor, position, size).AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.bold = true; // the menus' face: one family and weight across the game
        t.alignment = TextAnchor.MiddleCenter;
        t.color = color ?? Color.white;
        t.shadowColor = new Color(0f, 0f, 0f, 0.6f);
        return t;
    }

    /// <summary>A caption in the six languages; the English text is what it is built with.</summary>
    public static Text Label(Transform parent, string name, Words words, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 28f, Color? color = null)
    {
        var t = Label(parent, name, words.En, anchor, position, size, fontSize, color);
        Vexa.Game.UiKit.Ui.Translate(t, words);
        return t;
    }

    public static Button Button(Transform parent, string name, Words caption, Vector2 anchor, Vector2 position, Vector2 size,
        Component? target, string operation, Color? color = null, object? argument = null)
    {
        var button = Button(parent, name, caption.En, anchor, position, size, target, operation, color, argument);
        // Finds the caption by the child name "Label" that the string overload gives it. The two
        // names must stay equal, or Find yields nothing and this line throws.
        Vexa.Game.UiKit.Ui.Translate((Text)button.transform.Find("Label")!.GetComponent<Text>()!, caption);
        return button;
    }

    public static Button Button(Transform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        Component? target, string operation, Color? color = null, object? argument = null)
    {
        var img = Panel(parent, name, anchor, position, size, color ?? ButtonColor);
        // Replaces Panel's fixed radius with one that follows the height: a button 60 high gets
        // corners of 18.
        img.cornerRadius = size.Y * 0.3f;
        img.shadowSize = 6f;
        var button = img.gameObject.AddComponent<Button>();
        // With no target the button is still built and drawn, but nothing is bound to its click.
        if (target != null) button.onClick.Bind(target, operation, argument);
        // The font follows the height up to a cap: a height of 40 gives 18, while 60 would give 27
        // and is held at 26.
        var label = Label(img.transform, "Label", caption, new Vector2(0.5f, 0.5f), Vector2.Zero, size, MathF.Min(26f, size.Y * 0.45f));
        label.rectTransform.Stretch(6, 2, 6, 2);
        // Long translations shrink to fit rather than spill over the button.
        label.resizeTextForBestFit = true;
        // Reads the size set by Label above, so best fit can only shrink a caption, never enlarge
        // it.
        label.resizeTextMaxSize = label.fontSize;
        label.resizeTextMinSize = 11f;
        label.wrap = false;
        return button;
    }
}
