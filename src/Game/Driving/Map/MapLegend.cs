/*
 * Builds the big map's key from one table, in which each entry pairs a shape and colour with a
 * translated name. Build walks the table in order and makes one row per entry: a marker icon, or a
 * plain colour swatch when the shape is null. Shapes reads the same table but leaves out the
 * swatches and the player's arrow, so a new entry reaches both without further changes.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Driving.City;
using Vexa.Game.Kits.Hud;
using Vexa.Game.UiKit;
using Vexa.Packages.Navigation;

namespace Vexa.Game.Driving.Map;

/// <summary>The big map's key: what each colour of the city and each marker's shape stands for.</summary>
public static class MapLegend
{
    // a marker's shape (null: a patch of the city's plan; "you": the player's arrow), its colour and name
    private static readonly (string? Shape, Color Color, Words Name)[] Entries =
    [
        ("you", new(1f, 0.85f, 0.2f), Words.Named("MapLegend.Entries.1")),
        (MarkerShapes.Car, Vexa.Game.Driving.OnFoot.MapsOnFoot.CarColour, Words.Named("MapLegend.YourCar")),
        (MarkerShapes.Gift, new(0.95f, 0.2f, 0.6f), Words.Named("MapLegend.Entries.2")),
        (MarkerShapes.Camera, new(1f, 0.8f, 0.1f), Words.Named("MapLegend.Entries.3")),
        (MarkerShapes.Checkpoint, new(0.2f, 0.9f, 1f), Words.Named("MapLegend.Entries.4")),
        (MarkerShapes.Fuel, new(0.1f, 0.8f, 0.45f), Words.Named("MapLegend.Fuel")),
        (MarkerShapes.Finish, new(0.85f, 0.88f, 0.95f), Words.Named("MapLegend.Quest")),
        (MarkerShapes.Rival, MarkerShapes.RivalColour, Words.Named("MapLegend.Players")),
        (null, FreeRideCity.PlanColours.Building, Words.Named("MapLegend.Entries.5")),
        (null, FreeRideCity.PlanColours.Park, Words.Named("MapLegend.Entries.6")),
        (null, FreeRideCity.PlanColours.Lot, Words.Named("MapLegend.Entries.7")),
        (null, FreeRideCity.PlanColours.Road, Words.Named("MapLegend.Entries.8")),
    ];

    /// <summary>The marker shapes the key shows.</summary>
    public static IEnumerable<string> Shapes => Entries.Where(e => e.Shape is not null and not "you").Select(e => e.Shape!);

    public static GameObject Build(Transform frame)
    {
        // The height follows the table: 12 entries give 12 * 32 + 10 = 394 units, so adding a row
        // makes the key taller.
        var legend = HudKit.Node(frame, "Legend", new Vector2(0f, 1f), new Vector2(14, -62), new Vector2(132, Entries.Length * 32 + 10));
        for (int i = 0; i < Entries.Length; i++)
        {
            var (shape, color, name) = Entries[i];
            // Offsets run downwards from the top left corner, so y is negative: row 0 starts at
            // -6, row 1 at -38 and row 11 at -358. Swatch, icon and label are each offset from y
            // so that their middles line up 13 units below it.
            float y = -6 - i * 32;
            if (shape == null)
                HudKit.Panel(legend.transform, "Swatch", new Vector2(0f, 1f), new Vector2(4, y - 6), new Vector2(18, 14), color).cornerRadius = 2f;
            else
            {
                // The player's arrow is picked by the player flag, and raycastTarget is off so the
                // icon does not catch clicks.
                var icon = HudKit.Node(legend.transform, "Shape", new Vector2(0f, 1f), new Vector2(1, y - 1), new Vector2(24, 24)).AddComponent<MarkerIcon>();
                (icon.kind, icon.player, icon.color, icon.raycastTarget) = (shape, shape == "you", color, false);
            }
            var label = HudKit.Label(legend.transform, "Name", name, new Vector2(0f, 1f), new Vector2(28, y), new Vector2(106, 26), 14f);
            label.alignment = TextAnchor.MiddleLeft;
            // Names differ in length between languages, so the text shrinks from 14 to no less
            // than 9 to fit its box.
            label.resizeTextForBestFit = true;
            label.resizeTextMaxSize = 14f;
            label.resizeTextMinSize = 9f;
        }
        return legend;
    }
}
