/*
 * Lays out the car stats panel in code and hands its changing parts to a CarStatsPanel, which
 * later writes the texts, bar fills and marker positions. Build makes the header first, then one
 * row per StatScale figure, then the key under the rows. Rows are measured down from the box's top
 * edge and the columns share out the given width, so a change to Row or a column constant moves
 * everything after it. Build sets the box's size but leaves its position to the caller.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.UiKit;

namespace Vexa.Game.Garage.Stats;

/// <summary>
/// Builds the stats panel: the car's name and class, then a row per figure (caption, bar, number and, for the
/// customization menus, the change) and the key to the marker.
/// </summary>
public static class CarStatsPanelBuilder
{
    private const float Row = 46f, CaptionW = 150f, ValueW = 96f, ChangeW = 100f, Pad = 18f;

    public static CarStatsPanel Build(GameObject parent, float width, bool closable, bool withChanges = false)
    {
        var box = Ui.Box(parent, "CarStats", new Color(0.09f, 0.11f, 0.17f, 1f), 16f, 24f);
        var panel = box.gameObject.AddComponent<CarStatsPanel>();
        float changeW = withChanges ? ChangeW : 0f;
        // The bar gets what the other columns leave; the 16 is a gap of 8 on each side of it. At
        // width 600 with changes that is 600 - 36 - 150 - 96 - 100 - 16 = 202. The width must
        // exceed 298, or 398 with changes, for any bar to remain.
        float barW = width - 2 * Pad - CaptionW - ValueW - changeW - 16f;
        panel.barWidth = barW;
        panel.carName = Ui.Value(box.gameObject, "Name", "", 26f, TextAnchor.MiddleLeft, MenuPalette.Text);
        panel.carName.rectTransform.Place(new Vector2(0f, 1f), new Vector2(Pad, -12), new Vector2(width - 2 * Pad - 50, 34), new Vector2(0f, 1f));
        panel.carClass = Ui.Value(box.gameObject, "Class", "", 17f, TextAnchor.MiddleLeft, MenuPalette.Accent);
        panel.carClass.rectTransform.Place(new Vector2(0f, 1f), new Vector2(Pad, -46), new Vector2(width - 2 * Pad, 24), new Vector2(0f, 1f));
        if (closable)
        {
            var close = Ui.GoesBack(Ui.Button(box.gameObject, "Close", Words.Same("\u2715"), panel, nameof(CarStatsPanel.Close), ButtonStyle.Small with { TextSize = 20, Height = 40 }));
            close.GetComponent<RectTransform>()!.Place(new Vector2(1f, 1f), new Vector2(-10, -10), new Vector2(40, 40), new Vector2(1f, 1f));
        }

        // CarStatsPanel.Fill loops over fills and uses the same index in markers and values, so
        // these three need equal lengths. An empty changes array makes ShowChange skip its change
        // texts.
        var fills = new Image[StatScale.Count];
        var markers = new RectTransform[StatScale.Count];
        var values = new Text[StatScale.Count];
        var changes = new Text[withChanges ? StatScale.Count : 0];
        for (int i = 0; i < StatScale.Count; i++)
        {
            // Steps down from under the name and class: -86, -132, -178, -224.
            float y = -86f - i * Row;
            var caption = Ui.Label(box.gameObject, "Caption" + i, StatScale.Caption(i), 17f, TextAnchor.MiddleLeft, MenuPalette.TextDim, bold: true);
            caption.rectTransform.Place(new Vector2(0f, 1f), new Vector2(Pad, y), new Vector2(CaptionW, Row - 8), new Vector2(0f, 1f));
            caption.resizeTextForBestFit = true;
            caption.resizeTextMaxSize = 17f;
            caption.resizeTextMinSize = 11f;
            var track = Ui.Box(box.gameObject, "Track" + i, MenuPalette.PanelRaised, 7f, 0f);
            track.raycastTarget = false;
            // Centres the 14-high track on the 38-high caption: 19 down to the middle, then 7 back
            // up.
            track.rectTransform.Place(new Vector2(0f, 1f), new Vector2(Pad + CaptionW + 8, y - (Row - 8) / 2 + 7), new Vector2(barW, 14), new Vector2(0f, 1f));
            var fill = Ui.Box(track.gameObject, "Fill", MenuPalette.Accent, 7f, 0f);
            fill.raycastTarget = false;
            fill.type = ImageType.Filled;
            fill.fillMethod = FillMethod.Horizontal;
            fill.rectTransform.Stretch();
            fills[i] = fill;
            var marker = Ui.Box(track.gameObject, "Marker", MenuPalette.Text, 2f, 0f);
            marker.raycastTarget = false;
            // Anchored to the track's left end with a centred pivot, so the x that Fill sets, the
            // fraction times barWidth, puts the marker's middle on the value.
            marker.rectTransform.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(4, 24), new Vector2(0.5f, 0.5f));
            markers[i] = marker.rectTransform;
            var value = Ui.Value(box.gameObject, "Value" + i, "", 18f, TextAnchor.MiddleRight, MenuPalette.Text);
            value.rectTransform.Place(new Vector2(1f, 1f), new Vector2(-Pad - changeW, y), new Vector2(ValueW, Row - 8), new Vector2(1f, 1f));
            value.wrap = false;
            values[i] = value;
            if (!withChanges) continue;
            var change = Ui.Value(box.gameObject, "Change" + i, "", 16f, TextAnchor.MiddleRight, MenuPalette.TextDim);
            change.rectTransform.Place(new Vector2(1f, 1f), new Vector2(-Pad, y), new Vector2(ChangeW - 6, Row - 8), new Vector2(1f, 1f));
            change.wrap = false;
            // Hidden until ShowChange has a setup to compare with.
            change.gameObject.SetActive(false);
            changes[i] = change;
        }
        (panel.fills, panel.markers, panel.values, panel.changes) = (fills, markers, values, changes);

        // The key: the white marker is the selected car, or in the customization menus the change not yet bought.
        var key = Ui.Node(box.gameObject, "Key");
        key.Place(new Vector2(0f, 1f), new Vector2(Pad + CaptionW + 8, -86f - StatScale.Count * Row), new Vector2(barW + ValueW + changeW, 24), new Vector2(0f, 1f));
        var swatch = Ui.Box(key.gameObject, "Swatch", MenuPalette.Text, 2f, 0f);
        swatch.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0, 0), new Vector2(4, 18), new Vector2(0f, 0.5f));
        Ui.Label(key.gameObject, "Caption", withChanges ? StatsTexts.WithChange : StatsTexts.YourCar, 15f, TextAnchor.MiddleLeft, MenuPalette.TextDim).rectTransform.Stretch(12, 0, 0, 0);
        // Fill hides the key along with the markers when there is nothing to compare.
        panel.compareKey = key.gameObject;
        box.rectTransform.sizeDelta = new Vector2(width, Height);
        return panel;
    }

    /// <summary>
    /// Header, rows and key strip: 86 + 4 * 46 + 34 = 304.
    /// </summary>
    public static float Height => 86f + StatScale.Count * Row + 34f;
}
