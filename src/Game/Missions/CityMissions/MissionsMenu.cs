/*
 * Builds the mission selection window once, in code, and leaves its behaviour to three components
 * on the window's root. The picker receives a card's mission number when it is pressed, the lock
 * component holds the cards by mission index, and the pager switches pages and finished marks.
 * Build fills the lists these components work from, so their order has to match the catalogue and
 * the pages.
 */
using System.Globalization;
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Menus.MainMenu;
using Vexa.Game.UiKit;

namespace Vexa.Game.Missions.CityMissions;

/// <summary>
/// The missions menu: 30 cards on three pages, each with its picture, title, objective and reward,
/// marked once finished; a locked mission's card is hidden; a card starts its mission.
/// </summary>
public static class MissionsMenu
{
    /// <summary>
    /// Sets both how the catalogue is cut into pages and the slot a card takes on its page; the
    /// layout is five rows of two.
    /// </summary>
    public const int PerPage = 10;
    private static readonly Vector2 CardSize = new(520, 84);

    public static GameObject Build(GameObject canvas, AnaMenu menu)
    {
        var w = Window.Build(canvas, "GorevlerMenu", MissionTexts.MenuTitle, new Vector2(1110, 640), menu, nameof(AnaMenu.Geri));
        var picker = w.Root.AddComponent<GorevSecimi>();
        picker.InMenu = true;
        picker.Loading = Menus.Loading.LoadingOverlay.Build(w.Root);
        var locks = w.Root.AddComponent<GorevKilitSistemi>();
        var pager = w.Root.AddComponent<MissionsPager>();
        // Rounds up, so a part-filled last page still counts: 30 missions give 39 / 10 = 3, and 31
        // would give 4.
        int pages = (MissionCatalogue.All.Count + PerPage - 1) / PerPage;
        pager.Pages = new GameObject?[pages];
        var tabs = new List<Button>();
        for (int p = 0; p < pages; p++)
        {
            var page = Ui.Node(w.Body, "Page" + (p + 1));
            page.Stretch(0, 56, 0, 0);
            pager.Pages[p] = page.gameObject;
            foreach (var m in MissionCatalogue.All.Skip(p * PerPage).Take(PerPage))
            {
                var card = Card(page.gameObject, m, picker, pager);
                // The page comes from the catalogue's order but the slot from the number, so the
                // catalogue must be in number order or cards would overlap. Mission 14 gives i =
                // 3: right column, second row, y = -98.
                int i = (m.Number - 1) % PerPage;
                card.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(i % 2 == 0 ? -268 : 268, -4 - i / 2 * 94), CardSize, new Vector2(0.5f, 1f));
                locks.Gorevler[m.Number - 1] = card;
            }
            // The second page (p = 1) reads 11–20.
            string label = (p * PerPage + 1).ToString(CultureInfo.InvariantCulture) + "–" + ((p + 1) * PerPage).ToString(CultureInfo.InvariantCulture);
            var tab = Ui.Button(w.Body, "PageTab" + (p + 1), Words.Same(label), pager, nameof(MissionsPager.Show), ButtonStyle.Small, p);
            // Subtracting 1 centres exactly three tabs, at -170, 0 and 170; another page count
            // needs another offset.
            tab.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2((p - 1) * 170, 0), new Vector2(150, 46), new Vector2(0.5f, 0f));
            // Added in page order, because the pager colours tabs by page index.
            pager.Tabs.Add(tab.GetComponent<Image>()!);
            tabs.Add(tab);
        }
        Ui.Tabs(w.Root, tabs, () => pager.Current);
        return w.Root;
    }

    private static GameObject Card(GameObject page, MissionInfo m, GorevSecimi picker, MissionsPager pager)
    {
        // The button's own caption is empty because the card adds separate labels; the mission
        // number is the argument handed to Sec.
        var button = Ui.Button(page, "Gorev" + m.Number, Words.Same(""), picker, nameof(GorevSecimi.Sec), ButtonStyle.Menu with { Height = CardSize.Y }, m.Number);
        var card = button.gameObject;
        var icon = Ui.Node(card, "Picture").gameObject.AddComponent<Image>();
        icon.sprite = MissionIcons.For(m.Kind);
        icon.cornerRadius = 10f;
        icon.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(10, 0), new Vector2(66, 66), new Vector2(0f, 0.5f));
        var title = Ui.Label(card, "Title", Numbered(m), MenuPalette.BodySize, TextAnchor.MiddleLeft, MenuPalette.Text, bold: true);
        title.rectTransform.Place(new Vector2(0f, 1f), new Vector2(88, -6), new Vector2(300, 34), new Vector2(0f, 1f));
        var objective = Ui.Label(card, "Objective", MissionTexts.ObjectiveOf(m), MenuPalette.BodySize - 4, TextAnchor.MiddleLeft, MenuPalette.TextDim);
        objective.rectTransform.Place(new Vector2(0f, 0f), new Vector2(88, 8), new Vector2(420, 32), new Vector2(0f, 0f));
        // Lets a long translation shrink down to 12 rather than outgrow its 420-wide box.
        objective.resizeTextForBestFit = true;
        objective.resizeTextMinSize = 12f;
        objective.resizeTextMaxSize = MenuPalette.BodySize - 4;
        var reward = Ui.Value(card, "Reward", "+" + m.Reward.ToString("N0", CultureInfo.InvariantCulture), MenuPalette.BodySize, TextAnchor.MiddleRight, MenuPalette.Coin);
        reward.rectTransform.Place(new Vector2(1f, 1f), new Vector2(-14, -6), new Vector2(120, 34), new Vector2(1f, 1f));
        var done = Ui.Label(card, "Done", MissionTexts.Done, MenuPalette.BodySize - 4, TextAnchor.MiddleRight, MenuPalette.On, bold: true);
        done.rectTransform.Place(new Vector2(1f, 0f), new Vector2(-14, 8), new Vector2(140, 30), new Vector2(1f, 0f));
        // Keyed by mission number, not index, since the pager builds the saved flag's key from it.
        pager.DoneMarks[m.Number] = done.gameObject;
        return card;
    }

    /// <summary>
    /// Puts the number before the title through Map, so the prefix is the same whatever the title's
    /// words are.
    /// </summary>
    private static Words Numbered(MissionInfo m)
    {
        var t = MissionTexts.Title(m);
        string n = m.Number.ToString(CultureInfo.InvariantCulture) + " · ";
        return t.Map(text => n + text);
    }
}
