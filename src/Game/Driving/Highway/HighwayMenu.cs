/*
 * Builds the highway window in code: BuildInMenu makes the frame and hint, then calls Card for
 * each of three highways. Card stacks a picture, two texts and a button, and View paints the
 * picture from plain boxes made by Rect. The buttons share one TrafficModeController on the
 * window's root and hand it their level number. The window is left inactive, for the given toggle
 * to show.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.UiKit;

namespace Vexa.Game.Driving.Highway;

/// <summary>
/// The highway menu over the main menu: a card for each highway with a small painted view of it (sky,
/// road, lamps or rain) and a drive button that loads it through the loading screen.
/// </summary>
public static class HighwayMenu
{
    public static GameObject BuildInMenu(GameObject canvas, PanelToggle toggle, GameObject mainPanel)
    {
        var window = Window.Build(canvas, "HighwayMenu", HighwayTexts.Highway, new Vector2(1040, 520), toggle, nameof(PanelToggle.Close));
        // One controller serves the three cards, and it sits on the root so that it lives as long
        // as the window.
        var controller = window.Root.AddComponent<TrafficModeController>();
        var hint = Ui.Label(window.Body, "Hint", HighwayTexts.Choose, MenuPalette.BodySize, TextAnchor.MiddleCenter, MenuPalette.TextDim);
        hint.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, 0), new Vector2(900, 32), new Vector2(0.5f, 1f));
        (Words title, Words line, int level, HighwayWeather weather)[] cards =
        [
            (HighwayTexts.Sunny, HighwayTexts.SunnyLine, 1, HighwayWeather.Sunny),
            (HighwayTexts.Night, HighwayTexts.NightLine, 2, HighwayWeather.Night),
            (HighwayTexts.Rainy, HighwayTexts.RainyLine, 3, HighwayWeather.Rainy),
        ];
        // Card centres fall at x = -320, 0 and 320; at 290 wide they leave gaps of 30, and the row
        // spans 930 of the window's 1040.
        for (int i = 0; i < cards.Length; i++) Card(window.Body, controller, cards[i], new Vector2(-320 + i * 320, -40));
        // The toggle needs both the window and the panel it covers, as the window's own close
        // control calls back into this toggle.
        toggle.target = window.Root;
        toggle.covered = mainPanel;
        window.Root.SetActive(false);
        return window.Root;
    }

    private static void Card(GameObject parent, TrafficModeController controller, (Words title, Words line, int level, HighwayWeather weather) card, Vector2 at)
    {
        var box = Ui.Box(parent, "Card" + card.weather, MenuPalette.PanelRaised, 18f, 12f);
        box.rectTransform.Place(new Vector2(0.5f, 0.5f), at, new Vector2(290, 340), new Vector2(0.5f, 0.5f));
        View(box.gameObject, card.weather);
        var title = Ui.Label(box.gameObject, "Title", card.title, MenuPalette.HeadingSize, TextAnchor.MiddleCenter, MenuPalette.Text, bold: true);
        title.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -182), new Vector2(270, 40), new Vector2(0.5f, 1f));
        var line = Ui.Label(box.gameObject, "Line", card.line, MenuPalette.BodySize - 2, TextAnchor.MiddleCenter, MenuPalette.TextDim);
        line.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -222), new Vector2(270, 30), new Vector2(0.5f, 1f));
        // A long text shrinks to stay in its 270 by 30 box, but not below size 12.
        line.resizeTextForBestFit = true;
        line.resizeTextMinSize = 12f;
        line.resizeTextMaxSize = MenuPalette.BodySize - 2;
        // The level is the argument passed to SelectLevel. The cards' 1, 2 and 3 agree with
        // HighwayScenes.ForLevel, where 3 is rainy, 2 is night and the rest sunny; keep the two in
        // step.
        var drive = Ui.Button(box.gameObject, "Drive", HighwayTexts.Drive, controller, nameof(TrafficModeController.SelectLevel), ButtonStyle.Primary with { Height = 58f, TextSize = 26f }, card.level);
        drive.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0, 18), new Vector2(240, 58), new Vector2(0.5f, 0f));
    }

    /// <summary>A little picture of the highway: sky, hills, the road running away with its lines, and the weather.</summary>
    private static void View(GameObject card, HighwayWeather weather)
    {
        // The last arm serves Sunny and would also catch a weather added later.
        var (sky, horizon) = weather switch
        {
            HighwayWeather.Night => (new Color(0.03f, 0.05f, 0.12f), new Color(0.1f, 0.12f, 0.22f)),
            HighwayWeather.Rainy => (new Color(0.38f, 0.41f, 0.46f), new Color(0.56f, 0.59f, 0.62f)),
            _ => (new Color(0.25f, 0.5f, 0.85f), new Color(0.7f, 0.82f, 0.95f)),
        };
        var view = Ui.Box(card, "View", sky, 14f, 0f);
        view.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -12), new Vector2(266, 160), new Vector2(0.5f, 1f));
        var v = view.gameObject;
        Rect(v, "Horizon", horizon, new Vector2(0, -30), new Vector2(266, 40), 0f);
        // Centred at -125 and 70 high, the fields end at -160, the picture's lower edge; their
        // corner of 14 matches the picture's own.
        Rect(v, "Fields", weather == HighwayWeather.Night ? new Color(0.06f, 0.12f, 0.07f) : new Color(0.3f, 0.55f, 0.26f), new Vector2(0, -125), new Vector2(266, 70), 14f);
        // The road narrowing towards the horizon, drawn as stacked strips.
        for (int i = 0; i < 8; i++)
        {
            // Widths grow from 40 at the horizon to 222 in front. Strips 9 high are set 8.5 apart,
            // so each overlaps the next by half a unit and no gap shows. Dashes go on strips 0, 2,
            // 4 and 6, added after their strip so they lie over it.
            float w = 40f + i * 26f;
            var asphalt = weather == HighwayWeather.Rainy ? new Color(0.2f, 0.22f, 0.25f) : new Color(0.28f, 0.29f, 0.31f);
            Rect(v, "Road", asphalt, new Vector2(0, -92 - i * 8.5f), new Vector2(w, 9f), 0f);
            if (i % 2 == 0) Rect(v, "Dash", new Color(0.95f, 0.95f, 0.9f), new Vector2(0, -92 - i * 8.5f), new Vector2(3f + i * 0.6f, 6f), 0f);
        }
        switch (weather)
        {
            case HighwayWeather.Night:
                Rect(v, "Moon", new Color(0.95f, 0.95f, 0.85f), new Vector2(80, -30), new Vector2(26, 26), 13f);
                for (int i = 0; i < 4; i++) Rect(v, "Lamp", new Color(1f, 0.85f, 0.5f), new Vector2(-60 + i * 40, -82 + i * 3), new Vector2(6, 6), 3f);
                break;
            case HighwayWeather.Rainy:
                // The remainder scatters the drops without a random generator, so the picture is
                // the same each time: for i = 0, 1, 2, 3 it gives 0, 37, 14, 51, hence heights
                // -20, -57, -34, -71.
                for (int i = 0; i < 22; i++) Rect(v, "Drop", new Color(0.8f, 0.86f, 0.95f, 0.8f), new Vector2(-120 + i * 11.5f, -20 - (i * 37 % 60)), new Vector2(2, 14), 1f);
                break;
            default:
                Rect(v, "Sun", new Color(1f, 0.88f, 0.35f), new Vector2(-80, -34), new Vector2(34, 34), 17f);
                break;
        }
    }

    /// <summary>
    /// Positions run from the middle of the parent's top edge to the box's centre, so a negative y
    /// goes down. Raycasts are off to keep the picture from catching pointer input.
    /// </summary>
    private static void Rect(GameObject parent, string name, Color color, Vector2 at, Vector2 size, float corner)
    {
        var img = Ui.Box(parent, name, color, corner, 0f);
        img.rectTransform.Place(new Vector2(0.5f, 1f), at, size, new Vector2(0.5f, 0.5f));
        img.raycastTarget = false;
    }
}
