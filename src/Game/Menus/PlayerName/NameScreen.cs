/*
 * Lays out the player-name scene in code: backdrop, canvas, a window for the name, then a row of
 * language buttons and the UiKit keyboard. The Isim behaviour is created before the window's
 * contents, so each text holder can be handed to it as soon as it exists. Isim then does the work:
 * its Start writes the stored name into the first holder, and the confirm button has it store the
 * input's text and load "Menu". A language button goes to DilSecimi instead, which never touches
 * the typed name here.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Menus.Languages;
using Vexa.Game.Menus.MainMenu;
using Vexa.Game.UiKit;
namespace Vexa.Game.Menus.PlayerName;

/// <summary>The player-name screen: the stored name, an input and a confirm button that returns to "Menu".</summary>
public static class NameScreen
{
    private static readonly Words Title = Words.Named("NameScreen.Title");
    private static readonly Words Current = Words.Named("NameScreen.Current");
    private static readonly Words Placeholder = Words.Named("NameScreen.Placeholder");
    private static readonly Words Relation = Words.Named("NameScreen.Relation");
    private static readonly Words Confirm = Words.Named("NameScreen.Confirm");

    public static void Build()
    {
        MenuBackdrop.Build();
        var canvas = Ui.Canvas("NameCanvas");
        var isim = new GameObject("Isim").AddComponent<Isim>();
        var w = Window.Build(canvas, "NamePanel", Title, new Vector2(620, 360));

        var label = Ui.Label(w.Body, "Current", Current, MenuPalette.BodySize, TextAnchor.MiddleLeft, MenuPalette.TextDim);
        label.rectTransform.Place(new Vector2(0f, 1f), new Vector2(10, -6), new Vector2(240, 40), new Vector2(0f, 1f));
        // Left empty here because Isim.Start writes the stored name into it; without the link two
        // lines down that write would have no target.
        var shown = Ui.Value(w.Body, "IsimGoster", "", MenuPalette.HeadingSize, TextAnchor.MiddleLeft, MenuPalette.Accent);
        shown.rectTransform.Place(new Vector2(0f, 1f), new Vector2(250, -6), new Vector2(300, 40), new Vector2(0f, 1f));
        isim.IsimGoster = shown;

        var field = Ui.Box(w.Body, "IsimVarible", new Color(0.94f, 0.95f, 0.97f), 12f, 6f);
        field.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(520, 58), new Vector2(0.5f, 1f));
        var input = field.gameObject.AddComponent<InputField>();
        // The length is limited only here: IsimOnayla stores the text without checking it. An
        // empty input is stored as "" too, and PlayerNameTag then falls back to its caption.
        input.characterLimit = 20;
        input.textComponent = Ui.Value(field.gameObject, "Text", "", MenuPalette.HeadingSize, TextAnchor.MiddleLeft, new Color(0.1f, 0.12f, 0.16f), bold: false);
        input.textComponent.rectTransform.Stretch(16, 0, 16, 0);
        input.placeholder = Ui.Label(field.gameObject, "Placeholder", Placeholder, MenuPalette.HeadingSize, TextAnchor.MiddleLeft, new Color(0.5f, 0.53f, 0.6f));
        input.placeholder.rectTransform.Stretch(16, 0, 16, 0);
        isim.IsimVarible = input;

        var relation = Ui.Label(w.Body, "Relation", Relation, MenuPalette.BodySize - 2, TextAnchor.UpperCenter, MenuPalette.TextDim);
        // Offsets run down from the body's top edge: the input covers 70 to 128, and this note
        // starts at 138 and ends at 202.
        relation.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -138), new Vector2(560, 64), new Vector2(0.5f, 1f));
        relation.wrap = true;

        var ok = Ui.Button(w.Body, "Confirm", Confirm, isim, nameof(Isim.IsimOnayla), ButtonStyle.Primary with { TextSize = 24, Height = 56 });
        ok.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0, 6), new Vector2(260, 56), new Vector2(0.5f, 0f));
        Languages(canvas);
        UiKit.Keyboard.KeyboardScreen.Build();
    }

    /// <summary>A row of the languages under the panel, each by its own name; a choice reloads this screen in it.</summary>
    private static void Languages(GameObject canvas)
    {
        var dil = new GameObject("DilSecimi").AddComponent<DilSecimi>();
        dil.YuklenecekScene = Vexa.Game.Platform.SceneLoading.NameScreen;
        var row = Ui.Node(canvas, "Languages");
        row.Place(new Vector2(0.5f, 0f), new Vector2(0, 36), new Vector2(900, 48), new Vector2(0.5f, 0f));
        // Words.Same keeps each language's own name whatever language is active, and l.Number is
        // the argument Sec receives. Select is lazy, so ToList is what creates the buttons, once
        // each, before the row is laid out.
        var buttons = Words.Catalog.Languages
            .Select(l => Ui.Button(row.gameObject, l.Name, Words.Same(l.Name), dil, nameof(DilSecimi.Sec), ButtonStyle.Small with { Fill = MenuPalette.Panel }, l.Number).GetComponent<RectTransform>()!)
            .ToList();
        Ui.Row(buttons, 0, 138, 46, 12);
    }
}
