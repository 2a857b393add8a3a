/*
 * Assembles the player-name screen in code and wires it to an Isim component. Build creates the
 * backdrop, canvas and window, then fills the window body from top to bottom. Isim receives the
 * display text and the input field through its two holders: its Start fills the first, and the
 * confirm button calls IsimOnayla, which reads the second, stores it and loads the menu scene.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Menus.MainMenu;
using Vexa.Game.UiKit;
namespace Vexa.Game.Menus.PlayerName;

/// <summary>The player-name screen: the stored name, an input and a confirm button that returns to "Menu".</summary>
public static class NameScreen
{
    /// <summary>
    /// Each Words here lists its texts in one order: Turkish, English, German, Italian, French,
    /// Portuguese. A text put in another position would appear under the wrong language.
    /// </summary>
    private static readonly Words Title = new("OYUNCU ADI", "PLAYER NAME", "SPIELERNAME", "NOME GIOCATORE", "NOM DU JOUEUR", "NOME DO JOGADOR");
    private static readonly Words Current = new("Şu anki adın:", "Your name now:", "Dein Name jetzt:", "Il tuo nome ora:", "Ton nom actuel :", "Seu nome agora:");
    private static readonly Words Placeholder = new("Adını yaz…", "Type your name…", "Gib deinen Namen ein…", "Scrivi il tuo nome…", "Écris ton nom…", "Digite seu nome…");
    private static readonly Words Relation = new(
        "Bu ad menüde görünür. Çevrimiçi diğer sürücüler plakanı görür: Garaj > Plaka; plakan yoksa bu ad önerilir.",
        "This name is shown in the menu. Online, other drivers see your plate: Garage > Plate, which offers this name until you set one.",
        "Dieser Name steht im Menü. Online sehen andere Fahrer dein Kennzeichen: Garage > Kennzeichen, das diesen Namen vorschlägt.",
        "Questo nome appare nel menu. Online gli altri piloti vedono la tua targa: Garage > Targa, che propone questo nome.",
        "Ce nom s'affiche dans le menu. En ligne, les autres pilotes voient ta plaque : Garage > Plaque, qui propose ce nom.",
        "Este nome aparece no menu. Online, os outros pilotos veem sua placa: Garagem > Placa, que sugere este nome.");
    private static readonly Words Confirm = new("Onayla", "Confirm", "Bestätigen", "Conferma", "Valider", "Confirmar");

    public static void Build()
    {
        MenuBackdrop.Build();
        var canvas = Ui.Canvas("NameCanvas");
        // Created before the widgets because they are assigned to its holders and the confirm
        // button needs it as its target.
        var isim = new GameObject("Isim").AddComponent<Isim>();
        var w = Window.Build(canvas, "NamePanel", Title, new Vector2(620, 360));

        var label = Ui.Label(w.Body, "Current", Current, MenuPalette.BodySize, TextAnchor.MiddleLeft, MenuPalette.TextDim);
        label.rectTransform.Place(new Vector2(0f, 1f), new Vector2(10, -6), new Vector2(240, 40), new Vector2(0f, 1f));
        // Left empty here; Isim.Start writes the stored name into it.
        var shown = Ui.Value(w.Body, "IsimGoster", "", MenuPalette.HeadingSize, TextAnchor.MiddleLeft, MenuPalette.Accent);
        shown.rectTransform.Place(new Vector2(0f, 1f), new Vector2(250, -6), new Vector2(300, 40), new Vector2(0f, 1f));
        isim.IsimGoster = shown;

        var field = Ui.Box(w.Body, "IsimVarible", new Color(0.94f, 0.95f, 0.97f), 12f, 6f);
        // The three rows hang from the top edge: 6 + 40 ends at 46, the field covers 70 to 128 and
        // the note starts at 138. Making one taller means moving those below it.
        field.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(520, 58), new Vector2(0.5f, 1f));
        var input = field.gameObject.AddComponent<InputField>();
        // The length limit is set only here; IsimOnayla saves the text as it finds it.
        input.characterLimit = 20;
        input.textComponent = Ui.Value(field.gameObject, "Text", "", MenuPalette.HeadingSize, TextAnchor.MiddleLeft, new Color(0.1f, 0.12f, 0.16f), bold: false);
        input.textComponent.rectTransform.Stretch(16, 0, 16, 0);
        input.placeholder = Ui.Label(field.gameObject, "Placeholder", Placeholder, MenuPalette.HeadingSize, TextAnchor.MiddleLeft, new Color(0.5f, 0.53f, 0.6f));
        // Same insets as the typed text, so the hint sits exactly where typing begins.
        input.placeholder.rectTransform.Stretch(16, 0, 16, 0);
        isim.IsimVarible = input;

        var relation = Ui.Label(w.Body, "Relation", Relation, MenuPalette.BodySize - 2, TextAnchor.UpperCenter, MenuPalette.TextDim);
        relation.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -138), new Vector2(560, 64), new Vector2(0.5f, 1f));
        relation.wrap = true;

        var ok = Ui.Button(w.Body, "Confirm", Confirm, isim, nameof(Isim.IsimOnayla), ButtonStyle.Primary with { TextSize = 24, Height = 56 });
        ok.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0, 6), new Vector2(260, 56), new Vector2(0.5f, 0f));
    }
}
