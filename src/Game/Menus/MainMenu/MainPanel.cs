/*
 * Builds the main menu's first screen: the brand, a column of buttons, and the test drive and
 * player name buttons in the lower right corner. Each button is given a target object and the name
 * of the method to call on it, mostly on AnaMenu, while career and highways go to their own
 * toggles. Build creates the buttons first and then lays them out from the list, so the order of
 * that list is the order on screen.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.UiKit;
using Vexa.Packages.BackButton;

namespace Vexa.Game.Menus.MainMenu;

/// <summary>The main panel: the brand, play, career, missions, highways, garage, settings, about and quit.</summary>
internal static class MainPanel
{
    /// <summary>
    /// Without a highways toggle the highway button is left out and the column spaces itself for
    /// one button fewer. The root is returned but not stored in menu.AnaMenu1, and AnaMenu can
    /// switch this panel only once that field holds it.
    /// </summary>
    public static GameObject Build(GameObject canvas, AnaMenu menu, PanelToggle careers, PanelToggle? highways = null)
    {
        var root = Ui.Node(canvas, "AnaMenu1");
        root.Stretch();
        // Escape quits from here, the screen a player expects to leave the game from.
        root.gameObject.AddComponent<BackButton>();

        var brand = Ui.Value(root.gameObject, "Brand", "VEXA DRIVE", 72f, TextAnchor.MiddleLeft, MenuPalette.Accent, bold: true);
        brand.shadowColor = new Color(0, 0, 0, 0.6f);
        brand.rectTransform.Place(new Vector2(0f, 1f), new Vector2(60, -40), new Vector2(640, 90), new Vector2(0f, 1f));
        var tag = Ui.Label(root.gameObject, "Tagline", MenuTexts.Tagline, MenuPalette.BodySize + 2, TextAnchor.MiddleLeft, MenuPalette.Text);
        tag.shadowColor = new Color(0, 0, 0, 0.7f);
        tag.rectTransform.Place(new Vector2(0f, 1f), new Vector2(64, -128), new Vector2(640, 32), new Vector2(0f, 1f));

        var column = Ui.Box(root.gameObject, "Column", MenuPalette.Panel, 22f, 24f);
        column.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(52, -70), new Vector2(400, 520), new Vector2(0f, 0.5f));
        var c = column.gameObject;
        // PLAY must stay at index 0, because it is placed by itself below and the rest are laid
        // out after it.
        var buttons = new List<RectTransform>
        {
            Rect(PlayButton(c, menu)),
            Rect(Ui.Button(c, "Career", MenuTexts.Career, careers, nameof(PanelToggle.Open), ButtonStyle.Menu)),
            Rect(Ui.Button(c, "Missions", MenuTexts.Missions, menu, nameof(AnaMenu.GoreveMenusuAc), ButtonStyle.Menu)),
            Rect(Ui.Button(c, "Garage", MenuTexts.Garage, menu, nameof(AnaMenu.GarajiAC), ButtonStyle.Menu)),
            Rect(Ui.Button(c, "Settings", MenuTexts.Settings, menu, nameof(AnaMenu.AyarlarAc), ButtonStyle.Menu)),
        };
        // Index 3 puts the highway button after Missions and before Garage.
        if (highways != null) buttons.Insert(3, Rect(Ui.Button(c, "Highway", MenuTexts.Highway, highways, nameof(PanelToggle.OpenHighways), ButtonStyle.Menu)));
        buttons[0].Place(new Vector2(0.5f, 1f), new Vector2(0, -24), new Vector2(352, ButtonStyle.Primary.Height), new Vector2(0.5f, 1f));
        // The others start 16 below PLAY, whose own top margin is 24. With highways there are six
        // buttons in all and the gap is 8; without it there are five and the gap is 12. The
        // tighter gap helps the extra button fit above About and Quit.
        Ui.Column(buttons.Skip(1), 24 + ButtonStyle.Primary.Height + 16, ButtonStyle.Menu.Height, buttons.Count > 5 ? 8 : 12, 352);

        var about = Rect(Ui.Button(c, "About", MenuTexts.About, menu, nameof(AnaMenu.HakkindaAc), ButtonStyle.Blue));
        var quit = Rect(Ui.Button(c, "Quit", MenuTexts.Quit, menu, nameof(AnaMenu.Cikis), ButtonStyle.Quit));
        // In the 400 wide column About covers 24 to 194 and Quit 206 to 376, which leaves 12
        // between them. Both take up the lowest 76 units, so the list above has to end before
        // that.
        about.Place(new Vector2(0f, 0f), new Vector2(24, 24), new Vector2(170, 52), new Vector2(0f, 0f));
        quit.Place(new Vector2(1f, 0f), new Vector2(-24, 24), new Vector2(170, 52), new Vector2(1f, 0f));

        var test = Rect(Ui.Button(root.gameObject, "TestDrive", MenuTexts.TestDrive, menu, nameof(AnaMenu.TestAlanii), ButtonStyle.Small with { Fill = MenuPalette.Panel }));
        test.Place(new Vector2(1f, 0f), new Vector2(-28, 28), new Vector2(200, 48), new Vector2(1f, 0f));
        // The link sits on the root and gets its scene name here, so it is ready before the name
        // button can call Open.
        var link = root.gameObject.AddComponent<SceneLink>();
        link.scene = Vexa.Game.Platform.SceneLoading.NameScreen;
        var nameButton = Ui.Button(root.gameObject, "PlayerName", MenuTexts.PlayerName, link, nameof(SceneLink.Open), ButtonStyle.Small with { Fill = MenuPalette.Panel });
        // Relies on Ui.Button naming its caption child "Text". PlayerNameTag receives that caption
        // so it can write to it.
        nameButton.gameObject.AddComponent<PlayerNameTag>().label = nameButton.transform.Find("Text")!.GetComponent<Text>();
        var name = Rect(nameButton);
        // Test drive reaches from 28 to 228 in from the right edge, so 244 leaves a gap of 16
        // beside it.
        name.Place(new Vector2(1f, 0f), new Vector2(-244, 28), new Vector2(200, 48), new Vector2(1f, 0f));
        return root.gameObject;
    }

    /// <summary>PLAY with a line under its caption naming the mode and level it starts.</summary>
    private static Button PlayButton(GameObject column, AnaMenu menu)
    {
        var play = Ui.Button(column, "Play", Texts.Play, menu, nameof(AnaMenu.Basla), ButtonStyle.Primary);
        play.focusFirst = true;
        var caption = play.transform.Find("Text")!.GetComponent<Text>()!;
        // Insets the caption to make room for the target line, which is 24 high and starts 6 above
        // the button's lower edge.
        caption.rectTransform.Stretch(12, 26, 12, 2);
        // Sets the font size and the best-fit ceiling to the same value, so best fit cannot
        // enlarge the caption beyond it.
        caption.resizeTextMaxSize = caption.fontSize = ButtonStyle.Primary.TextSize - 4f;
        // Starts empty; PlayTarget is given this label further down.
        var target = Ui.Value(play.gameObject, "Target", "", 18f, TextAnchor.MiddleCenter, MenuPalette.Text, bold: false);
        target.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 6), new Vector2(330, 24), new Vector2(0.5f, 0f));
        // A long mode and level name shrinks from 18 down to 11 at the smallest to stay within the
        // 330 wide line.
        target.resizeTextForBestFit = true;
        target.resizeTextMaxSize = 18f;
        target.resizeTextMinSize = 11f;
        play.gameObject.AddComponent<PlayTarget>().label = target;
        return play;
    }

    /// <summary>
    /// Expects a component on an object with a RectTransform, as the buttons here are; a missing
    /// one would only show up as a null when it is placed.
    /// </summary>
    private static RectTransform Rect(Component c) => c.GetComponent<RectTransform>()!;
}
