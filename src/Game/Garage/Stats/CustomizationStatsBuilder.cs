using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Garage.Catalogues;

namespace Vexa.Game.Garage.Stats;

/// <summary>Puts the stats panel at the top left of the performance menu, shown and hidden with it.</summary>
public static class CustomizationStatsBuilder
{
    public const float Width = 600f;

    public static CustomizationStats Build(GameObject menuRoot, GameObject enginePage, GameObject suspensionPage)
    {
        var panel = CarStatsPanelBuilder.Build(menuRoot, Width, closable: false, withChanges: true);
        var box = panel.GetComponent<Image>()!;
        // Looked at, not pressed: a drag across it still turns the car.
        box.raycastTarget = false;
        box.rectTransform.Place(new Vector2(0f, 1f), new Vector2(28, -96), new Vector2(Width, CarStatsPanelBuilder.Height), new Vector2(0f, 1f));
        var stats = panel.gameObject.AddComponent<CustomizationStats>();
        (stats.panel, stats.enginePage, stats.suspensionPage) = (panel, enginePage, suspensionPage);
        stats.engineItems = enginePage.GetComponentsInChildren<EngineItem>(true);
        stats.suspension = suspensionPage.GetComponent<SuspensionItem>();
        return stats;
    }
}
