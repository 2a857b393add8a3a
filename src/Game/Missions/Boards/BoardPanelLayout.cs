/*
 * Builds the objects of a board panel and hands them to a BoardPanel component, which fills and
 * shows them later. Build lays out the title, rule, rows, status and own line from the top down,
 * and calls Row for each place, which calls Cell for each text. Rows and the own line start
 * hidden, since there is no answer to show yet. Positions below the top edge are negative.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Kits.Hud;

namespace Vexa.Game.Missions.Boards;

/// <summary>Builds a board panel: a title, ten rows of rank, name, car and result, the player's own line and a
/// status line over the rows while there is nothing to show.</summary>
public static class BoardPanelLayout
{
    /// <summary>
    /// The step from one row to the next; the row itself is 4 less, which leaves a gap between
    /// bands.
    /// </summary>
    public const float RowHeight = 40f;

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);
    private static readonly Color Muted = new(0.62f, 0.68f, 0.78f);

    public static BoardPanel Build(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var box = HudKit.Panel(parent, name, anchor, position, size);
        var panel = box.gameObject.AddComponent<BoardPanel>();
        var t = box.transform;
        // Leaves 12 free on each side: a panel 520 wide gets rows of 496.
        float width = size.X - 24f;
        panel.title = HudKit.Label(t, "Title", BoardTexts.Title, Top, new Vector2(0, -14), new Vector2(width, 44), 30f, HudKit.Accent);
        HudKit.Panel(t, "Rule", Top, new Vector2(0, -62), new Vector2(width, 2), new Color(1f, 0.62f, 0.1f, 0.5f)).shadowSize = 0f;
        float rowsTop = -72f;
        // The number of rows is fixed here; BoardPanel shows as many as the answer has entries and
        // hides the rest. Row i starts at -72 - 40 * i, so the fourth is at -192.
        for (int i = 0; i < Vexa.Packages.Networking.Boards.BoardTable.ShownPlaces; i++)
            panel.rows.Add(Row(t, i, new Vector2(0, rowsTop - i * RowHeight), width));
        // Starts 3.5 rows down, at -212, and is three rows tall. It shares the rows' space, which
        // works because BoardPanel shows a status only while the rows are hidden.
        var status = HudKit.Label(t, "Status", "", Top, new Vector2(0, rowsTop - 3.5f * RowHeight), new Vector2(width - 20, 3 * RowHeight), 22f, Muted);
        (status.wrap, status.resizeTextForBestFit, status.resizeTextMaxSize, status.resizeTextMinSize) = (true, true, 22f, 14f);
        panel.status = status;
        var own = HudKit.Label(t, "Own", "", Bottom, new Vector2(0, 14), new Vector2(width, 36), 22f);
        (own.resizeTextForBestFit, own.resizeTextMaxSize, own.resizeTextMinSize) = (true, 22f, 12f);
        // Stays hidden until BoardPanel gets an answer that holds a view.
        own.gameObject.SetActive(false);
        panel.own = own;
        return panel;
    }

    private static BoardRow Row(Transform parent, int index, Vector2 position, float width)
    {
        var go = HudKit.Node(parent, "Row" + (index + 1), Top, position, new Vector2(width, RowHeight - 4));
        var row = go.AddComponent<BoardRow>();
        var band = go.AddComponent<Image>();
        // Clear until BoardPanel paints it for the player's own entry.
        band.color = Color.clear;
        band.cornerRadius = 8f;
        band.raycastTarget = false;
        row.band = band;
        var t = go.transform;
        row.rank = Cell(t, "Rank", Left, 6, 34, 24f, TextAnchor.MiddleCenter);
        row.player = Cell(t, "Name", Left, 46, width * 0.40f, 21f, TextAnchor.MiddleLeft);
        // Starts 8 after the end of the name: at a width of 496 that is 46 + 198.4 + 8 = 252.4.
        row.car = Cell(t, "Car", Left, 46 + width * 0.40f + 8, width * 0.30f, 16f, TextAnchor.MiddleLeft, Muted);
        // Anchored on the right, so the negative x moves it 10 inward from the row's edge.
        row.result = Cell(t, "Result", Right, -10, width * 0.22f, 22f, TextAnchor.MiddleRight);
        go.SetActive(false);
        return row;
    }

    private static Text Cell(Transform row, string name, Vector2 anchor, float x, float width, float size, TextAnchor align, Color? color = null)
    {
        // Placed by its near edge: left cells grow right from x, the result left from the row's right edge.
        var text = HudKit.Label(row, name, "", anchor, new Vector2(x, 0), new Vector2(width, RowHeight - 4), size, color);
        (text.alignment, text.wrap, text.overflow) = (align, false, TextOverflow.ShrinkThenEllipsis);
        // Names are shown as typed: their tags are not read.
        text.supportRichText = false;
        return text;
    }
}
