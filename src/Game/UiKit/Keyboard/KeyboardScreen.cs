using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.UiKit.Keyboard;

/// <summary>Builds the on-screen keyboard: a popup with the line being typed, the letter rows and a row of shift, space, erase, cancel and done.</summary>
public static class KeyboardScreen
{
    private const float Key = 62f, Gap = 8f, Pitch = Key + Gap, KeyHeight = 52f, RowPitch = KeyHeight + Gap;
    private const int ExtraSlots = 13;
    // raylib's pad buttons: X erases, Y types a space, LB shifts, Start is done (B, the way back, cancels)
    private const int PadX = 8, PadY = 5, PadB = 6, PadLeftBumper = 9, PadStart = 15;

    /// <summary>The keyboard on its own canvas above every screen of the scene; scenes with a text field build one.</summary>
    public static OnScreenKeyboard Build() => Build(Ui.Canvas("KeyboardCanvas", order: 9_000));

    private static OnScreenKeyboard Build(GameObject canvas)
    {
        var scrim = Ui.Scrim(canvas, "OnScreenKeyboard");
        var w = Window.Build(scrim, "Window", KeyboardTexts.Title, new Vector2(980, 530), offset: new Vector2(0, 0));
        var keyboard = canvas.AddComponent<OnScreenKeyboard>();
        keyboard.Panel = scrim;
        keyboard.KeyPitch = Pitch;

        var line = Ui.Box(w.Body, "Line", new Color(0.94f, 0.95f, 0.97f), 12f, 4f);
        line.rectTransform.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(640, 52), new Vector2(0.5f, 1f));
        keyboard.Preview = Ui.Value(line.gameObject, "Typed", "", MenuPalette.HeadingSize, TextAnchor.MiddleLeft, new Color(0.1f, 0.12f, 0.16f), bold: false);
        keyboard.Preview.rectTransform.Stretch(16, 0, 16, 0);

        var rows = KeyboardLetters.Common.Select(r => r.Length).Append(ExtraSlots).ToArray();
        int index = 0;
        float top = 68f;
        for (int r = 0; r < rows.Length; r++)
        {
            float start = -(rows[r] * Pitch - Gap) / 2f;
            for (int k = 0; k < rows[r]; k++, index++)
            {
                var key = Ui.Button(w.Body, "Key" + index, Words.Same(""), keyboard, nameof(OnScreenKeyboard.Type), ButtonStyle.Small with { TextSize = 24 }, index);
                float x = start + k * Pitch + Key / 2f;
                key.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(x, -(top + r * RowPitch)), new Vector2(Key, KeyHeight), new Vector2(0.5f, 1f));
                var caption = key.transform.Find("Text")!.GetComponent<Text>()!;
                // the keyboard writes its letters itself; a language switch must not blank them
                EngineObject.DestroyImmediate(caption.GetComponent<DilSistemim1>());
                keyboard.Captions.Add(caption);
                keyboard.Grid.Add((key, r, x));
            }
        }

        var actions = new (string Name, Words Caption, string Operation, float Width, int Pad, Color Fill)[]
        {
            ("Shift", KeyboardTexts.Shift, nameof(OnScreenKeyboard.ToggleShift), 150, PadLeftBumper, MenuPalette.PanelRaised),
            ("Space", KeyboardTexts.Space, nameof(OnScreenKeyboard.Space), 260, PadY, MenuPalette.PanelRaised),
            ("Erase", KeyboardTexts.Erase, nameof(OnScreenKeyboard.Erase), 170, PadX, MenuPalette.PanelRaised),
            ("Cancel", KeyboardTexts.Cancel, nameof(OnScreenKeyboard.Cancel), 150, PadB, MenuPalette.PanelRaised),
            ("Done", KeyboardTexts.Done, nameof(OnScreenKeyboard.Done), 170, PadStart, MenuPalette.Accent),
        };
        float total = actions.Sum(a => a.Width) + Gap * (actions.Length - 1), at = -total / 2f;
        int bottom = rows.Length;
        foreach (var a in actions)
        {
            var b = Ui.Button(w.Body, a.Name, a.Caption, keyboard, a.Operation, ButtonStyle.Small with { Fill = a.Fill });
            // B reaches Cancel as the way back; the others by their own button
            if (a.Pad != PadB) b.padShortcut = a.Pad;
            // the pad button that presses it, drawn at its left
            var glyph = Ui.Node(b.gameObject, "PadGlyph").gameObject.AddComponent<PadGlyph>();
            glyph.control = PadControl.ForButton(a.Pad);
            glyph.raycastTarget = false;
            glyph.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(8, 0), new Vector2(40, 30), new Vector2(0f, 0.5f));
            b.transform.Find("Text")!.GetComponent<RectTransform>()!.Stretch(48, 4, 8, 4);
            float x = at + a.Width / 2f;
            b.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(x, -(top + bottom * RowPitch + 6)), new Vector2(a.Width, KeyHeight), new Vector2(0.5f, 1f));
            keyboard.Grid.Add((b, bottom, x));
            at += a.Width + Gap;
            if (a.Name == "Cancel") Ui.GoesBack(b);
            if (a.Name == "Shift")
            {
                var marker = Ui.Box(b.gameObject, "On", MenuPalette.Secondary, 12f, 0f);
                marker.rectTransform.Stretch();
                marker.raycastTarget = false;
                marker.transform.SetAsFirstSibling();
                keyboard.ShiftMarker = marker.gameObject;
            }
        }
        // the pad lands on the letters, not the digits
        scrim.GetComponent<ModalScope>()!.firstFocus = keyboard.Grid[KeyboardLetters.Common[0].Length].Key;
        scrim.SetActive(false);
        return keyboard;
    }
}
