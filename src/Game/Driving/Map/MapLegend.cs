using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Driving.City;
using Vexa.Game.Kits.Hud;
using Vexa.Game.UiKit;

namespace Vexa.Game.Driving.Map;

/// <summary>The big map's key: what each colour of the city and each marker stands for.</summary>
public static class MapLegend
{
    private static readonly (Color Color, bool Dot, Words Name)[] Entries =
    [
        (new(1f, 0.85f, 0.2f), true, Words.Named("MapLegend.Entries.1")),
        (Vexa.Game.Driving.OnFoot.MapsOnFoot.CarColour, true, Words.Named("MapLegend.YourCar")),
        (new(0.95f, 0.2f, 0.6f), true, Words.Named("MapLegend.Entries.2")),
        (new(1f, 0.8f, 0.1f), true, Words.Named("MapLegend.Entries.3")),
        (new(0.2f, 0.9f, 1f), true, Words.Named("MapLegend.Entries.4")),
        (FreeRideCity.PlanColours.Building, false, Words.Named("MapLegend.Entries.5")),
        (FreeRideCity.PlanColours.Park, false, Words.Named("MapLegend.Entries.6")),
        (FreeRideCity.PlanColours.Lot, false, Words.Named("MapLegend.Entries.7")),
        (FreeRideCity.PlanColours.Road, false, Words.Named("MapLegend.Entries.8")),
    ];

    public static GameObject Build(Transform frame)
    {
        var legend = HudKit.Node(frame, "Legend", new Vector2(0f, 1f), new Vector2(14, -70), new Vector2(132, Entries.Length * 34 + 10));
        for (int i = 0; i < Entries.Length; i++)
        {
            var (color, dot, name) = Entries[i];
            float y = -8 - i * 34;
            var swatch = HudKit.Panel(legend.transform, "Swatch", new Vector2(0f, 1f), new Vector2(4, y - 6), dot ? new Vector2(14, 14) : new Vector2(18, 14), color);
            swatch.cornerRadius = dot ? 7f : 2f;
            var label = HudKit.Label(legend.transform, "Name", name, new Vector2(0f, 1f), new Vector2(28, y), new Vector2(106, 26), 14f);
            label.alignment = TextAnchor.MiddleLeft;
            label.resizeTextForBestFit = true;
            label.resizeTextMaxSize = 14f;
            label.resizeTextMinSize = 9f;
        }
        return legend;
    }
}
