using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Cars.Stats;
using Vexa.Game.Garage.Catalogues;

namespace Vexa.Game.Garage.Stats;

/// <summary>
/// Keeps the performance menu's stats panel on the car being customized: the bars say how it drives as bought and
/// fitted now, and the marker and the change beside each number where the change at hand would take it, before it
/// is bought: the engine level under the pointer (or the keyboard's focus) on the engine page, the sliders'
/// setting on the suspension page.
/// </summary>
public sealed class CustomizationStats : Behaviour
{
    public CarStatsPanel? panel;
    public GameObject? enginePage, suspensionPage;
    public EngineItem[] engineItems = [];
    public SuspensionItem? suspension;

    private (int Car, CarSetup Now, CarSetup? After)? _shown;

    protected override void OnEnable() => _shown = null;

    protected override void Update()
    {
        var car = ItemView.Car;
        if (panel == null || car == null) return;
        var now = FittedSetup.Of(car.CarId);
        var state = (car.CarId + 1, now, After(now, car.CarId));
        if (_shown == state) return;
        _shown = state;
        panel.ShowChange(state.Item1, now, state.Item3);
    }

    private CarSetup? After(CarSetup now, int carId)
    {
        if (enginePage != null && enginePage.activeInHierarchy)
        {
            var selected = EventSystem.current.currentSelectedGameObject;
            foreach (var item in engineItems)
            {
                var buy = item.GetComponentInChildren<Button>(true);
                if (buy == null || !(buy.isHovered || buy.gameObject == selected)) continue;
                // A level at or below the one fitted can no longer be bought: it changes nothing.
                return item.EngineNbr + 1 > now.Engine ? now with { Engine = Math.Min(item.EngineNbr + 1, CarStatsTable.Levels - 1) } : null;
            }
        }
        if (suspension is { MainSliderFront: { } front, MainSliderRear: { } rear } && suspensionPage != null && suspensionPage.activeInHierarchy)
        {
            var (f, r) = SuspensionRules.Pending(front.value, rear.value, suspension.ShownDefault, carId);
            if (f != null || r != null)
                return now with { Front = f != null ? SuspensionSettings.Of(f) : now.Front, Rear = r != null ? SuspensionSettings.Of(r) : now.Rear };
        }
        return null;
    }
}
