using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.UiKit;

namespace Vexa.Game.Missions.Tutorial;

/// <summary>Builds the menu tutorial over the main panel: a callout beside each of its buttons in turn, shown until it is
/// finished or skipped once. The callouts do not block the mouse, so a player can start playing at any step; the
/// keyboard stays on the callout's own buttons, onward first, as on any popup.</summary>
public static class MenuTutorialBuilder
{
    // Height of each callout beside the main panel's column: the welcome, then the play, career, missions and garage buttons.
    private static readonly float[] Heights = [150f, 200f, 117f, 53f, -75f];

    public static TutorialController Build(GameObject mainPanel)
    {
        var root = Ui.Node(mainPanel, "MenuTutorial");
        root.Stretch();
        var c = root.gameObject.AddComponent<TutorialController>();
        c.MenuTutorial = true;
        // One TutorialClick serves the buttons of all callouts; it finds the controller through
        // TutorialController.instance, so it needs no reference here.
        var click = root.gameObject.AddComponent<TutorialClick>();
        var panels = MenuTutorialTexts.Panels;
        // The number of callouts follows the text array; Heights must have an entry for each, or
        // Callout fails with an index out of range.
        c.Tutorial = Enumerable.Range(0, panels.Length).Select(i => Callout(root.gameObject, i, i == panels.Length - 1, click)).ToArray();
        return c;
    }

    private static GameObject Callout(GameObject root, int i, bool last, TutorialClick click)
    {
        var (title, body) = MenuTutorialTexts.Panels[i];
        var box = Ui.Box(root, "TutorialPanel" + (i + 1), MenuPalette.Panel, 18f, 16f);
        box.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(474, Heights[i] - 70), new Vector2(440, 190), new Vector2(0f, 0.5f));
        var g = box.gameObject;
        if (i > 0)
        {
            var pointer = Ui.Value(g, "Pointer", "◀", 30f, TextAnchor.MiddleCenter, MenuPalette.Accent);
            pointer.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(-26, 0), new Vector2(30, 40), new Vector2(0f, 0.5f));
        }
        var step = Ui.Value(g, "Step", (i + 1) + " / " + MenuTutorialTexts.Panels.Length, 16f, TextAnchor.MiddleRight, MenuPalette.TextDim, bold: false);
        step.rectTransform.Place(new Vector2(1f, 1f), new Vector2(-18, -14), new Vector2(80, 26), new Vector2(1f, 1f));
        var t = Ui.Label(g, "Title", title, 26f, TextAnchor.MiddleLeft, MenuPalette.Accent, bold: true);
        t.rectTransform.Place(new Vector2(0f, 1f), new Vector2(20, -12), new Vector2(320, 34), new Vector2(0f, 1f));
        var b = Ui.Label(g, "Body", body, 18f, TextAnchor.UpperLeft, MenuPalette.Text);
        b.wrap = true;
        b.rectTransform.Place(new Vector2(0f, 1f), new Vector2(20, -52), new Vector2(400, 70), new Vector2(0f, 1f));

        var small = ButtonStyle.Small with { Height = 42, TextSize = 18 };
        var onward = small with { Fill = MenuPalette.Accent };
        var go = last
            ? Ui.Button(g, "Done", MenuTutorialTexts.Done, click, nameof(TutorialClick.hideTutorial), onward)
            : Ui.Button(g, "Next", MenuTutorialTexts.Next, click, nameof(TutorialClick.showTutorial), onward);
        go.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0f), new Vector2(-16, 14), new Vector2(170, 42), new Vector2(1f, 0f));
        if (!last)
        {
            var skip = Ui.GoesBack(Ui.Button(g, "Skip", MenuTutorialTexts.Skip, click, nameof(TutorialClick.hideTutorial), small));
            skip.GetComponent<RectTransform>()!.Place(new Vector2(0f, 0f), new Vector2(16, 14), new Vector2(130, 42), new Vector2(0f, 0f));
        }
        g.AddComponent<ModalScope>().firstFocus = go;
        g.SetActive(false);
        return g;
    }
}
