/*
 * Builds one page of binding rows and registers its widgets with KeyBindings, which does the
 * listening and writes the key names. Build places the headings of both columns, then one row per
 * action, filling the left column before the right. Each cap's label goes into KeyBindings.Caps
 * under its action and slot, and each pad drawing into PadGlyphs, so the caps stay blank until
 * ShowCaps runs. ControlsTab calls Build once for Driving and once for OnFoot, with the same
 * KeyBindings.
 */
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.UiKit;
namespace Vexa.Game.Menus.SettingsMenu;

/// <summary>A page of key binding rows in two columns: the action's name, then its key, alternate and pad caps.</summary>
internal static class BindingsPage
{
    private const float Top = 8, Header = 30, Pitch = 46, CapWidth = 92, CapHeight = 40, Gap = 8, ColumnGap = 24;
    // the settings window's body is 952 wide
    private const float PageWidth = 952;
    /// <summary>
    /// Array order is row order: the first six fill the left column. An action listed here needs an
    /// entry in ControlsTexts.Actions, or building its row throws.
    /// </summary>
    public static readonly InputAction[] Driving =
    [
        InputAction.Accelerate, InputAction.Brake, InputAction.SteerLeft, InputAction.SteerRight, InputAction.Handbrake, InputAction.Boost,
        InputAction.LookBack, InputAction.Horn, InputAction.Lights, InputAction.Map, InputAction.Challenge,
    ];
    public static readonly InputAction[] OnFoot =
    [
        InputAction.WalkForward, InputAction.WalkBack, InputAction.WalkLeft, InputAction.WalkRight, InputAction.Run, InputAction.Jump,
        InputAction.GetInOut, InputAction.Camera, InputAction.Pause,
    ];

    public static GameObject Build(GameObject page, KeyBindings k, IReadOnlyList<InputAction> actions)
    {
        // Rounds up so an odd count puts the extra row on the left: 11 actions give 6 and 5, 9
        // give 5 and 4.
        int perColumn = (actions.Count + 1) / 2;
        const float columnWidth = (PageWidth - ColumnGap) / 2f;
        // What three caps and their gaps leave of a column: (952 - 24) / 2 = 464, less 3 * (92 +
        // 8), is 164 for the name.
        float nameWidth = columnWidth - 3 * (CapWidth + Gap);
        for (int c = 0; c < 2; c++)
        {
            float x = c * (columnWidth + ColumnGap);
            Heading(page, ControlsTexts.Action, x + 16, nameWidth - 16, TextAnchor.MiddleLeft);
            Heading(page, ControlsTexts.Key, x + nameWidth, CapWidth, TextAnchor.MiddleCenter);
            Heading(page, ControlsTexts.Alternate, x + nameWidth + CapWidth + Gap, CapWidth, TextAnchor.MiddleCenter);
            Heading(page, ControlsTexts.Gamepad, x + nameWidth + 2 * (CapWidth + Gap), CapWidth, TextAnchor.MiddleCenter);
        }
        for (int i = 0; i < actions.Count; i++)
        {
            // Integer division picks the column and the remainder the row. With 6 per column, i =
            // 7 is column 1, row 1: x = 488, y = 8 + 30 + 46 = 84.
            float x = i / perColumn * (columnWidth + ColumnGap), y = Top + Header + i % perColumn * Pitch;
            var a = actions[i];
            var name = Ui.Label(page, "Name " + a, ControlsTexts.Of(a), MenuPalette.BodySize - 2, TextAnchor.MiddleLeft);
            name.wrap = false;
            name.overflow = TextOverflow.ShrinkThenEllipsis;
            SettingsPanel.At(name, x + 16, y, nameWidth - 24, CapHeight);
            // The string form, such as "Accelerate.Main", is what Listen splits at the dot and
            // parses back into the two enum values, so it must keep the enum names.
            foreach (var (slot, n) in new[] { (BindingSlot.Main, 0), (BindingSlot.Alternate, 1), (BindingSlot.Pad, 2) })
                k.Caps[(a, slot)] = Cap(page, k, $"{a}.{slot}", x + nameWidth + n * (CapWidth + Gap), y);
            // The label's parent is the cap's box, so the drawing sits beside the text inside the
            // button. KeyBindings.ShowGlyph places both and moves the text aside to make room.
            // With raycastTarget off, it does not catch clicks meant for the button.
            var glyph = Ui.Node(k.Caps[(a, BindingSlot.Pad)].transform.parent!.gameObject, "PadGlyph").gameObject.AddComponent<PadGlyph>();
            glyph.raycastTarget = false;
            k.PadGlyphs[a] = glyph;
        }
        return page;
    }

    private static void Heading(GameObject page, Words text, float x, float w, TextAnchor align)
    {
        var t = Ui.Label(page, "Heading", text, MenuPalette.BodySize - 5, align, MenuPalette.TextDim, bold: true);
        t.wrap = false;
        t.overflow = TextOverflow.ShrinkThenEllipsis;
        SettingsPanel.At(t, x, Top, w, Header - 4);
    }

    // a key cap: the key's name is written by the page, in the player's language, so it carries no translation of its own
    private static Text Cap(GameObject page, KeyBindings k, string slot, float x, float y)
    {
        var img = Ui.Box(page, "Cap " + slot, MenuPalette.PanelRaised, 10f, 4f);
        var button = img.gameObject.AddComponent<Button>();
        button.targetGraphic = img;
        button.highlightedColor = new Color(1.3f, 1.3f, 1.3f, 1f);
        button.pressedColor = new Color(0.7f, 0.7f, 0.72f, 1f);
        button.onClick.Bind(k, nameof(KeyBindings.Listen), slot);
        SettingsPanel.At(img, x, y, CapWidth, CapHeight);
        // Empty until ShowCaps or Listen writes it; the label, not the box, is what Caps holds.
        var label = Ui.Value(img.gameObject, "Key", "", MenuPalette.BodySize - 2);
        label.rectTransform.Stretch(6, 2, 6, 2);
        label.wrap = false;
        label.overflow = TextOverflow.ShrinkThenEllipsis;
        return label;
    }
}
